/*
 * Tests the mixer by pulling buffers from it directly and checking the sample values, with no
 * sound device involved. Each test gets its own runtime, made current for the test's length, and a
 * mixer at a low rate. Source builds a source that waits for Play, and Mix renders the next
 * stretch of sound, so successive Mix calls move playback forward.
 */
using System.Numerics;
using Kickstand.Desktop;
using Kickstand.Engine;

namespace Kickstand.Desktop.Tests;

public sealed class AudioMixerTests : IDisposable
{
    /// <summary>
    /// At 8000 frames a second, short clips come to countable lengths: 0.005 s is 40 frames.
    /// </summary>
    private const int Rate = 8000;
    private readonly Runtime runtime = new();
    private readonly Runtime.Scope scope;
    private readonly AudioMixer mixer = new(Rate);

    public AudioMixerTests()
    {
        runtime.Log.Sink = null;
        scope = runtime.MakeCurrent();
    }

    public void Dispose()
    {
        // The scope is closed first, while the runtime it made current still exists.
        scope.Dispose();
        runtime.Dispose();
    }

    /// <summary>
    /// Every sample has the same value, so an output sample directly shows the gain applied to it.
    /// </summary>
    private static AudioClip Constant(float value, float seconds, int rate = Rate) =>
        AudioClip.Create("dc", Enumerable.Repeat(value, (int)(seconds * rate)).ToArray(), 1, rate);

    private AudioSource Source(AudioClip clip)
    {
        var o = new SceneObject("s");
        var s = o.AddComponent<AudioSource>();
        // Turned off so that playback starts at the test's own Play call.
        s.PlayOnAwake = false;
        s.Clip = clip;
        return s;
    }

    private float[] Mix(int frames = 100)
    {
        // The output is interleaved stereo: frame i has its left sample at 2i and its right at 2i
        // + 1.
        var buffer = new float[frames * 2];
        mixer.Mix(runtime.Audio, buffer);
        return buffer;
    }

