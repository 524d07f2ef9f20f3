/*
 * Pins the timing and bookkeeping of a traffic junction by stepping a scene to chosen simulated
 * seconds and comparing flags, lamps and timers. The fixture builds the scene inside the host's
 * callback, and the tests then drive it through Host.Until, which takes a time since the start, or
 * Host.Steps, which takes a count. Tests act between two such calls, for instance by setting a
 * light's LastVeh by hand where no real traffic exists. The sampled times depend on the junction's
 * default periods, so changing those defaults moves the expected values.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>A junction of two approaches (one light each) and three crossings, built with the junction builder.</summary>
internal sealed class JunctionFixture : IDisposable
{
    public JunctionFixture(Action<JunctionFixture>? tune = null)
    {
        // The callback fills the properties, which hold null or an empty array until it runs. The
        // tune action comes last, so it can already reach the lights, crossings and groups through
        // the fixture.
        Host = new TrafficHost(() =>
        {
            A = JunctionBuilder.Light("A", new Vector3(5f, 0f, -11f), Vector3.UnitZ, new Vector3(2f, 0f, -10f));
            B = JunctionBuilder.Light("B", new Vector3(-11f, 0f, -5f), Vector3.UnitX, new Vector3(-10f, 0f, -2f));
            Crossings = [.. Enumerable.Range(0, 3).Select(i => JunctionBuilder.Crossing("C" + i, new Vector3(0f, 0f, -7f + i), Vector3.UnitZ, 8f))];
            Junction = JunctionBuilder.Junction(
                "Junction",
                Vector3.Zero,
                parent => [JunctionBuilder.Group(parent, "G0", A), JunctionBuilder.Group(parent, "G1", B)],
                Crossings);
            tune?.Invoke(this);
        });
    }

    public TrafficHost Host { get; }

    public ESTrafficLghtCtrl A { get; private set; } = null!;

    public ESTrafficLghtCtrl B { get; private set; } = null!;

    public ESPedestrainCrossing[] Crossings { get; private set; } = [];

    public ESTrafficControlPoint Junction { get; private set; } = null!;

    public TrafficManager G0 => Junction.managers[0];

    public TrafficManager G1 => Junction.managers[1];

    /// <summary>
    /// Red wins over yellow and yellow over green if several flags are set; "dark" means none is.
    /// </summary>
    public static string State(ESTrafficLghtCtrl l) => l.red ? "red" : l.yellow ? "yellow" : l.green ? "green" : "dark";

    /// <summary>
    /// Reads the lamp objects instead of the flags, so a light can be "green" here and still show
    /// "---".
    /// </summary>
    public static string Lamps(ESTrafficLghtCtrl l) =>
        (l.RedLight!.ActiveSelf ? "R" : "-") + (l.YellowLight!.ActiveSelf ? "Y" : "-") + (l.Greenlight!.ActiveSelf ? "G" : "-");

    public void Dispose() => Host.Dispose();
}

public class JunctionTests
{
    /// <summary>
    /// The rows fit a change about every 30 s: stopped until 30, traffic until 60, stopped until
    /// 90, and so on. Light A has the traffic periods sampled at 30.5 and 100, and B first gets one
    /// at 155.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, "red", "red", false)]
    [InlineData(29.9f, true, "red", "red", false)]
    [InlineData(30.5f, false, "green", "red", true)]
    [InlineData(57.9f, false, "green", "red", true)]
    [InlineData(58.3f, false, "yellow", "red", true)]
    [InlineData(75f, true, "red", "red", false)]
    [InlineData(100f, false, "yellow", "red", true)]
    [InlineData(135f, true, "red", "red", false)]
    [InlineData(155f, false, "red", "green", true)]
    [InlineData(179f, false, "red", "yellow", true)]
    public void ThePhasesRunFullStopThenTrafficWithGroupZeroPlayingTwoPeriodsFirst(float at, bool fullStop, string a, string b, bool humansWait)
    {
        using var f = new JunctionFixture();
        // The peak is gathered on the way to the sampled time, since the timer's value at the end
        // would hide an earlier overrun.
        var highest = 0f;
        f.Host.Until(at, () => highest = MathF.Max(highest, f.Junction.cooldowntimer));

        Assert.Equal(fullStop, f.Junction.FullStop);
        Assert.Equal(a, JunctionFixture.State(f.A));
        Assert.Equal(b, JunctionFixture.State(f.B));
        Assert.All(f.Crossings, c => Assert.Equal(humansWait, c.TellHumansToStop));
        Assert.Equal(a == "red" ? "R--" : a == "green" ? "--G" : "-Y-", JunctionFixture.Lamps(f.A));
        Assert.True(highest <= 35f, $"period timer reached {highest}");
    }

    [Fact]
    public void AnOccupiedCrossingAtAToggleKeepsTheFullStopAndLetsOnlyTheFirstGo()
    {
        using var f = new JunctionFixture();
        f.Host.Until(29f);
        Assert.True(f.Junction.FullStop);
        // Set one second before the change due at about 30 s, so that the change itself must clear
        // a flag for the test to see it.
        foreach (var c in f.Crossings)
        {
            c.TellHumansToStop = true;
        }

        f.Crossings[1].ReturnCarCalls = true;
        f.Crossings[2].ReturnCarCalls = true;
        f.Host.Until(31f);

        Assert.True(f.Junction.FullStop);
        // Crossings 1 and 2 both asked, but only the first of them in order is released; crossing
        // 0 did not ask and stays told to stop.
        Assert.Equal([true, false, true], f.Crossings.Select(c => c.TellHumansToStop));
        Assert.Equal("red", JunctionFixture.State(f.A));

        f.Crossings[1].ReturnCarCalls = false;
        f.Crossings[2].ReturnCarCalls = false;
        // One second past the next change, at about 60 s: with no crossing occupied, the delayed
        // traffic period starts.
        f.Host.Until(61f);
        Assert.False(f.Junction.FullStop);
        Assert.Equal("green", JunctionFixture.State(f.A));
    }

    [Fact]
    public void AVehicleHeldNearALightKeepsItsGroupPlaying()
    {
        using var f = new JunctionFixture();
        f.Host.Until(31f);
        // A bare object without components never moves, so it stays 20 m from the light for the
        // whole run.
        var queued = new SceneObject("queued car");
        queued.Transform.Position = f.A.Transform.Position + new Vector3(0f, 0f, -20f);
        f.A.LastVeh = queued.Transform;

        var highest = 0f;
        // Without the queued car, group 1 would have had its turn by 155 s, so 200 s is long
        // enough to show it being withheld.
        f.Host.Until(200f, () => highest = MathF.Max(highest, f.Junction.cooldowntimer));

        Assert.Single(f.G0.Lastveh);
        Assert.True(f.G0.play, "group 0 keeps the green");
        Assert.False(f.G1.play);
        Assert.Equal("red", JunctionFixture.State(f.B));
        Assert.Equal(35f, highest);
    }

    [Fact]
    public void ADestroyedLastVehicleDropsItsLightWhileAddToArrayStaysSet()
    {
        using var f = new JunctionFixture();
        f.Host.Until(31f);
        var car = new SceneObject("car");
        car.Transform.Position = f.A.Transform.Position;
        f.A.LastVeh = car.Transform;
        f.Host.Steps(2);
        // The group's Lastveh lists lights that have a vehicle, not the vehicles themselves.
        Assert.Equal([f.A], f.G0.Lastveh);
        Assert.True(f.A.addtoarray);

        SceneObject.Destroy(car);
        f.Host.Steps(2);
        Assert.Empty(f.G0.Lastveh);
        Assert.True(f.A.addtoarray, "addtoarray stays set");

        var next = new SceneObject("next car");
        next.Transform.Position = f.A.Transform.Position;
        f.A.LastVeh = next.Transform;
        f.Host.Steps(2);
        // The flag left set by the destroyed car keeps the light from being listed again, even
        // with a new vehicle right beside it.
        Assert.Empty(f.G0.Lastveh);

        // At 50.1 m the light forgets its vehicle, which also clears addtoarray; the 20 m used in
        // the queued car test is near enough to be kept.
        next.Transform.Position = f.A.Transform.Position + new Vector3(0f, 0f, 50.1f);
        f.Host.Steps(2);
        Assert.Null(f.A.LastVeh);
        Assert.False(f.A.addtoarray);
    }

    [Fact]
    public void AGroupWithoutLampsShowsNoneYetItsRedStopsAndAHaltedLightKeepsItsFlags()
    {
        // Group 0 loses its lamps while the scene is being built, group 1 only afterwards; both
        // must end up showing none.
        using var f = new JunctionFixture(fx => fx.Junction.managers[0].UseLight = false);
        f.G1.UseLight = false;
        f.Host.Until(45f);
        Assert.Equal("green", JunctionFixture.State(f.A));
        Assert.Equal("red", JunctionFixture.State(f.B));
        Assert.Equal("---", JunctionFixture.Lamps(f.A));
        Assert.Equal("---", JunctionFixture.Lamps(f.B));

        // 75 s lies in the second full stop, where a light with lamps reads "red".
        f.Host.Until(75f);
        Assert.True(f.Junction.FullStop);
        Assert.True(f.A.Halt);
        Assert.False(f.A.red, "a halted light without lamps keeps its flags");
    }

    /// <summary>
    /// 3² + 4² = 25, not the length 5, so callers must compare the result with squared ranges.
    /// </summary>
    [Fact]
    public void CalculateDistanceIsSquared() =>
        Assert.Equal(25f, ESTrafficLghtCtrl.CalculateDistance(Vector3.Zero, new Vector3(3f, 4f, 0f)));
}
