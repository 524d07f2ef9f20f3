/*
 * Checks the two filters that keep raylib's built-in F12 screenshots from being written and from
 * causing a warning. Both go by the file name, so the game's own screenshots and their errors must
 * get through.
 */
using Kickstand.Desktop;

namespace Kickstand.Desktop.Tests;

public class RaylibFileWriteTests
{
    /// <summary>
    /// A match needs "screenshot" at the start of the file name and digits after it; the folder
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData("screenshot000.png", true)]
    [InlineData("/work/game/screenshot012.png", true)]
    [InlineData("screenshot1234.png", true)]
    [InlineData("/tmp/kickstand-ui-12.png", false)]
    [InlineData("screenshot.png", false)]
    [InlineData("my-screenshot000.png", false)]
    public void Only_raylibs_own_F12_screenshots_are_dropped(string fileName, bool dropped) =>
        Assert.Equal(dropped, DesktopHost.IsRaylibScreenshot(fileName));

    /// <summary>
    /// Both parts must fit: one of raylib's own names and the failure text. A failed save of
    /// /tmp/shot.png is still shown.
    /// </summary>
    [Theory]
    [InlineData("SYSTEM: [./screenshot000.png] Screenshot could not be saved", true)]
    [InlineData("SYSTEM: [/home/rider/screenshot003.png] Screenshot could not be saved", true)]
    [InlineData("SYSTEM: [/tmp/shot.png] Screenshot could not be saved", false)]
    [InlineData("SYSTEM: [./screenshot000.png] Screenshot taken successfully", false)]
    [InlineData("GLFW: Failed to initialize GLFW", false)]
    public void Raylibs_warning_about_its_dropped_screenshot_is_not_shown(string message, bool hidden) =>
        Assert.Equal(hidden, DesktopHost.IsDroppedScreenshotWarning(message));
}
