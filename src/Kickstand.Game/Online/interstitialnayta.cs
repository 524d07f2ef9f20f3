using Kickstand.Engine;
using Kickstand.Services.Videos;

namespace Kickstand.Game;

/// <summary>
/// On "interstitialnayta": when its scene starts, makes an interstitial ad for the unit of "adsinterstitialunit",
/// builds the default request and loads it.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class interstitialnayta : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "interstitialnayta";

    public InterstitialAd? interstitial;

    protected override void Start()
    {
        var unit = Settings.GetString(OnlineServices.InterstitialUnitKey, OnlineServices.DefaultInterstitialUnit);
        interstitial = OnlineServices.For(Runtime.Current).Interstitials.Create(unit);
        interstitial.Load(AdRequest.Default);
    }
}
