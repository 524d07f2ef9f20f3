/*
 * Pins down how the window's command line is parsed. Parse returns the options and hands back two
 * more results: the arguments it did not recognise and an error text, which is null on success.
 * The tests cover a full command line, the defaults, and values that are bad or missing.
 */
using Kickstand.Desktop;

namespace Kickstand.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void Window_options_are_read_and_the_rest_is_left_over()
    {
        var options = DesktopOptions.Parse(
            ["--headless", "--screenshot", "out/a.png", "--frames", "300", "--scene", "sandbox", "--data-dir", "/tmp/k", "--size", "800x600", "x"],
            out var rest, out var error);

        Assert.Null(error);
        // Unknown arguments are not errors; they come back in their original order for another
        // parser to read.
        Assert.Equal(["--headless", "x"], rest);
        Assert.Equal("out/a.png", options.ScreenshotPath);
        Assert.Equal(300, options.Frames);
        Assert.Equal("sandbox", options.Scene);
        Assert.Equal("/tmp/k", options.DataDirectory);
        Assert.Equal((800, 600), (options.Width, options.Height));
    }

    [Fact]
    public void Defaults_are_the_game_window()
    {
        var options = DesktopOptions.Parse([], out _, out var error);

        Assert.Null(error);
        Assert.Equal((1280, 720, "Kickstand"), (options.Width, options.Height, options.Title));
        Assert.True(options.VSync);
        Assert.True(options.Multisample);
        Assert.Null(options.Frames);
        // The folders above it depend on the machine and user, so the test looks at the end of the
        // path.
        Assert.EndsWith("kickstand", options.DataDirectory);
    }

    [Fact]
    public void A_screenshot_without_a_frame_count_still_ends()
    {
        var options = DesktopOptions.Parse(["--screenshot", "a.png"], out _, out _);

        // Frames is null by default, which sets no limit. Asking for a screenshot changes that to
        // 60, so the run ends by itself.
        Assert.Equal(60, options.Frames);
    }

    [Theory]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--frames", "ten", "--frames")]
    [InlineData("--frames", "-3", "--frames")]
    [InlineData("--size", "800", "--size")]
    [InlineData("--size", "0x600", "--size")]
    [InlineData("--scene", "", "--scene")]
    public void Bad_values_name_their_option(string option, string value, string named)
    {
        DesktopOptions.Parse([option, value], out _, out var error);

        Assert.NotNull(error);
        // The user must be able to see which option was wrong, so the message has to contain its
        // name.
        Assert.Contains(named, error);
    }

    [Theory]
    [InlineData("--screenshot")]
    [InlineData("--data-dir")]
    public void A_missing_value_is_an_error(string option)
    {
        DesktopOptions.Parse([option], out _, out var error);

        // This also fails on a null error, so it needs no separate null check.
        Assert.Contains(option, error);
    }
}
