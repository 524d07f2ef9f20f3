/*
 * Fills the daily-task window and creates the objects that run it. Register supplies execution
 * orders and two templates, while Build adds the window's widgets, creates the dailytask component
 * with its track data, and ties the claim button and the optional test buttons to that same
 * component. Build expects the window, the tasks button and the event button to exist already, and
 * it relies on the order of creation for child indexes. Texts that start empty and panels that
 * start hidden are left for the running game to set.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The daily-task window inside "taskwindow" (child 0 its title, 1 its close button): 2 "tasksotsikko", 3 the three
/// task rows, 4 "claimreward", 5 the cover shown while no set is open, 6 the notice of unfinished tasks. Also the
/// badge of "opentasksbutton" (child 1), the "eventtext" label of the daily-event button, the objects "dailytask" and
/// "dailybonus", the templates "rahaprefab" and "ridermainos", and the test tools shown when "testtools" is 1.
/// </summary>
public static class TaskWindowUi
{
    public const string CoverText = "Tasks done!\nNew tasks tomorrow";
    public const string NoticeText = "Finish yesterday's tasks first";

    /// <summary>
    /// The templates are passed as methods and not as finished objects. Both methods build a root
    /// without a parent, so whoever uses the result has to place it in a canvas.
    /// </summary>
    public static void Register(Runtime rt)
    {
        rt.SetExecutionOrder(typeof(dailytask), -3);
        rt.SetExecutionOrder(typeof(dailybonus), -2);
        rt.Templates.Register("rahaprefab", CoinBurst);
        rt.Templates.Register("ridermainos", Promo);
    }

    public static void Build(Transform canvas)
    {
        // The widgets below are created in the order of their child indexes, following the title
        // and close button already there. Inserting one in between shifts the indexes of those
        // after it.
        var window = SceneObject.Find("taskwindow")!.Transform;
        var title = Text("tasksotsikko", window, HudCorner.Top, default, new Vector2(400f, 40f), "", 24);
        Center(title, new Vector2(0f, 190f));
        var rows = Stretched("taskrows", window).Transform;
        for (var slot = 1; slot <= 3; slot++)
        {
            Row(rows, slot);
        }

        var claim = Button("claimreward", window, HudCorner.Top, default, new Vector2(260f, 60f), "Claim 50000", GarageUi.Accent, 22);
        Center(claim, new Vector2(0f, -210f));
        // Starts disabled, so a reward can't be claimed by clicking before other code has enabled
        // the button.
        claim.Interactable = false;

        var cover = Cover(window, "taskcover", CoverText, new Color(0.08f, 0.3f, 0.15f, 0.97f), new Vector2(700f, 360f));
        cover.SceneObject.SetActive(false);
        var notice = Cover(window, "tasknotice", NoticeText, new Color(0.45f, 0.2f, 0.08f, 0.97f), new Vector2(520f, 56f));
        // Cover centres its panel just below the middle; the notice is a low strip, so it is moved
        // up beneath the title at 190.
        notice.AnchoredPosition = new Vector2(0f, 150f);
        notice.SceneObject.SetActive(false);

        var tasks = new SceneObject(dailytask.ObjectName).AddComponent<dailytask>();
        // Three parallel arrays: index i means the same track in each of them, in Tracks and in
        // TrackArt. Adding a track therefore also needs a picture at the same index.
        tasks.ratakuvat = new Sprite?[Tracks.Length];
        tasks.ratanumerot = new int[Tracks.Length];
        tasks.ratanimi = new string[Tracks.Length];
        for (var i = 0; i < Tracks.Length; i++)
        {
            tasks.ratakuvat[i] = TrackArt.Picture(i);
            tasks.ratanumerot[i] = Tracks[i].Maa;
            tasks.ratanimi[i] = Tracks[i].Name;
        }

        claim.OnClick.AddListener(tasks.claim);
        new SceneObject(dailybonus.ObjectName).AddComponent<dailybonus>();
        Badge();
        EventLabel();
        TestTools(canvas, tasks);
    }

    /// <summary>The tracks the tasks are drawn on: name and level number, by track index.</summary>
    public static readonly (string Name, int Maa)[] Tracks =
    [
        ("Free world", 0), ("Town", 999), ("Highway", 1001), ("Endless road", 7), ("Wheelie track", 3), ("Drift track", 2), ("Time attack", 1),
    ];

    private static void Row(Transform rows, int slot)
    {
        // Slots count from 1, giving heights 120, 20 and -80. With backs 92 high, the step of 100
        // leaves gaps of 8.
        var y = 120f - ((slot - 1) * 100f);
        // The back is created first so that the bike picture, text and meter come later among the
        // siblings and are drawn over it.
        var back = RectTransform.Create(Keys.Join("task", slot) + "tausta", rows, new Vector2(0f, y), new Vector2(680f, 92f)).SceneObject.AddComponent<Image>();
        back.Color = new Color(1f, 1f, 1f, 0.55f);
        back.RaycastTarget = false;
        var bike = RectTransform.Create(Keys.Join("task", slot) + "bike", rows, new Vector2(-280f, y), new Vector2(96f, 64f)).SceneObject.AddComponent<Image>();
        bike.RaycastTarget = false;
        var text = Text(Keys.Join("task", slot) + "text", rows, HudCorner.Top, default, new Vector2(360f, 80f), "", 20, TextAnchor.MiddleLeft);
        Center(text, new Vector2(-20f, y));
        var meter = Text(Keys.Join("taskmeter", slot), rows, HudCorner.Top, default, new Vector2(160f, 40f), "", 22, TextAnchor.MiddleRight);
        Center(meter, new Vector2(240f, y));
        meter.Color = new Color(1f, 0.85f, 0.2f);
    }

    /// <summary>
    /// Returns the panel's transform so that the caller can move or hide it; the panel is visible
    /// when it leaves here.
    /// </summary>
    private static RectTransform Cover(Transform window, string name, string text, Color colour, Vector2 size)
    {
        var rt = RectTransform.Create(name, window, new Vector2(0f, -10f), size);
        var box = rt.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel((int)size.X, (int)size.Y, 24f);
        box.Color = colour;
        Label(rt.Transform, name + "text", text, 28);
        return rt;
    }

    // "opentasksbutton": child 0 its frame, child 1 the all-done badge (hidden), child 2 its label.
    private static void Badge()
    {
        var button = SceneObject.Find("opentasksbutton")!.Transform;
        var badge = RectTransform.Create("taskbadge", button, new Vector2(70f, 12f), new Vector2(22f, 22f));
        var disc = badge.SceneObject.AddComponent<Image>();
        disc.Sprite = HudArt.Disc(64);
        disc.Color = new Color(0.95f, 0.2f, 0.15f);
        disc.RaycastTarget = false;
        // Places the badge right after the frame before the label is added, so the label ends up
        // at index 2.
        badge.Transform.SetSiblingIndex(1);
        badge.SceneObject.SetActive(false);
        Label(button, "label", "Daily tasks", 17);
    }

    // The daily-event button's caption, named so that the day check can set it.
    private static void EventLabel()
    {
        // The renaming makes this a one-time step: a second run would find no child called "label"
        // and fail on the null result.
        var ride = SceneObject.Find(Keys.Join("ride", 13))!.Transform;
        var label = ride.Find("label")!.SceneObject;
        label.Name = "eventtext";
        label.GetComponent<Text>()!.FontSize = 16;
    }

    private static void TestTools(Transform canvas, dailytask tasks)
    {
        // Read once while building, so changing the setting has no effect on these buttons until
        // the window is built again.
        if (Settings.GetInt("testtools") != 1)
        {
            return;
        }

        var strip = Place("tasktesttools", canvas, HudCorner.TopRight, new Vector2(1180f, 540f), new Vector2(160f, 110f));
        var fill = Button("checktestii", strip.Transform, HudCorner.Top, new Vector2(80f, 80f), new Vector2(160f, 46f), "Fill tasks", new Color(0.7f, 0.15f, 0.15f), 16);
        fill.OnClick.AddListener(tasks.checktestii);
        var back = Button("minustask", strip.Transform, HudCorner.Top, new Vector2(80f, 28f), new Vector2(160f, 46f), "Task day -1", new Color(0.7f, 0.15f, 0.15f), 16);
        back.OnClick.AddListener(tasks.minustask);
    }

    /// <summary>
    /// Moves the anchors to the parent's middle and sets the offset from there. Size and pivot stay
    /// as created, so callers must give the real size when they make the widget.
    /// </summary>
    private static void Center(Component widget, Vector2 at)
    {
        var rt = widget.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = at;
    }

    /// <summary>
    /// Lays the coins out in rows of six, centred on the root. The remainder picks the column and
    /// whole-number division the row: coin 7 is in column 1 and row 1, at (-90, -40).
    /// </summary>
    private static SceneObject CoinBurst()
    {
        var root = RectTransform.Create("rahaprefab", null, Vector2.Zero, new Vector2(10f, 10f)).SceneObject;
        root.AddComponent<CoinBurst>();
        for (var i = 0; i < CoinBurstCount; i++)
        {
            var coin = RectTransform.Create("coin", root.Transform, new Vector2(((i % 6) - 2.5f) * 60f, (i / 6) * -40f), new Vector2(34f, 34f)).SceneObject.AddComponent<Image>();
            coin.Sprite = HudArt.Disc(64);
            coin.Color = new Color(1f, 0.82f, 0.15f);
            coin.RaycastTarget = false;
        }

        return root;
    }

    /// <summary>
    /// Twelve makes two full rows; a number that isn't a multiple of six would leave the last row
    /// short and off centre.
    /// </summary>
    public const int CoinBurstCount = 12;

    /// <summary>
    /// Builds a larger version of the home-page panel, with the same object names and the same
    /// component behind its link and close buttons. The text is raised by 40 to leave the lower
    /// half to the buttons.
    /// </summary>
    private static SceneObject Promo()
    {
        var promo = RectTransform.Create("ridermainos", null, Vector2.Zero, new Vector2(420f, 160f));
        var box = promo.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel(420, 160, 24f);
        box.Color = GarageMenus.PanelBox;
        var panel = promo.SceneObject.AddComponent<ridermainos>();
        Label(promo.Transform, "ridermainostext", "Visit our site for news", 22).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 40f);
        var visit = Button("ridermainoslink", promo.Transform, HudCorner.BottomLeft, new Vector2(130f, 40f), new Vector2(180f, 52f), "Our site", GarageUi.Accent, 18);
        visit.OnClick.AddListener(panel.openaddress);
        var close = Button("ridermainosclose", promo.Transform, HudCorner.BottomLeft, new Vector2(320f, 40f), new Vector2(90f, 52f), "X", GarageMenus.CloseColor, 18);
        close.OnClick.AddListener(panel.closee);
        return promo.SceneObject;
    }
}
