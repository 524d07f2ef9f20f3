namespace Kickstand.Engine;

/// <summary>How the renderer places a body between two fixed steps; the simulation itself is not affected.</summary>
public enum RigidbodyInterpolation
{
    None,

    /// <summary>Between the pose of the previous step and the current one (one step behind, smooth).</summary>
    Interpolate,

    /// <summary>Ahead of the current pose along the body's velocity.</summary>
    Extrapolate,
}
