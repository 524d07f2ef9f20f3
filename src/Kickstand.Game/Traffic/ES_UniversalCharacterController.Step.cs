/*
 * Advances the walker by one physics step. FixedUpdate runs the push sensor first, then settles
 * the ground state, picks the input, turns it into m_Move and only then calls Move, HeadBob and
 * UpdateAnimator, which come after the vector is final. PushSensor and FixedUpdate share
 * preventpush and obj: a hit sets both, so backing away starts in the same step and lasts until
 * the walker is clear of obj or ReturnInput clears the flag.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class ES_UniversalCharacterController
{
    protected override void FixedUpdate()
    {
        var tagged = SceneObject.Tag == "Player";
        if (!tagged)
        {
            // True means input is ignored. Nothing in this method clears it, so an object tagged
            // "Player" later stays still until something else does.
            ReturnControls = true;
        }
        else
        {
            PushSensor();
        }

        if (controller is not null)
        {
            groundedPlayer = controller.IsGrounded;
        }

        // Only a downward speed is cleared, so a jump's upward speed survives a step in which the
        // capsule still counts as grounded.
        if (groundedPlayer && playerVelocity.Y < 0f)
        {
            m_jump = false;
            playerVelocity.Y = 0f;
        }

        if (preventpush)
        {
            H = V = 1f;
        }
        else if (ReturnControls)
        {
            H = V = 0f;
        }
        else
        {
            H = Input.GetAxis("Horizontal");
            V = Input.GetAxis("Vertical");
        }

        pre_mul = V > 0f ? 1f : -1f;

        if (m_Cam is not null)
        {
            if (preventpush)
            {
                H = -H;
                V = -V;
                // Compares squares: 2.25 is 1.5 squared, so control returns once the walker is
                // more than 1.5 units from the touched body.
                if (obj is not null && Vector3.DistanceSquared(obj.Position, Transform.Position) > 2.25f)
                {
                    obj = null;
                    preventpush = false;
                }
            }

            if (GetCharacterType == CharacterType.ThirdPerson)
            {
                var f = m_Cam.Forward;
                f.Y = 0f;
                // A camera looking straight up or down has no horizontal part; zero is used then,
                // as normalizing it would give NaN.
                m_CamForward = f.LengthSquared() > 1e-12f ? Vector3.Normalize(f) : Vector3.Zero;
                m_Move = V * m_CamForward + H * m_Cam.Right;
            }
            else
            {
                // Turns the body first, so the forward axis read next already has this step's
                // heading.
                MouseLook();
                m_Move = V * Transform.Forward;
            }
        }
        else
        {
            m_Move = V * Vector3.UnitZ + H * Vector3.UnitX;
        }

        // Keeps diagonals no faster than straight walking: V = H = 1 gives a length of about 1.41,
        // cut to 1. Shorter vectors keep their analogue strength.
        if (m_Move.LengthSquared() > 1f)
        {
            m_Move = Vector3.Normalize(m_Move);
        }

        var first = GetCharacterType == CharacterType.FirstMan;
        if (Input.GetKey(Key.LeftShift) || m_Crouching || (first && V < 0f))
        {
            m_Move *= 0.5f;
        }

        Move();
        HeadBob();
        UpdateAnimator();
    }

    private void MouseLook()
    {
        MouseY += Input.GetAxis("Mouse Y") * senstivity;
        // Pitch accumulates in MouseY, while MouseX is this step's turn alone, because Rotate adds
        // it to the present heading.
        MouseX = Input.GetAxis("Mouse X") * senstivity;
        BodyRotation = new Vector3(0f, MouseX, 0f);
        HeadRotation = m_Cam!.LocalEulerAngles;
        MouseY = Math.Clamp(MouseY, -65f, 65f);

        // Cleared, the pitch follows the mouse the other way round (up looks up).
        HeadRotation.X = InvertedMouse ? -MouseY : MouseY;
        m_Cam.LocalEulerAngles = HeadRotation;
        Transform.Rotate(BodyRotation);
    }

    /// <summary>
    /// A body touched by the swept sensor (one the start sphere already overlaps included, the walker's own colliders
    /// left out), with a rigid body and no pedestrian on it, makes a moving walker back away.
    /// </summary>
    private void PushSensor()
    {
        if (!(Input.GetAxis("Vertical") != 0f || Input.GetAxis("Horizontal") != 0f))
        {
            return;
        }

        var start = Transform.Position;
        var up = Transform.Up;
        // Spaces the spheres at most half a radius apart: 0.5 / 0.5 * 2 gives 2 steps, with
        // centres at 0, 0.25 and 0.5. The 0.05 floor prevents division by zero.
        var steps = Math.Max(1, (int)MathF.Ceiling(sensorposmodifier / MathF.Max(sensorraduis, 0.05f) * 2f));
        for (var s = 0; s <= steps; s++)
        {
            var centre = start + up * (sensorposmodifier * s / steps);
            var n = Physics.OverlapSphereNonAlloc(centre, sensorraduis, Sensed, Physics.AllLayers, QueryTriggers.Ignore);
            for (var i = 0; i < n; i++)
            {
                var c = Sensed[i];
                // Cleared before any test, and the loop runs on after a match, so the static
                // buffer keeps no collider reachable.
                Sensed[i] = null!;
                if (preventpush || c.Transform.IsChildOf(Transform) || c.AttachedRigidBody is not { } body)
                {
                    continue;
                }

                if (body.SceneObject.GetComponent<ESPedestrainCtrl>() is null && c.SceneObject.GetComponentInParent<ESPedestrainCtrl>() is null)
                {
                    obj = c.Transform;
                    preventpush = true;
                }
            }

            if (preventpush)
            {
                return;
            }
        }
    }
}
