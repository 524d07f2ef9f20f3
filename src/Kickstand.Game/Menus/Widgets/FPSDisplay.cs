using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A red frame-time label a third down the screen: smoothed milliseconds and frames a second.</summary>
public sealed class FPSDisplay : Behaviour
{
    public float deltaTime;

    /// <summary>The label's box in screen pixels from the top left, and its font size.</summary>
    public static (int X, int Y, int Width, int Height, int FontSize) Layout(int w, int h) => (0, h / 3, w, h * 2 / 100, h * 2 / 40);

    public static string Caption(float deltaTime) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);

    protected override void Update()
    {
        deltaTime += (GameTime.UnscaledDelta - deltaTime) * 0.1f;
        var (w, h) = (Screen.Width, Screen.Height);
        if (h <= 0)
        {
            return;
        }

        // Pixels to canvas units, whose origin is the bottom left.
        var (x, y, width, height, font) = Layout(w, h);
        var scale = Gui.Size.Y / h;
        var (colour, size, alignment) = (Gui.Color, Gui.FontSize, Gui.Alignment);
        Gui.Color = new Color(1f, 0f, 0f);
        Gui.FontSize = Math.Max(1, (int)(font * scale));
        Gui.Alignment = TextAnchor.UpperLeft;
        Gui.Label(new Rect(x * scale, Gui.Size.Y - ((y + height) * scale), width * scale, height * scale), Caption(deltaTime));
        (Gui.Color, Gui.FontSize, Gui.Alignment) = (colour, size, alignment);
    }
}
