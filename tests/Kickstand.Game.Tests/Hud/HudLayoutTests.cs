/*
 * Measures the world rectangles of HUD widgets in a running host and checks that the speed digits
 * and the throttle knob stay clear of their neighbours. Text is judged by the approximate
 * measurer, since a widget's rectangle can be much larger than the text drawn in it.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Hud;

/// <summary>Widgets of the riding HUD that must not cover one another.</summary>
public class HudLayoutTests
{
    private static Rect RectOf(string name) => SceneObject.Find(name)!.GetComponent<RectTransform>()!.WorldRect;

    [Theory]
    [InlineData("rpm0")]
    [InlineData("rpm1")]
    [InlineData("rpm2")]
    [InlineData("rpm6")]
    [InlineData("gearbox")]
    [InlineData("gearcaption")]
    public void TheSpeedDigitsLeaveTheDialMarksAndTheGearClear(string other)
    {
        using var host = new RideHost();
        // One frame is run before any rectangle is read, so that the HUD has been updated.
        host.Steps(1);
        var speed = RectOf("speedtext");
        Assert.False(speed.Overlaps(RectOf(other)), $"speed {speed} covers {other} {RectOf(other)}");

        var text = SceneObject.Find("speedtext")!.GetComponent<Text>()!;
        // Takes 8 as the width of any digit; the check covers three digits, not four.
        var widest = 3 * ApproximateTextMeasurer.Instance.Advance(text.Font, '8', text.FontSize);
        Assert.True(widest <= speed.Width, $"three digits ({widest}) fit the speed's room ({speed.Width})");
    }

    /// <summary>
    /// Both ends and the middle of the travel; the ends are where the knob could leave the track.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void TheThrottleKnobStaysInsideItsTrackAndOffTheCaption(float value)
    {
        using var host = new RideHost(preset: () => Settings.SetInt(ControlOptions.ThrottleKey, 1));
        var slider = SceneObject.Find("accelslider")!.GetComponent<Slider>()!;
        slider.Value = value;
        host.Steps(1);
        var track = slider.RectTransform.WorldRect;
        var knob = slider.HandleRect!.WorldRect;
        // The 0.01 allows for float rounding along Y, the direction in which the knob travels.
        Assert.True(knob.X >= track.X && knob.XMax <= track.XMax && knob.Y >= track.Y - 0.01f && knob.YMax <= track.YMax + 0.01f, $"knob {knob} inside track {track}");
        Assert.True(knob.Width < track.Width, "the knob is narrower than its track");
        // The caption is one centred line in a rect as big as the slider.
        var label = slider.Transform.Find("label")!.GetComponent<Text>()!;
        var box = label.RectTransform.WorldRect;
        var line = ApproximateTextMeasurer.Instance.LineHeight(label.Font, label.FontSize);
        // The full label rectangle would overlap the knob at every value, so only the text line is
        // used. With a centre at 100 and a line height of 20 it spans 90 to 110.
        var caption = new Rect(box.X, box.Center.Y - (line / 2f), box.Width, line);
        Assert.False(knob.Overlaps(caption), $"knob {knob} covers the caption {caption}");
    }
}
