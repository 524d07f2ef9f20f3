using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The preset paint's pending colours and prices on "savepaintbutton" (child 1 the price text); a save pays them,
/// stores the three colour numbers of the shown model and reloads the garage.
/// </summary>
#pragma warning disable CS8981
public sealed class savepaint : Behaviour
#pragma warning restore CS8981
{
    public int mopo;
    public int savedbody;
    public int savedrim;
    public int savedchassis;
    public int hinta;
    public int hinta2;
    public int hinta3;

    /// <summary>The price of colour <paramref name="colour"/> on <paramref name="model"/>; keeping an area costs nothing.</summary>
    public static int Price(int model, int colour)
    {
        if (colour == selectpaint.Keep)
        {
            return 0;
        }

        var band = model <= 5 ? 0 : model <= 9 ? 1 : 2;
        int[] row = colour switch
        {
            <= 6 => [5000, 10000, 20000],
            7 => [10000, 20000, 40000],
            8 => [15000, 30000, 50000],
            9 => [20000, 40000, 60000],
            10 => [30000, 50000, 80000],
            _ => [40000, 60000, 100000],
        };
        return row[band];
    }

    public void paint1(int prizee)
    {
        hinta = Price(Shown(), prizee);
        ShowTotal();
    }

    public void paint2(int prizee)
    {
        hinta2 = Price(Shown(), prizee);
        ShowTotal();
    }

    public void paint3(int prizee)
    {
        hinta3 = Price(Shown(), prizee);
        ShowTotal();
    }

    public void savepainttomopo()
    {
        var total = hinta + hinta2 + hinta3;
        var coins = Settings.GetInt(Keys.Coins);
        if (coins < total)
        {
            return;
        }

        Settings.SetInt(Keys.Coins, coins - total);
        // The shown model at the save, so a model switched since the screen opened keeps its own colours.
        var m = Shown();
        var prefix = m.ToString(CultureInfo.InvariantCulture);
        Settings.SetInt(prefix + "bodycolor", savedbody);
        Settings.SetInt(prefix + "rimcolor", savedrim);
        Settings.SetInt(prefix + "chassiscolor", savedchassis);
        Settings.SetInt(Keys.Mopo, m);
        GameTime.Scale = 1f;
        Scenes.Load(GarageScene.BuildIndex);
    }

    public void loadmopo()
    {
        mopo = Shown();
        var prefix = mopo.ToString(CultureInfo.InvariantCulture);
        savedbody = Settings.GetInt(prefix + "bodycolor");
        savedrim = Settings.GetInt(prefix + "rimcolor");
        savedchassis = Settings.GetInt(prefix + "chassiscolor");
        hinta = hinta2 = hinta3 = 0;
        SetText("0");
    }

    public void clear()
    {
        savedbody = savedrim = savedchassis = 0;
        hinta = hinta2 = hinta3 = 0;
        SetText("0");
    }

    private void ShowTotal() => SetText((hinta + hinta2 + hinta3).ToString(CultureInfo.InvariantCulture));

    private void SetText(string value)
    {
        if (Transform.ChildCount > 1 && Transform.GetChild(1).GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }

    private static int Shown() => SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>()?.mopo ?? 0;
}
