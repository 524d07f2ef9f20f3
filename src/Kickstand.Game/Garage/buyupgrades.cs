/*
 * Serves two kinds of button. buyme hands its stage at price 0 to the buyupgnow on
 * "buyupgradesnow", recolours its row and previews the stage through rendercamera and the
 * displayed bike's rendertiedot; it writes no settings itself, as the stage is stored by the
 * confirm button. checkme fills one career list entry with price, name, picture and condition. It
 * reads condition and the flag set by inusenow or notinusenow, so those have to be right before
 * the call.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A stage button of the upgrade grid (<see cref="buyme"/>), or an entry of the career bike's part list
/// (<see cref="checkme"/>). Stages cost nothing: a stage button previews its stage and hands it to the confirm button.
/// </summary>
#pragma warning disable CS8981
public sealed class buyupgrades : Behaviour
#pragma warning restore CS8981
{
    public int partnumber;
    public int parttype;
    public int price;
    public float condition;
    public int moponumero;
    public Sprite?[] uppikuvat = [];
    public string[] uppitekstit = [];
    public int isused;

    private Image? image;
    private SceneObject? confirmObject;
    private rendercamera? garage;
    private rendertiedot? shownBike;

    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Yellow = new(1f, 1f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>Presses this stage button: price 0, the confirm button's values, the row's colours, text and preview.</summary>
    public void buyme()
    {
        var m = Settings.GetInt(Keys.Mopo);
        // UpgradeParts.Text indexes its arrays with these two numbers, so a button outside the
        // ranges gets no text and no preview. It still hands its values to the confirm button.
        var known = parttype is >= 0 and < UpgradeParts.Types && partnumber is >= 0 and < UpgradeParts.Stages;
        // Stage 0 is the stock part, so it is never for sale and gets its "Select stock" text.
        var forSale = partnumber >= 1 && known && Settings.GetInt(Keys.PartPaid(m, parttype, partnumber)) == 0;
        price = 0;
        // The cached object counts only while it is not destroyed; otherwise it is looked up again
        // and kept.
        var confirm = confirmObject is { IsDestroyed: false } c ? c : confirmObject = GarageFind.Object("buyupgradesnow");
        if (confirm?.GetComponent<buyupgnow>() is { } now)
        {
            now.partnumber = partnumber;
            now.parttype = parttype;
            now.price = price;
        }

        if (Transform.Parent is { } row)
        {
            // Children 1 to 5 are the buttons of stages 0 to 4, the same layout garagepower marks.
            // Greying them also wipes its yellow marks, which return when laskepyoravoima runs.
            for (var i = 1; i <= 5 && i < row.ChildCount; i++)
            {
                row.GetChild(i).GetComponent<Image>()?.Color = GarageColours.Grey;
            }
        }

        // Comes after the grey loop, which would otherwise cover this button's own cyan.
        image ??= GetComponent<Image>();
        image?.Color = GarageColours.Cyan;
        garage = garage is { SceneObject.IsDestroyed: false } ? garage : GarageFind.Component<rendercamera>(rendercamera.ObjectName);

        // The displayed bike is rebuilt under the same name; a copy on its way out is looked up again.
        shownBike = shownBike is { SceneObject.IsDestroyed: false } b && b.SceneObject.Name == "mopo1" ? b : GarageFind.Component<rendertiedot>("mopo1");
        var shown = shownBike;
        if (known)
        {
            if (confirm is { Transform.ChildCount: > 0 } && confirm.Transform.GetChild(0).GetComponent<Text>() is { } text)
            {
                text.Value = UpgradeParts.Text(parttype, partnumber, forSale);
            }

            Preview(garage, shown);
        }

        // Comes after Preview, because vaihaosatnaytille fits the parts from the osakaytossa
        // fields as they stand at that moment.
        garage?.vaihaosatnaytille();
        shown?.paivitamopontunet();
    }

    private void Preview(rendercamera? garage, rendertiedot? shown)
    {
        // The stage goes to both the camera and the bike. vaihaosatnaytille passes only types 0 to
        // 9 to PartHolders.Fit, so types 10 and 11 change no fitted part there.
        var l = partnumber;
        switch (parttype)
        {
            case 0: garage?.osakaytossa0 = l; shown?.boughtpipe = l; break;
            case 1: garage?.osakaytossa1 = l; shown?.boughtturbo = l; break;
            case 2: garage?.osakaytossa2 = l; shown?.boughttyre = l; break;
            case 3: garage?.osakaytossa3 = l; shown?.boughtnitro = l; break;
            case 4: garage?.osakaytossa4 = l; shown?.boughtrim = l; break;
            case 5: garage?.osakaytossa5 = l; shown?.boughtchasis = l; break;
            case 6: garage?.osakaytossa6 = l; shown?.boughtmotor = l; break;
            case 7: garage?.osakaytossa7 = l; shown?.boughthandle = l; break;
            case 8: garage?.osakaytossa8 = l; shown?.boughtrauta = l; break;
            case 9: garage?.osakaytossa9 = l; shown?.boughtjarru = l; break;
            case 10: garage?.osakaytossa10 = l; shown?.boughtsuspension = l; break;
            case 11: garage?.osakaytossa11 = l; shown?.boughtcdi = l; break;
        }
    }

    /// <summary>Refreshes this career list entry for part group <paramref name="typeiss"/>.</summary>
    public void checkme(int typeiss)
    {
        parttype = typeiss;
        moponumero = Settings.GetInt(CareerRecord.Model);
        // Price grows with both model and stage: group 6 on model 2 with partnumber 1 costs 200 *
        // 3 * 2 = 1200.
        price = Base(parttype) * (moponumero + 1) * (partnumber + 1);
        var t = Transform;
        if (partnumber <= 0)
        {
            SetText(t, 4, Num(price));
        }
        else
        {
            // Group 6 picks its slot by model, so model 2 reads slot 7; another group uses its own
            // number. An index past either array leaves that text or picture as it was.
            var index = parttype == 6 ? MotorIndex(moponumero) : parttype;
            if (index >= 0 && index < uppitekstit.Length)
            {
                SetText(t, 3, uppitekstit[index]);
            }

            SetText(t, 4, Num(price));
            if (index >= 0 && index < uppikuvat.Length && t.ChildCount > 0 && t.GetChild(0).GetComponent<Image>() is { } picture)
            {
                picture.Sprite = uppikuvat[index];
            }
        }

        if (condition < 0f)
        {
            condition = 0f;
        }

        if (isused == 1)
        {
            var c = NumberFormat.Default(condition);
            // The repair prompt goes only above 99, so a condition of exactly 99 still shows it.
            SetText(t, 5, condition > 99f ? c + "%" : "Repair\n" + c + "%");
            // Both bounds are strict: 70 is yellow and 35 is red.
            Lamps(t, condition > 70f ? Green : condition > 35f ? Yellow : Red);
        }
        else
        {
            SetText(t, 5, "Buy");
            Lamps(t, Color.White);
            // The entry's condition is dropped, so a later inusenow and checkme show 0% unless
            // condition is set in between.
            condition = 0f;
        }
    }

    public void inusenow() => isused = 1;

    public void notinusenow() => isused = 0;

    public void updatelist()
    {
    }

    /// <summary>The price base of a career part group.</summary>
    public static int Base(int group) => group switch
    {
        1 => 200,
        2 => 50,
        3 => 50,
        4 => 100,
        5 => 100,
        6 => 200,
        _ => 100,
    };

    /// <summary>The motor's picture and name follow the career model.</summary>
    public static int MotorIndex(int model) => model switch
    {
        1 or 3 => 6,
        2 => 7,
        4 or 5 => 8,
        _ => 9,
    };

    private static void Lamps(Transform t, Color colour)
    {
        // Children 1 and 2 are the lamps; the coloured image sits on the first child of each.
        for (var i = 1; i <= 2 && i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is { ChildCount: > 0 } lamp && lamp.GetChild(0).GetComponent<Image>() is { } image)
            {
                image.Color = colour;
            }
        }
    }

    private static void SetText(Transform t, int child, string value)
    {
        // A missing child or Text is skipped, so entries with fewer children can share checkme.
        if (child < t.ChildCount && t.GetChild(child).GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }

    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
