/*
 * Builds up to three Jitter constraints between two bodies: a ball socket at the anchor, plus a
 * cone and a twist limit when their ranges restrict anything. The limit setters clamp and store
 * degrees, then call Rebuild, while Build reads the stored values to decide which constraints to
 * create. Measure reads the impulses of the constraints kept in the fields, and OnDetached drops
 * those references.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JConstraint = Jitter2.Dynamics.Constraints.Constraint;

namespace Kickstand.Engine;

/// <summary>
/// A ball socket for ragdolls: the twist axis (<see cref="Joint.Axis"/>) may swing inside a cone of
/// <see cref="SwingLimit"/> degrees and twist between <see cref="TwistMin"/> and <see cref="TwistMax"/>, counted from the
/// pose at creation. A swing of 180 or more and a twist range covering ±180 leave that motion free.
/// </summary>
public sealed class BallJoint : Joint
{
    private BallSocket? socket;
    private ConeLimit? cone;
    private TwistAngle? twist;
    private float swingLimit = 45f;
    private float twistMin = -30f;
    private float twistMax = 30f;

    /// <summary>Another name for <see cref="Joint.Axis"/>.</summary>
    public Vector3 TwistAxis
    {
        get => Axis;
        set => Axis = value;
    }

    public float SwingLimit
    {
        get => swingLimit;
        set
        {
            // Clamping makes 180 the largest stored value, so 200 becomes 180 and Build then
            // creates no cone.
            swingLimit = Math.Clamp(PhysicsChecks.Finite(value, swingLimit, this, nameof(SwingLimit)), 0f, 180f);
            Rebuild();
        }
    }

    public float TwistMin
    {
        get => twistMin;
        set
        {
            twistMin = Math.Clamp(PhysicsChecks.Finite(value, twistMin, this, nameof(TwistMin)), -180f, 180f);
            Rebuild();
        }
    }

    public float TwistMax
    {
        get => twistMax;
        set
        {
            twistMax = Math.Clamp(PhysicsChecks.Finite(value, twistMax, this, nameof(TwistMax)), -180f, 180f);
            Rebuild();
        }
    }

    internal override void Build(World world, JBody body1, JBody body2, Vector3 worldAnchor, Vector3 worldAxis, List<JConstraint> output)
    {
        socket = world.CreateConstraint<BallSocket>(body1, body2);
        socket.Initialize(worldAnchor.ToJ());
        output.Add(socket);
        var axis = worldAxis.ToJ();
        if (swingLimit < 180f)
        {
            cone = world.CreateConstraint<ConeLimit>(body1, body2);
            // The cone's upper limit is at least half a degree, so a SwingLimit of 0 still leaves
            // a sliver of swing.
            cone.Initialize(axis, new AngularLimit(JAngle.FromDegree(0f), JAngle.FromDegree(MathF.Max(swingLimit, 0.5f))));
            output.Add(cone);
        }

        // The setters don't enforce an order between the two limits, so they are sorted here: a
        // TwistMin of 40 with a TwistMax of -10 gives -10 to 40.
        var lo = MathF.Min(twistMin, twistMax);
        var hi = MathF.Max(twistMin, twistMax);
        if (lo > -180f || hi < 180f)
        {
            twist = world.CreateConstraint<TwistAngle>(body1, body2);
            twist.Initialize(axis, axis, AngularLimit.FromDegree(lo, hi));
            output.Add(twist);
        }
    }

    internal override void Measure(float dt, out float force, out float torque)
    {
        // Impulse divided by the step time gives the mean force over the step. Needs a built
        // socket; a cone or twist that was left out counts as zero torque.
        force = socket!.Impulse.Length() / dt;
        torque = (MathF.Abs(cone?.Impulse ?? 0f) + MathF.Abs(twist?.Impulse ?? 0f)) / dt;
    }

    private protected override void OnDetached()
    {
        socket = null;
        cone = null;
        twist = null;
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        if (source is BallJoint b)
        {
            // Copies the fields directly because the values are already clamped and the setters
            // would each call Rebuild.
            swingLimit = b.swingLimit;
            twistMin = b.twistMin;
            twistMax = b.twistMax;
        }
    }
}
