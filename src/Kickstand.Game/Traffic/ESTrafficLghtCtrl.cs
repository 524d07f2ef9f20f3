using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// One traffic light: red while its group is not playing, green then yellow while it plays, forced red by the
/// group's stop. Vehicles obey only <see cref="red"/> and register themselves in <see cref="LastVeh"/>.
/// </summary>
public sealed class ESTrafficLghtCtrl : Behaviour
{
    public const string TriggerTag = "TrafficLight";

    public SceneObject? RedLight;
    public SceneObject? Greenlight;
    public SceneObject? YellowLight;
    public bool simulate;
    public float slowdowntime;
    public Transform? LastVeh;
    public float DistApartLastVeh = 50f;
    public bool red;
    public bool yellow;
    public bool green;
    public float Timer;
    public bool addtoarray;
    public bool Halt;
    public bool UseLights = true;

    /// <summary>The squared distance of two points.</summary>
    public static float CalculateDistance(Vector3 currentposition, Vector3 targetposition) =>
        Vector3.DistanceSquared(currentposition, targetposition);

    protected override void Start() => Timer = 0f;

    protected override void FixedUpdate()
    {
        if (Halt)
        {
            if (UseLights)
            {
                Lamps(redOn: true, yellowOn: false, greenOn: false);
                Flags(redOn: true, yellowOn: false, greenOn: false);
            }

            return;
        }

        if (simulate)
        {
            Timer += GameTime.Delta;
            Flags(redOn: false, yellowOn: Timer >= slowdowntime, greenOn: Timer < slowdowntime);
            if (UseLights)
            {
                Lamps(redOn: false, yellowOn: yellow, greenOn: green);
            }
            else
            {
                Lamps(redOn: false, yellowOn: false, greenOn: false);
            }

            return;
        }

        Timer = 0f;
        Flags(redOn: true, yellowOn: false, greenOn: false);
        if (UseLights)
        {
            Lamps(redOn: true, yellowOn: false, greenOn: false);
        }
        else
        {
            Lamps(redOn: false, yellowOn: false, greenOn: false);
        }
    }

    /// <summary>Forgets the last vehicle once it is farther than <see cref="DistApartLastVeh"/>; a destroyed one is gone.</summary>
    protected override void LateUpdate()
    {
        if (LastVeh is null)
        {
            return;
        }

        if (!TrafficRefs.IsSet(LastVeh))
        {
            LastVeh = null;
            return;
        }

        if (CalculateDistance(LastVeh.Position, Transform.Position) > DistApartLastVeh * DistApartLastVeh)
        {
            addtoarray = false;
            LastVeh = null;
        }
    }

    private void Flags(bool redOn, bool yellowOn, bool greenOn)
    {
        red = redOn;
        yellow = yellowOn;
        green = greenOn;
    }

    /// <summary>Switches the lamp objects that are set; only changes are written.</summary>
    private void Lamps(bool redOn, bool yellowOn, bool greenOn)
    {
        Switch(RedLight, redOn);
        Switch(YellowLight, yellowOn);
        Switch(Greenlight, greenOn);
    }

    private static void Switch(SceneObject? lamp, bool on)
    {
        if (TrafficRefs.IsSet(lamp) && lamp.ActiveSelf != on)
        {
            lamp.SetActive(on);
        }
    }
}
