namespace Kickstand.Engine;

/// <summary>
/// An attack-decay-sustain-release envelope in seconds, with the sustain level in 0..1. The release starts
/// <see cref="Release"/> seconds before the sound ends, so a sound's length includes its release.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level throughout, with 5 ms ramps so the ends do not click.</summary>
    public static Adsr Flat => new(0.005f, 0f, 1f, 0.005f);

    /// <summary>Level at time t of a sound lasting <paramref name="length"/> seconds.</summary>
    public float LevelAt(float t, float length)
    {
        if (t < 0f || t >= length)
        {
            return 0f;
        }

        var level = t < Attack ? t / Attack
            : t < Attack + Decay ? 1f - ((1f - Sustain) * (t - Attack) / Decay)
            : Sustain;
        var releaseStart = length - Release;
        if (Release > 0f && t > releaseStart)
        {
            // Release from wherever the envelope stands when it begins.
            var from = releaseStart < Attack ? releaseStart / MathF.Max(Attack, 1e-6f)
                : releaseStart < Attack + Decay ? 1f - ((1f - Sustain) * (releaseStart - Attack) / MathF.Max(Decay, 1e-6f))
                : Sustain;
            level = MathF.Min(level, from * (1f - ((t - releaseStart) / Release)));
        }

        return Math.Clamp(level, 0f, 1f);
    }
}
