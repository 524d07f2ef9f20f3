using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

// The seven button operations and their rewards.
public sealed partial class AdsRewardedButton
{
    public const int CoinReward = 20000;
    public const int BonusModel = 18;
    public const int BonusVideos = 10;
    public const int DeliveryScene = 18;

    /// <summary>The garage picture is mailed after a finished video.</summary>
    public void sendgaragevideo() => ShowIfReady("reviewtext", SoonText, null, () => Need<SendImage>("sendimage")?.takescreenshot());

    /// <summary>The delivery run of the endless road after a finished video.</summary>
    public void topacketchallenge()
    {
        if (!Scenes.IsRegistered(DeliveryScene))
        {
            Log.Info($"AdsRewardedButton: the delivery run (scene {DeliveryScene}) is not built yet; no video");
            return;
        }

        ShowIfReady("enterpacketseriestext", SoonText, null, () =>
        {
            if (Need<bikespawn>(bikespawn.ObjectName) is { } spawner)
            {
                spawner.loadingtext = "Loading track...\n";
                spawner.makeloading();
            }

            Settings.SetInt(Keys.Maa, DeliveryScene);
            Scenes.Load(DeliveryScene);
        });
    }

    /// <summary>Repairs every part of the career bike after a finished video.</summary>
    public void playgaragevideo() => ShowUnasked(() =>
    {
        for (var part = 0; part < 7; part++)
        {
            Settings.SetInt(Keys.Join("partcondition", part), 100);
        }

        Need<rendercamera>(rendercamera.ObjectName)?.lataaosienkunnot();
    });

    /// <summary>+20000 coins after a finished video.</summary>
    public void playgaragevideo3() => ShowIfReady("garageads2text", SoonText, null, () =>
    {
        coins = Payout.Pay(CoinReward);
        SetText(Keys.Coins, coins.ToString(CultureInfo.InvariantCulture));
        videoswatched = Payout.Count(WatchedKey);
        if (videoswatched >= 26 && SceneObject.Find("garageads2") is { } ads)
        {
            ads.Transform.LocalPosition = Hidden;
        }
    });

    /// <summary>A fuel refill after a finished video, then the garage.</summary>
    public void playrefillvideo() => ShowIfReady("refilltext2", LaterText, "Watch video", () =>
    {
        var old = Need<restart>(restart.ObjectName)?.isoldnow ?? 0;
        Settings.SetInt("howmany", old != 0 ? 5 : 10);
        Scenes.Load(GarageScene.BuildIndex);
    }, whenNotReady: () =>
    {
        if (SceneObject.Find("refillwindow") is { } window && window.Transform.ChildCount > 2)
        {
            window.Transform.GetChild(2).SceneObject.SetActive(true);
        }
        else
        {
            Log.Warning("AdsRewardedButton: no notice at child 2 of 'refillwindow'");
        }
    });

    /// <summary>Counts towards the bonus bike; the tenth video unlocks it.</summary>
    public void playbonusvideo() => ShowUnasked(() =>
    {
        videoswatched = Payout.Count(WatchedKey);
        if (videoswatched < BonusVideos)
        {
            SetText("videobikepreviewtext", "Watch\n" + (BonusVideos - videoswatched).ToString(CultureInfo.InvariantCulture) + " videos\nto unlock");
        }
        else
        {
            Settings.SetInt(Keys.Join("unlocked", BonusModel), 1);
            SetText("videobikepreviewtext", "?");
        }
    });

    /// <summary>The ride's coins once more after a finished video, then the garage.</summary>
    public void rewardvideo() => ShowIfReady("doublecoinstext", LaterText, DoubleCoinsShowing, () =>
    {
        var reward = Rider()?.rewardcoins ?? 0;
        oldcoins = Payout.Pay(reward);
        doublecoinswatched = Payout.Count(DoubleKey);
        SetText(Keys.Coins, oldcoins == 0 ? "" : oldcoins.ToString(CultureInfo.InvariantCulture));
        Scenes.Load(GarageScene.BuildIndex);
    });

    // The pause hides the bike's child 0 with the rider in it; after a crash the rider stands on its own.
    private static BikeAnimation? Rider()
    {
        var rider = SceneObject.Find("Player")?.GetComponent<BikeAnimation>()
            ?? SceneObject.Find("mopo")?.GetComponentInChildren<BikeAnimation>(includeInactive: true);
        if (rider is null)
        {
            Log.Warning("AdsRewardedButton: no rider \"Player\"; no coins to double");
        }

        return rider;
    }
}
