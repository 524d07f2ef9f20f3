using Kickstand.Engine;
using static Kickstand.Game.SoundShaping;

namespace Kickstand.Game;

/// <summary>
/// The engine and its companions: the three running layers, the kick start, gear changes, nitro, the turbo whistle and
/// its blow-off, and backfires.
/// </summary>
/// <remarks>
/// The running layers are drawn as whole firing cycles into a ring: every pulse that runs past the end wraps to the
/// start, and the filters run twice round the ring so their state at the end matches the start. The loop is therefore
/// seamless at any playback pitch, which is how the bike turns engine speed into sound.
/// </remarks>
internal static class EngineSounds
{
    /// <summary>A single-cylinder two-stroke ticking over: soft, round pulses.</summary>
    public static float[] Idle() => EngineLoop(new EngineVoice(24f, 1.0f, 0.35f, 0.10f, 0.18f, 1, [(190f, 1f, 0.006f), (420f, 0.6f, 0.004f), (900f, 0.25f, 0.002f)], 2400f));

    /// <summary>Pulling from low revs: stronger pulses, a little exhaust rasp.</summary>
    public static float[] Low() => EngineLoop(new EngineVoice(36f, 1.0f, 0.30f, 0.18f, 0.12f, 2, [(230f, 1f, 0.005f), (520f, 0.8f, 0.0035f), (1150f, 0.4f, 0.002f)], 3200f));

    /// <summary>High revs: a bright, buzzing wail.</summary>
    public static float[] High() => EngineLoop(new EngineVoice(50f, 1.0f, 0.22f, 0.28f, 0.08f, 3, [(300f, 0.9f, 0.004f), (700f, 1f, 0.003f), (1600f, 0.6f, 0.0015f), (2900f, 0.25f, 0.001f)], 4800f));

    /// <summary>Two kicks that do not catch, a third that does, and the engine settling to a tick-over that fades out.</summary>
    public static float[] Start()
    {
        var output = Silence(2.2f);
        for (var kick = 0; kick < 3; kick++)
        {
            var at = kick * 0.42f;
            Add(output, Decay(BandPass(Synth.Noise(0.12f, 0.5f, Rate, 40 + kick), 1800f, 2f), 0.03f), at);
            Add(output, Partial(70f, 0.15f, 0.04f, 0.5f), at);
            var pulses = kick < 2 ? 2 : 0;
            for (var p = 0; p < pulses; p++)
            {
                Add(output, Pulse(kick * 7 + p, 0.7f), at + 0.08f + (p * 0.09f));
            }
        }

        // The third kick catches: the firing rate runs up past idle and settles.
        var t = 0.95f;
        var n = 0;
        while (t < 2.15f)
        {
            var u = (t - 0.95f) / 1.2f;
            var hz = u < 0.3f ? 12f + (u / 0.3f * 30f) : 42f - ((u - 0.3f) / 0.7f * 18f);
            var level = u < 0.85f ? 1f : 1f - ((u - 0.85f) / 0.15f);
            Add(output, Pulse(n++, level), t);
            t += 1f / hz;
        }

        return Normalize(Synth.LowPass(output, 3000f, Rate), 0.8f);
    }

    /// <summary>A gear change: the lever's click and the gearbox's clunk.</summary>
    public static float[] Gear()
    {
        var output = Silence(0.25f);
        Add(output, Decay(BandPass(Synth.Noise(0.05f, 1f, Rate, 77), 2600f, 3f), 0.008f), 0f);
        Add(output, Partial(95f, 0.2f, 0.04f, 0.9f), 0.012f);
        Add(output, Bell(0.2f, (1240f, 0.25f, 0.02f), (3130f, 0.15f, 0.012f)), 0.012f);
        return Normalize(output, 0.7f);
    }

    /// <summary>Nitro burning: a hard hiss over a rushing roar, looping.</summary>
    public static float[] Nitro()
    {
        var hiss = Synth.HighPass(Synth.Noise(1.05f, 0.5f, Rate, 9), 3500f, Rate);
        var roar = Tremolo(BandPass(Synth.Noise(1.05f, 1f, Rate, 10), 550f, 0.8f), 7f, 0.3f);
        return Normalize(Synth.MakeLoop(Synth.Mix(hiss, roar), 0.05f, Rate), 0.6f);
    }

    /// <summary>The turbo's whistle: a steady high tone with a breath of air, whole cycles in one second so it loops at any pitch.</summary>
    public static float[] TurboWhistle()
    {
        var length = Rate;
        var output = new float[length];
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / Rate;
            output[i] = (0.5f * MathF.Sin(2f * MathF.PI * 2400f * t)) + (0.12f * MathF.Sin(2f * MathF.PI * 4800f * t)) + (0.08f * MathF.Sin(2f * MathF.PI * 1200f * t));
        }

