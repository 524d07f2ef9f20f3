/*
 * Tests clips whose samples are made by a callback only when needed. Each clip is declared with
 * its frame count, channels and rate, so length and playback state can be answered without running
 * the callback. Reading Samples runs it on demand, and Prepare starts it in the background. The
 * callbacks count their runs, because the main rule is a single build however many callers ask.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Audio;

public class DeferredClipTests
{
    /// <summary>
    /// Gives n rising values from 0 to just under 1, so missing or shifted samples would show in a
    /// comparison. Each call returns a new array.
    /// </summary>
    private static float[] Ramp(int n) => Enumerable.Range(0, n).Select(i => i / (float)n).ToArray();

    [Fact]
    public void LengthAndPlayingStateNeedNoBuild()
    {
        var builds = 0;
        var clip = AudioClip.Deferred("ramp", 4410, 1, 22050, () =>
        {
            builds++;
            return Ramp(4410);
        });

        using var runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Play();
        source.Time = 0.1f;
        // Advances the audio by hand from 0.1 to 0.15 s, still inside the 4410 / 22050 = 0.2 s
        // clip. Even a running source must not trigger the build.
        runtime.Audio.BeginFrame(0.05f);

        Assert.Equal(0.2f, clip.Length, 5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, builds);
        Assert.False(clip.IsReady);

        // This first read of Samples runs the callback; the checks above must stay ahead of it.
        Assert.Equal(Ramp(4410), clip.Samples);
        Assert.True(clip.IsReady);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void ManyThreadsReadingAtOnceBuildOnceAndSeeTheSameSamples()
    {
        var builds = 0;
        var clip = AudioClip.Deferred("ramp", 20000, 2, 22050, () =>
        {
            // A plain increment could lose a count if the callback did run on several threads, and
            // so hide the very failure tested for. The short sleep keeps the build open while
            // other readers arrive.
            Interlocked.Increment(ref builds);
            Thread.Sleep(20);
            // 20000 frames in two channels need 40000 samples.
            return Ramp(40000);
        });

        var seen = new float[8][];
        Parallel.For(0, seen.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => seen[i] = clip.Samples);

        Assert.Equal(1, builds);
        // Same reference, not just equal values: a reader handed the result of a second build
        // would fail.
        Assert.All(seen, s => Assert.Same(seen[0], s));
    }

    [Fact]
    public void PrepareBuildsOnTheThreadPoolOnce()
    {
        var builds = 0;
        var clip = AudioClip.Deferred("ramp", 100, 1, 22050, () =>
        {
            Interlocked.Increment(ref builds);
            return Ramp(100);
        });

        clip.Prepare();
        // Called again while the first build may still be waiting or running, and once more below
        // when it is done. Neither may start another.
        clip.Prepare();
        // The wait has a limit, so a build that never happens fails the test instead of hanging
        // it.
        var waited = SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(10));

        Assert.True(waited, "the clip was never built");
        clip.Prepare();
        Assert.Equal(1, builds);
        Assert.Equal(Ramp(100), clip.Samples);
    }

    [Fact]
    public void ABuildOfAnotherLengthFailsNamingTheClip()
    {
        // The callback returns 99 samples where 100 were declared. Creating the clip succeeds, and
        // the mismatch surfaces when Samples is read.
        var clip = AudioClip.Deferred("short", 100, 1, 22050, () => Ramp(99));
        var e = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("'short'", e.Message);
        Assert.Contains("100", e.Message);
    }
}
