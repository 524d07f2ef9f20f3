using System.Diagnostics;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>What the shop row and the hall cost a frame, headless.</summary>
public sealed class ShopCostTests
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

    [Fact]
    public void TheShopOpensWithinAFrameBudgetAndIdlesWithoutAllocating()
    {
        using var g = CareerHosts.Known();
        g.Steps(60);
        g.OpenShop();
        g.Press("closebikeshop");
        g.Steps(5);

        // The target is 60 ms on a quiet machine; here each opening is held against building the ten bikes right
        // after it, so both see the same load on the shared machine. One round of five within budget passes.
        var opening = 0.0;
        var build = 0.0;
        var within = false;
        for (var round = 0; round < 5 && !within; round++)
        {
            var start = Stopwatch.GetTimestamp();
            g.Press("openbikeshop");
            opening = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            g.Steps(15);
            g.Press("closebikeshop");
            g.Steps(5);

            start = Stopwatch.GetTimestamp();
            foreach (var model in CareerHosts.Offer())
            {
                Kickstand.Engine.SceneObject.Destroy(Kickstand.Engine.Templates.Instantiate(BikeTemplates.NameOf(model))!);
            }

            build = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            g.Steps(1);
            within = opening <= Math.Max(60.0, build * 3.0);
        }

        Assert.True(within, $"the shop's opening frame took {opening:F1} ms, ten bikes {build:F1} ms");
        g.Press("openbikeshop");

        // The loading overlay goes after a second.
        g.Steps(60);
        Idle(g, 10);
        Assert.Equal(0, LeastIdle(g));
    }

    [Fact]
    public void AFullHallIdlesWithoutAllocating()
    {
        using var g = CareerHosts.Known(s =>
        {
            for (var i = 0; i < 8; i++)
            {
                s.SetInt(Keys.Join("mopoinslot", i), i + 1);
            }
        });
        g.OpenHall();
        Idle(g, 10);
        Assert.Equal(0, LeastIdle(g));
    }
}
