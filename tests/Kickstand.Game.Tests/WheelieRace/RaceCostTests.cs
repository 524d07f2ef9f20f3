using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;
using Xunit.Abstractions;

namespace Kickstand.Game.Tests.WheelieRace;

/// <summary>What the race adds to a ride step: no garbage from the race clock or the computer rider.</summary>
public class RaceCostTests(ITestOutputHelper output)
{
    // Bytes allocated over 200 steps of the race while the rival rides and the player waits at the start (riding on
    // would end in the wheelie zone's crash); the rival's wheel triggers are off so only the race components differ.
    private long Allocated(bool raceComponents)
    {
        using var host = Race.Scene(0);
        Race.UntilStart(host);
        foreach (var sphere in Race.Rival!.GetComponentsInChildren<SphereCollider>())
        {
            sphere.Enabled = false;
        }

        host.Steps(60);
        Race.Rival!.Enabled = raceComponents;
        Race.Controller.Enabled = raceComponents;
        host.Steps(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Steps(200);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void The_race_clock_and_the_computer_rider_allocate_nothing_per_step()
    {
        var without = Allocated(false);
        var with = Allocated(true);
        output.WriteLine($"200 steps: {with} B with the race components, {without} B without");
        Assert.True(with - without <= 512, $"{with - without} B more with the race components");
    }
}
