/*
 * Checks what takes vehicles out of play: the overturn test, the crash watchdog, the flip timer
 * and the kill volume. The maths is tested directly on vectors, while the other tests build small
 * scenes and advance them to times just before and just after an expected event. Watched supplies
 * the scene for the watchdog tests, with the distance to "spawnplace" and the camera's direction
 * as its variables. A vehicle may be switched off or destroyed, and the tests keep these two
 * outcomes apart.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

public class WatchdogTests
{
    /// <summary>
    /// The limits lie between 50 and 60 degrees of roll and between 80 and 83 of pitch, and yaw has
    /// no influence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(0f, 0f, 50f, false)]
    [InlineData(0f, 0f, 60f, true)]
    [InlineData(0f, 90f, 60f, true)]
    [InlineData(-80f, 0f, 0f, false)]
    [InlineData(80f, 0f, 0f, false)]
    [InlineData(-83f, 0f, 0f, true)]
    [InlineData(95f, 30f, 0f, true)]
    [InlineData(0f, 0f, 180f, true)]
    [InlineData(180f, 0f, 0f, true)]
    [InlineData(0f, 270f, 0f, false)]
    public void TheOverturnTestTakesTiltSideAndRoll(float pitch, float yaw, float roll, bool overturned)
    {
        using var host = new TrafficHost(() => { });
        var o = new SceneObject("vehicle");
        o.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        // Up alone cannot decide: its height is 0.5 at 60 degrees of roll, which counts as
        // overturned, but 0.17 at 80 of pitch, which does not. The Right vector tells the two
        // apart.
        Assert.Equal(overturned, UCTMath.IsOverturned(o.Transform.Up, o.Transform.Right));
    }

    [Fact]
    public void SharedMathsMatchesTheirFigures()
    {
        // The result is the squared distance, 9 + 16 = 25, and not the length 5; limits compared
        // with it must be squared too.
        Assert.Equal(25f, UCTMath.CalculateVector3Distance(Vector3.Zero, new Vector3(3f, 4f, 0f)));
        // PI multiplies its argument by pi: 1.15 * 3.14159 = 3.61283.
        Assert.Equal(3.6128316f, UCTMath.PI(1.15f));
    }

    /// <summary>A vehicle with a crash watchdog 150 m from the bike, its mesh the first renderer of its hierarchy.</summary>
    private static (TrafficHost Host, ESCheckForCrashState Watchdog) Watched(bool cameraFacing, Vector3? spawnplace = null)
    {
        ESCheckForCrashState watchdog = null!;
        var host = new TrafficHost(() =>
        {
            // By default 10 m from the car, while the bike is 150 m away, so it matters which of
            // the two the watchdog measures from.
            new SceneObject("spawnplace").Transform.Position = spawnplace ?? new Vector3(0f, 0f, 140f);
            new SceneObject("bike") { Tag = "player" }.Transform.Position = Vector3.Zero;
            var vehicle = new SceneObject("car");
            vehicle.Transform.Position = new Vector3(0f, 0f, 150f);
            var body = Primitives.Create(PrimitiveType.Cube, "body");
            body.Transform.SetParent(vehicle.Transform, keepWorld: false);
            // The camera stands 20 m before the car and looks either at it or back towards the
            // bike.
            TrafficHost.CameraAt(new Vector3(0f, 5f, 130f), cameraFacing ? vehicle.Transform.Position : new Vector3(0f, 5f, 0f));
            watchdog = vehicle.AddComponent<ESCheckForCrashState>();
            watchdog.OptimizeForMobile = true;
        });
        return (host, watchdog);
    }

    [Fact]
    public void AnOverturnedVehicleLeavesPlayInTheFirstFrameEvenInView()
    {
        // With "spawnplace" on the car itself and the car in view, neither distance nor visibility
        // can remove it, which leaves the overturn as the cause.
        var (host, watchdog) = Watched(cameraFacing: true, spawnplace: new Vector3(0f, 0f, 150f));
        using (host)
        {
            host.Steps(3);
            Assert.True(watchdog.mesh!.IsVisible, "the camera sees the vehicle");
            watchdog.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
            host.Steps(1);
            Assert.False(watchdog.SceneObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AFarVehicleLeavesAtTheDistanceCheckOnlyWhenNoCameraSeesIt(bool cameraFacing, bool staysActive)
    {
        var (host, watchdog) = Watched(cameraFacing);
        using (host)
        {
            // By 5.9 s the reference has moved on to the bike, but the distance is not judged
            // again until just before 6.1 s.
            host.Until(5.9f);
            Assert.True(watchdog.SceneObject.ActiveSelf, "near \"spawnplace\" at the first check, far from the bike until the next");
            Assert.Equal("bike", watchdog.player?.SceneObject.Name);
            host.Until(6.1f);
            Assert.Equal(staysActive, watchdog.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void TheLookUpStartsAgainOnActivationWhileTheReferenceIsStillSpawnplace()
    {
        var (host, watchdog) = Watched(cameraFacing: true, spawnplace: new Vector3(0f, 0f, 150f));
        using (host)
        {
            host.Until(1f);
            watchdog.SceneObject.SetActive(false);
            // Two seconds switched off: the look-up must not happen in the meantime.
            host.Until(3f);
            Assert.Equal("spawnplace", watchdog.player?.SceneObject.Name);

            watchdog.SceneObject.SetActive(true);
            // Activated at 3 s, the watchdog finds the bike between 4.9 and 5.1 s, so the wait of
            // about 2 s starts afresh.
            host.Until(4.9f);
            Assert.Equal("spawnplace", watchdog.player?.SceneObject.Name);
            host.Until(5.1f);
            Assert.Equal("bike", watchdog.player?.SceneObject.Name);
        }
    }

    [Fact]
    public void TwoOverturnsOfThreeSecondsFarFromThePlayerDestroyDuringTheSecond()
    {
        ESCheckFlip flip = null!;
        using var host = new TrafficHost(() =>
        {
            new SceneObject("Player") { Tag = "Player" };
            var vehicle = new SceneObject("car");
            vehicle.Transform.Position = new Vector3(0f, 0f, 150f);
            flip = vehicle.AddComponent<ESCheckFlip>();
        });
        var vehicle = flip.SceneObject;
        vehicle.Transform.EulerAngles = new Vector3(0f, 0f, 180f);
        host.Until(3f);
        vehicle.Transform.EulerAngles = Vector3.Zero;
        host.Until(4f);
        Assert.False(vehicle.IsDestroyed);
        var kept = flip.mytime;
        // The time spent overturned is kept while the car stands upright from 3 s to 4 s; it
        // neither grows nor resets.
        Assert.InRange(kept, 2.9f, 3.05f);

        vehicle.Transform.EulerAngles = new Vector3(0f, 0f, 180f);
        // The second overturn starts at 4 s with about 3 s on record. Destruction between 5.9 and
        // 6.2 s thus means a total of roughly 5 s.
        host.Until(5.9f);
        Assert.False(vehicle.IsDestroyed);
        host.Until(6.2f);
        Assert.True(vehicle.IsDestroyed);
    }

    [Fact]
    public void TheKillVolumeTakesATaggedRootWholeAndATaggedChildAlone()
    {
        SceneObject root = null!;
        SceneObject child = null!;
        SceneObject carrier = null!;
        SceneObject tagged = null!;
        using var host = new TrafficHost(() =>
        {
            // The volume reaches from y -6 to 0 and 8 m to either side; the vehicles start 50 m
            // away and are moved in later.
            JunctionBuilder.KillVolume("kill", new Vector3(0f, -3f, 0f), new Vector3(16f, 6f, 16f));
            root = TrafficHost.Body("car", new Vector3(50f, 0f, 0f), DestroyAi.VehicleTag);
            child = new SceneObject("wheel");
            child.Transform.SetParent(root.Transform, keepWorld: false);
            carrier = TrafficHost.Body("truck", new Vector3(-50f, 0f, 0f));
            tagged = new SceneObject("trailer") { Tag = DestroyAi.VehicleTag };
            // Without keepWorld the trailer sits at the truck's origin and is carried into the
            // volume with it.
            tagged.Transform.SetParent(carrier.Transform, keepWorld: false);
            tagged.AddComponent<BoxCollider>();
        });
        host.Steps(2);
        root.Transform.Position = new Vector3(2f, -3f, 0f);
        carrier.Transform.Position = new Vector3(-2f, -3f, 0f);
        host.Steps(3);

        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(tagged.IsDestroyed);
        // The untagged truck survives although its tagged child is gone, so removal acts on the
        // tagged object and what hangs below it, not on its parent.
        Assert.False(carrier.IsDestroyed);
    }
}
