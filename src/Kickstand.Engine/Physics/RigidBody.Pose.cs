using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class RigidBody
{
    /// <summary>Where the renderer should draw the body this frame, following <see cref="Interpolation"/>.</summary>
    public Vector3 RenderPosition
    {
        get
        {
            GetRenderPose(out var p, out _);
            return p;
        }
    }

    public Quaternion RenderRotation
    {
        get
        {
            GetRenderPose(out _, out var r);
            return r;
        }
    }

    /// <summary>The pose the renderer uses: interpolated or extrapolated inside the current step when asked.</summary>
    public void GetRenderPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.Position;
        rotation = Transform.Rotation;
        if (Interpolation == RigidbodyInterpolation.None || Body is null || !IsAttached)
        {
            return;
        }

        var alpha = Math.Clamp(SceneObject.Runtime.Time.Accumulator / TimeState.FixedStep, 0f, 1f);
        if (Interpolation == RigidbodyInterpolation.Interpolate)
        {
            position = Vector3.Lerp(previousPosition, currentPosition, alpha);
            rotation = Quaternion.Slerp(previousRotation, currentRotation, alpha);
            return;
        }

        var dt = alpha * TimeState.FixedStep;
        position = currentPosition + (Velocity * dt);
        var w = AngularVelocity;
        var angle = w.Length() * dt;
        if (angle > 1e-7f)
        {
            rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * currentRotation);
        }
    }

    /// <summary>Copies the simulated pose into the transform (parents first, so children land right).</summary>
    internal void WriteBack()
    {
        var b = Body!;
        if (riding)
        {
            riding = false;
            FollowCarrier(b);
            return;
        }

        var rotation = Quaternion.Normalize(b.Orientation.ToN());
        var position = b.Position.ToN() - Vector3.Transform(ComFrame, rotation);
        previousPosition = currentPosition;
        previousRotation = currentRotation;
        currentPosition = position;
        currentRotation = rotation;
        if (b.IsActive)
        {
            Transform.SetPositionAndRotation(position, rotation);
        }
    }

    /// <summary>After all write-backs: what the transforms read now counts as the physics' own pose.</summary>
    internal void RecordVersions()
    {
        WrittenVersion = Transform.Version;
        foreach (var c in ColliderList)
        {
            c.SyncedVersion = c.Transform.Version;
        }
    }

    /// <summary>A riding body stays where its carrier's write-back left its transform; the body's data follows it.</summary>
    private void FollowCarrier(Jitter2.Dynamics.RigidBody b)
    {
        var t = Transform;
        var rotation = Quaternion.Normalize(t.Rotation);
        var position = t.Position;
        b.Data.Orientation = rotation.ToJ();
        b.Position = (position + Vector3.Transform(ComFrame, rotation)).ToJ();
        previousPosition = currentPosition;
        previousRotation = currentRotation;
        currentPosition = position;
        currentRotation = rotation;
    }

    internal void Teleport(Vector3 position, Quaternion rotation)
    {
        var b = Body!;
        rotation = Quaternion.Normalize(rotation);
        // One setter moves the shapes and wakes the body; the orientation goes in first so it moves them once.
        b.Data.Orientation = rotation.ToJ();
        b.Position = (position + Vector3.Transform(ComFrame, rotation)).ToJ();
        if (Transform.Position != position || Transform.Rotation != rotation)
        {
            Transform.SetPositionAndRotation(position, rotation);
        }

        WrittenVersion = Transform.Version;
        previousPosition = currentPosition = position;
        previousRotation = currentRotation = rotation;
    }
}
