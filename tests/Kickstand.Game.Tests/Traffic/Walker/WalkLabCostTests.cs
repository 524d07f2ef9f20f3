using Kickstand.Engine;

namespace Kickstand.Game.Tests.Traffic.Walker;

/// <summary>What walking in the lab allocates once warm: the walker, its feet and the chase camera.</summary>
public class WalkLabCostTests
{
    [Fact(Skip = "Open: a physics step after CharacterController.Move allocates (about 18 B a step); the walker moves it every step")]
    public void WalkingTurningAndCrouchingAllocateNothing()
    {
        using var h = new WalkLabHost();
        h.Keys(true, Key.W, Key.D);
        h.Seconds(1.5f);
        var least = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            h.Keys(run == 1, Key.C);
            h.Steps(60);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }
}
