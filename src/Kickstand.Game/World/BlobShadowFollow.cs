using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Keeps a vehicle's blob shadow flat on the ground under it while the vehicle pitches and rolls (a wheelie would
/// otherwise stand the disc up): a fixed drop below the parent's origin, turned only with the parent's heading.
/// </summary>
public sealed class BlobShadowFollow : Behaviour
{
    /// <summary>Metres from the parent's origin down to the ground it stands on.</summary>
    public float drop;

    protected override void LateUpdate()
    {
        if (Transform.Parent is not { } parent)
        {
            return;
        }

        var p = parent.Position;
        Transform.Position = new System.Numerics.Vector3(p.X, p.Y - drop, p.Z);
        Transform.Rotation = Rot.Euler(90f, parent.EulerAngles.Y, 0f);
    }
}
