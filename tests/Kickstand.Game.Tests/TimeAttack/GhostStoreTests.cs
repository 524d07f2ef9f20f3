/*
 * Checks how a faster lap overwrites the ghost samples of loop 6 in the settings store, and how a
 * scene load turns stored samples back into a path. One test closes two laps through
 * TimeAttackHost and reloads the scene; the other fills the store in the preset callback, ahead of
 * the load, and inspects the lists the loader built.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.TimeAttack;

/// <summary>The record path in the settings store across scene loads, through the lap closes on "maali".</summary>
public class GhostStoreTests
{
    private static readonly string[] Words = ["positionx", "positiony", "positionz", "rotationx", "rotationy", "rotationz", "rotationw"];

    [Fact]
    public void AShorterRecordReplacesTheWholeGhostAndTheNextLoadReadsOnlyIt()
    {
        using var host = new TimeAttackHost();
        host.PutBike(host.Ride.Bike!.Transform.Position);
        TimeAttackHost.Cross();
        // A sample falls every 5 steps of 0.02 s, so 152 steps leave 30 samples and 102 steps
        // leave 20. Indices 20 to 29 of the longer ghost must then be gone.
        Lap(host, 152);
        Assert.Equal(30, TimeAttackHost.StoredCount());
        Lap(host, 102);
        Assert.Equal(20, TimeAttackHost.StoredCount());
        for (var i = 20; i < 30; i++)
        {
            foreach (var word in Words)
            {
                Assert.False(Settings.HasKey(timeattack.SampleKey(6, word, i)), timeattack.SampleKey(6, word, i));
            }
        }

        Assert.True(host.Runtime.LoadSceneNow(TimeAttackTrack.Name));
        host.Steps(1);
        Assert.Equal(20, TimeAttackHost.Lap.ennatyspaikat.Count);
        Assert.Equal(20, TimeAttackHost.Lap.ennatysasennot.Count);
    }

    private static void Lap(TimeAttackHost host, int steps)
    {
        host.Steps(steps);
        TimeAttackHost.Hit(2);
        TimeAttackHost.Cross();
    }

    /// <summary>
    /// Without a count (-1) the loader takes indices until one is absent. With a count of 10,
    /// samples 10 to 13 are ignored, while a gap at index 7 cuts the path to 7 and logs a line.
    /// </summary>
    [Theory]
    [InlineData(-1, 10, -1, 10, false)]
    [InlineData(10, 10, 7, 7, true)]
    [InlineData(10, 14, -1, 10, false)]
    [InlineData(5, 0, -1, 0, true)]
    public void TheLoaderReadsTheStoredCountOrWithoutOneTheRunOfIndices(int count, int samples, int missing, int loaded, bool logs)
    {
        var lines = new List<string>();
        using var host = new TimeAttackHost(1, () =>
        {
            for (var i = 0; i < samples; i++)
            {
                if (i == missing)
                {
                    continue;
                }

                for (var w = 0; w < Words.Length; w++)
                {
                    Settings.SetFloat(timeattack.SampleKey(6, Words[w], i), i + (w * 0.1f));
                }
            }

            if (count >= 0)
            {
                Settings.SetInt(timeattack.CountKey(6), count);
            }

            // The sink is set before the scene loads, since the loader logs during the load.
            Runtime.Current.Log.Sink = (_, line) => lines.Add(line);
        });

        var path = TimeAttackHost.Lap.ennatyspaikat;
        Assert.Equal(loaded, path.Count);
        for (var i = 0; i < loaded; i++)
        {
            Assert.Equal(i, path[i].X);
            Assert.Equal(i + 0.2f, path[i].Z);
            Assert.Equal(i + 0.6f, TimeAttackHost.Lap.ennatysasennot[i].W);
        }

        Assert.Equal(logs, lines.Any(l => l.Contains("ghost 6", StringComparison.Ordinal)));
    }
}
