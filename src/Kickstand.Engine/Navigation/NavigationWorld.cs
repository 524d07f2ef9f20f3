namespace Kickstand.Engine;

/// <summary>
/// A runtime's navigation: the scene's build settings, its walkable grid (built on first request) and the agents.
/// A scene change drops both; a scene without settings builds none and its agents stand still.
/// </summary>
public sealed partial class NavigationWorld : EngineSystem
{
    private NavGrid? grid;
    private NavPathfinder? finder;

    /// <summary>The current scene's build settings, or null when it has no walkable data.</summary>
    public NavBuildSettings? BuildSettings { get; private set; }

    /// <summary>Milliseconds the last grid build took.</summary>
    public double LastBuildMilliseconds { get; private set; }

    internal List<NavAgent> Agents { get; } = new();

    /// <summary>Sets the scene's build settings; the grid is rebuilt at the next request.</summary>
    public void Configure(NavBuildSettings settings)
    {
        BuildSettings = settings;
        grid = null;
        finder = null;
    }

    /// <summary>The scene's grid, built now from the static colliders if it is not yet; null without settings.</summary>
    public NavGrid? Grid
    {
        get
        {
            if (grid is null && BuildSettings is { } settings)
            {
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                Runtime.Physics.SyncTransforms();
                grid = NavGrid.Build(settings);
                finder = new NavPathfinder(grid);
                LastBuildMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                Runtime.Log.Write(LogLevel.Info, $"navigation: {grid.Width}x{grid.Depth} cells in {LastBuildMilliseconds:0} ms");
            }

            return grid;
        }
    }

    public NavPathfinder? Pathfinder => Grid is null ? null : finder;

    public override void SceneUnloaded()
    {
        BuildSettings = null;
        grid = null;
        finder = null;
        Agents.Clear();
    }
}