        var air = RingFilter(Synth.Noise(1f, 1f, Rate, 12), static s => BandPass(s, 2400f, 6f));
        Add(output, air, 0f, 0.6f);
        return Normalize(output, 0.5f);
    }

    /// <summary>The blow-off valve venting: a falling rush of air that flutters out.</summary>
    public static float[] BlowOff()
    {
        var air = SweptBandPass(Synth.Noise(0.55f, 1f, Rate, 21), 1.2f, (0f, 4200f), (0.5f, 2000f), (1f, 900f));
        Shape(air, (0f, 0f), (0.03f, 1f), (0.4f, 0.6f), (1f, 0f));
        var flutter = Tremolo(BandPass(Synth.Noise(0.55f, 0.6f, Rate, 22), 700f, 1.5f), 28f, 0.9f);
        Shape(flutter, (0f, 0f), (0.4f, 0f), (0.6f, 0.8f), (1f, 0f));
        return Normalize(Synth.Mix(air, flutter), 0.8f);
    }

    /// <summary>A backfire: a sharp pop from the exhaust with a low thump.</summary>
    public static float[] Backfire()
    {
        var crack = Synth.LowPass(Decay(Synth.Noise(0.35f, 1f, Rate, 31), 0.03f, 0.0005f), 2500f, Rate);
        var thump = Decay(Synth.Sweep(Waveform.Sine, 130f, 40f, 0.35f, 1f, Rate), 0.08f, 0.001f);
        return Normalize(Saturate(Synth.Mix(crack, thump), 2.5f), 0.9f);
    }

    /// <summary>One loop of an engine voice drawn into a ring.</summary>
    private static float[] EngineLoop(EngineVoice v)
    {
        var cycles = Math.Max(1, (int)MathF.Round(v.FiringHz * v.Seconds));
        var length = Frames(v.Seconds);
        var firing = cycles * (float)Rate / length;
        var ring = new float[length];
        var pulseLength = Frames(0.03f);
        for (var c = 0; c < cycles; c++)
        {
            var start = (int)((long)c * length / cycles);
            var level = 1f + (v.Roughness * (Hash(v.Seed, c) - 0.5f));
            for (var i = 0; i < pulseLength; i++)
            {
                var t = (float)i / Rate;
                var s = 0f;
                foreach (var (hz, partLevel, tau) in v.Formants)
                {
                    s += partLevel * MathF.Exp(-t / tau) * MathF.Sin(2f * MathF.PI * hz * t);
                }

                s += v.Noise * ((Hash(v.Seed + 7919, (c * pulseLength) + i) * 2f) - 1f) * MathF.Exp(-t / 0.004f);
                ring[(start + i) % length] += level * s;
            }
        }

        // The body: the firing rate itself, a whole number of cycles round the ring.
        for (var i = 0; i < length; i++)
        {
            ring[i] += v.Body * MathF.Sin(2f * MathF.PI * firing * i / Rate);
        }

        var muffled = RingFilter(ring, s => Synth.LowPass(s, v.MufflerHz, Rate));
        return Normalize(muffled, 0.8f);
    }

    /// <summary>Runs a filter over two laps of a ring and keeps the second, so the filter's state closes the loop.</summary>
    private static float[] RingFilter(float[] ring, Func<float[], float[]> filter)
    {
        var twice = new float[ring.Length * 2];
        ring.CopyTo(twice, 0);
        ring.CopyTo(twice, ring.Length);
        var filtered = filter(twice);
        var output = new float[ring.Length];
        Array.Copy(filtered, ring.Length, output, 0, ring.Length);
        return output;
    }

    /// <summary>One firing of the start-up engine.</summary>
    private static float[] Pulse(int seed, float level)
    {
        var pulse = Bell(0.04f, (200f, 1f, 0.006f), (480f, 0.6f, 0.004f), (1000f, 0.3f, 0.002f));
        var noise = Decay(Synth.Noise(0.04f, 0.3f, Rate, 100 + seed), 0.004f, 0.0005f);
        return Synth.Gain(Synth.Mix(pulse, noise), level);
    }

    private readonly record struct EngineVoice(
        float FiringHz,
        float Seconds,
        float Body,
        float Noise,
        float Roughness,
        int Seed,
        (float Hz, float Level, float Tau)[] Formants,
        float MufflerHz);
}
