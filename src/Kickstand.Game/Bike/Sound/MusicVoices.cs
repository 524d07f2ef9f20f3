using Kickstand.Engine;
using static Kickstand.Game.SoundShaping;

namespace Kickstand.Game;

/// <summary>The instruments of the music and jingles.</summary>
internal enum Instrument
{
    Lead,
    Pluck,
    Bass,
    Pad,
    Chime,
    Kick,
    Snare,
    HiHat,
}

/// <summary>
/// Renders notes of a few synthesised instruments into a buffer. With <c>wrap</c> the tail of a note that runs past the
/// end continues at the start, so a whole track loops without a seam.
/// </summary>
internal sealed class MusicVoices
{
    private readonly float[] buffer;
    private readonly bool wrap;

    public MusicVoices(float seconds, bool wrap)
    {
        buffer = Silence(seconds);
        this.wrap = wrap;
    }

    public float[] Samples => buffer;

    /// <summary>Plays a note of <paramref name="midi"/> pitch (drums ignore it) at a time for a length, both in seconds.</summary>
    public void Note(Instrument instrument, int midi, float at, float length, float level)
    {
        var hz = SoundShaping.Note(midi);
        var sound = instrument switch
        {
            Instrument.Lead => LeadNote(hz, length),
            Instrument.Pluck => PluckNote(hz, length),
            Instrument.Bass => BassNote(hz, length),
            Instrument.Pad => PadNote(hz, length),
            Instrument.Chime => Bell(length + 0.6f, (hz, 0.7f, 0.4f), (hz * 2f, 0.3f, 0.25f), (hz * 3.01f, 0.15f, 0.12f)),
            Instrument.Kick => Kick(),
            Instrument.Snare => Snare(at),
            _ => HiHat(at),
        };

        Place(sound, at, level);
    }

    public void Chord(Instrument instrument, int[] midis, float at, float length, float level)
    {
        foreach (var m in midis)
        {
            Note(instrument, m, at, length, level / MathF.Sqrt(midis.Length));
        }
    }

    private void Place(float[] sound, float at, float level)
    {
        var offset = Frames(at);
        for (var i = 0; i < sound.Length; i++)
        {
            var j = offset + i;
            if (j >= buffer.Length)
            {
                if (!wrap)
                {
                    return;
                }

                j %= buffer.Length;
            }

            buffer[j] += sound[i] * level;
        }
    }

    // A square lead with a little vibrato, softened by a low-pass.
    private static float[] LeadNote(float hz, float length)
    {
        var seconds = length + 0.08f;
        var output = new float[Frames(seconds)];
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / Rate;
            var vibrato = 1f + (0.006f * MathF.Sin(2f * MathF.PI * 5.5f * t) * MathF.Min(1f, t / 0.2f));
            output[i] = phase < 0.5 ? 0.5f : -0.5f;
            output[i] += 0.3f * MathF.Sin(2f * MathF.PI * (float)phase);
            phase += hz * vibrato / Rate;
            phase -= Math.Floor(phase);
        }

        Synth.LowPass(output, 3000f, Rate);
        return Synth.Envelope(output, new Adsr(0.01f, 0.08f, 0.7f, 0.08f), Rate);
    }

    // A plucked string: bright attack dying quickly.
    private static float[] PluckNote(float hz, float length)
    {
        var tone = Synth.Mix(Synth.Tone(Waveform.Saw, hz, length + 0.2f, 0.5f, Rate), Synth.Tone(Waveform.Square, hz * 2f, length + 0.2f, 0.15f, Rate));
        Synth.LowPass(tone, 2500f, Rate);
        return Decay(tone, 0.12f + (length * 0.3f), 0.002f);
    }

    private static float[] BassNote(float hz, float length)
    {
        var tone = Synth.Mix(Synth.Tone(Waveform.Saw, hz, length + 0.05f, 0.6f, Rate), Synth.Tone(Waveform.Sine, hz, length + 0.05f, 0.6f, Rate));
        Synth.LowPass(tone, 500f, Rate);
        return Synth.Envelope(tone, new Adsr(0.005f, 0.1f, 0.6f, 0.05f), Rate);
    }

    // Two detuned saws, slow to rise and fall: a held chord under the tune.
    private static float[] PadNote(float hz, float length)
    {
        var seconds = length + 0.3f;
        var tone = Synth.Mix(Synth.Tone(Waveform.Saw, hz * 0.997f, seconds, 0.3f, Rate), Synth.Tone(Waveform.Saw, hz * 1.003f, seconds, 0.3f, Rate));
        Synth.LowPass(tone, 1200f, Rate);
        return Synth.Envelope(tone, new Adsr(0.15f, 0.2f, 0.8f, 0.3f), Rate);
    }

    private static float[] Kick() => Decay(Synth.Sweep(Waveform.Sine, 150f, 45f, 0.25f, 1f, Rate), 0.08f, 0.001f);

    private static float[] Snare(float at)
    {
        var seed = (int)(at * 1000f);
        var noise = Decay(Synth.HighPass(Synth.Noise(0.2f, 0.8f, Rate, 200 + seed), 1200f, Rate), 0.05f, 0.001f);
        return Synth.Mix(noise, Decay(Synth.Tone(Waveform.Triangle, 190f, 0.2f, 0.5f, Rate), 0.04f, 0.001f));
    }

    private static float[] HiHat(float at) =>
        Decay(Synth.HighPass(Synth.Noise(0.06f, 0.6f, Rate, 300 + (int)(at * 1000f)), 7000f, Rate), 0.015f, 0.0005f);
}
