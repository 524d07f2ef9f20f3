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

        var guard = File.Exists("/usr/bin/timeout") ? "/usr/bin/timeout" : null;

        for (var n = 70 + (Environment.ProcessId % 50); n < 200; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock"))
            {
                if (!ClearIfStale(n))
                {
                    continue;
                }
            }

            var info = new ProcessStartInfo(guard ?? Xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            var arguments = new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" };
            foreach (var a in guard is null ? arguments : ["600", Xvfb, .. arguments])
            {
                info.ArgumentList.Add(a);
            }

            var p = Process.Start(info);
            if (p is null)
            {
                return null;
            }

            for (var i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{n}") && !p.HasExited; i++)
            {
                Thread.Sleep(100);
            }

            if (p.HasExited)
            {
                continue;
            }

            server = p;
            // The window library reads the native environment, which Environment.SetEnvironmentVariable leaves alone.
            Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
            _ = SetNativeEnvironment("DISPLAY", $":{n}", 1);
            return $":{n}";
        }

        return null;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);

    /// <summary>A display whose lock names a process that is gone (a server killed outright) is free again.</summary>
    private static bool ClearIfStale(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        try
        {
            if (!File.Exists(lockFile) || !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || pid <= 0)
            {
                return false;
            }

            // Signal 0 only asks whether the process exists.
            if (SendSignal(pid, 0) == 0 || Marshal.GetLastPInvokeError() == 1)
            {
                return false;
            }

            File.Delete(lockFile);
            File.Delete($"/tmp/.X11-unix/X{n}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static void Stop()
    {
        try
        {
            if (server is { HasExited: false })
            {
                // Asked to stop (SIGTERM, which the timeout guard passes on), the server removes its lock and socket;
                // killed outright it would leave them and use the display number up.
                _ = SendSignal(server.Id, 15);
                if (!server.WaitForExit(2000))
                {
                    server.Kill(entireProcessTree: true);
                    server.WaitForExit(2000);
                }

                server = null;
                started = null;
            }
        }
        catch (InvalidOperationException)
        {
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
