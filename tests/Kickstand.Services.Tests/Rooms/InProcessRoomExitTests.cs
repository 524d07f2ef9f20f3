/*
 * Checks how InProcessRoom ends a stay, by LeaveRoom with its inactive flag or by Disconnect,
 * reading the outcome from the room's state and from its ordered Calls list.
 */
using Kickstand.Services.Rooms;

namespace Kickstand.Services.Tests.Rooms;

/// <summary>Leaving the in-process room: own objects removed, left as inactive or not, disconnected.</summary>
public class InProcessRoomExitTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingRecordsTheCallsAndEndsTheRoom(bool inactive)
    {
        var room = new InProcessRoom();
        room.Join("touchonline-1", "u1");
        room.SetLocalScore(40);
        // Must come before LeaveRoom, because the call is recorded only while in a room and takes
        // its sender, u1, from the join.
        room.RemoveOwnObjects();
        room.LeaveRoom(inactive);

        Assert.False(room.InRoom);
        Assert.Equal(0, room.LocalScore);
        Assert.Equal(inactive, room.LeftInactive);
        Assert.Contains(room.Calls, c => c.Name == nameof(InProcessRoom.RemoveOwnObjects) && c.Sender == "u1");
        // The record still names the room after InRoom has turned false, and holds the flag as a
        // number: 1 for inactive, 0 otherwise.
        Assert.Contains(room.Calls, c => c.Name == nameof(InProcessRoom.LeaveRoom) && c.Argument == (inactive ? 1 : 0) && c.Target == "touchonline-1");
    }

    [Fact]
    public void OutsideARoomRemovingAndLeavingDoNothing()
    {
        var room = new InProcessRoom();
        room.RemoveOwnObjects();
        room.LeaveRoom(true);
        Assert.Empty(room.Calls);
        Assert.False(room.LeftInactive);
    }

    [Fact]
    public void DisconnectingLeavesTheRoomFirstAndAJoinConnectsAgain()
    {
        var room = new InProcessRoom();
        room.Join("r", "u1");
        room.Disconnect();
        Assert.False(room.InRoom);
        Assert.False(room.Connected);
        Assert.Equal([nameof(InProcessRoom.Join), nameof(InProcessRoom.LeaveRoom), nameof(InProcessRoom.Disconnect)], room.Calls.Select(c => c.Name));
        room.Join("r", "u1");
        Assert.True(room.Connected);
    }
}
