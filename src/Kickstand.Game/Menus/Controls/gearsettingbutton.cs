using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The gearbox option: automatic or manual. Manual brings the gear-up and gear-down buttons onto their anchors;
/// automatic sends them out of view.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class gearsettingbutton : Behaviour
#pragma warning restore CS8981
{
    public int ismanual;

    /// <summary>The option button: switches the followed bike's gearbox at once and stores the choice.</summary>
    public void changesettingsnow()
    {
        var bike = SceneObject.Find("Main Camera")?.GetComponent<BikeCamera>()?.target?.GetComponent<BikeControl>();
        if (ismanual == 1)
        {
            ismanual = 0;
            ControlOverlay.SetOwnLabel(this, ControlOptions.GearLabel(0));
            bike?.automaticnow();
            var away = new Vector3(9999f, 9999f, 0f);
            ControlOverlay.MoveTo(ControlOverlay.Find("plusgear"), ControlOverlay.Spot(AnchorSpot.At("accelplace3")) + away);
            ControlOverlay.MoveTo(ControlOverlay.Find("minusgear"), ControlOverlay.Spot(AnchorSpot.At("accelplace3a")) + away);
        }
        else
        {
            ismanual = 1;
            ControlOverlay.SetOwnLabel(this, ControlOptions.GearLabel(1));
            bike?.manualnow();
            ShowGearButtons();
        }

        Settings.SetInt(ControlOptions.GearKey, ismanual);
    }

    protected override void Start()
    {
        ismanual = Settings.GetInt(ControlOptions.GearKey);
        if (ismanual == 1)
        {
            ControlOverlay.SetOwnLabel(this, ControlOptions.GearLabel(1));
            ShowGearButtons();
        }
    }

    private static void ShowGearButtons()
    {
        ControlOverlay.MoveTo("plusgear", AnchorSpot.At("accelplace3"));
        ControlOverlay.MoveTo("minusgear", AnchorSpot.At("accelplace3a"));
    }
}
