/*
 * Checks the table of bike models and the lookup by number, without starting a ride. The table
 * test adds a line of text for each rule a row breaks and asserts once at the end, so a single run
 * reports all the faults together. The second test covers the lookup for numbers that have no row.
 */
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class BikeModelsTests
{
    [Fact]
    public void TableIsConsistent()
    {
        var problems = new List<string>();
        var models = BikeModels.Models;
        if (models.Count != BikeModels.Count)
        {
            problems.Add($"{models.Count} rows for {BikeModels.Count} models");
        }

        for (var i = 0; i < models.Count; i++)
        {
            var m = models[i];
            if (m.Number != i)
            {
                problems.Add($"row {i} carries number {m.Number}");
            }

            if (m.Gears.Length is < 4 or > 7)
            {
                problems.Add($"model {i}: {m.Gears.Length} gear ratios");
            }

            if (m.Gears[0] >= 0f)
            {
                problems.Add($"model {i}: reverse ratio {m.Gears[0]} is not negative");
            }

            // Entry 0 is the negative reverse ratio, so the comparison begins with gear 2 against
            // gear 1. Starting at 1 would set a forward gear against reverse.
            for (var g = 2; g < m.Gears.Length; g++)
            {
                if (m.Gears[g] >= m.Gears[g - 1])
                {
                    problems.Add($"model {i}: ratio of gear {g} does not fall");
                }
            }

            if (m.Speed <= 0 || m.Acc <= 0)
            {
                problems.Add($"model {i}: speed {m.Speed}, acc {m.Acc}");
            }
        }

        var big = models.Where(m => m.Big).Select(m => m.Number).ToArray();
        if (big.Length != 1)
        {
            problems.Add($"big bikes: {string.Join(",", big)}");
        }

        var twin = models.Where(m => m.TwinRear).Select(m => m.Number).ToArray();
        if (!twin.SequenceEqual([25, 26]))
        {
            problems.Add($"twin rear tyres: {string.Join(",", twin)}");
        }

        var police = models.Where(m => m.Police).Select(m => m.Number).ToArray();
        if (!police.SequenceEqual([26, 27]))
        {
            problems.Add($"police: {string.Join(",", police)}");
        }

        // Stricter than the range check per row: each length from 4 to 7 must also occur
        // somewhere. If the last row with 7 ratios went, this would report 4,5,6.
        var lengths = models.Select(m => m.Gears.Length).Distinct().Order().ToArray();
        if (!lengths.SequenceEqual([4, 5, 6, 7]))
        {
            problems.Add($"gear table lengths in use: {string.Join(",", lengths)}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// A number below or above the table must give model 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(45)]
    public void UnknownModelFallsBackToModelZero(int number) => Assert.Equal(0, BikeModels.Get(number).Number);
}
