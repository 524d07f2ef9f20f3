/*
 * Builds the garage's small pop-ups in code and ties their buttons to components added on the same
 * objects. GarageUi calls Build after its hint is made, because the reward panel becomes a child
 * of "firststeps". Labels and buttons are centred in their panel through At, and the listeners
 * pass clicks on to the panel's component. The rate prompt and the coin offer stay active but
 * start at coinoffer.Away, so showing them is a matter of moving them.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The garage's small pop-ups: the rate prompt "ratepopup", the refill offer "coinoffers" (parked away), the reward
/// panel inside the first-steps hint and, with "testtools" 1, the challenge-track test button "debuggias".
/// </summary>
public static class GaragePopupsUi
{
    public const string RateName = "ratepopup";
    public const string RateText = "Enjoying the ride?\nRate us";
    public const string RefillText = "Refill\n10 000 coins";
    public const string RewardName = "rewardpanel";

    public static void Build(Transform canvas, Transform garageLayer)
    {
        CoinOffer(canvas);
        // The hint must already be a child of the canvas. It is switched off by now, so it is
        // reached through its parent and not through SceneObject.Find, which skips inactive
        // objects.
        Reward(canvas.Find("firststeps")!);
        TestButton(garageLayer);
        Rate(canvas);
    }

    private static void Rate(Transform canvas)
    {
        var panel = Box(RateName, canvas, new Vector2(460f, 220f));
        panel.Transform.LocalPosition = coinoffer.Away;
        At(Label(panel.Transform, "ratetext", RateText, 26), new Vector2(0f, 40f), new Vector2(420f, 100f));
        // The listeners capture this variable, not its present value, so they see the component
        // that the last line assigns. Until then a click does nothing.
        rate? prompt = null;
        var yes = Button("ratebutton", panel.Transform, HudCorner.Top, default, new Vector2(160f, 52f), "Rate", GarageUi.Accent, 22);
        At(yes, new Vector2(-95f, -60f), null);
        yes.OnClick.AddListener(() => prompt?.openmylink());
        var later = Button("ratelater", panel.Transform, HudCorner.Top, default, new Vector2(160f, 52f), "Later", GarageMenus.CloseColor, 22);
        At(later, new Vector2(95f, -60f), null);
        later.OnClick.AddListener(() => prompt?.killme());
        prompt = panel.SceneObject.AddComponent<rate>();
    }

    private static void CoinOffer(Transform canvas)
    {
        var panel = Box(coinoffer.ObjectName, canvas, new Vector2(460f, 260f));
        var offer = panel.SceneObject.AddComponent<coinoffer>();
        At(Label(panel.Transform, "coinofferstext", RefillText, 26), new Vector2(0f, 60f), new Vector2(420f, 100f));
        (string Name, string Label, Action Click, float X)[] buttons =
            [("buygas", "Buy", offer.buygas, -145f), ("coinofferstoshop", "Coin shop", offer.openshop, 0f), ("coinoffersclose", "Close", offer.close, 145f)];
        foreach (var (name, label, click, x) in buttons)
        {
            var b = Button(name, panel.Transform, HudCorner.Top, default, new Vector2(135f, 52f), label, name == "coinoffersclose" ? GarageMenus.CloseColor : GarageUi.Accent, 20);
            At(b, new Vector2(x, -70f), null);
            // The foreach variables are new in each round, so every button keeps its own action.
            // At 135 wide and 145 apart, the three buttons leave gaps of 10.
            b.OnClick.AddListener(() => click());
        }

        panel.Transform.LocalPosition = coinoffer.Away;
    }

    // A panel in the hint, so that the hint stays Canvas child 1 and keeps its own children.
    private static void Reward(Transform hint)
    {
        var panel = RectTransform.Create(RewardName, hint, new Vector2(0f, -95f), new Vector2(360f, 64f));
        var box = panel.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel(360, 64, 20f);
        box.Color = new Color(0.1f, 0.3f, 0.5f, 0.9f);
        var reward = panel.SceneObject.AddComponent<rewardd>();
        At(Label(panel.Transform, "rewardtext", "Plan a trip?", 18), new Vector2(-90f, 0f), new Vector2(160f, 50f));
        var ok = Button("rewardok", panel.Transform, HudCorner.Top, default, new Vector2(80f, 44f), "OK", GarageUi.Accent, 18);
        At(ok, new Vector2(60f, 0f), null);
        ok.OnClick.AddListener(reward.click);
        var x = Button("rewardclose", panel.Transform, HudCorner.Top, default, new Vector2(44f, 44f), "×", GarageMenus.CloseColor, 18);
        At(x, new Vector2(150f, 0f), null);
        x.OnClick.AddListener(reward.killme);
    }

    private static void TestButton(Transform layer)
    {
        // Read while the canvas is built, so a changed setting shows only when the garage is built
        // again.
        if (Settings.GetInt("testtools") != 1)
        {
            return;
        }

        var b = Button("debuggias", layer, HudCorner.TopRight, new Vector2(1010f, 600f), new Vector2(150f, 50f), "Track +1", new Color(0.7f, 0.15f, 0.15f), 18);
        b.OnClick.AddListener(b.SceneObject.AddComponent<debuggias>().debuggiii);
    }

    private static RectTransform Box(string name, Transform parent, Vector2 size)
    {
        var panel = RectTransform.Create(name, parent, Vector2.Zero, size);
        var image = panel.SceneObject.AddComponent<Image>();
        // The sprite is drawn at the panel's own size, so its rounded corners are not stretched.
        image.Sprite = HudArt.Panel((int)size.X, (int)size.Y, 28f);
        image.Color = GarageMenus.PanelBox;
        return panel;
    }

    private static void At(Component widget, Vector2 at, Vector2? size)
    {
        var rt = widget.GetComponent<RectTransform>()!;
        // Button has already anchored the widget to a screen corner. The anchors move to the
        // parent's centre first, because the anchored position is measured from them. A null size
        // keeps the widget's own: "ratebutton", 160 wide at x -95, spans -175 to -15.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = at;
        if (size is { } s)
        {
            rt.SizeDelta = s;
        }
    }
}
