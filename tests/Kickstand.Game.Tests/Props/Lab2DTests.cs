/*
 * Rides the 2D lab with the throttle and tilt keys held until the bike tips onto its tail, then
 * follows the tail light and the rider until both remove themselves. The stages must come in this
 * order: the light lands and pays, the rider touches something, the joints go. Coins and the
 * landing count are checked again at the end to show that the payout happened once.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Props;

/// <summary>The 2D lab, ridden by its keys: tipping back onto the tail drops the tail light and throws the rider.</summary>
public class Lab2DTests
{
    /// <summary>
    /// The stored level decides which ground object the fallen light is parented to: "Bottom" for 0
    /// and "Bottom2" for 8.
    /// </summary>
    [Theory]
    [InlineData(0, "Bottom")]
    [InlineData(8, "Bottom2")]
    public void TippingBackLandsTheTailLightOncePaysAndThrowsTheRider(int level, string ground)
    {
        using var host = new RideSceneHost(Lab2D.Name, () =>
        {
            Settings.SetInt(Keys.Coins, 5);
            Settings.SetInt(Keys.Maa, level);
        });
        Assert.Null(host.Bike!.GetComponent<BikeControl>());
        var piece = SceneObject.FindObjectOfType<taillight>()!;
        var rider = SceneObject.Find("katumies2")!.GetComponent<kyytilainen>()!;
        var frame = SceneObject.Find("mopo")!;
        // Hinges and springs are summed, so the frame must start with two joints in total,
        // whatever the mix.
        Assert.Equal(2, frame.GetComponents<HingeJoint2D>().Count() + frame.GetComponents<SpringJoint2D>().Count());

        host.Runtime.Input.SetKey(Key.W, true);
        host.Runtime.Input.SetKey(Key.A, true);
        host.RunUntil(() => piece.laskee == 1, 300, "the tail light landing");
        // The 5 coins from the preset plus 200 for the landing.
        Assert.Equal(205, Settings.GetInt(Keys.Coins));
        Assert.Equal(1, Settings.GetInt(taillight.CountKey));
        Assert.Equal("205", SceneObject.Find("coins")!.GetComponent<Text>()!.Value);
        Assert.Equal(ground, piece.Transform.Parent!.Name);
        Assert.False(piece.GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.False(piece.GetComponent<Rigidbody2D>()!.IsKinematic);
        Assert.Contains(SceneObject.Find("Canvas")!.GetComponentsInChildren<coinprefab>(), p => p.GetComponent<Text>()!.Value == "200+ Tail to ground!");

        host.RunUntil(() => rider.kerran == 1, 300, "the rider's first 2D contact");
        // One further step lets the joints' removal take effect before they are counted.
        host.Steps(1);
        Assert.Empty(frame.GetComponents<HingeJoint2D>());
        Assert.Empty(frame.GetComponents<SpringJoint2D>());
        var body = rider.GetComponent<Rigidbody2D>()!;
        Assert.Equal(3f, body.GravityScale);
        Assert.Equal(3f, body.Mass);
        Assert.Equal(3f, SceneObject.Find("takarengas")!.GetComponent<Rigidbody2D>()!.Mass);
        // The rider goes under "Bottom" at both levels, unlike the tail light.
        Assert.Equal("Bottom", rider.Transform.Parent!.Name);

        host.RunUntil(() => piece.IsDestroyed && rider.IsDestroyed, 200, "both removing themselves");
        // The keys have stayed down since the landing, so unchanged values here show that later
        // contacts paid nothing.
        Assert.Equal(1, Settings.GetInt(taillight.CountKey));
        Assert.Equal(205, Settings.GetInt(Keys.Coins));
    }
}
