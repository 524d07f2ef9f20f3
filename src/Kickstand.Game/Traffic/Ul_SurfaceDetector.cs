using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The motorbike's surface table: the drift forces and grip, and one preset per ground tag. Data only.</summary>
public sealed class Ul_SurfaceDetector : Behaviour
{
    public List<SurfacePreset> SurfacePresets = new();
    public float Driftfriction = 0.89898896f;
    public float SideGrip = 1f;
    public float MaxSideSlipForce = 1000f;
    public float MaxFowardSlipForce = 2000f;
    public float MaxSideRotationalForce = 1000f;
    public float RotationDifferenceLimit = 0.2511f;
    public float KillDriftDelay = 0.98f;
}
