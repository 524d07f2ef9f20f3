/*
 * Creates the play panel's controls and connects each to the component that acts on it. Build
 * places the rows; the helpers make one control group each, put its handler component on the
 * group's own object and register that component's methods as click listeners. A stepper or
 * launcher therefore keeps its handler on the box, shared by the buttons inside. Positions are
 * offsets from the parent's centre, which Center enforces after a widget is created.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The pickers of the play panel "levelwindow": the lava and drift steppers with their Select buttons, the ten world
/// tracks, the Ride button, the expert-mode toggle and the two launchers of the challenge scene.
/// </summary>
public static class LevelPickerUi
{
    public const int Tracks = 10;
    public const string PriceText = "10 000";
    public const string RideName = "startcompeti";

    private static readonly Color StepperColor = new(0.55f, 0.3f, 0.15f);
    private static readonly Color Track = new(0.25f, 0.35f, 0.55f);

    public static void Build(Transform window)
    {
        Stepper<selectlavalevel>(window, "lavastepper", StepperRow.Lava, "Lava", new Vector2(-420f, -120f));
        Stepper<selectdriftlevel>(window, "driftstepper", StepperRow.Drift, "Drift", new Vector2(-20f, -120f));
        var ride = Button(RideName, window, HudCorner.Top, default, new Vector2(120f, 52f), "Ride", GarageUi.Accent, 22);
        Center(ride, new Vector2(300f, -120f));
        ride.OnClick.AddListener(ride.SceneObject.AddComponent<startcompeti>().pressnow);
        ExpertToggle(window, new Vector2(480f, -120f));

        // Ten buttons in steps of 120, each 112 wide, leave gaps of 8; x runs from -540 for track
        // 0 to 540 for track 9, so the row is centred. A different count needs a new start or
        // step.
        for (var i = 0; i < Tracks; i++)
        {
            TrackButton(window, i, new Vector2(-540f + (i * 120f), -185f));
        }

        Launcher(window, "wheelielauncher", "Wheelie race", 1, new Vector2(-300f, -245f));
        Launcher(window, "challengelauncher", "Challenge tracks", 0, new Vector2(300f, -245f));
    }

    /// <summary>
    /// T selects the handler type, while the row supplies the caption's object name. The other
    /// children take the box name as prefix, such as "lavastepperminus", which keeps the two
    /// steppers' buttons apart when looked up by name.
    /// </summary>
    private static void Stepper<T>(Transform window, string name, StepperRow row, string title, Vector2 at) where T : LevelStepper, new()
    {
        var box = RectTransform.Create(name, window, Vector2.Zero, new Vector2(380f, 52f));
        Center(box, at);
        var stepper = box.SceneObject.AddComponent<T>();
        var minus = Button(name + "minus", box.Transform, HudCorner.Top, default, new Vector2(44f, 44f), "\u2212", StepperColor, 26);
        // Inside the 380 wide box the parts follow as minus (-182 to -138), caption (-135 to 15),
        // plus (18 to 62) and Select (70 to 190), so widening one means shifting its neighbours.
        Center(minus, new Vector2(-160f, 0f));
        minus.OnClick.AddListener(stepper.minuslevel);
        var plus = Button(name + "plus", box.Transform, HudCorner.Top, default, new Vector2(44f, 44f), "+", StepperColor, 26);
        Center(plus, new Vector2(40f, 0f));
        plus.OnClick.AddListener(stepper.pluslevel);
        var caption = Text(row.Caption, box.Transform, HudCorner.Top, default, new Vector2(150f, 44f), title, 18);
        Center(caption, new Vector2(-60f, 0f));
        var select = Button(name + "select", box.Transform, HudCorner.Top, default, new Vector2(120f, 48f), title + "\nSelect", StepperColor, 16);
        Center(select, new Vector2(130f, 0f));
        select.OnClick.AddListener(stepper.click);
    }

    private static void TrackButton(Transform window, int track, Vector2 at)
    {
        var size = new Vector2(112f, 56f);
        var rt = RectTransform.Create(Keys.Join("track", track), window, Vector2.Zero, size);
        Center(rt, at);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = HudArt.Panel((int)size.X, (int)size.Y, 12f);
        // The base colour is darkened to 72 percent, giving about (0.18, 0.25, 0.40), and stays
        // slightly transparent.
        image.Color = new Color(Track.R * 0.72f, Track.G * 0.72f, Track.B * 0.72f, 0.82f);
        var button = rt.SceneObject.AddComponent<Button>();
        Tints(button);
        var caption = Label(rt.Transform, "caption", track == 0 ? "Free world" : "Track " + track.ToString(System.Globalization.CultureInfo.InvariantCulture), 15);
        caption.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 12f);
        var lockIcon = RectTransform.Create("lock", rt.Transform, new Vector2(-38f, -14f), new Vector2(22f, 22f)).SceneObject.AddComponent<Image>();
        lockIcon.Sprite = LevelArt.Locked;
        // The icon lies on top of the button, so it must not catch the click meant for it.
        lockIcon.RaycastTarget = false;
        var price = Label(rt.Transform, "price", PriceText, 14);
        price.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(8f, -14f);
        // Track 0 costs nothing. Its lock is moved to the parked place and its price blanked
        // rather than left out, so each track button has the same children.
        if (track == 0)
        {
            lockIcon.Transform.LocalPosition = selecttrack.Parked;
            price.Value = "";
        }

        // Created after the caption, lock and price, so it comes later in sibling order; it covers
        // the whole button and must let clicks through as well.
        var frame = Stretched("frame", rt.Transform).SceneObject.AddComponent<Image>();
        frame.Sprite = HudArt.Frame((int)size.X, (int)size.Y, 12f, 3f);
        frame.Color = new Color(1f, 1f, 1f, 0.45f);
        frame.RaycastTarget = false;
        var picker = rt.SceneObject.AddComponent<selecttrack>();
        // The track index travels in this field, since the click listener takes no argument.
        picker.maanumero = track;
        button.OnClick.AddListener(picker.click);
    }

    private static void ExpertToggle(Transform window, Vector2 at)
    {
        var rt = RectTransform.Create(expertmodee.ToggleName, window, Vector2.Zero, new Vector2(150f, 44f));
        Center(rt, at);
        var back = rt.SceneObject.AddComponent<Image>();
        back.Sprite = HudArt.Panel(150, 44, 10f);
        back.Color = new Color(0.2f, 0.2f, 0.25f, 0.9f);
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        Tints(toggle);
        var mark = RectTransform.Create("checkmark", rt.Transform, new Vector2(-52f, 0f), new Vector2(28f, 28f)).SceneObject.AddComponent<Image>();
        mark.Sprite = LevelArt.Gold;
        mark.RaycastTarget = false;
        // The medal serves as the toggle's check mark, so it has to exist before this assignment.
        toggle.Graphic = mark;
        var label = Label(rt.Transform, "label", "Expert", 18);
        label.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(16f, 0f);
        var expert = rt.SceneObject.AddComponent<expertmodee>();
        expert.ready = 1;
        // The toggle's new value is dropped; click() gets no argument and has to find the state by
        // itself.
        toggle.OnValueChanged.AddListener(_ => expert.click());
    }

    /// <summary>
    /// Both launchers use the same component, and the wheelie argument, 1 or 0, tells them apart.
    /// The 520 wide box holds title, minus, level, plus and Start from left to right; centred at
    /// -300 and 300, the two boxes leave 80 between them.
    /// </summary>
    private static void Launcher(Transform window, string name, string title, int wheelie, Vector2 at)
    {
        var box = RectTransform.Create(name, window, Vector2.Zero, new Vector2(520f, 52f));
        Center(box, at);
        var launcher = box.SceneObject.AddComponent<startchallenge1>();
        launcher.iswheeliechallenge = wheelie;
        var caption = Text(name + "level", box.Transform, HudCorner.Top, default, new Vector2(110f, 44f), "Level 1", 18);
        Center(caption, new Vector2(40f, 0f));
        var minus = Button(name + "minus", box.Transform, HudCorner.Top, default, new Vector2(44f, 44f), "\u2212", GarageUi.Plain, 26);
        Center(minus, new Vector2(-40f, 0f));
        minus.OnClick.AddListener(launcher.minuslevel);
        var plus = Button(name + "plus", box.Transform, HudCorner.Top, default, new Vector2(44f, 44f), "+", GarageUi.Plain, 26);
        Center(plus, new Vector2(120f, 0f));
        plus.OnClick.AddListener(launcher.pluslevel);
        var start = Button(name + "start", box.Transform, HudCorner.Top, default, new Vector2(100f, 48f), "Start", GarageUi.Accent, 20);
        Center(start, new Vector2(210f, 0f));
        start.OnClick.AddListener(launcher.starttiiny);
        var label = Text(name + "title", box.Transform, HudCorner.Top, default, new Vector2(190f, 44f), title, 19);
        Center(label, new Vector2(-165f, 0f));
    }

    /// <summary>
    /// Moves both anchors to the parent's centre and then sets the offset, replacing the corner and
    /// default position the widget was created with. It must run after creation, and the widget
    /// needs a RectTransform, as a missing one throws here.
    /// </summary>
    private static void Center(Component widget, Vector2 at)
    {
        var rt = widget.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = at;
    }
}
