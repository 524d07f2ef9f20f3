using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The steering option on "steeringbutton": tilt or two on-screen buttons. With buttons it places them for the current
/// layout and raises the controls in their way; the overlay is always restored before, so raises never add up.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class steeringsetting : Behaviour
#pragma warning restore CS8981
{
    public int isbuttonson;
    public int layout;

    /// <summary>Places the steering buttons 0.3 s from now.</summary>
    public IEnumerator vaihtaa()
    {
        yield return Wait.Seconds(0.3f);
        muuttaa();
    }

    /// <summary>Places the steering buttons for the current layout (buttons only) and hides a nitro button without a part.</summary>
    public void muuttaa()
    {
        if (isbuttonson == 1 && ControlOverlay.Control() is { } control)
        {
            ControlOverlay.SetOwnLabel(this, ControlOptions.SteeringLabel(1));
            var row = ControlOptions.Steering(layout);
            var screen = ControlOverlay.ScreenSize(control);
            if (ControlOverlay.Spot(AnchorSpot.At(row.Anchor)) is { } anchor)
            {
                ControlOverlay.MoveTo(ControlOverlay.Child(control, 6), anchor + new Vector3(ControlOptions.SteeringSpacing * screen.X, 0f, 0f));
                ControlOverlay.MoveTo(ControlOverlay.Child(control, 7), anchor);
            }

            foreach (var index in row.Raised)
            {
                if (ControlOverlay.Child(control, index) is { } child)
                {
                    child.Position += new Vector3(0f, ControlOptions.SteeringRaise * screen.Y, 0f);
                }
            }

            if (row.NitroAnchor is { } nitroAnchor)
            {
                ControlOverlay.MoveTo("nitrobutton", AnchorSpot.Above(nitroAnchor, ControlOptions.NitroLift * screen.Y));
            }
        }

        ControlOverlay.HideNitroWithoutPart();
    }

    /// <summary>The option button: flips between tilt and buttons, applies it at once and stores it.</summary>
    public void changesettingsnow()
    {
        if (isbuttonson == 1)
        {
            isbuttonson = 0;
            ControlOverlay.SetOwnLabel(this, ControlOptions.SteeringLabel(0));
            SceneObject.Find("buttonsbutton")?.GetComponent<layoutsettings>()?.Resetsetting();
            if (ControlOverlay.Control() is { } control && ControlOverlay.Spot(AnchorSpot.At("accelplace2")) is { } anchor)
            {
                var away = anchor + new Vector3(9990f, 9990f, 0f);
                ControlOverlay.MoveTo(ControlOverlay.Child(control, 6), away);
                ControlOverlay.MoveTo(ControlOverlay.Child(control, 7), away);
            }
        }
        else
        {
            isbuttonson = 1;
            ControlOverlay.SetOwnLabel(this, ControlOptions.SteeringLabel(1));
        }

        muuttaa();
        Settings.SetInt(ControlOptions.SteeringKey, isbuttonson);
        var steering = SceneObject.Find("Main Camera")?.GetComponent<gyro>();
        if (steering is not null)
        {
            steering.isbuttonson = isbuttonson;
        }
    }

    protected override void Start()
    {
        isbuttonson = Settings.GetInt(ControlOptions.SteeringKey);
        layout = Settings.GetInt(ControlOptions.LayoutKey);
        StartRoutine(vaihtaa());
    }
}
