using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

public static partial class RidingHud
{
    /// <summary>Centre of the tachometer at the bottom of the screen.</summary>
    public static readonly Vector2 DialCentre = new(640f, 128f);

    public const float DialSize = 220f;

    private static void BuildGauges(Transform canvas)
    {
        var dial = Place("Tachometer", canvas, HudCorner.Bottom, DialCentre, new Vector2(DialSize));
        var face = dial.SceneObject.AddComponent<Image>();
        face.Sprite = HudArt.Dial();
        face.RaycastTarget = false;

        var scale = DialSize / 256f;
        for (var k = 0; k <= 6; k++)
        {
            var angle = HudArt.DialAngle(k * 1000f) * (MathF.PI / 180f);
            var at = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * (76f * scale * 1.1f);
            var digit = Text($"rpm{k}", dial.Transform, HudCorner.Bottom, Vector2.Zero, new Vector2(30f, 20f), HudRules.Number(k), 16);
            digit.Transform.LocalPosition = new Vector3(at, 0f);
            digit.Color = k >= 5 ? new Color(1f, 0.45f, 0.4f) : new Color(0.85f, 0.88f, 0.92f);
        }

        var caption = Text("rpmcaption", dial.Transform, HudCorner.Bottom, Vector2.Zero, new Vector2(80f, 16f), "x1000 rpm", 11);
        caption.Transform.LocalPosition = new Vector3(-34f, -44f, 0f);
        caption.Color = new Color(0.7f, 0.74f, 0.8f);

        var needle = RectTransform.Create("needle", dial.Transform, Vector2.Zero, new Vector2(12f, 100f));
        needle.Pivot = HudArt.NeedlePivot;
        needle.Transform.LocalPosition = Vector3.Zero;
        var needleImage = needle.SceneObject.AddComponent<Image>();
        needleImage.Sprite = HudArt.Needle();
        needleImage.Color = new Color(1f, 0.35f, 0.2f);
        needleImage.RaycastTarget = false;
        needle.Transform.Rotation = Rot.Euler(0f, 0f, HudArt.DialAngle(0f));

        var speed = Text("speedtext", dial.Transform, HudCorner.Bottom, Vector2.Zero, new Vector2(120f, 44f), "0", 40);
        speed.Transform.LocalPosition = new Vector3(4f, -58f, 0f);

        var gearBox = Place("gearbox", canvas, HudCorner.Bottom, DialCentre + new Vector2(88f, -80f), new Vector2(58f, 58f));
        var box = gearBox.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel(58, 58, 12f);
        box.Color = PanelColor;
        box.RaycastTarget = false;
        Label(gearBox.Transform, "geartext", "N", 34);
        var gearCaption = Text("gearcaption", gearBox.Transform, HudCorner.Bottom, Vector2.Zero, new Vector2(58f, 14f), "GEAR", 11);
        gearCaption.Transform.LocalPosition = new Vector3(0f, 38f, 0f);
        gearCaption.Color = new Color(0.7f, 0.74f, 0.8f);

        BuildTopBar(canvas);
    }

