namespace Kickstand.Services.Rooms;

/// <summary>
/// A room that lives in this process: one client, which is the master and owns every object, with no network. It
/// keeps a list of every call made on it, so a ride can be checked against what it told the room.
/// </summary>
public sealed class InProcessRoom : IRoom
{
    private readonly List<RoomCall> calls = new();
    private string roomName = "";

    public bool InRoom { get; private set; }

    public bool IsMasterClient => InRoom;

    public string LocalUserId { get; private set; } = "";

    public int LocalScore { get; private set; }

    /// <summary>The room joined, "" outside a room.</summary>
    public string RoomName => roomName;

    /// <summary>Every call in the order it was made (joins and leaves included).</summary>
    public IReadOnlyList<RoomCall> Calls => calls;

    /// <summary>Joins (creating) the room <paramref name="name"/> as <paramref name="userId"/> with score 0.</summary>
    public void Join(string name, string userId)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(userId);
        InRoom = true;
        roomName = name;
        LocalUserId = userId;
        LocalScore = 0;
        LeftInactive = false;
        Connected = true;
        calls.Add(new RoomCall(nameof(Join), 0, LocalScore));
    }

    public void Leave()
    {
        InRoom = false;
        roomName = "";
        LocalUserId = "";
        LocalScore = 0;
        calls.Add(new RoomCall(nameof(Leave), 0, LocalScore));
    }

    public void SetLocalScore(int score)
    {
        if (InRoom)
        {
            LocalScore = score;
        }

        calls.Add(new RoomCall(nameof(SetLocalScore), score, LocalScore));
    }

    public void AddLocalScore(int amount)
    {
        if (InRoom)
        {
            LocalScore = (int)Math.Clamp((long)LocalScore + amount, int.MinValue, int.MaxValue);
        }

        calls.Add(new RoomCall(nameof(AddLocalScore), amount, LocalScore));
    }

    /// <summary>Remote calls made in a room, each with its object and sender; the one client is also the only receiver.</summary>
    public void CallAll(string view, string method)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (InRoom)
        {
            calls.Add(new RoomCall(nameof(CallAll) + ":" + method, 0, LocalScore, view, LocalUserId));
        }
    }

    /// <summary>The player left the room last as an inactive player (kept listed), until the next join.</summary>
    public bool LeftInactive { get; private set; }

    /// <summary>False after <see cref="Disconnect"/> until the next join.</summary>
    public bool Connected { get; private set; } = true;

    public void RemoveOwnObjects()
    {
        if (InRoom)
        {
            calls.Add(new RoomCall(nameof(RemoveOwnObjects), 0, LocalScore, "", LocalUserId));
        }
    }

    public void LeaveRoom(bool becomeInactive)
    {
        if (!InRoom)
        {
            return;
        }

        calls.Add(new RoomCall(nameof(LeaveRoom), becomeInactive ? 1 : 0, LocalScore, roomName, LocalUserId));
        LeftInactive = becomeInactive;
        InRoom = false;
        roomName = "";
        LocalUserId = "";
        LocalScore = 0;
    }

    public void Disconnect()
    {
        if (InRoom)
        {
            LeaveRoom(becomeInactive: false);
        }

        Connected = false;
        calls.Add(new RoomCall(nameof(Disconnect), 0, LocalScore));
    }
}
