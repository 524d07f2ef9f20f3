/*
 * Holds the throttle on model 0 and shows where the automatic lift begins: a wheelie stat of 40
 * never raises the front, 41 does.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

/// <summary>The throttle key alone, from a standstill, in the bike lab.</summary>
public class StockThrottleTests
{
    [Fact]
    public void TheStarterBikeRidesOffThroughTheGearsOnTheThrottle()
    {
        using var host = new BikeLabHost(model: 0);
        host.UntilReady();
        Assert.Equal(40, host.Bike.wheeliearvo);
        Runtime.Current.Input.SetKey(Key.W, true);
        var topWheelie = 0f;
        // The peak is sampled while the run goes on, so a short lift that has settled again by
        // gear 3 still fails the test.
        host.RunUntil(() => host.Bike.currentGear >= 3, 600, "gear 3 on the throttle", () => topWheelie = Math.Max(topWheelie, host.Bike.Wheelie));
        Assert.Equal(0f, topWheelie);
    }

    [Fact]
    public void AWheelieStatOfFortyOneLiftsTheBikeInFirstGear()
    {
        // The stat goes in through the preset, before the lab is waited on.
        using var host = new BikeLabHost(model: 0, preset: () => Settings.SetInt("arvowheelie", 41));
        host.UntilReady();
        Runtime.Current.Input.SetKey(Key.W, true);
        host.RunUntil(() => host.Bike.Wheelie > 90f, 400, "the automatic lift past 90");
        Assert.Equal(1, host.Bike.currentGear);
    }
}
