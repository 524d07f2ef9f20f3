/*
 * Builds the colour panel for the garage and connects its buttons to the components that do the
 * painting. Build makes the shared materials, then the hidden panel with its tabs, then the preset
 * and career pages, and last the button on the bottom bar that opens it. Preset swatches drive
 * their own selectpaint and paintbutton components, while career buttons all drive the one
 * sliderpaintchange found on "savepaintbutton". That button and "bottombar" must exist before
 * Build runs.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The Colours panel, opened from the bottom bar: rows Body, Rims and Chassis of eleven preset colours and "Keep",
/// the save button "savepaintbutton" (price at child 1), and the career bike's paint page with the four area buttons,
/// eleven paints, "Stock" and its own save. Built before "paintmenu", whose area buttons share the page's names.
/// </summary>
public static class ColoursUi
{
    /// <summary>
    /// Feeds both the painter's price and the text on the career save button, so the two agree.
    /// </summary>
    public const int CareerPrice = 2500;

    /// <summary>
    /// The index of a row is the number its swatches carry in selectpaint.isrim, so a new order
    /// here changes what each row sends.
    /// </summary>
    public static readonly string[] Rows = ["Body", "Rims", "Chassis"];

    /// <summary>The eleven colours, cheapest first (preset 1..11, career paints 2..12).</summary>
    public static readonly Color[] Colours =
    [
        new(0.95f, 0.95f, 0.95f), new(0.06f, 0.06f, 0.07f), new(0.85f, 0.1f, 0.1f), new(0.95f, 0.5f, 0.1f),
        new(0.95f, 0.85f, 0.15f), new(0.15f, 0.7f, 0.25f), new(0.15f, 0.35f, 0.9f), new(0.55f, 0.2f, 0.8f),
        new(0.95f, 0.45f, 0.7f), new(0.85f, 0.68f, 0.2f), new(0.78f, 0.8f, 0.85f),
    ];

    /// <summary>
    /// The order is tied to the switch in CareerPage, which picks the painter method by index: 1 is
    /// isrim1, 2 is isrim2.
    /// </summary>
    private static readonly (string Name, string Label)[] Areas =
        [("selectbodypaint", "Body"), ("selectvanne1paint", "Rim 1"), ("selectvanne2paint", "Rim 2"), ("selectchassispaint", "Chassis")];

    public static void Build(Transform canvas)
    {
        var colours = new SceneObject("paintcolors").AddComponent<paintcolors>();
        Materials(colours);

        var panel = RectTransform.CreateStretched(ColoursMenu.ObjectName, canvas);
        var shade = panel.SceneObject.AddComponent<Image>();
        // At 8 % black the full-size image barely darkens the view behind the box.
        shade.Color = new Color(0f, 0f, 0f, 0.08f);
        var menu = panel.SceneObject.AddComponent<ColoursMenu>();
        if (SceneObject.Find("paintmenu") is { } paint)
        {
            // The new panel is created behind the paint menu in child order. Taking the paint
            // menu's index puts it just ahead, so a search in child order meets this panel's area
            // buttons first. With no paint menu the panel stays where it was created.
            panel.Transform.SetSiblingIndex(paint.Transform.GetSiblingIndex());
        }

        // Over the top of the view, so the bike stays in sight while it is painted.
        var box = RectTransform.Create("colourbox", panel.Transform, new Vector2(0f, 170f), new Vector2(1040f, 340f));
        var back = box.SceneObject.AddComponent<Image>();
        back.Sprite = HudArt.Panel(1040, 340, 28f);
        back.Color = GarageMenus.PanelBox;
        var b = box.Transform;
        // The corner and default position given to the widget do not last: At re-anchors it to the
        // middle of the box and sets its final place and size.
        At(Text("colourstitle", b, HudCorner.BottomLeft, default, default, "Colours", 30), new Vector2(-380f, 136f), new Vector2(200f, 44f));
        var close = Button("colourspanelclose", b, HudCorner.BottomLeft, default, new Vector2(110f, 48f), "Close", GarageMenus.CloseColor, 20);
        At(close, new Vector2(450f, 136f), new Vector2(110f, 48f));
        close.OnClick.AddListener(menu.Close);
        var presetTab = Button("colourstab0", b, HudCorner.BottomLeft, default, new Vector2(150f, 40f), "Preset", GarageUi.Plain, 18);
        At(presetTab, new Vector2(-120f, 136f), new Vector2(150f, 40f));
        presetTab.OnClick.AddListener(() => menu.Page(ColoursMenu.Preset));
        var careerTab = Button("colourstab1", b, HudCorner.BottomLeft, default, new Vector2(150f, 40f), "Career paint", GarageUi.Plain, 18);
        At(careerTab, new Vector2(50f, 136f), new Vector2(150f, 40f));
        careerTab.OnClick.AddListener(() => menu.Page(ColoursMenu.Career));
        menu.careertab = careerTab.SceneObject;

        menu.presetpage = PresetPage(b, menu);
        menu.careerpage = CareerPage(b, menu);
        // The panel starts on the preset page, so the career page is switched off once it is fully
        // wired.
        menu.careerpage.SceneObject.SetActive(false);
        // The panel is hidden by position while its own object is left active.
        panel.Transform.LocalPosition = ColoursMenu.Hidden;

        var bar = SceneObject.Find("bottombar")!.Transform;
        var open = Button("opencolours", bar, HudCorner.Bottom, new Vector2(235f, 52f), new Vector2(170f, 66f), "Colours", GarageUi.Plain, 22);
        open.OnClick.AddListener(menu.Open);
    }

    private static void Materials(paintcolors c)
    {
        var m = new Material?[Colours.Length];
        for (var i = 0; i < m.Length; i++)
        {
            // Names count from 1 while the array counts from 0: Colours[0] becomes "rimcolor"
            // number 1. The fields below are assigned one by one, so a twelfth colour would need
            // its own field and a shorter list would fail with an index error.
            m[i] = new Material(Keys.Join("rimcolor", i + 1)) { Color = Colours[i] };
        }

        (c.rimcolor1, c.rimcolor2, c.rimcolor3, c.rimcolor4, c.rimcolor5, c.rimcolor6) = (m[0], m[1], m[2], m[3], m[4], m[5]);
        (c.rimcolor7, c.rimcolor8, c.rimcolor9, c.rimcolor10, c.rimcolor11) = (m[6], m[7], m[8], m[9], m[10]);
        c.reff = new Material("reff") { Color = new Color(0.9f, 0.9f, 0.92f) };
        c.defaultmusta = new Material("defaultmusta") { Color = new Color(0.05f, 0.05f, 0.05f) };
    }

    private static Transform PresetPage(Transform box, ColoursMenu menu)
    {
        var page = RectTransform.Create("presetpage", box, new Vector2(0f, -20f), new Vector2(1000f, 280f)).Transform;
        for (var a = 0; a < Rows.Length; a++)
        {
            // Rows are 64 apart and as tall as that, so they touch without overlapping: centres at
            // 84, 20 and -44.
            var y = 84f - (a * 64f);
            At(Text(Keys.Join("presetlabel", a), page, HudCorner.BottomLeft, default, default, Rows[a], 20, TextAnchor.MiddleLeft), new Vector2(-430f, y), new Vector2(120f, 40f));
            var row = RectTransform.Create(Keys.Join("presetrow", a), page, new Vector2(60f, y), new Vector2(860f, 64f));
            var content = row.SceneObject.AddComponent<paintcontentparent>();
            // Added in the order of Rows, body first, which is also the order of the isrim
            // numbers.
            menu.rows.Add(content);
            for (var n = 1; n <= selectpaint.Keep; n++)
            {
                // A number past the end of Colours takes the plain colour instead of failing on
                // the index, and number Keep also gets a caption. Swatches are 72 apart: number 1
                // sits at -396, number 11 at 324.
                var swatch = Swatch(row.Transform, Keys.Join("preset", a) + Keys.Join("colour", n), new Vector2(-396f + ((n - 1) * 72f), 0f), n <= Colours.Length ? Colours[n - 1] : GarageUi.Plain, n == selectpaint.Keep ? "Keep" : null);
                var pick = swatch.SceneObject.AddComponent<selectpaint>();
                // Holds the row index 0 to 2, not a yes or no: 0 is the body, 1 the rims, 2 the
                // chassis.
                pick.isrim = a;
                pick.colornumber = n;
                var mark = swatch.SceneObject.AddComponent<paintbutton>();
                mark.myimage = HudArt.Ring(128, 14f);
                swatch.OnClick.AddListener(pick.select);
                swatch.OnClick.AddListener(mark.change);
            }
        }

        // The existing button is moved rather than rebuilt, because CareerPage later reads the
        // painter component from it.
        var save = SceneObject.Find("savepaintbutton")!;
        save.Transform.SetParent(page, keepWorld: false);
        var rt = save.GetComponent<RectTransform>()!;
        // The anchors are reset to the middle so that the position counts from the page centre. At
        // -118 the button's top edge is at -92, clear of the last row, which ends at -76.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(0f, -118f);
        rt.SizeDelta = new Vector2(240f, 52f);
        var price = Label(save.Transform, "savepaintprice", "0", 16);
        price.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -14f);
        // The price must hold index 1, so it is placed before the caption below is added.
        price.Transform.SetSiblingIndex(1);
        // A button that already has this label, at any depth, keeps it; otherwise it would show
        // two captions.
        if (save.Transform.FindDeep(LanguageUi.SelectLabel) is null)
        {
            Label(save.Transform, LanguageUi.SelectLabel, "Save", 20).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 12f);
        }

        var presets = save.AddComponent<savepaint>();
        save.GetComponent<Button>()!.OnClick.AddListener(presets.savepainttomopo);
        return page;
    }

    private static Transform CareerPage(Transform box, ColoursMenu menu)
    {
        var page = RectTransform.Create("careerpage", box, new Vector2(0f, -20f), new Vector2(1000f, 280f)).Transform;
        var back = page.SceneObject.AddComponent<Image>();
        back.Sprite = HudArt.Panel(1000, 280, 24f);
        back.Color = GarageMenus.PanelBox;
        var painter = SceneObject.Find("savepaintbutton")!.GetComponent<sliderpaintchange>()!;
        painter.price = CareerPrice;
        // Slot 0 is the stock look and colour i goes to slot i + 1, while paint numbers start at
        // 2. So paint number v is in slot v - 1: number 2 is Colours[0] in slot 1.
        painter.maalit = new Material?[Colours.Length + 1];
        painter.maalit[0] = new Material("stock") { Color = GarageUi.Plain };
        for (var i = 0; i < Colours.Length; i++)
        {
            painter.maalit[i + 1] = new Material(Keys.Join("maali", i + 2)) { Color = Colours[i] };
        }

        for (var i = 0; i < Areas.Length; i++)
        {
            var area = i;
            var button = Button(Areas[i].Name, page, HudCorner.BottomLeft, default, new Vector2(180f, 50f), Areas[i].Label, Color.White, 20);
            At(button, new Vector2(-300f + (i * 200f), 90f), new Vector2(180f, 50f));
            button.GetComponentInChildren<Text>()!.Color = new Color(0.08f, 0.09f, 0.12f);
            // The switch runs while the page is built and stores just the chosen method. Its last
            // arm takes any index from 3 up, so a fifth area would act as chassis until it gets an
            // arm.
            button.OnClick.AddListener(area switch
            {
                0 => painter.isbody,
                1 => painter.isrim1,
                2 => painter.isrim2,
                _ => painter.ischassis,
            });
        }

        for (var v = 2; v <= Colours.Length + 1; v++)
        {
            // The copy is needed because the lambda runs at click time and a for variable is
            // shared by all rounds: without it each swatch would send 13, the value that ended the
            // loop.
            var value = v;
            var swatch = Swatch(page, Keys.Join("careerpaint", v), new Vector2(-360f + ((v - 2) * 72f), 10f), Colours[v - 2], null);
            swatch.OnClick.AddListener(() => painter.paintnow(value));
        }

        var stock = Button("careerstock", page, HudCorner.BottomLeft, default, new Vector2(180f, 56f), "Stock", GarageUi.Plain, 20);
        At(stock, new Vector2(-220f, -90f), new Vector2(180f, 56f));
        stock.OnClick.AddListener(painter.resetcolors);
        var save = Button("savecareerpaint", page, HudCorner.BottomLeft, default, new Vector2(260f, 64f), "Save  " + buyupgrade.PriceText(CareerPrice), GarageUi.Accent, 20);
        At(save, new Vector2(120f, -90f), new Vector2(260f, 64f));
        // Saving goes through the menu, unlike the paint buttons above, which call the painter
        // directly.
        save.OnClick.AddListener(menu.SaveCareer);
        return page;
    }

    // A colour button: child 0 the swatch image whose child 0 is its "Select" text.
    private static Button Swatch(Transform parent, string name, Vector2 at, Color colour, string? label)
    {
        var rt = RectTransform.Create(name, parent, at, new Vector2(64f, 64f));
        var frame = rt.SceneObject.AddComponent<Image>();
        frame.Sprite = HudArt.Disc(128);
        frame.Color = new Color(0.2f, 0.22f, 0.26f, 0.9f);
        var swatch = RectTransform.Create("swatch", rt.Transform, Vector2.Zero, new Vector2(52f, 52f)).SceneObject.AddComponent<Image>();
        swatch.Sprite = HudArt.Disc(128);
        swatch.Color = colour;
        // The inner image ignores the pointer so that the click goes to the outer object, which
        // carries the Button.
        swatch.RaycastTarget = false;
        var text = Label(swatch.Transform, "selecttext", "Select", 10, new Color(1f, 1f, 1f, 0.7f));
        text.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -14f);
        if (label is not null)
        {
            // The caption hangs on the outer object and is added after the swatch, so the swatch
            // stays child 0.
            Label(rt.Transform, "keeptext", label, 14);
        }

        var button = rt.SceneObject.AddComponent<Button>();
        Tints(button);
        return button;
    }

    /// <summary>
    /// Makes the position count from the parent's middle, y up, whatever corner the widget was
    /// created with: (-380, 136) is 380 left of the centre and 136 above it. The widget must have a
    /// RectTransform.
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
