using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The taxi goal marker "taxigoal": a trigger with the glowing ring at child 0, parked out of the world when idle.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class taxigoal : Behaviour
#pragma warning restore CS8981
{
    /// <summary>Where an idle marker waits, far out of every scene.</summary>
    public static readonly Vector3 Parked = new(-9990f, -9990f, -9990f);

    /// <summary>The passenger is delivered: park the marker and hide its ring.</summary>
    public void viemaaliin() => Park(Transform);

    public static void Park(Transform marker)
    {
        marker.Position = Parked;
        if (marker.ChildCount > 0)
        {
            marker.GetChild(0).SceneObject.SetActive(false);
        }
    }
}
