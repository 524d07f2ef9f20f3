/*
 * Checks that FontCoverage.Missing finds a glyph for the game's texts and describes what it cannot
 * find; the result depends on the fonts installed on the machine.
 */
using Kickstand.Desktop;
using Kickstand.Game;

namespace Kickstand.Tests;

/// <summary>The window's fonts against the garage's words in every language.</summary>
public class LanguageGlyphTests
{
    [Fact]
    public void EveryCharacterOfTheFiveLanguagesHasAGlyphInTheWindowsFonts()
    {
        var texts = LanguageTexts.All.SelectMany(t => t).Append("Select");
        var missing = FontCoverage.Missing(texts, HudWidgets.Bold.Name);
        // Joining the entries lists every gap in one failure.
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void ACharacterNoInstalledFontHasIsNamedWithAPackage()
    {
        // This code point takes two chars in a C# string, yet must be reported once, as a whole.
        var missing = FontCoverage.Missing(["Garage \U0010FFFD"], HudWidgets.Bold.Name);
        var line = Assert.Single(missing);
        Assert.Contains("U+10FFFD", line, StringComparison.Ordinal);
        Assert.Contains("(install fonts-", line, StringComparison.Ordinal);
    }
}
