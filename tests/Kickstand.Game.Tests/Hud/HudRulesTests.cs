/*
 * Pins the pure rules behind the HUD readouts: the needle angle, the speed text, and the gear
 * letter with its colour. A last test checks that the text comes without allocating, as these
 * rules are asked again and again during a ride.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Hud;

public class HudRulesTests
{
    /// <summary>
    /// The angle is rpm / 27 - 160, held between -180 and 90: 2700 gives -60, 9000 would give 173
    /// and stops at 90, and -1000 would give -197 and stops at -180. NaN counts as 0 rpm.
    /// </summary>
    [Theory]
    [InlineData(0f, -160f)]
    [InlineData(4320f, 0f)]
    [InlineData(2700f, -60f)]
    [InlineData(6750f, 90f)]
    [InlineData(9000f, 90f)]
    [InlineData(-1000f, -180f)]
    [InlineData(float.NaN, -160f)]
    public void TachometerAngle(float rpm, float angle) => Assert.Equal(angle, HudRules.TachometerAngle(rpm), 3);

    [Theory]
    [InlineData(41.9f, "41")]
    [InlineData(0.99f, "0")]
    [InlineData(0f, "0")]
    [InlineData(120f, "120")]
    [InlineData(1234.5f, "1234")]
    [InlineData(float.NaN, "0")]
    public void SpeedIsTruncatedNotRounded(float speed, string text) => Assert.Equal(text, HudRules.SpeedText(speed));

    /// <summary>
    /// For an automatic, a speed of 1 still counts as standing. A manual ignores speed, and only
    /// gear 0 is R, so -1 is shown as a number.
    /// </summary>
    public static TheoryData<bool, int, bool, float, string, string> GearRows => new()
    {
        // automatic: a forward gear while moving, else R while moving, else N
        { true, 1, false, 0f, "N", "white" },
        { true, 1, false, 1f, "N", "white" },
        { true, 2, false, 30f, "2", "green" },
        { true, 0, false, 5f, "R", "red" },
        { true, 0, true, 0.5f, "N", "white" },
        // manual: the clutch shows N whatever gear, then a gear, then R
        { false, 3, true, 40f, "N", "white" },
        { false, 3, false, 40f, "3", "green" },
        { false, 1, false, 0f, "1", "green" },
        { false, 0, false, 0f, "R", "red" },
        { false, -1, false, 3f, "-1", "green" },
    };

    [Theory]
    [MemberData(nameof(GearRows))]
    public void GearLetter(bool automatic, int gear, bool neutral, float speed, string text, string colour)
    {
        var (shown, color) = HudRules.GearLetter(automatic, gear, neutral, speed);
        Assert.Equal(text, shown);
        // Colours are spelled out here and not taken from HudRules, so a changed constant there
        // fails the test.
        var expected = colour switch { "green" => new Color(0f, 1f, 0f), "red" => new Color(1f, 0f, 0f), _ => new Color(1f, 1f, 1f) };
        Assert.Equal(expected, color);
    }

    [Fact]
    public void NumbersComeFromTheCacheWithoutAllocating()
    {
        // A first call outside the measurement keeps one-time set-up out of the count.
        HudRules.SpeedText(57.3f);
        // The least of a few runs, so that work the runtime does on the side cannot fail the test.
        var least = long.MaxValue;
        for (var run = 0; run < 3 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1000; i++)
            {
                // Speeds run from 0 to about 699 and gears from 0 to 5; a string built for any of
                // them would show in every run and keep the least above zero.
                HudRules.SpeedText(i * 0.7f);
                HudRules.GearLetter(true, i % 6, false, i);
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }
}
