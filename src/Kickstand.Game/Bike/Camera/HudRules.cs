using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>What the riding HUD shows for a bike state: the needle angle, the speed digits and the gear letter.</summary>
public static class HudRules
{
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);

    // The HUD writes these every frame; cached texts keep that free of allocation.
    private static readonly string[] Numbers = MakeNumbers(1000);

    /// <summary>Needle angle in degrees: −160 at 0 RPM, 0 (straight up) at 4320 RPM, at its stop of 90 from 6750 RPM. The needle turns by its negation.</summary>
    public static float TachometerAngle(float motorRpm)
    {
        var angle = (motorRpm / 27f) - 160f;
        return float.IsNaN(angle) ? -160f : Math.Clamp(angle, -180f, 90f);
    }

    /// <summary>The speed as shown: truncated towards zero, plain digits.</summary>
    public static string SpeedText(float speed)
    {
        if (!float.IsFinite(speed))
        {
            return "0";
        }

        var whole = speed >= int.MaxValue ? int.MaxValue : speed <= int.MinValue ? int.MinValue : (int)speed;
        return Number(whole);
    }

    /// <summary>The gear letter and its colour; the first row that holds applies.</summary>
    public static (string Text, Color Color) GearLetter(bool automatic, int currentGear, bool neutral, float speed)
    {
        if (automatic)
        {
            if (currentGear >= 1 && speed > 1f)
            {
                return (Number(currentGear), Green);
            }

            return speed > 1f ? ("R", Red) : ("N", White);
        }

        if (neutral)
        {
            return ("N", White);
        }

        return currentGear != 0 ? (Number(currentGear), Green) : ("R", Red);
    }

    /// <summary>A whole number as text, from a cache for the usual range.</summary>
    public static string Number(int n) =>
        n >= 0 && n < Numbers.Length ? Numbers[n] : n.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeNumbers(int count)
    {
        var numbers = new string[count];
        for (var i = 0; i < count; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return numbers;
    }
}
