using Kickstand.Engine;

namespace Kickstand.Services.Videos;

/// <summary>
/// The embedded rewarded videos: <see cref="VideoPanel"/> counting down "adsseconds" (5 unless set) in real time.
/// "adstest" 1 makes every placement never ready and every show fail; 2 keeps them ready and every show fails. One
/// video at a time: a show while one is up fails. Results reach the game through the runtime's dispatch queue.
/// </summary>
public sealed class LocalRewardedVideos(Runtime runtime) : IRewardedVideos
{
    public const string TestKey = "adstest";
    public const string SecondsKey = "adsseconds";
    public const int DefaultSeconds = 5;
    public const int MaxSeconds = 600;

    private VideoPanel? showing;

    public bool IsInitialized { get; private set; }

    public string GameId { get; private set; } = "";

    public bool IsShowing => showing is { IsDone: false, IsDestroyed: false };

    /// <summary>The panel on screen, if any.</summary>
    public VideoPanel? Current => IsShowing ? showing : null;

    public void Initialize(string gameId)
    {
        if (string.IsNullOrWhiteSpace(gameId))
        {
            runtime.Log.Write(LogLevel.Warning, "videos: no game id; the videos stay off");
            return;
        }

        GameId = gameId;
        IsInitialized = true;
        runtime.Log.Write(LogLevel.Info, $"videos: initialised for game '{gameId}' (embedded videos)");
    }

    public bool IsReady(string? placement) => IsInitialized && Test != 1 && !IsShowing;

    public void Show(string? placement, Action<VideoResult>? done)
    {
        var reason = !IsInitialized ? "the video service is not initialised"
            : IsShowing ? "another video is on screen"
            : Test is 1 or 2 ? $"test mode {Test}: every video fails"
            : null;
        if (reason is not null)
        {
            runtime.Log.Write(LogLevel.Warning, $"videos: no video for '{placement}': {reason}");
            Post(done, VideoResult.Failed);
            return;
        }

        var seconds = Math.Clamp(runtime.Settings.GetInt(SecondsKey, DefaultSeconds), 0, MaxSeconds);
        showing = VideoPanel.Open(seconds, result => Post(done, result));
    }

    private int Test => runtime.Settings.GetInt(TestKey);

    private void Post(Action<VideoResult>? done, VideoResult result)
    {
        if (done is not null)
        {
            runtime.Dispatch.Post(() => done(result));
        }
    }
}
