/*
 * Checks skid marks on the real bike in the main world: a burnout leaves one trail that ends with
 * it, and each wheel has exactly one emitter. The first test drives by keys and reads the shared
 * marks object and its mesh; the second calls the routines that rebuild the bike and then counts
 * emitters through AssertOnePerWheel.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Props;

/// <summary>Skid marks in the main world, ridden by the keys.</summary>
public class SkidmarkSceneTests
{
    private static Skidmarks Marks => SceneObject.Find(Skidmarks.ObjectName)!.GetComponent<Skidmarks>()!;

    [Fact]
    public void ABurnoutOnTheKeysLaysOneDarkTrailBehindTheRearWheel()
    {
        using var host = new RideSceneHost("1");
        host.RunUntil(() => host.BikeControl.ready == 1, 100, "ready = 1");
        host.Runtime.Input.SetKey(Key.W, true);
        // Throttle and S held together put the bike into the burnout.
        host.Runtime.Input.SetKey(Key.S, true);
        host.RunUntil(() => Marks.DrawnSegments > 20, 300, "20 mark segments from the burnout");
        Assert.Equal(1, host.BikeControl.suttaa);

        var rear = host.Bike!.Transform.Find(WheelSkidmarks.RearWheelName)!;
        var mesh = Marks.GetComponent<MeshFilter>()!.Mesh!;
        // Each quad has four vertices and the third lies at its newer end. With 21 quads that is
        // index 4 * 20 + 2 = 82, which must be near the rear wheel.
        var last = mesh.Vertices[4 * (Marks.DrawnSegments - 1) + 2];
        Assert.InRange(System.Numerics.Vector3.Distance(last, rear.Position), 0f, 1.5f);
        Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z)));

        host.Runtime.Input.SetKey(Key.S, false);
        host.Runtime.Input.SetKey(Key.W, false);
        host.RunUntil(() => host.BikeControl.suttaa == 0, 200, "the burnout ends after the keys");
        // Gives the marks time to draw the last section before the count is taken as final.
        host.Steps(2);
        var drawn = Marks.DrawnSegments;
        host.Steps(50);
        Assert.Equal(drawn, Marks.DrawnSegments);
        // With -1 as its last section, the wheel's next mark starts a new trail and is not joined
        // to this one.
        Assert.Equal(-1, rear.GetComponent<WheelSkidmarks>()!.lastSkidmark);
    }

    [Fact]
    public void EachWheelCarriesOneEmitterWhateverCallsAttachFirst()
    {
        using var host = new RideSceneHost("1");
        host.Steps(3);
        // Two calls that could each attach emitters run with no step between them, so neither can
        // rely on a later frame to notice the other.
        Marks.testtt();
        host.Spawner.tuunaaomamopo();
        host.Steps(2);
        AssertOnePerWheel(host.Bike!);

        host.Spawner.StartRoutine(nameof(bikespawn.changeparts3));
        host.Steps(60);
        AssertOnePerWheel(host.Bike!);
    }

    private static void AssertOnePerWheel(SceneObject bike)
    {
        var wheels = bike.GetComponentsInChildren<WheelCollider>();
        // Assert.All passes on an empty list, so a bike without wheels has to be ruled out first.
        Assert.NotEmpty(wheels);
        Assert.All(wheels, w => Assert.Single(w.SceneObject.GetComponents<WheelSkidmarks>()));
    }
}
