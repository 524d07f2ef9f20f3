/*
 * Tests LocalRewardedVideos on a real Runtime that is stepped by hand. The constructor makes a
 * fresh runtime current and gives it a canvas, and Dispose ends that scope before the runtime
 * itself. Tests write any settings first, then create the videos, call Show and step frames where
 * a result is due, because results reach the callback on a later frame and not inside Show.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Services.Videos;

namespace Kickstand.Services.Tests.Videos;

/// <summary>The embedded videos on a bare runtime with one canvas.</summary>
public sealed class LocalVideoTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly Runtime.Scope scope;
    private readonly List<VideoResult> results = [];

    public LocalVideoTests()
    {
        runtime.Log.Sink = null;
        // SceneObject takes no runtime argument, so the runtime is made current before the canvas
        // is created.
        scope = runtime.MakeCurrent();
        new SceneObject("Canvas").AddComponent<Canvas>();
        runtime.Frame(1f / 60f);
    }

    /// <summary>
    /// Mode 0 is ready and keeps showing, mode 1 is not ready and fails, mode 2 reports ready and
    /// still fails. A null result means that none has come after one frame.
    /// </summary>
    [Theory]
    [InlineData(0, true, null)]
    [InlineData(1, false, VideoResult.Failed)]
    [InlineData(2, true, VideoResult.Failed)]
    public void TestModesDecideReadinessAndFailure(int mode, bool ready, VideoResult? result)
    {
        runtime.Settings.SetInt(LocalRewardedVideos.TestKey, mode);
        var videos = Initialised();
        Assert.Equal(ready, videos.IsReady("rewardedVideo"));
        videos.Show("rewardedVideo", results.Add);
        Assert.Empty(results);
        runtime.Frame(0.02f);
        Assert.Equal(result is null ? [] : [result.Value], results);
        Assert.Equal(result is null, videos.IsShowing);
    }

    [Fact]
    public void BeforeInitialisingNothingIsReadyAndAShowFails()
    {
        var videos = new LocalRewardedVideos(runtime);
        Assert.False(videos.IsReady(null));
        videos.Show(null, results.Add);
        runtime.Frame(0.02f);
        Assert.Equal([VideoResult.Failed], results);
        // A blank id is not accepted and leaves the videos uninitialised.
        videos.Initialize("  ");
        Assert.False(videos.IsInitialized);
    }

    /// <summary>
    /// The setting is clamped to 0 to 600 seconds: -3 gives 0, 2 stays 2, 100000 gives 600.
    /// </summary>
    [Theory]
    [InlineData(-3, 0f)]
    [InlineData(2, 2f)]
    [InlineData(100000, 600f)]
    public void TheCountdownLengthComesFromTheSettingWithinBounds(int seconds, float expected)
    {
        runtime.Settings.SetInt(LocalRewardedVideos.SecondsKey, seconds);
        var videos = Initialised();
        videos.Show("v", results.Add);
        Assert.Equal(expected, videos.Current!.Remaining);
        Assert.False(videos.IsReady("v"));
    }

    [Fact]
    public void FramesWithTheVideoUpAllocateNothingWithinASecond()
    {
        runtime.Settings.SetInt(LocalRewardedVideos.SecondsKey, 30);
        var videos = Initialised();
        videos.Show("v", results.Add);
        // Warm-up frames keep first-use allocations out of the measurement.
        for (var i = 0; i < 5; i++)
        {
            runtime.Frame(0.01f);
        }

        var least = long.MaxValue;
        // The lowest of up to three runs counts, so a one-off allocation in one run does not fail
        // the test; a run at 0 ends the loop early.
        for (var attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                runtime.Frame(0.01f);
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        // 5 warm-up frames and 10 to 30 measured ones at 0.01 s take 0.15 to 0.35 s off 30,
        // leaving 29.85 to 29.65.
        Assert.InRange(videos.Current!.Remaining, 29.5f, 29.9f);
        var rotation = SceneObject.Find("adsvideowheel")!.Transform.LocalRotation;
        Assert.NotEqual(Quaternion.Identity, rotation);
    }

    public void Dispose()
    {
        scope.Dispose();
        runtime.Dispose();
    }

    private LocalRewardedVideos Initialised()
    {
        var videos = new LocalRewardedVideos(runtime);
        videos.Initialize("game");
        return videos;
    }
}
