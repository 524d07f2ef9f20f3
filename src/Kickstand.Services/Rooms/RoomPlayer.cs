using System.Globalization;

namespace Kickstand.Services.Rooms;

/// <summary>A player of the joined room as a client sees it: actor number, ids, nickname, score and properties.</summary>
public sealed class RoomPlayer
{
    public RoomPlayer(int actorNumber, string userId, string nickName)
    {
        ActorNumber = actorNumber;
        UserId = userId;
        NickName = nickName;
    }

    public int ActorNumber { get; }

    public string UserId { get; }

    public string NickName { get; internal set; }

    public int Score { get; internal set; }

    public bool IsLocal { get; internal set; }

    public Dictionary<string, RoomValue> Properties { get; } = new(StringComparer.Ordinal);

    /// <summary>The text form "#NN 'name'": the actor number in at least two digits, then the quoted nickname.</summary>
    public override string ToString() => "#" + ActorNumber.ToString("00", CultureInfo.InvariantCulture) + " '" + NickName + "'";
}
