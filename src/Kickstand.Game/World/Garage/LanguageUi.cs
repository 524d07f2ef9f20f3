using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The garage's language picker: the flag button "openlanguagemenu" in the top bar, the panel "languagemenu" (hidden
/// far away) with a flag button per language and a close button, and the paint booth's select label "buypainttext".
/// The panel carries the <see cref="languagemenu"/> component with the fifteen garage texts and the five word lists.
/// </summary>
public static class LanguageUi
{
    public const string SelectLabel = "buypainttext";

    private static readonly Vector2 FlagSize = new(72f, 48f);

    /// <summary>Adds the picker to the garage canvas; the fifteen text objects must exist by now.</summary>
    public static void Build(Transform canvas)
    {
        var layer = canvas.FindDeep("garagelayer") ?? canvas;
        var open = Place("openlanguagemenu", layer, HudCorner.TopRight, GarageUi.LanguageSpot, new Vector2(66f, 44f));
        open.SceneObject.AddComponent<Image>().Sprite = LanguageFlags.All[0];
        var openButton = open.SceneObject.AddComponent<Button>();
        Tints(openButton);

        SelectText(canvas);

        var panel = Place("languagemenu", canvas, HudCorner.Top, new Vector2(640f, 400f), new Vector2(560f, 200f));
        var box = panel.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel(560, 200, 30f);
        box.Color = new Color(0.08f, 0.09f, 0.12f, 0.94f);
        var menu = panel.SceneObject.AddComponent<languagemenu>();
        menu.itemstolocalize = [.. LanguageTexts.Objects.Select(name => Found(canvas, name))];
        menu.language0 = (string[])LanguageTexts.language0.Clone();
        menu.language1 = (string[])LanguageTexts.language1.Clone();
        menu.language2 = (string[])LanguageTexts.language2.Clone();
        menu.language3 = (string[])LanguageTexts.language3.Clone();
        menu.language4 = (string[])LanguageTexts.language4.Clone();
        menu.liput = [.. LanguageFlags.All];
        openButton.OnClick.AddListener(menu.openmenu);

        for (var i = 0; i < LanguageFlags.All.Length; i++)
        {
            var flag = RectTransform.Create("language" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.Transform, new Vector2(-200f + (i * 100f), -10f), FlagSize * 1.2f);
            flag.SceneObject.AddComponent<Image>().Sprite = LanguageFlags.All[i];
            var button = flag.SceneObject.AddComponent<Button>();
            Tints(button);
            var language = i;
            button.OnClick.AddListener(() => menu.setlanguage(language));
        }

        var close = RectTransform.Create("closelanguagemenu", panel.Transform, new Vector2(245f, 65f), new Vector2(44f));
        var disc = close.SceneObject.AddComponent<Image>();
        disc.Sprite = HudArt.Disc(128);
        disc.Color = GarageUi.Accent;
        Label(close.Transform, "x", "X", 22);
        var closeButton = close.SceneObject.AddComponent<Button>();
        Tints(closeButton);
        closeButton.OnClick.AddListener(menu.closemenu);

        panel.Transform.LocalPosition = languagemenu.Hidden;
    }

    // The paint booth's select button carries the label the language menu resets to "Select" in English.
    private static void SelectText(Transform canvas)
    {
        if (canvas.FindDeep("savepaintbutton") is not { } select)
        {
            Log.Warning("garage: no \"savepaintbutton\" for the select label");
            return;
        }

        if (select.FindDeep(SelectLabel) is null)
        {
            Label(select, SelectLabel, "Select", 22);
        }
    }

    private static SceneObject? Found(Transform canvas, string name)
    {
        var found = canvas.FindDeep(name)?.SceneObject;
        if (found is null)
        {
            Log.Warning($"garage: no text \"{name}\" for the language menu");
        }

        return found;
    }
}
