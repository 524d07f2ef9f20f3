/*
 * Asks for a probe's destruction before any frame has run, steps one frame and reads the journal.
 * The request may name the component, its object or the parent, and all three must end alike. A
 * delayed request is the counter-case.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Core;

/// <summary>A removal asked for in the frame a component is created: the component never starts and never steps.</summary>
public class RemovalInCreationFrameTests
{
    public enum Removal
    {
        Component,
        OwnObject,
        ParentObject,
    }

    [Theory]
    [InlineData(Removal.Component)]
    [InlineData(Removal.OwnObject)]
    [InlineData(Removal.ParentObject)]
    public void RemovedBeforeItsFirstStepItNeverStarts(Removal removal)
    {
        using var t = new TestRuntime();
        var root = new SceneObject("root");
        var o = new SceneObject("copy");
        o.Transform.SetParent(root.Transform);
        var probe = t.Probe(o, "p");
        SceneObject.Destroy(removal switch
        {
            Removal.Component => probe,
            Removal.OwnObject => o,
            _ => root,
        });

        // Long enough for two fixed steps of 0.02, so a probe that wrongly survived would leave
        // entries.
        t.Runtime.Frame(0.05f);

        Assert.True(probe.IsDestroyed);
        // Awake and OnEnable are absent because they ran inside AddComponent, before Setup
        // attached this journal.
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], t.Journal);
    }

    [Fact]
    public void ADelayedRemovalStillStartsAndSteps()
    {
        using var t = new TestRuntime();
        var probe = t.Probe(new SceneObject("copy"), "p");
        SceneObject.Destroy(probe, 1f);

        t.Runtime.Frame(0.05f);

        Assert.Contains("p.Start", t.Journal);
        Assert.Contains("p.Update", t.Journal);
        Assert.False(probe.IsDestroyed);
    }
}
