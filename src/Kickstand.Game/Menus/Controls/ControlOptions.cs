using System.Numerics;

namespace Kickstand.Game;

/// <summary>A place on the riding UI: a named anchor object plus an offset in canvas units.</summary>
public readonly record struct AnchorSpot(string Anchor, Vector2 Offset)
{
    public static AnchorSpot At(string anchor) => new(anchor, Vector2.Zero);

    public static AnchorSpot Above(string anchor, float units) => new(anchor, new Vector2(0f, units));
}

/// <summary>Where one button layout puts the throttle controls, the brake, the clutch and the nitro button.</summary>
public readonly record struct LayoutRow(string Label, AnchorSpot Slider, AnchorSpot Throttle, AnchorSpot Brake, AnchorSpot Clutch, AnchorSpot Nitro);

/// <summary>
/// Where the steering buttons go for a layout: child 7 of "Control" on the anchor, child 6 15 % of the screen width to its
/// right; the children listed rise by 21 % of the screen height to make room; the nitro button optionally moves to an
/// anchor plus 15 % of the screen height.
/// </summary>
public readonly record struct SteeringRow(string Anchor, int[] Raised, string? NitroAnchor);

/// <summary>The control options' values, labels and the layout tables they apply.</summary>
public static class ControlOptions
{
    public const string SteeringKey = "isbuttonson";
    public const string LayoutKey = "layout";
    public const string ThrottleKey = "isslider";
    public const string GearKey = "gearss";

    /// <summary>Steering buttons sit this share of the screen width apart.</summary>
    public const float SteeringSpacing = 0.15f;

    /// <summary>Controls in the way of the steering buttons rise by this share of the screen height.</summary>
    public const float SteeringRaise = 0.21f;

    /// <summary>The nitro button sits this share of the screen height above its anchor when the steering buttons need its place.</summary>
    public const float NitroLift = 0.15f;

    private static readonly LayoutRow[] Layouts =
    [
        new("Buttons:1", AnchorSpot.Above("accelplace1", 50f), AnchorSpot.At("accelplace1"), AnchorSpot.At("accelplace2"), AnchorSpot.At("accelplace2a"), AnchorSpot.Above("accelplace1a", 60f)),
        new("Buttons:2", AnchorSpot.Above("accelplace2", 50f), AnchorSpot.At("accelplace2"), AnchorSpot.At("accelplace1"), AnchorSpot.At("accelplace1a"), AnchorSpot.Above("accelplace1a", 60f)),
        new("Buttons:3", AnchorSpot.Above("accelplace1", 50f), AnchorSpot.At("accelplace1"), AnchorSpot.At("accelplace1a"), AnchorSpot.At("accelplace2"), AnchorSpot.At("accelplace2a")),
    ];

    private static readonly SteeringRow[] SteeringRows =
    [
        new("accelplace2", [2, 3, 4, 5], null),
        new("accelplace1a", [2, 3], "accelplace2a"),
        new("accelplace2", [3, 4, 5], "accelplace2a"),
    ];

    public static string SteeringLabel(int isbuttonson) => isbuttonson == 1 ? "Steering:\nButtons" : "Steering:\nTilting";

    public static string ThrottleLabel(int isslider) => isslider == 1 ? "Throttle:\nSlider" : "Throttle:\nButton";

    public static string GearLabel(int gearss) => gearss == 1 ? "Gears:\nManual" : "Gears:\nAuto";

    /// <summary>0 → 1 → 2 → 0; any other value goes to 0.</summary>
    public static int NextLayout(int layout) => layout switch
    {
        0 => 1,
        1 => 2,
        _ => 0,
    };

    /// <summary>The two-valued options: 1 becomes 0, anything else becomes 1.</summary>
    public static int Toggle(int value) => value == 1 ? 0 : 1;

    /// <summary>The layout row; values other than 1 and 2 take row 0.</summary>
    public static LayoutRow Layout(int layout) => Layouts[layout is 1 or 2 ? layout : 0];

    /// <summary>Only layouts 1 and 2 are placed when a scene starts: layout 0 is how the scene is built.</summary>
    public static bool PlacedAtStart(int layout) => layout is 1 or 2;

    /// <summary>The steering row; any non-zero value other than 1 takes row 2.</summary>
    public static SteeringRow Steering(int layout) => SteeringRows[layout switch
    {
        0 => 0,
        1 => 1,
        _ => 2,
    }];
}
