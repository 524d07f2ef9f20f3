using System.Diagnostics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>What the looks page, the colours panel and a hall bike's paint cost, headless, against same-run baselines.</summary>
public sealed class LooksCostTests
{
    private static long Idle(GarageHost g, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        g.Steps(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // A late answer of the garage's services can land in any window on a loaded machine; an idle frame that
    // allocates does so in every window.
    private static long LeastIdle(GarageHost g)
    {
        var least = long.MaxValue;
        for (var round = 0; round < 3 && least > 0; round++)
        {
            least = Math.Min(least, Idle(g, 30));
        }

        return least;
    }

    private static double Ms(Action a)
    {
        var start = Stopwatch.GetTimestamp();
        a();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    [Fact]
    public void TheLooksPageAndTheColoursPanelIdleWithoutAllocating()
    {
        using var g = CareerHosts.Known(s => { s.SetInt("mopo", 5); s.SetInt(CareerRecord.Model, 5); });
        g.Press("openpartsmenu");
        g.Press("partstab2");
        // Warm-up long enough for the per-frame paths to finish compiling.
        g.Steps(20);
        Idle(g, 60);
        Assert.Equal(0, LeastIdle(g));
        g.Press("partsmenuclose");
        g.Press("opencolours");
        g.Press("colourstab1");
        g.Steps(10);
        Idle(g, 60);
        Assert.Equal(0, LeastIdle(g));
    }

    [Fact]
    public void PressesAndOpeningLooksStayWithinTheirBudgets()
    {
        using var g = CareerHosts.Known(s => s.SetInt("mopo", 5));
        g.Press("openpartsmenu");
        g.Steps(5);

        // Targets on a quiet machine: a press 1 ms (about a quarter of a bike build there), opening Looks 10 ms.
        // Each is held against building the same bike once, right after, so both see the shared machine's load;
        // one round of five within budget passes.
        var within = false;
        var (press, open, build) = (0.0, 0.0, 0.0);
        for (var round = 0; round < 5 && !within; round++)
        {
            open = Ms(() => g.Runtime.Ui.Click("partstab2"));
            g.Steps(12);
            press = Ms(() => g.Runtime.Ui.Click("looks1option2"));
            g.Press("partstab0");
            g.Steps(3);
            build = Ms(() => SceneObject.Destroy(Templates.Instantiate(BikeTemplates.NameOf(5))!));
            g.Steps(1);
            within = open <= Math.Max(10.0, build * 2.0) && press <= Math.Max(1.0, build * 0.3);
        }

        Assert.True(within, $"opening Looks {open:F2} ms, an option press {press:F2} ms, one bike {build:F2} ms");
    }

    [Fact]
    public void AHallBikesPaintStaysWithinItsBudget()
    {
        using var g = CareerHosts.Known();
        var painter = SceneObject.Find("savepaintbutton")!.GetComponent<sliderpaintchange>()!;
        var within = false;
        var (paint, build) = (0.0, 0.0);
        for (var round = 0; round < 5 && !within; round++)
        {
            SceneObject? bike = null;
            build = Ms(() => bike = Templates.Instantiate(BikeTemplates.NameOf(23)));
            (painter.storedbody1, painter.storedrim1, painter.storedrim2, painter.storedchassis) = (3, 4, 5, 6);
            painter.Placing = bike;
            paint = Ms(painter.loadvarikkocolors);
            painter.Placing = null;
            SceneObject.Destroy(bike!);
            g.Steps(1);
            within = paint <= Math.Max(1.0, build * 0.5);
        }

        Assert.True(within, $"a hall bike's paint {paint:F2} ms, its build {build:F2} ms");
    }
}
