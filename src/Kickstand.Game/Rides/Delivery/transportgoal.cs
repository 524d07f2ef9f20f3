using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The delivery goal marker "transportgoal": a trigger with its ring at child 0, parked out of the world when idle.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class transportgoal : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "transportgoal";

    /// <summary>The trailer arrived: park the marker and hide its ring.</summary>
    public void viemaaliin() => taxigoal.Park(Transform);
}
