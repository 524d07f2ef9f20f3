using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The bike model descriptor on every bike template: name, price, base stats, power, weight and motor text. On the
/// garage's displayed bike it turns the base stats and the fitted upgrade stages into the effective stats, shows them
/// and stores them for the next ride; outside the garage it removes itself.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed partial class rendertiedot : Behaviour
#pragma warning restore CS8981
{
    public string namee = "Scooter 50cc";
    public int prize = 100000;
    public int unlocked;
    public int mopo;
    public int speed = 60;
    public int acc = 50;
    public int wheelie = 50;
    public int grip = 100;
    public int durability = 100;
    public int maxwheeliespeed = 40;
    public int maxwheeliespeed2;
    public int boughtrim = 1;
    public int boughtmotor = 1;
    public int boughtchasis = 1;
    public int boughttyre = 1;
    public int boughtturbo = 1;
    public int boughtnitro = 1;
    public int boughtpipe = 1;
    public int boughtrauta = 1;
    public int boughthandle = 1;
    public int boughtjarru = 1;
    public int boughtsuspension = 1;
    public int boughtcdi = 1;
    public int totalspeed = 1;
    public int totalacc = 1;
    public int totalwheelie = 1;
    public int totalgrip = 1;
    public int totaldurability = 1;
    public float nitroamount = 1f;
    public float camshaftamount = 1f;
    public float wheelamount = 1f;
    public float airamount = 1f;
    public int horsepower = 5;
    public int weight = 5;
    public int classtype = 1;
    public string motortypetext = "49cc";
    public float slider1 = 1f;
    public float slider2 = 1f;
    public float slider3 = 1f;

    /// <summary>Part rows "pohja1".."pohja12", one per part type.</summary>
    public const int PartTypes = 12;

    // Creation step: ride scenes build the same templates, so the descriptor leaves at once outside the garage.
    protected override void Awake()
    {
        if (Scenes.ActiveIndex != 0)
        {
            SceneObject.Destroy(this);
            return;
        }

        garagepower.Find()?.laskegarage();
    }

    /// <summary>Shows this model: buttons on, the bike menus closed, stages, stats and the name.</summary>
    public void checkstatus()
    {
        unlocked = 1;
        foreach (var name in (ReadOnlySpan<string>)["gotoplay", "openpaintmenu", "openupgradesmenu"])
        {
            if (GarageFind.Component<Button>(name) is { } button)
            {
                button.Interactable = true;
            }
        }

        if (GarageFind.Object("selectglobalmopo") is { } select)
        {
            select.Transform.Position = new System.Numerics.Vector3(9990f, 0f, 0f);
        }

        lataamopontunet();
        if (GarageFind.Object("bikemenu") is { } menu)
        {
            menu.Transform.LocalPosition = new System.Numerics.Vector3(9990f, 9990f, 0f);
        }

        if (SceneObject.Find("renderplace")?.GetComponent<rendercamera>() is { } garage)
        {
            garage.toimii = 1;
        }

        if (GarageFind.Component<Text>("bikeshoptext11") is { } title)
        {
            title.Value = namee;
        }
    }

    /// <summary>Loads the stages from the keys, recolours the stage rows and recomputes.</summary>
    public void lataamopontunet()
    {
        boughtpipe = Settings.GetInt(Keys.PartInUse(0, mopo));
        boughtturbo = Settings.GetInt(Keys.PartInUse(1, mopo));
        boughttyre = Settings.GetInt(Keys.PartInUse(2, mopo));
        boughtnitro = Settings.GetInt(Keys.PartInUse(3, mopo));
        boughtrim = Settings.GetInt(Keys.PartInUse(4, mopo));
        boughtchasis = Settings.GetInt(Keys.PartInUse(5, mopo));
        boughtmotor = Settings.GetInt(Keys.PartInUse(6, mopo));
        boughtsuspension = Settings.GetInt(Keys.PartInUse(10, mopo));
        boughtcdi = Settings.GetInt(Keys.PartInUse(11, mopo));

        if (!ColourRows())
        {
            return;
        }

        totaldurability = Settings.GetInt(Keys.Join("durability", mopo));
        slider1 = slider2 = slider3 = 1f;
        ComputeStats();
        if (ShowAndStore())
        {
            garagepower.Find()?.laskepyoravoima();
        }
    }

    /// <summary>Recomputes from the stage fields as they stand (the upgrade preview), then stores.</summary>
    public void paivitamopontunet()
    {
        ComputeStats();
        totaldurability = Math.Min(totaldurability, 100);
        if (!ShowAndStore())
        {
            return;
        }

        StartRoutine(nameof(tallennatunet));
        garagepower.Find()?.laskepyoravoima();
    }

    public System.Collections.IEnumerator tallennatunet()
    {
        yield return Wait.Seconds(0.1f);
        Settings.SetFloat("slider1", slider1);
        Settings.SetFloat("slider2", slider2);
        Settings.SetFloat("slider3", slider3);
    }

    public void tallennastatsit()
    {
        Settings.SetInt("arvospeed", totalspeed);
        Settings.SetInt("arvoacc", totalacc);
        Settings.SetInt("arvowheelie", totalwheelie);
        Settings.SetInt("arvogrip", totalgrip);
        Settings.SetInt("arvodura", totaldurability);
        Settings.SetInt("arvomaxwheeliespeed", maxwheeliespeed2);
    }

    public void calculatepowers()
    {
    }

    public void lataamopontunetnaytille()
    {
    }

    // Grey every stage image, then the stage in use cyan. A missing row ends the load here, before the stats.
    private bool ColourRows()
    {
        for (var t = 0; t < PartTypes; t++)
        {
            var row = GarageFind.Row(t);
            if (row is null)
            {
                return false;
            }

            for (var c = 1; c <= 5 && c < row.ChildCount; c++)
            {
                SetColour(row.GetChild(c), GarageColours.Grey);
            }
        }

        for (var t = 0; t < PartTypes; t++)
        {
            var row = GarageFind.Row(t)!;
            var child = Settings.GetInt(Keys.PartInUse(t, mopo)) + 1;
            if (child >= 0 && child < row.ChildCount)
            {
                SetColour(row.GetChild(child), GarageColours.Cyan);
            }
        }

        return true;
    }

    internal static void SetColour(Transform image, Color colour)
    {
        if (image.GetComponent<Image>() is { } i)
        {
            i.Color = colour;
        }
    }
}
