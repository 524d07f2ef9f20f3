/*
 * Keeps one row per player of the joined room in playerListEntries, keyed by actor number, and
 * decides when the start button shows. OnJoinedRoom builds the rows; the enter, leave and property
 * callbacks then change single rows and work out the button again from the client's player list.
 * LayOutRows places these rows and those of the room list.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

public sealed partial class LobbyMainPanel
{
    public override void OnJoinedRoom()
    {
        SetActivePanel(InsideRoomPanel?.Name ?? "");
        // Made on the first join and only emptied on leaving, which is why the other callbacks
        // allow for null.
        playerListEntries ??= new();
        var client = Client!;
        foreach (var p in client.PlayerList)
        {
            AddRow(p);
        }

        ShowStartButton();
        client.SetLocalProperty("PlayerLoadedLevel", RoomValue.Of(false));
    }

    public override void OnLeftRoom()
    {
        SetActivePanel(SelectionPanel?.Name ?? "");
        foreach (var row in playerListEntries?.Values ?? Enumerable.Empty<SceneObject>())
        {
            SceneObject.Destroy(row);
            // Unparented as well as destroyed, so the panel does not hold the old row as a child,
            // whenever the destroy takes effect.
            row.Transform.SetParent(null, keepWorld: false);
        }

        playerListEntries?.Clear();
    }

    public override void OnPlayerEnteredRoom(RoomPlayer player)
    {
        AddRow(player);
        ShowStartButton();
    }

    public override void OnPlayerLeftRoom(RoomPlayer player)
    {
        if (playerListEntries?.Remove(player.ActorNumber, out var row) == true)
        {
            SceneObject.Destroy(row);
            row.Transform.SetParent(null, keepWorld: false);
            // Closes the gap the removed row left; nothing moves if the rows object is not found.
            LayOutRows(InsideRoomPanel?.Transform.Find(LobbyScene.PlayerRowsName)?.SceneObject, playerListEntries.Values);
        }

        ShowStartButton();
    }

    public override void OnMasterClientSwitched(RoomPlayer master)
    {
        // Mastership alone can turn CheckPlayersReady true, with no player or property change to
        // trigger it, so the new master has to test again.
        if (Client is { } client && client.LocalActor == master.ActorNumber)
        {
            ShowStartButton();
        }
    }

    public override void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, RoomValue> changed)
    {
        // The row changes only if this update carries "IsPlayerReady"; the button is worked out
        // again for any property.
        if (playerListEntries is not null && playerListEntries.TryGetValue(player.ActorNumber, out var row)
            && changed.TryGetValue("IsPlayerReady", out var ready))
        {
            row.GetComponent<PlayerListEntry>()?.SetPlayerReady(ready.Bool);
        }

        ShowStartButton();
    }

    private void AddRow(RoomPlayer p)
    {
        // The duplicate test comes before Instantiate, so a player who already has a row does not
        // leave a stray second object.
        if (playerListEntries is null || playerListEntries.ContainsKey(p.ActorNumber) || Templates.Instantiate(PlayerListEntryTemplate) is not { } row)
        {
            return;
        }

        var rows = InsideRoomPanel?.Transform.Find(LobbyScene.PlayerRowsName) ?? InsideRoomPanel?.Transform;
        row.Transform.SetParent(rows, keepWorld: false);
        row.Transform.LocalScale = Vector3.One;
        var entry = row.GetComponent<PlayerListEntry>();
        entry?.Initialize(p.ActorNumber, p.NickName);
        // Players may have been ready before this client joined; their stored property is applied
        // now, as no update need follow.
        if (entry is not null && p.Properties.TryGetValue("IsPlayerReady", out var ready))
        {
            entry.SetPlayerReady(ready.Bool);
        }

        playerListEntries[p.ActorNumber] = row;
        LayOutRows(rows?.SceneObject, playerListEntries.Values);
    }

    /// <summary>The master's start button shows only while every player is ready.</summary>
    private void ShowStartButton() => StartGameButton?.SceneObject.SetActive(CheckPlayersReady());

    /// <summary>
    /// False without a client or when this player is not the master. A player who has not yet set
    /// "IsPlayerReady" counts as not ready.
    /// </summary>
    public bool CheckPlayersReady()
    {
        var client = Client;
        if (client is not { IsMasterClient: true })
        {
            return false;
        }

        foreach (var p in client.PlayerList)
        {
            if (!p.Properties.TryGetValue("IsPlayerReady", out var ready) || !ready.Bool)
            {
                return false;
            }
        }

        return true;
    }

    // Rows stack downwards from the top of their parent, one row height apart.
    private static void LayOutRows(SceneObject? parent, IEnumerable<SceneObject> rows)
    {
        if (parent is null)
        {
            return;
        }

        // Offsets run downwards as negative values: three rows 60 high land at 0, -68 and -136.
        // Sibling order is used because a dictionary promises no order after removals. Rows
        // without a RectTransform take no space.
        var y = 0f;
        foreach (var row in rows.OrderBy(r => r.Transform.GetSiblingIndex()))
        {
            if (row.GetComponent<RectTransform>() is { } rt)
            {
                rt.AnchoredPosition = new Vector2(0f, y);
                y -= rt.SizeDelta.Y + 8f;
            }
        }
    }
}
