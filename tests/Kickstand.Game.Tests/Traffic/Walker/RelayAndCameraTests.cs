/*
 * Covers the two links between player and motorbike: the relay that copies input axes onto the
 * bike, and the chase cameras. The relay test changes the fixture's bike during set-up, then
 * compares its axes after a run with keys held. The camera tests share CameraScene, which puts one
 * follow script and one target in an otherwise bare scene. The last test uses the real walking lab
 * instead, where the camera has to find its target itself.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic.Walker;

/// <summary>The motorbike's input relay on a real traffic template in player mode, and the two chase cameras.</summary>
public class RelayAndCameraTests
{
    /// <summary>
    /// The axes reach the bike when the input service exists and the relay is enabled; the other
    /// two rows each take one of these away.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void TheRelayHandsTheAxesToTheBike(bool service, bool relayOn, bool relayed)
    {
        using var f = new MotorBikeFixture(() =>
        {
            var bike = SceneObject.FindObjectOfType<UL_MotorCycleController>()!;
            bike.GetControllerType = ControllerType.PlayerCotrol;
            bike.SceneObject.AddComponent<UL_MotorCycleControl>().Enabled = relayOn;
            if (service)
            {
                new SceneObject("input").AddComponent<ESCrossPlatformInputManager>();
            }
        });
        f.Host.Steps(5);
        // Values the held keys would not produce, so an untouched axis can be told from a relayed
        // one.
        f.Bike.Accel = 0.3f;
        f.Bike.Lerp = -0.2f;
        f.Bike.shoebrake = 0.1f;
        f.Host.Runtime.Input.SetKey(Key.W, true);
        f.Host.Runtime.Input.SetKey(Key.D, true);
        f.Host.Runtime.Input.SetKey(Key.Space, true);
        f.Host.Steps(60);

        if (relayed)
        {
            Assert.Equal(1f, f.Bike.Accel, 0.01f);
            Assert.Equal(1f, f.Bike.Lerp, 0.01f);
            Assert.Equal(1f, f.Bike.shoebrake, 0.01f);
        }
        else
        {
            // No tolerance here: with the relay out of action, nothing may write to the axes.
            Assert.Equal((0.3f, -0.2f, 0.1f), (f.Bike.Accel, f.Bike.Lerp, f.Bike.shoebrake));
        }
    }

    /// <summary>
    /// The camera starts at (0, 5, 0) and the target stands at (3, 1, 10), turned by 30 degrees.
    /// setUp runs before the target is assigned.
    /// </summary>
    private static (TrafficHost Host, Transform Target, Transform Cam) CameraScene<T>(bool withTarget, Action<T>? setUp = null)
        where T : Behaviour, new()
    {
        Transform? target = null;
        Transform? cam = null;
        var host = new TrafficHost(() =>
        {
            var t = new SceneObject("followed");
            t.Transform.Position = new Vector3(3f, 1f, 10f);
            t.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
            target = t.Transform;
            var c = new SceneObject("cam");
            c.Transform.Position = new Vector3(0f, 5f, 0f);
            var follow = c.AddComponent<T>();
            setUp?.Invoke(follow);
            // The two scripts are matched by type to set their Target; another T would be left
            // without one, whatever withTarget says.
            if (withTarget && follow is UL_BikeThirdCam m)
            {
                m.Target = target;
            }
            else if (withTarget && follow is UL_ThirdPersonBikeCam p)
            {
                p.Target = target;
            }

            cam = c.Transform;
        });
        return (host, target!, cam!);
    }

    [Fact]
    public void ACameraWithoutTargetStaysAndTheMouseStillCounts()
    {
        var (h, _, cam) = CameraScene<UL_BikeThirdCam>(withTarget: false);
        using var _h = h;
        // One step with mouse movement, then twenty more: the angle must have changed while the
        // position remains exactly where it was.
        h.Runtime.Input.SetMouseDelta(new Vector2(10f, 0f));
        h.Steps(1);
        h.Steps(20);
        Assert.Equal(new Vector3(0f, 5f, 0f), cam.Position);
        Assert.NotEqual(0f, cam.SceneObject.GetComponent<UL_BikeThirdCam>()!.mouseX);

        var (h2, _, cam2) = CameraScene<UL_ThirdPersonBikeCam>(withTarget: false);
        using var _h2 = h2;
        h2.Steps(20);
        Assert.Equal(new Vector3(0f, 5f, 0f), cam2.Position);
    }

    [Fact]
    public void TheMouseCameraSitsOnItsGoalEachStep()
    {
        var (h, target, cam) = CameraScene<UL_BikeThirdCam>(withTarget: true);
        using var _h = h;
        h.Steps(1);
        // The yaw is read back from the camera, so the test holds whatever starting angle it takes
        // and checks that position and view agree.
        var yaw = cam.EulerAngles.Y;
        // The goal lies 7 m behind along the yaw: at yaw 0 a target at x 3, z 10 would put the
        // camera at x 3, z 3. One step must suffice, which rules out smoothing.
        var wanted = target.Position - Rot.Rotate(Rot.Euler(0f, yaw, 0f), Vector3.UnitZ) * 7f;
        Assert.Equal(wanted.X, cam.Position.X, 0.01f);
        Assert.Equal(wanted.Z, cam.Position.Z, 0.01f);
    }

    [Theory]
    [InlineData(-100f, 2f)]
    [InlineData(100f, 0f)]
    public void TheMouseTiltStaysWithinZeroToTwoMetres(float mouse, float height)
    {
        var (h, _, cam) = CameraScene<UL_BikeThirdCam>(withTarget: true);
        using var _h = h;
        for (var i = 0; i < 30; i++)
        {
            // Set again before each step so that the drag goes on; thirty steps push far beyond
            // either limit, upwards for negative and downwards for positive movement.
            h.Runtime.Input.SetMouseDelta(new Vector2(0f, mouse));
            h.Steps(1);
        }

        Assert.Equal(height, cam.SceneObject.GetComponent<UL_BikeThirdCam>()!.HeightFromTarget, 0.001f);
    }

    [Theory]
    [InlineData(LerpType.Linear)]
    [InlineData(LerpType.spherical)]
    public void ThePlainCameraSettlesBehindItsTarget(LerpType lerp)
    {
        var (h, target, cam) = CameraScene<UL_ThirdPersonBikeCam>(withTarget: true, c => c._lerptype = lerp);
        using var _h = h;
        // This camera eases towards its goal, so it gets 400 steps to come within 5 cm. The goal
        // is 4 m behind the target and 2 m above it, here at height 3.
        h.Steps(400);
        var behind = target.Position - target.Forward * 4f;
        Assert.Equal(behind.X, cam.Position.X, 0.05f);
        Assert.Equal(behind.Z, cam.Position.Z, 0.05f);
        Assert.Equal(target.Position.Y + 2f, cam.Position.Y, 0.05f);
    }

    [Fact]
    public void TheMouseCameraFollowsTheWalkerByNameInTheLab()
    {
        using var h = new WalkLabHost();
        var chase = SceneObject.Find("ThirdCam")!.GetComponent<UL_BikeThirdCam>()!;
        h.Steps(1);
        // Nothing in the test assigns the target; one step is enough for the camera to pick up the
        // walker.
        Assert.Same(h.Walker.Transform, chase.Target);
        h.Keys(true, Key.W);
        h.Seconds(2f);
        var flat = h.Position - chase.Transform.Position;
        // Height is dropped because the 4 m is a distance over the ground. The lab's camera keeps
        // 4 m where the bare one above keeps 7 m.
        flat.Y = 0f;
        Assert.Equal(4f, flat.Length(), 0.1f);
    }
}
