/*
 * Pins the exact text of the settings keys for parts, tasks and odometers. A stored value is found
 * again only under the same string, so a changed format would cut players off from what they have
 * saved.
 */
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class KeysTests
{
    /// <summary>
    /// The type alone decides on the separator. Type 1 with model 10 gives partinuse110, and type
    /// 11 with model 0 would give the same if joined plainly, so a two-digit type is followed by an
    /// underscore.
    /// </summary>
    [Theory]
    [InlineData(3, 12, "partinuse312")]
    [InlineData(0, 0, "partinuse00")]
    [InlineData(9, 44, "partinuse944")]
    [InlineData(1, 10, "partinuse110")]
    [InlineData(11, 0, "partinuse11_0")]
    [InlineData(10, 5, "partinuse10_5")]
    public void PartInUseKeepsPlainJoinWhereItIsUnambiguous(int type, int model, string expected) =>
        Assert.Equal(expected, Keys.PartInUse(type, model));

    /// <summary>
    /// Joined plainly, model 1 type 11 stage 2 and model 11 type 1 stage 2 would both end in 1112.
    /// The stage comes last, so its width does not matter.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 2, "partpaid732")]
    [InlineData(1, 10, 2, "partpaid1_10_2")]
    [InlineData(11, 0, 2, "partpaid11_0_2")]
    [InlineData(1, 11, 2, "partpaid1_11_2")]
    [InlineData(11, 1, 2, "partpaid11_1_2")]
    public void PartPaidSeparatesWhenAnEarlierNumberHasTwoDigits(int model, int type, int stage, string expected) =>
        Assert.Equal(expected, Keys.PartPaid(model, type, stage));

    [Fact]
    public void NoTwoRecordsShareAKey()
    {
        var inUse = new Dictionary<string, (int, int)>();
        var paid = new Dictionary<string, (int, int, int)>();
        var clashes = new List<string>();
        // Walks 45 models, 12 types and 5 stages, which makes 540 in-use keys and 2700 paid keys.
        // Clashes are collected instead of stopping at the first, so a failure shows the whole
        // pattern.
        for (var model = 0; model < 45; model++)
        {
            for (var type = 0; type < 12; type++)
            {
                if (!inUse.TryAdd(Keys.PartInUse(type, model), (type, model)))
                {
                    clashes.Add($"partinuse {type}/{model}");
                }

                for (var stage = 0; stage < 5; stage++)
                {
                    if (!paid.TryAdd(Keys.PartPaid(model, type, stage), (model, type, stage)))
                    {
                        clashes.Add($"partpaid {model}/{type}/{stage}");
                    }
                }
            }
        }

        Assert.Empty(clashes);
    }

    [Theory]
    [InlineData(1, "task1event", "task1maa", "task1bike", "task1kesken")]
    [InlineData(3, "task3event", "task3maa", "task3bike", "task3kesken")]
    public void TaskKeys(int slot, string ev, string maa, string bike, string progress)
    {
        Assert.Equal(ev, Keys.TaskEvent(slot));
        Assert.Equal(maa, Keys.TaskMaa(slot));
        Assert.Equal(bike, Keys.TaskBike(slot));
        Assert.Equal(progress, Keys.TaskProgress(slot));
    }

    [Fact]
    public void OdometerOfModel() => Assert.Equal("odometer7", Keys.OdometerOf(7));
}
