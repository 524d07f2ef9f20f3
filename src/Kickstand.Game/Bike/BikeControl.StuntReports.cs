using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

// Where a stunt's result goes besides the coins: the pop-ups, the daily event and the room.
public sealed partial class BikeControl
{
    private bikespawn? spawnerCache;

    private bikespawn? Spawner()
    {
        if (spawnerCache is null || spawnerCache.IsDestroyed)
        {
            spawnerCache = bikespawn?.GetComponent<bikespawn>();
        }

        return spawnerCache;
    }

    private void PopupCoins(int amount)
    {
        if (Spawner() is { } spawner)
        {
            spawner.coins = amount;
            spawner.spawncoins();
        }
    }

    private static dailyeventtiaa? DailyEvent() =>
        SceneObject.Find(dailyeventtiaa.ObjectName)?.GetComponent<dailyeventtiaa>();

    /// <summary>The room client of this runtime.</summary>
    private static IRoom Room => RoomConnection.For(Runtime.Current);

    // Online: the payout raises the room score; a long stunt also goes out as a chat line.
    private void ReportToRoom(int amount, bool tellRoom, float metres, string what)
    {
        if (ismultiplayer != 1)
        {
            return;
        }

        var room = Room;
        if (room.InRoom)
        {
            room.AddLocalScore(amount);
        }

        if (tellRoom)
        {
            Chat("I did " + NumberFormat.Whole(metres) + what);
        }
    }

    private static void Chat(string line)
    {
        var manager = SceneObject.Find(RoomGameManager.ObjectName);
        if (manager?.GetComponent<RoomGameManager>() is not { } game)
        {
            return;
        }

        game.mymessage = line;
        manager.SendMessage("laitaviesti");
    }
}
