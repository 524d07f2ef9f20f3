using Kickstand.Engine;
using Kickstand.Services.Cloud;
using Kickstand.Services.Videos;

namespace Kickstand.Game;

/// <summary>
/// The runtime's sign-in, rewarded videos and interstitial ads, made at first use: the embedded sign-in, the embedded
/// videos initialised with the key "adsgameid" and the embedded interstitials. Tests put others in place first.
/// </summary>
public sealed class OnlineServices : EngineSystem
{
    public const string GameIdKey = "adsgameid";
    public const string InterstitialUnitKey = "adsinterstitialunit";
    public const string DefaultGameId = "kickstand";
    public const string DefaultInterstitialUnit = "kickstand-interstitial";

    private OnlineServices(ISignIn signIn, IRewardedVideos videos, IInterstitialAds interstitials)
    {
        SignIn = signIn;
        Videos = videos;
        Interstitials = interstitials;
    }

    public ISignIn SignIn { get; }

    public IRewardedVideos Videos { get; }

    public IInterstitialAds Interstitials { get; }

    public static OnlineServices For(Runtime runtime)
    {
        if (runtime.GetSystem<OnlineServices>() is { } made)
        {
            return made;
        }

        var videos = new LocalRewardedVideos(runtime);
        videos.Initialize(runtime.Settings.GetString(GameIdKey, DefaultGameId));
        return runtime.AddSystem(new OnlineServices(new LocalSignIn(runtime.Settings, runtime.Dispatch.Post), videos, new LocalInterstitialAds(runtime.Log)));
    }

    /// <summary>Puts the services in place before the first use; a missing one gets the embedded default.</summary>
    public static OnlineServices Use(Runtime runtime, ISignIn? signIn = null, IRewardedVideos? videos = null, IInterstitialAds? interstitials = null)
    {
        if (runtime.GetSystem<OnlineServices>() is not null)
        {
            throw new InvalidOperationException("the runtime already has its online services");
        }

        if (videos is null)
        {
            var local = new LocalRewardedVideos(runtime);
            local.Initialize(runtime.Settings.GetString(GameIdKey, DefaultGameId));
            videos = local;
        }

        return runtime.AddSystem(new OnlineServices(signIn ?? new LocalSignIn(runtime.Settings, runtime.Dispatch.Post), videos,
            interstitials ?? new LocalInterstitialAds(runtime.Log)));
    }
}
