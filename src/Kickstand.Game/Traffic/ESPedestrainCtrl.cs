using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A pedestrian: walks back and forth along its path (the batch update turns it toward <see cref="target"/> and
/// measures the distances), stands while told to, leaves play far from the player, and falls as a ragdoll when hit,
/// leaving play 5 s later. Its set-up runs 2 s after its first activation.
/// </summary>
public sealed partial class ESPedestrainCtrl : Behaviour
{
    public const string ParentName = "H_AI";
    public const string ForwardParameter = "Forward";

    /// <summary>Damping time of the walking value handed to the animator, seconds.</summary>
    public const float ForwardDamp = 0.1f;

    public const float SetupDelay = 2f;

    public NavigateType GetNavigateType = NavigateType.ByRootMotion;
    public float distance = 2f;
    public bool IgnoreCollsion;
    public Animator? anim;
    public Transform? RagdollSkeleton;
    public Transform? MainSkeleton;
    public Transform? target;
    public float WalkSpeed = 0.5f;
    public float DistApartFromPlayer = 600f;
    public Transform? Player;
    public bool Terminated;
    public bool StopUpdateTarget;
    public bool flip;
    public float UpdateDistance;
    public float PlayerDist;
    public RigidBody? _rigidbody;
    public SceneObject? Parent_AI;
    public List<RigidBody> BoneRigids = new();
    public List<Collider> BoneColliders = new();
    public bool StopBody;
    public int ready;

    private CapsuleCollider? capsule;

    protected override void Start() => StartRoutine(nameof(etsiipelaajaa));

    protected override void OnEnable()
    {
        // Placed again after its bike was replaced (a restart destroys the old one): take the new one.
        if (ready == 1 && !TrafficRefs.IsSet(Player))
        {
            Player = TrafficRefs.FindPlayer() ?? Player;
        }
    }

    protected override void Update()
    {
        if (!Terminated && ready == 1)
        {
            HumanAIbehavoir();
        }
    }

    /// <summary>The set-up: player, animator and body, skeletons, the shared parent, the bone lists, then walking.</summary>
    public IEnumerator etsiipelaajaa()
    {
        yield return Wait.Seconds(SetupDelay);
        Player = TrafficRefs.FindPlayer() ?? Player;
        anim = GetComponent<Animator>();
        _rigidbody = GetComponent<RigidBody>();
        MainSkeleton?.SceneObject.SetActive(true);
        RagdollSkeleton?.SceneObject.SetActive(false);
        if (_rigidbody is not null)
        {
            _rigidbody.DetectCollisions = !IgnoreCollsion;
        }

        if (anim is not null)
        {
            anim.ApplyRootMotion = GetNavigateType == NavigateType.ByRootMotion;
        }

        Parent_AI = SceneObject.Find(ParentName) ?? new SceneObject(ParentName);
        Transform.SetParent(Parent_AI.Transform);
        CollectBones();
        DisableRagdsaollz();
        ready = 1;
    }

    public void HumanAIbehavoir()
    {
        if (!UpdateTarget())
        {
            return;
        }

        if (PlayerDist > DistApartFromPlayer)
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Moves on to the next node when near the target and walks; false when there is no path to walk.</summary>
    public bool UpdateTarget()
    {
        if (UpdateDistance < distance)
        {
            var node = TrafficRefs.IsSet(target) ? target.GetComponent<ESHumanNode>() : null;
            if (node is null)
            {
                Halt();
                return false;
            }

            if (!TrafficRefs.IsSet(node.NextNode))
            {
                flip = true;
                target = node.PreviousNode;
            }
            else if (!TrafficRefs.IsSet(node.PreviousNode))
            {
                flip = false;
                target = node.NextNode;
            }
            else
            {
                target = flip ? node.PreviousNode : node.NextNode;
            }
        }

        var v = StopBody ? 0f : WalkSpeed;
        var dt = GameTime.Delta;
        if (GetNavigateType == NavigateType.ByRootMotion)
        {
            anim?.SetFloat(ForwardParameter, v, ForwardDamp, dt);
        }
        else
        {
            var w = Transform.Forward * v;
            if (_rigidbody is not null)
            {
                w.Y = _rigidbody.Velocity.Y;
                if (w.Length() > 1f)
                {
                    w = Vector3.Normalize(w);
                }

                _rigidbody.Velocity = w;
            }

            anim?.SetFloat(ForwardParameter, w.Length() * 0.5f, ForwardDamp, dt);
        }

        return true;
    }

    // Nothing to walk to: the gait settles to standing rather than keep the last walking value.
    private void Halt()
    {
        anim?.SetFloat(ForwardParameter, 0f, ForwardDamp, GameTime.Delta);
        if (GetNavigateType == NavigateType.ByRigidBodyVelocity && _rigidbody is { IsKinematic: false } body)
        {
            body.Velocity = new Vector3(0f, body.Velocity.Y, 0f);
        }
    }

    // Bodies and colliders on active objects below the pedestrian, its own excluded.
    private void CollectBones()
    {
        BoneRigids.Clear();
        BoneColliders.Clear();
        foreach (var body in GetComponentsInChildren<RigidBody>())
        {
            if (body.SceneObject != SceneObject)
            {
                BoneRigids.Add(body);
            }
        }

        foreach (var collider in GetComponentsInChildren<Collider>())
        {
            if (collider.SceneObject != SceneObject)
            {
                BoneColliders.Add(collider);
            }
        }
    }

    private CapsuleCollider? Capsule => capsule ??= FirstSolidCapsule();

    private CapsuleCollider? FirstSolidCapsule()
    {
        CapsuleCollider? any = null;
        foreach (var c in GetComponents<CapsuleCollider>())
        {
            any ??= c;
            if (!c.IsTrigger)
            {
                return c;
            }
        }

        return any;
    }
}