    [Fact]
    public void ADeferredClipIsBuiltAwayFromTheMixAndJoinsAtTheEnginesTime()
    {
        using var gate = new ManualResetEventSlim();
        var clip = AudioClip.Deferred("ramp", Rate, 1, Rate, () =>
        {
            // Holds the builder until the test opens the gate. If Mix waited for the clip, the
            // silent mix below would hang instead of returning zeros.
            gate.Wait();
            return Enumerable.Range(0, Rate).Select(i => i / (float)Rate).ToArray();
        });
        var s = Source(clip);
        s.Play();

        Assert.All(Mix(), v => Assert.Equal(0f, v));
        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(10)), "the clip was never built");

        // Moves the engine's time to half a second. The ramp rises from 0 to 1 over one second, so
        // joining there gives 4000 / 8000 = 0.5, while starting from the beginning would give 0.
        runtime.Audio.BeginFrame(0.5f);
        var heard = Mix();
        Assert.Equal(0.5f, heard[0], 2);
    }

    [Fact]
    public void VolumeMasterVolumeAndMuteScaleTheOutput()
    {
        var s = Source(Constant(0.8f, 1f));
        s.Volume = 0.5f;
        s.Play();
        Assert.All(Mix(), v => Assert.Equal(0.4f, v, 4));

        Kickstand.Engine.Audio.MasterVolume = 0f;
        var faded = Mix();
        // Just the last sample must be silent here: the change may fade in across this buffer. The
        // buffer after it must be silent throughout.
        Assert.Equal(0f, faded[^1], 4);
        Assert.All(Mix(), v => Assert.Equal(0f, v));

        Kickstand.Engine.Audio.MasterVolume = 1f;
        s.Mute = true;
        // This mix gives the mute room to fade, so its output is not checked.
        Mix();
        Assert.All(Mix(), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void OneShotsLayerOverTheClipAndStopAtTheirEnd()
    {
        var s = Source(Constant(0.25f, 1f));
        s.Play();
        // Lasts 40 of the 60 frames mixed below. While it sounds the sum is 0.25 + 0.5 × 0.5 =
        // 0.5; after it the clip's 0.25 remains.
        s.PlayOneShot(Constant(0.5f, 0.005f), 0.5f);

        var first = Mix(60);
        Assert.Equal(0.5f, first[0], 4);
        Assert.Equal(0.25f, first[^1], 4);
        Assert.Equal(2, mixer.VoiceCount);
    }

    [Theory]
    [InlineData(1f, false, 40)]
    [InlineData(2f, false, 20)]
    [InlineData(0.5f, false, 80)]
    [InlineData(1f, true, 100)]
    public void PitchResamplesAndLoopsWrap(float pitch, bool loop, int soundingFrames)
    {
        // A clip of 40 frames. Pitch 2 uses it up in 20 output frames and pitch 0.5 stretches it
        // to 80, while looping fills all 100.
        var s = Source(Constant(0.5f, 40f / Rate));
        s.Pitch = pitch;
        s.Loop = loop;
        s.Play();
        var output = Mix(100);
        var sounding = Enumerable.Range(0, 100).Count(i => output[2 * i] > 0.01f);
        Assert.Equal(soundingFrames, sounding);
    }

    [Fact]
    public void VoiceStaysContinuousAcrossBuffers()
    {
        var tone = Synth.ToClip("tone", Synth.Tone(Waveform.Sine, 100f, 1f, 1f, Rate), Rate);
        var s = Source(tone);
        s.Play();
        // Uneven buffer sizes put the seam at frame 123, away from any round position. A voice
        // that lost or repeated a sample there would no longer match the tone.
        var a = Mix(123);
        var b = Mix(77);
        // Even indices are the left channel, giving 123 + 77 = 200 samples to compare with the
        // mono clip.
        var joined = a.Where((_, i) => i % 2 == 0).Concat(b.Where((_, i) => i % 2 == 0)).ToArray();
        for (var i = 0; i < joined.Length; i++)
        {
            Assert.Equal(tone.Samples[i], joined[i], 4);
        }
    }

    [Fact]
    public void SpatialSourceToTheRightIsHeardOnTheRight()
    {
        var ears = new SceneObject("ears").AddComponent<AudioListener>();
        Assert.NotNull(ears);
        var s = Source(Constant(0.5f, 1f));
        s.Transform.Position = new Vector3(1, 0, 0);
        s.SpatialBlend = 1f;
        s.Play();
        var output = Mix();
        // The last two samples are the left and right of the final frame.
        Assert.Equal(0f, output[^2], 4);
        Assert.Equal(0.5f, output[^1], 4);
    }

    [Fact]
    public void PausedSourceIsSilentAndResumesWhereItWas()
    {
        var ramp = AudioClip.Create("ramp", Enumerable.Range(0, 400).Select(i => i / 400f).ToArray(), 1, Rate);
        var s = Source(ramp);
        s.Play();
        Mix(100);
        s.Pause();
        Assert.All(Mix(50), v => Assert.Equal(0f, v));
        s.UnPause();
        // 100 frames were heard before the pause. The 50 silent ones must not advance the clip, so
        // it resumes at sample 100, which is 0.25.
        Assert.Equal(100 / 400f, Mix(10)[0], 4);
    }

    [Fact]
    public void SteadyMixingAllocatesNothing()
    {
        for (var i = 0; i < 8; i++)
        {
            var s = Source(Constant(0.1f, 1f));
            s.Loop = true;
            s.Play();
        }

        var buffer = new float[2048];
        // One mix before measuring keeps first-use allocations out of the count.
        mixer.Mix(runtime.Audio, buffer);
        // The least of a few runs, so that work the runtime does on the side cannot fail the test.
        var least = long.MaxValue;
        // Stops early once a run allocates nothing, since the least cannot get lower.
        for (var run = 0; run < 3 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++)
            {
                mixer.Mix(runtime.Audio, buffer);
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }
}
