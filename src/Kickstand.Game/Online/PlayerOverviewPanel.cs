/*
 * Shows the room's players in one text: Start appends the bare nicknames in list order, and from 5
 * s on the repeating updatelisttt replaces the whole text with scored lines.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The in-room player list: one line a player, "(Score:N) nickname", rebuilt every 5 s.</summary>
public sealed class PlayerOverviewPanel : Behaviour
{
    public Text? playerlistss;

    protected override void Start()
    {
        if (playerlistss is not null && RoomConnection.ClientOf(Runtime.Current) is { } client)
        {
            foreach (var p in client.PlayerList)
            {
                playerlistss.Value += "\n" + p.NickName;
            }
        }

        InvokeRepeating(nameof(updatelisttt), 5f, 5f);
    }

    public void updatelisttt()
    {
        if (playerlistss is null)
        {
            return;
        }

        var text = "";
        if (RoomConnection.ClientOf(Runtime.Current) is { } client)
        {
            foreach (var p in client.PlayerList)
            {
                // Each line goes in front of the text so far, so players A and B come out with B
                // on top. Without a client the text ends up empty.
                text = "(Score:" + p.Score.ToString(System.Globalization.CultureInfo.InvariantCulture) + ") " + p.NickName + "\n" + text;
            }
        }

        playerlistss.Value = text;
    }
}
