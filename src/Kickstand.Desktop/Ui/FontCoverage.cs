namespace Kickstand.Desktop;

/// <summary>
/// Which characters of some texts the window cannot draw: each text goes to the face the UI would draw it with (the
/// Japanese face for a text with kana or kanji, else the main face), and each character is looked up in that face's
/// file. Every missing character is named with the distribution package that would give it.
/// </summary>
public static class FontCoverage
{
    public static IReadOnlyList<string> Missing(IEnumerable<string> texts, string fontName = "sans-serif") =>
        Missing(texts, new FontLocator(), fontName);

    internal static IReadOnlyList<string> Missing(IEnumerable<string> texts, FontLocator locator, string fontName)
    {
        var main = locator.Match(fontName + ":lang=ru") ?? locator.Match(fontName);
        var japanese = locator.ForLanguage(fontName, "ja");
        var charsets = new Dictionary<string, IReadOnlyList<(int First, int Last)>>(StringComparer.Ordinal);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var text in texts)
        {
            var needsJapanese = UiFontSet.NeedsJapanese(text);
            var file = needsJapanese ? japanese : main;
            var package = needsJapanese ? UiFontSet.JapanesePackage : "fonts-dejavu-core";
            if (file is null)
            {
                missing.Add($"no font for \"{text}\" (install {package})");
                continue;
            }

            if (!charsets.TryGetValue(file, out var ranges))
            {
                ranges = locator.Charset(file);
                charsets[file] = ranges;
            }

            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value > 0x20 && rune.Value != 0xA0 && !Covers(ranges, rune.Value))
                {
                    missing.Add($"U+{rune.Value:X4} '{rune}' of \"{text}\" is not in {Path.GetFileName(file)} (install {package})");
                }
            }
        }

        return [.. missing];
    }

    private static bool Covers(IReadOnlyList<(int First, int Last)> ranges, int codePoint)
    {
        foreach (var (first, last) in ranges)
        {
            if (codePoint >= first && codePoint <= last)
            {
                return true;
            }
        }

        return false;
    }
}
