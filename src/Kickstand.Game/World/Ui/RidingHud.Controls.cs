/*
 * Builds the touch controls of the riding UI and holds the places and colours they share with
 * other HUD parts. BuildCanvas passes the "ridingui" group to BuildControls after the gauges are
 * built; that lays down the named anchors, then the "Control" overlay, the nitro button through
 * BuildNitro, the gear buttons and the small icon buttons. Names and child order are the contract
 * with other code: RidingKeys binds keys to these names, and Connect finds the throttle slider by
 * name to hand it the camera.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

public static partial class RidingHud
{
    public static readonly Color ThrottleColor = new(0.2f, 0.8f, 0.35f);
    public static readonly Color BrakeColor = new(0.9f, 0.22f, 0.2f);
    public static readonly Color ClutchColor = new(0.4f, 0.52f, 0.7f);
    /// <summary>
    /// BuildTopBar passes this to the wheelie gauge as well, so a change recolours both the lean
    /// buttons and that bar.
    /// </summary>
    public static readonly Color LeanColor = new(0.95f, 0.62f, 0.15f);
    public static readonly Color SteerColor = new(0.8f, 0.83f, 0.88f);
    public static readonly Color NitroColor = new(0.1f, 0.6f, 1f);
    public static readonly Color GearColor = new(0.6f, 0.42f, 0.9f);
    /// <summary>
    /// The option buttons use it too, and the mute disc takes it at 72 percent brightness.
    /// </summary>
    public static readonly Color PlainColor = new(0.55f, 0.6f, 0.66f);

    /// <summary>The anchors the control options place buttons on, in 1280 × 720 canvas units.</summary>
    public static readonly Vector2 AccelPlace1 = new(1180f, 105f);
    public static readonly Vector2 AccelPlace1a = new(1010f, 105f);
    /// <summary>
    /// Places 2 and 2a mirror 1 and 1a across the 1280-unit canvas: 1280 - 1180 = 100 and 1280 -
    /// 1010 = 270.
    /// </summary>
    public static readonly Vector2 AccelPlace2 = new(100f, 105f);
    public static readonly Vector2 AccelPlace2a = new(270f, 105f);
    public static readonly Vector2 AccelPlace3 = new(1200f, 400f);
    /// <summary>
    /// 100 units from AccelPlace3; the gear buttons are 88 wide, which leaves a gap of 12.
    /// </summary>
    public static readonly Vector2 AccelPlace3a = new(1100f, 400f);

    /// <summary>Names of the children of "Control", in their fixed order.</summary>
    public static readonly string[] ControlChildren = ["accelslider", "accelbutton", "Brake", "clutch", "leanback", "leanforward", "steerright", "steerleft"];

    private static readonly Vector3 OutOfView = new(9990f, 9990f, 0f);

    private static void BuildControls(Transform canvas)
    {
        Anchor("accelplace1", canvas, HudCorner.BottomRight, AccelPlace1);
        Anchor("accelplace1a", canvas, HudCorner.BottomRight, AccelPlace1a);
        Anchor("accelplace2", canvas, HudCorner.BottomLeft, AccelPlace2);
        Anchor("accelplace2a", canvas, HudCorner.BottomLeft, AccelPlace2a);
        Anchor("accelplace3", canvas, HudCorner.BottomRight, AccelPlace3);
        Anchor("accelplace3a", canvas, HudCorner.BottomRight, AccelPlace3a);

        // The overlay's children are used by index: keep this order.
        var control = Stretched("Control", canvas).Transform;
        // The centre lies 50 above the throttle button's, at y = 155, so the 230-unit slider spans
        // 40 to 270. RidingKeys moves this slider only while it is active and enabled.
        var slider = Slider(ControlChildren[0], control, HudCorner.BottomRight, AccelPlace1 + new Vector2(0f, 50f), new Vector2(96f, 230f), SliderDirection.BottomToTop, ThrottleColor, 1f, interactive: true);
        slider.SceneObject.AddComponent<gasslider>();
        // Half the slider's height is 115, so -133 puts the caption 18 units below its lower edge.
        Label(slider.Transform, "label", "GAS", 18, new Color(1f, 1f, 1f, 0.7f)).Transform.LocalPosition = new Vector3(0f, -133f, 0f);
        var throttle = Button(ControlChildren[1], control, HudCorner.BottomRight, AccelPlace1, new Vector2(150f, 130f), "GAS", ThrottleColor, 30);
        throttle.SceneObject.AddComponent<gaspedal>();
        Button(ControlChildren[2], control, HudCorner.BottomLeft, AccelPlace2, new Vector2(150f, 130f), "BRAKE", BrakeColor, 28);
        Button(ControlChildren[3], control, HudCorner.BottomLeft, AccelPlace2a, new Vector2(130f, 110f), "CLUTCH", ClutchColor, 22);
        Button(ControlChildren[4], control, HudCorner.BottomLeft, new Vector2(100f, 370f), new Vector2(130f, 100f), "LEAN\nBACK", LeanColor, 21);
        Button(ControlChildren[5], control, HudCorner.BottomLeft, new Vector2(270f, 370f), new Vector2(130f, 100f), "LEAN\nFWD", LeanColor, 21);
        var right = IconButton(ControlChildren[6], control, HudCorner.BottomLeft, AccelPlace2, 110f, HudArt.Arrow(1), SteerColor);
        var left = IconButton(ControlChildren[7], control, HudCorner.BottomLeft, AccelPlace2, 110f, HudArt.Arrow(-1), SteerColor);

        // The steering buttons wait out of view until the steering option places them.
        right.Transform.Position = new Vector3(AccelPlace2, 0f) + OutOfView;
        // This sets the position instead of shifting it: both steering buttons land on (10090,
        // 10095), one on top of the other, so whatever shows them must give each its own place.
        left.Transform.Position = new Vector3(AccelPlace2, 0f) + OutOfView;

        BuildNitro(canvas);

        // Gear buttons too, until a manual gearbox brings them onto their anchors.
        var up = Button("plusgear", canvas, HudCorner.BottomRight, AccelPlace3, new Vector2(88f, 88f), "", GearColor);
        Icon(up.Transform, "icon", HudArt.Chevron(1), 56f);
        // The shift is added to the place the corner gave, and the button stays active: it is
        // moved away, not switched off.
        up.Transform.Position += new Vector3(9999f, 9999f, 0f);
        var down = Button("minusgear", canvas, HudCorner.BottomRight, AccelPlace3a, new Vector2(88f, 88f), "", GearColor);
        Icon(down.Transform, "icon", HudArt.Chevron(-1), 56f);
        down.Transform.Position += new Vector3(9999f, 9999f, 0f);

        IconButton("restbutton", canvas, HudCorner.TopRight, new Vector2(880f, 668f), 76f, HudArt.ResetIcon(), PlainColor);
        // Centres 90 apart with 76-unit buttons leave 14 between them; the right edge at 1008
        // stays 40 clear of the dial, which begins at 1048.
        IconButton("camerabutton", canvas, HudCorner.TopRight, new Vector2(970f, 668f), 76f, HudArt.CameraIcon(), PlainColor);
        showoptions2.Bind(IconButton(PauseButtonName, canvas, HudCorner.TopLeft, new Vector2(60f, 600f), 68f, HudArt.PauseIcon(), PlainColor), 11);
    }

    // The nitro button stands on its bottom edge, so "anchor + 60 up" puts it clear above whatever sits on the anchor.
    private static void BuildNitro(Transform canvas)
    {
        // The bottom edge sits at 105 + 60 = 165 and the top at 269. The text is left empty
        // because the label is added last, after the children that are used by index.
        var nitro = Button("nitrobutton", canvas, HudCorner.BottomRight, AccelPlace1a + new Vector2(0f, 60f), new Vector2(104f, 104f), "", NitroColor, pivot: new Vector2(0.5f, 0f));
        var image = nitro.GetComponent<Image>()!;
        image.Sprite = HudArt.Disc(128);
        // Child 0 is the frame that Button made; it gets a ring to match the round disc.
        nitro.Transform.GetChild(0).GetComponent<Image>()!.Sprite = HudArt.Ring(128, 5f);

        // Children 1 and 2 are the burning indicators the relay and the bike switch on; 0 is the frame, then the gauge and the label.
        var glow = Icon(nitro.Transform, "nitroburn1", HudArt.Ring(128, 10f), 124f, new Color(0.55f, 0.85f, 1f, 0.95f));
        glow.SceneObject.SetActive(false);
        var flame = Icon(nitro.Transform, "nitroburn2", HudArt.Flame(), 44f, new Color(1f, 0.75f, 0.2f, 1f));
        // Counted from the pivot on the bottom edge: the button is 104 high, so the flame's centre
        // is 14 above its top.
        flame.Transform.LocalPosition = new Vector3(0f, 118f, 0f);
        flame.SceneObject.SetActive(false);

        var gauge = Icon(nitro.Transform, "Fill Image", HudArt.Ring(128, 9f), 120f, new Color(0.35f, 0.9f, 1f, 1f));
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = 2;
        gauge.FillAmount = 1f;
        Label(nitro.Transform, "nitrolabel", "NOS", 26);
    }
}
