/*
 * Adds the player list, the chat line and the race start button to the canvas of an online track.
 * Build creates the widgets and attaches the components that drive them, joining each to its
 * widget by a field or a listener. Chat has two ways in, the Send button and the end of editing,
 * and both use the same sendmessage component.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>The online tracks' own UI on the ride canvas: the player list, the chat line with Send, and the master's race start.</summary>
public static class OnlineTrackUi
{
    public const string StartButtonName = "startbutton";
    public const string StartPlaceName = "startbuttonplace";
    public const string SendButtonName = "sendbutton";

    private static readonly Color Accent = new(0.95f, 0.55f, 0.15f);

    public static void Build(Transform canvas)
    {
        var backdrop = Backdrop("PlayerOverviewPanel", canvas, HudCorner.TopRight, new Vector2(1120f, 470f), new Vector2(300f, 200f));
        var list = Text("playerlistss", backdrop.Transform, HudCorner.TopLeft, new Vector2(150f, 100f), new Vector2(280f, 180f), "", 16, TextAnchor.UpperLeft);
        list.Font = Font.Default;
        var panel = backdrop.SceneObject.AddComponent<PlayerOverviewPanel>();
        panel.playerlistss = list;

        var field = Field(sendmessage.FieldName, canvas, new Vector2(470f, 150f), new Vector2(380f, 44f));
        field.CharacterLimit = 0;
        var send = Button(SendButtonName, canvas, HudCorner.BottomLeft, new Vector2(720f, 150f), new Vector2(100f, 44f), "Send", Accent, 18);
        // The component sits on the Send button's object. A click calls sendnow directly, while
        // the end of editing goes through OnlineKeys.Ended, which gets the sender but not the
        // typed text.
        var sender = send.SceneObject.AddComponent<sendmessage>();
        send.OnClick.AddListener(sender.sendnow);
        field.OnEndEdit.AddListener(_ => OnlineKeys.Ended(sender));

        // An empty marker holds the on-screen position, while the button itself starts at 9999,
        // far outside the layout, and so cannot be seen or clicked there.
        Place(StartPlaceName, canvas, HudCorner.Top, new Vector2(640f, 560f), new Vector2(10f, 10f));
        var start = Button(StartButtonName, canvas, HudCorner.Top, new Vector2(9999f, 9999f), new Vector2(200f, 60f), "Start race (G)", Accent, 20);
        // The camera is searched for at each click, so the button may be built before it exists;
        // if the object or its BikeCamera is missing, the click does nothing.
        start.OnClick.AddListener(() => SceneObject.Find("Main Camera")?.GetComponent<BikeCamera>()?.startraceee());
        canvas.SceneObject.AddComponent<OnlineKeys>();
    }

    /// <summary>
    /// Chat version of the lobby's input field: smaller, left-aligned text and a fixed hint. The
    /// texts ignore raycasts so that presses land on the background image.
    /// </summary>
    private static InputField Field(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var rt = Place(name, parent, HudCorner.BottomLeft, at, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = HudArt.Panel((int)size.X, (int)size.Y, 10f);
        image.Color = new Color(0.95f, 0.95f, 0.97f, 0.9f);
        var field = rt.SceneObject.AddComponent<InputField>();
        var text = RectTransform.CreateStretched("text", rt.Transform).SceneObject.AddComponent<Text>();
        text.FontSize = 18;
        text.Color = new Color(0.1f, 0.1f, 0.12f);
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        field.TextComponent = text;
        var hint = RectTransform.CreateStretched("placeholder", rt.Transform).SceneObject.AddComponent<Text>();
        hint.Value = "Chat (Y)";
        hint.FontSize = 18;
        hint.Color = new Color(0.4f, 0.4f, 0.45f);
        hint.Alignment = TextAnchor.MiddleLeft;
        hint.RaycastTarget = false;
        field.Placeholder = hint;
        return field;
    }
}
