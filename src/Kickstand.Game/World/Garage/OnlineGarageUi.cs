/*
 * Adds the online and video controls to garage panels that already exist, finding each panel by
 * its object name. Build creates one AdsRewardedButton and hands it to the five builders whose
 * buttons start a video, so they share that component. The backend is looked up at the moment of a
 * click instead, so it may appear after the build or be absent. Apart from the picture slot, a
 * panel that can't be found stops Build with a null reference, and the controls after it are not
 * made.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The garage's profile, cloud and video objects: the player pop-up's eleven objects, "Publish my profile" in My
/// stats, the "Coins" button "rankingbutton" (sign-in, then the coin shop), the shop's cloud save and restore,
/// "adsbutton" with the video buttons in their places (+20000, repair, the bonus bike, the delivery run, the picture
/// video) and the interstitial start. Runs after <see cref="GarageMenus.Build"/>.
/// </summary>
public static class OnlineGarageUi
{
    public static readonly Color VideoColor = new(0.55f, 0.3f, 0.75f);

    public static void Build(Transform canvas)
    {
        // Made first because the later steps register its methods as their click listeners.
        var ads = new SceneObject(AdsRewardedButton.ObjectName).AddComponent<AdsRewardedButton>();
        new SceneObject("interstitialalku").AddComponent<interstitialalku>();
        Popup();
        Publish();
        Cloud();
        PlusCoins(ads);
        Repair(ads);
        Bonus(ads);
        Delivery(ads);
        PictureVideo(ads);
    }

    /// <summary>The bonus bike's label for a count of watched videos.</summary>
    public static string BonusLabel(int watched) =>
        watched < AdsRewardedButton.BonusVideos
            ? "Watch\n" + (AdsRewardedButton.BonusVideos - watched).ToString(CultureInfo.InvariantCulture) + " videos\nto unlock"
            : "?";

    /// <summary>
    /// Searches anew on each call and gives null when the object or its component is missing;
    /// callers use "?.", so such a click does nothing.
    /// </summary>
    private static backendoma? Backend() => SceneObject.Find("backendobject")?.GetComponent<backendoma>();

    private static void Popup()
    {
        // The pop-up must be in the scene by now; here only its contents are added.
        var popup = SceneObject.Find(backendoma.PopupName)!.Transform;
        At(Text("playerinfoo", popup, HudCorner.Top, default, new Vector2(520f, 40f), "", 28), 0f, 128f);
        At(Text("statusrec", popup, HudCorner.Top, default, new Vector2(520f, 34f), "", 20), 0f, 96f);
        // Both pictures start with the sprite of bike 0, shared between them.
        var pictures = BoardsArt.Bike(0);
        var inUse = RectTransform.Create("bikeinusee", popup, Vector2.Zero, new Vector2(120f, 80f)).SceneObject.AddComponent<Image>();
        inUse.Sprite = pictures;
        inUse.RaycastTarget = false;
        At(inUse, -200f, 40f);
        var record = RectTransform.Create("bikeinusee2", popup, Vector2.Zero, new Vector2(120f, 80f)).SceneObject.AddComponent<Image>();
        record.Sprite = pictures;
        record.RaycastTarget = false;
        At(record, -200f, -60f);
        // Object names of the record lines, from top to bottom. They start empty, in steps of 34:
        // the first is at y 60 and the seventh at 60 - 6 * 34 = -144.
        string[] rows = ["wheelierec", "endorec", "fastestrec", "hiddenfoundrec", "gppower", "howmanydayrec", "loginrec"];
        for (var i = 0; i < rows.Length; i++)
        {
            At(Text(rows[i], popup, HudCorner.Top, default, new Vector2(360f, 30f), "", 20, TextAnchor.MiddleLeft), 60f, 60f - (i * 34f));
        }
    }

    private static void Publish()
    {
        var stats = SceneObject.Find("mystatswindow")!.Transform;
        var publish = Button("publishprofile", stats, HudCorner.Top, default, new Vector2(260f, 52f), "Publish my profile", GarageUi.Accent, 20);
        At(publish, 0f, -250f);
        // The lookup sits inside the listener, so the button can be built before there is a
        // backend object.
        publish.OnClick.AddListener(() => Backend()?.aloitatasta());
    }

    private static void Cloud()
    {
        var bar = SceneObject.Find("bottombar")!.Transform;
        // The button's object itself takes the manager's name and carries its component, so a
        // search for that name finds both.
        var coins = Button(LeaderboardManager.ObjectName, bar, HudCorner.TopRight, new Vector2(1190f, 104f), new Vector2(160f, 34f), "Coins", GarageUi.Accent, 17);
        var manager = coins.SceneObject.AddComponent<LeaderboardManager>();
        coins.OnClick.AddListener(manager.kirjaaennenostoo);

        var shop = SceneObject.Find(LeaderboardManager.ShopName)!.Transform;
        var save = Button("savecoinscloud", shop, HudCorner.Top, default, new Vector2(320f, 60f), "Save coins to cloud", GarageUi.Plain, 22);
        // Two buttons 320 wide, centred at -180 and 180, leave a gap of 40 between them.
        At(save, -180f, 40f);
        save.OnClick.AddListener(() => Backend()?.reggausfabiinjatallennus());
        var restore = Button("restorecoinscloud", shop, HudCorner.Top, default, new Vector2(320f, 60f), "Restore coins from cloud", GarageUi.Plain, 22);
        At(restore, 180f, 40f);
        restore.OnClick.AddListener(() => Backend()?.loginfabiinjalataus());
    }

    private static void PlusCoins(AdsRewardedButton ads)
    {
        var holder = SceneObject.Find("garageads2")!.Transform;
        // Clears the holder's own offset, so the button's coordinates below are not shifted by it.
        holder.LocalPosition = Vector3.Zero;

        // Over the garage layers, under every panel.
        if (holder.Parent?.Find("paintlayer") is { } layer)
        {
            // Sibling order decides what covers what. Without a "paintlayer" beside it, the holder
            // keeps the place it has.
            holder.SetSiblingIndex(layer.GetSiblingIndex() + 1);
        }

        var button = Button("garageads2button", holder, HudCorner.TopRight, new Vector2(1000f, 612f), new Vector2(150f, 50f), "", VideoColor);
        // The button's own caption is empty; the text is a separate label with a name of its own,
        // by which it can be found. The repair, bonus and delivery buttons are made the same way.
        Label(button.Transform, "garageads2text", "+20000", 22);
        button.OnClick.AddListener(ads.playgaragevideo3);
    }

    private static void Repair(AdsRewardedButton ads)
    {
        var parts = SceneObject.Find("partsmenu")!.Transform;
        var button = Button("repairvideo", parts, HudCorner.Top, default, new Vector2(220f, 52f), "", VideoColor);
        Label(button.Transform, "repairvideotext", "Repair (video)", 20);
        At(button, 330f, -235f);
        button.OnClick.AddListener(ads.playgaragevideo);
    }

    private static void Bonus(AdsRewardedButton ads)
    {
        var shop = SceneObject.Find("bikeshopwindow")!.Transform;
        var button = Button("bonusbikevideo", shop, HudCorner.TopLeft, new Vector2(150f, 240f), new Vector2(200f, 200f), "", VideoColor);
        var picture = RectTransform.Create("bonusbikepicture", button.Transform, new Vector2(0f, 50f), new Vector2(150f, 90f)).SceneObject.AddComponent<Image>();
        picture.Sprite = BoardsArt.Bike(AdsRewardedButton.BonusModel);
        picture.RaycastTarget = false;
        // The text is worked out once, from the count stored at build time. With two videos still
        // to watch it asks for 2 videos; once the required number is reached it is "?".
        var label = Label(button.Transform, "videobikepreviewtext", BonusLabel(Settings.GetInt(AdsRewardedButton.WatchedKey)), 20);
        // The label goes below the middle because the picture fills the upper half, from 5 to 95
        // in a button that reaches from -100 to 100.
        label.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -40f);
        button.OnClick.AddListener(ads.playbonusvideo);
    }

    private static void Delivery(AdsRewardedButton ads)
    {
        var window = SceneObject.Find("levelwindow")!.Transform;
        var button = Button("deliveryvideo", window, HudCorner.Top, default, new Vector2(235f, 54f), "", VideoColor);
        Label(button.Transform, "enterpacketseriestext", "Delivery (video)", 19);
        // 200 - 4 * 64 = -56, the place of index 4 in a column that starts at 200 and steps down
        // by 64.
        At(button, 375f, 200f - (4 * 64f));
        button.OnClick.AddListener(ads.topacketchallenge);
    }

    private static void PictureVideo(AdsRewardedButton ads)
    {
        // This slot is optional, unlike the other panels: without it a warning is logged and just
        // this button is left out.
        if (SceneObject.Find("videoslot") is not { } slot)
        {
            Log.Warning("garage: no \"videoslot\" in the picture panel; no picture video");
            return;
        }

        var button = Button("sendgaragevideo", slot.Transform, HudCorner.Top, default, new Vector2(240f, 64f), "Send with video", VideoColor, 22);
        At(button, 0f, 0f);
        button.OnClick.AddListener(ads.sendgaragevideo);
    }

    /// <summary>
    /// Anchors the widget to its parent's centre, whatever corner it was created with, and places
    /// it at that offset. It returns the widget with its own type, so creating and placing can be
    /// one expression.
    /// </summary>
    private static T At<T>(T widget, float x, float y) where T : Component
    {
        var rt = widget.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(x, y);
        return widget;
    }
}
