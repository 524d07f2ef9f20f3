/*
 * Drives sliders, toggles and input fields with simulated pointers and typed text, then checks
 * their values and the order of their events. MakeSlider and MakeField build a control around the
 * screen centre and hook its events to the fixture's journal, which Events() returns as one
 * comma-separated string. Listeners run in the order they were added, so the expected strings
 * depend on the helpers having attached theirs before a test adds its own.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public class ControlTests
{
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// The fill and the handle hang under separate stretched areas, so the slider can place them by
    /// anchors relative to its full width. The handle has a width of 20 and takes its height from
    /// the area.
    /// </summary>
    private static Slider MakeSlider(UiFixture ui, List<string> journal)
    {
        // 400 wide, from x 440 to 840, with a fill area and a handle area covering it.
        var back = ui.Panel("throttle", Centre, new Vector2(400, 40));
        var slider = back.SceneObject.AddComponent<Slider>();
        var fillArea = RectTransform.CreateStretched("fill area", back.Transform);
        var fill = RectTransform.CreateStretched("fill", fillArea.Transform);
        fill.SceneObject.AddComponent<Image>().RaycastTarget = false;
        var handleArea = RectTransform.CreateStretched("handle area", back.Transform);
        var handle = RectTransform.Create("handle", handleArea.Transform, Vector2.Zero, new Vector2(20, 0));
        handle.SceneObject.AddComponent<Image>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.OnValueChanged.AddListener(v => journal.Add(FormattableString.Invariant($"changed {v:0.##}")));
        slider.OnReleased.AddListener(() => journal.Add("released"));
        return slider;
    }

    [Fact]
    public void SliderFollowsPressAndDragThenReportsTheRelease()
    {
        using var ui = new UiFixture();
        var slider = MakeSlider(ui, ui.Journal);

        // The track runs from x 440 to 840, so 540 gives (540 - 440) / 400 = 0.25 and 740 gives
        // 0.75. At 2000 the pointer is far outside, yet it still drives the slider, clamped to 1.
        ui.Down(new Vector2(540, 360));
        ui.MoveTo(new Vector2(740, 370));
        ui.MoveTo(new Vector2(2000, 370));
        ui.Up(new Vector2(2000, 370));

        Assert.Equal("changed 0.25,changed 0.75,changed 1,released", ui.Events());
        Assert.Equal(1f, slider.Value);
        Assert.Equal(new Vector2(1, 1), slider.FillRect!.AnchorMax);
        // At value 1 the handle's position is the right end of the track, 440 + 400 = 840.
        Assert.Equal(840f, slider.HandleRect!.Transform.Position.X, 3);
    }

    [Fact]
    public void SliderSetToTheSameValueRaisesNothingAndReleaseHandlersMayResetIt()
    {
        using var ui = new UiFixture();
        var slider = MakeSlider(ui, ui.Journal);
        // Added after the journal's own listener, so "released" is recorded before the reset
        // raises "changed 0".
        slider.OnReleased.AddListener(() => slider.Value = 0f);

        // The slider already stands at 0, so this assignment must raise no event.
        slider.Value = 0f;
        Assert.Equal("", ui.Events());

        ui.Down(new Vector2(640, 360));
        ui.Up(new Vector2(640, 360));
        Assert.Equal("changed 0.5,released,changed 0", ui.Events());
        Assert.Equal(0f, slider.FillRect!.AnchorMax.X);
    }

    [Theory]
    [InlineData(0f, 10f, true, 2.5f, 2f)]
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -1f, 0f)]
    [InlineData(10f, 0f, false, 4f, 4f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    public void SliderValueIsClampedAndRoundedHalfToEven(float min, float max, bool whole, float set, float expected)
    {
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4, where rounding away
        // from zero would give 3 for the first. A range with Min above Max still accepts the
        // values between them, so 4 survives in 10 to 0, and NaN ends up as 0 instead of being
        // stored.
        using var ui = new UiFixture();
        var slider = MakeSlider(ui, ui.Journal);
        slider.Min = min;
        slider.Max = max;
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void VerticalSliderFromTheTopMeasuresDownwards()
    {
        using var ui = new UiFixture();
        var back = ui.Panel("v", Centre, new Vector2(40, 400));
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.TopToBottom;
        // The panel spans y 160 to 560 with y pointing up. A tap at 460 lies 100 below the top,
        // and 100 / 400 = 0.25.
        ui.Tap(new Vector2(640, 460));
        Assert.Equal(0.25f, slider.Value, 4);
    }

    [Fact]
    public void ToggleFlipsOnClickAndAGroupKeepsOneOn()
    {
        using var ui = new UiFixture();
        var group = new SceneObject("group").AddComponent<ToggleGroup>();
        var a = ui.Panel("a", new Vector2(300, 300), new Vector2(50, 50)).SceneObject.AddComponent<Toggle>();
        var b = ui.Panel("b", new Vector2(400, 300), new Vector2(50, 50)).SceneObject.AddComponent<Toggle>();
        var check = ui.Panel("check", new Vector2(300, 300), new Vector2(30, 30), a.Transform);
        // The check mark lies over toggle a, so it must let the pointer through for the tap to
        // land on the toggle's own panel.
        check.RaycastTarget = false;
        a.Graphic = check;
        a.Group = group;
        b.Group = group;
        a.OnValueChanged.AddListener(v => ui.Journal.Add("a " + v));
        b.OnValueChanged.AddListener(v => ui.Journal.Add("b " + v));

        ui.Tap(new Vector2(300, 300));
        Assert.True(a.IsOn);
        Assert.True(check.Enabled);
        // Turning b on switches a off first, which is why the journal holds "a False" before "b
        // True". The check mark's Enabled flag follows a, the toggle it was assigned to.
        ui.Tap(new Vector2(400, 300));
        Assert.False(a.IsOn);
        Assert.False(check.Enabled);

        // Without switch-off the one that is on stays on.
        ui.Tap(new Vector2(400, 300));
        Assert.True(b.IsOn);
        Assert.Equal("a True,a False,b True", ui.Events());
        Assert.Same(b, group.ActiveToggle);
    }

    private static InputField MakeField(UiFixture ui, int limit)
    {
        var field = ui.Panel("name", Centre, new Vector2(300, 50)).SceneObject.AddComponent<InputField>();
        var text = RectTransform.CreateStretched("Text", field.Transform).SceneObject.AddComponent<Text>();
        // Keeps the label from taking the press, so that a tap lands on the field's own panel and
        // focuses it.
        text.RaycastTarget = false;
        field.TextComponent = text;
        field.CharacterLimit = limit;
        field.OnValueChanged.AddListener(v => ui.Journal.Add("changed " + v));
        field.OnEndEdit.AddListener(v => ui.Journal.Add("end " + v));
        return field;
    }

    [Theory]
    [InlineData(5, "abcdefgh", "abcde")]
    [InlineData(0, "abcdefgh", "abcdefgh")]
    [InlineData(3, "ab\bcde", "acd")]
    [InlineData(4, "\b\bxy\tz", "xyz")]
    [InlineData(2, "\uD83D\uDE00\uD83D\uDE00", "\uD83D\uDE00")]
    public void InputFieldTypingKeepsToTheCharacterLimit(int limit, string typed, string expected)
    {
        // A limit of 0 means no limit. Backspace is applied in sequence: with limit 3, "ab\bcde"
        // goes a, ab, a, ac, acd, and the e is dropped. Backspace on empty text and the tab
        // character leave nothing behind. The limit counts UTF-16 units, so an emoji takes two,
        // and one that does not fit is dropped whole, not split.
        using var ui = new UiFixture();
        var field = MakeField(ui, limit);
        ui.Tap(Centre);
        Assert.True(field.IsFocused);
        ui.Input.TypeText(typed);
        ui.Frame();
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, field.TextComponent!.Value);
    }

    [Fact]
    public void InputFieldTakesTextOnlyWhileFocusedAndEndsOnEnterOrAPressElsewhere()
    {
        using var ui = new UiFixture();
        var field = MakeField(ui, 8);

        // Text typed without focus is discarded, not kept for later: after the next tap the field
        // reads "ab", not "lostab".
        ui.Input.TypeText("lost");
        ui.Frame();
        Assert.Equal("", field.Text);

        ui.Tap(Centre);
        // The newline ends the edit, so "cd" behind it is lost even though it arrives in the same
        // frame. The two letters raise a single "changed ab".
        ui.Input.TypeText("ab\ncd");
        ui.Frame();
        Assert.False(field.IsFocused);
        Assert.Equal("ab", field.Text);

        // Focusing again keeps the old text and appends to it, giving "abc".
        ui.Tap(Centre);
        ui.Input.TypeText("c");
        ui.Frame();
        ui.Tap(new Vector2(50, 50));
        Assert.False(field.IsFocused);
        Assert.Equal("changed ab,end ab,changed abc,end abc", ui.Events());

        // Text set from code is cut to the limit too.
        field.Text = "0123456789";
        Assert.Equal("01234567", field.Text);
    }
}
