namespace Kickstand.Services.Videos;

/// <summary>Interstitial ads: initialise the service, create an ad for an ad unit and load it with a request.</summary>
public interface IInterstitialAds
{
    bool IsInitialized { get; }

    void Initialize();

    InterstitialAd Create(string adUnitId);
}

/// <summary>What an ad request carries; the default one asks for nothing special.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords)
{
    public static AdRequest Default { get; } = new([]);
}

/// <summary>One interstitial ad of an ad unit; <see cref="Load"/> hands it to the service that made it.</summary>
public sealed class InterstitialAd(string adUnitId, Action<InterstitialAd, AdRequest> load)
{
    public string AdUnitId { get; } = adUnitId;

    public int LoadCount { get; private set; }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        LoadCount++;
        load(this, request);
    }
}
