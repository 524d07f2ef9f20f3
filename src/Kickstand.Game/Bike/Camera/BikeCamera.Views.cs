using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeCamera
{
    private static readonly Vector3 Back = new(0f, 0f, -1f);

    private void PlaceByView()
    {
        var bike = target!;
        switch (Switch)
        {
            case 0 or 5:
                Chase(bike);
                break;
            case 1:
                AnchorView(bike);
                break;
            case 2:
                // The helmet rule overwrites this at once; the blend still nudges the yaw the follow starts from.
                if (Anchor(1) is { } helmetPoint)
                {
                    Transform.Position = helmetPoint.Position;
                    Transform.Rotation = Blend(Transform.Rotation, helmetPoint.Rotation, GameTime.Delta * 5f);
                }

                Helmet(bike);
                break;
            case 6:
                Helmet(bike);
                break;
            case 3:
                CloseFollow(bike);
                break;
            case 4:
                Handlebar();
                break;
        }
    }

    private void Chase(Transform bike)
    {
        var yaw = FollowYaw(bike);
        var pivot = bike.Position + new Vector3(0f, height, 0f);
        var d = AdjustLineOfSight(pivot, direction);
        Face(yaw);
        Transform.Position = pivot + (direction * d);
    }

    // The camera takes the anchor's place, then the anchor rises to 2 m above the bike, so the camera follows it a frame later.
    private void AnchorView(Transform bike)
    {
        if (Anchor(0) is not { } anchor)
        {
            return;
        }

        Transform.Position = anchor.Position;
        var a = anchor.Position;
        anchor.Position = new Vector3(a.X, bike.Position.Y + 2f, a.Z);
        var look = bike.Position - Transform.Position + new Vector3(0f, 1f, 0f);
        if (look.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Rot.LookRotation(look);
        }
    }

    private void Helmet(Transform bike)
    {
        var yaw = FollowYaw(bike);
        var d = AdjustLineOfSight(bike.Position + new Vector3(0f, height, 0f), direction);
        if (Anchor(1) is { } helmetPoint)
        {
            Transform.Position = helmetPoint.Position + new Vector3(0f, height, 0f) + (direction * d);
        }

        Face(yaw);
        CameraViews.AdaptHelmet(bikeScript?.Wheelie ?? 0f, ref Angle, ref distance, ref height);
    }

    private void CloseFollow(Transform bike)
    {
        var yaw = FollowYaw(bike);
        Face(yaw);

        // The ray is cast as in the other chase views, but this view keeps its fixed two metres.
        AdjustLineOfSight(bike.Position + new Vector3(0f, height, 0f), direction);
        Transform.Position = bike.Position + new Vector3(0f, 0f, 1f) + (direction * 2f);
    }

    private void Handlebar()
    {
        if (Anchor(2) is not { } mount)
        {
            return;
        }

        mount.LocalEulerAngles = new Vector3(CameraViews.HandlebarPitch(bikeScript?.Wheelie ?? 0f), 0f, 0f);
        Transform.Position = mount.Position;
        Transform.Rotation = Blend(Transform.Rotation, mount.Rotation, GameTime.Delta * 5f);
    }

    /// <summary>The camera's yaw moved towards the bike's by a critically damped follow.</summary>
    private float FollowYaw(Transform bike) =>
        Mathx.SmoothDampAngle(Transform.EulerAngles.Y, bike.EulerAngles.Y, ref yVelocity, smooth, float.PositiveInfinity, GameTime.Delta);

    private void Face(float yaw)
    {
        Transform.EulerAngles = new Vector3(Angle, yaw, 0f);
        direction = Vector3.Transform(Back, Transform.Rotation);
    }

    private Transform? Anchor(int index) =>
        index < cameraSwitchView.Count && cameraSwitchView[index] is { IsDestroyed: false } t ? t : null;

    /// <summary>Normalised linear blend of two rotations, taking the short way round.</summary>
    private static Quaternion Blend(Quaternion from, Quaternion to, float t)
    {
        t = Mathx.Clamp01(t);
        if (Quaternion.Dot(from, to) < 0f)
        {
            to = -to;
        }

        var q = Quaternion.Lerp(from, to, t);
        return q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : to;
    }
}
