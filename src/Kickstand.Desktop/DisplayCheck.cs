using System.Runtime.InteropServices;

namespace Kickstand.Desktop;

/// <summary>
/// Whether an X display can be reached before the window library tries (it crashes the process when it cannot):
/// null when it can, else one line saying what is missing.
/// </summary>
public static partial class DisplayCheck
{
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable("DISPLAY"), CanOpen);

    /// <summary>The check with the display name and the way to try it given, for tests.</summary>
    public static string? Problem(string? display, Func<string, bool> canOpen)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return "the window needs a display, and DISPLAY is not set: run it on the desktop, under xvfb-run, or with --headless";
        }

        return canOpen(display)
            ? null
            : $"the window needs a display, and '{display}' cannot be opened: run it on the desktop, under xvfb-run, or with --headless";
    }

    /// <summary>Opens and closes a connection to the display; true when the X library is missing, so the window library decides.</summary>
    private static bool CanOpen(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0)
            {
                return false;
            }

            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
