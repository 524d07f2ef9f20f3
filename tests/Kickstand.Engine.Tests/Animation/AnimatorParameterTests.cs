/*
 * Tests how an Animator stores and guards its parameters, and how transitions use them. Each test
 * builds a fresh two-state controller, attaches it through AnimationFixture.Plain, writes values
 * and reads them back; the trigger tests also step frames, since transitions are taken only then.
 * Idle moves to Run when the trigger "go" is set and "b" is true, and Run goes back once "b" is
 * false.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Animation;

public class AnimatorParameterTests
{
    private static AnimatorController Controller()
    {
        var c = new AnimatorController().AddFloat("f").AddInt("i").AddBool("b").AddTrigger("go");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", new MarkMotion(0f));
        var run = layer.AddState("Run", new MarkMotion(90f));
        // Both conditions must hold at once. Over(0f) gives the transition no length, so the tests
        // can expect the new state after a single frame.
        idle.AddTransition(run).When("go", AnimatorConditionMode.If).When("b", AnimatorConditionMode.If).Over(0f);
        run.AddTransition(idle).When("b", AnimatorConditionMode.IfNot).Over(0f);
        return c;
    }

    [Theory]
    [InlineData(0.1f, 1f / 60f)]
    [InlineData(0.1f, 0.02f)]
    [InlineData(0.3f, 1f / 30f)]
    [InlineData(0.05f, 0.1f)]
    public void DampedFloatApproachesItsTargetWithoutOvershootAndSettles(float dampTime, float dt)
    {
        using var f = new AnimationFixture();
        var a = f.Plain(Controller());
        var previous = 0f;
        // Runs for six damp times whatever the step: a damp time of 0.1 at 1/60 takes about 36
        // steps. The last row steps by twice its damp time, where a simple proportional step would
        // overshoot.
        var steps = (int)MathF.Ceiling(6f * dampTime / dt);
        for (var i = 0; i < steps; i++)
        {
            a.SetFloat("f", 2f, dampTime, dt);
            var v = a.GetFloat("f");
            // Equal values are allowed, since the float stops changing once it has settled.
            Assert.True(v >= previous, $"step {i}: {v} fell below {previous}");
            Assert.True(v <= 2f, $"step {i}: {v} overshot 2");
            previous = v;
        }

        // Settled means within one percent of the target of 2.
        Assert.InRange(a.GetFloat("f"), 1.98f, 2f);
    }

    [Fact]
    public void DampedFloatMovesPartWayInOneDampTime()
    {
        using var f = new AnimationFixture();
        var a = f.Plain(Controller());
        // Six steps of 1/60 s make 0.1 s, exactly one damp time.
        for (var i = 0; i < 6; i++)
        {
            a.SetFloat("f", 1f, 0.1f, 1f / 60f);
        }

        // After one damp time a critically damped spring has covered most, not all, of the way.
        Assert.InRange(a.GetFloat("f"), 0.4f, 0.8f);
    }

    /// <summary>
    /// With no damp time the value jumps straight to 5; with no elapsed time it stays at its
    /// starting 0, whatever the damp time.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.02f, 5f)]
    [InlineData(0.1f, 0f, 0f)]
    public void DampingWithoutTimeEitherSnapsOrHolds(float dampTime, float dt, float expected)
    {
        using var f = new AnimationFixture();
        var a = f.Plain(Controller());
        a.SetFloat("f", 5f, dampTime, dt);
        Assert.Equal(expected, a.GetFloat("f"));
    }

    [Fact]
    public void TriggerIsConsumedByTheTransitionThatTakesIt()
    {
        using var f = new AnimationFixture();
        var a = f.Plain(Controller());
        // Sets the second condition first, so the trigger is the last thing the transition waits
        // for.
        a.SetBool("b", true);
        a.SetTrigger("go");
        Assert.True(a.IsTriggerSet("go"));
        f.Frames(1);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Run"));
        Assert.False(a.IsTriggerSet("go"));
    }

    [Fact]
    public void TriggerWaitsWhileTheOtherConditionsFail()
    {
        using var f = new AnimationFixture();
        var a = f.Plain(Controller());
        a.SetTrigger("go");
        // With "b" still false the transition is refused in each of the five frames, and a refusal
        // must not use up the trigger.
        f.Frames(5);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.True(a.IsTriggerSet("go"));

        a.SetBool("b", true);
        f.Frames(1);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Run"));
        Assert.False(a.IsTriggerSet("go"));
    }

    [Fact]
    public void ResetTriggerCancelsIt()
    {
        using var f = new AnimationFixture();
        var a = f.Plain(Controller());
        // With "b" true, the trigger is all that is missing, so a reset that did nothing would
        // show as a move to Run.
        a.SetBool("b", true);
        a.SetTrigger("go");
        a.ResetTrigger("go");
        f.Frames(3);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Theory]
    [InlineData("missing", "does not exist")]
    [InlineData("b", "is a Bool, not a Float")]
    public void BadParameterWritesAreLoggedOnceAndChangeNothing(string name, string message)
    {
        using var f = new AnimationFixture();
        var a = f.Plain(Controller());
        // Writes twice so that a count of 1 below proves the repeat was not logged. For "b", the 3
        // must not turn into true either.
        a.SetFloat(name, 3f);
        a.SetFloat(name, 4f);
        Assert.Equal(0f, a.GetFloat("f"));
        Assert.False(a.GetBool("b"));
        Assert.Equal(1, f.Runtime.Log.Recent.Count(l => l.Contains(message)));
    }

    [Fact]
    public void NaNIsRefusedAndTheValueKept()
    {
        using var f = new AnimationFixture();
        var a = f.Plain(Controller());
        a.SetFloat("f", 1.5f);
        a.SetFloat("f", float.NaN);
        // Goes through the damped overload, while the NaN above takes the plain one; both must
        // leave 1.5 in place.
        a.SetFloat("f", float.PositiveInfinity, 0.1f, 0.02f);
        Assert.Equal(1.5f, a.GetFloat("f"));
        Assert.True(f.Logged("'f' was given NaN"));
    }

    [Fact]
    public void IntAndBoolRoundTrip()
    {
        using var f = new AnimationFixture();
        var a = f.Plain(Controller());
        // A negative number shows that the sign survives storage.
        a.SetInteger("i", -7);
        a.SetBool("b", true);
        Assert.Equal(-7, a.GetInteger("i"));
        Assert.True(a.GetBool("b"));
    }
}
