/*
 * Checks who may knock a rider off in an online room: the master's police cars and tractors
 * decide, and the fall happens on the copy of the bike that its rider owns. OnlineRig runs several
 * clients of one room, with runtime 0 as master, and rig.On makes one of them current so that
 * scene lookups read its objects. Each test waits for the bikes to be ready, gives the riders
 * scores, and then reads a fall as a score of 0 plus the text "Reset" on the victim alone.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Rooms;

namespace Kickstand.Game.Tests.Online;

public class PoliceOnlineTests
{
    /// <summary>
    /// Finds the copy of a given runtime's bike in the scene of the runtime that is current, by
    /// comparing the view's owner with that client's actor. Inside rig.On(0, ...), BikeOf(rig, 1)
    /// is the master's copy of runtime 1's bike. Single throws if that copy is missing or doubled.
    /// </summary>
    private static SceneObject BikeOf(OnlineRig rig, int runtime) =>
        TrackRig.Bikes().Single(b => b.GetComponent<RoomView>()!.OwnerActor == rig.Client(runtime)!.LocalActor);

    /// <summary>
    /// Reads the current runtime's scene, so it has to be called through rig.On.
    /// </summary>
    private static string[] Texts() => SceneObject.FindObjectsOfType<Text>().Select(t => t.Value).ToArray();

    [Fact]
    public void AWheelingRemoteRiderIsChasedByTheMastersCarAndKnockedOffOnItsOwnCopy()
    {
        using var rig = new OnlineRig(2);
        rig.IntoTrack(5);
        rig.Until(() => Enumerable.Range(0, 2).All(i => rig.On(i, () => TrackRig.MyBike().ready == 1)), "every bike ready");
        rig.Until(() => rig.On(0, () => SceneObject.FindObjectsOfType<policecar>().Count(c => c.isgoing == 1) == 2), "two cars out on the master");
        rig.Until(() => rig.On(1, () => SceneObject.FindObjectsOfType<policecar>().Count == 2), "the cars on the other client");
        rig.On(1, () => rig.Client(1)!.SetLocalScore(900));
        rig.On(0, () => rig.Client(0)!.SetLocalScore(800));

        // Runtime 1 rides a wheelie from the start, within 200 m of the cars.
        rig.On(1, () =>
        {
            rig[1].Input.SetKey(Key.W, true);
            rig[1].Input.SetKey(Key.Space, true);
        });
        rig.Until(() => rig.On(0, () => BikeOf(rig, 1).GetComponent<BikeControl>()!.Wheelie > 1f), "the wheelie seen on the master", 400);
        // A chase by itself is not enough: the car's target must be the master's own copy of
        // runtime 1's bike.
        rig.Until(() => rig.On(0, () => SceneObject.FindObjectsOfType<policecar>().Any(c => c.onkokohdetta == 1 && c.kohde == BikeOf(rig, 1))), "a chase of runtime 1 on the master", 400);

        // The other client leaves its copies of the cars to the room.
        Assert.All(rig.On(1, () => SceneObject.FindObjectsOfType<policecar>().Select(c => c.onkokohdetta).ToArray()), k => Assert.Equal(0, k));

        rig.On(1, () =>
        {
            rig[1].Input.SetKey(Key.W, false);
            rig[1].Input.SetKey(Key.Space, false);
        });

        // Close by, the scores are set afresh (a wheelie's fall resets too), then the car reaches the standing bike.
        rig.Until(() => rig.On(0, () => SceneObject.FindObjectsOfType<policecar>().Any(c => c.onkokohdetta == 1 && c.distance < 15f)), "a car close by", 1500);
        // An earlier fall may already have brought the score to 0. Without a fresh 900 the wait
        // below could pass before the car has caught anyone.
        rig.On(1, () => rig.Client(1)!.SetLocalScore(900));
        rig.Frames(5);
        rig.Until(() => rig.Client(1)!.LocalScore == 0, "the catch on runtime 1", 300);
        Assert.Contains("Reset", rig.On(1, Texts));
        // The master keeps its 800, which shows that the catch did not also fell the rider on the
        // machine that decided it.
        Assert.Equal(800, rig.Client(0)!.LocalScore);
        Assert.DoesNotContain("Reset", rig.On(0, Texts));
    }

    [Fact]
    public void ANonMastersKnockOffIsIgnoredAndTheMastersTakesOnlyTheOwnedCopy()
    {
        using var rig = new OnlineRig(3);
        rig.IntoTrack(9);
        rig.Until(() => Enumerable.Range(0, 3).All(i => rig.On(i, () => TrackRig.MyBike().ready == 1)), "every bike ready");
        rig.On(1, () => rig.Client(1)!.SetLocalScore(900));
        rig.On(2, () => rig.Client(2)!.SetLocalScore(700));
        rig.Frames(5);

        // Runtime 2 fakes a catch of runtime 1's bike.
        rig.On(2, () => BikeOf(rig, 1).GetComponent<RoomView>()!.RPC("kaataa", RoomTarget.All));
        rig.Frames(20);
        Assert.Equal(900, rig.Client(1)!.LocalScore);
        Assert.DoesNotContain("Reset", rig.On(1, Texts));
        // The unchanged score alone could mean that the call had not arrived yet. This log line
        // shows that it reached runtime 1 and was refused there.
        Assert.Contains(rig.Lines[1], l => l.Contains("who is not the master; ignored", StringComparison.Ordinal));

        // The master's call: runtime 1 falls, the copies elsewhere stay as they were.
        rig.On(0, () => policecar.Knock(BikeOf(rig, 1)));
        // The same bike that ignored runtime 2 must now fall, so the refusal depends on the sender
        // and not on the state of the bike.
        rig.Until(() => rig.Client(1)!.LocalScore == 0, "the master's knock-off on runtime 1");
        Assert.Contains("Reset", rig.On(1, Texts));
        Assert.Equal(700, rig.Client(2)!.LocalScore);
        Assert.DoesNotContain("Reset", rig.On(0, Texts));
        Assert.DoesNotContain("Reset", rig.On(2, Texts));
    }

    [Fact]
    public void TheMastersTractorDrivesAtARemoteRiderAndKnocksItsOwnCopyOff()
    {
        using var rig = new OnlineRig(2);
        rig.IntoTrack(8);
        rig.Until(() => Enumerable.Range(0, 2).All(i => rig.On(i, () => TrackRig.MyBike().ready == 1)), "every bike ready");
        rig.Until(() => rig.On(0, () => SceneObject.FindObjectsOfType<raktori2>().Count == 2), "the tractors on the master");

        // Runtime 1's rider stands 40 m from the first tractor.
        var at = rig.On(0, () => SceneObject.FindObjectsOfType<raktori2>()[0].Transform.Position);
        // The position is read on the master but applied by runtime 1, which owns the bike; the
        // master sees the move through the room. Zero velocity keeps the rider standing where it
        // was put.
        rig.On(1, () =>
        {
            var body = TrackRig.Mine().GetComponent<RigidBody>()!;
            TrackRig.Mine().Transform.Position = at + new System.Numerics.Vector3(40f, 1f, 0f);
            body.Velocity = System.Numerics.Vector3.Zero;
        });
        rig.Frames(10);
        // Set after the move, so that the 0 awaited below comes from something that happened once
        // the rider stood near the tractor.
        rig.On(1, () => rig.Client(1)!.SetLocalScore(900));
        // Two stages are awaited: first the master's tractor records its knock, then the score
        // drops on runtime 1. A failure thus tells whether the hit or its delivery is missing.
        rig.Until(() => rig.On(0, () => SceneObject.FindObjectsOfType<raktori2>().Any(t => t.kaatoi == 1)), "the knock on the master", 1500);
        rig.Until(() => rig.Client(1)!.LocalScore == 0, "the knock-off on runtime 1", 100);
        Assert.Contains("Reset", rig.On(1, Texts));
        Assert.DoesNotContain("Reset", rig.On(0, Texts));
    }
}
