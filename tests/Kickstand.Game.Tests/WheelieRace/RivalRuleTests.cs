/*
 * Pins the rival's rules as plain calls with no scene: the model for a level, the speed cap and
 * torque, the wheelie step and the pitch that is shown. The rows sit on both sides of the
 * thresholds, so a shifted boundary fails.
 */
using Kickstand.Game;

namespace Kickstand.Game.Tests.WheelieRace;

/// <summary>The computer rider's level tables and its wheelie step.</summary>
public class RivalRuleTests
{
    /// <summary>
    /// Each model holds until the next threshold: level 54 still gives 10 and level 55 gives 11.
    /// Numbers do not simply rise, since 150 gives 37 and 170 gives 34, and -1 gives 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 4)]
    [InlineData(9, 4)]
    [InlineData(10, 5)]
    [InlineData(20, 6)]
    [InlineData(30, 8)]
    [InlineData(40, 9)]
    [InlineData(50, 10)]
    [InlineData(54, 10)]
    [InlineData(55, 11)]
    [InlineData(65, 12)]
    [InlineData(75, 13)]
    [InlineData(90, 14)]
    [InlineData(110, 15)]
    [InlineData(130, 16)]
    [InlineData(150, 37)]
    [InlineData(169, 37)]
    [InlineData(170, 34)]
    [InlineData(900, 34)]
    public void The_rival_model_follows_the_level(int level, int model) => Assert.Equal(model, wheeliechallenge.RivalModel(level));

    /// <summary>
    /// Levels 49 and 50, and 99 and 100, sit on either side of the jumps in torque, from 998 to
    /// 5000 and from 4998 to 8998.
    /// </summary>
    [Theory]
    [InlineData(49, 2, 81, 998)]
    [InlineData(50, 0, 90, 5000)]
    [InlineData(100, 1, 148, 8998)]
    [InlineData(0, 0, 30, 1000)]
    [InlineData(99, 2, 137, 4998)]
    public void Speed_cap_and_torque_follow_the_level_and_the_draw(int level, int draw, int cap, int torque) =>
        Assert.Equal((cap, torque), enemy.LevelValues(level, draw));

    /// <summary>
    /// The draw sets the target: 100, 80 or 70 early on, and 70, 60 or 50 by z 1100. Late in the
    /// race the angle only falls, so 40 stays 40 under a target of 50. Speed 20 changes nothing,
    /// while 20.1 does.
    /// </summary>
    [Theory]
    // wheelie, speed, z, draw → next
    [InlineData(0f, 30f, 1000f, 0, 1f)]
    [InlineData(99f, 30f, 1000f, 0, 100f)]
    [InlineData(100f, 30f, 1000f, 0, 100f)]
    [InlineData(100f, 30f, 1060f, 0, 99f)]
    [InlineData(70f, 30f, 1100f, 0, 70f)]
    [InlineData(80f, 30f, 1000f, 1, 80f)]
    [InlineData(61f, 30f, 1100f, 1, 60f)]
    [InlineData(70f, 30f, 1000f, 2, 70f)]
    [InlineData(51f, 30f, 1100f, 2, 50f)]
    [InlineData(40f, 30f, 1100f, 2, 40f)]
    [InlineData(10f, 20f, 1000f, 0, 10f)]
    [InlineData(80f, 20f, 1100f, 0, 80f)]
    [InlineData(10f, 20.1f, 1000f, 0, 11f)]
    public void The_wheelie_moves_a_degree_a_step_towards_the_target_above_speed_20(float wheelie, float speed, float z, int draw, float next) =>
        Assert.Equal(next, enemy.StepWheelie(wheelie, speed, z, draw));

    /// <summary>
    /// The rows fit the angle minus 5 times the sine of twice the time: 70 at π/4 shows 65, and 100
    /// at 3π/4 shows 105. Exactly 40 is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData(40f, 1f, 40f)]
    [InlineData(70f, 0f, 70f)]
    [InlineData(70f, 0.7853982f, 65f)]
    [InlineData(100f, 2.3561945f, 105f)]
    public void Above_40_the_shown_pitch_wobbles_five_degrees(float wheelie, float time, float shown) =>
        Assert.Equal(shown, enemy.ShownPitch(wheelie, time), 3);
}
