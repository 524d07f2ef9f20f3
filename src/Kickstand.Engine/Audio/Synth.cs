namespace Kickstand.Engine;

/// <summary>
/// Builds the game's own sounds in code: oscillators with pitch sweeps, noise, envelopes, one-pole filters, mixing and
/// seamless loops. Everything works on mono float arrays at a sample rate (44 100 Hz unless given) and is deterministic:
/// noise takes a seed.
/// </summary>
public static class Synth
{
    public const int DefaultRate = 44100;

    /// <summary>A tone of constant frequency.</summary>
    public static float[] Tone(Waveform wave, float frequency, float seconds, float amplitude = 1f, int rate = DefaultRate, int seed = 1) =>
        Sweep(wave, frequency, frequency, seconds, amplitude, rate, seed);

    /// <summary>A tone whose frequency glides exponentially from one value to another over its length.</summary>
    public static float[] Sweep(Waveform wave, float fromHz, float toHz, float seconds, float amplitude = 1f, int rate = DefaultRate, int seed = 1)
    {
        var count = Frames(seconds, rate);
        var output = new float[count];
        var phase = 0.0;
        var noise = new NoiseSource(seed);
        var from = MathF.Max(fromHz, 0.001f);
        var ratio = MathF.Max(toHz, 0.001f) / from;
        for (var i = 0; i < count; i++)
        {
            var t = count > 1 ? (float)i / (count - 1) : 0f;
            var frequency = from * MathF.Pow(ratio, t);
            output[i] = amplitude * Oscillate(wave, phase, ref noise);
            phase += frequency / rate;
            phase -= Math.Floor(phase);
        }

        return output;
    }

    /// <summary>White noise in −amplitude..amplitude.</summary>
    public static float[] Noise(float seconds, float amplitude = 1f, int rate = DefaultRate, int seed = 1) =>
        Tone(Waveform.Noise, 1f, seconds, amplitude, rate, seed);

    /// <summary>Shapes a sound with an envelope, in place; returns the same array.</summary>
    public static float[] Envelope(float[] samples, Adsr envelope, int rate = DefaultRate)
    {
        var length = (float)samples.Length / rate;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= envelope.LevelAt((float)i / rate, length);
        }

        return samples;
    }

    /// <summary>One-pole low-pass filter, in place: frequencies above the cutoff fall by 6 dB per octave.</summary>
    public static float[] LowPass(float[] samples, float cutoffHz, int rate = DefaultRate)
    {
        var a = OnePole(cutoffHz, rate);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }

        return samples;
    }

    /// <summary>One-pole high-pass filter, in place: the input less its low-passed part.</summary>
    public static float[] HighPass(float[] samples, float cutoffHz, int rate = DefaultRate)
    {
        var a = OnePole(cutoffHz, rate);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            low += a * (samples[i] - low);
            samples[i] -= low;
        }

        return samples;
    }

    /// <summary>Multiplies every sample, in place.</summary>
    public static float[] Gain(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }

    /// <summary>Sums sounds into a new array as long as the longest, then scales it back into −1..1 only if it clips.</summary>
    public static float[] Mix(params float[][] sounds)
    {
        var length = 0;
        foreach (var s in sounds)
        {
            length = Math.Max(length, s.Length);
        }

        var output = new float[length];
        foreach (var s in sounds)
        {
            for (var i = 0; i < s.Length; i++)
            {
                output[i] += s[i];
            }
        }

        var peak = Peak(output);
        return peak > 1f ? Gain(output, 1f / peak) : output;
    }

    /// <summary>Places a sound after another, <paramref name="gapSeconds"/> apart (negative overlaps them).</summary>
    public static float[] Sequence(float[] first, float[] second, float gapSeconds = 0f, int rate = DefaultRate)
    {
        var offset = Math.Max(0, first.Length + (int)MathF.Round(gapSeconds * rate));
        var output = new float[Math.Max(first.Length, offset + second.Length)];
        first.CopyTo(output, 0);
        for (var i = 0; i < second.Length; i++)
        {
            output[offset + i] += second[i];
        }

        return output;
    }

    public static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    /// <summary>
    /// Makes a sound loop without a click: the last <paramref name="crossfadeSeconds"/> are faded into the start, so the
    /// result is shorter by that much and its end runs straight into its beginning.
    /// </summary>
    public static float[] MakeLoop(float[] samples, float crossfadeSeconds, int rate = DefaultRate)
    {
        var fade = Math.Clamp((int)MathF.Round(crossfadeSeconds * rate), 0, samples.Length / 2);
        if (fade == 0)
        {
            return (float[])samples.Clone();
        }

        var length = samples.Length - fade;
        var output = new float[length];
        Array.Copy(samples, output, length);
        for (var i = 0; i < fade; i++)
        {
            // Equal-power crossfade of the tail into the head.
            var t = (i + 0.5f) / fade;
            var tail = samples[length + i];
            output[i] = (output[i] * MathF.Sin(t * MathF.PI * 0.5f)) + (tail * MathF.Cos(t * MathF.PI * 0.5f));
        }

        return output;
    }

    /// <summary>Wraps a mono sound as a clip.</summary>
    public static AudioClip ToClip(string name, float[] samples, int rate = DefaultRate) => AudioClip.Create(name, samples, 1, rate);

    private static int Frames(float seconds, int rate) => float.IsFinite(seconds) && seconds > 0f ? (int)MathF.Round(seconds * rate) : 0;

    private static float OnePole(float cutoffHz, int rate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, rate * 0.49f) / rate);

    private static float Oscillate(Waveform wave, double phase, ref NoiseSource noise)
    {
        var p = (float)phase;
        return wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Saw => (2f * p) - 1f,
            Waveform.Triangle => p < 0.5f ? (4f * p) - 1f : 3f - (4f * p),
            _ => noise.Next(),
        };
    }

    /// <summary>A small xorshift generator, so synthesised noise is the same on every run.</summary>
    private struct NoiseSource(int seed)
    {
        private uint state = seed == 0 ? 0x9E3779B9u : (uint)seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return ((state >> 8) / 8388608f) - 1f;
        }
    }
}
