using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The on-screen control overlay "Control" and the named anchors and buttons around it, as the control options move
/// them. Positions are UI world positions in canvas units.
/// </summary>
internal static class ControlOverlay
{
    public static Transform? Control() => Find("Control");

    public static Transform? Find(string name)
    {
        var t = SceneObject.Find(name)?.Transform;
        if (t is null)
        {
            Log.Warning($"control options: no \"{name}\" in the scene");
        }

        return t;
    }

    public static Transform? Child(Transform control, int index)
    {
        if (index < control.ChildCount)
        {
            return control.GetChild(index);
        }

        Log.Warning($"control options: \"Control\" has no child {index}");
        return null;
    }

    /// <summary>The anchor's position plus an offset, or null (reported) when the anchor is missing.</summary>
    public static Vector3? Spot(AnchorSpot spot) =>
        Find(spot.Anchor) is { } anchor ? anchor.Position + new Vector3(spot.Offset, 0f) : null;

    public static void MoveTo(Transform? what, Vector3? where)
    {
        if (what is not null && where is { } p)
        {
            what.Position = p;
        }
    }

    public static void MoveTo(string name, AnchorSpot spot) => MoveTo(Find(name), Spot(spot));

    /// <summary>Puts the slider, the throttle button, the brake, the clutch and the nitro button where a layout row says.</summary>
    public static void ApplyLayout(LayoutRow row)
    {
        if (Control() is not { } control)
        {
            return;
        }

        MoveTo(Child(control, 0), Spot(row.Slider));
        MoveTo(Child(control, 1), Spot(row.Throttle));
        MoveTo("Brake", row.Brake);
        MoveTo("clutch", row.Clutch);
        MoveTo("nitrobutton", row.Nitro);
    }

    /// <summary>A bike without a nitro part never shows the nitro button.</summary>
    public static void HideNitroWithoutPart()
    {
        var model = Settings.GetInt(Keys.Mopo);
        if (Settings.GetInt(Keys.PartInUse(3, model)) <= 0)
        {
            MoveTo(Find("nitrobutton"), new Vector3(9999f, 0f, 0f));
        }
    }

    /// <summary>Screen size in canvas units (the canvas the overlay is drawn on).</summary>
    public static Vector2 ScreenSize(Transform control) =>
        control.SceneObject.GetComponentInParent<Canvas>()?.Size ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>The text of an object's first child: the label of an option button.</summary>
    public static void SetOwnLabel(Component button, string label)
    {
        if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).GetComponent<Text>() is { } text)
        {
            text.Value = label;
        }
        else
        {
            Log.Warning($"{button.Name}: no label text in its first child");
        }
    }
}
