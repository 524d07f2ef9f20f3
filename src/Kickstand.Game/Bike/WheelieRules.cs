namespace Kickstand.Game;

/// <summary>Rates and factors of the wheelie and endo angles, by trick number where tricks change them.</summary>
public static class WheelieRules
{
    /// <summary>Below this speed the speed-scaled rate has no usable value.</summary>
    public const float StandstillSpeed = 0.01f;

    /// <summary>
    /// Degrees per frame for a base rate, scaled by 50 / speed so slow bikes lift faster. Infinite at a standstill;
    /// callers treat a non-finite rate as "all the way at once".
    /// </summary>
    public static float Rate(float baseRate, float dt, float speed)
    {
        if (!(speed >= StandstillSpeed))
        {
            return float.PositiveInfinity;
        }

        return baseRate * dt / (speed / 50f);
    }

    /// <summary>Lift multiplier by the current angle; trick 1 or 5 and trick 3 change it.</summary>
    public static float Lift(float wheelie, int trick) => wheelie switch
    {
        < 30f => trick is 1 or 5 ? 4.5f : trick == 3 ? 2.5f : 3.5f,
        <= 80f => trick is 1 or 5 ? 2.5f : trick == 3 ? 1f : 1.5f,
        _ => trick is 1 or 5 ? 1.5f : trick == 3 ? 0.5f : 1f,
    };

    /// <summary>Closed-throttle fall rate factor below the balance point.</summary>
    public static float Fall(float wheelie, int trick) => wheelie > 70f
        ? trick is 1 or 3 ? 1.5f : trick == 5 ? 0.2f : 0.5f
        : trick is 1 or 3 ? 3.5f : trick == 5 ? 1.1f : 2.5f;

    /// <summary>Endo growth factor with the back button held.</summary>
    public static float EndoPush(float endo, int trick) => endo < 50f
        ? trick is 1 or 5 ? 2.5f : trick == 3 ? 4.5f : 3.5f
        : trick is 1 or 5 ? 1.5f : trick == 3 ? 3.5f : 2.5f;

    /// <summary>Endo fall factor with the back button released, below 80 degrees.</summary>
    public static float EndoFall(float endo, int trick)
    {
        if (endo > 50f)
        {
            return trick switch { 1 => 0.2f, 3 => 0.05f, 5 => 0.2f, _ => 0.1f };
        }

        if (endo > 30f)
        {
            return trick switch { 1 => 0.5f, 3 => 0.1f, 5 => 0.5f, _ => 0.3f };
        }

        return trick switch { 1 => 3.3f, 3 => 3.3f, 5 => 1.3f, _ => 2.3f };
    }
}
