using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The skid-mark emitter on a wheel collider object. The bike switches it on and off in its wheel pass (offline
/// rides only); the mark ring it feeds belongs to the scene's skid-mark mesh.
/// </summary>
public sealed class WheelSkidmarks : Behaviour
{
    public SceneObject? skidCaller;
    public float startSlipValue = 0.4f;
    public int lastSkidmark = -1;
    public int lastSkidmark2 = -1;
    public WheelCollider? wheel_col;
    public int arvo = 1;
    public Transform? takanakki1;
    public Transform? takanakki2;
    public int mopo;
}
