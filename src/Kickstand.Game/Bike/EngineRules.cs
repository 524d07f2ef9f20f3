namespace Kickstand.Game;

/// <summary>The engine model's arithmetic, kept free of scene state so each rule can be pinned by a table.</summary>
public static class EngineRules
{
    public const int Bands = 22;

    /// <summary>Torque factor per 250-rpm band: band 0 is 0..249 rpm, band 21 is 5250 rpm and above.</summary>
    public static float[] NewEfficiencyTable() =>
        [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1.0f, 1.0f, 0.95f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f];

    /// <summary>Index of the torque band of an engine speed, clamped to the table.</summary>
    public static int Band(float rpm, float step, int length = Bands)
    {
        if (!(step > 0f) || !float.IsFinite(rpm) || length <= 0)
        {
            return 0;
        }

        var i = MathF.Floor(rpm / step);
        return i <= 0f ? 0 : i >= length - 1 ? length - 1 : (int)i;
    }

    /// <summary>The throttle's target engine speed; it settles at 5500 × throttle.</summary>
    public static float WantedRpm(float accel, float wantedRpm) => accel * 550f + wantedRpm * 0.9f;

    /// <summary>What one driven wheel says the engine turns at.</summary>
    public static float Sample(float idleRpm, float accel, bool neutral, bool brake, int gear, float wheelRpm)
    {
        if (neutral)
        {
            return idleRpm * 2f * accel;
        }

        if (brake && gear < 2)
        {
            return idleRpm * accel;
        }

        return wheelRpm;
    }

    /// <summary>
    /// Engine speed after one physics step. <paramref name="sample"/> is the driven wheels' mean, <paramref name="ratio"/>
    /// the engaged ratio, <paramref name="throttle"/> the throttle input and <paramref name="accel"/> the drive input.
    /// </summary>
    public static float EngineSpeed(
        float rpm, float sample, float ratio, float throttle, float accel, bool neutral, bool shift, int model, int cdi, float idleRpm)
    {
        if (throttle == 0f)
        {
            return rpm > 1000f ? rpm * 0.95f + MathF.Abs(sample * ratio) * 0.025f : idleRpm;
        }

        if (neutral)
        {
            if (throttle > 0.5f)
            {
                rpm += throttle * (model + 150) + 30 * cdi;
                return rpm > 5700f ? 4800f : rpm;
            }

            if (throttle < 0.5f)
            {
                if (rpm > 4000f)
                {
                    return rpm - 10f;
                }

                rpm += throttle * (model + 100) + 30 * cdi;
                return rpm > 4000f ? 3900f : rpm;
            }

            return rpm;
        }

        var k = shift && accel > 0.4f ? 0.1f : 0.05f;
        rpm = rpm * 0.95f + MathF.Abs(sample * ratio) * k * throttle + 10 * cdi;
        return rpm > 5700f ? 5300f : rpm;
    }

    /// <summary>A backfire on throttle release: high revs, a CDI of stage 4 or more, and neutral or a lucky draw.</summary>
    public static bool Backfires(float rpm, int cdi, bool neutral, int drawOneInFive) =>
        rpm > 4000f && cdi >= 4 && (neutral || drawOneInFive == 1);
}
