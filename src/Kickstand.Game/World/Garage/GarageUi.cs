/*
 * Lays out the garage screen in code, for a canvas of 1280 by 720 units counted from the lower
 * left corner. Build makes the first four children in a fixed order, lets the other window classes
 * add theirs, then moves the name object behind them and runs the language UI last. Listeners that
 * need the garage controller call Garage(), which looks it up by name on each click, because
 * GarageScene adds it only after the canvas is finished. Object names count as much as layout
 * here, since labels and panels are found by them.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The garage canvas "Canvas". Child 0 holds the privacy notice (the notice removes itself, the holder stays), child 1
/// is the first-steps hint (both off until the first start shows them), child 2 the garage layer, child 3 the paint
/// layer; the board and name objects follow. Panels stay active and hide by moving far away, because finds skip
/// inactive objects. The lower-left fifth of the lower half is the drag region and holds no button. The top bar keeps
/// the spot at x 1000..1090 free for the language button.
/// </summary>
public static class GarageUi
{
    public static readonly Color Accent = new(0.9f, 0.45f, 0.1f);
    public static readonly Color Plain = new(0.25f, 0.3f, 0.38f);
    public static readonly Vector3 Hidden = new(9990f, 0f, 0f);

    /// <summary>The language button's free spot in the top bar (canvas units, centre).</summary>
    public static readonly Vector2 LanguageSpot = new(1045f, 680f);

    /// <summary>Where the "Picture" button stands; "Gallery" is under it.</summary>
    public static readonly Vector2 PictureButtons = new(1180f, 612f);

    public static SceneObject Build()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var c = canvas.Transform;

        // The first four calls that add to the canvas fix the child indexes 0 to 3. Anything new
        // belongs after the paint layer, or those indexes shift.
        PrivacyNotice(c);
        FirstStepsHint(c);
        var garage = Stretched("garagelayer", c).Transform;
        GarageLayer(garage);
        var paint = Stretched("paintlayer", c).Transform;
        // The panels are kept until the other windows exist, and only then passed to Raise further
        // down.
        var boothPanels = PaintLayer(paint);
        BoardsUi.Add(c);
        var picture = PictureUi.Add(canvas);
        PictureUi.AddButtons(garage, picture, HudCorner.TopRight, PictureButtons);
        GarageMenus.Build(c);
        TaskWindowUi.Build(c);
        AchievementsUi.Build(c);
        // Needs the "firststeps" hint from above, where it puts the reward panel, and the garage
        // layer for the test button.
        GaragePopupsUi.Build(c, garage);
        OnlineGarageUi.Build(c);
        PaintBoothUi.Raise(boothPanels);
        // One of the calls above must have made "namemenu" and left it active, because the find
        // skips inactive objects and the result is used without a null check.
        var names = SceneObject.Find("namemenu")!.Transform;
        PaintBoothUi.StatusField(names);
        names.SetAsLastSibling();
        LanguageUi.Build(c);
        return canvas;
    }

    private static void PrivacyNotice(Transform canvas)
    {
        var holder = Stretched("privacyholder", canvas);
        // The holder is switched off, not the notice inside it, so turning on the holder alone
        // shows the whole notice.
        holder.SceneObject.SetActive(false);
        var notice = Place("privacynotice", holder.Transform, HudCorner.Top, new Vector2(640f, 360f), new Vector2(620f, 300f));
        var box = notice.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel(620, 300, 40f);
        box.Color = new Color(0.08f, 0.09f, 0.12f, 0.94f);
        var policy = notice.SceneObject.AddComponent<privacypolicy>();
        Localised(notice.Transform, "privacytitletext", new Vector2(0f, 105f), new Vector2(560f, 40f), 30);
        var body = Localised(notice.Transform, "privacytext", new Vector2(0f, 25f), new Vector2(540f, 100f), 20);
        // Localised lets text run past its box. This long sentence has to wrap at 540 units to
        // stay inside the 620-unit panel.
        body.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var link = ChildButton(notice.Transform, "privacylink", "privacylinktext", new Vector2(-140f, -90f), new Vector2(220f, 56f), Plain);
        link.OnClick.AddListener(policy.openprivacyy);
        var close = ChildButton(notice.Transform, "privacyclose", "privacyclosetext", new Vector2(140f, -90f), new Vector2(220f, 56f), Accent);
        close.OnClick.AddListener(policy.closeprivacy);
    }

    private static void FirstStepsHint(Transform canvas)
    {
        var hint = Place("firststeps", canvas, HudCorner.Top, new Vector2(640f, 160f), new Vector2(560f, 110f));
        hint.SceneObject.SetActive(false);
        var box = hint.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel(560, 110, 30f);
        box.Color = new Color(0.1f, 0.3f, 0.5f, 0.9f);
        var text = Localised(hint.Transform, "hinttext", new Vector2(-60f, 0f), new Vector2(400f, 90f), 18);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // The button spans x 155 to 265 from the hint's centre and the text ends at 140, so a
        // longer translation has to wrap and cannot widen its box.
        var close = ChildButton(hint.Transform, "hintclose", "hintclosetext", new Vector2(210f, 0f), new Vector2(110f, 50f), Accent);
        close.OnClick.AddListener(() => hint.SceneObject.SetActive(false));
    }

    private static void GarageLayer(Transform layer)
    {
        TopBar(layer);
        Stats(layer);

        var parent = Stretched("garageparent", layer).Transform;
        var controls = Stretched("garagecontrols", parent).Transform;
        var previous = IconButton("previousmopo", controls, HudCorner.BottomLeft, new Vector2(340f, 400f), 84f, HudArt.Arrow(-1), Plain);
        // The controller does not exist yet while this runs, so the lambda looks it up at click
        // time. Without a controller the click does nothing.
        previous.OnClick.AddListener(() => Garage()?.previousmopo());
        var next = IconButton("nextmopo", controls, HudCorner.BottomRight, new Vector2(940f, 400f), 84f, HudArt.Arrow(1), Plain);
        next.OnClick.AddListener(() => Garage()?.nextmopo());
        var arrows = Stretched("emptyarrows", controls).Transform;
        arrows.LocalPosition = Hidden;
        Stretched("shopcontrols", parent).SceneObject.SetActive(false);
        Stretched("hallcontrols", parent).SceneObject.SetActive(false);

        var bar = Stretched("alapalkkiparent", layer).Transform;
        var buttons = Stretched("bottombar", bar).Transform;
        string[] names = ["gotoplay", "openpartsmenu", "openpaintmenu", "openupgradesmenu", "opensellmenu"];
        for (var i = 0; i < names.Length; i++)
        {
            var accent = i == 0 ? Accent : Plain;
            // Centres run from x 420 to 1160 in steps of 185, with gaps of 15 between buttons. The
            // first one starts at 335, to the right of the drag region, which ends at 254. The
            // button's own label is left empty because Localised adds the text as a child.
            var b = Button(names[i], buttons, HudCorner.Bottom, new Vector2(420f + (i * 185f), 52f), new Vector2(170f, 66f), "", accent);
            Localised(b.Transform, names[i] + "text", Vector2.Zero, new Vector2(170f, 66f), i == 0 ? 28 : 22);
        }

        DragRegion(layer);
        Hiddens(layer);
    }

    private static void TopBar(Transform layer)
    {
        Backdrop("topbar", layer, HudCorner.Top, new Vector2(640f, 680f), new Vector2(1260f, 64f));
        // GarageScene finds this label by its name and hands it to the controller, so the name
        // must stay and the object must be active.
        var coins = Text("coins", layer, HudCorner.TopLeft, new Vector2(150f, 680f), new Vector2(220f, 44f), "", 28, TextAnchor.MiddleLeft);
        coins.Color = new Color(1f, 0.85f, 0.2f);
        var mute = Place("mutebackdrop", layer, HudCorner.TopRight, new Vector2(1220f, 680f), new Vector2(52f));
        var disc = mute.SceneObject.AddComponent<Image>();
        disc.Sprite = HudArt.Disc(128);
        disc.Color = new Color(Plain.R, Plain.G, Plain.B, 0.85f);
        // The disc lets clicks through, so just the 46-unit button on top of it reacts.
        disc.RaycastTarget = false;
        var button = RectTransform.Create("mutebutton", mute.Transform, Vector2.Zero, new Vector2(46f));
        var icon = button.SceneObject.AddComponent<Image>();
        var sound = button.SceneObject.AddComponent<mutesound>();
        sound.muted = HudArt.Speaker(crossed: true);
        sound.normal = HudArt.Speaker(crossed: false);
        icon.Sprite = sound.muted;
        var b = button.SceneObject.AddComponent<Button>();
        Tints(b);
        b.OnClick.AddListener(sound.changevoice);
        var title = Text("bikeshoptext11", layer, HudCorner.Top, new Vector2(640f, 612f), new Vector2(600f, 50f), "", 36);
        title.Color = Color.White;
    }

    private static void Stats(Transform layer)
    {
        Backdrop("statsbackdrop", layer, HudCorner.TopLeft, new Vector2(160f, 500f), new Vector2(300f, 220f));
        string[] names = ["mopodynotext1", "mopodynotext3", "mopodynotext4", "mopodynotext5", "mopodynotext5a"];
        for (var i = 0; i < names.Length; i++)
        {
            // Rows step down by 40 from y 585 to 425, which keeps all five inside the backdrop's
            // 390 to 610. The bike descriptor writes to some of these by name, so the names are
            // not free to change.
            Text(names[i], layer, HudCorner.TopLeft, new Vector2(165f, 585f - (i * 40f)), new Vector2(270f, 36f), "", i < 3 ? 22 : 18, TextAnchor.MiddleLeft);
        }
    }

    // The drag region: the left fifth of the lower half, with a faint mark and a hint, free of buttons.
    private static void DragRegion(Transform layer)
    {
        // Spans x 2 to 254 and y 2 to 358, just inside a fifth of 1280 and half of 720.
        var region = Place("dragregion", layer, HudCorner.BottomLeft, new Vector2(128f, 180f), new Vector2(252f, 356f));
        var mark = region.SceneObject.AddComponent<Image>();
        mark.Sprite = HudArt.Frame(252, 356, 24f, 2f);
        mark.Color = new Color(1f, 1f, 1f, 0.18f);
        // The mark is only a drawing; it must not catch the pointer in the area meant for
        // dragging.
        mark.RaycastTarget = false;
        var hint = Localised(region.Transform, "draghinttext", new Vector2(0f, 0f), new Vector2(220f, 80f), 16);
        hint.Color = new Color(1f, 1f, 1f, 0.4f);
        hint.HorizontalOverflow = HorizontalWrapMode.Wrap;
    }

    private static void Hiddens(Transform layer)
    {
        Away(Stretched("garageads2", layer));
        PartsMenu(layer);
        BikeMenu(layer);
        Away(Stretched("selectglobalmopo", layer));
        var shop = Stretched("bikeshopwindow", layer);
        // Children move with their parent, so the texts added below are hidden as well and need no
        // parking of their own.
        Away(shop);
        Text("shoptitle", shop.Transform, HudCorner.TopRight, new Vector2(1080f, 560f), new Vector2(320f, 40f), "Bike shop", 28);
        Text("shophint", shop.Transform, HudCorner.TopRight, new Vector2(1080f, 300f), new Vector2(320f, 30f), "Selection changes daily", 16);
        for (var i = 1; i <= 6; i++)
        {
            // The names count from 1 to 6, at y 520 down to 320. "bikeshoptext11" in the top bar
            // is separate and does not belong to this run.
            Text(Keys.Join("bikeshoptext", i), shop.Transform, HudCorner.TopRight, new Vector2(1080f, 560f - (i * 40f)), new Vector2(320f, 36f), "", 20, TextAnchor.MiddleLeft);
        }

        var delete = Button("deletesave", layer, HudCorner.TopRight, new Vector2(1180f, 600f), new Vector2(160f, 50f), "Wipe save", new Color(0.7f, 0.15f, 0.15f), 18);
        if (Settings.GetInt("testtools") == 1)
        {
            delete.OnClick.AddListener(() => Garage()?.deletee());
        }
        else
        {
            // Without the test setting the button still exists but is parked out of view and gets
            // no listener, so it cannot wipe a save.
            Away(delete.GetComponent<RectTransform>()!);
        }
    }

    // Stage rows "pohja1".."pohja12" (child 0 the label, children 1..5 the stage images), tuning sliders and preview bars.
    private static void PartsMenu(Transform layer)
    {
        var menu = Stretched("partsmenu", layer);
        // Has its own parking place: x hides it like Hidden does, but y is 150, so moving x back
        // alone leaves the menu 150 units higher than laid out.
        menu.Transform.LocalPosition = new Vector3(9990f, 150f, 0f);
        var m = menu.Transform;
        Localised(m, "stagestext", new Vector2(-340f, 250f), new Vector2(300f, 40f), 22);
        for (var t = 0; t < rendertiedot.PartTypes; t++)
        {
            // Row t stands at y 560 - 36t, so twelve rows run from 560 down to 164. The name comes
            // from GarageFind.RowName, which keeps it in step with code that looks rows up the
            // same way.
            var row = Place(GarageFind.RowName(t), m, HudCorner.TopLeft, new Vector2(200f, 560f - (t * 36f)), new Vector2(300f, 32f));
            // Must be created before the stage images: it takes child index 0, and stage s then
            // becomes child s + 1.
            Label(row.Transform, "rowlabel", Keys.Join("T", t), 14);
            for (var s = 0; s < 5; s++)
            {
                var image = Place(Keys.Join("stage", s), row.Transform, HudCorner.BottomLeft, new Vector2(120f + (s * 34f), 16f), new Vector2(28f, 28f)).SceneObject.AddComponent<Image>();
                image.Sprite = HudArt.Disc(64);
                image.Color = GarageColours.Grey;
            }
        }

        string[] tuning = ["nitroslider", "camshaftslider", "wheelslider", "airslider"];
        for (var i = 0; i < tuning.Length; i++)
        {
            var slider = Slider(tuning[i], m, HudCorner.TopRight, new Vector2(1000f, 520f - (i * 50f)), new Vector2(240f, 30f), SliderDirection.LeftToRight, Accent, 2f, interactive: true);
            // Set before the listener is attached, so filling in the starting value does not call
            // valuechangee.
            slider.Value = 1f;
            var relay = slider.SceneObject.AddComponent<tuneslider>();
            // The relay is declared inside the loop, so each slider calls its own. The new value
            // is dropped here and not passed on.
            slider.OnValueChanged.AddListener(_ => relay.valuechangee());
        }

        string[] bars = ["scalespeed", "scaleacc", "scalewheelie", "scalegrip", "scaledura"];
        for (var i = 0; i < bars.Length; i++)
        {
            Slider(bars[i], m, HudCorner.TopRight, new Vector2(1000f, 300f - (i * 36f)), new Vector2(240f, 22f), SliderDirection.LeftToRight, new Color(0.2f, 0.8f, 0.4f), 200f, interactive: false);
        }

        Localised(m, "garagetotaltext", new Vector2(340f, -300f), new Vector2(300f, 30f), 18);
    }

    // "bikemenu" with a button per model; each shows its model through the garage controller.
    private static void BikeMenu(Transform layer)
    {
        var menu = Stretched("bikemenu", layer);
        menu.Transform.LocalPosition = new Vector3(9990f, 9990f, 0f);
        Localised(menu.Transform, "bikemenutitletext", new Vector2(0f, 300f), new Vector2(400f, 40f), 26);
        for (var i = 0; i < BikeModels.Count; i++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy every
            // button would pass the final value, BikeModels.Count, which is no valid model.
            var model = i;
            // Nine buttons to a row, 120 apart, with rows 90 apart. Model 11 falls in column 2 of
            // row 1, at x 400 and y 470.
            var x = 160f + ((i % 9) * 120f);
            var y = 560f - ((i / 9) * 90f);
            var b = Button(Keys.Join("mopoa", i), menu.Transform, HudCorner.TopLeft, new Vector2(x, y), new Vector2(110f, 76f), BikeModels.Get(i).Name, Plain, 13);
            b.OnClick.AddListener(() => Garage()?.mopoa(model));
        }
    }

    private static SceneObject[] PaintLayer(Transform layer)
    {
        // The pointer manager is looked up once, now. It must exist and be active before the
        // canvas is built, or the booth UI is given null.
        var panels = PaintBoothUi.Build(layer, SceneObject.Find(PaintPointerManager.ObjectName)?.GetComponent<PaintPointerManager>());

        var save = Button("savepaintbutton", layer, HudCorner.Bottom, new Vector2(640f, 140f), new Vector2(200f, 60f), "", Accent);
        save.SceneObject.AddComponent<sliderpaintchange>();
        Away(save.GetComponent<RectTransform>()!);
        return panels;
    }

    private static Text Localised(Transform parent, string name, Vector2 offset, Vector2 size, int fontSize)
    {
        var rt = RectTransform.Create(name, parent, offset, size);
        var text = rt.SceneObject.AddComponent<Text>();
        // The object name is also the text key: "gotoplaytext" gives "PLAY". A name missing from
        // GarageTexts shows up on screen as the name itself.
        text.Value = GarageTexts.English(name);
        text.Font = Bold;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        // Labels often lie over a button; ignoring the pointer lets the click reach the button
        // below.
        text.RaycastTarget = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    private static Button ChildButton(Transform parent, string name, string textName, Vector2 offset, Vector2 size, Color accent)
    {
        var b = Button(name, parent, HudCorner.BottomLeft, Vector2.Zero, size, "", accent);
        var rt = b.GetComponent<RectTransform>()!;
        // Button places by screen corner, so the anchors are moved to the parent's centre and the
        // offset counts from there. In the privacy notice, x -140 and 140 with width 220 leave 60
        // between the two buttons.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = offset;
        Localised(b.Transform, textName, Vector2.Zero, size, 22);
        return b;
    }

    /// <summary>
    /// Moves the panel and leaves it active, so that finds by name still reach it.
    /// </summary>
    private static void Away(RectTransform rt) => rt.Transform.LocalPosition = Hidden;

    /// <summary>
    /// Null when no controller object is found or it lacks the component, which is why callers use
    /// "?.".
    /// </summary>
    private static rendercamera? Garage() => SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>();
}
