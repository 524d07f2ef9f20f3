/*
 * Checks how one call of WheelieEvolution changes the wheelie and endo angles. No bike lab is
 * used: a test makes its own Runtime current, builds a bare bike with Bare, writes the input
 * fields and calls the method with a 0.02 s step. The table covers the ordinary rules, and two
 * further tests cover the keulii flag and extreme speeds.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

/// <summary>
/// The bike's own rules, driven by writing its input fields (accelFwd, accelBack, shift…) directly rather than through
/// the riding controls; <see cref="RideControlsTests"/> rides through the keys and the pointer.
/// </summary>
public class WheelieEvolutionTests
{
    /// <summary>
    /// The expected values show the change per frame. Lifting adds 3.5 from flat, 1.5 at 40 and 1
    /// at 85. Above the wheelie speed a raised wheel still gains 30 * 0.02 / 0.9 * 3.5, about 2.33,
    /// but a flat one does not start. A closed throttle takes 1.5 at 50 and 0.3 at 90, yet adds 0.3
    /// at 95. Relaxation takes 2.76 from a wheelie at 50 and 1.32 at 75.
    /// </summary>
    public static IEnumerable<object[]> Frames => new List<object[]>
    {
        // case, wheelie, endo, speed, throttle, back, shifting, shift2, lean back, wheelie after, endo after (one 0.02 s frame)
        new object[] { "lift from flat", 0f, 0f, 30f, 1f, 0f, true, false, false, 3.5f, 0f },
        new object[] { "lift past 30", 40f, 0f, 30f, 1f, 0f, true, false, false, 41.5f, 0f },
        new object[] { "lift past 80", 85f, 0f, 30f, 1f, 0f, true, false, false, 86f, 0f },
        new object[] { "no start above the wheelie speed", 0f, 0f, 45f, 1f, 0f, true, false, false, 0f, 0f },
        new object[] { "held above the wheelie speed", 20f, 0f, 45f, 1f, 0f, true, false, false, 20f + 30f * 0.02f / 0.9f * 3.5f, 0f },
        new object[] { "too slow without leaning back", 20f, 0f, 15f, 1f, 0f, true, false, false, 18.5f, 0f },
        new object[] { "slow with leaning back", 20f, 0f, 15f, 1f, 0f, true, false, true, 20f + 30f * 0.02f / 0.3f * 3.5f, 0f },
        new object[] { "part throttle sinks", 20f, 0f, 30f, 0.45f, 0f, true, false, false, 19.88f, 0f },
        new object[] { "closed throttle below 70", 50f, 0f, 30f, 0f, 0f, true, false, false, 48.5f, 0f },
        new object[] { "closed throttle at 90 falls", 90f, 0f, 30f, 0f, 0f, true, false, false, 89.7f, 0f },
        new object[] { "closed throttle past 90 rises", 95f, 0f, 30f, 0f, 0f, true, false, false, 95.3f, 0f },
        new object[] { "past 90 at a standstill goes to the top", 95f, 0f, 0f, 0f, 0f, true, false, false, 120f, 0f },
        new object[] { "relaxation", 50f, 80f, 30f, 0f, 0f, false, false, false, 47.24f, 78.44f },
        new object[] { "relaxation from 70", 75f, 60f, 30f, 0f, 0f, false, false, false, 73.68f, 57.24f },
        new object[] { "endo with the back button", 0f, 0f, 30f, 0f, -1f, false, true, false, 0f, 3.5f },
        new object[] { "endo past 50 with the back button", 0f, 60f, 30f, 0f, -1f, false, true, false, 0f, 62.5f },
        new object[] { "endo past 80 keeps rising", 0f, 85f, 30f, 0f, 0f, false, true, false, 0f, 86f },
        new object[] { "endo falls below 30", 0f, 20f, 30f, 0f, 0f, false, true, false, 0f, 17.24f },
        new object[] { "endo button drops a wheelie first", 20f, 0f, 30f, 0f, -1f, false, true, false, 6.44f, 0f },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void OneFrame(string name, float wheelie, float endo, float speed, float throttle, float back, bool shifting, bool shift2, bool leanBack, float wheelieAfter, float endoAfter)
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        // The runtime has to be current before Bare runs, because the SceneObject made there is
        // given no runtime. The using variables are disposed in reverse, scope first.
        using var scope = rt.MakeCurrent();
        var bike = Bare();
        bike.Wheelie = wheelie;
        bike.Endo = endo;
        bike.speed = speed;
        bike.accelFwd = throttle;
        bike.accelBack = back;
        bike.shifting = shifting;
        bike.shift2 = shift2;
        bike.nojaataakse = leanBack;

        bike.WheelieEvolution(0.02f);

        // The comparison allows for float rounding, and the message carries the row's name so that
        // a failure can be found in the table.
        Assert.True(MathF.Abs(bike.Wheelie - wheelieAfter) < 1e-3f, $"{name}: wheelie {bike.Wheelie}, expected {wheelieAfter}");
        Assert.True(MathF.Abs(bike.Endo - endoAfter) < 1e-3f, $"{name}: endo {bike.Endo}, expected {endoAfter}");
    }

    [Fact]
    public void KeuliiSkipsTheRelaxation()
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        var bike = Bare();
        bike.Wheelie = 50f;
        // With neither shifting nor shift2 set, a wheelie at 50 would relax to 47.24, as in the
        // table; keulii holds it at 50.
        bike.keulii = 1;
        bike.WheelieEvolution(0.02f);
        Assert.Equal(50f, bike.Wheelie);
    }

    [Fact]
    public void NothingTurnsNonFinite()
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        var bike = Bare();
        float[] speeds = [0f, 1e-6f, float.NaN, float.PositiveInfinity, 5f];
        foreach (var s in speeds)
        {
            foreach (var shifting in (bool[])[true, false])
            {
                // Both angles are written again for each pass, so a result from one speed cannot
                // leak into the next.
                bike.Wheelie = 100f;
                bike.Endo = 90f;
                bike.speed = s;
                bike.shifting = shifting;
                bike.shift2 = !shifting;
                // Shifting runs with a closed throttle at a wheelie of 100, the range where the
                // angle rises by itself and a standstill sends it to the top. The other pass takes
                // the endo side with the throttle open.
                bike.accelFwd = shifting ? 0f : 1f;
                bike.WheelieEvolution(0.02f);
                Assert.True(float.IsFinite(bike.Wheelie) && float.IsFinite(bike.Endo), $"speed {s}: wheelie {bike.Wheelie}, endo {bike.Endo}");
            }
        }
    }

    private static BikeControl Bare()
    {
        var bike = new SceneObject("mopo").AddComponent<BikeControl>();
        // This is the top that the standstill row jumps to, from 95 to 120 in one frame.
        bike.bikeSetting.maxWheelie = 120f;
        return bike;
    }
}
