/*
 * Starts the bike's delivery event in the lab, then checks when the trailer appears, where it is
 * placed and how the camera's view changes.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Bike;

public class DeliveryEventTests
{
    [Fact]
    public void TheDeliveryEventWithAStandInTrailerPutsItBehindTheBikeAndTheCameraInTheNearChase()
    {
        using var host = new BikeLabHost(riderProbe: false);
        host.Runtime.Templates.Register("trailer2", () => new SceneObject("trailer2 stand-in"));
        host.UntilReady();
        host.Steps(60);
        // The view is moved to 1 first, so the 0 read at the end can come only from the event.
        host.Key(Key.V, down: true);
        host.Key(Key.V, down: false);
        var camera = SceneObject.Find("Main Camera")!.GetComponent<BikeCamera>()!;
        Assert.Equal(1, camera.Switch);

        host.Bike.lataaeventit();
        // Absent after 49 steps and present after 51, which pins the trailer's delay to a two-step
        // window.
        host.Steps(49);
        Assert.Null(SceneObject.Find("trailer"));
        host.Steps(2);

        var trailer = SceneObject.Find("trailer");
        Assert.NotNull(trailer);
        var bike = host.Bike.Transform;
        Assert.True(Vector3.Distance(bike.Position - (3f * bike.Forward), trailer.Transform.Position) < 0.1f, "3 m behind the bike");
        Assert.Equal((0, 5f, 2f), (camera.Switch, camera.distance, camera.height));
    }
}
