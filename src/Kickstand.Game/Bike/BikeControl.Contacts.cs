using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

// Solid contacts: crashes on obstacles and cars, the horn, pedestrian hits, lava, reset plates and cones.
public sealed partial class BikeControl
{
    private SceneObject? lastContact;
    private long lastContactFrame = -1;
    private readonly float[] recentSpeeds = new float[8];
    private int recentSpeedIndex;

    // The solver slows a body that closes on a wall over the steps before it reports the contact, so the speed of the
    // hit is the highest speed of the last eight steps (0.16 s).
    private float ImpactSpeed
    {
        get
        {
            var top = speed;
            foreach (var s in recentSpeeds)
            {
                top = MathF.Max(top, s);
            }

            return top;
        }
    }

    private void RecentSpeeds()
    {
        recentSpeeds[recentSpeedIndex] = speed;
        recentSpeedIndex = (recentSpeedIndex + 1) % recentSpeeds.Length;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (other is null || other.IsDestroyed)
        {
            return;
        }

        // Each of the bike's colliders reports its own contact: one object touched in one step is one hit.
        var frame = GameTime.FrameCount;
        if (other == lastContact && frame == lastContactFrame)
        {
            return;
        }

        lastContact = other;
        lastContactFrame = frame;

        if (IsRemoteCopy)
        {
            RemoteCopyContact(other);
            return;
        }

        var isCar = other.CompareTag("car");
        if (ready == 1 && ImpactSpeed > 20f && (other.CompareTag("este") || isCar || other.CompareTag("AIVehicle") || other.CompareTag("IaCar")))
        {
            ObstacleCrash(isCar);
            return;
        }

        if (ready == 1 && (isCar || other.CompareTag("AIVehicle")))
        {
            Horn();
        }
        else if (ready == 1 && other.CompareTag("Humans"))
        {
            HitPedestrian(other);
        }
        else if (other.CompareTag("lava") && Wheelie < 1f)
        {
            LavaContact();
        }
        else if (other.CompareTag("nollaus"))
        {
            ResetZone();
        }
        else if (other.Name == "cone")
        {
            SceneObject.Find(dailyeventtiaa.ObjectName)?.SendMessage("miinusta");
        }
    }

    private void ObstacleCrash(bool car)
    {
        bikeSounds.lowCrash?.Play();
        if (ismultiplayer != 0)
        {
            Stop();
            nollaa();
        }
        else
        {
            RiderCrash(handSpeed: true);
            EndlessRoadClose();
        }

        if (car)
        {
            Horn();
        }

        if (kyydissa == 1)
        {
            DropPassenger();
        }
    }

    private void Horn() => sound1?.SendMessage("soitahorn");

    // The pedestrian turns into its ragdoll; the hit pays whether or not anything answered.
    private void HitPedestrian(SceneObject pedestrian)
    {
        pedestrian.SendMessage("kuoleenyt");
        Spawner()?.spawncoinsbowling();
        Payout.Count(Keys.Bowlings);
        Pay(100);
    }

    // Another player's copy in a room only stops or moves itself: crashes, texts, coins and the room score belong to
    // the local player's own copy.
    private void RemoteCopyContact(SceneObject other)
    {
        if ((ready == 1 && ImpactSpeed > 20f && (other.CompareTag("este") || other.CompareTag("car") || other.CompareTag("AIVehicle") || other.CompareTag("IaCar")))
            || (other.CompareTag("lava") && Wheelie < 1f))
        {
            Stop();
        }
        else if (other.CompareTag("nollaus"))
        {
            ResetZone();
        }
    }

    private void LavaContact()
    {
        RiderCrash(handSpeed: true);
        if (SceneObject.Find("menutextia1")?.GetComponent<Text>() is { } text)
        {
            text.Value = "Wheelie over lava";
        }
    }

    private void ResetZone()
    {
        Stop();
        if (SceneObject.Find("spawnplace") is { } place)
        {
            Transform.Position = place.Transform.Position;
        }

        if (ismultiplayer == 1 && !IsRemoteCopy)
        {
            Spawner()?.spawncheckpoint2();
            Room.SetLocalScore(0);
        }
    }

    /// <summary>Knocks the rider off (police cars, the tractor): offline the rider falls, online the bike is reset.</summary>
    public void kaataa()
    {
        if (ismultiplayer == 0)
        {
            RiderCrash(handSpeed: false);
            return;
        }

        Stop();
        nollaa();
    }

    /// <summary>Resets the bike where it is: stopped, "Reset" shown, the room score back to 0.</summary>
    public void nollaa()
    {
        Stop();
        if (IsRemoteCopy)
        {
            return;
        }

        Spawner()?.spawncheckpointreset();
        if (ismultiplayer == 1)
        {
            Room.SetLocalScore(0);
        }
    }

    private void Stop()
    {
        if (myRigidbody is not null)
        {
            myRigidbody.Velocity = Vector3.Zero;
            myRigidbody.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The rider on "Player" falls (with the bike's speed when <paramref name="handSpeed"/>) and the bike goes dead.</summary>
    private void RiderCrash(bool handSpeed)
    {
        var rider = SceneObject.Find("Player");
        if (rider is null)
        {
            Log.Warning($"{Name}: no rider \"Player\" to throw off");
        }
        else
        {
            if (handSpeed && rider.GetComponent<BikeAnimation>() is { } animation)
            {
                animation.kaatumisvauhti = speed;
            }

            rider.SendMessage("kaatuunytt");
        }

        ready = 0;
    }

    private static void EndlessRoadClose()
    {
        if (Scenes.ActiveIndex is 7 or 14)
        {
            SceneObject.Find("gameScenario")?.SendMessage("tarkastaenkka");
        }
    }

    private static void MenuUp()
    {
        if (SceneObject.Find("gamemenu") is { } menu)
        {
            menu.Transform.LocalPosition = Vector3.Zero;
        }
    }
}
