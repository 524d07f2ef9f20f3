/*
 * Runs the default ride for 100 steps past readiness and searches the recent log.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Hud;

public class RideSmokeTests
{
    [Fact]
    public void TheRideStartsWithoutErrors()
    {
        using var host = new RideHost();
        host.UntilRiding();
        host.Steps(100);
        // The clipped words match "Error" and "error" alike under ordinal comparison.
        var errors = host.Runtime.Log.Recent.Where(l => l.Contains("rror", StringComparison.Ordinal) || l.Contains("arning", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", host.Runtime.Log.Recent));
    }
}
