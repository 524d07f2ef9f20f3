/*
 * Wires the upgrade shop onto a "partsmenu" object that must already exist. Build turns the stage
 * images into buttons, then adds the confirm button, the career list and the tip pages under the
 * menu. Each clickable widget gets a component that carries its indices, and the button's click
 * listener calls a method on that component, so the buying logic stays out of this class. New
 * widgets are found later by name or child position, which makes names and creation order part of
 * the contract.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The upgrade shop in "partsmenu": a stage button on each of the 60 stage images of "pohja1".."pohja12", the confirm
/// button "buyupgradesnow", the career bike's part list ("buybuttonii1".."5" with seven category buttons) and two tip
/// pages switched by tabs. Rows and entries stay active; only the tip pages switch off.
/// </summary>
public static class UpgradeUi
{
    /// <summary>
    /// The index doubles as the typenumber of a category button and as its icon's place in
    /// PartArt.All, so reordering this list alone would mismatch the two.
    /// </summary>
    public static readonly string[] Groups = ["Exhaust", "Intake", "Tyres", "NOS", "Rims", "Swingarm", "Motor"];

    public static void Build()
    {
        var menu = SceneObject.Find("partsmenu")!.Transform;
        StageButtons();
        Confirm(menu);
        CareerList(menu);
        Tips(menu);
    }

    private static void StageButtons()
    {
        for (var t = 0; t < UpgradeParts.Types; t++)
        {
            var row = GarageFind.Row(t)!;
            if (row.GetChild(0).GetComponent<Text>() is { } label)
            {
                // Raises only the first letter of the noun; an empty noun would throw at [0].
                label.Value = char.ToUpperInvariant(UpgradeParts.Nouns[t][0]) + UpgradeParts.Nouns[t][1..];
                label.Alignment = TextAnchor.MiddleLeft;
            }

            for (var l = 0; l < UpgradeParts.Stages; l++)
            {
                // Child 0 of a row is its label, so stage l sits at child l + 1.
                var stage = row.GetChild(l + 1).SceneObject;
                // The new name joins row and zero-based stage, so the first stage of "pohja1"
                // becomes "pohja1stage0".
                stage.Name = row.SceneObject.Name + "stage" + l.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var button = stage.AddComponent<Button>();
                var upgrade = stage.AddComponent<buyupgrades>();
                upgrade.parttype = t;
                upgrade.partnumber = l;
                button.OnClick.AddListener(upgrade.buyme);
            }
        }
    }

    private static void Confirm(Transform menu)
    {
        var button = Button("buyupgradesnow", menu, HudCorner.TopLeft, new Vector2(200f, 118f), new Vector2(300f, 56f), "", GarageUi.Accent);
        var text = Label(button.Transform, "buyupgradesnowtext", "", 18);
        // Moves the text to child 0 of the button, ahead of anything Button made itself, so that a
        // lookup of the first child finds this label.
        text.Transform.SetAsFirstSibling();
        var confirm = button.SceneObject.AddComponent<buyupgnow>();
        button.OnClick.AddListener(confirm.ostaosanyt);
    }

    private static void CareerList(Transform menu)
    {
        // Over the bike's upper half, so the displayed bike stays in view below it.
        var list = Place("careerparts", menu, HudCorner.TopLeft, new Vector2(640f, 452f), new Vector2(430f, 290f));
        var box = list.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel(430, 290, 20f);
        box.Color = new Color(0.08f, 0.09f, 0.12f, 0.8f);
        // The backing takes no pointer hits, so it can't swallow clicks meant for what lies
        // beneath it.
        box.RaycastTarget = false;
        var l = list.Transform;
        for (var g = 0; g < Groups.Length; g++)
        {
            var b = IconButton(Keys.Join("careercategory", g), l, HudCorner.BottomLeft, default, 44f, PartArt.All[g], GarageUi.Plain);
            // Seven buttons at a step of 56 run from -168 to 168, centred on the panel; at 44 wide
            // they leave gaps of 12.
            At(b, new Vector2(-168f + (g * 56f), 116f), new Vector2(44f, 44f));
            var category = b.SceneObject.AddComponent<uppikategoriat>();
            category.typenumber = g;
            b.OnClick.AddListener(category.clickmee);
        }

        for (var s = 0; s < uppikategoriat.Entries; s++)
        {
            // Rows are 42 high at a step of 46, so 4 stays free between them: stage 0 is centred
            // at 70, stage 1 at 24.
            Entry(l, s, new Vector2(0f, 70f - (s * 46f)));
        }
    }

    // Children: 0 picture, 1 and 2 lamps (an image at child 0), 3 name, 4 price, 5 status, then the stage label.
    private static void Entry(Transform list, int stage, Vector2 at)
    {
        // The name comes from uppikategoriat.EntryName, which keeps it in step with the class that
        // defines the number of entries.
        var entry = RectTransform.Create(uppikategoriat.EntryName(stage), list, at, new Vector2(410f, 42f));
        var back = entry.SceneObject.AddComponent<Image>();
        back.Sprite = HudArt.Panel(410, 42, 12f);
        back.Color = new Color(0.2f, 0.23f, 0.28f, 0.9f);
        back.RaycastTarget = false;
        var e = entry.Transform;
        var picture = RectTransform.Create("partpicture", e, new Vector2(-180f, 0f), new Vector2(36f, 36f)).SceneObject.AddComponent<Image>();
        picture.Sprite = PartArt.All[0];
        picture.RaycastTarget = false;
        for (var k = 0; k < 2; k++)
        {
            // The lamps sit at 8 above and 8 below the middle; being 14 high, they leave a gap of
            // 2.
            var lamp = RectTransform.Create(Keys.Join("lamp", k), e, new Vector2(-145f, k == 0 ? 8f : -8f), new Vector2(14f, 14f));
            Icon(lamp.Transform, "lampimage", HudArt.Disc(64), 12f);
        }

        // Text is created with default place and size because At sets both straight afterwards,
        // measured from the entry's centre.
        At(Text("partname", e, HudCorner.BottomLeft, default, default, stage == 0 ? "Stock" : "", 15, TextAnchor.MiddleLeft), new Vector2(-55f, -6f), new Vector2(140f, 24f));
        At(Text("partprice", e, HudCorner.BottomLeft, default, default, "", 15, TextAnchor.MiddleRight), new Vector2(75f, 0f), new Vector2(90f, 40f));
        At(Text("partstatus", e, HudCorner.BottomLeft, default, default, "", 13), new Vector2(160f, 0f), new Vector2(90f, 40f));
        var label = Text("partstage", e, HudCorner.BottomLeft, default, default, stage == 0 ? "Stock" : "Stage " + stage.ToString(System.Globalization.CultureInfo.InvariantCulture), 12, TextAnchor.MiddleLeft);
        At(label, new Vector2(-55f, 11f), new Vector2(140f, 14f));
        label.Color = new Color(0.75f, 0.78f, 0.85f);
        var item = entry.SceneObject.AddComponent<buyupgrades>();
        // Only the stage is fixed here; parttype is not set, unlike on the stage buttons, where
        // both numbers are known.
        item.partnumber = stage;
        item.uppikuvat = PartArt.All;
        item.uppitekstit = PartArt.Names;
    }

    // Two tip pages under the career list and the tabs that switch them.
    private static void Tips(Transform menu)
    {
        var pages = Place("partspages", menu, HudCorner.Bottom, new Vector2(640f, 122f), new Vector2(400f, 40f));
        var tabs = pages.SceneObject.AddComponent<categorypage>();
        tabs.ispage = 3;
        string[] tips = ["Tap a stage, then the button under the rows to fit it", "Career parts wear with every ride"];
        for (var i = 0; i < tips.Length; i++)
        {
            var page = Label(pages.Transform, Keys.Join("partspage", i), tips[i], 15, new Color(0.85f, 0.88f, 0.95f));
            // Only page 0 starts visible, matching the first tab.
            page.SceneObject.SetActive(i == 0);
        }

        string[] names = ["Upgrades", "Career"];
        for (var i = 0; i < names.Length; i++)
        {
            // A for loop shares one variable among its closures, so without this copy both tabs
            // would pass 2, the value of i after the loop.
            var number = i;
            // The tabs stand at 395 and 885, each 245 from the pages' x of 640.
            var tab = Button(Keys.Join("partspagetab", i), menu, HudCorner.Bottom, new Vector2(i == 0 ? 395f : 885f, 122f), new Vector2(84f, 38f), names[i], GarageUi.Plain, 14);
            tab.OnClick.AddListener(() => tabs.avaasivu(number));
        }
    }

    /// <summary>
    /// Pins a widget to its parent's centre, replacing the corner anchoring it was created with.
    /// The centre argument is thus an offset from the parent's middle, and the widget must have a
    /// RectTransform or the call throws.
    /// </summary>
    private static void At(Component widget, Vector2 centre, Vector2 size)
    {
        var rt = widget.GetComponent<RectTransform>()!;
        // With both anchors on one point, SizeDelta is the whole size and does not depend on the
        // parent's.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
    }
}
