/*
 * Splits the existing parts menu into three tabbed pages and builds the controls of two of them.
 * Build first records what the menu already holds as the Upgrades page, then adds the tab bar, the
 * engine rows, the look rows and the save button, handing each page's members to one PartsPages
 * component on the bar. The tab buttons, the menu's close button and the buttons that open the
 * menu then drive that component. The menu and its earlier children must exist before Build runs,
 * and child order matters because the look rows are found by index.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The tabs of "partsmenu" and their pages: Upgrades (everything the upgrade shop built), Engine (four level rows)
/// and Looks (six rows of five options at children 0..5 of the panel, "savepartsbutton"). The stat bars and the
/// close button stay on every page.
/// </summary>
public static class PartsPagesUi
{
    public static readonly string[] Tabs = ["Upgrades", "Engine", "Looks"];
    public static readonly string[] EngineLabels = ["Motor", "RPM", "Suspension", "Turbo"];
    public static readonly string[] LookLabels = ["Rims", "Exhaust", "Brake", "Suspension", "Turbo", "Nitro"];

    /// <summary>
    /// Names left out of the Upgrades list and so never handed to a page. A new menu child that
    /// should stay visible on all tabs has to be named here, or it is registered as an upgrade.
    /// </summary>
    private static readonly string[] Shared = ["scalespeed", "scaleacc", "scalewheelie", "scalegrip", "scaledura", "garagetotaltext", "partsmenuclose"];

    public static void Build()
    {
        // The children are collected before anything is added below; otherwise the tab bar and the
        // new pages would be listed as upgrades too.
        var menu = SceneObject.Find("partsmenu")!.Transform;
        var upgrades = new List<Transform>();
        for (var i = 0; i < menu.ChildCount; i++)
        {
            var child = menu.GetChild(i);
            if (Array.IndexOf(Shared, child.SceneObject.Name) < 0)
            {
                upgrades.Add(child);
            }
        }

        var bar = Place("partstabs", menu, HudCorner.TopLeft, new Vector2(640f, 690f), new Vector2(420f, 40f));
        var pages = bar.SceneObject.AddComponent<PartsPages>();
        for (var t = 0; t < Tabs.Length; t++)
        {
            // A for loop shares one variable between its passes, so the listener needs this copy;
            // capturing t itself would make each tab open index 3.
            var page = t;
            var tab = Button(Keys.Join("partstab", t), bar.Transform, HudCorner.BottomLeft, default, new Vector2(130f, 36f), Tabs[t], GarageUi.Plain, 18);
            At(tab, new Vector2(-140f + (t * 140f), 0f), new Vector2(130f, 36f));
            tab.OnClick.AddListener(() => pages.Open(page));
        }

        foreach (var u in upgrades)
        {
            pages.Add(PartsPages.Upgrades, u);
        }

        pages.Add(PartsPages.Engine, EnginePage(menu));
        // Going from the last row to the first and moving each to the front leaves row p at child
        // index p. Earlier children shift back by six, which does no harm to the upgrades list
        // because it holds references and not indexes.
        for (var p = LookLabels.Length - 1; p >= 0; p--)
        {
            var row = LookRow(menu, p);
            row.SetAsFirstSibling();
        }

        for (var p = 0; p < LookLabels.Length; p++)
        {
            pages.Add(PartsPages.Looks, menu.GetChild(p));
        }

        pages.Add(PartsPages.Looks, SaveButton(menu));
        // Opened only after the members of all three pages are registered, so the starting page is
        // chosen with the full set known.
        pages.Open(PartsPages.Upgrades);
        if (SceneObject.Find("partsmenuclose")?.GetComponent<Button>() is { } close)
        {
            close.OnClick.AddListener(pages.Closed);
        }

        // Both buttons lead to the first tab, whichever tab was open last. A button that isn't
        // found is skipped.
        foreach (var name in (ReadOnlySpan<string>)["openpartsmenu", "openupgradesmenu"])
        {
            SceneObject.Find(name)?.GetComponent<Button>()?.OnClick.AddListener(() => pages.Open(PartsPages.Upgrades));
        }
    }

    // Four rows: the row is the price button; children 0 price, 1 label, 2 level, 3 minus.
    private static Transform EnginePage(Transform menu)
    {
        var page = Place("enginepage", menu, HudCorner.TopLeft, new Vector2(260f, 450f), new Vector2(420f, 300f));
        for (var i = 0; i < EngineLabels.Length; i++)
        {
            // Row centres lie at 105, 35, -35 and -105: a step of 70 for rows 60 high leaves gaps
            // of 10.
            var row = RectTransform.Create(Keys.Join("enginerow", i), page.Transform, new Vector2(0f, 105f - (i * 70f)), new Vector2(420f, 60f));
            var back = row.SceneObject.AddComponent<Image>();
            back.Sprite = HudArt.Panel(420, 60, 14f);
            back.Color = new Color(0.2f, 0.23f, 0.28f, 0.9f);
            var r = row.Transform;
            // The order of creation below sets the child indexes, so a new widget belongs after
            // the minus button.
            At(Text("engineprice", r, HudCorner.BottomLeft, default, default, "", 20, TextAnchor.MiddleRight), new Vector2(135f, 0f), new Vector2(120f, 50f));
            At(Text("enginelabel", r, HudCorner.BottomLeft, default, default, EngineLabels[i], 20, TextAnchor.MiddleLeft), new Vector2(-70f, 0f), new Vector2(150f, 50f));
            At(Text("enginelevel", r, HudCorner.BottomLeft, default, default, "", 18), new Vector2(40f, 0f), new Vector2(80f, 50f));
            var minus = Button(Keys.Join("enginerow", i) + "minus", r, HudCorner.BottomLeft, default, new Vector2(44f, 44f), "-", GarageUi.Plain, 24);
            At(minus, new Vector2(-185f, 0f), new Vector2(44f, 44f));
            var lower = minus.SceneObject.AddComponent<minuslevel>();
            minus.OnClick.AddListener(lower.click);
            minus.SceneObject.SetActive(false);
            var button = row.SceneObject.AddComponent<Button>();
            Tints(button);
            var upgrade = row.SceneObject.AddComponent<buyupgrade>();
            // Carries the row index, 0 to 3 in the order of EngineLabels, so reordering the labels
            // changes what a row's caption says but not what it buys.
            upgrade.isrpm = i;
            button.OnClick.AddListener(upgrade.click);
        }

        return page.Transform;
    }

    // Child 0 the label, children 1..5 the options; 3..5 start locked.
    private static Transform LookRow(Transform menu, int part)
    {
        var row = Place(Keys.Join("looksrow", part), menu, HudCorner.TopLeft, new Vector2(220f, 600f - (part * 64f)), new Vector2(400f, 56f));
        var r = row.Transform;
        At(Text("lookslabel", r, HudCorner.BottomLeft, default, default, LookLabels[part], 18, TextAnchor.MiddleLeft), new Vector2(-140f, 0f), new Vector2(110f, 50f));
        for (var n = 1; n <= 5; n++)
        {
            var option = Button(Keys.Join("looks", part) + Keys.Join("option", n), r, HudCorner.BottomLeft, default, new Vector2(48f, 48f), n.ToString(System.Globalization.CultureInfo.InvariantCulture), GarageUi.Plain, 18);
            // Option centres step by 52 from -8 for the first to 200 for the fifth, leaving 4
            // between buttons 48 wide.
            At(option, new Vector2(-60f + (n * 52f), 0f), new Vector2(48f, 48f));
            var select = option.SceneObject.AddComponent<selectparts>();
            select.isexhaust = part;
            select.number = n;
            option.OnClick.AddListener(select.select);
            // Options 1 and 2 can be clicked from the start; 3, 4 and 5 cannot until other code
            // enables them.
            option.Interactable = n < 3;
        }

        return r;
    }

    // Child 1 the price text.
    private static Transform SaveButton(Transform menu)
    {
        // The button's own caption is empty because two labels are added instead, the price below
        // the centre and the word above it. The price goes in first to keep its child index.
        var button = Button(saveparts.ObjectName, menu, HudCorner.TopLeft, new Vector2(220f, 170f), new Vector2(260f, 56f), "", GarageUi.Accent);
        Label(button.Transform, "savepartsprice", "", 16).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -14f);
        Label(button.Transform, "savepartstext", "Save", 20).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 10f);
        var save = button.SceneObject.AddComponent<saveparts>();
        button.OnClick.AddListener(save.savepartsnow);
        return button.Transform;
    }

    /// <summary>
    /// Anchors and pivot go to the middle, so the position is the widget's centre measured from its
    /// parent's centre. This overrides the corner, position and size given at creation, which is
    /// why callers pass default there.
    /// </summary>
    private static void At(Component widget, Vector2 centre, Vector2 size)
    {
        var rt = widget.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
    }
}
