using System.Diagnostics;
using Kickstand.Desktop;

namespace Kickstand.Tests;

public class WindowRunnerTests
{
    [Theory]
    [InlineData(null, true, "DISPLAY is not set")]
    [InlineData("", true, "DISPLAY is not set")]
    [InlineData(":777", false, "':777' cannot be opened")]
    [InlineData(":0", true, null)]
    public void TheWindowSaysWhenThereIsNoDisplay(string? display, bool opens, string? said)
    {
        var problem = DisplayCheck.Problem(display, _ => opens);
        if (said is null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.Contains(said, problem);
        }
    }

    [Fact]
    public void WithoutADisplayTheWindowPrintsOneLineAndExitsOne()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "kickstand.dll"));
        info.ArgumentList.Add("--frames");
        info.ArgumentList.Add("5");
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the window run ends");
        Assert.Equal(1, p.ExitCode);
        Assert.Equal("", output.Result);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("needs a display", lines[0]);
    }
}
