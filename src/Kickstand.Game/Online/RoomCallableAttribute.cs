namespace Kickstand.Game;

/// <summary>Marks a component method that a room call may run by name; no other method is reachable from the room.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RoomCallableAttribute : Attribute
{
}
