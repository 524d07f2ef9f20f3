namespace Kickstand.Engine;

/// <summary>The size of the window's drawing surface in pixels (1280 × 720 headless).</summary>
public static class Screen
{
    public static int Width => Runtime.Current.Render.ScreenWidth;

    public static int Height => Runtime.Current.Render.ScreenHeight;
}
