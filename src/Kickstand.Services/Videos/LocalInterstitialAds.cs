/*
 * Keeps an in-memory record of interstitial ads in place of a real ad service. An ad made by
 * Create carries the private Loaded method as its callback, so calling Load on the ad comes back
 * here with the request. Create does not need Initialize to have run first, and both lists only
 * grow.
 */
using Kickstand.Engine;

namespace Kickstand.Services.Videos;

/// <summary>
/// The embedded interstitial service: it shows nothing. It records the ads made and loaded, and logs each step.
/// </summary>
public sealed class LocalInterstitialAds(LogBook log) : IInterstitialAds
{
    private readonly List<InterstitialAd> created = [];
    private readonly List<(InterstitialAd Ad, AdRequest Request)> loads = [];

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<InterstitialAd> Created => created;

    public IReadOnlyList<(InterstitialAd Ad, AdRequest Request)> Loads => loads;

    public void Initialize()
    {
        IsInitialized = true;
        log.Write(LogLevel.Info, "interstitials: initialised (embedded; no ad is shown)");
    }

    public InterstitialAd Create(string adUnitId)
    {
        var ad = new InterstitialAd(adUnitId ?? "", Loaded);
        created.Add(ad);
        log.Write(LogLevel.Info, $"interstitials: ad made for unit '{ad.AdUnitId}'");
        return ad;
    }

    /// <summary>
    /// Runs inside the ad's own Load, after its null check and count, so loading one ad twice adds
    /// two entries.
    /// </summary>
    private void Loaded(InterstitialAd ad, AdRequest request)
    {
        loads.Add((ad, request));
        log.Write(LogLevel.Info, $"interstitials: ad for unit '{ad.AdUnitId}' loaded (embedded; nothing to show)");
    }
}
