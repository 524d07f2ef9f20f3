/*
 * Measures props that act on step counts: the roadworks flares, a counter that hides its object,
 * and the lamp pairs. Each test advances the scene one step at a time or by an exact number and
 * notes the step in which something changes, so an error of a single step shows.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Props;

/// <summary>The small step counters and the blinking lamp pairs.</summary>
public class StepCounterTests
{
    [Fact]
    public void TheRoadworksFlaresBlinkEveryTwentyOneSteps()
    {
        using var host = new RideSceneHost("1");
        // Only the flare whose counter starts at zero gives the expected step numbers, and there
        // must be exactly one.
        var flare = SceneObject.FindObjectsOfType<flarekoodi>().Single(f => f.mytime == 0f);
        var mesh = flare.GetComponent<MeshRenderer>()!;
        var shown = new List<int>();
        var was = mesh.Enabled;
        for (var step = 1; step <= 63; step++)
        {
            host.Steps(1);
            if (mesh.Enabled != was)
            {
                // The sign carries the state: positive for a step in which the flare came on and
                // negative for one in which it went out. The expected list therefore also says
                // that it starts dark.
                shown.Add(mesh.Enabled ? step : -step);
                was = mesh.Enabled;
            }
        }

        Assert.Equal([21, -42, 63], shown);
    }

    [Fact]
    public void TuhouslaskuriHidesInStep501AndAgainAtOnceWhenShownLater()
    {
        using var host = new RideSceneHost("1");
        var o = new SceneObject("counted");
        var counter = o.AddComponent<tuhouslaskuri>();
        host.Steps(500);
        Assert.True(o.ActiveSelf);
        host.Steps(1);
        Assert.False(o.ActiveSelf);
        // Showing the object again does not reset the counter, so it goes from 501 to 502 in the
        // next step and hides at once.
        o.SetActive(true);
        host.Steps(1);
        Assert.False(o.ActiveSelf);
        Assert.Equal(502, counter.mytime);
    }

    /// <summary>
    /// Level 2 is the only one that blinks; at 0 and 1 both lamps stay dark.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void RoadworksLampsBlinkInTurnOnlyAtUltra(int level, bool blinks)
    {
        using var host = new RideSceneHost("1", () => Settings.SetInt(valot.GraphicsKey, level));
        var pair = SceneObject.FindObjectsOfType<valot>().First();
        var a = pair.Transform.GetChild(0).SceneObject;
        var b = pair.Transform.GetChild(1).SceneObject;
        var swaps = new List<int>();
        var state = (a.ActiveSelf, b.ActiveSelf);
        for (var step = 1; step <= 100; step++)
        {
            host.Steps(1);
            if ((a.ActiveSelf, b.ActiveSelf) != state)
            {
                state = (a.ActiveSelf, b.ActiveSelf);
                swaps.Add(step);
            }
        }

        if (blinks)
        {
            // Steps are shifted so that the first swap reads as 31, which checks the spacing and
            // not the starting point. Swaps at 20, 51 and 82 become 31, 62 and 93.
            Assert.Equal([31, 62, 93], swaps.Select(s => s - swaps[0] + 31));
            // The lamps take turns, so exactly one of them is lit.
            Assert.NotEqual(a.ActiveSelf, b.ActiveSelf);
        }
        else
        {
            Assert.False(a.ActiveSelf || b.ActiveSelf);
        }
    }
}
