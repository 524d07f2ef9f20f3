using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class Animator
{
    // A character controller moves by its own sweep; a dynamic body takes the motion as horizontal velocity and
    // keeps its fall, so gravity and contacts still act on it.
    partial void MoveRootPhysically(Vector3 delta, float dt, ref bool moved)
    {
        var controller = GetComponent<CharacterController>();
        if (controller is { Enabled: true })
        {
            controller.Move(delta);
            moved = true;
            return;
        }

        var body = GetComponent<RigidBody>();
        if (body is { IsKinematic: false })
        {
            var v = body.Velocity;
            body.Velocity = new Vector3(delta.X / dt, v.Y, delta.Z / dt);
            moved = true;
        }
    }
}
