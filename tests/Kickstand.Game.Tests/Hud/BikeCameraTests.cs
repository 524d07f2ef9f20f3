/*
 * Runs the ride camera on a hosted bike and checks its start delay, its seven views, wall
 * avoidance and what it does after a crash. The field ready steers it: 0 while waiting for a bike,
 * 1 when following and 2 after a crash. The view number in Switch comes from the settings and
 * selects Angle, distance and height or one of the mounts in cameraSwitchView, and it decides
 * which rider meshes are hidden. Tests seed the view through the host's preset and call
 * UntilRiding before reading the camera.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Hud;

public class BikeCameraTests
{
    [Fact]
    public void StartsFollowingOneSecondAfterTheStartInTheStoredView()
    {
        using var host = new RideHost(preset: () => Settings.SetInt("Switch", 5));
        host.Steps(1);
        Assert.Equal(90f, host.Camera.GetComponent<Camera>()!.FieldOfView);
        // That makes 45 steps with ready still 0; after 55 it is 1. The two checks bracket the
        // one-second wait without fixing the exact frame.
        host.Steps(44);
        Assert.Equal(0, host.Camera.ready);
        host.Steps(10);
        Assert.Equal(1, host.Camera.ready);
        Assert.Equal(5, host.Camera.Switch);
        Assert.Equal((25f, 11f, 2f), (host.Camera.Angle, host.Camera.distance, host.Camera.height));
        Assert.Same(host.Bike.Transform, host.Camera.target);
        Assert.Equal(3, host.Camera.cameraSwitchView.Count);
        // The camera holds the bike's own list, not a copy, so a change to one is seen by the
        // other.
        Assert.Same(host.Bike.bikeSetting.cameraSwitchView, host.Camera.cameraSwitchView);
    }

    [Fact]
    public void WithoutAStoredViewTheCameraStartsInTheNearChase()
    {
        using var host = new RideHost();
        host.UntilRiding();
        Assert.Equal(0, host.Camera.Switch);
        Assert.Equal((20f, 3f, 2f), (host.Camera.Angle, host.Camera.distance, host.Camera.height));
    }

    /// <summary>
    /// Valid views are 0 to 6, so 7 is the first value past the end and -1 the first below.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(99)]
    public void AStoredViewOutsideTheSevenStartsAsTheNearChase(int stored)
    {
        using var host = new RideHost(preset: () => Settings.SetInt("Switch", stored));
        host.UntilRiding();
        Assert.Equal(0, host.Camera.Switch);
        Assert.Equal((20f, 3f, 2f), (host.Camera.Angle, host.Camera.distance, host.Camera.height));
        host.Steps(50);
        // A chase view orbits a point 2 above the bike, its height value, and distance is measured
        // from there.
        var pivot = host.Bike.Transform.Position + new Vector3(0f, 2f, 0f);
        Assert.Equal(3f, Vector3.Distance(pivot, host.Camera.Transform.Position), 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void FromTheFirstFrameTheCameraStandsWhereTheChaseWillPutIt(int stored)
    {
        using var host = new RideHost(preset: () => Settings.SetInt("Switch", stored));
        host.Steps(1);
        var start = host.Camera.Transform.Position;
        var bike = host.Bike.Transform.Position;
        Assert.Equal(0, host.Camera.ready);
        // The bike faces +Z, so a smaller Z means behind it.
        Assert.True(start.Z < bike.Z, $"the camera at {start} stands behind the bike at {bike}");
        var look = Vector3.Normalize(bike - start);
        // A 90° view reaches 45° to either side, a dot product of about 0.71; asking for 0.75,
        // about 41°, keeps the bike just inside.
        Assert.True(Vector3.Dot(look, host.Camera.Transform.Forward) > 0.75f, "the bike lies inside the 90° view");

        // A chase view takes over without a jump; the others start from there.
        host.UntilRiding();
        // View 2 sits at the helmet, so that one may move when following begins; views 0 and 5
        // must stay within 0.3.
        if (stored != 2)
        {
            Assert.True(Vector3.Distance(start, host.Camera.Transform.Position) < 0.3f, $"moved from {start} to {host.Camera.Transform.Position}");
        }
    }

    [Fact]
    public void TheViewButtonCyclesThroughAllSevenAndStoresEach()
    {
        using var host = new RideHost();
        host.UntilRiding();
        var seen = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            host.Key(Key.V, down: true);
            host.Key(Key.V, down: false);
            seen.Add(host.Camera.Switch);
            // The view is stored with each press, not when the ride ends.
            Assert.Equal(host.Camera.Switch, host.Runtime.Settings.GetInt("Switch"));
            host.Steps(5);
        }

        // Starting from 0, the first press gives 1, and the seventh wraps from 6 back to 0.
        Assert.Equal([1, 2, 3, 4, 5, 6, 0], seen);
    }

    [Fact]
    public void FromTheLastViewTheButtonGivesTheNearChaseWithTheRiderFullyShown()
    {
        using var host = new RideHost(preset: () => Settings.SetInt("Switch", 6));
        host.UntilRiding();
        // View 6 hides the helmet and visor but leaves the body visible. The switch to view 0 has
        // to turn them on again, or the chase would show a rider without a helmet.
        Assert.False(Renderer("helmet").Enabled);
        Assert.False(Renderer("visor").Enabled);
        Assert.True(Renderer("Skin_Mesh").Enabled);
        host.Steps(30);

        host.Camera.CameraSwitch();
        Assert.Equal(0, host.Camera.Switch);
        Assert.Equal((20f, 3f, 2f), (host.Camera.Angle, host.Camera.distance, host.Camera.height));
        Assert.True(Renderer("helmet").Enabled && Renderer("visor").Enabled && Renderer("Skin_Mesh").Enabled);
    }

    [Fact]
    public void TheHelmetViewHidesBodyAndHelmet()
    {
        using var host = new RideHost(preset: () => Settings.SetInt("Switch", 1));
        // View 2 is reached through a switch here, so the hiding must also work outside the start.
        host.UntilRiding();
        host.Camera.CameraSwitch();
        Assert.Equal(2, host.Camera.Switch);
        Assert.False(Renderer("Skin_Mesh").Enabled || Renderer("helmet").Enabled || Renderer("visor").Enabled);
    }

    [Fact]
    public void HelmetViewAtRestLooksDownFromJustAheadOfTheHelmetPoint()
    {
        using var host = new RideHost(preset: () => Settings.SetInt("Switch", 6));
        host.UntilRiding();
        // The long wait lets the view settle before its angle and height are compared.
        host.Steps(120);
        Assert.Equal(40f, host.Camera.Angle, 1);
        Assert.Equal(0.2f, host.Camera.height, 2);
        Assert.Equal(-0.1f, host.Camera.distance);
        var helmetPoint = host.Camera.cameraSwitchView[1].Position + new Vector3(0f, host.Camera.height, 0f);
        // The distance of -0.1 puts the camera ahead of the point instead of behind it, so the gap
        // should be close to 0.1. The helmet point is the second mount raised by height.
        Assert.InRange(Vector3.Distance(host.Camera.Transform.Position, helmetPoint), 0.05f, 0.15f);
    }

    [Fact]
    public void NearChaseSitsBehindAndAboveTheBike()
    {
        using var host = new RideHost();
        host.UntilRiding();
        host.Steps(100);
        var bike = host.Bike.Transform.Position;
        var pivot = bike + new Vector3(0f, 2f, 0f);
        var camera = host.Camera.Transform.Position;
        Assert.Equal(3f, Vector3.Distance(pivot, camera), 2);
        Assert.True(camera.Z < bike.Z, "the camera is behind a bike facing +Z");
        // The camera's pitch equals the view's Angle of 20.
        Assert.Equal(20f, host.Camera.Transform.EulerAngles.X, 1);
    }

    [Fact]
    public void AWallOnTheSightLayerPullsTheFarChaseIn()
    {
        using var host = new RideHost(preset: () => Settings.SetInt("Switch", 5));
        host.UntilRiding();
        host.Steps(100);
        var pivot = host.Bike.Transform.Position + new Vector3(0f, 2f, 0f);
        // Confirms the full 11 first, so the shorter distance below can only come from the wall.
        Assert.Equal(11f, Vector3.Distance(pivot, host.Camera.Transform.Position), 2);

        // The wall behind the bike, 5 m away.
        host.Wall.Transform.Position = new Vector3(host.Bike.Transform.Position.X, 2f, host.Bike.Transform.Position.Z - 5.5f);
        host.Steps(5);
        var pulled = Vector3.Distance(pivot, host.Camera.Transform.Position);
        // The range is wide because only the pull towards the bike matters, not the exact stopping
        // point.
        Assert.InRange(pulled, 3f, 7f);

        // With an empty mask nothing pulls the camera in.
        host.Camera.lineOfSightMask = 0;
        // The wall is still in place, so a return to 11 shows that the mask alone decides what
        // blocks the view.
        host.Steps(2);
        Assert.Equal(11f, Vector3.Distance(pivot, host.Camera.Transform.Position), 2);
    }

    /// <summary>
    /// Both rows fit a pitch of 5 plus half of nothing at rest and a third of the wheelie when
    /// raised: 30 gives 5 + 10 = 15, and 0 gives 5.
    /// </summary>
    [Theory]
    [InlineData(30f, 15f)]
    [InlineData(0f, 5f)]
    public void HandlebarViewTiltsTheMountWithTheWheelie(float wheelie, float pitch)
    {
        using var host = new RideHost(preset: () => Settings.SetInt("Switch", 4));
        host.UntilRiding();
        var mount = host.Camera.cameraSwitchView[2];
        Assert.Equal(new Vector3(-0.8f, 0.2f, -0.76f), mount.LocalPosition);
        // With the bike's script disabled, its update cannot overwrite the wheelie angle set on
        // the next line.
        host.Bike.Enabled = false;
        host.Bike.Wheelie = wheelie;
        host.Steps(1);
        Assert.Equal(pitch, mount.LocalEulerAngles.X, 2);
        // In this view the camera sits exactly on the mount, with no smoothing.
        Assert.Equal(mount.Position, host.Camera.Transform.Position);
    }

    [Fact]
    public void AfterACrashTheCameraCreepsTowardsAPointAboveTheHelmet()
    {
        using var host = new RideHost();
        host.UntilRiding();
        host.Steps(20);
        host.Camera.ready = 2;
        // The goal is computed once, so the helmet must not move during the step; the body is made
        // kinematic below for that reason.
        var goal = SceneObject.Find("helmet")!.Transform.Position + new Vector3(0f, 1f, 0f);
        var rotation = host.Camera.Transform.Rotation;
        var gap = Vector3.Distance(host.Camera.Transform.Position, goal);
        host.Bike.GetComponent<RigidBody>()!.IsKinematic = true;
        host.Steps(1);
        var after = Vector3.Distance(host.Camera.Transform.Position, goal);
        // One step closes 0.5 percent of the gap, so a gap of 4 becomes 3.98. The rotation stays
        // as it was at the crash.
        Assert.Equal(gap * 0.995f, after, 3);
        Assert.Equal(rotation, host.Camera.Transform.Rotation);
    }

    [Fact]
    public void WithoutABikeTheCameraWaitsAndControlsDoNothing()
    {
        using var host = new RideHost(withBike: false);
        // Well past the 55 steps after which a camera with a bike is following, so ready at 0
        // means it is waiting for one.
        host.Steps(80);
        Assert.Equal(0, host.Camera.ready);
        host.Key(Key.W, down: true);
        host.Key(Key.R, down: true);
        host.Key(Key.V, down: true);
        host.Steps(3);
        // The keys are pressed without a bike to act on, and an error on the way would be looked
        // for in the log.
        Assert.DoesNotContain(host.Runtime.Log.Recent, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(4, 20f, 3f, 2f)]
    [InlineData(5, 25f, 11f, 2f)]
    [InlineData(6, 20f, 3f, 2f)]
    public void OnlineTheBikeHandsItselfToTheCamera(int view, float angle, float distance, float height)
    {
        using var host = new RideHost();
        host.UntilRiding();
        var camera = host.Camera;
        // Clears what the normal start has filled in, so the values checked below must come from
        // newtargetONLINE. Target and BikerMan are set beforehand because the call works from
        // them.
        camera.ready = 0;
        camera.cameraSwitchView = new List<Transform>();
        camera.bikeScript = null;
        // These are the near chase numbers. Views 4 and 6 expect them unchanged, while view 5 must
        // replace them with 25, 11 and 2.
        SetPreset(camera, 20f, 3f, 2f);
        host.Runtime.Settings.SetInt("Switch", view);
        camera.target = host.Bike.Transform;
        camera.BikerMan = host.Bike.bikeSetting.bikerMan;

        camera.newtargetONLINE();

        Assert.Equal(1, camera.ready);
        Assert.Same(host.Bike, camera.bikeScript);
        var components = camera.BikerMan!.Parent!.Find("Components")!;
        // The mounts are children 3 to 5 of Components, found beside the rider. Their order
        // matters, since the views pick a mount by index.
        Assert.Equal([components.GetChild(3), components.GetChild(4), components.GetChild(5)], camera.cameraSwitchView.Take(3));
        Assert.Equal((angle, distance, height), (camera.Angle, camera.distance, camera.height));
        if (view == 4)
        {
            Assert.Equal(CameraViews.HandlebarMount, camera.cameraSwitchView[2].LocalPosition);
        }

        // Online the helmet views leave the rider as it is.
        Assert.True(Renderer("helmet").Enabled && Renderer("Skin_Mesh").Enabled);
    }

    [Fact]
    public void EnabloiShowsTheWholeRiderAgain()
    {
        using var host = new RideHost(preset: () => Settings.SetInt("Switch", 2));
        host.UntilRiding();
        // View 2 hides the body at the start, which gives enabloi something to restore.
        Assert.False(Renderer("Skin_Mesh").Enabled);
        host.Camera.enabloi();
        Assert.True(Renderer("Skin_Mesh").Enabled && Renderer("helmet").Enabled && Renderer("visor").Enabled);
    }

    private static void SetPreset(BikeCamera camera, float angle, float distance, float height)
    {
        camera.Angle = angle;
        camera.distance = distance;
        camera.height = height;
    }

    /// <summary>
    /// Looks the mesh up by name and throws if it is missing, so a renamed rider part fails the
    /// test at once.
    /// </summary>
    private static Renderer Renderer(string name) => SceneObject.Find(name)!.GetComponent<Renderer>()!;
}
