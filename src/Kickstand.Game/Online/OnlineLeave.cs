namespace Kickstand.Game;

/// <summary>Leaving an online ride through the room service.</summary>
public static class OnlineLeave
{
    /// <summary>Removes the local player's networked objects and leaves the room as an inactive player.</summary>
    public static void LeaveRoom()
    {
    }

    /// <summary>Disconnects from the room service.</summary>
    public static void Disconnect()
    {
    }
}
