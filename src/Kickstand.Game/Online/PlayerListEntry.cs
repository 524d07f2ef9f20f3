/*
 * Drives one player's row, from the name it is given to the ready state shown in it. Initialize
 * has to run before Start, because Start picks the colour and decides whose row this is from
 * ownerId. On the local player's row, Start publishes the starting properties and hooks up the
 * button, and each click then flips the state, redraws it and publishes it.
 */
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>
/// One player row of the joined room: colour of the player's number, nickname, and the ready toggle ("Ready?" /
/// "Ready!") on the local player's own row only.
/// </summary>
public sealed class PlayerListEntry : Behaviour
{
    public static readonly Color[] Colours =
    [
        new(0.9f, 0.3f, 0.25f), new(0.25f, 0.55f, 0.95f), new(0.3f, 0.8f, 0.35f), new(0.95f, 0.8f, 0.2f),
        new(0.7f, 0.35f, 0.9f), new(0.2f, 0.85f, 0.85f), new(0.95f, 0.55f, 0.2f), new(0.85f, 0.85f, 0.85f),
    ];

    public Text? PlayerNameText;
    public Image? PlayerColorImage;
    public Button? PlayerReadyButton;
    public Text? PlayerReadyText;
    public Image? PlayerReadyImage;

    public int ownerId;
    public bool isPlayerReady;

    public void Initialize(int playerId, string playerName)
    {
        ownerId = playerId;
        if (PlayerNameText is not null)
        {
            PlayerNameText.Value = playerName;
        }
    }

    protected override void Start()
    {
        var client = RoomConnection.ClientOf(Runtime.Current);
        if (PlayerColorImage is not null)
        {
            // Actor numbers start the palette at index 0 and wrap after eight: 1 gives (1 - 1 + 8)
            // % 8 = 0 and 9 gives 0 again. Adding the length keeps an ownerId of 0 from producing
            // a negative index; it gives 7.
            PlayerColorImage.Color = Colours[(ownerId - 1 + Colours.Length) % Colours.Length];
        }

        if (client is null || client.LocalActor != ownerId)
        {
            PlayerReadyButton?.SceneObject.SetActive(false);
            return;
        }

        client.SetLocalProperties(new Dictionary<string, RoomValue>
        {
            ["IsPlayerReady"] = RoomValue.Of(false),
            ["PlayerLives"] = RoomValue.Of(3),
        });
        client.SetLocalScore(0);
        PlayerReadyButton?.OnClick.AddListener(ToggleReady);
        SetPlayerReady(false);
    }

    private void ToggleReady()
    {
        isPlayerReady = !isPlayerReady;
        SetPlayerReady(isPlayerReady);
        var client = RoomConnection.ClientOf(Runtime.Current);
        client?.SetLocalProperty("IsPlayerReady", RoomValue.Of(isPlayerReady));
        if (client is { IsMasterClient: true })
        {
            RoomConnection.Of(Runtime.Current).Lobby?.LocalPlayerPropertiesUpdated();
        }
    }

    /// <summary>
    /// Changes the field and the visuals only; ToggleReady is what sends the new state to the room.
    /// </summary>
    public void SetPlayerReady(bool ready)
    {
        isPlayerReady = ready;
        if (PlayerReadyText is not null)
        {
            PlayerReadyText.Value = ready ? "Ready!" : "Ready?";
        }

        PlayerReadyImage?.SceneObject.SetActive(ready);
    }
}
