namespace Kickstand.Engine;

/// <summary>
/// The one find rule: active objects only, roots in creation order, each subtree depth-first in child order.
/// Objects destroyed this frame are still found until the frame ends.
/// </summary>
public sealed partial class SceneObject
{
    public static SceneObject? Find(string name) => Runtime.Current.FindFirst(name);

    public static List<SceneObject> FindAll(string name)
    {
        var list = new List<SceneObject>();
        Runtime.Current.Walk(o =>
        {
            if (o.Name == name)
            {
                list.Add(o);
            }
        });
        return list;
    }

    /// <summary>Clears <paramref name="results"/> and fills it with every object <see cref="FindAll(string)"/> finds; allocates nothing once the list is large enough.</summary>
    public static void FindAll(string name, List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Runtime.Current.CollectNamed(name, results);
    }

    public static SceneObject? FindWithTag(string tag) => Runtime.Current.FindFirstWithTag(tag);

    /// <summary>The tagged objects into a list the caller keeps, so repeated scans allocate nothing.</summary>
    public static void FindAllWithTag(string tag, List<SceneObject> results) => Runtime.Current.CollectWithTag(tag, results);

    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        Runtime.Current.Walk(o =>
        {
            if (o.tag == tag)
            {
                list.Add(o);
            }
        });
        return list;
    }

    public static T? FindObjectOfType<T>() where T : class
    {
        T? found = null;
        Runtime.Current.WalkUntil(o =>
        {
            found = o.GetComponent<T>();
            return found is not null;
        });
        return found;
    }

    public static List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        Runtime.Current.Walk(o =>
        {
            foreach (var c in o.components)
            {
                if (c is T t && !c.IsDestroyed)
                {
                    list.Add(t);
                }
            }
        });
        return list;
    }

    /// <summary>Destroys an object (with its subtree) or a component at the end of the frame, or after a game-time delay.</summary>
    public static void Destroy(object? target, float delay = 0f)
    {
        switch (target)
        {
            case null:
                return;
            case SceneObject o when !o.IsDestroyed:
                o.Runtime.RequestDestroy(o, delay);
                break;
            case Transform t when !t.IsDestroyed:
                t.SceneObject.Runtime.RequestDestroy(t.SceneObject, delay);
                break;
            case Component c when !c.IsDestroyed && c.IsAttached:
                c.SceneObject.Runtime.RequestDestroy(c, delay);
                break;
        }
    }

    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Runtime.Current.Clone(original, null, null, parent);

    public static SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Clone(original, position, rotation, parent);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        Runtime.Current.Clone(original.SceneObject, null, null, parent);
        return Runtime.Current.LastCloneMap!.Map(original);
    }

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : Component
    {
        Runtime.Current.Clone(original.SceneObject, position, rotation, parent);
        return Runtime.Current.LastCloneMap!.Map(original);
    }
}
