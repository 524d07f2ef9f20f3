/*
 * Registers the lobby with the runtime and builds its scene from code. Register passes Build and
 * the two row factories as delegates, so registering creates no objects by itself. Build first
 * makes the camera, the canvas and the LobbyMainPanel component, then fills that component's
 * fields with the panels, wires the buttons and finally selects the login panel. That order
 * matters, since the wiring and the panel choice both work on what the earlier steps created. The
 * helpers at the end give panels, input fields and buttons a common look.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// Scene 4, "lobby": the login, selection, create, join-random, room-list and inside-room panels of
/// <see cref="LobbyMainPanel"/>, the track picker, the police toggle, the way back to the garage and the status line.
/// </summary>
public static partial class LobbyScene
{
    public const int BuildIndex = 4;
    public const string Name = "lobby";
    /// <summary>
    /// These two are lookup keys for the template registry. The objects the factories create are
    /// named without the "Online/" prefix.
    /// </summary>
    public const string RoomRowTemplate = "Online/RoomListEntry";
    public const string PlayerRowTemplate = "Online/PlayerListEntry";
    public const string PlayerRowsName = "playerrows";

    private static readonly Color Accent = new(0.2f, 0.55f, 0.95f);
    private static readonly Color Plain = new(0.35f, 0.38f, 0.45f);

    public static void Register(Runtime rt)
    {
        rt.SceneCatalog.Register(BuildIndex, Name, Build);
        rt.Templates.Register(RoomRowTemplate, RoomRow);
        rt.Templates.Register(PlayerRowTemplate, PlayerRow);
    }

    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = new Color(0.1f, 0.12f, 0.18f);
        cameraObject.AddComponent<AudioListener>();

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = RectTransform.CreateStretched("LobbyPanel", canvas.Transform);
        var lobby = root.SceneObject.AddComponent<LobbyMainPanel>();
        root.SceneObject.AddComponent<multiplayerlobby>();
        // Made before Selection, which takes it as an argument. The object name matters too,
        // because the login panel's garage button finds the menu by it.
        var menu = new SceneObject("gamemenu").AddComponent<gamemenu>();
        Text("lobbytitle", root.Transform, HudCorner.Top, new Vector2(640f, 665f), new Vector2(600f, 60f), "Online", 40);

        lobby.LoginPanel = Login(root.Transform);
        lobby.SelectionPanel = Selection(root.Transform, menu);
        lobby.CreateRoomPanel = Create(root.Transform, lobby);
        lobby.JoinRandomRoomPanel = Panel(root.Transform, "JoinRandomRoomPanel");
        Text("joiningtext", lobby.JoinRandomRoomPanel.Transform, HudCorner.Top, new Vector2(640f, 400f), new Vector2(600f, 50f), "Joining a random room…", 28);
        lobby.RoomListPanel = RoomList(root.Transform, lobby);
        // The name must match the one RoomList gives its container; if it does not, the
        // null-forgiving access throws here.
        lobby.RoomListContent = lobby.RoomListPanel.Transform.Find("RoomListContent")!.SceneObject;
        lobby.InsideRoomPanel = Inside(root.Transform, lobby);
        lobby.StartGameButton = lobby.InsideRoomPanel.Transform.Find("StartGameButton")!.GetComponent<Button>();
        // The fields rata2 to rata5 take picture indices 1 to 4. Index 0 is not passed, but
        // RoomRow uses it as a row's starting picture.
        lobby.rata2 = TrackPictures.Of(1);
        lobby.rata3 = TrackPictures.Of(2);
        lobby.rata4 = TrackPictures.Of(3);
        lobby.rata5 = TrackPictures.Of(4);
        Wire(lobby);

        // Its parent is the root and not one of the panels, so the line does not depend on which
        // panel is active.
        var status = Text(LobbyMainPanel.StatusName, root.Transform, HudCorner.BottomLeft, new Vector2(220f, 24f), new Vector2(420f, 30f), "", 16, TextAnchor.MiddleLeft);
        status.Font = Font.Default;
        // Comes last, when every panel field has been filled and the buttons have been found by
        // name.
        lobby.SetActivePanel("LoginPanel");
    }

    /// <summary>
    /// The backdrop is the panel's first child, so widgets added by the builders follow it in child
    /// order.
    /// </summary>
    private static SceneObject Panel(Transform parent, string name)
    {
        var panel = RectTransform.CreateStretched(name, parent).SceneObject;
        Backdrop(name + "backdrop", panel.Transform, HudCorner.Top, new Vector2(640f, 360f), new Vector2(900f, 520f));
        return panel;
    }

    /// <summary>
    /// Puts the background image and the InputField on one object with two stretched texts beneath
    /// it, one for typed text and one for the hint. Neither text is a raycast target, so a press
    /// reaches the background image instead of stopping at a text.
    /// </summary>
    internal static InputField Field(string name, Transform parent, Vector2 at, Vector2 size, string hint)
    {
        var rt = Place(name, parent, HudCorner.BottomLeft, at, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = HudArt.Panel((int)size.X, (int)size.Y, 12f);
        image.Color = new Color(0.95f, 0.95f, 0.97f, 1f);
        var field = rt.SceneObject.AddComponent<InputField>();
        var text = RectTransform.CreateStretched("text", rt.Transform).SceneObject.AddComponent<Text>();
        text.FontSize = 24;
        text.Color = new Color(0.1f, 0.1f, 0.12f);
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        field.TextComponent = text;
        var placeholder = RectTransform.CreateStretched("placeholder", rt.Transform).SceneObject.AddComponent<Text>();
        placeholder.Value = hint;
        placeholder.FontSize = 22;
        placeholder.Color = new Color(0.45f, 0.45f, 0.5f);
        placeholder.Alignment = TextAnchor.MiddleCenter;
        placeholder.RaycastTarget = false;
        field.Placeholder = placeholder;
        return field;
    }

    private static Button Wide(string name, Transform parent, Vector2 at, string label, Color accent, float width = 300f) =>
        Button(name, parent, HudCorner.BottomLeft, at, new Vector2(width, 60f), label, accent, 24);
}
