using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A raycast wheel of a motorbike: a ray down from the wheel object carries the body with a spring and damper, pushes
/// it with the drive force the controller sets, turns it with the steering torque (also airborne), brakes on request
/// and places and spins the wheel model. F3 draws the ray red.
/// </summary>
public sealed class Ul_Suspension : Behaviour
{
    public float WheelRaduis = 0.25f;
    public float RestLenght = 0.3f;
    public float SuspensionDistance = 0.02f;
    public float SpringConstant = 20000f;
    public float DamperConstant = 2000f;
    public bool m_isgrounded;
    public float MotorTorque;
    public float RollTorque;
    public float mul;
    public RaycastHit wheelhit;
    public RigidBody? MotorRb;
    public float forwardslip;
    public float TotalDownWardForce;
    public float wheelheight = 1.13f;
    public float PreLenght;
    public float CurrentLenght;
    public float SpringVelocity;
    public float SpringForce;
    public float Damperforce;
    public Vector3 totalforce;
    public Vector3 bacpos;
    public Transform? WheelMesh;
    public Vector3 m_previouspos;

    private static readonly Color RayColor = new(1f, 0f, 0f);

    private readonly RaycastHit[] hits = new RaycastHit[8];

    protected override void Awake()
    {
        var parent = Transform.Parent;
        MotorRb = parent?.GetComponent<RigidBody>() ?? parent?.Parent?.GetComponent<RigidBody>() ?? Transform.Root.GetComponent<RigidBody>();
        if (MotorRb is null)
        {
            Log.Error($"{SceneObject.Name} (Ul_Suspension): no rigid body on the parent, the grandparent or the root");
        }

        bacpos = Transform.Position;
        wheelheight = WheelRaduis + RestLenght;
    }

    protected override void FixedUpdate()
    {
        var t = Transform;
        var up = t.Up;
        var origin = t.Position;
        m_isgrounded = CastGround(origin, -up, out wheelhit);
        if (WheelMesh is not null)
        {
            WheelMesh.Position = m_isgrounded ? wheelhit.Point + (up * wheelheight) : origin - (up * SuspensionDistance);
        }

        if (MotorRb is null)
        {
            return;
        }

        if (m_isgrounded)
        {
            SuspensionForce(wheelhit);
            ApplyTorque();
        }

        ApplySteer();
    }

    protected override void LateUpdate()
    {
        var render = Runtime.Current.Render;
        if (render.ShowDebugLines)
        {
            var t = Transform;
            render.DebugLines.Add(t.Position, t.Position - (t.Up * (RestLenght + WheelRaduis)), RayColor);
        }
    }

    /// <summary>Spring on the compression below rest, damper on its rate, at the wheel's position along its up axis.</summary>
    public void SuspensionForce(RaycastHit hit)
    {
        PreLenght = CurrentLenght;
        CurrentLenght = RestLenght - (hit.Distance - WheelRaduis);
        SpringVelocity = (CurrentLenght - PreLenght) / GameTime.FixedDelta;
        SpringForce = SpringConstant * CurrentLenght;
        Damperforce = DamperConstant * SpringVelocity;
        totalforce = Transform.Up * (SpringForce + Damperforce);
        MotorRb!.AddForceAtPosition(totalforce, Transform.Position);
    }

    /// <summary>The drive force along the body's forward axis.</summary>
    public void ApplyTorque() => MotorRb!.AddRelativeForce(new Vector3(0f, 0f, MotorTorque));

    /// <summary>The steering torque about the body's up axis.</summary>
    public void ApplySteer() => MotorRb!.AddRelativeTorque(new Vector3(0f, RollTorque, 0f));

    /// <summary>A braking force along the body's forward axis against <paramref name="Dir"/>.</summary>
    public void ApplyBrake(float BrakeTorque, float Dir) => MotorRb?.AddRelativeForce(new Vector3(0f, 0f, BrakeTorque * -Dir));

    /// <summary>
    /// The wheel spin step: unpowered, the wheel spins by the body's squared speed in the direction given; powered, by
    /// the drive force. The angle is kept modulo 360 so it stays precise.
    /// </summary>
    public void GetWorldPos(Transform? _WheelMesh, float angle, float Acceleration)
    {
        WheelMesh = _WheelMesh;
        var position = Transform.Position;
        forwardslip = Vector3.Dot(position - m_previouspos, Transform.Forward);
        m_previouspos = position;
        if (MotorTorque == 0f && MotorRb is not null)
        {
            var square = MotorRb.Velocity.LengthSquared();
            if (Acceleration > 0f)
            {
                TotalDownWardForce += square;
            }
            else if (Acceleration < 0f)
            {
                TotalDownWardForce -= square;
            }
        }

        TotalDownWardForce = (TotalDownWardForce + (MotorTorque / WheelRaduis / 10f)) % 360f;
        if (WheelMesh is not null)
        {
            WheelMesh.LocalRotation = Rot.Euler(TotalDownWardForce, 0f, 0f);
        }
    }

    // The nearest solid hit along the ray that is not the bike's own body or anything it carries (its rider).
    private bool CastGround(Vector3 origin, Vector3 down, out RaycastHit hit)
    {
        var count = Physics.RaycastNonAlloc(origin, down, hits, wheelheight, Physics.AllLayers, QueryTriggers.Ignore);
        var found = -1;
        var own = MotorRb?.Transform;
        for (var i = 0; i < count; i++)
        {
            var c = hits[i].Collider;
            var mine = own is not null && (c.AttachedRigidBody == MotorRb || c.Transform.IsChildOf(own));
            if (!mine && (found < 0 || hits[i].Distance < hits[found].Distance))
            {
                found = i;
            }
        }

        hit = found >= 0 ? hits[found] : default;
        for (var i = 0; i < count; i++)
        {
            hits[i] = default;
        }

        return found >= 0;
    }
}
