/*
 * Checks how a target in an online scene picks its next place. Fixture builds the scene, runs one
 * step and returns the host with the target; the tests then send pick-ups by name or read the
 * arrow. Place looks up the numbered objects that Fixture created, so it only works after Fixture
 * has run.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Missions;

/// <summary>
/// The online taxi target, a fixture: a scene under index 5 with a target "multikohde" carrying the stand component
/// and the six places "taxigoalplace1".."6"; pick-ups are sent by name as the bike sends them.
/// </summary>
public class OnlineTaxiTargetTests
{
    private static (RideSceneHost Host, taxiplace Target) Fixture(int seed)
    {
        // The places are created before the target, so they already exist when its component
        // starts. They stand 10 m apart, which lets a position identify its number: place 3 is at
        // (30, 0, 50).
        var host = new RideSceneHost("5", register: rt => rt.SceneCatalog.Register(5, "onlinetaxi", () =>
        {
            BikeLab.Build();
            for (var i = 1; i <= taxiplace.OnlinePlaces; i++)
            {
                new SceneObject(taxiplace.OnlinePlacePrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform.Position = new Vector3(i * 10f, 0f, 50f);
            }

            new SceneObject("multikohde").AddComponent<taxiplace>();
        }));
        host.Steps(1);
        // Seeded after the first step, so the pick-ups draw from the start of the sequence
        // whatever the start-up used.
        Rng.Seed = seed;
        return (host, SceneObject.Find("multikohde")!.GetComponent<taxiplace>()!);
    }

    private static Vector3 Place(int n) => SceneObject.Find(taxiplace.OnlinePlacePrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture))!.Transform.Position;

    [Fact]
    public void InAnOnlineSceneTheTargetShowsTheOnlineArrowAndItPointsAtIt()
    {
        var (host, target) = Fixture(1);
        using var _ = host;
        var arrow = SceneObject.Find("Main Camera")!.Transform.GetChild(0);
        Assert.Equal(1, target.ismultiplayer);
        Assert.Same(arrow, target.arrow);
        Assert.True(arrow.SceneObject.ActiveSelf);
        host.Steps(1);
        Assert.True(Vector3.Dot(Vector3.Normalize(target.Transform.Position - arrow.Position), arrow.Forward) > 0.999f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    public void FiftyPickUpsNeverRepeatAPlaceAndSettleThereAfterOneSecond(int seed)
    {
        var (host, target) = Fixture(seed);
        using var _ = host;
        // Zero lies outside 1 to 6, so the first pick-up cannot count as a repeat.
        var previous = 0;
        for (var i = 0; i < 50; i++)
        {
            target.SceneObject.SendMessage("otakyytiin");
            var n = target.uusluku;
            Assert.InRange(n, 1, 6);
            Assert.NotEqual(previous, n);
            Assert.Equal(n, target.vanhaluku);
            Assert.Equal(Place(n), target.Transform.Position);

            // Moved meanwhile (another player's copy, physics): put back once more after 1 s.
            target.Transform.Position = new Vector3(-500f, 0f, -500f);
            // 52 steps are 1.04 s, just past the one-second delay.
            host.Steps(52);
            Assert.Equal(Place(n), target.Transform.Position);
            previous = n;
        }
    }
}
