/*
 * Tests the playing state, timing and loudness of AudioSource without needing to hear a sound.
 * xUnit makes a new instance of the class for each test, so each gets its own Runtime, made
 * current in the constructor and released in Dispose. Source builds a sounding object and Clip a
 * sine tone of a given length; the tests then run frames of 1/60 s and check IsPlaying, Time and
 * OneShots. Gain and pan are read from the runtime's audio system.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Frame counts read as sixtieths of a second: 30 frames are 0.5 s and 6 are 0.1 s.
    /// </summary>
    private const float Dt = 1f / 60f;
    private readonly Runtime runtime = new();
    private readonly Runtime.Scope scope;

    public AudioSourceTests()
    {
        runtime.Log.Sink = null;
        scope = runtime.MakeCurrent();
    }

    public void Dispose()
    {
        // The scope ends first, so the runtime is no longer current when it is disposed.
        scope.Dispose();
        runtime.Dispose();
    }

    private static AudioClip Clip(float seconds) => Synth.ToClip("beep", Synth.Tone(Waveform.Sine, 440f, seconds));

    private AudioSource Source(AudioClip? clip, bool playOnAwake = false)
    {
        var o = new SceneObject("sound1");
        // The object stays inactive while it is set up, so that activation finds PlayOnAwake and
        // the clip in place. On an active object the component would be enabled before either was
        // set.
        o.SetActive(false);
        var s = o.AddComponent<AudioSource>();
        s.PlayOnAwake = playOnAwake;
        s.Clip = clip;
        o.SetActive(true);
        return s;
    }

    /// <summary>
    /// Playing time is length divided by pitch: 0.5 s lasts 30 frames at pitch 1, 15 at pitch 2 and
    /// 60 at 0.5. The rows stay a frame clear of the exact end, where float rounding could decide
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(1f, 29, true)]
    [InlineData(1f, 31, false)]
    [InlineData(2f, 14, true)]
    [InlineData(2f, 16, false)]
    [InlineData(0.5f, 59, true)]
    public void ClipThatDoesNotLoopStopsWhenItsLengthHasPassedAtItsPitch(float pitch, int frames, bool playing)
    {
        var s = Source(Clip(0.5f));
        s.Pitch = pitch;
        s.Play();
        runtime.Frames(frames, Dt);
        Assert.Equal(playing, s.IsPlaying);
    }

    [Fact]
    public void LoopingClipKeepsPlayingAndWrapsItsTime()
    {
        var s = Source(Clip(0.5f));
        s.Loop = true;
        s.Play();
        runtime.Frames(40, Dt);
        Assert.True(s.IsPlaying);
        // 40 frames are 0.667 s, so after one wrap of the 0.5 s clip the time is 0.167. Resetting
        // to 0 at the wrap would lose the remainder.
        Assert.Equal((40f / 60f) - 0.5f, s.Time, 3);
    }

    [Fact]
    public void PlayOneShotDoesNotCountAsPlayingAndEndsOnItsOwn()
    {
        var s = Source(Clip(2f));
        s.PlayOneShot(Clip(0.25f), 0.5f);
        Assert.False(s.IsPlaying);
        Assert.Single(s.OneShots);
        Assert.Equal(0.5f, s.OneShots[0].VolumeScale);
        // The source's own clip is not playing, yet the audio system must still list the source or
        // its one-shot would not be advanced.
        Assert.Contains(s, runtime.Audio.Sources);

        // 20 frames are 0.33 s, past the 0.25 s one-shot.
        runtime.Frames(20, Dt);
        Assert.Empty(s.OneShots);
        Assert.False(s.IsPlaying);

        // Over a playing clip it layers on top and leaves the clip alone.
        s.Play();
        s.PlayOneShot(Clip(0.1f));
        runtime.Frames(10, Dt);
        Assert.True(s.IsPlaying);
        Assert.Empty(s.OneShots);
        Assert.Equal(10f / 60f, s.Time, 3);
    }

    [Fact]
    public void PauseHoldsTheTimeAndStopRewinds()
    {
        var s = Source(Clip(1f));
        s.Play();
        runtime.Frames(6, Dt);
        s.Pause();
        // Half a second of paused frames must add nothing to the time. After UnPause six more
        // frames take it from 0.1 to 0.2.
        runtime.Frames(30, Dt);
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        Assert.Equal(0.1f, s.Time, 3);

        s.UnPause();
        runtime.Frames(6, Dt);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.2f, s.Time, 3);

        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void SoundRunsOnRealTimeWhileGameTimeIsPaused()
    {
        var s = Source(Clip(0.2f));
        s.Play();
        // With game time stopped, 15 frames still bring 0.25 s of real time, enough to end a clip
        // of 0.2 s.
        runtime.Time.Scale = 0f;
        runtime.Frames(15, Dt);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsOnEnableAndDisablingStops()
    {
        var s = Source(Clip(1f), playOnAwake: true);
        // No frame runs in this test, so starting and stopping must take effect at once when the
        // object or component is switched. Enabling again starts the clip because PlayOnAwake is
        // still set.
        Assert.True(s.IsPlaying);
        s.PlayOneShot(Clip(0.5f));
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        Assert.Empty(s.OneShots);
        s.Enabled = true;
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void PlayWithoutAClipLogsAndStaysSilent()
    {
        var s = Source(null);
        s.Play();
        Assert.False(s.IsPlaying);
        Assert.True(runtime.Log.Contains("no clip"));
    }

    [Fact]
    public void MasterVolumeGoesToZeroAndBackAndStateRunsOnInSilence()
    {
        var s = Source(Clip(1f));
        s.Volume = 0.8f;
        s.Play();
        Assert.Equal(0.8f, runtime.Audio.GainOf(s), 4);

        // Silence must not stop the clock: after 30 frames the clip stands at 0.5 s, and restoring
        // the volume gives the old gain back.
        AudioListener.Volume = 0f;
        runtime.Frames(30, Dt);
        Assert.Equal(0f, runtime.Audio.GainOf(s));
        Assert.True(s.IsPlaying);
        Assert.Equal(0.5f, s.Time, 3);

        AudioListener.Volume = 1f;
        Assert.Equal(0.8f, runtime.Audio.GainOf(s), 4);
        // The full name is needed because inside this namespace a bare Audio means the namespace
        // Kickstand.Engine.Tests.Audio. A value of 3 is cut to 1, and NaN leaves the previous
        // value standing.
        Kickstand.Engine.Audio.MasterVolume = 3f;
        Assert.Equal(1f, Kickstand.Engine.Audio.MasterVolume);
        Kickstand.Engine.Audio.MasterVolume = float.NaN;
        Assert.Equal(1f, Kickstand.Engine.Audio.MasterVolume);

        s.Mute = true;
        Assert.Equal(0f, runtime.Audio.GainOf(s));
    }

    /// <summary>
    /// The near limit is 1 and the far limit 100. Logarithmic gain is near / distance: full inside
    /// the near limit, 1/4 at 4, and held at 1/100 beyond the far limit. Linear gain falls to zero
    /// at the far limit, so 50.5 is halfway: (100 - 50.5) / 99 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloff.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloff.Logarithmic, 1000f, 0.01f)]
    [InlineData(AudioRolloff.Linear, 50.5f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 200f, 0f)]
    public void DistanceAttenuation(AudioRolloff rolloff, float distance, float expected) =>
        Assert.Equal(expected, AudioSystem.Attenuation(distance, 1f, 100f, rolloff), 4);

    [Fact]
    public void SpatialSourcesAreHeardFromTheListener()
    {
        var ears = new SceneObject("Main Camera").AddComponent<AudioListener>();
        // The source will be 4 m away along +X, the unrotated listener's right, hence a gain of
        // 1/4 and a pan fully to one side.
        ears.Transform.Position = new Vector3(10, 0, 0);
        var s = Source(Clip(1f));
        s.Transform.Position = new Vector3(14, 0, 0);
        s.SpatialBlend = 1f;
        Assert.Equal(0.25f, runtime.Audio.GainOf(s), 4);
        Assert.Equal(1f, runtime.Audio.PanOf(s), 4);

        // Half blend lies midway between flat and spatial sound: (1 + 0.25) / 2 = 0.625 for gain
        // and half of the full pan.
        s.SpatialBlend = 0.5f;
        Assert.Equal(0.625f, runtime.Audio.GainOf(s), 4);
        Assert.Equal(0.5f, runtime.Audio.PanOf(s), 4);
    }

    [Fact]
    public void BadSettingsAreIgnoredWithALogLine()
    {
        var s = Source(Clip(1f));
        s.Pitch = 1.5f;
        // A good value comes first, so the test can show that NaN keeps it. Volume behaves
        // differently: 7 is out of range and is limited to 1.
        s.Pitch = float.NaN;
        s.Volume = 7f;
        Assert.Equal(1.5f, s.Pitch);
        Assert.Equal(1f, s.Volume);
        Assert.True(runtime.Log.Contains("Pitch: NaN ignored"));
    }

    [Fact]
    public void AudioStateUpdateAllocatesNothing()
    {
        var clip = Clip(0.3f);
        var sources = Enumerable.Range(0, 20).Select(_ => Source(clip)).ToArray();
        foreach (var s in sources)
        {
            s.Loop = true;
            s.Play();
        }

        // These frames let one-time allocations happen before the measurement starts. The 40
        // measured frames carry each 0.3 s clip over its loop point twice, so wrapping is covered
        // too.
        runtime.Frames(5, Dt);
        Assert.Equal(0, Allocations.Of(() => runtime.Frames(40, Dt)));
        Assert.All(sources, s => Assert.True(s.IsPlaying));
    }
}
