/*
 * Assembles the garage's menus on one canvas and gives their buttons the action numbers that
 * showoptions2 works with. Build first moves panels that already exist onto the canvas, then
 * creates the play window, the level list, the bar buttons, the other panels and the board
 * buttons, and afterwards hands the level list to the menus bound so far. It ends by calling the
 * builders of the shop, upgrade, parts and colour pages. Existing objects are found by name, so
 * renaming one breaks its wiring here.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The garage's menu panels and the buttons that carry their open and close numbers (<see cref="showoptions2"/>):
/// a column of labelled buttons beside the bottom bar, and in every panel a title (child 0) and a close button
/// (child 1). Panels hide by moving away and show at their parent's centre or at "menuparent".
/// </summary>
public static class GarageMenus
{
    /// <summary>
    /// ColoursUi uses this colour and the next one too, so a change here also restyles the Colours
    /// panel.
    /// </summary>
    public static readonly Color PanelBox = new(0.08f, 0.09f, 0.12f, 0.95f);
    public static readonly Color CloseColor = new(0.55f, 0.2f, 0.2f);

    /// <summary>The column beside the bottom bar: label and open number, top to bottom.</summary>
    public static readonly (string Name, string Label, int Number)[] Column =
    [
        ("openbikeshop", "Bike shop", 22), ("openparkinghall", "Parking hall", 51), ("openbikemenu", "Bikes", 2221),
        ("openstats", "My stats", 5), ("openboards", "Leaderboards", 6), ("opentasksbutton", "", 512),
        ("opencoinshop", "Coin shop", 7), ("opennamemenu", "Name", 8), (expertmodee.GearButtonName, "Gearbox", 5221),
        ("opengarageview", "Garage view", 4),
    ];

    /// <summary>The play panel's ride buttons: label and launch number.</summary>
    public static readonly (string Label, int Number)[] Rides =
    [
        ("Free ride", 9), ("Free ride 2", 12), ("Daily event", 13), ("Highway", 3114),
        ("Town, no traffic", 3113), ("Town", 311311), ("Time attack", 311312), ("Drift track", 311313),
        ("Wheelie track", 311314), ("Endless road", 311315), ("City", 311316), ("City, heavy traffic", 3113166),
        ("Endless road 2", 411315), ("Road destruction", 511315), ("Level 15", 4113152), ("Level 16", 4113153),
        ("Level 17", 4113154),
    ];

    /// <summary>The board panel's buttons.</summary>
    public static readonly (string Label, int Number)[] Boards =
        [("Levels", 66), ("Gearbox", 666), ("Combos", 6661), ("Endless", 6666), ("Records", 559), ("Board", 600)];

    /// <summary>Adds everything to the garage canvas, after its two layers and the board objects.</summary>
    public static void Build(Transform canvas)
    {
        // Panels live on the canvas itself, over both layers: the actions move them while either layer is off. The paint
        // menu and its can, decal and special panels come built from the booth's layout.
        foreach (var name in (ReadOnlySpan<string>)["garageads2", "partsmenu", "paintmenu", "bikemenu", "selectglobalmopo", "bikeshopwindow"])
        {
            // Each of these must already exist; a missing name ends the build here with a null
            // reference.
            SceneObject.Find(name)!.Transform.SetParent(canvas, keepWorld: false);
        }

        RectTransform.Create("menuparent", canvas, Vector2.Zero, new Vector2(10f, 10f));
        LevelWindow(canvas);
        // The list is made after LevelWindow has bound its buttons, so it is kept here and handed
        // out in the loop below.
        var content = LevelMenu(canvas);
        ColumnButtons();
        Panels(canvas);
        BoardButtons();
        if (SceneObject.Find("namemenu") is { } names)
        {
            // Number 8 is the one "opennamemenu" carries in Column, so the panel closes under the
            // number that opens it.
            CloseButton(names.Transform, 8, new Vector2(230f, 110f));
        }

        // Must follow the builders above, since it reaches just the components that exist by now.
        // Inactive objects are included because parts of the garage may be switched off at this
        // moment.
        foreach (var menu in canvas.SceneObject.GetComponentsInChildren<showoptions2>(includeInactive: true))
        {
            menu.contentlevels = content;
        }

        if (SceneObject.Find("partsmenu") is { } parts)
        {
            CloseButton(parts.Transform, 2, new Vector2(560f, 300f));
        }

        if (SceneObject.Find("paintmenu") is { } pm)
        {
            // Has to happen before ColoursUi.Build, which reads the paint menu's index to place
            // its own panel directly ahead of it.
            pm.Transform.SetAsLastSibling();
        }

        ShopUi.Build();
        UpgradeUi.Build();
        PartsPagesUi.Build();
        ColoursUi.Build(canvas);
    }

    /// <summary>Adds the menu component with the open-level sprite; <see cref="Build"/> gives every one the level list.</summary>
    public static showoptions2 Bind(Button button, int number, bool close = false)
    {
        var menu = showoptions2.Bind(button, number, close);
        menu.tyhja = LevelArt.Open;
        return menu;
    }

    private static void ColumnButtons()
    {
        var bar = SceneObject.Find("bottombar")!.Transform;
        // These five buttons already exist and are only bound, while those of Column are created
        // below. The parts and upgrades buttons share number 2 and so request the same action.
        Bind(SceneObject.Find("gotoplay")!.GetComponent<Button>()!, 1);
        Bind(SceneObject.Find("openpartsmenu")!.GetComponent<Button>()!, 2);
        Bind(SceneObject.Find("openpaintmenu")!.GetComponent<Button>()!, 3);
        Bind(SceneObject.Find("openupgradesmenu")!.GetComponent<Button>()!, 2);
        Bind(SceneObject.Find("opensellmenu")!.GetComponent<Button>()!, 222);
        for (var i = 0; i < Column.Length; i++)
        {
            var (name, label, number) = Column[i];
            // A step of 38 for buttons 34 high leaves a gap of 4. The tenth button ends up at 480
            // - 9 * 38 = 138.
            Bind(Button(name, bar, HudCorner.TopRight, new Vector2(1190f, 480f - (i * 38f)), new Vector2(160f, 34f), label, GarageUi.Plain, 17), number);
        }
    }

    /// <summary>
    /// Creates the title and then the close button before the caller can add anything, which keeps
    /// them at child 0 and child 1. Without a close number there is no close button, so whatever
    /// the caller adds first becomes child 1.
    /// </summary>
    private static RectTransform Panel(string name, Transform parent, string title, Vector2 size, int? close, Vector3 hidden)
    {
        var panel = RectTransform.Create(name, parent, Vector2.Zero, size);
        var image = panel.SceneObject.AddComponent<Image>();
        image.Sprite = HudArt.Panel((int)size.X, (int)size.Y, 32f);
        image.Color = PanelBox;
        var text = Label(panel.Transform, name + "title", title, 30);
        var rt = text.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(size.X - 200f, 50f);
        rt.AnchoredPosition = new Vector2(0f, -36f);
        if (close is { } number)
        {
            // Measured from the panel's centre to its top right corner: for 1240 by 680 the button
            // is centred at (550, 304), and its right edge at 605 leaves 15 to the border.
            CloseButton(panel.Transform, number, new Vector2((size.X * 0.5f) - 70f, (size.Y * 0.5f) - 36f));
        }

        // The panel is created at its parent's centre and then moved to the hidden position, so it
        // starts closed with its object still active.
        panel.Transform.LocalPosition = hidden;
        return panel;
    }

    /// <summary>
    /// The button is named after its panel plus "close" and bound with the close flag, which tells
    /// it apart from an opening button with the same number.
    /// </summary>
    private static Button CloseButton(Transform panel, int number, Vector2 at)
    {
        var close = Button(panel.SceneObject.Name + "close", panel, HudCorner.Top, default, new Vector2(110f, 48f), "Close", CloseColor, 20);
        Center(close, at);
        Bind(close, number, close: true);
        return close;
    }

    /// <summary>
    /// Changes just the anchors and the position; size and pivot stay as the widget was created,
    /// unlike ColoursUi.At, which sets them too.
    /// </summary>
    private static void Center(Component widget, Vector2 at)
    {
        var rt = widget.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = at;
    }

    // The play panel: a button per ride and the seven level pages.
    private static void LevelWindow(Transform garage)
    {
        var window = Panel("levelwindow", garage, "Play", new Vector2(1240f, 680f), 15, showoptions2.Away3).Transform;
        for (var i = 0; i < Rides.Length; i++)
        {
            var (label, number) = Rides[i];
            var b = Button(Keys.Join("ride", number), window, HudCorner.Top, default, new Vector2(235f, 54f), label, i == 0 ? GarageUi.Accent : GarageUi.Plain, 19);
            // Four to a row, 250 apart, with rows 64 apart. The seventeenth ride (i = 16) starts
            // the fifth row at (-375, -56), still well above the page buttons at -300.
            Center(b, new Vector2(-375f + ((i % 4) * 250f), 200f - ((i / 4) * 64f)));
            Bind(b, number);
        }

        for (var p = 1; p <= showoptions2.Pages; p++)
        {
            // Page 3 gives 101, labelled "Levels 101-150". The 50 is written out here while
            // LevelMenu uses showoptions2.LevelsPerPage, so both must change together.
            var first = (50 * (p - 1)) + 1;
            var b = Button(Keys.Join("levelpage", p), window, HudCorner.Top, default, new Vector2(140f, 50f), $"Levels {first}-{first + 49}", new Color(0.2f, 0.45f, 0.3f), 16);
            Center(b, new Vector2(-450f + ((p - 1) * 150f), -300f));
            // The action number of a page is ten to the power of the page: 10 for page 1, 1000 for
            // page 3, 10000000 for page 7. An int holds this up to page 9, and a ride number must
            // not equal one of these.
            var number = 1;
            for (var k = 0; k < p; k++)
            {
                number *= 10;
            }

            Bind(b, number);
        }

        LevelPickerUi.Build(window);
    }

    // The level list: 50 challenge buttons under "contentlevels", whose local (0, 14809, 0) is the top of the list.
    private static SceneObject LevelMenu(Transform garage)
    {
        var menu = Panel("levelmenu", garage, "Levels", new Vector2(1120f, 660f), 16, showoptions2.Away3).Transform;
        var view = RectTransform.Create("levelview", menu, new Vector2(0f, -30f), new Vector2(1060f, 560f));
        view.SceneObject.AddComponent<RectMask>();
        var holder = RectTransform.Create("levelholder", view.Transform, Vector2.Zero, new Vector2(1060f, 560f));
        // The holder is shifted by the opposite of the list's own position, so the two cancel out
        // and the list's top appears in the middle of the view. Without it the buttons would lie
        // 14809 units away, outside the mask.
        holder.Transform.LocalPosition = -showoptions2.LevelListTop;
        var list = RectTransform.Create("contentlevels", holder.Transform, Vector2.Zero, new Vector2(1040f, 540f));
        list.Transform.LocalPosition = showoptions2.LevelListTop;
        for (var i = 0; i < showoptions2.LevelsPerPage; i++)
        {
            var b = Button(Keys.Join("challenge", i), list.Transform, HudCorner.Top, default, new Vector2(94f, 96f), "", GarageUi.Plain);
            // Ten to a row: button 0 is at (-468, 212) and button 49, in column 9 of row 4, at
            // (468, -212), so the grid is centred.
            Center(b, new Vector2(-468f + ((i % 10) * 104f), 212f - ((i / 10) * 106f)));
            var icon = RectTransform.Create("icon", b.Transform, new Vector2(0f, 12f), new Vector2(48f, 48f)).SceneObject.AddComponent<Image>();
            icon.RaycastTarget = false;
            var number = Label(b.Transform, "number", "", 22);
            number.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -30f);
            var level = b.SceneObject.AddComponent<startchallenge>();
            level.challengenumber = i + 1;
            level.gold = LevelArt.Gold;
            level.lockk = LevelArt.Locked;
            level.tyhja = LevelArt.Open;
            // Called once the number and the three sprites are set, so that it works on a complete
            // component. Numbers start at 1 here while object names start at 0.
            level.check();
            b.OnClick.AddListener(level.click);
        }

        // Returns the list rather than the panel, because contentlevels on the menus must point at
        // the object that holds the level buttons.
        return list.SceneObject;
    }

    private static void Panels(Transform garage)
    {
        var stats = Panel("mystatswindow", garage, "My stats", new Vector2(700f, 600f), 5, showoptions2.Away3).Transform;
        for (var i = 0; i < showoptions2.StatsTexts.Length; i++)
        {
            // The object names come from showoptions2.StatsTexts and the texts start empty, so
            // that array alone decides how many rows there are. They run down from 220 in steps of
            // 40.
            var t = Text(showoptions2.StatsTexts[i], stats, HudCorner.Top, default, new Vector2(600f, 36f), "", 22, TextAnchor.MiddleLeft);
            Center(t, new Vector2(0f, 220f - (i * 40f)));
        }

        var sell = Panel("sellmenu", garage, "Sell bike", new Vector2(560f, 360f), 222, showoptions2.Away1).Transform;
        sell.SceneObject.AddComponent<sellmenu>();
        var info = Text("sellprizeinfo", sell, HudCorner.Top, default, new Vector2(480f, 140f), "No bike to sell", 24);
        Center(info, new Vector2(0f, 20f));
        var sellNow = Button("sellnowbutton", sell, HudCorner.Top, default, new Vector2(200f, 60f), "Sell", GarageUi.Accent, 24);
        Center(sellNow, new Vector2(0f, -120f));
        // Starts disabled, in keeping with the "No bike to sell" text above.
        sellNow.Interactable = false;

        Panel("shopmenu", garage, "Coin shop", new Vector2(800f, 520f), 7, showoptions2.Away3);
        // An existing gallery is kept, so there are never two made under that name here. Its close
        // number 7 is the same as the coin shop's.
        if (SceneObject.Find("gallerymenu") is null)
        {
            Panel("gallerymenu", garage, "Gallery", new Vector2(800f, 520f), 7, showoptions2.Away3);
        }

        Panel("taskwindow", garage, "Daily tasks", new Vector2(760f, 520f), 8881, showoptions2.Away3);
        Panel("activatemanual", garage, "Gearbox", new Vector2(640f, 420f), 5221, showoptions2.Away3);
        Panel("playerpopup", garage, "Player", new Vector2(600f, 440f), 888, showoptions2.Away3);
        // The one panel here without a close button, hence the null.
        Panel("restoremenuopen", garage, "Restore coins", new Vector2(560f, 360f), null, showoptions2.Away1);

        // The action button of the shop and the hall: child 0 carries its label.
        var shop = SceneObject.Find("bikeshopwindow")!.Transform;
        var buy = Button("buybike", shop, HudCorner.TopRight, new Vector2(1080f, 250f), new Vector2(200f, 60f), "", GarageUi.Accent);
        var label = Label(buy.Transform, "buylabel", "Buy", 24);
        // Moved to the front because Label adds it after anything Button itself has put there.
        label.Transform.SetAsFirstSibling();
        var controls = SceneObject.Find("garageparent")!.Transform;
        // The parents are picked by position under "garageparent": child 1 for the shop, child 2
        // for the hall. Reordering those children would put the close buttons on the wrong layer.
        // Both sit at the same spot and reuse the opening numbers from Column, 22 and 51.
        Bind(Button("closebikeshop", controls.GetChild(1), HudCorner.TopRight, new Vector2(1080f, 160f), new Vector2(200f, 56f), "Close shop", CloseColor, 22), 22, close: true);
        Bind(Button("closeparkinghall", controls.GetChild(2), HudCorner.TopRight, new Vector2(1080f, 160f), new Vector2(200f, 56f), "Close hall", CloseColor, 22), 51, close: true);
        // An empty object that is not kept in a variable; other code can reach it by its name.
        new SceneObject(rendercamera.ShopRowName);
    }

    private static void BoardButtons()
    {
        var menu = SceneObject.Find("dailyrankingmenu")!.Transform;
        if (menu.Find("closeranking")?.GetComponent<Button>() is { } close)
        {
            // Earlier listeners are cleared first so that a click does not run an old action
            // beside number 6, the one "openboards" uses. A menu without this button is simply
            // left without a close binding.
            close.OnClick.RemoveAllListeners();
            Bind(close, 6, close: true);
        }

        for (var i = 0; i < Boards.Length; i++)
        {
            var (label, number) = Boards[i];
            var b = Button(Keys.Join("board", number), menu, HudCorner.Top, default, new Vector2(120f, 44f), label, GarageUi.Plain, 17);
            // Six buttons 130 apart run from -325 to 325, centred; a seventh would need a new
            // start value to stay so.
            Center(b, new Vector2(-325f + (i * 130f), -330f));
            Bind(b, number);
        }
    }
}
