/*
 * Builds the ranking and name-entry UI in two phases: registering a builder for each template
 * name, then instantiating those templates in a scene and connecting them to one backend
 * component. Registration has to come first, because placing an object looks its builder up by
 * name. Names tie the phases together: every placed object is renamed to its template, and the
 * wiring finds buttons and the row container by the names the builders gave them. The ranking
 * panel is hidden by moving it far to the side, not by deactivating it.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The UI the scenes with the backend carry: "backendobject" with <see cref="backendoma"/> and its pictures, the board
/// panel "dailyrankingmenu", the name menu "namemenu", the name label "nametext", the spinner template "loading", the
/// row template "rankbutton" and the daily list text "rankingtext". <see cref="Add"/> puts them all on a canvas under
/// their plain names and wires the component to them.
/// </summary>
public static class BoardsUi
{
    public const string RowTemplate = "rankbutton";
    public const string SpinnerTemplate = "loading";
    public const string TimeRowTemplate = "timeboardrow";
    /// <summary>
    /// With the panel 1280 units wide, an offset of 9990 puts its left edge at 9350, far past the
    /// canvas's right edge at 640.
    /// </summary>
    public static readonly Vector3 PanelHidden = new(9990f, 0f, 0f);
    public static readonly Color Accent = new(0.2f, 0.5f, 0.85f);
    public static readonly Color Close = new(0.75f, 0.25f, 0.2f);

    /// <summary>
    /// The names here must match those passed to Place, which dereferences the instantiated object
    /// without a null check.
    /// </summary>
    public static void Register(Runtime rt)
    {
        rt.Templates.Register("backendobject", BuildBackendObject);
        rt.Templates.Register("dailyrankingmenu", BuildRankingMenu);
        rt.Templates.Register("namemenu", BuildNameMenu);
        rt.Templates.Register("nametext", BuildNameText);
        rt.Templates.Register(SpinnerTemplate, BuildSpinner);
        rt.Templates.Register(RowTemplate, BuildRow);
        rt.Templates.Register("rankingtext", BuildRankingText);
        rt.Templates.Register(TimeRowTemplate, BuildTimeRow);
    }

    /// <summary>Adds every board object to the canvas and returns the wired <see cref="backendoma"/>.</summary>
    public static backendoma Add(Transform canvas)
    {
        // The spinner and the row under this holder are patterns to copy, so both are switched off
        // to keep them from showing on the canvas themselves.
        var holder = new SceneObject("boardtemplates");
        holder.Transform.SetParent(canvas, false);
        var spinner = Place(SpinnerTemplate, holder.Transform);
        spinner.SetActive(false);
        var row = Place(RowTemplate, holder.Transform);
        row.SetActive(false);

        Place("rankingtext", canvas);
        // The template's text is empty, so the stored player name is filled in on the placed copy.
        Place("nametext", canvas).GetComponent<Text>()!.Value = Settings.GetString("myname");
        var menu = Place("dailyrankingmenu", canvas);
        Place("namemenu", canvas);

        // The backend object gets no parent, so it sits outside the canvas. Its pictures come from
        // its builder; the references to scene objects can only be set here, once those objects
        // exist.
        var backend = Place("backendobject", null).GetComponent<backendoma>()!;
        backend.loading = spinner;
        backend.rankbutton = row;
        // The path repeats the hierarchy made in BuildRankingMenu. If a name on it changes, the
        // content silently becomes null, whereas a renamed button makes Bind throw.
        backend.rankingcontent = menu.Transform.Find("Scroll Viewranking/viewport/rankingcontent")?.SceneObject;
        Bind(menu, "areabutton", backend.localiksi);
        Bind(menu, "upbutton", backend.scrolltooup);
        // Closing only moves the panel, so its rows and scroll state are left as they are. The
        // click sound is skipped when the scene has no "sound1" object.
        Bind(menu, "closeranking", () =>
        {
            SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitabuttonpush();
            menu.Transform.LocalPosition = PanelHidden;
        });
        // This search by name works because Place has already renamed the copy to "namemenu".
        var names = SceneObject.Find("namemenu")!;
        Bind(names, "savenamebutton", backend.savename);
        Bind(names, "savename2button", backend.savename2);
        return backend;
    }

    /// <summary>
    /// The rows a time-track scene holds under the board content for the time board to fill (text first, tag
    /// "dailytag"); whatever the content held before goes.
    /// </summary>
    public static void PlaceTimeRows(Transform content, int count)
    {
        // The forward walk counts on Destroy leaving the child list unchanged until the loop ends;
        // with immediate removal every second child would be skipped. A count of zero just clears
        // the content.
        for (var i = 0; i < content.ChildCount; i++)
        {
            SceneObject.Destroy(content.GetChild(i).SceneObject);
        }

        for (var i = 0; i < count; i++)
        {
            Place(TimeRowTemplate, content);
        }
    }

    /// <summary>
    /// Setting the name back to the plain template name is what lets Add and other code find the
    /// copy by that name. A null parent leaves the object at the scene's root.
    /// </summary>
    private static SceneObject Place(string template, Transform? parent)
    {
        var o = Templates.Instantiate(template, parent: parent)!;
        o.Name = template;
        return o;
    }

    /// <summary>
    /// The button must be a child of the root under exactly this name and carry a Button, otherwise
    /// the call throws while the UI is being set up.
    /// </summary>
    private static void Bind(SceneObject root, string button, Action action) =>
        root.Transform.Find(button)!.SceneObject.GetComponent<Button>()!.OnClick.AddListener(action);

    /// <summary>
    /// Fills only the artwork fields; the spinner, row and content references stay unset until Add
    /// assigns them.
    /// </summary>
    private static SceneObject BuildBackendObject()
    {
        var o = new SceneObject("backendobject");
        var b = o.AddComponent<backendoma>();
        b.mopokuvat = BoardsArt.BikePictures();
        b.af = BoardsArt.Flag("af");
        b.an = BoardsArt.Flag("an");
        b.as1 = BoardsArt.Flag("as1");
        b.eu = BoardsArt.Flag("eu");
        b.na = BoardsArt.Flag("na");
        b.oc = BoardsArt.Flag("oc");
        b.sa = BoardsArt.Flag("sa");
        b.fi = BoardsArt.Flag("fi");
        b.tyhja = BoardsArt.Empty();
        return o;
    }

    /// <summary>The board panel: child 0 its box; the header, the area toggle, the scroll view of rows and a close button.</summary>
    private static SceneObject BuildRankingMenu()
    {
        var menu = RectTransform.Create("dailyrankingmenu", null, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        var shade = menu.SceneObject.AddComponent<Image>();
        shade.Color = new Color(0f, 0f, 0f, 0.5f);
        var box = RectTransform.Create("rankingbox", menu.Transform, Vector2.Zero, new Vector2(820f, 640f));
        var boxImage = box.SceneObject.AddComponent<Image>();
        // Painted at the box's own size, so the rounded corners are not stretched. Change both
        // sizes together.
        boxImage.Sprite = HudArt.Panel(820, 640, 40f);
        boxImage.Color = new Color(0.08f, 0.09f, 0.12f, 0.95f);
        boxImage.RaycastTarget = false;

        // The corner and default position given to the widget builders are throwaway values: Top
        // with (0, 0) yields an offset of (-640, -720), which Centered then replaces.
        Centered(Text("mydailyscore", menu.Transform, HudCorner.Top, default, new Vector2(500f, 50f), "", 30), 0f, 280f);
        // An empty label makes Button add no text of its own, so the "globaltext" label added
        // below is the only one and can be found by name.
        var area = Button("areabutton", menu.Transform, HudCorner.Top, default, new Vector2(220f, 56f), "", Accent, 22);
        Centered(area, -260f, 280f);
        var label = Label(area.Transform, "globaltext", "Area: Global", 22);
        label.SceneObject.Name = "globaltext";
        Centered(Button("upbutton", menu.Transform, HudCorner.Top, default, new Vector2(90f, 56f), "Top", Accent, 22), 240f, 280f);
        Centered(Button("closeranking", menu.Transform, HudCorner.Top, default, new Vector2(90f, 56f), "Close", Close, 22), 350f, 280f);

        // At 520 high and centred on -30, the view spans 230 down to -290. That clears the header
        // buttons, whose lower edge is at 252, and stays inside the box, which ends at -320.
        var view = RectTransform.Create("Scroll Viewranking", menu.Transform, new Vector2(0f, -30f), new Vector2(780f, 520f));
        var viewImage = view.SceneObject.AddComponent<Image>();
        viewImage.Color = new Color(1f, 1f, 1f, 0.05f);
        var viewport = RectTransform.CreateStretched("viewport", view.Transform);
        viewport.SceneObject.AddComponent<RectMask>();
        // Width 760 matches the rows. Anchor and pivot are both at the top centre, so when the
        // height changes from its initial 1 the content extends downwards and its top edge stays
        // put.
        var content = RectTransform.Create("rankingcontent", viewport.Transform, Vector2.Zero, new Vector2(760f, 1f));
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SceneObject.AddComponent<BoardsRowLayout>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        menu.Transform.LocalPosition = PanelHidden;
        return menu.SceneObject;
    }

    /// <summary>
    /// Add looks up both buttons here by name, so renaming one breaks the wiring. The menu starts
    /// at the backend's own hidden position, not at PanelHidden.
    /// </summary>
    private static SceneObject BuildNameMenu()
    {
        var menu = RectTransform.Create("namemenu", null, Vector2.Zero, new Vector2(560f, 300f));
        var image = menu.SceneObject.AddComponent<Image>();
        image.Sprite = HudArt.Panel(560, 300, 36f);
        image.Color = new Color(0.08f, 0.09f, 0.12f, 0.95f);
        Centered(Text("nametitle", menu.Transform, HudCorner.Top, default, new Vector2(500f, 50f), "Your name on the boards", 28), 0f, 100f);

        var fieldRect = RectTransform.Create("InputFieldname", menu.Transform, new Vector2(0f, 20f), new Vector2(440f, 64f));
        var fieldImage = fieldRect.SceneObject.AddComponent<Image>();
        fieldImage.Sprite = HudArt.Panel(440, 64, 14f);
        fieldImage.Color = new Color(0.95f, 0.95f, 0.97f, 1f);
        var field = fieldRect.SceneObject.AddComponent<InputField>();
        var text = RectTransform.CreateStretched("inputfieldtextt", fieldRect.Transform).SceneObject.AddComponent<Text>();
        text.Font = Bold;
        text.FontSize = 28;
        text.Color = new Color(0.1f, 0.1f, 0.12f);
        text.Alignment = TextAnchor.MiddleCenter;
        // The text covers the whole field, so it must let pointers through for a click to reach
        // the InputField beneath.
        text.RaycastTarget = false;
        field.TextComponent = text;
        field.CharacterLimit = 25;

        // Two 200-wide buttons centred at -110 and 110 leave a gap of 20 between them.
        Centered(Button("savenamebutton", menu.Transform, HudCorner.Top, default, new Vector2(200f, 64f), "Save", Accent, 26), -110f, -90f);
        Centered(Button("savename2button", menu.Transform, HudCorner.Top, default, new Vector2(200f, 64f), "Only save", Accent, 26), 110f, -90f);
        menu.Transform.LocalPosition = backendoma.NameMenuHidden;
        return menu.SceneObject;
    }

    /// <summary>
    /// A template has no parent while it is built, hence the null. Centred at 330 and 40 high, the
    /// label ends at 350, just below the canvas's top edge at 360.
    /// </summary>
    private static SceneObject BuildNameText()
    {
        var text = Text("nametext", null!, HudCorner.Top, default, new Vector2(400f, 40f), "", 26);
        Centered(text, 0f, 330f);
        return text.SceneObject;
    }

    private static SceneObject BuildRankingText()
    {
        var rt = RectTransform.Create("rankingtext", null, new Vector2(420f, 0f), new Vector2(380f, 640f));
        var text = rt.SceneObject.AddComponent<Text>();
        text.Font = Bold;
        text.FontSize = 20;
        text.Alignment = TextAnchor.UpperLeft;
        text.RaycastTarget = false;
        // A list taller than the 640-unit rectangle runs on below it instead of being cut off.
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        text.Value = "Today's best:";
        return rt.SceneObject;
    }

    private static SceneObject BuildSpinner()
    {
        var rt = RectTransform.Create(SpinnerTemplate, null, Vector2.Zero, new Vector2(96f, 96f));
        var ring = rt.SceneObject.AddComponent<Image>();
        ring.Sprite = HudArt.Ring(128, 14f);
        ring.Color = new Color(1f, 1f, 1f, 0.9f);
        // BoardsSpinner animates FillAmount, which has an effect only on a filled image. At its
        // default 0.8 turns per second one sweep takes 1.25 seconds.
        ring.Type = ImageType.Filled;
        ring.RaycastTarget = false;
        rt.SceneObject.AddComponent<BoardsSpinner>();
        rt.SceneObject.Tag = "loading";
        return rt.SceneObject;
    }

    /// <summary>One board row: the bike picture, the text and the flag, in that child order.</summary>
    private static SceneObject BuildRow()
    {
        // The columns fit the 760 width without touching: picture -373 to -307, text -270 to 290,
        // flag 316 to 364. Widening one means moving its neighbours.
        var row = RectTransform.Create(RowTemplate, null, Vector2.Zero, new Vector2(760f, 52f));
        row.SceneObject.Tag = "dailytag";
        var back = row.SceneObject.AddComponent<Image>();
        back.Sprite = HudArt.Panel(760, 52, 12f);
        back.Color = new Color(1f, 1f, 1f, 0.08f);
        row.SceneObject.AddComponent<Button>();
        row.SceneObject.AddComponent<rankbuttoniaa>();

        var picture = RectTransform.Create("picture", row.Transform, new Vector2(-340f, 0f), new Vector2(66f, 44f)).SceneObject.AddComponent<Image>();
        picture.Sprite = BoardsArt.Bike(0);
        // Picture, text and flag all ignore pointers, so a click anywhere on the row reaches the
        // row's own Button.
        picture.RaycastTarget = false;
        var text = RectTransform.Create("text", row.Transform, new Vector2(10f, 0f), new Vector2(560f, 48f)).SceneObject.AddComponent<Text>();
        text.Font = Bold;
        text.FontSize = 24;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var flag = RectTransform.Create("flag", row.Transform, new Vector2(340f, 0f), new Vector2(48f, 32f)).SceneObject.AddComponent<Image>();
        flag.Color = Color.White;
        flag.Sprite = BoardsArt.Empty();
        flag.RaycastTarget = false;
        return row.SceneObject;
    }

    /// <summary>
    /// Carries the same "dailytag" as the board row, but its text is child 0 and it has no button,
    /// picture or flag. Code that reads rows by child index must tell the two apart.
    /// </summary>
    private static SceneObject BuildTimeRow()
    {
        var row = RectTransform.Create(TimeRowTemplate, null, Vector2.Zero, new Vector2(760f, 44f));
        row.SceneObject.Tag = "dailytag";
        var text = RectTransform.Create("text", row.Transform, new Vector2(-40f, 0f), new Vector2(640f, 40f)).SceneObject.AddComponent<Text>();
        text.Font = Bold;
        text.FontSize = 24;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return row.SceneObject;
    }

    /// <summary>
    /// Re-anchors a widget to its parent's centre, with y pointing up. The anchors are set before
    /// the position because the offset is measured from them; the pivot is left as it was.
    /// </summary>
    private static void Centered(Component widget, float x, float y)
    {
        var rt = widget.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(x, y);
    }
}
