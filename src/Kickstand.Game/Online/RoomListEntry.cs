/*
 * Shows one room in the lobby list and joins it on a click. Start hooks the button to Join, which
 * uses the name that Initialize stored, so a row has to be initialized before its click means
 * anything.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>One row of the lobby's room list: the name without its track prefix, "2 / 8" and a Join button.</summary>
public sealed class RoomListEntry : Behaviour
{
    public Text? RoomNameText;
    public Text? RoomPlayersText;
    public Button? JoinRoomButton;
    public string roomName = "";

    protected override void Start() => JoinRoomButton?.OnClick.AddListener(Join);

    public void Initialize(string name, byte currentPlayers, byte maxPlayers)
    {
        // Join needs the full name, so it is stored untouched and only the label is shortened:
        // "x2t-Evening" is shown as "Evening" but joined as "x2t-Evening".
        roomName = name;
        if (RoomNameText is not null)
        {
            RoomNameText.Value = name.Replace("x1t-", "", StringComparison.Ordinal).Replace("x2t-", "", StringComparison.Ordinal)
                .Replace("x3t-", "", StringComparison.Ordinal).Replace("x4t-", "", StringComparison.Ordinal);
        }

        if (RoomPlayersText is not null)
        {
            RoomPlayersText.Value = currentPlayers.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + maxPlayers.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void Join()
    {
        // Without a room client the click does nothing.
        var client = RoomConnection.ClientOf(Runtime.Current);
        if (client is null)
        {
            return;
        }

        if (client.InLobby)
        {
            client.LeaveLobby();
        }

        client.JoinRoom(roomName);
    }
}
