/*
 * Tests how fonts are found through the fontconfig tools without running them. FontLocator takes a
 * function that runs a tool and returns its output, and each test passes a fake that gives a fixed
 * answer or records the call. Font files are empty files in a temporary folder, deleted after each
 * test.
 */
using Kickstand.Desktop;

namespace Kickstand.Desktop.Tests;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("kickstand-fonts").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string FontFile(string name)
    {
        var path = Path.Combine(dir, name);
        // An empty file is enough, because the locator needs the path to exist and these tests
        // never load the font.
        File.WriteAllText(path, "");
        return path;
    }

    [Fact]
    public void EachQuestionGoesToFontconfigOnce()
    {
        var sans = FontFile("Sans.ttf");
        var calls = new List<string>();
        var locator = new FontLocator((tool, args) =>
        {
            calls.Add(tool + " " + string.Join(" ", args));
            return sans;
        });

        Assert.Equal(sans, locator.Match("sans-serif:lang=ru"));
        Assert.Equal(sans, locator.Match("sans-serif:lang=ru"));
        // Two equal questions and one recorded call: the second answer came from the locator's
        // memory.
        Assert.Equal(["fc-match -f %{file} sans-serif:lang=ru"], calls);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("/no/such/font.ttf")]
    public void NoAnswerOrAMissingFileMeansTheBuiltInFont(string? answer)
    {
        var locator = new FontLocator((_, _) => answer);
        Assert.Null(locator.Match("sans-serif"));
    }

    [Theory]
    [InlineData("-v")]
    [InlineData("bad\nname")]
    [InlineData("")]
    public void PatternsThatCouldBeReadAsOptionsAreNotAsked(string pattern)
    {
        var asked = false;
        var locator = new FontLocator((_, _) =>
        {
            asked = true;
            return null;
        });
        // Null alone would not prove much, as the fake answers null too; the flag shows that the
        // tool was not started.
        Assert.Null(locator.Match(pattern));
        Assert.False(asked);
    }

    [Fact]
    public void JapaneseFaceIsUsedOnlyWhenOneIsInstalled()
    {
        var latin = FontFile("DejaVuSans.ttf");
        var cjk = FontFile("NotoSansCJK.ttc");

        // fc-match falls back to a Latin face for lang=ja; only fc-list tells the truth.
        var none = new FontLocator((tool, _) => tool == "fc-list" ? "" : latin);
        // The list is empty, so the Latin face offered by fc-match must be refused.
        Assert.Null(none.ForLanguage("sans-serif", "ja"));

        var some = new FontLocator((tool, _) => tool == "fc-list" ? cjk + ":\n" : latin);
        // The match is not in the list, so the listed face is taken, without the colon that ends
        // its line.
        Assert.Equal(cjk, some.ForLanguage("sans-serif", "ja"));

        var matched = new FontLocator((tool, _) => tool == "fc-list" ? $"{latin}:\n{cjk}:\n" : cjk);
        // Here the match is in the list and wins, although the Latin face is listed first.
        Assert.Equal(cjk, matched.ForLanguage("sans-serif", "ja"));
    }
}
