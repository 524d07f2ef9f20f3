/*
 * Checks the small widgets of the UI lab scene frame by frame: gauges, tint buttons, spinning
 * cubes, the frame time label and the time switch. The constructor makes a runtime current,
 * collects its log in a list and loads the scene, so each test starts from a fresh one. Frames
 * advances time in steps of 0.02 s, and the expected frame numbers depend on that length.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Menus;

public sealed class UiLabTests : IDisposable
{
    private readonly Runtime rt;
    private readonly Runtime.Scope scope;
    private readonly List<string> lines = [];

    public UiLabTests()
    {
        rt = GameSetup.CreateRuntime(SettingsStore.InMemory());
        // Lets debug lines through to the list, which the tests on logging search.
        rt.Log.MinimumLevel = LogLevel.Debug;
        rt.Log.Sink = (_, line) => lines.Add(line);
        scope = rt.MakeCurrent();
        Assert.True(rt.LoadSceneNow(UiLab.Name));
    }

    /// <summary>
    /// The scope ends before the runtime it made current is disposed.
    /// </summary>
    public void Dispose()
    {
        scope.Dispose();
        rt.Dispose();
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            rt.Frame(0.02f);
        }
    }

    private static string Shown(string gauge) => SceneObject.Find(gauge + "text")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// The gauge gains about 0.43% a frame, so frame 232 stands just under 100% and frame 233 would
    /// pass it. The value is held at the maximum there, and 50 more frames change nothing.
    /// </summary>
    [Fact]
    public void The_fill_gauge_is_full_from_frame_233_and_stays()
    {
        Frames(1);
        Assert.Equal("0.43%", Shown("radialfill"));
        Frames(231);
        Assert.NotEqual("100.00%", Shown("radialfill"));
        Frames(1);
        Assert.Equal("100.00%", Shown("radialfill"));
        Frames(50);
        Assert.Equal("100.00%", Shown("radialfill"));
        Assert.Equal(1f, SceneObject.Find("radialfillfill")!.GetComponent<Image>()!.FillAmount);
    }

    [Fact]
    public void A_value_below_the_minimum_shows_zero()
    {
        var gauge = SceneObject.Find("radialfill")!.GetComponent<RadialFill>()!;
        // No frame runs before the check, so the assignment itself must raise -1 to 0 and refresh
        // the label.
        gauge.CurrentValue = -1f;
        Assert.Equal(("0.00%", 0f), (Shown("radialfill"), gauge.currentValue));
    }

    [Fact]
    public void The_wrapping_gauge_restarts_at_frame_74_and_logs_once_per_wrap()
    {
        var gauge = SceneObject.Find("radialprogress")!.GetComponent<RadialProgress>()!;
        Frames(73);
        Assert.DoesNotContain("Progress Complete", lines);
        Frames(1);
        Assert.Single(lines, l => l == "Progress Complete");
        // After the wrap the gauge stands a little above zero. The second wrap needs at most
        // another 74 frames.
        Assert.Equal(0.0202f, gauge.CurrentValue, 3);
        Frames(74);
        Assert.Equal(2, lines.Count(l => l == "Progress Complete"));
    }

    [Fact]
    public void The_frame_time_label_scales_with_the_screen_height()
    {
        // With a height of 1920, 640 is a third, 96 a twentieth, and 38 a fiftieth (38.4) without
        // its fraction.
        Assert.Equal((0, 640, 1080, 38, 96), FPSDisplay.Layout(1080, 1920));
        Assert.Equal("20.0 ms (50 fps)", FPSDisplay.Caption(0.02f));
    }

    [Fact]
    public void The_tint_buttons_go_grey_while_held_and_white_on_release()
    {
        Frames(1);
        var image = SceneObject.Find("tintbutton1")!.GetComponent<Image>()!;
        Assert.True(rt.Ui.Hold("tintbutton1", true));
        Assert.Equal(nappivari.Pressed, image.Color);
        Assert.True(rt.Ui.Hold("tintbutton1", false));
        // The released colour has channels of 255, not 1, and half alpha.
        Assert.Equal(new Color(255f, 255f, 255f, 0.5f), image.Color);
    }

    [Fact]
    public void The_cubes_spin_fifty_degrees_a_second_and_log_their_angles()
    {
        Frames(50);
        // 50 frames of 0.02 s make one second, hence 50 degrees.
        Assert.Equal(50f, SceneObject.Find("spinner")!.Transform.EulerAngles.Y, 2);
        Assert.Contains(lines, l => l.StartsWith("eee:", StringComparison.Ordinal));
    }

    [Fact]
    public void Stop_time_stops_the_game_until_go_on()
    {
        Frames(1);
        Assert.True(rt.Ui.Click("stoptime"));
        Frames(1);
        Assert.Equal(0f, GameTime.Scale);
        var spinner = SceneObject.Find("spinner")!.Transform;
        // Read once the scale is already 0, so that no late movement is left to spoil the
        // comparison.
        var angle = spinner.EulerAngles.Y;
        Frames(10);
        Assert.Equal(angle, spinner.EulerAngles.Y);
        Assert.True(rt.Ui.Click("goon"));
        Frames(10);
        Assert.Equal(1f, GameTime.Scale);
        Assert.NotEqual(angle, spinner.EulerAngles.Y);
    }
}
