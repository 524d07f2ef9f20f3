using System.Globalization;

namespace Kickstand.Desktop;

/// <summary>How the window runs. <see cref="Parse"/> reads the window's command-line options and leaves the rest.</summary>
public sealed class DesktopOptions
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public string Title { get; set; } = "Kickstand";

    public bool VSync { get; set; } = true;

    /// <summary>Whether the 3D view may be multisampled (4×, while the render settings ask for it); false never multisamples.</summary>
    public bool Multisample { get; set; } = true;

    /// <summary>Frames a second at most, vsync or not (a display without vsync would otherwise run flat out); 0 leaves it uncapped.</summary>
    public int MaxFramesPerSecond { get; set; } = 60;

    /// <summary>Where F12 screenshots go (in a "screenshots" folder).</summary>
    public string DataDirectory { get; set; } = DefaultDataDirectory();

    /// <summary>Saves the last frame here when the run ends after <see cref="Frames"/> frames.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Runs this many frames, each 1/60 s long so runs repeat exactly, then closes; null runs until the window closes.</summary>
    public int? Frames { get; set; }

    /// <summary>Called with the frame number (from 0) after the devices are read and before the frame runs: scripted input.</summary>
    public Action<int>? BeforeFrame { get; set; }

    /// <summary>
    /// Work on the runtime (loading the first scene) that runs on a worker thread, with the runtime current there, while
    /// the window opens; the host waits for it before anything else touches the runtime.
    /// </summary>
    public Action? WhileOpening { get; set; }

    /// <summary>A scene (by name or build index) the host loads once the window is open; null keeps what the runtime has.</summary>
    public string? Scene { get; set; }

    /// <summary>
    /// Reads --screenshot FILE, --frames N, --scene NAME, --data-dir DIR and --size WxH from <paramref name="args"/>;
    /// other arguments are returned in <paramref name="rest"/>. A bad value gives an error naming the option.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, out List<string> rest, out string? error)
    {
        var options = new DesktopOptions();
        rest = new List<string>();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count)
                {
                    return args[++i];
                }

                return null;
            }

            switch (arg)
            {
                case "--screenshot":
                    options.ScreenshotPath = Value();
                    if (string.IsNullOrWhiteSpace(options.ScreenshotPath))
                    {
                        error = "--screenshot needs a file name";
                    }

                    break;
                case "--frames":
                    if (int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0)
                    {
                        options.Frames = frames;
                    }
                    else
                    {
                        error = "--frames needs a whole number above 0";
                    }

                    break;
                case "--scene":
                    options.Scene = Value();
                    if (string.IsNullOrWhiteSpace(options.Scene))
                    {
                        error = "--scene needs a scene name or index";
                    }

                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        error = "--data-dir needs a folder";
                    }
                    else
                    {
                        options.DataDirectory = dir;
                    }

                    break;
                case "--size":
                    var parts = Value()?.Split('x');
                    if (parts is { Length: 2 } && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
                        int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w > 0 && h > 0)
                    {
                        options.Width = w;
                        options.Height = h;
                    }
                    else
                    {
                        error = "--size needs WIDTHxHEIGHT, for example 1280x720";
                    }

                    break;
                default:
                    rest.Add(arg);
                    break;
            }

            if (error is not null)
            {
                break;
            }
        }

        if (error is null && options.ScreenshotPath is not null && options.Frames is null)
        {
            options.Frames = 60;
        }

        return options;
    }

    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "kickstand");
    }
}
