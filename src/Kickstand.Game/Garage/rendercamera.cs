using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The garage controller on "renderplace": rebuilds the displayed bike "mopo1", runs the first-start stages of a new
/// player, shows the coin balance after the scene loads, fits the displayed bike's parts and turns and zooms the garage
/// camera by touch. The menus, the paint tools and the hall read and write its public fields.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed partial class rendercamera : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "renderplace";
    public const string DisplayTag = "rendermopo";
    public const string NamePrefix = "Didirero";

    public int mopo;
    public List<SceneObject> respawns = [];
    public Vector3 fp;
    public Vector3 lp;
    public float dragDistance;
    public float dragDistance2;
    public int coins;
    public SceneObject? coinobject;
    public Camera? camera;
    public SceneObject?[] varastoruudut = new SceneObject?[8];
    public int working = 1;
    public SceneObject? camerapivot;
    public SceneObject? maalauspaikka;
    public SceneObject? maalauspaikkahelmet;
    public int siirtyy;
    public float siirtyylaskuri;
    public int category;
    public int valittukauppamopo;
    public int valittuvarastoruutu;
    public int varastossa;
    public int varastoruuduntila;
    public int valittumopotila;
    public int valiaikainenmoposailo;
    public int valiaikainenmopovari1;
    public int valiaikainenmopovari2;
    public int valiaikainenmopovari3;
    public int valiaikainenmopovari4;
    public int osakaytossa0;
    public int osakaytossa1;
    public int osakaytossa2;
    public int osakaytossa3;
    public int osakaytossa4;
    public int osakaytossa5;
    public int osakaytossa6;
    public int osakaytossa7;
    public int osakaytossa8;
    public int osakaytossa9;
    public int osakaytossa10;
    public int osakaytossa11;
    public int valiaikainenosakaytossa0;
    public int valiaikainenosakaytossa1;
    public int valiaikainenosakaytossa2;
    public int valiaikainenosakaytossa3;
    public int valiaikainenosakaytossa4;
    public int valiaikainenosakaytossa5;
    public int valiaikainenosakaytossa6;
    public float osankunto0 = 100f;
    public float osankunto1 = 100f;
    public float osankunto2 = 100f;
    public float osankunto3 = 100f;
    public float osankunto4 = 100f;
    public float osankunto5 = 100f;
    public float osankunto6 = 100f;
    public int pyorienmaara = 10;
    public int toimii = 1;
    public int valiaikainenosakuntokaytossa0;
    public int valiaikainenosakuntokaytossa1;
    public int valiaikainenosakuntokaytossa2;
    public int valiaikainenosakuntokaytossa3;
    public int valiaikainenosakuntokaytossa4;
    public int valiaikainenosakuntokaytossa5;
    public int valiaikainenosakuntokaytossa6;
    public int maalaanyt;

    // Creation: the displayed bike, the mute state, the coin label, then a new player's first values.
    protected override void Start()
    {
        loadmymoped();
        if (Settings.GetInt(mutesound.MutedKey) == 1)
        {
            Audio.MasterVolume = 0f;
        }

        StartRoutine(nameof(findparts));
        if (Settings.HasKey("newplayergarages"))
        {
            SetText("nametext", Settings.GetString("myname"));
            return;
        }

        if (GarageFind.Object("garageads2") is { } ads)
        {
            ads.Transform.LocalPosition = new Vector3(9990f, 0f, 0f);
        }

        Settings.SetInt(Keys.Coins, 0);
        SetText("coins", "0");
        Settings.SetInt("newplayergarages", 1);
        Settings.SetInt("layout", 2);
        Settings.SetInt("Switch", 6);
        var name = NamePrefix + Rng.Range(0, 999999).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Settings.SetString("myname", name);
        SetText("nametext", name);
    }

    /// <summary>The coin label, 1 s after the scene loads.</summary>
    public IEnumerator findparts()
    {
        yield return Wait.Seconds(1f);
        coins = Settings.GetInt(Keys.Coins);
        var text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info("coinsss:" + text);
        Log.Info("coins2" + text);
        if (coinobject?.GetComponent<Text>() is { } label)
        {
            label.Value = StartLabel(coins);
        }
        else
        {
            Log.Warning("rendercamera: no coin label (coinobject)");
        }
    }

    /// <summary>The start-up coin label: digit groups from 1 000 to 9 999 999, plain digits otherwise.</summary>
    public static string StartLabel(int balance) =>
        balance is >= 1000 and <= 9999999 ? NumberFormat.Coins(balance) : balance.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Wipes the whole save and grants 9 000 000 coins. Bound only in the test tools.</summary>
    public void deletee()
    {
        Settings.DeleteAll();
        Settings.SetInt(Keys.Coins, 9000000);
        if (GarageFind.Object("deletesave") is { } button)
        {
            button.Transform.Position = new Vector3(9990f, 9900f, 0f);
        }

        SetText("coins", NumberFormat.Coins(9000000));
    }

    public void seuraavanuoli()
    {
    }

    public void taaksepainnuoli()
    {
    }

    private static void SetText(string name, string value)
    {
        if (GarageFind.Component<Text>(name) is { } text)
        {
            text.Value = value;
        }
    }
}
