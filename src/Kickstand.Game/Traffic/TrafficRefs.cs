using System.Diagnostics.CodeAnalysis;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The traffic world's shared look-ups: whether a reference still points at something (a destroyed object counts as
/// none) and the player look-up every traffic component runs 2 s after its creation.
/// </summary>
public static class TrafficRefs
{
    /// <summary>Seconds from creation to the player look-up.</summary>
    public const float PlayerLookupDelay = 2f;

    public static bool IsSet([NotNullWhen(true)] Component? reference) => reference is { IsDestroyed: false };

    public static bool IsSet([NotNullWhen(true)] SceneObject? reference) => reference is { IsDestroyed: false };

    /// <summary>The first object tagged "player", else the first tagged "police"; null when neither exists.</summary>
    public static Transform? FindPlayer() => (SceneObject.FindWithTag("player") ?? SceneObject.FindWithTag("police"))?.Transform;

    /// <summary>
    /// Whether <paramref name="o"/> is a ride bike of the traffic world (tagged "player" or "police"). Traffic takes it
    /// as blocker wherever it lies ahead in the sensor: closer than the usual minimum, a vehicle would push it along.
    /// </summary>
    public static bool IsRideBike(SceneObject o) => o.Tag is "player" or "police";

    /// <summary>The object named "spawnplace", the player reference until the look-up finds the bike.</summary>
    public static Transform? SpawnPlace() => SceneObject.Find("spawnplace")?.Transform;
}
