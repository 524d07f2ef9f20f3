using Kickstand.Engine;

namespace Kickstand.Game;

// The lap-time text: one string per tenth of a second, made the first time it shows.
#pragma warning disable CS8981
public sealed partial class timeattack
#pragma warning restore CS8981
{
    private const string Label = "Lap time: ";

    // Tenths up to twenty minutes; longer laps format every change.
    private static readonly string?[] Tenths = new string?[12000];

    private Text? text;
    private SceneObject? textOf;
    private float shownTime = float.NaN;

    private void ShowTime()
    {
        if (timetext is null)
        {
            return;
        }

        if (!ReferenceEquals(textOf, timetext))
        {
            textOf = timetext;
            text = timetext.GetComponent<Text>();
            shownTime = float.NaN;
        }

        if (text is null || time == shownTime)
        {
            return;
        }

        shownTime = time;
        text.Value = LapText(time);
    }

    /// <summary>"Lap time: " and the time in "#.#" (nothing for a time that rounds to 0).</summary>
    public static string LapText(float seconds)
    {
        var tenths = MathF.Round(seconds * 10f, MidpointRounding.ToEven);
        if (seconds < 0f || tenths >= Tenths.Length || !float.IsFinite(seconds) || MathF.Abs((seconds * 10f) - tenths) > 0.499f)
        {
            // Near a half tenth the decimal text decides; keep those out of the cache.
            return Label + NumberFormat.OneDecimal(seconds);
        }

        var i = (int)tenths;
        return Tenths[i] ??= Label + NumberFormat.OneDecimal(seconds);
    }
}
