using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kickstand.Desktop.Tests;

/// <summary>
/// A display for window tests: the one in DISPLAY, or an Xvfb server started for the window collection and stopped when
/// it ends (under `timeout`, so a crashed test run cannot leave it behind). Without either, window tests are skipped.
/// </summary>
internal static partial class VirtualDisplay
{
    private static readonly string? Xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
    private static readonly object Gate = new();
    private static string? started;
    private static Process? server;

    public static bool Available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || Xvfb is not null;

    public static string? Name
    {
        get
        {
            lock (Gate)
            {
                return started ??= Start();
            }
        }
    }

    private static string? Start()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            return existing;
        }

        if (Xvfb is null)
        {
            return null;
        }

        // Xvfb picks a free display itself and writes its number once it listens (-displayfd), so two test runs
        // started together never share one, and stale lock files of killed servers are its own to clear. Without
        // -noreset the server resets as each test's window closes and refuses the next window for that moment.
        var guard = File.Exists("/usr/bin/timeout") ? "/usr/bin/timeout" : null;
        var info = new ProcessStartInfo(guard ?? Xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        var arguments = new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" };
        foreach (var a in guard is null ? arguments : ["600", Xvfb, .. arguments])
        {
            info.ArgumentList.Add(a);
        }

        var p = Process.Start(info);
        if (p is null)
        {
            return null;
        }

        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out var n))
        {
            Terminate(p);
            return null;
        }

        server = p;
        // The window library reads the native environment, which Environment.SetEnvironmentVariable leaves alone.
        Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
        _ = SetNativeEnvironment("DISPLAY", $":{n}", 1);
        return $":{n}";
    }

    /// <summary>Ends the server with SIGTERM, so it removes its lock file and socket; SIGKILL only if it hangs.</summary>
    private static void Terminate(Process p)
    {
        try
        {
            if (!p.HasExited)
            {
                _ = Kill(p.Id, 15);
                if (!p.WaitForExit(3000))
                {
                    p.Kill(entireProcessTree: true);
                    p.WaitForExit(2000);
                }
            }
        }
        catch (InvalidOperationException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    public static void Stop()
    {
        lock (Gate)
        {
            if (server is { } p)
            {
                Terminate(p);
                server = null;
                started = null;
            }
        }
    }
}

/// <summary>A fact that needs a window; skipped where no display can be had.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.Available)
        {
            Skip = "no display and no Xvfb to open a window";
        }
    }
}

/// <summary>A theory that needs a window; skipped where no display can be had.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!VirtualDisplay.Available)
        {
            Skip = "no display and no Xvfb to open a window";
        }
    }
}

/// <summary>Window tests run one at a time, and the display they share goes away after the last one.</summary>
[CollectionDefinition("window")]
public sealed class WindowCollection : ICollectionFixture<WindowDisplay>
{
}

public sealed class WindowDisplay : IDisposable
{
    public string? Name => VirtualDisplay.Name;

    public void Dispose() => VirtualDisplay.Stop();
}
