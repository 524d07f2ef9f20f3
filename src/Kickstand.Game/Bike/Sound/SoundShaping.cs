using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Small building blocks for the game's synthesised sounds, on top of the engine's synthesiser: placing sounds on a
/// timeline, resonant filters, damped partials, glides and level shaping. Everything is mono at <see cref="Rate"/> and
/// deterministic.
/// </summary>
internal static class SoundShaping
{
    public const int Rate = 22050;

    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    /// <summary>Adds <paramref name="sound"/> into <paramref name="into"/> starting at a time; what runs past the end is dropped.</summary>
    public static float[] Add(float[] into, float[] sound, float atSeconds, float gain = 1f)
    {
        var offset = Frames(atSeconds);
        var count = Math.Min(sound.Length, into.Length - offset);
        for (var i = 0; i < count; i++)
        {
            into[offset + i] += sound[i] * gain;
        }

        return into;
    }

    /// <summary>Scales a sound so its loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var p = Synth.Peak(samples);
        return p > 1e-6f ? Synth.Gain(samples, peak / p) : samples;
    }

    /// <summary>A sine partial starting at full level and dying away with time constant <paramref name="tau"/>.</summary>
    public static float[] Partial(float hz, float seconds, float tau, float amplitude = 1f)
    {
        var output = new float[Frames(seconds)];
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / Rate;
            output[i] = amplitude * MathF.Exp(-t / tau) * MathF.Sin(2f * MathF.PI * hz * t);
        }

        return output;
    }

    /// <summary>A struck metal or glass body: several partials with their own levels and decays.</summary>
    public static float[] Bell(float seconds, params (float Hz, float Level, float Tau)[] partials)
    {
        var output = new float[Frames(seconds)];
        foreach (var (hz, level, tau) in partials)
        {
            Add(output, Partial(hz, seconds, tau, level), 0f);
        }

        return output;
    }

    /// <summary>An oscillator whose frequency follows a curve of (time in 0..1, hz) points, joined linearly.</summary>
    public static float[] Glide(Waveform wave, float seconds, float amplitude, params (float At, float Hz)[] curve)
    {
        var output = new float[Frames(seconds)];
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = output.Length > 1 ? (float)i / (output.Length - 1) : 0f;
            var p = (float)phase;
            output[i] = amplitude * wave switch
            {
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Saw => (2f * p) - 1f,
                Waveform.Triangle => p < 0.5f ? (4f * p) - 1f : 3f - (4f * p),
                _ => MathF.Sin(2f * MathF.PI * p),
            };
            phase += CurveAt(curve, t) / Rate;
            phase -= Math.Floor(phase);
        }

        return output;
    }

    /// <summary>Multiplies a sound by a level curve of (time in 0..1, level) points, joined linearly.</summary>
    public static float[] Shape(float[] samples, params (float At, float Level)[] curve)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = samples.Length > 1 ? (float)i / (samples.Length - 1) : 0f;
            samples[i] *= CurveAt(curve, t);
        }

        return samples;
    }

    /// <summary>Exponential fade from full level, time constant <paramref name="tau"/> seconds, in place.</summary>
    public static float[] Decay(float[] samples, float tau, float attack = 0.002f)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
            samples[i] *= rise * MathF.Exp(-t / tau);
        }

        return samples;
    }

    /// <summary>Two-pole resonant band-pass (constant peak gain), in place.</summary>
    public static float[] BandPass(float[] samples, float centreHz, float q)
    {
        var filter = Biquad.BandPass(centreHz, q);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Next(samples[i]);
        }

        return samples;
    }

    /// <summary>Band-pass whose centre follows a curve of (time in 0..1, hz) points: sweeps and vowel glides.</summary>
    public static float[] SweptBandPass(float[] samples, float q, params (float At, float Hz)[] curve)
    {
        var filter = Biquad.BandPass(CurveAt(curve, 0f), q);
        for (var i = 0; i < samples.Length; i++)
        {
            if ((i & 31) == 0)
            {
                var t = samples.Length > 1 ? (float)i / (samples.Length - 1) : 0f;
                filter.Retune(CurveAt(curve, t), q);
            }

            samples[i] = filter.Next(samples[i]);
        }

        return samples;
    }

    /// <summary>Sum of several band-passes of the same input: a vowel or a body resonance.</summary>
    public static float[] Formants(float[] samples, params (float Hz, float Q, float Level)[] formants)
    {
        var output = new float[samples.Length];
        foreach (var (hz, q, level) in formants)
        {
            var band = BandPass((float[])samples.Clone(), hz, q);
            Add(output, band, 0f, level);
        }

        return output;
    }

    /// <summary>Amplitude wobble, in place: depth 0 leaves the sound, 1 chops it fully at the rate.</summary>
    public static float[] Tremolo(float[] samples, float hz, float depth)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var m = 0.5f + (0.5f * MathF.Cos(2f * MathF.PI * hz * i / Rate));
            samples[i] *= 1f - (depth * m);
        }

        return samples;
    }

    /// <summary>Soft clipping that keeps quiet parts as they are and rounds off the loud ones.</summary>
    public static float[] Saturate(float[] samples, float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(samples[i] * drive) / norm;
        }

        return samples;
    }

    public static AudioClip Clip(string name, float[] samples) => Synth.ToClip(name, samples, Rate);

    /// <summary>A mono clip of a declared length, synthesised by <paramref name="build"/> the first time it is heard.</summary>
    public static AudioClip DeferredClip(string name, float seconds, Func<float[]> build) =>
        AudioClip.Deferred(name, Frames(seconds), 1, Rate, build);

    /// <summary>A repeatable pseudo-random value in 0..1 for a seed and an index.</summary>
    public static float Hash(int seed, int index)
    {
        var x = (uint)((seed * 374761393) + (index * 668265263));
        x = (x ^ (x >> 13)) * 1274126177u;
        x ^= x >> 16;
        return (x & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Frequency of a note: 69 is A4 at 440 Hz, one step per semitone.</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static float CurveAt((float At, float Value)[] curve, float t)
    {
        if (curve.Length == 0)
        {
            return 0f;
        }

        if (t <= curve[0].At)
        {
            return curve[0].Value;
        }

        for (var i = 1; i < curve.Length; i++)
        {
            if (t <= curve[i].At)
            {
                var (a, va) = curve[i - 1];
                var (b, vb) = curve[i];
                var u = b > a ? (t - a) / (b - a) : 1f;
                return va + ((vb - va) * u);
            }
        }

        return curve[^1].Value;
    }

    /// <summary>A second-order filter section (direct form I).</summary>
    private struct Biquad
    {
        private float b0, b1, b2, a1, a2;
        private float x1, x2, y1, y2;

        public static Biquad BandPass(float hz, float q)
        {
            var f = default(Biquad);
            f.Retune(hz, q);
            return f;
        }

        public void Retune(float hz, float q)
        {
            var w = 2f * MathF.PI * Math.Clamp(hz, 10f, Rate * 0.45f) / Rate;
            var alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.1f));
            var a0 = 1f + alpha;
            b0 = alpha / a0;
            b1 = 0f;
            b2 = -alpha / a0;
            a1 = -2f * MathF.Cos(w) / a0;
            a2 = (1f - alpha) / a0;
        }

        public float Next(float x)
        {
            var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
