namespace Kickstand.Engine;

/// <summary>Facade over the current runtime's immediate-mode GUI; rectangles are canvas units, bottom-left origin, y up.</summary>
public static class Gui
{
    private static ImmediateGui G => Runtime.Current.Ui.Gui;

    public static Color Color
    {
        get => G.Color;
        set => G.Color = value;
    }

    public static int FontSize
    {
        get => G.FontSize;
        set => G.FontSize = value;
    }

    public static TextAnchor Alignment
    {
        get => G.Alignment;
        set => G.Alignment = value;
    }

    public static int Depth
    {
        get => G.Depth;
        set => G.Depth = value;
    }

    /// <summary>The canvas's width and height in units.</summary>
    public static System.Numerics.Vector2 Size => G.Size;

    public static void Label(Rect rect, string text) => G.Label(rect, text);

    public static void DrawTexture(Rect rect, Texture2D texture, Color tint) => G.DrawTexture(rect, texture, tint);

    public static float VerticalSlider(Rect rect, float value, float top, float bottom) => G.VerticalSlider(rect, value, top, bottom);

    public static void Box(Rect rect, string text = "") => G.Box(rect, text);

    public static bool Button(Rect rect, string text) => G.Button(rect, text);

    public static float HorizontalSlider(Rect rect, float value, float min, float max) => G.HorizontalSlider(rect, value, min, max);

    /// <summary>A rectangle placed from the canvas's top-left corner, for debug text laid out downwards.</summary>
    public static Rect FromTop(float x, float yFromTop, float width, float height) => G.FromTop(x, yFromTop, width, height);
}
