/*
 * Switches the runtime between scenes and copies object trees. A requested load is only parked in
 * a field; ProcessSceneLoad later takes it and runs the immediate path, which unloads the old
 * scene, makes the new entry active and runs its builder. Scene builders, templates and clones all
 * work between SuspendAwake and ResumeAwake, with the resume in a finally block. Cloning takes two
 * passes: CopyTree creates the objects and freshly constructed components and records each pair in
 * a CloneContext, then component state is copied with that map complete.
 */
using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// There is one slot, so a later valid request replaces an earlier one that has not been
    /// processed yet.
    /// </summary>
    private SceneEntry? pendingScene;
    private bool unloading;
    private string? pendingSceneRequest;

    /// <summary>The map of the most recent Instantiate, for callers that need the copy of an inner object.</summary>
    internal CloneContext? LastCloneMap { get; private set; }

    internal void RequestSceneLoad(string request, int index, string? name)
    {
        // A name takes precedence; the index is looked up only when the name is null.
        var entry = name is null ? SceneCatalog.Get(index) : SceneCatalog.Get(name);
        if (entry is null)
        {
            Log.Write(LogLevel.Error, $"no scene {request}; registered: {SceneCatalog.Describe()}");
            return;
        }

        pendingScene = entry;
        pendingSceneRequest = request;
    }

    /// <summary>Loads a scene at once (hosts and tests, outside a frame).</summary>
    public void LoadSceneNow(SceneEntry entry)
    {
        // The builder may create objects through constructors that read Runtime.Current, so this
        // runtime has to be current while it runs.
        using var scope = MakeCurrent();
        UnloadScene();
        ActiveScene = entry;
        Time.SceneLoadedAt = Time.Now;
        SuspendAwake();
        try
        {
            entry.Build();
        }
        catch (Exception e)
        {
            // A throwing builder does not stop the load: what it built so far stays and
            // ActiveScene keeps pointing at this entry.
            Log.Write(LogLevel.Error, $"scene '{entry.Name}' builder failed: {e}");
        }
        finally
        {
            ResumeAwake();
        }
    }

    public bool LoadSceneNow(string indexOrName)
    {
        var entry = SceneCatalog.Resolve(indexOrName);
        if (entry is null)
        {
            return false;
        }

        LoadSceneNow(entry);
        return true;
    }

    private void ProcessSceneLoad()
    {
        if (pendingScene is null)
        {
            return;
        }

        var entry = pendingScene;
        // The slot is emptied before loading, so a request made during the unload or by the
        // builder stays parked for the next call instead of being wiped.
        pendingScene = null;
        pendingSceneRequest = null;
        LoadSceneNow(entry);
    }

    private void UnloadScene()
    {
        // Disable everything first so no OnDisable sees a half-destroyed scene.
        foreach (var root in roots.ToArray())
        {
            root.SetActive(false);
        }

        // The roots go all together below, not one by one.
        unloading = true;
        try
        {
            // A fresh snapshot picks up changes that disabling made to the roots, and lets the
            // list change while objects are destroyed.
            foreach (var root in roots.ToArray())
            {
                DestroyNow(root);
            }
        }
        finally
        {
            unloading = false;
        }

        // Entries left in these lists would refer to objects of the scene that was just destroyed.
        roots.Clear();
        pendingDestroys.Clear();
        startQueue.Clear();
        awakeQueue.Clear();
        fixedUpdaters.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        ClearCallsAndRoutines();
        // Systems hear of the unload last, when the scene's lists are already empty.
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].SceneUnloaded();
        }
    }

    internal SceneObject BuildTemplate(string name, Func<SceneObject> build, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        SuspendAwake();
        try
        {
            var root = build();
            // For "enemies/slime" the slash is at 7, so the text from 8 on gives "slime(Clone)";
            // without a slash the result is -1 and the whole name is used.
            var slash = name.LastIndexOf('/');
            root.Name = (slash >= 0 ? name[(slash + 1)..] : name) + "(Clone)";
            Place(root, position, rotation, parent);
            return root;
        }
        finally
        {
            ResumeAwake();
        }
    }

    internal SceneObject Clone(SceneObject original, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var context = new CloneContext();
        SuspendAwake();
        try
        {
            var copy = CopyTree(original, context);
            var pairs = new List<(Component Source, Component Target)>();
            CollectPairs(original, context, pairs);
            // State is copied only after the whole tree exists, so a component can refer to an
            // object that comes later in the tree and still find its copy in the context.
            foreach (var (source, target) in pairs)
            {
                target.CopyFrom(source, context);
                if (source is Behaviour sb && target is Behaviour tb)
                {
                    tb.CopyEnabled(sb);
                }
            }

            copy.Name = original.Name + "(Clone)";
            copy.Transform.LocalScale = original.Transform.LocalScale;
            if (position is null && rotation is null)
            {
                if (parent is null)
                {
                    // The copy is a root, where local and world pose coincide, so it appears where
                    // the original stands: a child at local x 2 under an unrotated, unscaled
                    // parent at x 10 gives a copy at x 12.
                    copy.Transform.SetLocalPositionAndRotation(original.Transform.Position, original.Transform.Rotation);
                }
                else
                {
                    copy.Transform.SetParent(parent, false);
                    copy.Transform.SetLocalPositionAndRotation(original.Transform.LocalPosition, original.Transform.LocalRotation);
                }
            }
            else
            {
                Place(copy, position, rotation, parent);
            }

            LastCloneMap = context;
            return copy;
        }
        finally
        {
            ResumeAwake();
        }
    }

    private static void Place(SceneObject root, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (parent is not null)
        {
            // Parenting comes first because the pose set below is in world space; a position or
            // rotation that is null keeps the value the object has under its new parent.
            root.Transform.SetParent(parent, false);
        }

        if (position is not null || rotation is not null)
        {
            root.Transform.SetPositionAndRotation(position ?? root.Transform.Position, rotation ?? root.Transform.Rotation);
        }
    }

    private SceneObject CopyTree(SceneObject source, CloneContext context)
    {
        var copy = new SceneObject(this, source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        context.Add(source, copy);
        context.Add(source.Transform, copy.Transform);
        copy.Transform.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
        copy.Transform.LocalScale = source.Transform.LocalScale;
        // The copy is switched off before it gets components, so they are attached to an object
        // that is already inactive.
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        foreach (var c in source.ComponentList)
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            // Needs a parameterless constructor, public or not; without one CreateInstance throws
            // and the clone is abandoned.
            var target = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            context.Add(c, target);
            copy.AddComponent(target);
        }

        foreach (var child in source.Transform.ChildList)
        {
            if (child.SceneObject.IsDestroyed)
            {
                continue;
            }

            var childCopy = CopyTree(child.SceneObject, context);
            childCopy.Transform.SetParent(copy.Transform, false);
        }

        return copy;
    }

    /// <summary>
    /// Applies the same skip tests as CopyTree, so it asks the context for components that were
    /// registered there; change both together.
    /// </summary>
    private static void CollectPairs(SceneObject source, CloneContext context, List<(Component, Component)> pairs)
    {
        foreach (var c in source.ComponentList)
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            pairs.Add((c, context.Map(c)));
        }

        foreach (var child in source.Transform.ChildList)
        {
            if (!child.SceneObject.IsDestroyed)
            {
                CollectPairs(child.SceneObject, context, pairs);
            }
        }
    }
}
