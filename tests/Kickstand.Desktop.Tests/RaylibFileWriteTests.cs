using Kickstand.Desktop;

namespace Kickstand.Desktop.Tests;

public class RaylibFileWriteTests
{
    [Theory]
    [InlineData("screenshot000.png", true)]
    [InlineData("/work/game/screenshot012.png", true)]
    [InlineData("screenshot1234.png", true)]
    [InlineData("/tmp/kickstand-ui-12.png", false)]
    [InlineData("screenshot.png", false)]
    [InlineData("my-screenshot000.png", false)]
    public void Only_raylibs_own_F12_screenshots_are_dropped(string fileName, bool dropped) =>
        Assert.Equal(dropped, DesktopHost.IsRaylibScreenshot(fileName));
}
