/*
 * Checks the race rules that need several clients in one room: start slots and countdown, the
 * police bike's catch, the traffic lights and how closely a remote bike follows its owner.
 * OnlineRig advances its clients together, and rig.On makes one of them current for reading or
 * changing its scene. Runtime 0 starts as the master, so race start and lights are driven from
 * there until the light test disconnects it. Calls between bikes go through RoomView.RPC, and the
 * tests let frames pass before they read the effect on each client.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Rooms;

namespace Kickstand.Game.Tests.Online;

public class RaceTests
{
    /// <summary>
    /// The four cases are the ends of both rows. Slot 3 is the fourth place of the front row at x =
    /// -6, and slot 4 begins the second row, back at x = 0 and 2 m behind.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(3, -6f, 0f)]
    [InlineData(4, 0f, -2f)]
    [InlineData(7, -6f, -2f)]
    public void StartSlotsAreTwoRowsOfFour(int slot, float x, float z) => Assert.Equal(new Vector3(x, 0f, z), BikeControl.StartSlot(slot));

    [Fact]
    public void TheMastersStartButtonGivesThreeRidersAndAPoliceBikeTheirSlotsAndCountsDown()
    {
        // Runtimes 0 to 2 ride bikes 0 to 2, and runtime 3 rides number 26, the police bike of
        // this test.
        using var rig = new OnlineRig(4, (rt, i) => rt.Settings.SetInt(Keys.Mopo, i == 3 ? 26 : i));
        rig.IntoTrack(9);
        rig.Until(() => Enumerable.Range(0, 4).All(i => rig.On(i, () => TrackRig.MyBike().ready == 1)), "every bike ready");

        // Only the master has the button on screen; a non-master's own start changes nothing.
        Assert.True(rig.On(0, () => SceneObject.Find(OnlineTrackUi.StartButtonName)!.Transform.Position.X < 2000f));
        // The button exists on each of these clients; where it may not be used it is parked beyond
        // x = 2000 instead of being removed.
        Assert.True(rig.On(1, () => SceneObject.Find(OnlineTrackUi.StartButtonName)!.Transform.Position.X > 2000f));
        var before = rig.On(1, () => TrackRig.Mine().Transform.Position);
        rig.On(1, () => TrackRig.MyBike().adminkisanappia());
        // Runtime 2 goes round the button and sends the start call itself, through the first bike
        // it finds. The receivers have to refuse it by its sender.
        rig.On(2, () => TrackRig.Bikes().First().GetComponent<RoomView>()!.RPC("startracee", RoomTarget.All, 0));
        rig.Frames(20);
        Assert.Equal(0, rig.On(1, () => TrackRig.MyBike().laskeecompetition));
        Assert.Contains(rig.Lines[1], l => l.Contains("only the room's master starts the race", StringComparison.Ordinal));

        // The riders' slots follow the order of the "player" objects in the master's scene, so the
        // order is read there, before the press.
        var order = rig.On(0, () => SceneObject.FindAllWithTag("player").Where(o => o.GetComponent<RoomView>() is not null).Select(o => o.GetComponent<RoomView>()!.OwnerActor).ToArray());
        rig.Press(0, OnlineTrackUi.StartButtonName);
        rig.Frames(15);
        for (var i = 0; i < 4; i++)
        {
            var k = i;
            var actor = rig.Client(k)!.LocalActor;
            // The police bike has slot 3 in this room of four; the others take their index in the
            // master's order. An actor at index 0 stands on spawnplace itself.
            var slot = k == 3 ? 3 : Array.IndexOf(order, actor);
            rig.On(k, () =>
            {
                var spawn = SceneObject.Find("spawnplace")!.Transform.Position;
                var p = TrackRig.Mine().Transform.Position;
                var want = spawn + BikeControl.StartSlot(slot);
                // Just X and Z are compared, within 5 cm, since the height depends on how the bike
                // rests on the ground.
                Assert.True(MathF.Abs(p.X - want.X) < 0.05f && MathF.Abs(p.Z - want.Z) < 0.05f, $"runtime {k} (slot {slot}) at {p}, not {want}: " + string.Join(" | ", rig.Lines[k].Where(l => l.Contains("slot", StringComparison.Ordinal))));
                Assert.Contains(SceneObject.FindObjectsOfType<Text>(), t => t.Value == "Starting race in 3");
            });
        }

        // Long enough for the countdown to run out, after which laskeecompetition is 1 on each
        // client. The refused start above left it at 0.
        rig.Frames(160);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(1, rig.On(i, () => TrackRig.MyBike().laskeecompetition)));
        Assert.NotEqual(before, rig.On(1, () => TrackRig.Mine().Transform.Position));
    }

    [Fact]
    public void ACatchPaysThePoliceOwnerResetsTheCatcherAndLeavesTheThirdAlone()
    {
        using var rig = new OnlineRig(3, (rt, i) => rt.Settings.SetInt(Keys.Mopo, i == 0 ? 27 : 1));
        rig.IntoTrack(5);
        rig.Until(() => Enumerable.Range(0, 3).All(i => rig.On(i, () => TrackRig.MyBike().ready == 1)), "every bike ready");
        rig.On(1, () => rig.Client(1)!.SetLocalScore(900));
        rig.On(2, () => rig.Client(2)!.SetLocalScore(700));
        // Taken before the catch, because the payment is checked as a difference of 100 and not as
        // a fixed sum.
        var coins = rig.On(0, () => Settings.GetInt(Keys.Coins));

        // The call the police-zone rule of runtime 1's bike sends to the police bike's view.
        rig.On(1, () => SceneObject.FindAllWithTag("police").Single(o => o.GetComponent<BikeControl>() is not null).GetComponent<RoomView>()!.RPC("poliisikaato", RoomTarget.All));
        rig.Frames(20);
        Assert.Equal(coins + 100, rig.On(0, () => Settings.GetInt(Keys.Coins)));
        Assert.Contains(rig.On(0, () => SceneObject.FindObjectsOfType<Text>().Select(t => t.Value).ToArray()), v => v == "Moped cathched! + 100 coins");
        Assert.Equal(0, rig.Client(1)!.LocalScore);
        Assert.Contains(rig.On(1, () => SceneObject.FindObjectsOfType<Text>().Select(t => t.Value).ToArray()), v => v == "Moped cathched");
        Assert.Contains(rig.On(1, () => SceneObject.FindObjectsOfType<Text>().Select(t => t.Value).ToArray()), v => v == "Reset");
        Assert.Equal(700, rig.Client(2)!.LocalScore);
        // StartsWith covers both messages, the owner's with the coins and the plain one of the
        // rider who was caught.
        Assert.DoesNotContain(rig.On(2, () => SceneObject.FindObjectsOfType<Text>().Select(t => t.Value).ToArray()), v => v.StartsWith("Moped cathched", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLightsChangeEvery501StepsOnTheMastersWordAndGoOnAfterAHandOver()
    {
        using var rig = new OnlineRig(3);
        rig.IntoTrack(5);
        // False as long as the stand is not in that client's scene, so the first wait covers both
        // its creation and its first light.
        bool Lamp(int i, int lamp) => rig.On(i, () => SceneObject.Find(multivalot.CloneName) is { } stand && stand.Transform.GetChild(lamp).SceneObject.ActiveSelf);
        rig.Until(() => Lamp(1, 0) && Lamp(2, 0), "valot1 on every client", 700);
        Assert.False(Lamp(1, 1));
        rig.Until(() => Lamp(2, 1), "valot2", 700);
        // One lamp at a time: when the second comes on, the first must be off on the same client.
        Assert.False(Lamp(2, 0));

        // The master leaves: runtime 1 takes over, its stand carries on the cycle and the start button moves to it.
        rig.On(0, () => rig.Client(0)!.Disconnect());
        rig.Until(() => rig.Client(1)!.IsMasterClient, "runtime 1 master");
        rig.Frames(2);
        Assert.True(rig.On(1, () => SceneObject.Find(OnlineTrackUi.StartButtonName)!.Transform.Position == SceneObject.Find(OnlineTrackUi.StartPlaceName)!.Transform.Position));
        // Taken from runtime 2, which is not master before or after the hand-over, so a change
        // there must have come through the room. First throws if no lamp is lit.
        var was = Enumerable.Range(0, 3).First(l => Lamp(2, l));
        rig.Until(() => !Lamp(2, was), "the next light after the hand-over", 1100);
    }

    [Fact]
    public void ARemoteBikeStaysWithinHalfAMetreOfItsOwnerStraightAndOnACircle()
    {
        using var rig = new OnlineRig(2);
        rig.IntoTrack(12);
        rig.Frames(5);
        // The path runs 5 m above the spawn place and gravity is switched off, so neither the
        // ground nor a fall disturbs the positions set each frame.
        var centre = rig.On(0, () => SceneObject.Find("spawnplace")!.Transform.Position + new Vector3(0f, 5f, 0f));
        var worst = 0f;
        var at = "";
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var f = 0; f < 300; f++)
        {
            var t = f * 0.02f;
            rig.On(0, () =>
            {
                var bike = TrackRig.Mine();
                var body = bike.GetComponent<RigidBody>()!;
                body.UseGravity = false;
                Vector3 p, v;
                if (f < 150)
                {
                    // 10 m/s along X for 150 frames of 0.02 s, which is 30 m in 3 s.
                    p = centre + new Vector3(10f * t, 0f, 0f);
                    v = new Vector3(10f, 0f, 0f);
                }
                else
                {
                    // Angle = speed * time / radius, with 10 m/s and a radius of 20 m. At frame
                    // 150 it is 0, so the circle starts at x = 30 heading along X, just where the
                    // straight ends; at frame 299 it is 1.49 rad, almost a quarter turn.
                    var a = (t - 3f) * 10f / 20f;
                    p = centre + new Vector3(30f + (20f * MathF.Sin(a)), 0f, 20f - (20f * MathF.Cos(a)));
                    // The derivative of the position above, so its length stays 10 m/s and the
                    // velocity agrees with the path.
                    v = new Vector3(10f * MathF.Cos(a), 0f, 10f * MathF.Sin(a));
                }

                bike.Transform.Position = p;
                body.Velocity = v;
            });
            rig.RealTimeFrame(clock, f);

            // From 1 s after the start of the run; the join of the two paths is left out.
            if (f >= 50 && f is < 150 or > 160)
            {
                var owner = rig.On(0, () => TrackRig.Mine().Transform.Position);
                var copy = rig.On(1, () => TrackRig.Bikes().Single(b => !b.GetComponent<RoomView>()!.IsMine).Transform.Position);
                if (Vector3.Distance(owner, copy) > worst)
                {
                    worst = Vector3.Distance(owner, copy);
                    // Keeps the worst frame with both positions, so a failure shows where on the
                    // path the copy fell behind.
                    at = $"frame {f}: owner {owner}, copy {copy}";
                }
            }
        }

        // At 10 m/s, half a metre is 50 ms of travel; on the straight, a copy that trails its
        // owner by more than that fails.
        Assert.True(worst < 0.5f, $"the copy strayed {worst:0.00} m at {at}");
    }
}
