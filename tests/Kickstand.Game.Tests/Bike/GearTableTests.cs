/*
 * Compares the gear table row by row with expected values for boxes of four to seven ratios, then
 * checks lookups outside it and the first-gear divisors. A box of n ratios has rows for gears 1 to
 * n - 1, so gear 6 of 6 has none.
 */
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class GearTableTests
{
    public static TheoryData<int, int, int, float, float, int, int, int> Rows => new()
    {
        // ratios, gear, power, divisor, lift, wheelie, grip, limit for a speed stat of 61
        { 4, 1, 0, 2f, 1f, 0, 0, 30 },
        { 4, 2, -15, 1.5f, 0.9f, -20, 20, 40 },
        { 4, 3, -20, 1f, 0.5f, -40, 40, 61 },
        { 5, 1, 0, 3f, 1f, 0, 0, 20 },
        { 5, 2, -5, 2f, 0.9f, -15, 15, 30 },
        { 5, 3, -10, 1.5f, 0.8f, -30, 30, 40 },
        { 5, 4, -25, 1f, 0.5f, -40, 40, 61 },
        { 6, 1, 0, 4f, 1f, 0, 0, 15 },
        { 6, 2, -5, 3f, 0.9f, -10, 10, 20 },
        { 6, 3, -10, 2f, 0.8f, -20, 20, 30 },
        { 6, 4, -15, 1.5f, 0.7f, -30, 30, 40 },
        { 6, 5, -20, 1f, 0.5f, -40, 40, 61 },
        { 7, 1, 0, 3f, 1f, 0, 0, 20 },
        { 7, 2, -5, 2f, 0.9f, 0, 10, 30 },
        { 7, 3, -10, 1.5f, 0.8f, -5, 20, 40 },
        { 7, 4, -15, 1.4f, 0.7f, -30, 30, 43 },
        { 7, 5, -20, 1.2f, 0.6f, -40, 40, 50 },
        { 7, 6, -25, 1f, 0.5f, -50, 50, 61 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EveryRow(int ratios, int gear, int power, float divisor, float lift, int wheelie, int grip, int limitFor61)
    {
        Assert.True(GearTable.TryGet(ratios, gear, out var row));
        Assert.Equal(new GearRow(power, divisor, lift, wheelie, grip), row);
        // The limit is the stat over the divisor with the fraction cut off: gear 4 of 7 gives 61 /
        // 1.4 = 43.57, so 43.
        Assert.Equal(limitFor61, (int)row.SpeedLimit(61));
    }

    [Fact]
    public void RealDivisorsKeepTheFraction()
    {
        // The row itself returns 43.57; cutting to a whole number is left to the caller.
        GearTable.TryGet(7, 4, out var row);
        Assert.Equal(61f / 1.4f, row.SpeedLimit(61), 4);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(8, 1)]
    [InlineData(6, 0)]
    [InlineData(6, 6)]
    public void GearsOutsideTheTableHaveNoRow(int ratios, int gear) => Assert.False(GearTable.TryGet(ratios, gear, out _));

    /// <summary>
    /// Must agree with the divisor of gear 1 in the rows above. A ratio count without rows returns
    /// 0, so a caller has to check before dividing by it.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 4)]
    [InlineData(7, 3)]
    [InlineData(3, 0)]
    [InlineData(8, 0)]
    public void FirstGearDivisor(int ratios, int divisor) => Assert.Equal(divisor, GearTable.FirstGearDivisor(ratios));
}