    private static void BuildTopBar(Transform canvas)
    {
        Backdrop("wheeliepanel", canvas, HudCorner.Top, new Vector2(640f, 672f), new Vector2(460f, 70f));
        var caption = Text("wheeliecaption", canvas, HudCorner.Top, new Vector2(470f, 684f), new Vector2(90f, 20f), "WHEELIE", 14, TextAnchor.MiddleLeft);
        caption.Color = new Color(0.8f, 0.84f, 0.9f);
        Slider("wheelieslider", canvas, HudCorner.Top, new Vector2(670f, 684f), new Vector2(280f, 16f), SliderDirection.LeftToRight, LeanColor, 90f, interactive: false);
        var barCaption = Text("barcaption", canvas, HudCorner.Top, new Vector2(470f, 656f), new Vector2(90f, 20f), "BAR", 14, TextAnchor.MiddleLeft);
        barCaption.Color = new Color(0.8f, 0.84f, 0.9f);
        var barTrack = Place("bartrack", canvas, HudCorner.Top, new Vector2(670f, 656f), new Vector2(280f, 12f));
        var track = barTrack.SceneObject.AddComponent<Image>();
        track.Sprite = HudArt.Panel(280, 12, 5f);
        track.Color = PanelColor;
        track.RaycastTarget = false;
        var bar = Stretched("Fillrauta", barTrack.Transform).SceneObject.AddComponent<Image>();
        bar.Sprite = HudArt.Panel(280, 12, 5f);
        bar.Color = new Color(0f, 1f, 0f);
        bar.RaycastTarget = false;

        var message = Text("current wheelie", canvas, HudCorner.Top, new Vector2(640f, 595f), new Vector2(900f, 60f), "", 34);
        message.Color = Color.White;
        Text("timeattacktext", canvas, HudCorner.TopRight, new Vector2(1150f, 585f), new Vector2(220f, 40f), "", 28);
        Text("tyretext", canvas, HudCorner.TopLeft, new Vector2(110f, 585f), new Vector2(200f, 24f), "", 16);
        Slider("tyreslider", canvas, HudCorner.TopLeft, new Vector2(110f, 562f), new Vector2(180f, 10f), SliderDirection.LeftToRight, ThrottleColor, 100f, interactive: false);
    }

    private static void BuildOptions(Transform canvas)
    {
        var size = new Vector2(116f, 54f);
        var steering = Button("steeringbutton", canvas, HudCorner.TopLeft, new Vector2(70f, 680f), size, "", PlainColor);
        OptionLabel(steering.Transform, ControlOptions.SteeringLabel(0));
        steering.SceneObject.AddComponent<steeringsetting>();

        var layout = Button("buttonsbutton", canvas, HudCorner.TopLeft, new Vector2(192f, 680f), size, "", PlainColor);
        OptionLabel(layout.Transform, ControlOptions.Layout(0).Label);
        layout.SceneObject.AddComponent<layoutsettings>();

        var throttle = Button("throttlebutton", canvas, HudCorner.TopLeft, new Vector2(314f, 680f), size, "", PlainColor);
        OptionLabel(throttle.Transform, ControlOptions.ThrottleLabel(0)).SceneObject.Name = "throttletext";
        throttle.SceneObject.AddComponent<throttlesettings>();

        var gears = Button("gearsettingbutton", canvas, HudCorner.TopLeft, new Vector2(436f, 680f), size, "", PlainColor);
        OptionLabel(gears.Transform, ControlOptions.GearLabel(0));
        gears.SceneObject.AddComponent<gearsettingbutton>();

        // The mute component swaps the sprite of the image on its own object, so the button is the icon and the disc behind it is its parent.
        var backdrop = Place("mutebackdrop", canvas, HudCorner.TopLeft, new Vector2(530f, 680f), new Vector2(54f));
        var disc = backdrop.SceneObject.AddComponent<Image>();
        disc.Sprite = HudArt.Disc(128);
        disc.Color = new Color(PlainColor.R * 0.72f, PlainColor.G * 0.72f, PlainColor.B * 0.72f, 0.82f);
        disc.RaycastTarget = false;
        var mute = RectTransform.Create("mutebutton", backdrop.Transform, Vector2.Zero, new Vector2(50f));
        var icon = mute.SceneObject.AddComponent<Image>();
        var sound = mute.SceneObject.AddComponent<mutesound>();
        sound.muted = HudArt.Speaker(crossed: true);
        sound.normal = HudArt.Speaker(crossed: false);
        icon.Sprite = sound.muted;
        Tints(mute.SceneObject.AddComponent<Button>());
    }

    // The option label is the button's first child: move the frame behind it.
    private static Text OptionLabel(Transform button, string value)
    {
        var label = Label(button, "label", value, 15);
        label.LineSpacing = 0.95f;
        label.Transform.SetSiblingIndex(0);
        return label;
    }
}
