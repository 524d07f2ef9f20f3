using static Kickstand.Game.SoundShaping;

namespace Kickstand.Game;

/// <summary>
/// The three background tracks, each sixteen bars that loop without a seam: a driving minor rock tune, a laid-back
/// funk groove and a bright major chase.
/// </summary>
internal static class MusicTracks
{
    private const int Bars = 16;
    private const float DriveBpm = 128f;
    private const float GrooveBpm = 104f;
    private const float ChaseBpm = 140f;

    public static float DriveSeconds => Seconds(DriveBpm);

    public static float GrooveSeconds => Seconds(GrooveBpm);

    public static float ChaseSeconds => Seconds(ChaseBpm);

    /// <summary>A minor, 128 beats a minute: Am F C G under a square lead.</summary>
    public static float[] Drive() => Render(new Track(
        DriveBpm,
        [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]],
        [45, 41, 36, 43],
        [
            [76, 0, 74, 72, 0, 72, 74, 76],
            [77, 0, 76, 74, 72, 0, 69, 0],
            [72, 0, 74, 76, 79, 0, 76, 0],
            [74, 0, 72, 71, 67, 0, 71, 74],
        ],
        BassPattern: [0, 0, 12, 0, 0, 12, 0, 7],
        Swing: false,
        LeadVoice: Instrument.Lead));

    /// <summary>E, 104 beats a minute: a two-chord funk groove with a plucked riff.</summary>
    public static float[] Groove() => Render(new Track(
        GrooveBpm,
        [[52, 56, 59, 62], [57, 61, 64, 67], [52, 56, 59, 62], [59, 63, 66, 69]],
        [40, 45, 40, 47],
        [
            [76, 0, 0, 79, 0, 76, 74, 0],
            [73, 0, 76, 0, 0, 73, 71, 69],
            [76, 79, 0, 81, 0, 79, 76, 0],
            [78, 0, 75, 0, 71, 0, 0, 0],
        ],
        BassPattern: [0, 0, 7, 10, 0, 12, 10, 7],
        Swing: true,
        LeadVoice: Instrument.Pluck));

    /// <summary>D major, 140 beats a minute: D A Bm G, a racing tune with chimes.</summary>
    public static float[] Chase() => Render(new Track(
        ChaseBpm,
        [[50, 54, 57], [57, 61, 64], [59, 62, 66], [55, 59, 62]],
        [38, 45, 47, 43],
        [
            [74, 76, 78, 0, 81, 0, 78, 76],
            [76, 0, 73, 0, 69, 71, 73, 76],
            [78, 0, 74, 0, 71, 74, 78, 83],
            [81, 79, 78, 76, 74, 0, 0, 0],
        ],
        BassPattern: [0, 12, 0, 12, 0, 12, 7, 12],
        Swing: false,
        LeadVoice: Instrument.Lead));

    private static float[] Render(Track track)
    {
        var beat = 60f / track.Bpm;
        var bar = beat * 4f;
        var voices = new MusicVoices(Seconds(track.Bpm), wrap: true);
        for (var b = 0; b < Bars; b++)
        {
            var chord = b % 4;
            var start = b * bar;
            voices.Chord(Instrument.Pad, track.Chords[chord], start, bar * 0.95f, 0.22f);

            for (var e = 0; e < 8; e++)
            {
                var at = start + Eighth(e, beat, track.Swing);
                var bass = track.BassPattern[e];
                voices.Note(Instrument.Bass, track.Roots[chord] + bass, at, beat * 0.45f, 0.35f);
                voices.Note(Instrument.HiHat, 0, at, 0.05f, e % 2 == 0 ? 0.25f : 0.15f);
            }

            // Kick on 1 and 3 (and the "and" of 3 for drive), snare on 2 and 4.
            voices.Note(Instrument.Kick, 0, start, 0.2f, 0.5f);
            voices.Note(Instrument.Kick, 0, start + (beat * 2f), 0.2f, 0.5f);
            if (!track.Swing)
            {
                voices.Note(Instrument.Kick, 0, start + (beat * 2.5f), 0.2f, 0.35f);
            }

            voices.Note(Instrument.Snare, 0, start + beat, 0.2f, 0.45f);
            voices.Note(Instrument.Snare, 0, start + (beat * 3f), 0.2f, 0.45f);

            // The tune rests in the first four bars, plays, then answers itself an octave lower in bars 9..12.
            if (b >= 4)
            {
                var phrase = track.Melody[chord];
                var shift = b is >= 8 and < 12 ? -12 : 0;
                for (var e = 0; e < 8; e++)
                {
                    if (phrase[e] == 0)
                    {
                        continue;
                    }

                    var length = 1;
                    while (e + length < 8 && phrase[e + length] == 0 && length < 3)
                    {
                        length++;
                    }

                    voices.Note(track.LeadVoice, phrase[e] + shift, start + Eighth(e, beat, track.Swing), (beat * 0.5f * length) - 0.03f, 0.3f);
                }
            }

            if (b % 4 == 3)
            {
                voices.Note(Instrument.Chime, track.Chords[chord][^1] + 12, start + (beat * 3.5f), beat, 0.12f);
            }
        }

        return Normalize(voices.Samples, 0.7f);
    }

    private static float Seconds(float bpm) => 60f / bpm * 4f * Bars;

    private static float Eighth(int e, float beat, bool swing) => (e / 2 * beat) + (e % 2 == 1 ? beat * (swing ? 0.62f : 0.5f) : 0f);

    private sealed record Track(
        float Bpm,
        int[][] Chords,
        int[] Roots,
        int[][] Melody,
        int[] BassPattern,
        bool Swing,
        Instrument LeadVoice);
}
