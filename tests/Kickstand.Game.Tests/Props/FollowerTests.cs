/*
 * Checks that a follower part lines up with the rear wheel, and that the garage's lamps and
 * display tyres move. The follower test builds a small bike by hand in the props lab and runs one
 * step; the garage test loads scene "0" and compares states before and after stepping.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Props;

/// <summary>The followers and spinners on small fixtures, and the garage's props.</summary>
public class FollowerTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(75f)]
    [InlineData(90f)]
    public void RearLookAtMovesLevelWithTheRearWheelInWorldAxes(float yaw)
    {
        // At yaw 0 the wheel sits at (10, 0.8, 19.1) and the part starts at (10.4, 1.5, 20.2), so
        // it must end at (10.4, 0.8, 19.1). At yaw 90 the wheel's offset lies along world X, so a
        // part that moved along the bike's own axes would change X and fail.
        using var host = new RideSceneHost(PropsLab.Name);
        var bike = new SceneObject("rearbike");
        bike.Transform.Position = new Vector3(10f, 0.5f, 20f);
        bike.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var wheel = new SceneObject("WheelBack");
        wheel.Transform.SetParent(bike.Transform, keepWorld: false);
        wheel.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.9f);
        var part = new SceneObject("fender");
        part.Transform.SetParent(bike.Transform, keepWorld: false);
        part.Transform.LocalPosition = new Vector3(0.4f, 1f, 0.2f);
        // Taken before the component is added, since X has to stay where it was while Y and Z
        // change.
        var before = part.Transform.Position;
        var look = part.AddComponent<RearLookAt>();
        look.target = wheel.Transform;
        host.Steps(1);

        Assert.Equal(1, look.toimii);
        Assert.Same(wheel, look.wheelback);
        var at = part.Transform.Position;
        Assert.Equal(before.X, at.X, 4);
        Assert.Equal(wheel.Transform.Position.Y, at.Y, 4);
        Assert.Equal(wheel.Transform.Position.Z, at.Z, 4);
    }

    [Fact]
    public void TheGarageLampsBlinkWhateverTheGraphicsLevelAndTheTyresSpin()
    {
        using var host = new RideSceneHost("0", () => Settings.SetInt(valot.GraphicsKey, 0));
        var pairs = SceneObject.FindObjectsOfType<valot>();
        Assert.Equal(2, pairs.Count);
        Assert.All(pairs, p => Assert.Equal(2, p.shadow));
        var a = pairs[0].Transform.GetChild(0).SceneObject;
        var first = a.ActiveSelf;
        // Only the end state is compared, so an even number of swaps within these steps would look
        // like no blinking.
        host.Steps(32);
        Assert.NotEqual(first, a.ActiveSelf);

        var tyre = SceneObject.Find("tyredisplay")!.Transform.GetChild(1);
        var turned = tyre.LocalRotation;
        host.Steps(1);
        Assert.NotEqual(turned, tyre.LocalRotation);
    }
}
