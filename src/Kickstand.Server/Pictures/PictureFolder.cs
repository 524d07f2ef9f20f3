namespace Kickstand.Server.Pictures;

/// <summary>
/// A folder served read-only under /pictures/: GET of a .png file inside the folder, nothing else — no listings, no
/// dot segments, no file reached through a link that leaves the folder.
/// </summary>
public static class PictureFolder
{
    public const string Prefix = "/pictures";

    public static void Map(WebApplication app, string folder)
    {
        var root = Path.GetFullPath(folder);
        app.MapGet(Prefix + "/{**path}", (string? path) =>
            Resolve(root, path) is { } file ? Results.File(file, "image/png") : Results.NotFound());
    }

    /// <summary>The file a request path names inside <paramref name="root"/>, or null when it names none there.</summary>
    public static string? Resolve(string root, string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\\') || path.Contains('\0'))
        {
            return null;
        }

        foreach (var segment in path.Split('/'))
        {
            if (segment is "" or "." or ".." || segment.StartsWith('.'))
            {
                return null;
            }
        }

        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(root, path));
        if (!Inside(root, full) || !File.Exists(full))
        {
            return null;
        }

        // A link (the file or a folder on its way) may point anywhere: follow it and check again.
        var real = RealPath(full);
        return real is not null && Inside(RealPath(root) ?? root, real) ? full : null;
    }

    private static bool Inside(string root, string full) =>
        full.StartsWith(root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static string? RealPath(string path)
    {
        var parts = Path.GetFullPath(path).Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        var current = Path.GetPathRoot(path) ?? "/";
        foreach (var part in parts)
        {
            current = Path.Combine(current, part);
            FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (info.LinkTarget is not null)
            {
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target is null)
                {
                    return null;
                }

                current = target.FullName;
            }
        }

        return current;
    }
}
