namespace Kickstand.Game;

/// <summary>One ground tag's grip for a motorbike in player mode.</summary>
[Serializable]
public sealed class SurfacePreset
{
    public string SurfaceName = "Normal";
    public string SurfaceTagName = "Untagged";
    public float Dynamicfriction = 0.1f;
    public float SideGrip = 0.1f;
    public float MaxSideSlipForce = 0.00001f;
    public float MaxFowardSlipForce = 0.0001f;
    public float MaxSideRotationalForce = 0.00001f;
}
