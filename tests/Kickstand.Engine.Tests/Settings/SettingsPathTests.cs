/*
 * Checks which folder the default settings path falls in: an explicit data folder wins, then
 * XDG_DATA_HOME, then the home folder. Empty values count as unset and a relative XDG path is
 * ignored. The environment is passed in as a lookup function, so the real variables are neither
 * read nor changed.
 */
namespace Kickstand.Engine.Tests.Settings;

public sealed class SettingsPathTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("data", "xdg", "home", "data/settings.db")]
    [InlineData(null, "xdg", "home", "xdg/kickstand/settings.db")]
    [InlineData(null, null, "home", "home/.local/share/kickstand/settings.db")]
    [InlineData("", "", "home", "home/.local/share/kickstand/settings.db")]
    [InlineData(null, "relative/xdg", "home", "home/.local/share/kickstand/settings.db")]
    public void DefaultPathFollowsDataDirThenXdgThenHome(string? dataDir, string? xdg, string? home, string expected)
    {
        // Null, empty and "relative" names pass through unchanged; others become absolute paths
        // inside the temporary folder.
        string? Under(string? name) =>
            name is null or "" || name.StartsWith("relative", StringComparison.Ordinal) ? name : folder.File(name);

        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Under(xdg), ["HOME"] = Under(home) };
        var path = SettingsStore.DefaultPath(Under(dataDir), name => environment.GetValueOrDefault(name));

        Assert.Equal(folder.File(expected), path);
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)), "the folder was not created");
    }
}
