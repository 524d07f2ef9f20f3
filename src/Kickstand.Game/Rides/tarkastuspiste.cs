using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A roadside gate of a long straight road along +X: once the bike is more than 50 m past it, its parent leaps 1199 m
/// ahead and the sign (the parent's child 1) shows only while the bike's current wheelie or drift run is above 500.
/// </summary>
#pragma warning disable CS8981
public sealed class tarkastuspiste : Behaviour
#pragma warning restore CS8981
{
    public const float Behind = 50f;
    public const float Leap = 1199f;
    public const float RunNeeded = 500f;

    public SceneObject? mopo;
    public int ready;
    public SceneObject? reflection;
    public SceneObject? lanetext;
    public SceneObject? roadblock;
    public int lane;

    protected override void Awake() => StartRoutine(nameof(findparts));

    public IEnumerator findparts()
    {
        yield return Wait.Seconds(1f);
        mopo = SceneObject.Find("mopo");
        ready = 1;
        lanetext = SceneObject.Find("timetogold");
        if (Transform.Parent is { ChildCount: > 0 } parent && parent.GetChild(0).ChildCount > 0)
        {
            roadblock = parent.GetChild(0).GetChild(0).SceneObject;
        }
    }

    protected override void Update()
    {
        if (ready != 1)
        {
            return;
        }

        if (mopo is null || mopo.IsDestroyed)
        {
            // The restart's gap between the wreck and the new bike.
            mopo = SceneObject.Find("mopo");
            if (mopo is null)
            {
                return;
            }
        }

        if (Transform.Position.X >= mopo.Transform.Position.X - Behind)
        {
            return;
        }

        var parent = Transform.Parent ?? Transform;
        parent.Position += new System.Numerics.Vector3(Leap, 0f, 0f);
        if (parent.ChildCount > 1)
        {
            var bike = mopo.GetComponent<BikeControl>();
            var show = bike is not null && (bike.mytime > RunNeeded || bike.suttauslaskuri2 > RunNeeded);
            parent.GetChild(1).SceneObject.SetActive(show);
        }
    }
}
