/*
 * Checks the synthesised game sounds by measuring their samples, with no playback. The theories
 * take clip names from GameSounds and fetch each clip through Get. Two helpers do the signal
 * analysis: Correlation tells how well a clip matches itself after a shift, and Power tells how
 * strong one frequency is in it. The limits are comparisons within a clip where possible, so they
 * hold whatever its loudness.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Sound;

public class GameSoundsTests
{
    public static TheoryData<string> AllClips => new(GameSounds.All.Select(c => c.Name));

    public static TheoryData<string> LoopClips => new(GameSounds.Loops.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(AllClips))]
    public void EveryClipIsFiniteAudibleAndInRange(string name)
    {
        var clip = Get(name);
        Assert.True(clip.Length > 0.04f, $"{name} is {clip.Length} s long");
        // A NaN could slip through a peak search unnoticed, so finiteness is checked on each
        // sample first.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        var peak = Synth.Peak(clip.Samples);
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void TheDeferredClipHoldsExactlyWhatItsSynthesiserMakes(string name)
    {
        // The declared length serves playback before the build; the build must match it and the eager sound.
        var clip = Get(name);
        // Read before Samples, so that for a clip not yet built this is the declared length and
        // the last assertion compares it with the built one.
        var frames = clip.Frames;
        var eager = GameSounds.Synthesise(name);
        Assert.Equal(eager, clip.Samples);
        Assert.Equal(frames, clip.Frames);
    }

    [Theory]
    [MemberData(nameof(LoopClips))]
    public void LoopsRunIntoTheirStartWithoutAJump(string name)
    {
        // The step across the seam must look like any other step of the clip, not like a click.
        var s = Get(name).Samples;
        var steps = new float[s.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = MathF.Abs(s[i + 1] - s[i]);
        }

        Array.Sort(steps);
        // With 10,000 sorted steps this is index 9,900, so a few sharp transients in the clip do
        // not set the limit.
        var typicalLarge = steps[(int)(steps.Length * 0.99)];
        var seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= typicalLarge, $"{name}: seam step {seam} against the 99th percentile step {typicalLarge}");
    }

    [Theory]
    [InlineData("engine idle", 24f)]
    [InlineData("engine low", 36f)]
    [InlineData("engine high", 50f)]
    public void EngineLayersRepeatAtTheirFiringRate(string name, float firingHz)
    {
        var clip = Get(name);
        // The period in samples: 50 Hz at a rate of 44,100 would give 882, with the half period at
        // 441.
        var period = clip.SampleRate / firingHz;
        var atPeriod = Correlation(clip.Samples, (int)MathF.Round(period));
        var offPeriod = Correlation(clip.Samples, (int)MathF.Round(period * 0.5f));
        Assert.True(atPeriod > 0.5f && atPeriod > offPeriod + 0.2f, $"{name}: {atPeriod} at the firing period, {offPeriod} at half of it");
    }

    [Fact]
    public void TheWhistleSitsAtItsPitchAndTheHornIsTwoTones()
    {
        var whistle = Get("turbo whistle");
        Assert.True(Power(whistle, 2400f) > 20f * Power(whistle, 1800f));

        var horn = Get("horn");
        var tones = Power(horn, 370f) + Power(horn, 466f);
        // 420 Hz lies between the two tones, so little power there shows two separate pitches and
        // not one broad band.
        Assert.True(tones > 10f * Power(horn, 420f));
    }

    [Fact]
    public void MusicTracksDifferAndLastAtLeastFifteenSeconds()
    {
        var tracks = new[] { GameSounds.MusicDrive, GameSounds.MusicGroove, GameSounds.MusicChase };
        Assert.All(tracks, t => Assert.True(t.Length >= 15f, $"{t.Name}: {t.Length} s"));
        Assert.Equal(3, tracks.Select(t => t.Length).Distinct().Count());
    }

    /// <summary>
    /// Single throws on a missing name and also on a duplicate, so clip names must be unique.
    /// </summary>
    private static AudioClip Get(string name) => GameSounds.All.Single(c => c.Name == name);

    private static float Correlation(float[] s, int lag)
    {
        double sum = 0, a = 0, b = 0;
        for (var i = 0; i + lag < s.Length; i++)
        {
            sum += s[i] * s[i + lag];
            a += s[i] * s[i];
            b += s[i + lag] * s[i + lag];
        }

        // Dividing by both energies keeps the result between -1 and 1. The small constant makes
        // silence give 0 instead of 0/0.
        return (float)(sum / Math.Sqrt((a * b) + 1e-12));
    }

    // Goertzel power of one frequency over the whole clip.
    private static float Power(AudioClip clip, float hz)
    {
        var w = 2.0 * Math.PI * hz / clip.SampleRate;
        var coeff = 2.0 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        foreach (var x in clip.Samples)
        {
            var s0 = x + (coeff * s1) - s2;
            // The older value must be saved before s1 is overwritten, as the next sample needs
            // both.
            s2 = s1;
            s1 = s0;
        }

        // The squared magnitude of a steady tone grows with the square of the length but is
        // divided by it once, so compare results only within one clip.
        return (float)((s1 * s1) + (s2 * s2) - (coeff * s1 * s2)) / clip.Samples.Length;
    }
}
