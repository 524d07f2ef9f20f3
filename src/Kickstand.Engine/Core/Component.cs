namespace Kickstand.Engine;

/// <summary>A part of a scene object. Engine callbacks live on <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Creation order within the runtime; ties in execution order fall back to it.</summary>
    internal long Id { get; set; }

    internal bool Awoken { get; set; }

    internal bool AwakeQueued { get; set; }

    /// <summary>A removal without delay was asked for: the component gets no Start and no step before it goes.</summary>
    internal bool RemovalDue { get; set; }

    internal bool IsAttached => owner is not null;

    internal void Attach(SceneObject sceneObject, long id)
    {
        owner = sceneObject;
        Id = id;
    }

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public void SendMessage(string method, object? argument = null) => SceneObject.SendMessage(method, argument);

    public void SendMessage(Message message, object? argument = null) => SceneObject.SendMessage(message, argument);

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Name} ({GetType().Name})";

    /// <summary>Engine hook: the component was added to its object (before Awake).</summary>
    internal virtual void OnAttachedInternal()
    {
    }

    /// <summary>Engine hook: the component is being removed for good (after OnDestroy).</summary>
    internal virtual void OnDestroyedInternal()
    {
    }

    /// <summary>Engine hook: the object became active or inactive in the hierarchy, or the component was enabled or disabled.</summary>
    internal virtual void OnActivityChanged(bool active)
    {
    }

    /// <summary>
    /// Copies this component's settings from another of the same type while a tree is instantiated; references to objects
    /// inside the copied tree go through <paramref name="clone"/>. The default copies public fields and fields marked
    /// <see cref="SerializeFieldAttribute"/>, as values set in a scene would be.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CloneContext clone) => clone.CopyFields(source, this);
}
