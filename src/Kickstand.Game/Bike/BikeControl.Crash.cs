using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    // The body meshes roll onto their side over the steps after the rider is thrown.
    private void CrashSettle()
    {
        var main = bikeSetting.MainBody;
        var main2 = bikeSetting.MainBody2;
        if (main is null || main2 is null)
        {
            return;
        }

        main.LocalEulerAngles = EulerTowards(main2.LocalEulerAngles, Vector3.Zero, 0.1f);
        main2.LocalEulerAngles = EulerTowards(main2.LocalEulerAngles, new Vector3(0f, 0f, 90f), 0.1f);
    }

    private static Vector3 EulerTowards(Vector3 from, Vector3 to, float factor) =>
        new(Mathx.Lerp(from.X, to.X, factor), Mathx.Lerp(from.Y, to.Y, factor), Mathx.Lerp(from.Z, to.Z, factor));

    private void EndoCrash()
    {
        if (!(Endo > 100f) || olipaussil != 0 || ready != 1)
        {
            return;
        }

        Wheelie = 0f;
        StuntCrash();
    }

    private void WheelieBar()
    {
        if (!(Wheelie > 110f) || olipaussil != 0)
        {
            return;
        }

        if (ready == 1)
        {
            keulintaraudankunto -= 1;
            if (rautasliderimage is not null)
            {
                rautasliderimage.Color = keulintaraudankunto >= 91 ? Color.Green : keulintaraudankunto >= 61 ? Color.Yellow : Color.Red;
            }
        }

        if (keulintaraudankunto > 0)
        {
            return;
        }

        Wheelie = 0f;
        StuntCrash();
        if (kyydissa == 1)
        {
            DropPassenger();
        }
    }

    // An over-rotated endo or a spent wheelie bar: online the bike is reset in place, offline the rider falls.
    private void StuntCrash()
    {
        if (ismultiplayer == 1)
        {
            SendMessage("nollaa");
            StuntStateCleared();
            if (myRigidbody is not null)
            {
                myRigidbody.Velocity = Vector3.Zero;
                myRigidbody.AngularVelocity = Vector3.Zero;
            }

            SendMessage("nollaa");
            return;
        }

        RiderFalls();
    }

    partial void StuntStateCleared();

    /// <summary>Hands the crash to the rider on "Player" (its fall speed is the bike's speed) and closes an endless-road run.</summary>
    private void RiderFalls()
    {
        var rider = SceneObject.Find("Player");
        if (rider is null)
        {
            Log.Warning($"{Name}: no rider \"Player\" to throw off");
        }
        else
        {
            // The throw speed comes first, so the crash handling throws the parts and the rider at this speed.
            if (rider.GetComponent<BikeAnimation>() is { } animation)
            {
                animation.kaatumisvauhti = speed;
            }

            rider.SendMessage("kaatuunytt");
        }

        var scene = Scenes.ActiveIndex;
        if (scene is 7 or 14)
        {
            SceneObject.Find("gameScenario")?.SendMessage("tarkastaenkka");
        }
    }

    /// <summary>
    /// After a crash threw the wheels and the handlebars off, the bike stops turning them: they fly as bodies of their
    /// own. Each wheel the bike still spins is swapped for an empty stand-in left on its axle.
    /// </summary>
    public void PartsThrownOff()
    {
        if (bikeSetting.bikeSteer is { } steer && steer.Parent is null)
        {
            bikeSetting.bikeSteer = null;
        }

        foreach (var w in wheels)
        {
            if (w.wheel.Parent is null)
            {
                var stand = new SceneObject("thrownwheel").Transform;
                stand.SetParent(w.axle, keepWorld: false);
                w.wheel = stand;
            }
        }
    }

    // Once: the rider falls on the first lava contact of the ride, not again on every later step of it.
    private void LavaCrash()
    {
        if (!(Wheelie < 1f) || ready != 1)
        {
            return;
        }

        RiderFalls();
        ready = 0;
        var text = SceneObject.Find("menutextia1")?.GetComponent<Text>();
        if (text is not null)
        {
            text.Value = "Wheelie over lava";
        }
    }

    private void DropPassenger()
    {
        var passenger = SceneObject.Find("kyytilainen");
        if (passenger is null)
        {
            return;
        }

        passenger.Transform.SetParent(null, keepWorld: true);
        foreach (var body in passenger.GetComponentsInChildren<RigidBody>(includeInactive: true))
        {
            body.IsKinematic = false;
        }

        foreach (var collider in passenger.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = true;
        }
    }
}
