using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The bike shop's and the parking hall's controls: category tabs and arrows in child 1 of "garageparent", the hall's
/// arrows and title in child 2, the shared action button "buybike", the sell button, the play check on "gotoplay",
/// and the shop window's picture cycle and home-page panel.
/// </summary>
public static class ShopUi
{
    public static readonly string[] Categories = ["Mopeds", "Light bikes", "Big bikes"];

    /// <summary>Adds the controls once the menus have built their panels and buttons.</summary>
    public static void Build()
    {
        var parent = SceneObject.Find("garageparent")!.Transform;
        ShopControls(parent.GetChild(1));
        Sign(parent.GetChild(1));
        HallControls(parent.GetChild(2));

        SceneObject.Find("buybike")!.GetComponent<Button>()!.OnClick.AddListener(() => Garage()?.ostanappia());
        var sell = SceneObject.Find("sellmenu")!.GetComponent<sellmenu>()!;
        SceneObject.Find("sellnowbutton")!.GetComponent<Button>()!.OnClick.AddListener(sell.sellbike);

        // The play button runs the menus' play action only when the part check opened the level window.
        var play = SceneObject.Find("gotoplay")!.GetComponent<Button>()!;
        var menu = play.GetComponent<showoptions2>()!;
        play.OnClick.RemoveAllListeners();
        play.OnClick.AddListener(() =>
        {
            if (Garage()?.tarkastakuntoo() == true)
            {
                menu.showopti();
            }
        });

        ShopWindow(SceneObject.Find("bikeshopwindow")!.Transform);
    }

    private static void ShopControls(Transform controls)
    {
        for (var i = 0; i < Categories.Length; i++)
        {
            var category = i;
            var tab = Button(Keys.Join("shopcategory", i + 1), controls, HudCorner.Bottom, new Vector2(460f + (i * 180f), 52f), new Vector2(170f, 60f), Categories[i], i == 0 ? GarageUi.Accent : GarageUi.Plain, 20);
            tab.OnClick.AddListener(() =>
            {
                if (Garage() is { } garage)
                {
                    switch (category)
                    {
                        case 0: garage.mopoiksi(); break;
                        case 1: garage.mopoiksi2(); break;
                        default: garage.mopoiksi3(); break;
                    }
                }
            });
        }

        var previous = IconButton("shopprevious", controls, HudCorner.BottomLeft, new Vector2(340f, 400f), 84f, HudArt.Arrow(-1), GarageUi.Plain);
        previous.OnClick.AddListener(() => Garage()?.prevkauppamopo());
        var next = IconButton("shopnext", controls, HudCorner.BottomRight, new Vector2(940f, 400f), 84f, HudArt.Arrow(1), GarageUi.Plain);
        next.OnClick.AddListener(() => Garage()?.nextkauppamopo());
    }

    private static void HallControls(Transform controls)
    {
        var title = Text("halltitle", controls, HudCorner.TopRight, new Vector2(1080f, 560f), new Vector2(320f, 40f), "Parking hall", 28);
        title.Color = Color.White;
        var previous = IconButton("hallprevious", controls, HudCorner.BottomLeft, new Vector2(340f, 400f), 84f, HudArt.Arrow(-1), GarageUi.Plain);
        previous.OnClick.AddListener(() => Garage()?.prevvarastomopo());
        var next = IconButton("hallnext", controls, HudCorner.BottomRight, new Vector2(940f, 400f), 84f, HudArt.Arrow(1), GarageUi.Plain);
        next.OnClick.AddListener(() => Garage()?.seuraavavarastomopo());

        // The hall closes like the shop: the bays are cleared and the garage's bike comes back in its colours.
        if (controls.Find("closeparkinghall")?.GetComponent<showoptions2>() is { } close)
        {
            close.shownumber = 22;
        }
    }

    // The shop's cycling sign over the category tabs.
    private static void Sign(Transform controls)
    {
        var sign = Place("shopsign", controls, HudCorner.Bottom, new Vector2(640f, 122f), new Vector2(220f, 40f)).SceneObject.AddComponent<Image>();
        sign.RaycastTarget = false;
        var cycle = sign.SceneObject.AddComponent<imagechange>();
        cycle.kuva1 = ShopArt.Sign(0);
        cycle.kuva2 = ShopArt.Sign(1);
        cycle.kuva3 = ShopArt.Sign(2);
        cycle.kuva4 = ShopArt.Sign(2);
        sign.Sprite = cycle.kuva1;
        Label(sign.Transform, "shopsigntext", "New bikes every day", 17, new Color(0.1f, 0.08f, 0.05f));
    }

    // The home-page panel of the shop and hall window.
    private static void ShopWindow(Transform window)
    {

        var promo = Place("ridermainos", window, HudCorner.BottomRight, new Vector2(1130f, 60f), new Vector2(260f, 76f));
        var box = promo.SceneObject.AddComponent<Image>();
        box.Sprite = HudArt.Panel(260, 76, 18f);
        box.Color = GarageMenus.PanelBox;
        var panel = promo.SceneObject.AddComponent<ridermainos>();
        var visit = Button("ridermainoslink", promo.Transform, HudCorner.BottomLeft, new Vector2(85f, 38f), new Vector2(150f, 52f), "Our site", GarageUi.Accent, 18);
        visit.OnClick.AddListener(panel.openaddress);
        var close = Button("ridermainosclose", promo.Transform, HudCorner.BottomLeft, new Vector2(215f, 38f), new Vector2(70f, 52f), "X", GarageMenus.CloseColor, 18);
        close.OnClick.AddListener(panel.closee);
    }

    private static rendercamera? Garage() => SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>();
}
