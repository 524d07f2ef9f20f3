namespace Kickstand.Desktop;

/// <summary>Counts of the last drawn frame, for measurements and tests.</summary>
public sealed class RenderStats
{
    public int Cameras { get; internal set; }

    public int DrawCalls { get; internal set; }

    public int VisibleRenderers { get; internal set; }

    public int ShadowCasters { get; internal set; }

    /// <summary>Shadow-map passes drawn (0 while the sun casts no shadows).</summary>
    public int ShadowPasses { get; internal set; }

    /// <summary>Full-screen fog passes drawn.</summary>
    public int FogPasses { get; internal set; }

    public int MeshUploads { get; internal set; }

    internal void Reset()
    {
        Cameras = 0;
        DrawCalls = 0;
        VisibleRenderers = 0;
        ShadowCasters = 0;
        ShadowPasses = 0;
        FogPasses = 0;
    }
}
