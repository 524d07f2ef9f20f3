using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A world-track button: child 0 its caption, child 1 the lock marker, child 2 the price text. Track 0 is the free
/// world and never locked; the others are bought once for <see cref="prize"/> coins and then only selected.
/// </summary>
#pragma warning disable CS8981
public sealed class selecttrack : Behaviour
#pragma warning restore CS8981
{
    public const string SelectText = "Select";
    public static readonly Vector3 Parked = new(9999f, 9999f, 9999f);

    public int maanumero;
    public int unlocked;
    public int prize = 10000;
    public int coinsis;

    public static string OwnedKey(int track) => Keys.Join("unlockedmaa", track);

    protected override void Start()
    {
        if (maanumero > 0 && Settings.HasKey(OwnedKey(maanumero)) && Settings.GetInt(OwnedKey(maanumero)) == 1)
        {
            unlocked = 1;
            PickerFind.ChildText(Who, Transform, 0, SelectText);
            if (Transform.ChildCount > 1)
            {
                Transform.GetChild(1).LocalPosition = Parked;
            }

            PickerFind.ChildText(Who, Transform, 2, "");
        }
    }

    /// <summary>Buys a track for sale, or selects the free world or an owned track.</summary>
    public void click()
    {
        coinsis = Settings.GetInt(Keys.Coins);
        if (maanumero != 0 && unlocked != 1)
        {
            if (coinsis >= prize)
            {
                coinsis -= prize;
                Settings.SetInt(Keys.Coins, coinsis);
                Settings.SetInt(Keys.Maa, maanumero);
                Settings.SetInt(OwnedKey(maanumero), 1);
                GameTime.Scale = 1f;
                SceneLoads.Load(0, Who);
            }
        }
        else
        {
            Settings.SetInt(Keys.Maa, maanumero);
            if (!PickerFind.RiderLoadsGarage(Who))
            {
                return;
            }
        }

        if (Settings.GetInt("doublecoinswatched") >= 10)
        {
            Settings.SetInt("doublecoinswatched", 8);
        }
    }

    private string Who => $"{Name} (selecttrack {maanumero})";
}
