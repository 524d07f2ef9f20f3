namespace Kickstand.Engine;

/// <summary>
/// A component with engine callbacks. Awake runs when the object first becomes active, Start once before the first
/// step, and the step callbacks only while the object is active in the hierarchy and the behaviour is enabled.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsAttached && Awoken && !IsDestroyed && SceneObject.ActiveInHierarchy)
            {
                SceneObject.Runtime.SetBehaviourLive(this, value);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAttached && SceneObject.ActiveInHierarchy && !IsDestroyed;

    internal bool Started { get; set; }

    internal bool Live { get; set; }

    internal bool StartQueued { get; set; }

    internal BehaviourHooks Hooks { get; set; } = BehaviourHooks.None;

    internal const int NoSlot = -1;

    // Where the behaviour sits in each step list (see BehaviourList), so leaving a list costs nothing to find.
    internal int FixedSlot = NoSlot;
    internal int UpdateSlot = NoSlot;
    internal int LateSlot = NoSlot;

    /// <summary>The execution order of the behaviour's type when it last joined a step list.</summary>
    internal int StepOrder;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    protected internal virtual void OnAnimatorIK(int layer)
    {
    }

    internal void CopyEnabled(Behaviour source) => enabled = source.enabled;
}

/// <summary>Which step callbacks a behaviour type overrides; found once per type.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Start = 8,
    AnimatorIK = 16,
    Physics = 32,
}
