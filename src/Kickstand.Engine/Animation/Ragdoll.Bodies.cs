using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class Ragdoll
{
    private readonly List<RigidBody> bodies = new();
    private readonly List<Collider> colliders = new();
    private bool pairsIgnored;

    /// <summary>The bone bodies, in the order of <see cref="Ragdoll.Bones"/>.</summary>
    public IReadOnlyList<RigidBody> Bodies
    {
        get
        {
            Collect();
            return bodies;
        }
    }

    /// <summary>Whether the bone colliders stay on while animated (off by default, so a seated rider does not push his own bike).</summary>
    public bool CollidersWhileAnimated { get; set; }

    partial void ShareImpulse(Vector3 impulse)
    {
        Collect();
        var total = 0f;
        foreach (var b in bodies)
        {
            total += b.Mass;
        }

        if (total <= 0f)
        {
            return;
        }

        foreach (var b in bodies)
        {
            b.AddForce(impulse * (b.Mass / total), ForceMode.Impulse);
        }
    }

    partial void SetBodiesDynamic(bool dynamic)
    {
        Collect();
        IgnoreOwnPairs();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.IsKinematic = !dynamic;
            if (dynamic)
            {
                body.UseGravity = true;
                // The body moves its centre of mass, which swings around the bone's origin with the bone's spin.
                var spin = BoneAngularVelocity(i);
                body.Velocity = BoneVelocity(i) + Vector3.Cross(spin, bones[i].TransformVector(body.CenterOfMass));
                body.AngularVelocity = spin;
                body.WakeUp();
            }
        }

        foreach (var c in colliders)
        {
            c.Enabled = dynamic || CollidersWhileAnimated;
            if (dynamic)
            {
                c.IsTrigger = false;
            }
        }
    }

    protected internal override void Start()
    {
        // Animated rigs start with their bodies following the bones.
        if (!isRagdoll)
        {
            SetBodiesDynamic(false);
        }
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        var s = (Ragdoll)source;
        RecoverBlendTime = s.RecoverBlendTime;
        RealignRootOnRecover = s.RealignRootOnRecover;
        CollidersWhileAnimated = s.CollidersWhileAnimated;
        bones.Clear();
        foreach (var b in s.bones)
        {
            bones.Add(clone.Map(b));
        }
    }

    private void Collect()
    {
        if (bodies.Count == bones.Count && colliders.Count > 0)
        {
            return;
        }

        bodies.Clear();
        colliders.Clear();
        foreach (var bone in bones)
        {
            var body = bone.GetComponent<RigidBody>();
            if (body is null)
            {
                Log.Warning($"Ragdoll on '{Name}': bone '{bone.Name}' has no rigid body");
                continue;
            }

            bodies.Add(body);
            colliders.AddRange(bone.GetComponents<Collider>());
        }
    }

    // The bones' shapes overlap at every joint; they must never push each other apart.
    private void IgnoreOwnPairs()
    {
        if (pairsIgnored)
        {
            return;
        }

        pairsIgnored = true;
        var world = SceneObject.Runtime.Physics;
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                world.IgnoreCollision(colliders[i], colliders[j]);
            }
        }
    }
}
