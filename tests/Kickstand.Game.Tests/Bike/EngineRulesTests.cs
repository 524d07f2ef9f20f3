/*
 * Pins the engine arithmetic: the torque band and its factor, the wanted rpm, the wheel sample,
 * one step of engine speed and the backfire condition. The calls take their state as arguments and
 * return the next value, so the tests need no bike, and those that watch a development over time
 * feed the result back in themselves.
 */
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class EngineRulesTests
{
    [Theory]
    [InlineData(0f, 0, 0.6f)]
    [InlineData(249f, 0, 0.6f)]
    [InlineData(250f, 1, 0.65f)]
    [InlineData(1750f, 7, 1f)]
    [InlineData(2249f, 8, 1f)]
    [InlineData(2250f, 9, 0.95f)]
    [InlineData(5249f, 20, 0.1f)]
    [InlineData(5250f, 21, 0.05f)]
    [InlineData(99999f, 21, 0.05f)]
    [InlineData(-300f, 0, 0.6f)]
    [InlineData(float.NaN, 0, 0.6f)]
    public void TorqueBands(float rpm, int band, float factor)
    {
        // Bands are 250 rpm wide and cut off the fraction: 2249 / 250 = 8.996 gives band 8. The
        // index stays within 0 to 21, so 99999 lands in the last band and both -300 and NaN in the
        // first.
        Assert.Equal(band, EngineRules.Band(rpm, 250f));
        Assert.Equal(factor, EngineRules.NewEfficiencyTable()[band]);
    }

    [Fact]
    public void WantedRpmSettlesAtFiftyFiveHundredTimesThrottle()
    {
        // One call moves only part of the way, so the result is fed back until it settles at 0.5 *
        // 5500 = 2750.
        var wanted = 0f;
        for (var i = 0; i < 300; i++)
        {
            wanted = EngineRules.WantedRpm(0.5f, wanted);
        }

        Assert.Equal(2750f, wanted, 1);
    }

    [Theory]
    [InlineData(true, false, 1, 0.5f, 700f)]
    [InlineData(false, true, 1, 0.5f, 350f)]
    [InlineData(false, true, 2, 0.5f, 1234f)]
    [InlineData(false, false, 1, 0.5f, 1234f)]
    public void EngineSampleOfADrivenWheel(bool neutral, bool brake, int gear, float accel, float expected) =>
        Assert.Equal(expected, EngineRules.Sample(700f, accel, neutral, brake, gear, 1234f));

    /// <summary>
    /// The rows in motion keep 95 % of the rpm and add a share of sample times ratio, here 100 * 9
    /// = 900. A closed throttle adds 2.5 %, giving 1922.5; in gear it is 5 % plus 20, giving 1965.
    /// At 900 rpm the closed formula would give 877.5, but the row expects idle speed, 700.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool, bool, float> Speeds => new()
    {
        // case, rpm, sample, ratio, throttle, neutral, shift, expected (model 3, cdi 2, idle 700)
        { "closed, high", 2000f, 100f, 9f, 0f, false, false, 2000f * 0.95f + 900f * 0.025f },
        { "closed, low", 900f, 100f, 9f, 0f, false, false, 700f },
        { "neutral, wide open", 3000f, 0f, 9f, 1f, true, false, 3000f + 153f + 60f },
        { "neutral, limiter", 5600f, 0f, 9f, 1f, true, false, 4800f },
        { "neutral, part throttle", 3000f, 0f, 9f, 0.4f, true, false, 3000f + 0.4f * 103f + 60f },
        { "neutral, part throttle high", 4100f, 0f, 9f, 0.4f, true, false, 4090f },
        { "neutral, part throttle cap", 3990f, 0f, 9f, 0.4f, true, false, 3900f },
        { "neutral, half", 3000f, 0f, 9f, 0.5f, true, false, 3000f },
        { "in gear", 2000f, 100f, 9f, 1f, false, false, 1900f + 900f * 0.05f + 20f },
        { "in gear, lifting", 2000f, 100f, 9f, 1f, false, true, 1900f + 900f * 0.1f + 20f },
        { "in gear, limiter", 5900f, 1000f, 9f, 1f, false, false, 5300f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void EngineSpeedStep(string name, float rpm, float sample, float ratio, float throttle, bool neutral, bool shift, float expected)
    {
        var got = EngineRules.EngineSpeed(rpm, sample, ratio, throttle, throttle, neutral, shift, model: 3, cdi: 2, idleRpm: 700f);
        Assert.True(Math.Abs(expected - got) < 0.01f, $"{name}: expected {expected}, got {got}");
    }

    [Fact]
    public void NeutralRevsBounceBetweenLimiterAndDrop()
    {
        var rpm = 700f;
        var seen = new List<float>();
        for (var i = 0; i < 100; i++)
        {
            rpm = EngineRules.EngineSpeed(rpm, 0f, 9f, 1f, 1f, neutral: true, shift: false, model: 0, cdi: 1, idleRpm: 700f);
            seen.Add(rpm);
        }

        // The list is searched for exactly 4800, so the limiter has to set that value, not
        // subtract an amount from the current rpm.
        Assert.Contains(4800f, seen);
        Assert.All(seen, r => Assert.InRange(r, 700f, 5700f));
    }

    /// <summary>
    /// 4000 rpm itself is not enough and cdi 3 fails even at 5000. The random draw is an argument,
    /// which keeps the outcome repeatable: in gear a draw of 1 passes and 2 does not.
    /// </summary>
    [Theory]
    [InlineData(4001f, 4, true, 0, true)]
    [InlineData(4001f, 4, false, 1, true)]
    [InlineData(4001f, 4, false, 2, false)]
    [InlineData(4000f, 4, true, 1, false)]
    [InlineData(5000f, 3, true, 1, false)]
    public void Backfire(float rpm, int cdi, bool neutral, int draw, bool expected) =>
        Assert.Equal(expected, EngineRules.Backfires(rpm, cdi, neutral, draw));
}
