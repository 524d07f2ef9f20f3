using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>The garage's "Online" button with its component `gotoonline`, and the text "onlineunlocktext" beside it.</summary>
public static class OnlineButton
{
    public const string Name = "onlinebutton";

    public static void Build(Transform canvas)
    {
        var button = Button(Name, canvas, HudCorner.TopLeft, new Vector2(90f, 600f), new Vector2(150f, 56f), "Online", new Color(0.2f, 0.55f, 0.95f), 24);
        var go = button.SceneObject.AddComponent<gotoonline>();
        button.OnClick.AddListener(go.gonow);
        Text("onlineunlocktext", canvas, HudCorner.TopLeft, new Vector2(90f, 560f), new Vector2(200f, 30f), "", 16);
    }
}
