namespace Kickstand.Game;

/// <summary>
/// The garage's localisable labels by object name, with their English texts; the stat labels "mopodynotext1/3/4" are
/// written by the bike descriptor in the stored language.
/// </summary>
public static class GarageTexts
{
    public static readonly (string Object, string English)[] All =
    [
        ("privacytitletext", "Welcome"),
        ("privacytext", "We keep your progress on this computer. Read how we handle data in our privacy policy."),
        ("privacylinktext", "Privacy policy"),
        ("privacyclosetext", "OK"),
        ("hinttext", "First steps: pick a bike with the arrows, then press PLAY to ride."),
        ("hintclosetext", "Got it"),
        ("draghinttext", "Drag here to turn the view"),
        ("gotoplaytext", "PLAY"),
        ("openpartsmenutext", "Parts"),
        ("openpaintmenutext", "Paint"),
        ("openupgradesmenutext", "Upgrades"),
        ("opensellmenutext", "Sell"),
        ("stagestext", "Upgrade stages"),
        ("garagetotaltext", "Garage power"),
        ("bikemenutitletext", "Choose a bike"),
    ];

    public static string English(string objectName)
    {
        foreach (var (o, e) in All)
        {
            if (o == objectName)
            {
                return e;
            }
        }

        return objectName;
    }
}
