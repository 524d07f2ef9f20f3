/*
 * Checks through OnlineGarageHost that scene 0 initialises the interstitial service without
 * creating an ad, and that scene 1 creates and loads one for the unit id in the settings.
 */
using Kickstand.Services.Videos;

namespace Kickstand.Game.Tests.Online;

public class InterstitialTests
{
    [Fact]
    public void TheGarageInitialisesTheServiceAndTheTownLoadsOneAdOfTheSetUnit()
    {
        LocalInterstitialAds? ads = null;
        using (var garage = new OnlineGarageHost(interstitials: rt => ads = new LocalInterstitialAds(rt.Log)))
        {
            Assert.True(ads!.IsInitialized);
            Assert.Empty(ads.Created);
        }

        // The preset runs before the scene loads, so the unit id is there in time; ads now refers
        // to this second service.
        using var town = new OnlineGarageHost(preset: s => s.SetString(OnlineServices.InterstitialUnitKey, "unit-7"), scene: "1",
            interstitials: rt => ads = new LocalInterstitialAds(rt.Log));
        var made = Assert.Single(ads!.Created);
        Assert.Equal("unit-7", made.AdUnitId);
        Assert.Same(made, Assert.Single(ads.Loads).Ad);
        Assert.Same(AdRequest.Default, ads.Loads[0].Request);
        Assert.Same(made, Kickstand.Engine.SceneObject.Find(interstitialnayta.ObjectName)!.GetComponent<interstitialnayta>()!.interstitial);
    }
}
