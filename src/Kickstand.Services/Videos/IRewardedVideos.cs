namespace Kickstand.Services.Videos;

/// <summary>
/// Rewarded videos: initialised once with the game identifier, ready or not per placement, shown with or without a
/// result. The result comes on the main thread through the dispatch queue, never inside <see cref="Show"/>; a show
/// that cannot start (not ready, another video on screen) ends as <see cref="VideoResult.Failed"/>.
/// </summary>
public interface IRewardedVideos
{
    bool IsInitialized { get; }

    /// <summary>Whether a video is on screen now.</summary>
    bool IsShowing { get; }

    void Initialize(string gameId);

    bool IsReady(string? placement);

    void Show(string? placement, Action<VideoResult>? done);
}
