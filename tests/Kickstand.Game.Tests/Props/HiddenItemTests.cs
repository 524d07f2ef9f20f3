/*
 * Covers the hidden items from their placement to their payout: where they stand, whether a found
 * one stays away, what touching one pays and when one spins. Most tests look items up by number in
 * the main world and call their methods directly, while one rides the bike into item 1 with the
 * throttle key. Coins, the found count and the per-item flag are all read from Settings, which the
 * host's preset can fill before the world loads.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Props;

/// <summary>The hidden items of the main world.</summary>
public class HiddenItemTests
{
    /// <summary>
    /// Returns null when no object has that name, which is how the tests see that an item is gone.
    /// </summary>
    private static hiddenitem? Item(int n) => SceneObject.Find("hiddenitem" + n)?.GetComponent<hiddenitem>();

    [Fact]
    public void TheWorldHoldsThirtyNumberedTriggersTaggedForTheBike()
    {
        using var host = new RideSceneHost("1");
        var items = SceneObject.FindAllWithTag(hiddenitem.ItemTag);
        // Comparing the sorted numbers with 1 to 30 rules out gaps, duplicates and extras in one
        // check.
        Assert.Equal(Enumerable.Range(1, 30), items.Select(o => o.GetComponent<hiddenitem>()!.itemnumber).Order());
        Assert.All(items, o => Assert.True(o.GetComponent<SphereCollider>()!.IsTrigger));
        foreach (var o in items)
        {
            var at = o.Transform.Position;
            Assert.False(at.X is > 650f and < 2620f && at.Z > TownScene.HighwayZ + 20f, $"{o.Name} at {at} lies where the level courses run");
            // Triggers are ignored so that the ray cannot report an item's own trigger sphere as
            // ground.
            var onGround = Physics.Raycast(at, -Vector3.UnitY, out var hit, 3f, Physics.AllLayers, QueryTriggers.Ignore);
            Assert.True(onGround, $"{o.Name} at {at} has ground within 3 m below");
            Assert.InRange(hit.Distance, 0.3f, 1.6f);
        }
    }

    /// <summary>
    /// Only a stored 1 means found; both 0 and 2 leave the item in place.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(0, true)]
    public void AFoundItemIsGoneWhenTheWorldLoads(int stored, bool there)
    {
        using var host = new RideSceneHost("1", () => Settings.SetInt(hiddenitem.KeyOf(7), stored));
        host.Steps(1);
        Assert.Equal(there, Item(7) is not null);
        Assert.NotNull(Item(8));
    }

    [Fact]
    public void RidingIntoAnItemPaysTenThousandOnceAndRemovesIt()
    {
        using var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Coins, 5));
        host.RunUntil(() => host.BikeControl.ready == 1, 100, "ready = 1");
        var item = Item(1)!;
        var bike = host.Bike!;
        // Put the bike at the alley's south entrance, facing north up the alley to item 1.
        bike.Transform.Position = new Vector3(item.Transform.Position.X, bike.Transform.Position.Y + TownScene.KerbTop, item.Transform.Position.Z - 25f);
        bike.Transform.EulerAngles = Vector3.Zero;
        host.Steps(10);
        host.Runtime.Input.SetKey(Key.W, true);
        // Holds the last balance seen while the item still existed, so coins earned on the way
        // there do not disturb the check for exactly 10000 more.
        var before = 0;
        host.RunUntil(() =>
        {
            var gone = item.IsDestroyed;
            if (!gone)
            {
                before = Settings.GetInt(Keys.Coins);
            }

            return gone;
        }, 600, "the bike reaching item 1");
        Assert.Equal(before + 10000, Settings.GetInt(Keys.Coins));
        Assert.Equal(1, Settings.GetInt(hiddenitem.CountKey));
        Assert.Equal(1, Settings.GetInt(hiddenitem.KeyOf(1)));
        Assert.Contains(SceneObject.Find("Canvas")!.GetComponentsInChildren<coinprefab>(), p => p.GetComponent<Text>()!.Value == "Hidden item!\n+10000 coins");
    }

    [Fact]
    public void SeveralCollidersEnteringInOneStepPayOnce()
    {
        using var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Coins, 5));
        var item = Item(3)!;
        // No step runs between the three calls, so the item has not been removed yet and has to
        // refuse the repeats itself: 5 + 10000 gives 10005, not 30005.
        item.koskee();
        item.koskee();
        item.SceneObject.SendMessage("koskee");
        Assert.Equal(10005, Settings.GetInt(Keys.Coins));
        Assert.Equal(1, Settings.GetInt(hiddenitem.CountKey));
        host.Steps(1);
        Assert.True(item.IsDestroyed);
    }

    /// <summary>
    /// For item 3 the limit is exclusive: 799.9 spins and 800 does not. Numbers 0 and -1 spin at
    /// 800 and at 5000 too, so the limit does not hold for them.
    /// </summary>
    [Theory]
    [InlineData(3, 799.9f, 1)]
    [InlineData(3, 800f, 0)]
    [InlineData(0, 800f, 1)]
    [InlineData(-1, 5000f, 1)]
    public void CheckifgoSpinsWithinEightHundred(int number, float away, int spin)
    {
        using var host = new RideSceneHost("1");
        // Item and probe share height and Z, so the distance between them is exactly the X offset.
        var item = HiddenItems.Create(number, new Vector3(0f, 50f, 0f), new Material("m"));
        var bike = new SceneObject("probebike");
        bike.Transform.Position = new Vector3(away, 50f, 0f);
        item.mopo = bike.Transform;
        item.checkifgo();
        Assert.Equal(away, item.distance, 2);
        Assert.Equal(spin, item.pyorii);
    }

    [Fact]
    public void CheckifgoWithoutABikeAsksForItAndKeepsTheLastDistance()
    {
        using var host = new RideSceneHost("1");
        var item = Item(4)!;
        // With no bike to measure against, this planted 900 stays the last known distance, and
        // being beyond 800 it leaves the item still.
        item.distance = 900f;
        item.checkifgo();
        Assert.Equal(0, item.pyorii);
        Assert.Null(item.mopo);
        // The lookup is not answered within the call, as mopo is still null just after it; the
        // steps give it time to arrive.
        host.Steps(51);
        Assert.Same(host.Bike!.Transform, item.mopo);
    }
}
