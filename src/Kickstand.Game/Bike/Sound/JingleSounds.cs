using Kickstand.Engine;
using static Kickstand.Game.SoundShaping;

namespace Kickstand.Game;

/// <summary>Short tunes: four record fanfares and the falling "wah-wah" of a lowered level.</summary>
internal static class JingleSounds
{
    /// <summary>A rising major arpeggio that lands on a held chord.</summary>
    public static float[] RecordArpeggio() => Fanfare(1.6f, [(72, 0f, 0.12f), (76, 0.12f, 0.12f), (79, 0.24f, 0.12f), (84, 0.36f, 0.9f)], [60, 64, 67, 72], 0.36f);

    /// <summary>"Ta-ta-taaa": two short notes and a long one a fourth up.</summary>
    public static float[] RecordTaDa() => Fanfare(1.5f, [(67, 0f, 0.1f), (67, 0.14f, 0.1f), (72, 0.28f, 0.9f)], [60, 64, 67], 0.28f);

    /// <summary>A quick scale run up an octave, then the chord.</summary>
    public static float[] RecordRun() => Fanfare(1.6f, [(72, 0f, 0.06f), (74, 0.06f, 0.06f), (76, 0.12f, 0.06f), (77, 0.18f, 0.06f), (79, 0.24f, 0.06f), (81, 0.3f, 0.06f), (83, 0.36f, 0.06f), (84, 0.42f, 0.8f)], [60, 64, 67, 72], 0.42f);

    /// <summary>The big one: two rising triads, a trill and the chord with chimes.</summary>
    public static float[] RecordTriumph()
    {
        var output = Fanfare(2.2f, [(72, 0f, 0.15f), (76, 0.15f, 0.15f), (79, 0.3f, 0.3f), (76, 0.6f, 0.15f), (79, 0.75f, 0.15f), (84, 0.9f, 0.1f), (86, 1.0f, 0.1f), (84, 1.1f, 0.1f), (86, 1.2f, 0.1f), (88, 1.3f, 0.7f)], [60, 64, 67, 72], 1.3f);
        var chimes = new MusicVoices(2.2f, wrap: false);
        chimes.Note(Instrument.Chime, 96, 1.3f, 0.8f, 0.25f);
        chimes.Note(Instrument.Chime, 100, 1.45f, 0.7f, 0.2f);
        return Normalize(Synth.Mix(output, chimes.Samples), 0.8f);
    }

    /// <summary>Three falling notes and a last one that sags and wobbles: something went down.</summary>
    public static float[] Lowered()
    {
        var output = Silence(1.3f);
        var notes = (ReadOnlySpan<(float Hz, float At, float Length)>)[(392f, 0f, 0.22f), (370f, 0.25f, 0.22f), (349f, 0.5f, 0.22f)];
        foreach (var (hz, at, length) in notes)
        {
            Add(output, Brass(SoundShaping.Glide(Waveform.Saw, length, 0.5f, (0f, hz * 1.02f), (0.2f, hz), (1f, hz * 0.99f))), at);
        }

        var last = SoundShaping.Glide(Waveform.Saw, 0.55f, 0.5f, (0f, 330f), (0.3f, 330f), (1f, 300f));
        Add(output, Tremolo(Brass(last), 6f, 0.4f), 0.75f);
        return Normalize(output, 0.75f);
    }

    private static float[] Fanfare(float seconds, (int Midi, float At, float Length)[] tune, int[] chord, float chordAt)
    {
        var voices = new MusicVoices(seconds, wrap: false);
        foreach (var (midi, at, length) in tune)
        {
            voices.Note(Instrument.Lead, midi, at, length, 0.45f);
            voices.Note(Instrument.Pluck, midi - 12, at, length, 0.2f);
        }

        voices.Chord(Instrument.Pad, chord, chordAt, seconds - chordAt - 0.35f, 0.4f);
        voices.Note(Instrument.Kick, 0, chordAt, 0.2f, 0.4f);
        return Normalize(voices.Samples, 0.8f);
    }

    // A muted trombone: a saw through a nasal formant pair with a soft start and end.
    private static float[] Brass(float[] saw)
    {
        var tone = Formants(saw, (600f, 1.5f, 1f), (1300f, 2.5f, 0.5f));
        return Synth.Envelope(tone, new Adsr(0.03f, 0.05f, 0.85f, 0.05f), Rate);
    }
}
