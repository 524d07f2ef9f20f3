using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Breaks the crashed bike up: the wheels, the exhaust and intake stages, the fender and the handlebars leave the bike
/// as bodies of their own and are thrown along the camera's view. The masses are ours: light enough that the throw
/// sends them flying, heavy enough that they tumble and settle like metal rather than bounce like foam.
/// </summary>
public static class CrashParts
{
    public const float WheelMass = 9f;
    public const float SteerMass = 7f;
    public const float FenderMass = 1.2f;
    public const float StageMass = 1.5f;

    public static readonly string[] HolderNames = ["putkenpaikka", "turbonpaikka"];

    /// <summary>Every object a crash detaches from the bike, which an in-place restart removes again.</summary>
    public static readonly string[] DetachedNames = ["lokari", "Steer", "WheelFront", "WheelBack", "putkenpaikka", "turbonpaikka"];

    /// <summary>Detaches the parts from the scene's bike and gives each the impulse <paramref name="impulse"/>.</summary>
    public static void BreakUp(Vector3 impulse)
    {
        var wheelBack = Detach("WheelBack");
        var wheelFront = Detach("WheelFront");
        Body(wheelBack, WheelMass, withBox: false);
        Body(wheelFront, WheelMass, withBox: false);
        var holders = new Transform?[HolderNames.Length];
        for (var h = 0; h < HolderNames.Length; h++)
        {
            holders[h] = Detach(HolderNames[h]);
            if (holders[h] is not { } holder)
            {
                continue;
            }

            for (var i = 0; i < 5 && i < holder.ChildCount; i++)
            {
                var stage = holder.GetChild(i);
                FitBox(stage.SceneObject.AddComponent<BoxCollider>(), stage);
                Body(stage, StageMass, withBox: false);
            }
        }

        var fender = Detach("lokari");
        Body(fender, FenderMass, withBox: false);
        var steer = Detach("Steer");
        Body(steer, SteerMass, withBox: true);

        Push(steer, impulse);
        Push(fender, impulse);
        Push(wheelFront, impulse);
        Push(wheelBack, impulse);
        foreach (var holder in holders)
        {
            for (var i = 0; holder is not null && i < 5 && i < holder.ChildCount; i++)
            {
                Push(holder.GetChild(i), impulse);
            }
        }
    }

    /// <summary>Sizes <paramref name="box"/> to the renderers under <paramref name="owner"/>, in the owner's space.</summary>
    public static void FitBox(BoxCollider box, Transform owner)
    {
        Matrix4x4.Invert(owner.LocalToWorld, out var toOwner);
        var any = false;
        var bounds = default(Bounds);
        foreach (var r in owner.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            var local = r.LocalBounds.Transformed(r.Transform.LocalToWorld * toOwner);
            if (any)
            {
                bounds.Encapsulate(local);
            }
            else
            {
                bounds = local;
                any = true;
            }
        }

        if (any)
        {
            box.FitToMesh(bounds);
        }
    }

    private static Transform? Detach(string name)
    {
        var part = SceneObject.Find(name)?.Transform;
        part?.SetParent(null, keepWorld: true);
        return part;
    }

    private static void Body(Transform? part, float mass, bool withBox)
    {
        if (part is null)
        {
            return;
        }

        // A part's own colliders (the wheels' crash boxes, the fender's) only take part once the part flies alone.
        foreach (var c in part.SceneObject.GetComponents<Collider>())
        {
            c.Enabled = true;
        }

        if (withBox)
        {
            FitBox(part.SceneObject.AddComponent<BoxCollider>(), part);
        }

        var body = part.SceneObject.GetComponent<RigidBody>() ?? part.SceneObject.AddComponent<RigidBody>();
        body.Mass = mass;
    }

    private static void Push(Transform? part, Vector3 impulse)
    {
        part?.SceneObject.GetComponent<RigidBody>()?.AddForce(impulse, ForceMode.Impulse);
    }
}
