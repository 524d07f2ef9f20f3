/*
 * Drives the sound, dust and skid marks of one wheel per call. SurfaceEffects creates the wheel's
 * effect object on first use, handles a burnout, looks up the surface by collider tag, and then
 * picks rolling, braking or fading out. The helpers Play, Emit, Halt and SetSkid act only on a
 * change of state, so they can be called on every step without restarting anything.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    // The per-wheel effect object: rolling and sliding sounds and dust by the surface table.
    private void SurfaceEffects(int i, WheelHit hit, Collider? ground, SceneObject template)
    {
        var w = wheels[i];
        // The source and emitter are cached beside the object, so later calls need no component
        // lookup. A template without an emitter leaves null there, which Emit and Halt accept.
        if (Particle[i] is null)
        {
            var effect = SceneObject.Instantiate(template, w.wheel.Position, Quaternion.Identity, Transform);
            effect.Name = "WheelParticle";
            effect.SetActive(true);
            wheelSources[i] = effect.GetComponent<AudioSource>() ?? effect.AddComponent<AudioSource>();
            wheelEmitters[i] = effect.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
            Particle[i] = effect;
        }

        var source = wheelSources[i];
        var emitter = wheelEmitters[i];
        var twin = BikeModels.Get(mopo).TwinRear;
        // Reset first, so a wheel on a surface with no matching tag counts as not grounded.
        WGrounded = false;
        if (suttaa != 0)
        {
            BurnoutOnGround(i, hit);
            Play(source, 1f);
            if (twin)
            {
                // With twin rear wheels, wheel 0 smokes and marks too, whichever wheel this call
                // is for.
                Emit(wheelEmitters[0]);
                if (ismultiplayer == 0)
                {
                    SetSkid(0, true);
                }
            }

            if (w.drive)
            {
                Emit(emitter);
                if (isongrass == 0 && ismultiplayer == 0)
                {
                    SetSkid(i, true);
                }

                // With sliderison at 1 the slip follows the throttle, so half throttle gives 1.5;
                // otherwise it is fixed at 2.
                slip = sliderison == 1 ? accelFwd * 3f : 2f;
            }
        }

        var table = bikeSetting.hitGround;
        // The loop does not stop at a match, so if two entries share a tag the later one wins.
        for (var e = 0; e < table.Length; e++)
        {
            var entry = table[e];
            if (ground is null || !ground.CompareTag(entry.tag))
            {
                continue;
            }

            WGrounded = entry.grounded;
            if (source is not null)
            {
                if (suttaa != 0)
                {
                    // A burnout switches the clip at once, while normal riding waits until the
                    // current sound has ended.
                    source.Clip = entry.brakeSound;
                }
                else if (source.Clip != entry.groundSound && !source.IsPlaying)
                {
                    source.Clip = entry.groundSound;
                }
            }

            if (emitter is not null)
            {
                emitter.StartColor = entry.brakeColor;
            }
        }

        var s = speed;
        var sliding = MathF.Abs(hit.SidewaysSlip) > 0.6f;
        if (WGrounded && s > 5f && !brake)
        {
            if (suttaa == 0)
            {
                Emit(emitter);
            }

            Play(source, 0.5f);
        }
        else if ((brake || sliding) && s > 1f)
        {
            // Wheel 1 reacts to any braking or sideways slide, the other only when accel is
            // negative. Volume rises with speed: 30 gives 0.5, and 60 or more gives 1.
            if (accel < 0f || i == 1)
            {
                Play(source, Math.Clamp(s / 60f, 0f, 1f));
                if (suttaa == 0)
                {
                    Emit(emitter);
                }
            }
        }
        else if (accelFwd <= 0f)
        {
            // Reached only with the throttle closed; with it open and neither case above true,
            // running effects are left as they are.
            if (twin && Particle[i] is not null)
            {
                foreach (var each in Particle[i]!.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
                {
                    Halt(each);
                }
            }
            else
            {
                Halt(emitter);
            }

            if (source is not null)
            {
                // The source is faded but not stopped, so a later Play may only need to raise the
                // volume.
                source.Volume = Mathx.Lerp(source.Volume, 0f, Step * 10f);
            }
        }
    }

    partial void BurnoutOnGround(int wheel, WheelHit hit);

    private void SetSkid(int i, bool on)
    {
        var emitter = skidEmitters[i];
        // Looks the component up again if the cached one was destroyed, for example with its
        // wheel.
        if (emitter is null || emitter.IsDestroyed)
        {
            emitter = skidEmitters[i] = wheels[i].collider.GetComponent<WheelSkidmarks>();
        }

        if (emitter is not null && emitter.Enabled != on)
        {
            emitter.Enabled = on;
        }
    }

    private static void Play(AudioSource? source, float volume)
    {
        if (source is null)
        {
            return;
        }

        source.Volume = volume;
        // Starting only a silent source keeps the clip from jumping back to its beginning on every
        // step.
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    private static void Emit(ParticleEmitter? emitter)
    {
        if (emitter is not null && !emitter.IsPlaying)
        {
            emitter.Play();
        }
    }

    private static void Halt(ParticleEmitter? emitter)
    {
        if (emitter is not null && emitter.IsPlaying)
        {
            emitter.Stop();
        }
    }
}
