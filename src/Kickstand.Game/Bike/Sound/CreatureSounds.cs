using Kickstand.Engine;
using static Kickstand.Game.SoundShaping;

namespace Kickstand.Game;

/// <summary>Animals by the roadside: two cat miaows and two pig grunts.</summary>
internal static class CreatureSounds
{
    /// <summary>"Mi-aa-ow": the pitch rises and falls while the mouth opens from "ee" through "aa" to "oo".</summary>
    public static float[] Meow() => Meow(0.75f, 560f, 780f, 430f);

    /// <summary>A shorter, higher, pleading miaow.</summary>
    public static float[] MeowShort() => Meow(0.5f, 700f, 900f, 620f);

    /// <summary>One snorting "oink".</summary>
    public static float[] Oink() => Oinks(0.35f, 1);

    /// <summary>Two quick grunts.</summary>
    public static float[] OinkOink() => Oinks(0.6f, 2);

    private static float[] Meow(float seconds, float startHz, float peakHz, float endHz)
    {
        var voice = SoundShaping.Glide(Waveform.Saw, seconds, 0.6f, (0f, startHz), (0.35f, peakHz), (1f, endHz));
        Tremolo(voice, 30f, 0.08f);
        var f1 = SweptBandPass((float[])voice.Clone(), 3f, (0f, 350f), (0.4f, 900f), (1f, 450f));
        var f2 = SweptBandPass((float[])voice.Clone(), 5f, (0f, 2300f), (0.4f, 1400f), (1f, 850f));
        var output = Synth.Mix(f1, Synth.Gain(f2, 0.6f));
        Shape(output, (0f, 0f), (0.08f, 1f), (0.7f, 0.9f), (1f, 0f));
        return Normalize(output, 0.8f);
    }

    private static float[] Oinks(float seconds, int count)
    {
        var output = Silence(seconds);
        for (var i = 0; i < count; i++)
        {
            var grunt = SoundShaping.Glide(Waveform.Saw, 0.22f, 0.6f, (0f, 150f + (i * 20f)), (0.3f, 210f + (i * 20f)), (1f, 120f));

            // A pig's grunt is rough: noise that comes in bursts at the voice's own rate.
            var rasp = Tremolo(Synth.Noise(0.22f, 0.5f, Rate, 400 + i), 160f, 0.9f);
            var nasal = Formants(Synth.Mix(grunt, rasp), (500f, 2f, 1f), (1500f, 4f, 0.6f), (2600f, 5f, 0.25f));
            Shape(nasal, (0f, 0f), (0.1f, 1f), (0.6f, 0.8f), (1f, 0f));
            Add(output, nasal, i * 0.28f);
        }

        return Normalize(output, 0.8f);
    }
}
