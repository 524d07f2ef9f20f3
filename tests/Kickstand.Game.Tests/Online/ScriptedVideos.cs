using Kickstand.Engine;
using Kickstand.Services.Videos;

namespace Kickstand.Game.Tests.Online;

/// <summary>A stand-in video service: ready or not as told, every show ends at once (next frame) with the told result.</summary>
internal sealed class ScriptedVideos(Runtime runtime) : IRewardedVideos
{
    public bool Ready { get; set; } = true;

    public VideoResult Result { get; set; } = VideoResult.Finished;

    public int Shows { get; private set; }

    public bool IsInitialized => true;

    public bool IsShowing => false;

    public void Initialize(string gameId)
    {
    }

    public bool IsReady(string? placement) => Ready;

    public void Show(string? placement, Action<VideoResult>? done)
    {
        Shows++;
        var result = Result;
        if (done is not null)
        {
            runtime.Dispatch.Post(() => done(result));
        }
    }
}
