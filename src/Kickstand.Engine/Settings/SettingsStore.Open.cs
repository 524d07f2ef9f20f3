using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kickstand.Engine;

public sealed partial class SettingsStore
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// Opens or creates the settings database at path and loads it. A file that is not a usable
    /// settings database (garbage, damaged, another schema) is moved aside to
    /// "&lt;name&gt;.broken-&lt;UTC yyyyMMddTHHmmssZ&gt;" beside it, with its -wal and -shm files, and the
    /// store starts empty on a new file. A file that cannot be reached at all (locked by another
    /// process, no permission) is left alone and the store runs in memory only. Both are logged.
    /// </summary>
    public static SettingsStore OpenFile(string path, Action<string> log) => OpenFile(path, log, static () => DateTime.UtcNow);

    internal static SettingsStore OpenFile(string path, Action<string> log, Func<DateTime> utcNow)
    {
        ArgumentNullException.ThrowIfNull(path);
        log ??= static _ => { };
        var store = new SettingsStore(log);
        path = System.IO.Path.GetFullPath(path);

        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            store.backend = TryOpen(path, store.values, log, utcNow);
        }
        catch (Exception e) when (e is SqliteException or SettingsFileDamagedException or IOException or UnauthorizedAccessException)
        {
            store.values.Clear();
            log($"Settings: cannot open {path} ({e.Message}); the file is left as it is and settings "
                + "are kept in memory only this session.");
        }

        return store;
    }

    /// <summary>
    /// `dataDir`/settings.db when a data folder is given, else $XDG_DATA_HOME/kickstand/settings.db,
    /// else ~/.local/share/kickstand/settings.db. Creates the folder when it can; when it cannot,
    /// <see cref="OpenFile"/> reports it.
    /// </summary>
    public static string DefaultPath(string? dataDir) => DefaultPath(dataDir, Environment.GetEnvironmentVariable);

    internal static string DefaultPath(string? dataDir, Func<string, string?> environment)
    {
        string folder;
        if (!string.IsNullOrEmpty(dataDir))
        {
            folder = System.IO.Path.GetFullPath(dataDir);
        }
        else
        {
            // Relative XDG paths are invalid by the base-directory rules and are ignored.
            var xdg = environment("XDG_DATA_HOME");
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home))
            {
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            }

            var dataHome = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathFullyQualified(xdg)
                ? xdg
                : System.IO.Path.Combine(home, ".local", "share");
            folder = System.IO.Path.Combine(dataHome, "kickstand");
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // OpenFile tries again and logs the reason.
        }

        return System.IO.Path.Combine(folder, "settings.db");
    }

    private static SqliteSettingsBackend TryOpen(string path, Dictionary<string, SettingsValue> values, Action<string> log, Func<DateTime> utcNow)
    {
        try
        {
            return SqliteSettingsBackend.Open(path, values, log);
        }
        catch (SettingsFileDamagedException e)
        {
            values.Clear();
            var aside = MoveAside(path, utcNow());
            log($"Settings: {path} could not be read ({e.Message}); moved it to {aside} and started with empty settings.");
            return SqliteSettingsBackend.Open(path, values, log);
        }
    }

    /// <summary>Renames the file and its companions to a free aside name; never replaces a file.</summary>
    private static string MoveAside(string path, DateTime utc)
    {
        var stamp = utc.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var baseName = path + ".broken-" + stamp;
        var aside = baseName;
        for (var n = 1; Taken(aside); n++)
        {
            aside = baseName + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(path, aside, overwrite: false);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix, overwrite: false);
            }
        }

        return aside;
    }

    private static bool Taken(string aside)
    {
        if (File.Exists(aside) || Directory.Exists(aside))
        {
            return true;
        }

        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(aside + suffix))
            {
                return true;
            }
        }

        return false;
    }
}
