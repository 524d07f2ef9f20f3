using Kickstand.Engine;

namespace Kickstand.Desktop;

/// <summary>
/// The TrueType fonts the UI draws with: one face for Latin and Cyrillic and, when one is installed, a face for Japanese,
/// each loaded at a few pixel sizes with the code points seen so far. A text with a code point not loaded yet marks the
/// face for reloading before the next frame; Raylib's built-in font stands in when no font file is found.
/// </summary>
internal sealed class UiFontSet : ITextMeasurer, IDisposable
{
    /// <summary>The distribution package that gives the window its Japanese glyphs.</summary>
    public const string JapanesePackage = "fonts-ipafont-gothic";

    private readonly Dictionary<string, UiFontFace> faces = new(StringComparer.OrdinalIgnoreCase);
    private readonly FontLocator locator;
    private readonly LogBook log;
    private UiFontFace? cjk;
    private bool cjkLooked;

    public UiFontSet(FontLocator locator, LogBook log)
    {
        this.locator = locator;
        this.log = log;
    }

    public float Advance(Engine.Font font, int codePoint, float fontSize) => FaceFor(font, codePoint).Advance(codePoint) * fontSize;

    public float LineHeight(Engine.Font font, float fontSize) => 1.15f * fontSize;

    /// <summary>The face to draw a text with: the Japanese face when the text needs it and one exists.</summary>
    public UiFontFace FaceFor(Engine.Font font, string text)
    {
        var face = MainFace(font);
        return NeedsJapanese(text) && Cjk() is { } j ? j : face;
    }

    /// <summary>Whether a text draws with the Japanese face (any kana or kanji in it).</summary>
    public static bool NeedsJapanese(string text)
    {
        foreach (var c in text)
        {
            if (IsJapanese(c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsJapanese(int c) => c >= 0x3000 && c <= 0x9FFF;

    /// <summary>Changes whenever a face is reloaded, so layouts measured before know to measure again.</summary>
    public long Version { get; private set; }

    /// <summary>Reloads faces that met new code points; call outside drawing.</summary>
    public void Refresh()
    {
        var changed = false;
        foreach (var face in faces.Values)
        {
            changed |= face.Refresh();
        }

        changed |= cjk?.Refresh() ?? false;
        if (changed)
        {
            Version++;
        }
    }

    public void Dispose()
    {
        foreach (var face in faces.Values)
        {
            face.Dispose();
        }

        cjk?.Dispose();
        faces.Clear();
    }

    private UiFontFace FaceFor(Engine.Font font, int codePoint) =>
        IsJapanese(codePoint) && Cjk() is { } j ? j : MainFace(font);

    private UiFontFace MainFace(Engine.Font font)
    {
        if (!faces.TryGetValue(font.Name, out var face))
        {
            var file = locator.Match(font.Name + ":lang=ru") ?? locator.Match(font.Name);
            if (file is null)
            {
                log.Write(LogLevel.Info, $"no font file for '{font.Name}'; UI text uses Raylib's built-in font");
            }

            face = new UiFontFace(file, BaseCodePoints(false));
            faces[font.Name] = face;
        }

        return face;
    }

    private UiFontFace? Cjk()
    {
        if (!cjkLooked)
        {
            cjkLooked = true;
            var file = locator.ForLanguage("sans-serif", "ja");
            if (file is not null)
            {
                cjk = new UiFontFace(file, BaseCodePoints(true));
            }
            else
            {
                log.Write(LogLevel.Warning, $"no font with Japanese glyphs is installed; Japanese text draws as boxes (install {JapanesePackage})");
            }
        }

        return cjk;
    }

    private static List<int> BaseCodePoints(bool japanese)
    {
        var list = new List<int>();
        void Add(int from, int to)
        {
            for (var c = from; c <= to; c++)
            {
                list.Add(c);
            }
        }

        Add(0x20, 0x7E);
        Add(0xA0, 0x17F);
        Add(0x400, 0x4FF);
        Add(0x2010, 0x2027);
        Add(0x20AC, 0x20AC);
        Add(0x20BD, 0x20BD);
        if (japanese)
        {
            Add(0x3000, 0x30FF);
            Add(0xFF01, 0xFF5E);
        }

        return list;
    }
}
