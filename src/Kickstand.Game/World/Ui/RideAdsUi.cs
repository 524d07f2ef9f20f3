/*
 * Creates the ride's video and refill objects and joins them to the in-ride menu. Build looks the
 * menu up by name, so the menu must already be in the scene. The refill window is shown and hidden
 * by position alone: the menu's gas button moves it to zero, and its own buttons can move it back
 * to RefillHidden. The clicks end in the two components made at the start of Build, which are
 * passed on to the window.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The ride kit's video objects: "adsbutton" and "adsgamemode", the in-ride menu's "Double coins" and "Gas" buttons,
/// the refill window "refillwindow" (child 0 its title, 1 the video button with "refilltext2", 2 the notice shown when no
/// video is ready, then Continue, Garage and Close) and, in the main world, "interstitialnayta".
/// </summary>
public static class RideAdsUi
{
    public const string RefillWindowName = "refillwindow";
    /// <summary>
    /// Far enough to the side to lie outside the canvas. The window stays active there, and zero
    /// brings it back to the middle.
    /// </summary>
    public static readonly Vector3 RefillHidden = new(9990f, 0f, 0f);

    public static void Build(Transform canvas)
    {
        var ads = new SceneObject(AdsRewardedButton.ObjectName).AddComponent<AdsRewardedButton>();
        var refill = new SceneObject(adsgamemode.ObjectName).AddComponent<adsgamemode>();
        if (Scenes.ActiveIndex == TownScene.BuildIndex)
        {
            new SceneObject(interstitialnayta.ObjectName).AddComponent<interstitialnayta>();
        }

        var menu = SceneObject.Find(RidePause.MenuName)!.Transform;
        // Built before the gas button, whose click handler captures the returned transform to
        // bring the window into view.
        var window = RefillWindow(canvas, ads, refill, menu);
        var doubleCoins = Button("doublecoinsbutton", menu, HudCorner.Top, Vector2.Zero, new Vector2(300f, 84f), "", OnlineGarageUi.VideoColor);
        Label(doubleCoins.Transform, "doublecoinstext", "Double coins", 24);
        // With buttons 300 wide, centres at -160 and 160 leave a gap of 20 between the pair.
        At(doubleCoins, -160f, -265f);
        WhenShown(doubleCoins, ads.rewardvideo);
        var gas = Button("gasbutton", menu, HudCorner.Top, Vector2.Zero, new Vector2(300f, 84f), "Gas", GameMenuPanel.RowColor, 24);
        At(gas, 160f, -265f);
        WhenShown(gas, () => window.LocalPosition = Vector3.Zero);
    }

    /// <summary>
    /// Child indexes follow the order of creation, and the title, video button and notice are known
    /// as children 0 to 2, so a new widget belongs after them.
    /// </summary>
    private static Transform RefillWindow(Transform canvas, AdsRewardedButton ads, adsgamemode refill, Transform menu)
    {
        var window = RectTransform.Create(RefillWindowName, canvas, Vector2.Zero, new Vector2(640f, 420f));
        var image = window.SceneObject.AddComponent<Image>();
        image.Sprite = HudArt.Panel(640, 420, 36f);
        image.Color = new Color(0.08f, 0.09f, 0.12f, 0.96f);
        var w = window.Transform;
        At(Text("refilltitle", w, HudCorner.Top, Vector2.Zero, new Vector2(560f, 56f), "Out of gas?", 34), 0f, 160f);
        var video = Button("refillvideo", w, HudCorner.Top, Vector2.Zero, new Vector2(360f, 80f), "", OnlineGarageUi.VideoColor);
        Label(video.Transform, "refilltext2", "Watch a video for a full tank", 22);
        At(video, 0f, 70f);
        video.OnClick.AddListener(ads.playrefillvideo);
        var notice = Text("refillnotice", w, HudCorner.Top, Vector2.Zero, new Vector2(560f, 40f), "No video right now.", 22);
        At(notice, 0f, 0f);
        notice.SceneObject.SetActive(false);

        // Looked up once, while the window is built. If the menu has no resume button this is
        // null, and Continue just skips that step.
        var resume = menu.FindDeep(GameMenuPanel.ResumeButtonName)?.SceneObject.GetComponent<Button>();
        var next = Button("refillcontinue", w, HudCorner.Top, Vector2.Zero, new Vector2(220f, 70f), "Continue", GameMenuPanel.ResumeColor, 24);
        At(next, -130f, -90f);
        next.OnClick.AddListener(() =>
        {
            // Continue first parks the window, then presses the menu's own Resume button if that
            // is on screen, so the menu closes through its usual handler, and calls the refill
            // component last.
            w.LocalPosition = RefillHidden;
            if (resume is not null && GameMenuPanel.OnScreen(resume.Transform))
            {
                resume.Click();
            }

            refill.playrefillvideo();
        });
        var garage = Button("refillgarage", w, HudCorner.Top, Vector2.Zero, new Vector2(220f, 70f), "Garage", GameMenuPanel.RowColor, 24);
        At(garage, 130f, -90f);
        garage.OnClick.AddListener(refill.playrefillvideo2);
        var close = Button("refillclose", w, HudCorner.Top, Vector2.Zero, new Vector2(110f, 48f), "Close", GarageMenus.CloseColor, 20);
        At(close, 250f, 170f);
        close.OnClick.AddListener(() => w.LocalPosition = RefillHidden);
        w.LocalPosition = RefillHidden;
        return w;
    }

    /// <summary>
    /// Runs the action only if the button is on screen at the moment of the click. The test belongs
    /// inside the handler because the menu moves after the wiring is done, and a click can also be
    /// raised from code.
    /// </summary>
    private static void WhenShown(Button button, Action click) => button.OnClick.AddListener(() =>
    {
        if (GameMenuPanel.OnScreen(button.Transform))
        {
            click();
        }
    });

    /// <summary>
    /// Sets the local position directly, so it overrides the place the widget was created with; the
    /// offset counts from the parent's origin and leaves the anchors alone.
    /// </summary>
    private static T At<T>(T c, float x, float y) where T : Component
    {
        c.Transform.LocalPosition = new Vector3(x, y, 0f);
        return c;
    }
}
