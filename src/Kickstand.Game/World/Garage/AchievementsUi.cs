/*
 * Builds the achievement window and the button that opens it. Build lays out the panel, fills a
 * scrolling list with one Row per achievement and wires both buttons; each row's achi component
 * holds its number and sprites and handles its claim. The panel is shown and hidden by moving it,
 * not by deactivating it. Titles and rows are matched purely by position, so their order has to
 * agree with the numbering achi uses.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The garage's achievement list: the "Achievements" button beside "opentasksbutton" shows "achievementsmenu" (child 0
/// its title, 1 its close button, 2 the scroll view) and refreshes its 54 rows "achi1".."achi54".
/// </summary>
public static class AchievementsUi
{
    public const string MenuName = "achievementsmenu";
    public const string OpenName = "openachievements";
    private const float RowHeight = 64f;
    private static readonly Vector2 Size = new(900f, 620f);

    /// <summary>Row titles, by row.</summary>
    public static readonly string[] Titles = BuildTitles();

    /// <summary>
    /// The canvas must already contain "bottombar", because the open button is attached to it and
    /// its lookup result is used without a null check.
    /// </summary>
    public static void Build(Transform canvas)
    {
        var panel = RectTransform.Create(MenuName, canvas, Vector2.Zero, Size);
        var box = panel.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel((int)Size.X, (int)Size.Y, 32f);
        box.Color = GarageMenus.PanelBox;
        var title = Label(panel.Transform, MenuName + "title", "Achievements", 30);
        At(title, new Vector2(0f, (Size.Y * 0.5f) - 36f), new Vector2(Size.X - 200f, 50f));
        var close = Button(MenuName + "close", panel.Transform, HudCorner.Top, default, new Vector2(110f, 48f), "Close", GarageMenus.CloseColor, 20);
        At(close, new Vector2((Size.X * 0.5f) - 70f, (Size.Y * 0.5f) - 36f), null);

        var view = RectTransform.Create("achievementsview", panel.Transform, new Vector2(0f, -30f), new Vector2(Size.X - 40f, Size.Y - 100f));
        var viewport = RectTransform.CreateStretched("viewport", view.Transform);
        viewport.SceneObject.AddComponent<RectMask>();
        // One row height per achievement: 54 rows of 64 make 3456. The anchors and pivot set next
        // pin the content's top edge to the viewport's, so the list begins at row 1 and grows
        // downwards.
        var content = RectTransform.Create("achievementscontent", viewport.Transform, Vector2.Zero, new Vector2(view.SizeDelta.X, achi.Count * RowHeight));
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        var rows = new achi[achi.Count];
        for (var n = 1; n <= achi.Count; n++)
        {
            rows[n - 1] = Row(content.Transform, n, view.SizeDelta.X);
        }

        panel.Transform.LocalPosition = showoptions2.Away3;
        var open = Button(OpenName, SceneObject.Find("bottombar")!.Transform, HudCorner.TopRight, new Vector2(1020f, 290f), new Vector2(160f, 34f), "Achievements", GarageUi.Plain, 17);
        // Rows are checked each time the window opens, so progress made since the last visit
        // shows. Moving the panel to the last sibling puts it in front of the canvas's other
        // children.
        open.OnClick.AddListener(() =>
        {
            panel.Transform.LocalPosition = Vector3.Zero;
            panel.Transform.SetAsLastSibling();
            foreach (var row in rows)
            {
                row.check();
            }
        });
        close.OnClick.AddListener(() => panel.Transform.LocalPosition = showoptions2.Away3);
    }

    // Child 0 the claim button, 1 the title, 2 the progress.
    private static achi Row(Transform content, int n, float width)
    {
        var rt = RectTransform.Create(Keys.Join("achi", n), content, Vector2.Zero, new Vector2(width - 20f, RowHeight - 6f));
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        // Measured down from the content's top edge: row 1 starts at -3 and row 2 at -67. Rows are
        // 58 high, which leaves a gap of 6 between neighbours.
        rt.AnchoredPosition = new Vector2(0f, -((n - 1) * RowHeight) - 3f);
        var back = rt.SceneObject.AddComponent<Image>();
        back.Color = new Color(1f, 1f, 1f, n % 2 == 0 ? 0.06f : 0.12f);
        // The tinted background is only decoration, so it is kept from catching pointer input.
        back.RaycastTarget = false;

        var button = RectTransform.Create(Keys.Join("achiclaim", n), rt.Transform, Vector2.Zero, new Vector2(52f, 52f));
        button.AnchorMin = button.AnchorMax = new Vector2(0f, 0.5f);
        button.AnchoredPosition = new Vector2(36f, 0f);
        var image = button.SceneObject.AddComponent<Image>();
        // A row starts with the empty ring and a disabled button; Build leaves it so until the
        // window opens and check runs.
        image.Sprite = AchiArt.Empty;
        var claim = button.SceneObject.AddComponent<Button>();
        claim.Interactable = false;

        var title = Text("title", rt.Transform, HudCorner.Top, default, new Vector2(560f, 50f), Titles[n - 1], 22, TextAnchor.MiddleLeft);
        At(title, new Vector2(-60f, 0f), null);
        var progress = Text("progress", rt.Transform, HudCorner.Top, default, new Vector2(220f, 50f), "", 22, TextAnchor.MiddleRight);
        At(progress, new Vector2((width * 0.5f) - 140f, 0f), null);
        progress.Color = new Color(1f, 0.85f, 0.2f);

        // The number and the three sprites are filled in here, before the row is returned, because
        // check and take run only later, from the buttons.
        var row = rt.SceneObject.AddComponent<achi>();
        row.achinumber = n;
        row.done = AchiArt.Done;
        row.empty = AchiArt.Empty;
        row.cash = AchiArt.Cash;
        claim.OnClick.AddListener(row.take);
        return row;
    }

    /// <summary>
    /// Switches the anchors to the parent's centre before setting the position, since an anchored
    /// position is measured from the anchors; this replaces the corner and offset given to the
    /// widget helpers. A null size keeps the size the widget was created with.
    /// </summary>
    private static void At(Component widget, Vector2 at, Vector2? size)
    {
        var rt = widget.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = at;
        if (size is { } s)
        {
            rt.SizeDelta = s;
        }
    }

    /// <summary>
    /// The order of the Add calls sets the row numbers: the first call fills rows 1 to 4, the endo
    /// goals 5 to 8, and so on. Thirteen groups of four and the two bike goals make 54. Inserting a
    /// goal in the middle shifts every later title to another achievement, and too few titles make
    /// Row fail on its index.
    /// </summary>
    private static string[] BuildTitles()
    {
        var titles = new List<string>(achi.Count);
        void Add(string format, params int[] goals)
        {
            foreach (var goal in goals)
            {
                titles.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, goal));
            }
        }

        Add("Wheelie {0} m", 1000, 5000, 10000, 50000);
        Add("Endo {0} m", 100, 200, 500, 1000);
        Add("Wheelies in total {0} km", 1, 10, 100, 1000);
        Add("{0} stunts", 50, 200, 1000, 5000);
        Add("{0} flips", 5, 20, 100, 500);
        Add("{0} donuts", 5, 20, 100, 500);
        Add("{0} loops", 5, 20, 100, 500);
        Add("{0} levels opened", 10, 50, 100, 200);
        Add("{0} engine upgrades bought", 10, 50, 100, 200);
        Add("{0} bikes bought", 10, 20);
        Add("{0} videos watched", 10, 20, 50, 100);
        Add("{0} laps", 5, 20, 50, 100);
        Add("{0} km/h in a wheelie", 100, 200, 300, 400);
        Add("{0} pedestrians bowled", 10, 20, 50, 100);
        return [.. titles];
    }
}
