using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeCamera
{
    public BikeUIClass BikeUI = new();
    public int gearst;
    public float thisAngle = -150f;

    /// <summary>The HUD widgets the camera writes every frame (set by the scene).</summary>
    public sealed class BikeUIClass
    {
        public Image? tachometerNeedle;
        public Image? barShiftGUI;
        public Text? speedText;
        public Text? GearText;
    }

    /// <summary>Speed digits, gear letter and colour, and the tachometer needle, from the followed bike.</summary>
    public void ShowBikeUI()
    {
        if (ready != 1 || bikeScript is not { } bike)
        {
            return;
        }

        gearst = bike.currentGear;
        if (BikeUI.speedText is { } speed)
        {
            speed.Value = HudRules.SpeedText(bike.speed);
        }

        if (BikeUI.GearText is { } gear)
        {
            var (text, color) = HudRules.GearLetter(bike.bikeSetting.automaticGear, gearst, bike.NeutralGear, bike.speed);
            gear.Value = text;
            gear.Color = color;
        }

        thisAngle = HudRules.TachometerAngle(bike.motorRPM);
        if (BikeUI.tachometerNeedle is { } needle)
        {
            needle.Transform.Rotation = Rot.Euler(0f, 0f, -thisAngle);
        }
    }
}
