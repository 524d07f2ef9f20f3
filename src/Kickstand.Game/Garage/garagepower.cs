/*
 * Counts paid upgrade stages by testing the PartPaid keys for 1. laskepyoravoima counts the model
 * in Keys.Mopo and paints its stage buttons, while laskegarage counts all 45 models and stores the
 * total under "garagepower". Neither counts stage 0, the stock part. Each finds its label once and
 * keeps it, and the count itself is the index into the table of ready texts.
 */
using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Counts the bought upgrade stages of the displayed model and of the whole garage.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class garagepower : Behaviour
#pragma warning restore CS8981
{
    public const int Models = 45;
    public const int Types = 12;
    public const int Stages = 5;

    public int howmanyunlocked;
    public int howmanyunlockedtotal;

    // "partpaid" keys by model, type and stage, and the count texts, built once so the counters allocate nothing.
    private static readonly string[] PaidKeys = MakePaidKeys();
    /// <summary>
    /// One text for each possible count: 45 * 12 * 4 = 2160 is the highest, so the table needs 2161
    /// entries.
    /// </summary>
    private static readonly string[] TotalTexts = MakeTexts(Models * Types * (Stages - 1), "/1932");
    private static readonly string[] ModelTexts = MakeTexts(Types * (Stages - 1), "/46");

    private Text? totalText;
    private Text? modelText;
    private readonly Transform?[] rows = new Transform?[Types];

    public static garagepower? Find() => SceneObject.Find("garagepower")?.GetComponent<garagepower>();

    /// <summary>
    /// Keys lie by model, then type, then stage: model 2, type 3, stage 1 is ((2 * 12) + 3) * 5 + 1
    /// = 136. The arguments are not checked, and a type of 12 would read the next model's keys.
    /// </summary>
    public static string PaidKey(int model, int type, int stage) => PaidKeys[(((model * Types) + type) * Stages) + stage];

    /// <summary>Bought stages 1..4 of every model; the text is written only when the count rises.</summary>
    public void laskegarage()
    {
        howmanyunlockedtotal = 0;
        var settings = Runtime.Current.Settings;
        for (var m = 0; m < Models; m++)
        {
            for (var t = 0; t < Types; t++)
            {
                var row = ((m * Types) + t) * Stages;
                for (var l = 1; l < Stages; l++)
                {
                    if (settings.GetInt(PaidKeys[row + l]) == 1)
                    {
                        howmanyunlockedtotal++;
                        totalText ??= Text("mopodynotext5a");
                        if (totalText is null)
                        {
                            // Without the label the count ends at the first paid stage and the
                            // stored total stays as it was.
                            return;
                        }

                        totalText.Value = TotalTexts[howmanyunlockedtotal];
                    }
                }
            }
        }

        // No count equals -1, so a missing key is written even for a total of 0, while an
        // unchanged total writes nothing.
        if (settings.GetInt("garagepower", -1) != howmanyunlockedtotal)
        {
            settings.SetInt("garagepower", howmanyunlockedtotal);
        }
    }

    /// <summary>Bought stages of the model of the key "mopo", shown over 46, and the yellow marks of the stage rows.</summary>
    public void laskepyoravoima()
    {
        var m = Settings.GetInt(Keys.Mopo);
        // PaidKey does not check its range, so the model is limited here.
        if (m is < 0 or >= Models)
        {
            Log.Warning($"garagepower: model {m} has no stage keys");
            return;
        }

        howmanyunlocked = 0;
        modelText ??= Text("mopodynotext5");
        if (modelText is null)
        {
            return;
        }

        // The loop rewrites the text only on a paid stage, so a model with none needs its 0 shown
        // first.
        modelText.Value = ModelTexts[0];
        for (var t = 0; t < Types; t++)
        {
            // A row is kept until its object is destroyed, then looked up again.
            var row = rows[t] is { SceneObject.IsDestroyed: false } known ? known : rows[t] = GarageFind.Row(t);
            if (row is null)
            {
                // A missing row ends the whole pass, so later types are neither counted nor
                // marked.
                return;
            }

            for (var l = 0; l < Stages; l++)
            {
                if (Settings.GetInt(PaidKey(m, t, l)) == 1)
                {
                    // Stage 0 gets its mark when paid but adds nothing to the count.
                    if (l >= 1)
                    {
                        howmanyunlocked++;
                    }

                    modelText.Value = ModelTexts[howmanyunlocked];
                    Mark(row, l + 1);
                }
                else if (l == 1)
                {
                    // With stage 1 unpaid, the stock button on child 1 is marked too, whether or
                    // not stage 0 has a paid key.
                    Mark(row, 1);
                }
            }
        }
    }

    private static void Mark(Transform row, int child)
    {
        // Cyan is the button last pressed through buyupgrades.buyme; it keeps its colour over the
        // yellow mark.
        if (child < row.ChildCount && row.GetChild(child).GetComponent<Image>() is { } image && image.Color != GarageColours.Cyan)
        {
            image.Color = GarageColours.Yellow;
        }
    }

    private static Text? Text(string name) => GarageFind.Component<Text>(name);

    private static string[] MakePaidKeys()
    {
        var keys = new string[Models * Types * Stages];
        for (var m = 0; m < Models; m++)
        {
            for (var t = 0; t < Types; t++)
            {
                for (var l = 0; l < Stages; l++)
                {
                    keys[(((m * Types) + t) * Stages) + l] = Keys.PartPaid(m, t, l);
                }
            }
        }

        return keys;
    }

    private static string[] MakeTexts(int max, string suffix)
    {
        var texts = new string[max + 1];
        for (var i = 0; i <= max; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + suffix;
        }

        return texts;
    }
}
