/*
 * Holds one object's identity, activity and components, and reports changes to the runtime that
 * owns it. Construction attaches a transform, registers the object as a root and announces it, so
 * it belongs to the scene once the constructor returns. Every way of adding a component ends in
 * one attach path, and lookups walk the component list in order, skipping destroyed entries.
 * Activity is an own flag plus a cached effective state; changing the flag recomputes that state
 * and pushes a change down through the children.
 */
namespace Kickstand.Engine;

/// <summary>An object of the scene: a name, a tag, a layer, a transform and components.</summary>
public sealed partial class SceneObject
{
    /// <summary>
    /// The constructor puts the transform in first, so components added later follow it in the
    /// order they were added.
    /// </summary>
    private readonly List<Component> components = new();
    private string tag = "Untagged";
    private string name = "";
    private int layer;
    private bool activeSelf = true;

    /// <summary>
    /// Throws when no runtime is current on the calling thread.
    /// </summary>
    public SceneObject(string name = "New Object")
        : this(Runtime.Current, name)
    {
    }

    public SceneObject(string name, params Type[] componentTypes)
        : this(Runtime.Current, name)
    {
        foreach (var type in componentTypes)
        {
            AddComponent(type);
        }
    }

    internal SceneObject(Runtime runtime, string name)
    {
        // Must be set before Name, whose setter calls Runtime.SceneChanged.
        Runtime = runtime;
        Name = name;
        Id = runtime.NextId();
        Transform = new Transform(runtime.TransformClock);
        Transform.Attach(this, Id);
        components.Add(Transform);
        // A new object has no parent, so its own flag, which starts true, decides alone.
        ActiveInHierarchy = true;
        runtime.AddRoot(this);
        runtime.OnObjectCreated(this);
    }

    public string Name
    {
        get => name;
        set
        {
            name = value;
            Runtime.SceneChanged();
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            // Null and empty both fall back to the default, so a tag is never blank.
            tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
            Runtime.SceneChanged();
        }
    }

    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "layers run from 0 to 31");
    }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Cached result of the own flag and the parents' state: under an inactive parent it is false
    /// even while ActiveSelf is true.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    internal Runtime Runtime { get; }

    internal long Id { get; }

    internal List<Component> ComponentList => components;

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        // The effective state is taken before the flag changes, so the call below can tell whether
        // anything really changed.
        var was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActivityChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        // Transform is refused because the constructor has already given the object its own.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed object '{Name}'");
        }

        // The component gets its owner and id before it is listed and its attach hook runs; the
        // runtime is told last, when the component is fully in place.
        component.Attach(this, Runtime.NextId());
        components.Add(component);
        component.OnAttachedInternal();
        Runtime.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On a miss the out value is null despite its non-nullable type, so callers must check the
        // result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> without allocating a new list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole subtree from the search unless includeInactive is
        // set.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        // Depth-first: a child's entire subtree is searched before the next sibling.
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Returning here leaves out the whole subtree, not just this object; destroyed objects are
        // left out even when includeInactive is set.
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.CollectInChildren(list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and ignores activity, so inactive parents can
        // supply a match.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Calls the method of that name on every behaviour of this object; no receiver is no error.</summary>
    public void SendMessage(string method, object? argument = null)
    {
        if (IsDestroyed || !ActiveInHierarchy)
        {
            return;
        }

        // The index loop tolerates a receiver that adds components, where a foreach would throw;
        // one appended during the send is reached as well.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && !b.IsDestroyed)
            {
                var invoker = MethodCache.Find(b.GetType(), method);
                if (invoker is not null)
                {
                    Runtime.Guard(b, method, invoker, argument);
                }
            }
        }
    }

    /// <summary>The same as sending by name, with the method found once per receiving type and kept in the message.</summary>
    public void SendMessage(Message message, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (IsDestroyed || !ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && !b.IsDestroyed)
            {
                // The message supplies the invoker for the receiver's concrete type; null means
                // that type has no such method and is skipped.
                var invoker = message.InvokerFor(b.GetType());
                if (invoker is not null)
                {
                    Runtime.Guard(b, message.Name, invoker, argument);
                }
            }
        }
    }

    public override string ToString() => Name;

    /// <summary>
    /// Expects the effective state from before the change and compares it with the newly computed
    /// one. With the parent inactive, flipping the own flag gives false both times, so the runtime
    /// gets no notice and the children are not visited.
    /// </summary>
    internal void OnHierarchyActivityChanged(bool wasActiveInHierarchy)
    {
        var parentActive = Transform.Parent is null || Transform.Parent.SceneObject.ActiveInHierarchy;
        var now = activeSelf && parentActive && !IsDestroyed;
        if (now == wasActiveInHierarchy)
        {
            PropagateCachedActivity(parentActive);
            return;
        }

        ApplyActivity(now);
    }

    private void PropagateCachedActivity(bool parentActive)
    {
        ActiveInHierarchy = activeSelf && parentActive && !IsDestroyed;
    }

    /// <summary>
    /// Updates the cached state before notifying the runtime, and handles a parent before its
    /// children, so a child's notice comes when its parent's state is already current.
    /// </summary>
    private void ApplyActivity(bool active)
    {
        ActiveInHierarchy = active;
        Runtime.OnObjectActivityChanged(this, active);
        foreach (var child in Transform.ChildList)
        {
            var childNow = child.SceneObject.activeSelf && active && !child.SceneObject.IsDestroyed;
            // A child whose own flag is off is inactive before and after, so it and its subtree
            // are passed over; one whose flag is on follows this object.
            if (childNow != child.SceneObject.ActiveInHierarchy)
            {
                child.SceneObject.ApplyActivity(childNow);
            }
        }
    }
}
