/*
 * Moves the character through its controller, fits the capsule to crouching and drives the head
 * bob and animator. Move leaves FowardValue, TurnValue, m_jump and m_Crouching for UpdateAnimator
 * to pass on. UpdateAnimator raises JustLefttheground while the character is airborne, and HeadBob
 * answers it with a landing curve once it is grounded again.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class ES_UniversalCharacterController
{
    private void Move()
    {
        var dt = GameTime.Delta;
        move = new Vector3(m_Move.X, 0f, m_Move.Z);
        // With the controller missing or disabled nothing is moved, but velocity, turning and
        // animator values are still worked out.
        var active = controller is { Enabled: true };
        if (active)
        {
            controller!.Move(move * dt * playerSpeed);
        }

        // A zero move has no direction to look along, so the last heading stays. At a step of 0.02
        // s the turn covers a tenth of the remaining way.
        if (GetCharacterType == CharacterType.ThirdPerson && move != Vector3.Zero)
        {
            Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, Rot.LookRotation(move), dt * 5f));
        }

        if (!ReturnControls && Input.GetKeyDownFixed(Key.Space) && groundedPlayer)
        {
            // Needs a negative gravityValue, otherwise the root is not a number. Height 1 and
            // gravity -9.81 give the root of 29.43, about 5.42 m/s upwards.
            playerVelocity.Y += MathF.Sqrt(jumpHeight * -3f * gravityValue);
            m_jump = true;
        }

        playerVelocity.Y += gravityValue * dt;
        if (active)
        {
            controller!.Move(playerVelocity * dt);
        }

        FowardValue = move.Length();
        if (GetCharacterType == CharacterType.ThirdPerson)
        {
            var local = Transform.InverseTransformDirection(move);
            // Taken after the turn above, in the character's own axes: 0 is straight ahead, a
            // quarter turn to the right is π/2, and the value shrinks as the body comes round.
            TurnValue = MathF.Atan2(local.X, local.Z);
        }
        else
        {
            TurnValue = MathF.Atan2(MouseX, Input.GetAxis("Mouse Y"));
        }

        // A low ceiling forces the crouch flag even without the key.
        if (!m_Crouching && HeadRoomBlocked())
        {
            m_Crouching = true;
        }

        Crouch();
    }

    private void Crouch()
    {
        if (controller is null)
        {
            return;
        }

        if (groundedPlayer && crouch)
        {
            // The capsule is already halved, so there is nothing to do.
            if (m_Crouching && NeedsToRetrunHeight)
            {
                return;
            }

            // Halving the centre along with the height keeps the foot in place: height 1.8 with
            // centre 0.9 becomes 0.9 with 0.45, and the bottom stays at 0.
            controller.Height = m_CapsuleHeight * 0.5f;
            controller.Center = m_CapsuleCenter * 0.5f;
            m_Crouching = true;
            NeedsToRetrunHeight = true;
            return;
        }

        // The key is up or the character is off the ground, but standing up waits until there is
        // headroom.
        if (HeadRoomBlocked())
        {
            m_Crouching = true;
            NeedsToRetrunHeight = true;
            return;
        }

        if (NeedsToRetrunHeight)
        {
            controller.Height = m_CapsuleHeight;
            controller.Center = m_CapsuleCenter;
            NeedsToRetrunHeight = false;
        }

        m_Crouching = false;
    }

    /// <summary>A half-radius sphere swept up from the capsule's foot through its standing height hits something.</summary>
    private bool HeadRoomBlocked()
    {
        if (controller is null)
        {
            return false;
        }

        var r = controller.Radius * 0.5f;
        var origin = Transform.Position + Transform.Up * r;
        // With radius 0.4 and height 1.8, r is 0.2 and the sweep 1.6 long, taking the sphere's
        // centre from 0.2 to 1.8 above the foot.
        return Physics.SphereCast(origin, r, Transform.Up, out _, m_CapsuleHeight - r, Physics.AllLayers, QueryTriggers.Ignore);
    }

    private void HeadBob()
    {
        if (GetCharacterType != CharacterType.FirstMan || !groundedPlayer || m_Cam is null)
        {
            return;
        }

        var pos = Transform.Position;
        // Advances with distance covered rather than time, so the bob halts when the character
        // stands still.
        Bobcount += Vector3.Distance(LastBodyPos, pos) * BobSpeed * BobCountModifier;
        me = m_Cam.LocalPosition;
        oldstep = me.X;
        me.X = MathF.Sin(Bobcount) * MaxHeadBobX * AimAcurracy;
        var height = controller?.Height ?? m_CapsuleHeight;
        if (!JustLefttheground)
        {
            // The doubled angle gives two dips for each sideways swing, one per step; AimAcurracy
            // scales both directions.
            me.Y = height * 0.5f - HeadHeight - AimAcurracy * MathF.Cos(2f * Bobcount) * MaxHeadBobY;
        }
        else if (DoLerpBob && LerpBobAnimCurve is { } curve)
        {
            mytime += LerpBobSpeed * GameTime.Delta;
            var local = m_Cam.LocalPosition;
            // The curve sets the height and the sideways position is held until mytime passes the
            // curve's end, when normal bobbing resumes.
            me = new Vector3(local.X, curve.Evaluate(mytime), local.Z);
            if (mytime > animlength.Time)
            {
                JustLefttheground = false;
                mytime = 0f;
            }
        }

        newstep = me.X;
        stepvariation = oldstep - me.X;
        LastBodyPos = pos;
        m_Cam.LocalPosition = me;
        LastPosY = me.Y;
        LastPosX = me.X;
    }

    private void UpdateAnimator()
    {
        if (m_Animator is null)
        {
            return;
        }

        var dt = GameTime.Delta;
        m_Animator.SetFloat("Forward", FowardValue, 0.1f, dt);
        m_Animator.SetFloat("Turn", TurnValue, 0.1f, dt);
        m_Animator.SetBool("Crouch", m_Crouching);
        if (GetCharacterType == CharacterType.FirstMan)
        {
            // Uses the ground check from the previous call, as it is renewed just below.
            m_Animator.SetFloat("Vertical", V < 0f && !m_Crouching && accuratecheckforgrounded ? V : 1f);
        }

        // Brief loss of contact without a jump still counts as grounded while vertical speed is
        // under 1, which avoids flicker into the airborne pose.
        accuratecheckforgrounded = groundedPlayer || (!m_jump && MathF.Abs(playerVelocity.Y) < 1f);
        m_Animator.SetBool("OnGround", accuratecheckforgrounded);
        if (!accuratecheckforgrounded)
        {
            JustLefttheground = true;
            m_Animator.SetFloat("Jump", playerVelocity.Y);
        }

        // Keeps the fraction of the current loop: 2.4 plus an offset of 0.2 gives 0.6, the second
        // half, so JumpLeg turns negative.
        var cycle = (m_Animator.GetCurrentStateInfo(0).NormalizedTime + m_RunCycleLegOffset) % 1f;
        if (groundedPlayer)
        {
            m_Animator.SetFloat("JumpLeg", (cycle < 0.5f ? 1f : -1f) * FowardValue);
        }
    }
}
