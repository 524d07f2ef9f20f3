using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Held at (0, 1, 0) and upright; its heading is set from its rotation quaternion's y each frame, so it settles at 0.</summary>
#pragma warning disable CS8981
public sealed class tyontopiste : Behaviour
#pragma warning restore CS8981
{
    public static readonly Vector3 Place = new(0f, 1f, 0f);

    public SceneObject? mopo;
    public int ready;

    protected override void Start() => SendMessage("findparts");

    /// <summary>The "findparts" message: finds the bike after a short wait.</summary>
    public void findparts() => StartRoutine(FindParts());

    private IEnumerator FindParts()
    {
        yield return Wait.Seconds(1f);
        mopo = SceneObject.Find("helmet");
        ready = 1;
    }

    protected override void Update()
    {
        Transform.Position = Place;
        Transform.LocalEulerAngles = new Vector3(0f, Transform.Rotation.Y, 0f);
    }
}
