using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The steering value the bike reads every physics step: the on-screen steering buttons' value while they are
/// switched on, otherwise the sideways tilt reading in g (on the desktop it comes from the steering keys).
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class gyro : Behaviour
#pragma warning restore CS8981
{
    public float gyropower;
    public int isbuttonson;
    public float steering;

    protected override void Awake() => isbuttonson = Settings.GetInt("isbuttonson");

    protected override void Update()
    {
        if (isbuttonson != 0)
        {
            gyropower = steering;
            return;
        }

        var tilt = Input.Tilt.X;
        gyropower = float.IsFinite(tilt) ? tilt : 0f;
    }

    /// <summary>Switches the steering source (1 buttons, 0 tilt).</summary>
    public void vaihtaa(int arvoo) => isbuttonson = arvoo;

    /// <summary>Stores the value of the steering button pressed or released.</summary>
    public void kaantaa(float steer) => steering = steer;
}
