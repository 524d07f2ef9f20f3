/*
 * Draws the current state of the physics world as lines and spheres into a sink the caller
 * supplies. DebugDraw goes through colliders, then Jitter2's raw contacts, then wheels;
 * DrawContact handles one contact slot. Contacts come straight from Jitter2, so they show up even
 * when no behaviour listens to them.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Kickstand.Engine;

public sealed partial class PhysicsWorld
{
    public const uint DebugStaticColour = 0x808080FF;
    public const uint DebugBodyColour = 0x40C040FF;
    public const uint DebugSleepingColour = 0x4060C0FF;
    public const uint DebugTriggerColour = 0xE0C040FF;
    public const uint DebugContactColour = 0xFF3030FF;
    public const uint DebugWheelRayColour = 0x30E0E0FF;
    public const uint DebugWheelHitColour = 0xFF40FFFF;

    /// <summary>Draws colliders, contact points with their normals, and wheel rays with their hits.</summary>
    public void DebugDraw(IPhysicsDebugSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        foreach (var c in colliders)
        {
            // The order of tests matters: a trigger on a sleeping body gets the trigger colour,
            // and a collider without a body counts as static before its sleep state is asked for.
            var colour = c.IsTrigger ? DebugTriggerColour
                : c.Owner is null ? DebugStaticColour
                : c.Owner.IsSleeping ? DebugSleepingColour
                : DebugBodyColour;
            c.DebugDraw(sink, colour);
        }

        var contacts = world.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            // A contact has four fixed slots, and DrawContact leaves out those whose mask bit is
            // unset.
            DrawContact(sink, ref cd, ref cd.Contact0, ContactData.MaskContact0);
            DrawContact(sink, ref cd, ref cd.Contact1, ContactData.MaskContact1);
            DrawContact(sink, ref cd, ref cd.Contact2, ContactData.MaskContact2);
            DrawContact(sink, ref cd, ref cd.Contact3, ContactData.MaskContact3);
        }

        foreach (var w in wheels)
        {
            if (!w.IsActiveAndEnabled)
            {
                continue;
            }

            var t = w.Transform;
            var mount = t.TransformPoint(w.Center);
            // The line covers full suspension travel plus the radius: 0.3 and 0.35 give 0.65 below
            // the mount.
            sink.DrawLine(mount, mount - (t.Up * (w.SuspensionDistance + w.Radius)), DebugWheelRayColour);
            w.GetWorldPose(out var p, out _);
            sink.DrawSphere(p, w.Radius, DebugWheelRayColour);
            if (w.GetGroundHit(out var hit))
            {
                sink.DrawLine(hit.Point, hit.Point + (hit.Normal * 0.3f), DebugWheelHitColour);
                sink.DrawLine(hit.Point, hit.Point + (hit.ForwardDir * 0.3f), DebugWheelHitColour);
            }
        }
    }

    private static void DrawContact(IPhysicsDebugSink sink, ref ContactData cd, ref ContactData.Contact c, uint mask)
    {
        if ((cd.UsageMask & mask) == 0)
        {
            return;
        }

        // Starts at the first body's contact point, not at the midpoint that ReadContact reports.
        var p = (cd.Body1.Data.Position + c.RelativePosition1).ToN();
        sink.DrawLine(p, p + (c.Normal.ToN() * 0.2f), DebugContactColour);
    }
}
