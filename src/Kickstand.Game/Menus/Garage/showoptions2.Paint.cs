/*
 * Runs the paint booth's buttons by switching the children of "maalaamo" (0 spray, 1 decal, 2
 * whole-surface fill) and writing the choice into brush components found by name. A can goes
 * through showpaintbuywindow, which stores "selectedcan", and then ostamaalinyt, which reads it
 * back and fills that can. ostadecalnyt marks the adjusting buttons through decalonyt, and
 * AdjustDecal reads that mark to decide whether the decal tool stays on. A missing object ends the
 * handler early or skips that step, and the steps already done are kept.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

// The paint booth's buttons: can panel and can fill, decals and their adjustment, special paints, the status text.
#pragma warning disable CS8981
public sealed partial class showoptions2
#pragma warning restore CS8981
{
    /// <summary>Where the booth's panels wait while closed.</summary>
    public static readonly Vector3 PanelAway = new(9990f, 150f, 0f);

    public const float DecalGrowLimit = 0.5f;
    /// <summary>
    /// Has to stay above DecalStep: a radius just over 0.06 shrinks to just over 0.01, so a press
    /// never brings it to zero.
    /// </summary>
    public const float DecalShrinkLimit = 0.06f;
    public const float DecalStep = 0.05f;

    /// <summary>Opens the can panel for can <paramref name="can"/> (0..3).</summary>
    public void showpaintbuywindow(int can)
    {
        if (BoothTool(2) is not { } fill)
        {
            return;
        }

        fill.SetActive(false);
        // Stored before the panel opens because ostamaalinyt has no parameter and reads the can
        // from this key.
        Settings.SetInt("selectedcan", can);
        Settings.SetInt("tarroittaa", 0);
        ColourSizes();
        if (GarageFind.Object("buypaintmenu") is not { } panel || GarageFind.Object("menuparent") is not { } anchor)
        {
            return;
        }

        panel.Transform.LocalPosition = anchor.Transform.LocalPosition;
        if (CameraChild() is not { } dim)
        {
            return;
        }

        dim.SetActive(true);
        BoothTool(0)?.SetActive(false);
        for (var i = 0; i < 4; i++)
        {
            if (GarageFind.Component<Image>(selectcan.ButtonName(i)) is { } image)
            {
                image.Color = GarageColours.Grey;
            }
        }

        if (GarageFind.Component<Image>(selectcan.ButtonName(can)) is { } chosen)
        {
            chosen.Color = GarageColours.Cyan;
        }
    }

    /// <summary>Fills the selected can with the colour picked on "luevaributton".</summary>
    public void ostamaalinyt()
    {
        // Cans count from 0, while the slider and swatch names count from 1: can 2 uses slider 3
        // and swatch 3.
        var c = Settings.GetInt("selectedcan");
        if (GarageFind.Object("buypaintmenu") is not { } panel)
        {
            return;
        }

        panel.Transform.LocalPosition = PanelAway;
        // The full level is held in three places that have to agree: this key, the slider and the
        // pointer's maalimaara.
        Settings.SetInt(selectcan.ValueKey(c), 100);
        if (GarageFind.Component<Slider>(Keys.Join("sprayslider", c + 1)) is not { } slider)
        {
            return;
        }

        slider.Value = 100f;
        if (GarageFind.Component<Image>("luevaributton") is not { } picked)
        {
            return;
        }

        var colour = picked.Color;
        if (GarageFind.Component<Image>(Keys.Join("spraycolor", c + 1)) is not { } swatch)
        {
            return;
        }

        swatch.Color = colour;
        CameraChild()?.SetActive(false);
        // The channels go under indexes 1 to 3 as red, green and blue; alpha is not stored.
        Settings.SetFloat(selectcan.ColourKey(c, 1), colour.R);
        Settings.SetFloat(selectcan.ColourKey(c, 2), colour.G);
        Settings.SetFloat(selectcan.ColourKey(c, 3), colour.B);
        BoothTool(0)?.SetActive(true);
        // The fill tool is on while selectcan.Colour and the lookups after it run, and goes off
        // again in the last step.
        BoothTool(2)?.SetActive(true);
        selectcan.Colour(colour, fill: true);
        if (GarageFind.Component<PaintPointerManager>(PaintPointerManager.ObjectName) is { } pointer)
        {
            pointer.cannumber = c;
            pointer.maalimaara = 100f;
        }

        if (GarageFind.Component<selectcan>(selectcan.ButtonName(c)) is { } can)
        {
            can.mycolor = colour;
        }

        BoothTool(2)?.SetActive(false);
    }

    /// <summary>Chooses the decal shown on this button's child 1.</summary>
    public void ostadecalnyt()
    {
        BoothTool(1)?.SetActive(true);
        if (GarageFind.Component<DecalBrush>("Paint") is not { } brush)
        {
            return;
        }

        brush.Texture = PictureOf(this);
        // The mark makes later size, angle and flip presses leave the decal tool on; without it
        // AdjustDecal switches the tool off after the change.
        for (var i = 1; i <= 4; i++)
        {
            if (GarageFind.Component<showoptions2>(Keys.Join("decalmuunnos", i)) is { } adjust)
            {
                adjust.decalonyt = 1;
            }
        }
    }

    /// <summary>
    /// The limit is tested before the step, so the radius can end above it: 0.48 grows to 0.53, and
    /// the next press does nothing.
    /// </summary>
    public void isonnadecal() => AdjustDecal(static d =>
    {
        if (d.Radius < DecalGrowLimit)
        {
            d.Radius += DecalStep;
        }
    });

    public void pienennadecal() => AdjustDecal(static d =>
    {
        if (d.Radius > DecalShrinkLimit)
        {
            d.Radius -= DecalStep;
        }
    });

    /// <summary>
    /// Quarter turns through four angles: 0, 90, 180, -90 and back to 0. From 180 the angle jumps
    /// to -90, the same direction as 270.
    /// </summary>
    public void kaannadecal() => AdjustDecal(static d => d.Angle = d.Angle < 180f ? d.Angle + 90f : -90f);

    // ReSharper disable once CompareOfFloatsByEqualityOperator: mirrored only from exactly 1
    public void flippaadecal() => AdjustDecal(static d => d.Scale = d.Scale.X == 1f ? new Vector3(-1f, 1f, 1f) : Vector3.One);

    public void avaaspecialmenu()
    {
        if (GarageFind.Object("buyspecialpaintmenu") is { } panel && GarageFind.Object("menuparent") is { } anchor)
        {
            panel.Transform.Position = anchor.Transform.Position;
        }
    }

    public void suljespecial()
    {
        if (GarageFind.Object("buyspecialpaintmenu") is not { } panel)
        {
            return;
        }

        panel.Transform.LocalPosition = PanelAway;
        BoothTool(2)?.SetActive(false);
    }

    /// <summary>Chooses the special paint shown on this button's child 1 for the whole-surface tool.</summary>
    public void ostaspecialpaintnyt()
    {
        BoothTool(2)?.SetActive(true);
        BoothTool(0)?.SetActive(false);
        BoothTool(1)?.SetActive(false);
        if (GarageFind.Component<FillBrush>("Paintkokonaan") is { } painter)
        {
            painter.Color = Color.White;
            painter.Texture = PictureOf(this);
        }
    }

    /// <summary>Saves the status text and empties the field.</summary>
    public void tallennastatusmessage()
    {
        if (GarageFind.Component<InputField>("InputFieldstatus") is not { } field)
        {
            return;
        }

        Settings.SetString("statusmessage", field.Text);
        field.Text = "";
    }

    /// <summary>
    /// Applies one change to the decal brush with the decal tool switched on. The tool stays on
    /// afterwards when decalonyt is non-zero, which is the case once ostadecalnyt has marked this
    /// button.
    /// </summary>
    private void AdjustDecal(Action<DecalBrush> change)
    {
        var tool = BoothTool(1);
        tool?.SetActive(true);
        if (GarageFind.Component<DecalBrush>("Paint") is not { } brush)
        {
            return;
        }

        change(brush);
        if (decalonyt == 0)
        {
            tool?.SetActive(false);
        }
    }

    private static void ColourSizes()
    {
        for (var i = 0; i < paintmenunew.SizeButtons.Length; i++)
        {
            if (GarageFind.Component<Image>(paintmenunew.SizeButtons[i]) is { } image)
            {
                image.Color = i == 1 ? GarageColours.Cyan : GarageColours.Grey;
            }
        }
    }

    /// <summary>
    /// Null when the button has fewer than two children or child 1 has no image, sprite or texture.
    /// </summary>
    private static Texture2D? PictureOf(showoptions2 button) =>
        button.Transform.ChildCount > 1 ? button.Transform.GetChild(1).GetComponent<Image>()?.Sprite?.Texture : null;

    /// <summary>
    /// Reaches a tool by position, so the order of children under "maalaamo" matters; null when the
    /// booth or that child is absent.
    /// </summary>
    private static SceneObject? BoothTool(int child) =>
        GarageFind.Object("maalaamo")?.Transform is { } booth && booth.ChildCount > child ? booth.GetChild(child).SceneObject : null;

    private static SceneObject? CameraChild() =>
        GarageFind.Object("Main Camera")?.Transform is { ChildCount: > 0 } camera ? camera.GetChild(0).SceneObject : null;
}
