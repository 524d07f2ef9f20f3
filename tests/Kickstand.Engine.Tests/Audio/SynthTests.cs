/*
 * Tests the sound synthesiser by measuring the float arrays it returns. Pitch is checked by
 * wrapping samples in a clip and counting rising zero crossings with the helper from
 * AudioClipTests, and loudness through Synth.Peak. Other tests cover noise, the envelope, filters,
 * mixing, looping and sequencing. The operations work on plain sample arrays, so their results can
 * be chained or sliced without a runtime.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Audio;

public class SynthTests
{
    [Theory]
    [InlineData(Waveform.Sine, 100f)]
    [InlineData(Waveform.Square, 250f)]
    [InlineData(Waveform.Saw, 440f)]
    [InlineData(Waveform.Triangle, 1000f)]
    public void OscillatorsRunAtTheirFrequencyWithinUnitAmplitude(Waveform wave, float hz)
    {
        var samples = Synth.Tone(wave, hz, 1f);
        var clip = Synth.ToClip("t", samples);
        Assert.Equal(Synth.DefaultRate, samples.Length);
        // The tone lasts 1 s, so the count is about the frequency. The range reaches further down
        // because the rise at the very start has no sample before it to be counted.
        Assert.InRange(AudioClipTests.RisingCrossings(clip, 0), hz - 2, hz + 1);
        Assert.InRange(Synth.Peak(samples), 0.95f, 1f);
    }

    [Fact]
    public void SweepGlidesFromOneFrequencyToTheOther()
    {
        var samples = Synth.Sweep(Waveform.Sine, 200f, 800f, 1f);
        // 4410 samples are a tenth of a second, in which a steady 200 Hz gives 20 crossings and
        // 800 Hz gives 80. The ranges allow for the glide within each slice.
        var firstTenth = Synth.ToClip("a", samples[..4410]);
        var lastTenth = Synth.ToClip("b", samples[^4410..]);
        Assert.InRange(AudioClipTests.RisingCrossings(firstTenth, 0), 19, 23);
        Assert.InRange(AudioClipTests.RisingCrossings(lastTenth, 0), 74, 80);
    }

    [Fact]
    public void NoiseIsRepeatableBySeedAndCentred()
    {
        var a = Synth.Noise(0.5f, seed: 7);
        // The same seed must give the same samples one by one, and another seed different ones.
        // The average near zero shows there is no constant offset.
        Assert.Equal(a, Synth.Noise(0.5f, seed: 7));
        Assert.NotEqual(a, Synth.Noise(0.5f, seed: 8));
        Assert.InRange(a.Average(), -0.02f, 0.02f);
        Assert.InRange(Synth.Peak(a), 0.9f, 1f);
    }

    /// <summary>
    /// The note lasts 1 s: attack to 1 by 0.1, decay to 0.6 by 0.2, then hold. The release takes
    /// the last 0.2 s of that length, so it starts at 0.8 and at 0.9 is halfway down, 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.6f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.9f, 0.3f)]
    [InlineData(1.0f, 0f)]
    public void EnvelopeRisesDecaysHoldsAndReleases(float t, float level) =>
        Assert.Equal(level, new Adsr(0.1f, 0.1f, 0.6f, 0.2f).LevelAt(t, 1f), 3);

    [Fact]
    public void LowPassDampsHighTonesAndHighPassDampsLowOnes()
    {
        var high = Synth.LowPass(Synth.Tone(Waveform.Sine, 8000f, 0.5f), 200f);
        var low = Synth.LowPass(Synth.Tone(Waveform.Sine, 50f, 0.5f), 200f);
        // Only the tail is measured, so that the filter's settling at the start does not count. It
        // still holds several periods of the slowest tone, enough to contain a true peak.
        Assert.True(Synth.Peak(high[^4000..]) < 0.05f);
        Assert.True(Synth.Peak(low[^4000..]) > 0.9f);

        var rumble = Synth.HighPass(Synth.Tone(Waveform.Sine, 20f, 1f), 2000f);
        Assert.True(Synth.Peak(rumble[^10000..]) < 0.02f);
    }

    [Fact]
    public void MixSumsAndOnlyScalesWhenItWouldClip()
    {
        // Equal tones in step add up to 0.3 + 0.3 = 0.6, which is below 1 and stays unscaled. The
        // result is as long as the longer input, 0.2 s or 8820 samples.
        var quiet = Synth.Mix(Synth.Tone(Waveform.Sine, 100f, 0.1f, 0.3f), Synth.Tone(Waveform.Sine, 100f, 0.2f, 0.3f));
        Assert.Equal(8820, quiet.Length);
        Assert.Equal(0.6f, Synth.Peak(quiet), 2);
        // Two full-scale squares would reach 2, so the mix has to be scaled down to a peak of 1.
        var loud = Synth.Mix(Synth.Tone(Waveform.Square, 100f, 0.1f), Synth.Tone(Waveform.Square, 100f, 0.1f));
        Assert.Equal(1f, Synth.Peak(loud), 4);
    }

    [Fact]
    public void LoopRunsFromItsEndIntoItsStartWithoutAJump()
    {
        // 110.3 Hz does not fit the length a whole number of times: a plain loop would jump at the seam.
        var raw = Synth.Tone(Waveform.Sine, 110.3f, 0.5f);
        var loop = Synth.MakeLoop(raw, 0.05f);
        // The 0.05 s given to the seam is 2205 samples, and the loop comes out shorter by that
        // much.
        Assert.Equal(raw.Length - 2205, loop.Length);
        var seamJump = MathF.Abs(loop[0] - loop[^1]);
        // The steepest step between neighbouring samples of a unit sine is 2 pi f / rate, about
        // 0.016 here. A seam within 1.5 times that is no rougher than the tone itself.
        var largestStep = 2f * MathF.PI * 110.3f / Synth.DefaultRate;
        Assert.True(seamJump <= largestStep * 1.5f, $"seam jumps by {seamJump}");
        // Guards the test itself: the raw tone must have a clear jump, or a loop without one would
        // prove nothing.
        Assert.True(MathF.Abs(raw[0] - raw[^1]) > largestStep * 5f, "the raw tone did not fit its length");
    }

    [Fact]
    public void SequencePlacesSoundsOneAfterAnother()
    {
        var a = new float[] { 1, 1 };
        var b = new float[] { 0.5f, 0.5f };
        // A positive gap of one sample puts a single zero between the sounds. A negative gap
        // overlaps them by one sample, where they are summed to 1.5 and not limited to 1.
        Assert.Equal(new float[] { 1, 1, 0, 0.5f, 0.5f }, Synth.Sequence(a, b, 1f / Synth.DefaultRate));
        Assert.Equal(new float[] { 1, 1.5f, 0.5f }, Synth.Sequence(a, b, -1f / Synth.DefaultRate));
    }
}
