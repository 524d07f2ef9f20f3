/*
 * Exercises InProcessRoom as a room with one client, which is its own master. Each test makes its
 * own room, calls it directly and checks its state, its Calls list or both. The score and the
 * master role need a Join first, but recording does not follow one rule: score calls are logged
 * even outside a room, while remote calls are not.
 */
using Kickstand.Services.Rooms;

namespace Kickstand.Services.Tests.Rooms;

public class InProcessRoomTests
{
    [Fact]
    public void OutsideARoomTheScoreStaysZeroButEveryCallIsRecorded()
    {
        var room = new InProcessRoom();
        room.AddLocalScore(50);
        room.SetLocalScore(7);
        Assert.False(room.InRoom);
        Assert.False(room.IsMasterClient);
        Assert.Equal(0, room.LocalScore);
        Assert.Equal([new RoomCall("AddLocalScore", 50, 0), new RoomCall("SetLocalScore", 7, 0)], room.Calls);
    }

    [Fact]
    public void TheOneClientIsMasterAndKeepsItsScoreUntilItLeaves()
    {
        var room = new InProcessRoom();
        room.Join("x2t-room", "player-1");
        room.AddLocalScore(72);
        room.AddLocalScore(150);
        Assert.True(room.IsMasterClient);
        Assert.Equal(("x2t-room", "player-1", 222), (room.RoomName, room.LocalUserId, room.LocalScore));
        room.SetLocalScore(0);
        Assert.Equal(0, room.LocalScore);
        room.Leave();
        Assert.Equal(("", "", false), (room.RoomName, room.LocalUserId, room.InRoom));
        Assert.Equal(["Join", "AddLocalScore", "AddLocalScore", "SetLocalScore", "Leave"], room.Calls.Select(c => c.Name));
    }

    /// <summary>
    /// The sum is clamped instead of wrapping: int.MaxValue - 5 plus 100 passes the top and stays
    /// at int.MaxValue, and the second row mirrors it at int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    public void AddingStopsAtTheIntRange(int start, int amount, int expected)
    {
        var room = new InProcessRoom();
        room.Join("x1t-room", "p");
        room.SetLocalScore(start);
        room.AddLocalScore(amount);
        Assert.Equal(expected, room.LocalScore);
    }

    [Theory]
    [InlineData("", "p")]
    [InlineData("x1t-room", "")]
    public void AJoinWithoutANameOrUserIsRefused(string name, string user)
    {
        var room = new InProcessRoom();
        // Assert.Throws accepts only this exact type, so a derived exception such as
        // ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => room.Join(name, user));
        Assert.False(room.InRoom);
    }

    [Fact]
    public void ARemoteCallCarriesItsObjectAndSenderAndNeedsARoom()
    {
        var room = new InProcessRoom();
        room.CallAll("policecarmulti", "poliisikaato");
        Assert.Empty(room.Calls);
        room.Join("x1t-room", "rider-7");
        room.CallAll("policecarmulti", "poliisikaato");
        Assert.Equal(new RoomCall("CallAll:poliisikaato", 0, 0, "policecarmulti", "rider-7"), room.Calls[^1]);
    }
}
