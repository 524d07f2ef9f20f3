/*
 * Checks how object trees are copied with SceneObject.Instantiate and built from registered
 * templates. The root's name gains "(Clone)", references within the tree are redirected to the
 * copied counterparts, and plain data is duplicated. Holder has fields for these kinds of
 * reference and notes in Awake whether its wheel was already set.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Core;

public class InstantiateTests
{
    [Fact]
    public void ACopyIsNamedCloneAndItsInnerReferencesPointToTheCopies()
    {
        using var t = new TestRuntime();
        var outside = new SceneObject("outside");
        var root = new SceneObject("bike");
        var wheel = new SceneObject("wheel");
        wheel.Transform.SetParent(root.Transform);
        var holder = root.AddComponent<Holder>();
        holder.Wheel = wheel.Transform;
        // This object is not part of the bike's tree and has no copied counterpart, so the copy
        // must keep pointing at the same instance.
        holder.Outside = outside;
        holder.Parts = new[] { wheel };
        holder.Setting = new Tuning { Power = 3 };
        holder.Numbers = new List<int> { 1, 2 };

        var copy = SceneObject.Instantiate(root, new Vector3(5, 0, 0), Quaternion.Identity);
        var copied = copy.GetComponent<Holder>()!;

        Assert.Equal("bike(Clone)", copy.Name);
        Assert.Equal("wheel", copy.Transform.GetChild(0).SceneObject.Name);
        Assert.Same(copy.Transform.GetChild(0), copied.Wheel);
        Assert.Same(outside, copied.Outside);
        // Redirection also reaches into array elements, not just direct fields.
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copied.Parts![0]);
        // A shared Tuning would let a change to the copy alter the source, so a new instance with
        // equal values is expected.
        Assert.NotSame(holder.Setting, copied.Setting);
        Assert.Equal(3, copied.Setting!.Power);
        Assert.NotSame(holder.Numbers, copied.Numbers);
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
        Assert.True(copied.Awoke);
    }

    [Fact]
    public void TemplatesBuildWithCloneNamesAndAwakeAfterTheTreeIsComplete()
    {
        using var t = new TestRuntime();
        t.Runtime.Templates.Register("Surfaces/SurfacePreset", () =>
        {
            var o = new SceneObject("SurfacePreset");
            var h = o.AddComponent<Holder>();
            var child = new SceneObject("inner");
            child.Transform.SetParent(o.Transform);
            // Assigned after AddComponent, so SawWheelInAwake can be true only if Awake waits
            // until the builder has finished.
            h.Wheel = child.Transform;
            return o;
        });

        var made = Templates.Instantiate("Surfaces/SurfacePreset", new Vector3(0, 1, 0))!;
        Assert.Equal("SurfacePreset(Clone)", made.Name);
        Assert.True(made.GetComponent<Holder>()!.SawWheelInAwake);

        Assert.Null(Templates.Instantiate("mopo99"));
        Assert.True(t.Runtime.Log.Contains("no template named 'mopo99'"));
    }

    private sealed class Holder : Behaviour
    {
        public Transform? Wheel;
        public SceneObject? Outside;
        public SceneObject[]? Parts;
        public Tuning? Setting;
        public List<int>? Numbers;
        public bool Awoke;
        public bool SawWheelInAwake;

        protected internal override void Awake()
        {
            Awoke = true;
            SawWheelInAwake = Wheel is not null;
        }
    }

    [Serializable]
    private sealed class Tuning
    {
        public int Power;
    }
}
