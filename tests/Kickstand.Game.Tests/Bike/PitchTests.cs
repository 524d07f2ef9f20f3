/*
 * Checks the engine sound's pitch for a range of bike models and the limits of the general curve.
 * A model's row turns rpm, idle speed, shift-up speed and road speed into a pitch.
 */
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class PitchTests
{
    // idle 700, shift-up 4000: at 2350 rpm b = 0.5.
    [Theory]
    [InlineData(0, 1.7f, 2.1f)]
    [InlineData(1, 1.5f, 2.1f)]
    [InlineData(3, 0.75f, 2.1f)]
    [InlineData(33, 0.75f, 2.1f)]
    [InlineData(5, 1.2f, 2.1f)]
    [InlineData(28, 1.2f, 2.6f)]
    [InlineData(35, 1.2f, 2.6f)]
    [InlineData(7, 1.2f * 0.7f, 0.8f)]
    [InlineData(24, 1.2f * 0.7f, 0.8f)]
    [InlineData(9, 1.3f * 0.6f, 2.1f)]
    [InlineData(11, 2.25f, 2.1f)]
    [InlineData(22, 1.05f, 2.1f)]
    [InlineData(32, 1.05f, 2.1f)]
    [InlineData(34, 1f, 2.1f)]
    [InlineData(41, 30f * 0.02f, 2.1f)]
    [InlineData(44, 1.7f, 2.1f)]
    public void PitchByModel(int model, float pitch, float highCap)
    {
        var row = BikeModels.Get(model).Pitch;
        // Model 41 is the row whose expected value comes from the road speed: 30 * 0.02 = 0.6.
        Assert.Equal(pitch, row.Pitch(2350f, 700f, 4000f, speed: 30f), 4);
        Assert.Equal(highCap, row.HighCap);
    }

    [Theory]
    [InlineData(700f, 1f)]
    [InlineData(100000f, 10f)]
    [InlineData(0f, 1f)]
    public void CurveIsClampedToOneToTen(float rpm, float expected) =>
        Assert.Equal(expected, new PitchRow(PitchKind.Curve, 1f, 1f, 2.1f).Pitch(rpm, 700f, 4000f, 0f), 4);

    [Fact]
    public void EqualIdleAndShiftSpeedsGiveAFinitePitch() =>
        Assert.True(float.IsFinite(PitchRow.Default.Pitch(700f, 700f, 700f, 0f)));
}
