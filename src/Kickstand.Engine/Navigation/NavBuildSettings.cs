namespace Kickstand.Engine;

/// <summary>How a scene's walkable grid is built: the area, the cell size and what an agent can drive over.</summary>
public sealed class NavBuildSettings
{
    /// <summary>West edge of the grid (world x).</summary>
    public float MinX { get; set; } = -50f;

    /// <summary>South edge of the grid (world z).</summary>
    public float MinZ { get; set; } = -50f;

    public float MaxX { get; set; } = 50f;

    public float MaxZ { get; set; } = 50f;

    /// <summary>Side of a square cell in metres.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>Steepest face an agent drives on, in degrees.</summary>
    public float MaxSlope { get; set; } = 35f;

    /// <summary>Highest step between neighbouring cells that an agent climbs, in metres.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>Layers whose colliders count; triggers and colliders on rigid bodies never do.</summary>
    public int LayerMask { get; set; } = Physics.AllLayers;
}
