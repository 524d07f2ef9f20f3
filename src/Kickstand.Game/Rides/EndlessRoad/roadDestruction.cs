using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// On every endless-road piece: removes the piece with all it carries once the bike is more than
/// <see cref="destroyInMeters"/> away and, on level 15, switches on the piece's extra children (0 always, one of 1..3
/// three times in five).
/// </summary>
#pragma warning disable CS8981
public sealed class roadDestruction : Behaviour
#pragma warning restore CS8981
{
    public int destroyInMeters = 300;
    public SceneObject? playerDriver;
    public int ready;

    // Shared by every piece of a thread's runtime: the bike look-up fills it instead of allocating a list.
    [ThreadStatic]
    private static List<SceneObject>? found;

    protected override void Awake()
    {
        if (Settings.GetInt(Keys.Maa) == 15)
        {
            Extra(0);
            var r = Rng.Range(0, 5);
            if (r is >= 1 and <= 3)
            {
                Extra(r);
            }
        }

        StartRoutine(nameof(findparts));
    }

    public IEnumerator findparts()
    {
        yield return Wait.Seconds(1f);
        playerDriver = LastNamed("mopo");
        ready = 1;
    }

    protected override void Update()
    {
        if (ready != 1 || playerDriver is null || playerDriver.IsDestroyed)
        {
            return;
        }

        var d = System.Numerics.Vector3.Distance(Transform.Position, playerDriver.Transform.Position);
        if (d > destroyInMeters)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    /// <summary>The last live object of a name, as a scan of the whole scene finds it.</summary>
    internal static SceneObject? LastNamed(string name)
    {
        found ??= new List<SceneObject>(4);
        SceneObject.FindAll(name, found);
        var last = found.Count > 0 ? found[^1] : null;
        found.Clear();
        return last;
    }

    private void Extra(int index)
    {
        if (index < Transform.ChildCount)
        {
            Transform.GetChild(index).SceneObject.SetActive(true);
        }
        else
        {
            Log.Warning($"roadDestruction: piece \"{Name}\" has no child {index}");
        }
    }
}
