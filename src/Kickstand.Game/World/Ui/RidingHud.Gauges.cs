/*
 * Builds the riding UI's read-outs and its row of option buttons. BuildCanvas calls BuildGauges
 * first, which makes the tachometer with speed and gear and goes on to BuildTopBar for the wheelie
 * gauges and message lines; BuildOptions runs later, after the controls. The methods only create
 * widgets with starting values. Connect then finds "needle", "speedtext" and "geartext" by name
 * and hands them to the camera's BikeUI, so renaming one of them here leaves that reference null.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

public static partial class RidingHud
{
    /// <summary>Centre of the tachometer, top right: the chase views keep the bike in the bottom centre.</summary>
    public static readonly Vector2 DialCentre = new(1150f, 598f);

    /// <summary>
    /// Scales the ring of digits, but not the needle, speed, gear and captions, whose sizes and
    /// offsets are fixed numbers to be adjusted by hand.
    /// </summary>
    public const float DialSize = 204f;

    /// <summary>Room of the speed digits: three digits of the speed's font.</summary>
    public static readonly Vector2 SpeedBox = new(64f, 34f);

    private static void BuildGauges(Transform canvas)
    {
        var dial = Place("Tachometer", canvas, HudCorner.TopRight, DialCentre, new Vector2(DialSize));
        var face = dial.SceneObject.AddComponent<Image>();
        face.Sprite = HudArt.Dial();
        // The dial is only a picture, so it must not catch presses.
        face.RaycastTarget = false;

        // Turns lengths given for a 256-unit dial into this one's: 204 / 256 is about 0.797.
        var scale = DialSize / 256f;
        for (var k = 0; k <= 6; k++)
        {
            var angle = HudArt.DialAngle(k * 1000f) * (MathF.PI / 180f);
            // Angle 0 points straight up and positive angles turn anticlockwise: 90 degrees gives
            // (-1, 0), the left side. The needle is rotated by the same DialAngle, so it meets the
            // digits. The radius is 76 × 0.797 × 1.1, about 66.6, inside the dial's 102.
            var at = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * (76f * scale * 1.1f);
            var digit = Text($"rpm{k}", dial.Transform, HudCorner.Bottom, Vector2.Zero, new Vector2(30f, 20f), HudRules.Number(k), 16);
            // Replaces the corner placement passed to Text: the digit is placed from the dial's
            // centre.
            digit.Transform.LocalPosition = new Vector3(at, 0f);
            // Digits 5 and 6, for 5000 and 6000 rpm, are red.
            digit.Color = k >= 5 ? new Color(1f, 0.45f, 0.4f) : new Color(0.85f, 0.88f, 0.92f);
        }

        var caption = Text("rpmcaption", dial.Transform, HudCorner.Bottom, Vector2.Zero, new Vector2(80f, 16f), "x1000 rpm", 11);
        caption.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        caption.Color = new Color(0.7f, 0.74f, 0.8f);

        var needle = RectTransform.Create("needle", dial.Transform, Vector2.Zero, new Vector2(12f, 100f));
        // The needle turns about its pivot, and the zero local position below puts that pivot on
        // the dial's centre; change either and the needle no longer swings round the hub.
        needle.Pivot = HudArt.NeedlePivot;
        needle.Transform.LocalPosition = Vector3.Zero;
        var needleImage = needle.SceneObject.AddComponent<Image>();
        needleImage.Sprite = HudArt.Needle();
        needleImage.Color = new Color(1f, 0.35f, 0.2f);
        needleImage.RaycastTarget = false;
        needle.Transform.Rotation = Rot.Euler(0f, 0f, HudArt.DialAngle(0f));

        // Speed and gear sit under the hub, in the dial's empty lower sector, clear of the 0 and 1 marks.
        var speed = Text("speedtext", dial.Transform, HudCorner.Bottom, Vector2.Zero, SpeedBox, "0", 32);
        speed.Transform.LocalPosition = new Vector3(0f, -32f, 0f);

        // The box spans x 33 to 77 and the speed box ends at x = 32, so widening either makes them
        // touch.
        var gearBox = RectTransform.Create("gearbox", dial.Transform, new Vector2(55f, -46f), new Vector2(44f, 44f));
        var box = gearBox.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel(44, 44, 9f);
        box.Color = new Color(0.16f, 0.18f, 0.22f, 0.95f);
        box.RaycastTarget = false;
        Label(gearBox.Transform, "geartext", "N", 30);
        var gearCaption = Text("gearcaption", dial.Transform, HudCorner.Bottom, Vector2.Zero, new Vector2(44f, 14f), "GEAR", 10);
        // The caption's lower edge is at -23, one unit above the gear box's top at -24.
        gearCaption.Transform.LocalPosition = new Vector3(55f, -16f, 0f);
        gearCaption.Color = new Color(0.7f, 0.74f, 0.8f);

        BuildTopBar(canvas);
    }

    private static void BuildTopBar(Transform canvas)
    {
        // Created before the captions and gauges that lie on it, so they draw in front. It covers
        // x 515 to 815 and y 644 to 708.
        Backdrop("wheeliepanel", canvas, HudCorner.Top, new Vector2(665f, 676f), new Vector2(300f, 64f));
        var caption = Text("wheeliecaption", canvas, HudCorner.Top, new Vector2(560f, 690f), new Vector2(80f, 20f), "WHEELIE", 13, TextAnchor.MiddleLeft);
        caption.Color = new Color(0.8f, 0.84f, 0.9f);
        // A display only, hence not interactive; its range ends at 90.
        Slider("wheelieslider", canvas, HudCorner.Top, new Vector2(705f, 690f), new Vector2(180f, 14f), SliderDirection.LeftToRight, LeanColor, 90f, interactive: false);
        var barCaption = Text("barcaption", canvas, HudCorner.Top, new Vector2(560f, 662f), new Vector2(80f, 20f), "BAR", 13, TextAnchor.MiddleLeft);
        barCaption.Color = new Color(0.8f, 0.84f, 0.9f);
        var barTrack = Place("bartrack", canvas, HudCorner.Top, new Vector2(705f, 662f), new Vector2(180f, 10f));
        var track = barTrack.SceneObject.AddComponent<Image>();
        track.Sprite = HudArt.Panel(180, 10, 4f);
        track.Color = PanelColor;
        track.RaycastTarget = false;
        // Stretched over the whole track, so the bar starts out full and green.
        var bar = Stretched("Fillrauta", barTrack.Transform).SceneObject.AddComponent<Image>();
        bar.Sprite = HudArt.Panel(180, 10, 4f);
        bar.Color = new Color(0f, 1f, 0f);
        bar.RaycastTarget = false;

        // This and the message below start empty and show nothing until text is written to them.
        // The lines stack under the panel: 595 to 635 here, 525 to 585 for the message.
        Text("timeattacktext", canvas, HudCorner.Top, new Vector2(665f, 615f), new Vector2(240f, 40f), "", 28);
        var message = Text("current wheelie", canvas, HudCorner.Top, new Vector2(640f, 555f), new Vector2(900f, 60f), "", 34);
        message.Color = Color.White;

        // Looked up by the bike for the part-wear display; nothing is drawn until something writes to them.
        Text("tyretext", canvas, HudCorner.TopLeft, new Vector2(110f, 610f), new Vector2(200f, 24f), "", 16);
        // A bare rectangle without an image, so it has nothing to draw by itself.
        Place("tyreslider", canvas, HudCorner.TopLeft, new Vector2(110f, 590f), new Vector2(180f, 10f));
    }

    /// <summary>The graphics option button, which carries <see cref="shadowsettings"/>.</summary>
    public const string GraphicsButton = "graphicsbutton";

    // Five option buttons and the mute disc fit left of the wheelie panel (its left edge is at 515 on a 1280-wide canvas).
    private static void BuildOptions(Transform canvas)
    {
        // Centres are 92 apart, which leaves 6 between buttons. The last one ends at 421 + 43 =
        // 464, the mute disc covers 470 to 514, and the wheelie panel starts at 515, so the row
        // has no room for wider buttons.
        var size = new Vector2(86f, 50f);
        var steering = Button("steeringbutton", canvas, HudCorner.TopLeft, new Vector2(53f, 680f), size, "", PlainColor);
        // Option 0's text is the starting label. Button gets an empty text because OptionLabel
        // makes the label itself and controls its child index.
        OptionLabel(steering.Transform, ControlOptions.SteeringLabel(0));
        steering.SceneObject.AddComponent<steeringsetting>();

        var layout = Button("buttonsbutton", canvas, HudCorner.TopLeft, new Vector2(145f, 680f), size, "", PlainColor);
        OptionLabel(layout.Transform, ControlOptions.Layout(0).Label);
        layout.SceneObject.AddComponent<layoutsettings>();

        var throttle = Button("throttlebutton", canvas, HudCorner.TopLeft, new Vector2(237f, 680f), size, "", PlainColor);
        // Renamed from "label", so a search by name has to use "throttletext"; the graphics label
        // below is renamed the same way.
        OptionLabel(throttle.Transform, ControlOptions.ThrottleLabel(0)).SceneObject.Name = "throttletext";
        throttle.SceneObject.AddComponent<throttlesettings>();

        var gears = Button("gearsettingbutton", canvas, HudCorner.TopLeft, new Vector2(329f, 680f), size, "", PlainColor);
        OptionLabel(gears.Transform, ControlOptions.GearLabel(0));
        gears.SceneObject.AddComponent<gearsettingbutton>();

        var graphics = Button(GraphicsButton, canvas, HudCorner.TopLeft, new Vector2(421f, 680f), size, "", PlainColor);
        OptionLabel(graphics.Transform, GraphicsOptions.Row(GraphicsOptions.Low).Label).SceneObject.Name = "graphicstext";
        graphics.SceneObject.AddComponent<shadowsettings>();

        // The mute component swaps the sprite of the image on its own object, so the button is the icon and the disc behind it is its parent.
        var backdrop = Place("mutebackdrop", canvas, HudCorner.TopLeft, new Vector2(492f, 680f), new Vector2(44f));
        var disc = backdrop.SceneObject.AddComponent<Image>();
        disc.Sprite = HudArt.Disc(128);
        disc.Color = new Color(PlainColor.R * 0.72f, PlainColor.G * 0.72f, PlainColor.B * 0.72f, 0.82f);
        disc.RaycastTarget = false;
        var mute = RectTransform.Create("mutebutton", backdrop.Transform, Vector2.Zero, new Vector2(40f));
        var icon = mute.SceneObject.AddComponent<Image>();
        var sound = mute.SceneObject.AddComponent<mutesound>();
        sound.muted = HudArt.Speaker(crossed: true);
        sound.normal = HudArt.Speaker(crossed: false);
        // The crossed speaker shows until the component swaps the sprite.
        icon.Sprite = sound.muted;
        Tints(mute.SceneObject.AddComponent<Button>());
    }

    // The option label is the button's first child: move the frame behind it.
    private static Text OptionLabel(Transform button, string value)
    {
        var label = Label(button, "label", value, 14);
        label.LineSpacing = 0.95f;
        // A new child goes to the end, behind the frame Button made. After this the label is child
        // 0 and the frame child 1, unlike the nitro button, where the frame stays child 0.
        label.Transform.SetSiblingIndex(0);
        return label;
    }
}
