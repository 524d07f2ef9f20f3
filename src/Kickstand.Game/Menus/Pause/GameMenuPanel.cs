using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The in-ride menu "gamemenu": a dimmed screen that catches every press meant for the riding controls; at child 0 the
/// pause group (title and the resume button "resumebutton", the menu button's close 11), which the crash hides; outside it the message
/// "menutextia1", the restart button "restart" with its label "menurestarttext", the reward text "menuinfoa", and a row
/// of the garage, steering and gearbox buttons. It waits off screen at <see cref="RidePause.HiddenPosition"/>; the pause
/// and the crash move it to (0, 0, 0).
/// </summary>
public static class GameMenuPanel
{
    public const string ResumeButtonName = "resumebutton";
    public const string GarageButtonName = "garagebutton";
    public const string ControlsButtonName = "controlsbutton";
    public const string GearsButtonName = "gearsbutton";

    public static readonly Color ResumeColor = new(0.2f, 0.65f, 0.3f);
    public static readonly Color RestartColor = new(0.9f, 0.45f, 0.1f);
    public static readonly Color RowColor = new(0.3f, 0.4f, 0.6f);

    /// <summary>Adds the menu to <paramref name="canvas"/> (the riding UI's canvas) and returns it.</summary>
    public static SceneObject Build(Transform canvas)
    {
        var menu = RectTransform.Create(RidePause.MenuName, canvas, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        var shade = menu.SceneObject.AddComponent<Image>();
        shade.Color = new Color(0f, 0f, 0f, 0.55f);
        menu.SceneObject.AddComponent<PausedSounds>();

        var box = RectTransform.Create("pausebox", menu.Transform, Vector2.Zero, new Vector2(420f, 190f));
        box.Transform.LocalPosition = new Vector3(0f, 175f, 0f);
        var boxImage = box.SceneObject.AddComponent<Image>();
        boxImage.Sprite = HudArt.Panel(420, 190, 36f);
        boxImage.Color = new Color(0.08f, 0.09f, 0.12f, 0.92f);
        At(Text("pausetitle", box.Transform, HudCorner.Top, Vector2.Zero, new Vector2(380f, 60f), "Paused", 44), 0f, 45f);
        var resume = Button(ResumeButtonName, box.Transform, HudCorner.Top, Vector2.Zero, new Vector2(260f, 84f), "Resume", ResumeColor, 32);
        At(resume, 0f, -40f);
        showoptions2.Bind(resume, 11, close: true);

        var result = Text("menutextia1", menu.Transform, HudCorner.Top, Vector2.Zero, new Vector2(900f, 50f), "", 36);
        At(result, 0f, 250f);
        var pauseBox = menu.SceneObject.AddComponent<PauseBox>();
        pauseBox.box = box.SceneObject;
        pauseBox.result = result;
        At(Text("menuinfoa", menu.Transform, HudCorner.Top, Vector2.Zero, new Vector2(900f, 80f), "", 34), 0f, 112f);

        var restartButton = Button(restart.ObjectName, menu.Transform, HudCorner.Top, Vector2.Zero, new Vector2(320f, 110f), "", RestartColor);
        At(restartButton, 0f, 5f);
        Label(restartButton.Transform, "menurestarttext", GoalRewards.Restart, 36);
        var restarter = restartButton.SceneObject.AddComponent<restart>();
        WhenShown(restartButton, restarter.restartnew);

        var menuComponent = menu.SceneObject.AddComponent<gamemenu>();
        menuComponent.buttons = Settings.GetInt("isbuttonson");
        menuComponent.gears = Settings.GetInt("gearss");
        Row(menu.Transform, GarageButtonName, -300f, "Garage", menuComponent.togaragee);
        Row(menu.Transform, ControlsButtonName, 0f, menuComponent.buttons == 1 ? "Steering:\nTilt" : "Steering:\nButtons", menuComponent.changecontrols);
        Row(menu.Transform, GearsButtonName, 300f, menuComponent.gears == 1 ? "Gears:\nAuto" : "Gears:\nManual", menuComponent.changegears);

        menu.Transform.LocalPosition = RidePause.HiddenPosition;
        return menu.SceneObject;
    }

    private static void Row(Transform menu, string name, float x, string label, Action click)
    {
        var button = Button(name, menu, HudCorner.Top, Vector2.Zero, new Vector2(250f, 84f), label, RowColor, 24);
        At(button, x, -160f);
        WhenShown(button, click);
    }

    // The menu's keys press its buttons wherever the menu is, so a click counts only while the menu is on screen.
    private static void WhenShown(Button button, Action click) => button.OnClick.AddListener(() =>
    {
        if (OnScreen(button.Transform))
        {
            click();
        }
    });

    /// <summary>Whether a widget of the menu stands on the screen rather than parked with the menu far away.</summary>
    public static bool OnScreen(Transform widget)
    {
        var size = widget.Root.GetComponent<Canvas>()?.Size ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var p = widget.Position;
        return p.X > 0f && p.X < size.X && p.Y > 0f && p.Y < size.Y;
    }

    private static void At(Component c, float x, float y) => c.Transform.LocalPosition = new Vector3(x, y, 0f);
}
