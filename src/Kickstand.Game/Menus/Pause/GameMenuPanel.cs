using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// A stand-in for the in-ride menu "gamemenu" until the restart-and-menu screens exist: a dimmed screen that catches
/// every press meant for the riding controls, and at child 0 a box with a resume button ("resumebutton", the menu
/// button's close 11). It waits
/// off screen at <see cref="RidePause.HiddenPosition"/>; the pause moves it to (0, 0, 0).
/// </summary>
public static class GameMenuPanel
{
    public const string ResumeButtonName = "resumebutton";

    public static readonly Color ResumeColor = new(0.2f, 0.65f, 0.3f);

    /// <summary>Adds the panel to <paramref name="canvas"/> (the riding UI's canvas) and returns it.</summary>
    public static SceneObject Build(Transform canvas)
    {
        var menu = RectTransform.Create(RidePause.MenuName, canvas, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        var shade = menu.SceneObject.AddComponent<Image>();
        shade.Color = new Color(0f, 0f, 0f, 0.55f);
        menu.SceneObject.AddComponent<PausedSounds>();

        var box = RectTransform.Create("pausebox", menu.Transform, Vector2.Zero, new Vector2(420f, 260f));
        var boxImage = box.SceneObject.AddComponent<Image>();
        boxImage.Sprite = HudArt.Panel(420, 260, 36f);
        boxImage.Color = new Color(0.08f, 0.09f, 0.12f, 0.92f);
        var title = Text("pausetitle", box.Transform, HudCorner.Top, new Vector2(640f, 650f), new Vector2(380f, 60f), "Paused", 44);
        title.Transform.LocalPosition = new Vector3(0f, 62f, 0f);
        var resume = Button(ResumeButtonName, box.Transform, HudCorner.Top, new Vector2(640f, 560f), new Vector2(260f, 84f), "Resume", ResumeColor, 32);
        resume.Transform.LocalPosition = new Vector3(0f, -48f, 0f);
        showoptions2.Bind(resume, 11, close: true);

        menu.Transform.LocalPosition = RidePause.HiddenPosition;
        return menu.SceneObject;
    }
}
