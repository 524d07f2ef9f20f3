using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The demo scenes' immediate-mode GUI in the layout's own terms: rectangles given from the screen's top-left corner
/// in shares of its size, labels centred in their boxes, a shadowed copy offset up and left, and the black texture
/// "Textures/black_texture".
/// </summary>
public static class DemoGui
{
    public const string BlackTexture = "Textures/black_texture";

    private static readonly Lazy<Texture2D> Black = new(() =>
    {
        var t = new Texture2D(4, 4);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                t.SetPixel(x, y, new Color32(0, 0, 0, 255));
            }
        }

        t.Apply();
        return t;
    });

    public static float Width => Gui.Size.X;

    public static float Height => Gui.Size.Y;

    /// <summary>The texture of a resource path; only the black one exists.</summary>
    public static Texture2D? Load(string path)
    {
        if (path == BlackTexture)
        {
            return Black.Value;
        }

        Log.Warning($"demo: no texture \"{path}\"");
        return null;
    }

    // Labels overflow their boxes rather than wrap: the same centre, room for a line of any length.
    private static Rect Unwrapped(Rect box, int size)
    {
        var width = MathF.Max(box.Width, 1400f);
        var height = MathF.Max(box.Height, size * 1.4f);
        return new Rect(box.X + ((box.Width - width) * 0.5f), box.Y + ((box.Height - height) * 0.5f), width, height);
    }

    /// <summary>A box placed from the top-left corner.</summary>
    public static Rect Box(float x, float yFromTop, float width, float height) => Gui.FromTop(x, yFromTop, width, height);

    /// <summary>A centred label in <paramref name="back"/>, then the same in <paramref name="front"/> <paramref name="lift"/> units up and left.</summary>
    public static void Shadowed(Rect box, string text, int size, Color back, Color front, float lift)
    {
        box = Unwrapped(box, size);
        Gui.FontSize = size;
        Gui.Alignment = TextAnchor.MiddleCenter;
        Gui.Color = back;
        Gui.Label(box, text);
        Gui.Color = front;
        Gui.Label(new Rect(box.X - lift, box.Y + lift, box.Width, box.Height), text);
    }

    public static void Plain(Rect box, string text, int size, Color color)
    {
        box = Unwrapped(box, size);
        Gui.FontSize = size;
        Gui.Alignment = TextAnchor.MiddleCenter;
        Gui.Color = color;
        Gui.Label(box, text);
    }
}
