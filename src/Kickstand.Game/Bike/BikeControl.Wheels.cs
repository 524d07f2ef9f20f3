/*
 * Runs the wheel physics for one step. For each wheel, WheelPass picks the active collider, sets
 * brake torque and slip, derives tyre friction from that slip, updates the shift state and then
 * handles ground contact, so BrakesAndSlip has to come before Friction. The fields slip, w_rotate,
 * grounded and onflyy are shared by both wheels, and since the rear goes last, its writes are the
 * ones left after the step.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    /// <summary>
    /// These three arrays are indexed like wheels: 0 is the front, 1 the rear.
    /// </summary>
    private readonly WheelSkidmarks?[] skidEmitters = new WheelSkidmarks?[2];
    private readonly ParticleEmitter?[] wheelEmitters = new ParticleEmitter?[2];
    private readonly AudioSource?[] wheelSources = new AudioSource?[2];

    // Each wheel in turn, front first; unconditional forces in here therefore act twice per step.
    private void WheelPass()
    {
        var sampleSum = 0f;
        var driven = 0;
        for (var i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            if (w.drive)
            {
                sampleSum += EngineRules.Sample(bikeSetting.idleRPM, accel, NeutralGear, brake, currentGear, w.collider.Rpm);
                driven++;
            }

            SwitchColliders(i);
            BrakesAndSlip(w);
            Friction(i);
            // Above speed 3 the shift input becomes shifting, which WheelieEvolution and Flips act
            // on, and the torque changes with it.
            if (shift && speed > 3f)
            {
                shifting = true;
                curTorque = bikeSetting.shiftPower;
            }
            else
            {
                shifting = false;
                curTorque = bikeSetting.bikePower;
            }

            WheelContact(i);
        }

        // The mean over the driven wheels. Without the test, a bike with no driven wheel would
        // divide 0 by 0 and pass NaN on.
        engineSample = driven > 0 ? sampleSum / driven : 0f;
    }

    private void SwitchColliders(int i)
    {
        var c = wheels[i].collider;
        // The wheel collider carries the bike while riding and the mesh collider replaces it in a
        // crash. Each is written only when its state is wrong.
        if (c.Enabled == crash)
        {
            c.Enabled = !crash;
        }

        var meshCollider = wheelMeshColliders[i];
        if (meshCollider is not null && meshCollider.Enabled != crash)
        {
            meshCollider.Enabled = crash;
        }
    }

    private void BrakesAndSlip(WheelComponent w)
    {
        var s = speed;
        if (!brake && accel >= 0f)
        {
            // With neither throttle nor brake, a torque of 3000 slows the coasting bike; any
            // throttle releases it.
            w.collider.BrakeTorque = accel == 0f ? 3000f : 0f;
            slip = RollingSlip(slip, s, suttaa);
            // Remembers the rolling angle; the braking path below writes it back to the wheel,
            // which then stands still instead of turning on.
            w_rotate = w.rotation;
            return;
        }

        if (brake && accel > 0f)
        {
            // With accel at 1, slip closes 1 percent of its gap to slipBrake per wheel, so the
            // tyres let go gradually under brake and throttle together.
            slip = Mathx.Lerp(slip, bikeSetting.slipBrake, accel * 0.01f);
        }
        else
        {
            slip = s > 1f ? RollingSlip(slip, s, suttaa) : Mathx.Lerp(slip, 1f, 0.02f);
        }

        wantedRPM = 0f;
        if (s > 50f && Endo < 1f)
        {
            // Applied once per wheel: jarruteho 1 gives 24000 for each, 48000 per step with two
            // wheels. An endo of 1 or more switches it off.
            myRigidbody!.AddForce(Transform.Forward * -(18000f + 6000f * jarruteho), ForceMode.Force);
        }

        w.collider.BrakeTorque = bikeSetting.brakePower;
        w.rotation = w_rotate;
    }

    /// <summary>The friction divisor while rolling: less grip loss at speed unless a burnout runs.</summary>
    public static float RollingSlip(float slip, float speed, int suttaa)
    {
        // The higher limit is tested first, since a speed above 200 is also above 80. A result of
        // 0.9 makes the tyres about 11 percent stiffer than 1.
        if (suttaa == 0 && speed > 200f)
        {
            return 0.9f;
        }

        if (suttaa == 0 && speed > 80f)
        {
            return 1f;
        }

        // Moves 2 percent of the way to 1 per call, so a slip of 2 becomes 1.98.
        return Mathx.Lerp(slip, 1f, 0.02f);
    }

    /// <summary>Below this the friction divisor would turn the tyre stiffness unbounded.</summary>
    public const float MinSlip = 0.1f;

    private void Friction(int i)
    {
        // During a burnout only the driven wheel follows the slip; the other keeps the stiffness
        // it had.
        if (suttaa != 0 && !wheels[i].drive)
        {
            return;
        }

        // A slip of 2 halves the stiffness, and a slip of 0 is held at MinSlip for ten times the
        // base. NaN passes through Max, so the finite check below is still needed.
        var stiffness = bikeSetting.stiffness / Math.Max(slip, MinSlip);
        if (!float.IsFinite(stiffness))
        {
            stiffness = bikeSetting.stiffness;
        }

        var c = wheels[i].collider;
        var forward = c.ForwardFriction;
        if (forward.Stiffness != stiffness)
        {
            forward.Stiffness = stiffness;
            c.ForwardFriction = forward;
        }

        var sideways = c.SidewaysFriction;
        if (sideways.Stiffness != stiffness)
        {
            sideways.Stiffness = stiffness;
            c.SidewaysFriction = sideways;
        }
    }

    private void WheelContact(int i)
    {
        var w = wheels[i];
        var rear = wheels[1];
        var c = w.collider;
        var dt = Step;
        var effectsTemplate = bikeParticles.brakeParticlePrefab;

        if (brake)
        {
            if (i == 1)
            {
                w.wheel.Rotate(new Vector3(motorRPM * -0.01f, 0f, 0f));
            }

            if (Particle[1] is not null)
            {
                var source = wheelSources[1];
                if (source is not null)
                {
                    source.Clip = bikeSetting.hitGround.Length > 0 ? bikeSetting.hitGround[0].brakeSound : null;
                    source.Volume = 1f;
                    // Starts the sound only when it is silent; calling Play on each pass would
                    // keep restarting it.
                    if (!source.IsPlaying)
                    {
                        source.Play();
                    }
                }

                Emit(wheelEmitters[1]);
            }
        }
        else if (alko == 1)
        {
            // One turn per minute is 6 degrees per second, so 100 rpm over a step of 0.02 gives 12
            // degrees.
            var delta = c.Rpm * 6f * dt;
            var previous = w.rotation;
            rear.rotation = Wrap(w.rotation + delta);
            rear.wheel.LocalRotation = Rot.Euler(previous, 0f, 0f);
            w.rotation = Wrap(w.rotation + delta);
            w.wheel.LocalRotation = Rot.Euler(w.rotation, 0f, 0f);
        }

        var axle = w.axle;
        var axleTarget = w.startPos.Y - bikeWheels.setting.Distance;
        // The front wheel counts as touching only at a Wheelie of exactly 0; during a wheelie it
        // takes the no-contact path even if its collider reports a hit.
        var valid = c.GetGroundHit(out var hit) && (i == 1 || Wheelie == 0f);
        if (!valid)
        {
            grounded = false;
            if (suttaa == 0 && ismultiplayer == 0)
            {
                SetSkid(i, false);
            }

            Halt(wheelEmitters[i]);
            if (!wheels[0].collider.IsGrounded && !wheels[1].collider.IsGrounded)
            {
                // Extra pull to the ground, added in each wheel's turn and so up to twice per
                // step. It asks the colliders directly, so a wheelie with the rear wheel down does
                // not trigger it.
                myRigidbody!.AddForce(new Vector3(0f, -10000f, 0f), ForceMode.Force);
            }
        }
        else
        {
            axleTarget = GroundedWheel(i, hit, effectsTemplate);
        }

        var p = axle.LocalPosition;
        axle.LocalPosition = new Vector3(p.X, axleTarget, p.Z);
    }

    private float GroundedWheel(int i, WheelHit hit, SceneObject? effectsTemplate)
    {
        var w = wheels[i];
        var ground = hit.Collider;
        // Contact without a collider is treated as plain ground, so none of the tag cases below
        // apply.
        var tag = ground is null ? "Untagged" : ground.Tag;
        onflyy = tag == "ramp" ? 1 : 0;
        if (tag == "lava")
        {
            LavaCrash();
        }

        if (effectsTemplate is not null)
        {
            SurfaceEffects(i, hit, ground, effectsTemplate);
        }

        var up = Transform.Up;
        var d = Vector3.Dot(w.wheel.Position - hit.Point, up);
        var distance = bikeWheels.setting.Distance;
        // d minus the radius is the gap under the tyre, and the axle drops by that much. With axle
        // height 0.30, d 0.40 and radius 0.35 the target is 0.25, held within distance of the
        // start height.
        var target = Math.Clamp(w.axle.LocalPosition.Y - (d - w.collider.Radius), w.startPos.Y - distance, w.startPos.Y + distance);
        if (!float.IsFinite(target))
        {
            target = w.startPos.Y;
        }

        var body = myRigidbody!;
        // A crash removes the angular drag so the bike can tumble. Otherwise it is 10, except that
        // with isisopyora 1 the current value is kept from speed 80 up.
        var drag = crash ? 0f : isisopyora == 1 ? (speed < 80f ? 10f : body.AngularDrag) : 10f;
        if (body.AngularDrag != drag)
        {
            body.AngularDrag = drag;
        }

        grounded = true;
        if (suttaa == 0 && tag != "Grass")
        {
            if (ismultiplayer == 0)
            {
                SetSkid(i, true);
                isongrass = 0;
            }
        }
        else if (tag == "Grass" && accelFwd == 1f)
        {
            isongrass = 1;
            // Full throttle on grass with grip below 80 starts a burnout, which also blocks
            // wheelies in WheelieEvolution. A taxi passenger's 50 extra grip lifts a bike from 40
            // to 90 and avoids it.
            if (grip < 80)
            {
                suttaa = 1;
                if (shift && currentwheelie is not null)
                {
                    currentwheelie.Value = "Not enough grip to wheelie";
                }
            }
        }
        else if (tag == "Grass")
        {
            isongrass = 1;
        }
        else if (suttaa != 0)
        {
            isongrass = 0;
        }

        return target;
    }

    private static float Wrap(float degrees)
    {
        if (!float.IsFinite(degrees))
        {
            return 0f;
        }

        // The remainder keeps the sign of its input, so negative angles need a full turn added:
        // 725 becomes 5, and -30 becomes 330.
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
