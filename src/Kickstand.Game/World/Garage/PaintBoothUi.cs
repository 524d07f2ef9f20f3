/*
 * Lays out the paint booth's screen and connects its buttons to the components that do the work.
 * Build fills the paint menu inside the given layer and creates three panels one level higher, all
 * parked at their away positions. Area and tool buttons share the menu's single paintmenunew,
 * while can, fill, decal and special paint buttons each carry a handler on their own object. Build
 * returns the panels so that Raise can later put them above their siblings. StatusField is
 * independent of both and needs just the name menu.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The paint booth's canvas part: "paintmenu" (child 0 the prompt; the area buttons in the left column; tools, the four
/// cans with swatch, paint slider and fill button, decals, special paints and the joystick in the right column; the
/// spray band between), the can panel "buypaintmenu", the decal panel "buydecalsmenu" and the special paint panel
/// "buyspecialpaintmenu". Every button a handler finds stays active; closed panels wait far away.
/// </summary>
public static class PaintBoothUi
{
    /// <summary>
    /// Runs parallel to AreaOperations and paintmenunew.AreaButtons: one index gives the caption,
    /// the message and the object name. Index 3, for example, shows "Tank" and sends "istanki". A
    /// new area needs an entry at the same index in all three.
    /// </summary>
    public static readonly string[] AreaLabels = ["Rear", "Chassis", "Rims", "Tank", "Fenders", "Rim rings", "Pegs", "Sprocket"];

    /// <summary>
    /// Method names sent to paintmenunew as text. The compiler does not check them, so renaming a
    /// method there means changing its string here.
    /// </summary>
    public static readonly string[] AreaOperations = ["istakaosa", "ischassis", "isrim", "istanki", "islokari", "isrim2", "istapit", "isratas"];

    /// <summary>
    /// The index is the size number handed to ispraysize: Fine 0, Wide 1, Fill 2. It also picks the
    /// object name from paintmenunew.SizeButtons.
    /// </summary>
    public static readonly string[] SizeLabels = ["Fine", "Wide", "Fill"];

    /// <summary>
    /// The order is tied to the switch in DecalPanel, which picks the action by index.
    /// </summary>
    public static readonly string[] AdjustLabels = ["Bigger", "Smaller", "Turn", "Mirror"];

    /// <summary>The spray band: the middle of the screen between these fractions of its width.</summary>
    public const float BandStart = 0.2f;
    /// <summary>
    /// Must stay above BandStart, or the band's width becomes zero or negative.
    /// </summary>
    public const float BandEnd = 0.8f;

    private static readonly Color Tool = new(0.25f, 0.3f, 0.38f);

    /// <summary>
    /// Builds the paint menu in the paint layer, the panels on the canvas itself and the helmet's paint button in the
    /// bike menu; returns the panels.
    /// </summary>
    public static SceneObject[] Build(Transform layer, PaintPointerManager? pointer)
    {
        var menu = Stretched("paintmenu", layer);
        menu.Transform.LocalPosition = showoptions2.Away2;
        // The one instance that the area, size and tools buttons all call.
        var areas = menu.SceneObject.AddComponent<paintmenunew>();
        var m = menu.Transform;

        // Has to be the first thing created in the menu, since the prompt is expected at child 0.
        // The spray band follows before any button, so the buttons come later in sibling order and
        // lie over it.
        Prompt(m);
        SprayBand(m, pointer);
        var close = Button("closepaintshop", m, HudCorner.TopLeft, new Vector2(90f, 672f), new Vector2(150f, 40f), "Close", GarageMenus.CloseColor, 18);
        GarageMenus.Bind(close, 3, close: true);
        Areas(m, areas);
        Tools(m, areas);
        Cans(m);
        var decals = Button("opendecals", m, HudCorner.TopRight, new Vector2(1090f, 215f), new Vector2(110f, 44f), "Decals", Tool, 18);
        GarageMenus.Bind(decals, 333);
        var special = Button("openspecial", m, HudCorner.TopRight, new Vector2(1210f, 215f), new Vector2(110f, 44f), "Special", Tool, 18);
        // This button calls its own showoptions2 directly instead of going through
        // GarageMenus.Bind.
        var specialHandler = special.SceneObject.AddComponent<showoptions2>();
        special.OnClick.AddListener(specialHandler.avaaspecialmenu);
        Joystick(m);
        HelmetButton();

        // The panels go beside the layer, not inside it, so moving the paint menu away does not
        // carry them along. A layer without a parent holds them itself.
        var canvas = layer.Parent ?? layer;
        return [CanPanel(canvas), DecalPanel(canvas), SpecialPanel(canvas)];
    }

    /// <summary>The booth's panels open over the paint menu and its spray band.</summary>
    public static void Raise(SceneObject[] panels)
    {
        // Each panel in turn becomes the last sibling, so the last one in the array ends on top;
        // with the array from Build that is the special paint panel. Siblings added after this
        // call lie above them again.
        foreach (var panel in panels)
        {
            panel.Transform.SetAsLastSibling();
        }
    }

    /// <summary>The status line of the name menu: "InputFieldstatus" and its "Save status" button.</summary>
    public static void StatusField(Transform nameMenu)
    {
        var fieldRect = RectTransform.Create("InputFieldstatus", nameMenu, new Vector2(-60f, -150f), new Vector2(320f, 48f));
        var fieldImage = fieldRect.SceneObject.AddComponent<Image>();
        fieldImage.Sprite = HudArt.Panel(320, 48, 12f);
        fieldImage.Color = new Color(0.95f, 0.95f, 0.97f, 1f);
        var field = fieldRect.SceneObject.AddComponent<InputField>();
        var text = RectTransform.CreateStretched("statusfieldtext", fieldRect.Transform).SceneObject.AddComponent<Text>();
        text.Font = Bold;
        text.FontSize = 20;
        text.Color = new Color(0.1f, 0.1f, 0.12f);
        text.Alignment = TextAnchor.MiddleCenter;
        // The text covers the whole field, so it lets clicks through to the field behind it.
        text.RaycastTarget = false;
        field.TextComponent = text;
        // A status can be typed up to 60 characters long.
        field.CharacterLimit = 60;
        var save = Button("savestatusbutton", nameMenu, HudCorner.BottomLeft, Vector2.Zero, new Vector2(150f, 48f), "Save status", GarageUi.Accent, 18);
        var rt = save.GetComponent<RectTransform>()!;
        // Re-anchored to the menu's centre to line up with the field: the field ends at x -60 +
        // 160 = 100 and the button starts at 190 - 75 = 115.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(190f, -150f);
        var handler = save.SceneObject.AddComponent<showoptions2>();
        save.OnClick.AddListener(handler.tallennastatusmessage);
    }

    // Child 0: the prompt shown until a part and a tool are picked; it holds no button.
    private static void Prompt(Transform m)
    {
        var prompt = Place("paintprompt", m, HudCorner.Top, new Vector2(640f, 600f), new Vector2(420f, 60f));
        var box = prompt.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel(420, 60, 18f);
        box.Color = new Color(0.08f, 0.09f, 0.12f, 0.85f);
        // The box reaches into the top of the spray band, so it must not take presses meant for
        // the band.
        box.RaycastTarget = false;
        Label(prompt.Transform, "paintprompttext", "Pick a part and a tool", 24);
    }

    // The middle band: pressing starts the spray, lifting ends it. It draws nothing.
    private static void SprayBand(Transform m, PaintPointerManager? pointer)
    {
        // 0.8 - 0.2 gives 60 percent of the reference width. The centre is fixed at x 640, so
        // changing just one of the two fractions alters the width but does not move the band to
        // match.
        var width = Canvas.ReferenceWidth * (BandEnd - BandStart);
        var band = Place("sprayarea", m, HudCorner.Bottom, new Vector2(640f, 340f), new Vector2(width, 560f));
        var image = band.SceneObject.AddComponent<Image>();
        // Alpha 0 hides the image, but its RaycastTarget is not switched off as the prompt's is,
        // so it can still receive the press.
        image.Color = new Color(1f, 1f, 1f, 0f);
        // The pointer is passed on as it came and may be null.
        band.SceneObject.AddComponent<PaintSprayArea>().pointer = pointer;
    }

    private static void Areas(Transform m, paintmenunew areas)
    {
        for (var i = 0; i < AreaLabels.Length; i++)
        {
            // Eight rows in steps of 33, each 30 high, run from y 620 down to 389.
            var b = Button(paintmenunew.AreaButtons[i], m, HudCorner.TopLeft, new Vector2(90f, 620f - (i * 33f)), new Vector2(150f, 30f), AreaLabels[i], GarageColours.Grey, 16);
            // Read into a local inside the loop, so each listener keeps its own message. A
            // listener using i itself would see its final value 8, past the end of the array.
            var operation = AreaOperations[i];
            b.OnClick.AddListener(() => areas.SendMessage(operation));
        }
    }

    private static void Tools(Transform m, paintmenunew areas)
    {
        for (var i = 0; i < SizeLabels.Length; i++)
        {
            // A copy for each button; the listener would otherwise pass the final value of i, 3,
            // whichever button was pressed.
            var size = i;
            var b = Button(paintmenunew.SizeButtons[i], m, HudCorner.TopRight, new Vector2(1070f + (i * 72f), 665f), new Vector2(66f, 40f), SizeLabels[i], GarageColours.Grey, 16);
            b.OnClick.AddListener(() => areas.ispraysize(size));
        }

        var tools = Button("removepaint", m, HudCorner.TopRight, new Vector2(1150f, 620f), new Vector2(210f, 38f), "Tools", Tool, 16);
        tools.OnClick.AddListener(areas.removepaintnow);
    }

    private static void Cans(Transform m)
    {
        for (var c = 0; c < 4; c++)
        {
            // The four cans stand at y 560, 490, 420 and 350. Beside each 60 high can button, the
            // slider sits above this line and the fill button below it.
            var y = 560f - (c * 70f);
            var can = c;
            var b = Button(selectcan.ButtonName(c), m, HudCorner.TopRight, new Vector2(1070f, y), new Vector2(64f, 60f), "", GarageColours.Grey);
            var selector = b.SceneObject.AddComponent<selectcan>();
            // Can numbers run from 0 to 3 in the handlers, while the names of the swatch, slider
            // and fill button are joined with c + 1, from 1 to 4. Mixing the two addresses the
            // neighbouring can.
            selector.cannumber = c;
            b.OnClick.AddListener(selector.selectcannow);
            var swatch = Icon(b.Transform, Keys.Join("spraycolor", c + 1), HudArt.Disc(64), 34f);
            swatch.Color = Color.Black;

            // A display of the can's level: it is created and set non-interactive, so dragging
            // can't change it.
            var slider = Slider(Keys.Join("sprayslider", c + 1), m, HudCorner.TopRight, new Vector2(1160f, y + 12f), new Vector2(100f, 16f), SliderDirection.LeftToRight, new Color(0.3f, 0.85f, 0.4f), 100f, interactive: false);
            slider.Interactable = false;
            var fill = Button(Keys.Join("fillcan", c + 1), m, HudCorner.TopRight, new Vector2(1160f, y - 14f), new Vector2(100f, 26f), "Fill", GarageUi.Accent, 14);
            var handler = fill.SceneObject.AddComponent<showoptions2>();
            // Passes the can number counted from 0, through the per-row copy made above.
            fill.OnClick.AddListener(() => handler.showpaintbuywindow(can));
        }
    }

    // Lowest in the right column: the joystick that moves the paint spot.
    private static void Joystick(Transform m)
    {
        var pad = Place("joystick", m, HudCorner.BottomRight, new Vector2(1170f, 95f), new Vector2(150f, 150f));
        var ring = pad.SceneObject.AddComponent<Image>();
        ring.Sprite = HudArt.Disc(128);
        ring.Color = new Color(0.1f, 0.12f, 0.15f, 0.6f);
        var knob = RectTransform.Create("joystickknob", pad.Transform, Vector2.Zero, new Vector2(60f));
        var k = knob.SceneObject.AddComponent<Image>();
        k.Sprite = HudArt.Disc(64);
        k.Color = new Color(0.9f, 0.92f, 0.95f, 0.9f);
        // The knob lies over the pad that carries the JoyButton, so presses on it have to reach
        // the pad.
        k.RaycastTarget = false;
        var joy = pad.SceneObject.AddComponent<JoyButton>();
        joy.lever = knob;
        joy.leverRange = 60f;
        // Looked up once, here. The object must exist before the menu is built, or the joystick is
        // left with null.
        joy.maalauspaikka = SceneObject.Find("maalauspaikka")?.Transform;
    }

    // "buypaintmenu": hue–saturation field, brightness, the picked colour, "Fill can" and close.
    private static SceneObject CanPanel(Transform layer)
    {
        var panel = Stretched("buypaintmenu", layer);
        // Built out of sight; opening and closing is a matter of moving the panel, so it stays
        // active and its buttons can be found.
        panel.Transform.LocalPosition = showoptions2.PanelAway;
        var p = panel.Transform;
        Backdrop("buypaintbackdrop", p, HudCorner.Top, new Vector2(640f, 380f), new Vector2(520f, 400f));
        Text("buypainttitle", p, HudCorner.Top, new Vector2(640f, 545f), new Vector2(480f, 40f), "Pick a colour", 26);
        var field = Place("huesatfield", p, HudCorner.Top, new Vector2(560f, 400f), new Vector2(300f, 200f));
        var fieldImage = field.SceneObject.AddComponent<Image>();
        fieldImage.Sprite = new Sprite(BoothArt.HueField());
        // The picker sits on the field itself, and gets its preview and brightness slider further
        // down, once those exist.
        var picker = field.SceneObject.AddComponent<PaintColourPicker>();
        var bright = Slider("brightnessslider", p, HudCorner.Top, new Vector2(560f, 270f), new Vector2(300f, 28f), SliderDirection.LeftToRight, Color.White, 1f, interactive: true);
        bright.Value = 1f;
        var preview = Place("luevaributton", p, HudCorner.Top, new Vector2(790f, 440f), new Vector2(110f, 110f)).SceneObject.AddComponent<Image>();
        preview.Sprite = HudArt.Disc(128);
        // Hue 0 at full saturation and brightness is red, which agrees with the brightness
        // slider's starting value of 1.
        preview.Color = Color.FromHsv(0f, 1f, 1f);
        picker.preview = preview;
        picker.brightness = bright;
        var fill = Button("fillcanbutton", p, HudCorner.Top, new Vector2(790f, 320f), new Vector2(150f, 56f), "Fill can", GarageUi.Accent, 22);
        var handler = fill.SceneObject.AddComponent<showoptions2>();
        fill.OnClick.AddListener(handler.ostamaalinyt);
        GarageMenus.Bind(Button("buypaintmenuclose", p, HudCorner.Top, new Vector2(790f, 240f), new Vector2(150f, 48f), "Close", Tool, 20), 333, close: true);
        return panel.SceneObject;
    }

    // "buydecalsmenu": twelve decals (picture at child 1), the four adjust buttons and close.
    private static SceneObject DecalPanel(Transform layer)
    {
        var panel = Stretched("buydecalsmenu", layer);
        panel.Transform.LocalPosition = showoptions2.PanelAway;
        var p = panel.Transform;
        Backdrop("buydecalsbackdrop", p, HudCorner.Top, new Vector2(640f, 380f), new Vector2(620f, 440f));
        Text("buydecalstitle", p, HudCorner.Top, new Vector2(640f, 565f), new Vector2(480f, 40f), "Decals", 26);
        for (var i = 0; i < BoothArt.DecalNames.Length; i++)
        {
            // Six to a row: i % 6 gives the column and i / 6, a whole-number division, the row.
            // Index 7 is column 1, row 1, at x 505, y 400.
            var b = Button(Keys.Join("decal", i + 1), p, HudCorner.Top, new Vector2(415f + ((i % 6) * 90f), 490f - ((i / 6) * 90f)), new Vector2(80f, 80f), "", Tool);
            // The picture's child index is set outright rather than left to creation order,
            // because decals are expected to have it at child 1.
            Icon(b.Transform, "decalpicture", new Sprite(BoothArt.Decal(i)), 64f).Transform.SetSiblingIndex(1);
            var handler = b.SceneObject.AddComponent<showoptions2>();
            // The listeners carry no decal number. What differs from button to button is the
            // object the handler sits on, so each button needs its own showoptions2.
            b.OnClick.AddListener(handler.ostadecalnyt);
        }

        for (var i = 0; i < AdjustLabels.Length; i++)
        {
            var b = Button(Keys.Join("decalmuunnos", i + 1), p, HudCorner.Top, new Vector2(430f + (i * 125f), 290f), new Vector2(115f, 48f), AdjustLabels[i], GarageUi.Accent, 18);
            var handler = b.SceneObject.AddComponent<showoptions2>();
            // Follows the order of AdjustLabels. The last arm takes index 3 and anything beyond,
            // so a fifth label without an arm of its own would mirror the decal.
            Action act = i switch
            {
                0 => handler.isonnadecal,
                1 => handler.pienennadecal,
                2 => handler.kaannadecal,
                _ => handler.flippaadecal,
            };
            b.OnClick.AddListener(act);
        }

        GarageMenus.Bind(Button("buydecalsmenuclose", p, HudCorner.Top, new Vector2(640f, 210f), new Vector2(150f, 48f), "Close", Tool, 20), 33, close: true);
        return panel.SceneObject;
    }

    // "buyspecialpaintmenu": six special paints (texture at child 1) and close.
    private static SceneObject SpecialPanel(Transform layer)
    {
        var panel = Stretched("buyspecialpaintmenu", layer);
        panel.Transform.LocalPosition = showoptions2.PanelAway;
        var p = panel.Transform;
        // High on the screen under the name line, so the pieces stay free to click while a special paint is chosen.
        Backdrop("buyspecialbackdrop", p, HudCorner.Top, new Vector2(640f, 565f), new Vector2(760f, 180f));
        Text("buyspecialtitle", p, HudCorner.Top, new Vector2(640f, 633f), new Vector2(480f, 36f), "Special paints", 24);
        for (var i = 0; i < BoothArt.SpecialNames.Length; i++)
        {
            // Named after the paint, not numbered as the decals are, so changing an entry in
            // SpecialNames also changes the object's name. The buttons step by 90 from x 340; the
            // sixth, at 790, ends at 830, clear of the Close button that starts at 870.
            var b = Button("special" + BoothArt.SpecialNames[i], p, HudCorner.Top, new Vector2(340f + (i * 90f), 555f), new Vector2(80f, 80f), "", Tool);
            Icon(b.Transform, "specialpicture", new Sprite(BoothArt.Special(i)), 64f).Transform.SetSiblingIndex(1);
            // Anchored to the button's bottom with a negative y, so the name hangs below the
            // picture instead of covering it.
            Text("speciallabel", b.Transform, HudCorner.Bottom, new Vector2(640f, -14f), new Vector2(90f, 20f), BoothArt.SpecialNames[i], 14);
            var handler = b.SceneObject.AddComponent<showoptions2>();
            b.OnClick.AddListener(handler.ostaspecialpaintnyt);
        }

        var close = Button("closespecial", p, HudCorner.Top, new Vector2(930f, 555f), new Vector2(120f, 48f), "Close", Tool, 20);
        var closer = close.SceneObject.AddComponent<showoptions2>();
        // This panel closes through suljespecial on the button's own handler, the counterpart of
        // avaaspecialmenu on the "Special" button; the other two panels close through
        // GarageMenus.Bind.
        close.OnClick.AddListener(closer.suljespecial);
        return panel.SceneObject;
    }

    // The bike menu's button that opens the booth for the helmet.
    private static void HelmetButton()
    {
        // The bike menu has to exist before Build runs. Without it the helmet button is left out,
        // with no message, and the rest of the booth is still built.
        if (SceneObject.Find("bikemenu") is { } bikes)
        {
            GarageMenus.Bind(Button("painthelmet", bikes.Transform, HudCorner.Bottom, new Vector2(640f, 120f), new Vector2(220f, 56f), "Paint helmet", GarageUi.Accent, 20), 22213);
        }
    }
}
