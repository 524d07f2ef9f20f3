/*
 * Welds two bodies through a ball socket that holds the anchor point and a fixed angle that holds
 * the relative rotation, handing both constraints to the caller's list.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JConstraint = Jitter2.Dynamics.Constraints.Constraint;

namespace Kickstand.Engine;

/// <summary>Holds two bodies (or a body and the world) in their relative pose at creation.</summary>
public sealed class FixedJoint : Joint
{
    private WeldJoint? weld;

    internal override void Build(World world, JBody body1, JBody body2, Vector3 worldAnchor, Vector3 worldAxis, List<JConstraint> output)
    {
        weld = new WeldJoint(world, body1, body2, worldAnchor.ToJ());
        output.Add(weld.BallSocket);
        output.Add(weld.FixedAngle);
    }

    /// <summary>
    /// Dividing a step's impulse by its duration gives the average force or torque. Build must have
    /// run first, because weld is null before it and after OnDetached.
    /// </summary>
    internal override void Measure(float dt, out float force, out float torque)
    {
        force = weld!.BallSocket.Impulse.Length() / dt;
        torque = weld.FixedAngle.Impulse.Length() / dt;
    }

    private protected override void OnDetached() => weld = null;
}
