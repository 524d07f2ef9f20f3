using System.Diagnostics;
using Kickstand.Desktop;

namespace Kickstand.Tests;

public class WindowRunnerTests
{
    /// <summary>
    /// A missing or empty name is a problem even when the probe would succeed; null means there is
    /// no problem.
    /// </summary>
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
    public async Task WithoutADisplayTheWindowPrintsOneLineAndExitsOne()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "kickstand.dll"));
        info.ArgumentList.Add("--frames");
        info.ArgumentList.Add("5");
        // The child inherits this process's environment, so both variables are removed to get the
        // same result on a desktop.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(info)!;
        // Reading of standard output starts before standard error is awaited, so a full pipe
        // cannot block the child.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = await p.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await p.WaitForExitAsync(limit.Token);
        Assert.Equal(1, p.ExitCode);
        Assert.Equal("", await output);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("needs a display", lines[0]);
    }
}
