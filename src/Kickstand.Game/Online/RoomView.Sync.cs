using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class RoomView
{
    /// <summary>Poses sent a second by the copy that drives the object.</summary>
    public const float SendRate = 20f;

    /// <summary>A remote copy further than this from its dead-reckoned pose jumps there.</summary>
    public const float SnapDistance = 5f;

    // How fast a remote copy closes the gap to the dead-reckoned pose (per second).
    private const float Correction = 10f;

    // Dead reckoning looks no further ahead than this when poses stop coming.
    private const float MaxExtrapolation = 0.5f;

    private RigidBody? body;
    private bool bodyLooked;
    private bool wasKinematic;
    private bool drivenHere = true;
    private float sendClock;
    private int posesSeen = -1;
    private Vector3 lastSent;
    private float lastSentAt;
    private float clockGap = float.MaxValue;

    /// <summary>Owner changes: the copy that drives the object simulates it, every other copy follows kinematically.</summary>
    internal void OwnerChanged()
    {
        if (!bodyLooked)
        {
            body = GetComponent<RigidBody>();
            wasKinematic = body?.IsKinematic ?? false;
            bodyLooked = true;
        }

        var here = IsMine;
        if (here == drivenHere && posesSeen >= 0)
        {
            return;
        }

        drivenHere = here;
        posesSeen = roomObject?.PoseCount ?? 0;
        if (body is not null)
        {
            body.IsKinematic = here ? wasKinematic : true;
        }
    }

    protected override void Update()
    {
        if (roomObject is null)
        {
            return;
        }

        if (IsMine != drivenHere)
        {
            OwnerChanged();
        }

        if (drivenHere)
        {
            SendPose();
        }
        else
        {
            Follow();
        }
    }

    private void SendPose()
    {
        sendClock += GameTime.UnscaledDelta;
        if (sendClock < 1f / SendRate)
        {
            return;
        }

        sendClock = 0f;
        var client = RoomConnection.ClientOf(Runtime.Current);
        if (client is null)
        {
            return;
        }

        var t = Transform;
        var position = t.Position;
        var now = GameTime.UnscaledNow;
        var velocity = body is { IsKinematic: false } ? body.Velocity : Moved(position, now);
        lastSent = position;
        lastSentAt = now;
        client.SendPose(ViewId, now, position, t.Rotation, velocity, body is { IsKinematic: false } ? body.AngularVelocity : Vector3.Zero);
    }

    // Objects moved by code rather than physics: their velocity from the last two poses sent.
    private Vector3 Moved(Vector3 position, float now)
    {
        var dt = now - lastSentAt;
        return lastSentAt > 0f && dt > 1e-4f ? (position - lastSent) / dt : Vector3.Zero;
    }

    // Dead reckoning from the last pose, closing the gap smoothly; a large gap jumps.
    private void Follow()
    {
        var o = roomObject!;
        if (o.PoseCount == 0 && posesSeen <= 0)
        {
            return;
        }

        // A pose's age: now less its send time moved onto this clock by the smallest gap seen between sending and
        // arrival, so a pose that waited in the network is not taken for a fresh one.
        var now = GameTime.UnscaledNow;
        if (o.PoseCount != posesSeen)
        {
            clockGap = Math.Min(clockGap, now - o.PoseSentAt);
        }

        var age = Math.Clamp(now - (o.PoseSentAt + clockGap), 0f, MaxExtrapolation);
        var target = o.Position + (o.Velocity * age);
        var spin = o.AngularVelocity * age;
        var targetRotation = spin.LengthSquared() > 1e-8f
            ? Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), spin.Length()) * o.Rotation)
            : o.Rotation;
        var t = Transform;
        var dt = GameTime.Delta;
        var position = t.Position + (o.Velocity * dt);
        if (o.PoseCount != posesSeen && Vector3.Distance(position, target) > SnapDistance)
        {
            position = target;
            t.Rotation = targetRotation;
        }
        else
        {
            var k = 1f - MathF.Exp(-Correction * dt);
            position += (target - position) * k;
            t.Rotation = Quaternion.Slerp(t.Rotation, targetRotation, k);
        }

        posesSeen = o.PoseCount;
        t.Position = position;
    }
}
