using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.TimeAttack;

/// <summary>Scene 2 as the garage loads it ("maa" 1 unless told), with the lap timer of "maali" at hand.</summary>
internal sealed class TimeAttackHost : IDisposable
{
    public TimeAttackHost(int level = 1, Action? preset = null)
    {
        Ride = new RideSceneHost(TimeAttackTrack.BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
        {
            Settings.SetInt(Keys.Maa, level);
            preset?.Invoke();
        });
    }

    public RideSceneHost Ride { get; }

    public Runtime Runtime => Ride.Runtime;

    public static timeattack Lap => SceneObject.Find(timeattack.ObjectName)!.GetComponent<timeattack>()!;

    public static SceneObject? Ghost => SceneObject.Find("ghost");

    /// <summary>What the bike does on entering "maali".</summary>
    public static void Cross() => SceneObject.Find(timeattack.ObjectName)!.SendMessage("startrace");

    /// <summary>What the bike does on entering a "checkpoint".</summary>
    public static void Hit(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            SceneObject.Find(checkpoints.ObjectName)!.SendMessage("hitnow");
        }
    }

    public void Steps(int count) => Ride.Steps(count);

    /// <summary>Frames of a given length (the window runs at 60 a second).</summary>
    public void Frames(int count, float dt)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Frame(dt);
        }
    }

    /// <summary>Holds the bike still where it is put (its body made kinematic).</summary>
    public void PutBike(Vector3 at)
    {
        var bike = Ride.Bike!;
        bike.Transform.Position = at;
        if (bike.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = true;
        }
    }

    public static float Key(string word, int i, int loop = 6) => Settings.GetFloat(timeattack.SampleKey(loop, word, i), -1f);

    public static int StoredCount(int loop = 6) => Settings.GetInt(timeattack.CountKey(loop), -1);

    public void Dispose() => Ride.Dispose();
}
