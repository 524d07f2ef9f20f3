/*
 * Holds one font file as Raylib fonts at fixed pixel sizes, each loaded when At first asks for it
 * with the code points gathered so far. Need adds code points and marks the face stale; Refresh
 * then unloads every size, and later At calls load them again with the larger set. The wait until
 * Refresh matters because fonts returned by At may still be in use for drawing. With a null file,
 * Raylib's built-in font serves every size.
 */
using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace Kickstand.Desktop;

/// <summary>One typeface at several pixel sizes.</summary>
internal sealed unsafe class UiFontFace : IDisposable
{
    /// <summary>
    /// Must stay ascending, because At takes the first size that is large enough.
    /// </summary>
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];
    /// <summary>
    /// Widths are measured at this one size and scaled, so they grow in proportion to the font
    /// size.
    /// </summary>
    private const int MeasureSize = 64;

    private readonly string? file;
    private readonly HashSet<int> codePoints;
    private readonly Dictionary<int, float> advances = new();
    private readonly RFont?[] loaded = new RFont?[Sizes.Length];
    private bool stale;

    public UiFontFace(string? file, List<int> initial)
    {
        this.file = file;
        codePoints = new HashSet<int>(initial);
    }

    public bool IsBuiltIn => file is null;

    /// <summary>Advance per unit of font size.</summary>
    public float Advance(int codePoint)
    {
        if (advances.TryGetValue(codePoint, out var a))
        {
            return a;
        }

        Need(codePoint);
        var font = At(MeasureSize, out var baseSize);
        var glyph = Raylib.GetGlyphInfo(font, codePoint);
        var index = Raylib.GetGlyphIndex(font, codePoint);
        // A glyph with no advance of its own uses its rectangle's width. An advance of 32 at base
        // size 64 gives 0.5 per unit.
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
        a = advance / baseSize;
        // While the face is stale, the loaded font may lack this glyph and give a substitute's
        // width, so the value is not kept.
        if (!stale)
        {
            advances[codePoint] = a;
        }

        return a;
    }

    /// <summary>The loaded font nearest above a pixel size.</summary>
    public RFont At(float pixelSize, out int baseSize)
    {
        if (file is null)
        {
            var builtIn = Raylib.GetFontDefault();
            baseSize = builtIn.BaseSize;
            return builtIn;
        }

        // Starts at the largest size for requests above the list: 30 picks 32, while 200 picks 128
        // and is scaled up.
        var slot = Sizes.Length - 1;
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize)
            {
                slot = i;
                break;
            }
        }

        if (loaded[slot] is not { } font)
        {
            font = Load(Sizes[slot]);
            loaded[slot] = font;
        }

        // Read from the font itself, since the built-in font that Load can return has its own base
        // size.
        baseSize = font.BaseSize;
        return font;
    }

    /// <summary>Notes the code points of a text; new ones are loaded before the next frame.</summary>
    public void Need(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length)
            {
                Need(char.ConvertToUtf32(c, text[++i]));
            }
            else if (c >= 0x20)
            {
                Need(c);
            }
        }
    }

    /// <summary>Reloads the face if it met new code points; true when it did (its measures may have changed).</summary>
    public bool Refresh()
    {
        if (!stale)
        {
            return false;
        }

        stale = false;
        // These widths came from the fonts about to be unloaded.
        advances.Clear();
        for (var i = 0; i < loaded.Length; i++)
        {
            if (loaded[i] is { } f)
            {
                Raylib.UnloadFont(f);
                loaded[i] = null;
            }
        }

        return true;
    }

    public void Dispose()
    {
        // Forces Refresh past its early return so that it unloads every size.
        stale = true;
        Refresh();
    }

    private void Need(int codePoint)
    {
        // Add is false for a known code point, so only a new one causes a reload; the built-in
        // font has no file to reload.
        if (file is not null && codePoint >= 0x20 && codePoints.Add(codePoint))
        {
            stale = true;
        }
    }

    private RFont Load(int size)
    {
        var points = codePoints.Order().ToArray();
        var font = Raylib.LoadFontEx(file!, size, points, points.Length);
        // No glyphs means the file gave no usable font, so the built-in one fills this size.
        if (font.GlyphCount == 0)
        {
            return Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
