using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A short-lived ragdoll prop: it leaves the children at indices 2, 3 and 4 in the world, switches gravity on for the
/// rider's six bone bodies after 0.2 s and removes itself in physics step 201.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class polkijarigidbody : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The bodies that get gravity, as child indices from the object.</summary>
    public static readonly int[][] GravityPaths = [[0, 1], [0, 1, 0], [0, 1, 0, 0], [0, 1, 1], [0, 1, 1, 0], [0, 1, 2]];

    public int mytime;

    protected override void Start()
    {
        for (var k = 0; k < 3; k++)
        {
            if (Transform.ChildCount > 2)
            {
                Transform.GetChild(2).SetParent(null, keepWorld: true);
            }
        }

        StartRoutine("findparts");
    }

    public IEnumerator findparts()
    {
        yield return Wait.Seconds(0.2f);
        foreach (var path in GravityPaths)
        {
            if (At(path)?.GetComponent<RigidBody>() is { } body)
            {
                body.UseGravity = true;
            }
            else
            {
                Log.Warning($"{SceneObject.Name} (polkijarigidbody): no body at child path {string.Join('-', path)}");
            }
        }
    }

    protected override void FixedUpdate()
    {
        mytime++;
        if (mytime == 201)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    private Transform? At(int[] path)
    {
        var t = Transform;
        foreach (var i in path)
        {
            if (i >= t.ChildCount)
            {
                return null;
            }

            t = t.GetChild(i);
        }

        return t;
    }
}
