using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Keeps the map camera "mapcamera" high above the bike the riding camera follows, looking straight down with north up.
/// Between a restart's removal of the wreck and the new bike it stays where it was.
/// </summary>
public sealed class MapFollow : Behaviour
{
    /// <summary>
    /// Close over the bike: an orthographic view shows as much from any height, and the scenes' distance fog (which
    /// starts 40 m out at the least) would grey a map taken from higher up.
    /// </summary>
    public const float Height = 30f;

    private BikeCamera? riding;

    protected override void Start() => riding = SceneObject.Find("Main Camera")?.GetComponent<BikeCamera>();

    protected override void LateUpdate()
    {
        if (riding?.target is not { IsDestroyed: false } bike)
        {
            return;
        }

        var at = bike.Position;
        Transform.Position = new Vector3(at.X, at.Y + Height, at.Z);
    }
}
