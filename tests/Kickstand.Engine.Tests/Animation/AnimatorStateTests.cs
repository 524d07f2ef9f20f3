/*
 * Exercises the state machine behind the Animator: when transitions fire, how two states blend,
 * how time and speed add up and how layers combine. Most tests build a controller, let an
 * AnimationFixture attach it to an Animator, step a known number of frames and then read the state
 * name, the normalised time or the yaw of the hips. Where the pose matters, MarkMotion gives the
 * states different hip yaws, so YawOfHips shows which state, or what mix of states, reached the
 * bones. Parameters are set and Play is called before the frames that should react to them.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Animation;

public class AnimatorStateTests
{
    /// <summary>
    /// The transition comes back with neither a condition nor an exit time, and such a bare
    /// transition does not fire: tests that ignore it count on A playing on. Over(0f) makes the
    /// change instant, so a transition that fires leaves B as the current state with no blend in
    /// between. A turns the hips to 0 degrees and B to 90.
    /// </summary>
    private static (AnimatorController Controller, AnimatorStateTransition Transition) TwoStates(bool loop = true, float duration = 1f)
    {
        var c = new AnimatorController().AddFloat("f").AddInt("i").AddBool("b");
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", new MarkMotion(0f, duration, loop));
        var b = layer.AddState("B", new MarkMotion(90f, 1f));
        return (c, a.AddTransition(b).Over(0f));
    }

    /// <summary>
    /// Rows with the value right on the threshold pin down that Greater and Less are strict: 0.5
    /// against 0.5 does not fire. In the bool rows a value of 1 means true and 0 means false, and
    /// the threshold stays 0.
    /// </summary>
    [Theory]
    [InlineData("f", AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData("f", AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData("f", AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData("f", AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData("i", AnimatorConditionMode.Equals, 3f, 3f, true)]
    [InlineData("i", AnimatorConditionMode.Equals, 3f, 2f, false)]
    [InlineData("i", AnimatorConditionMode.NotEqual, 3f, 2f, true)]
    [InlineData("i", AnimatorConditionMode.NotEqual, 3f, 3f, false)]
    [InlineData("b", AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData("b", AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData("b", AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData("b", AnimatorConditionMode.IfNot, 0f, 1f, false)]
    public void ConditionDecidesTheTransition(string parameter, AnimatorConditionMode mode, float threshold, float value, bool fires)
    {
        using var f = new AnimationFixture();
        var (c, t) = TwoStates();
        t.When(parameter, mode, threshold);
        var a = f.Plain(c);
        switch (parameter)
        {
            case "f":
                a.SetFloat("f", value);
                break;
            case "i":
                a.SetInteger("i", (int)value);
                break;
            default:
                a.SetBool("b", value != 0f);
                break;
        }

        f.Frames(2);
        Assert.Equal(fires ? "B" : "A", a.GetCurrentStateInfo(0).Name);
    }

    /// <summary>
    /// The float condition holds from the start while the bool is still at its default, so staying
    /// in A shows that one condition out of two is not enough. Setting the bool then completes the
    /// pair, and a single frame is enough to change state.
    /// </summary>
    [Fact]
    public void AllConditionsMustHold()
    {
        using var f = new AnimationFixture();
        var (c, t) = TwoStates();
        t.When("f", AnimatorConditionMode.Greater, 1f).When("b", AnimatorConditionMode.If);
        var a = f.Plain(c);
        a.SetFloat("f", 2f);
        f.Frames(2);
        Assert.Equal("A", a.GetCurrentStateInfo(0).Name);
        a.SetBool("b", true);
        f.Frames(1);
        Assert.Equal("B", a.GetCurrentStateInfo(0).Name);
    }

    /// <summary>
    /// A lasts one second, so seconds played equal normalised time, and each pair of rows sits just
    /// before and just after the exit time. The last pair shows that an exit time above 1 counts
    /// whole loops: with 2, a looping A is left only after its second cycle.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8f, 0.75f, "A")]
    [InlineData(false, 0.8f, 0.85f, "B")]
    [InlineData(true, 0.5f, 0.45f, "A")]
    [InlineData(true, 0.5f, 0.55f, "B")]
    [InlineData(true, 2f, 1.9f, "A")]
    [InlineData(true, 2f, 2.05f, "B")]
    public void ExitTimeWaitsForTheNormalisedTime(bool loop, float exitTime, float playedSeconds, string expected)
    {
        using var f = new AnimationFixture();
        var (c, t) = TwoStates(loop);
        t.AfterExitTime(exitTime);
        var a = f.Plain(c);
        // Rounding matters because a float division such as 0.85 / 0.01 can land just below the
        // whole number, and a plain cast would then drop a frame.
        f.Runtime.Frames((int)MathF.Round(playedSeconds / 0.01f), 0.01f);
        Assert.Equal(expected, a.GetCurrentStateInfo(0).Name);
    }

    /// <summary>
    /// With a fractional exit time on a looping state, the condition is looked at only when the
    /// time crosses that point in a cycle. The bool turns true at 0.6, after the crossing at 0.5,
    /// so A still plays at 0.9; the next crossing is at 1.5, and by 1.6 B has taken over.
    /// </summary>
    [Fact]
    public void LoopingExitTimeWithAConditionWaitsForTheNextCycle()
    {
        using var f = new AnimationFixture();
        var (c, t) = TwoStates(loop: true);
        t.AfterExitTime(0.5f).When("b", AnimatorConditionMode.If);
        var a = f.Plain(c);
        f.Runtime.Frames(60, 0.01f);
        a.SetBool("b", true);
        f.Runtime.Frames(30, 0.01f);
        Assert.Equal("A", a.GetCurrentStateInfo(0).Name);
        f.Runtime.Frames(70, 0.01f);
        Assert.Equal("B", a.GetCurrentStateInfo(0).Name);
    }

    /// <summary>
    /// 300 frames of 0.01 s make 3 s, which is 1.5 lengths of a 2 s motion. The time is not wrapped
    /// back to 0.5 at the loop, and Length stays in seconds.
    /// </summary>
    [Fact]
    public void NormalisedTimeCountsLoopsAndOneShotsKeepCounting()
    {
        using var f = new AnimationFixture();
        var (c, _) = TwoStates(loop: true, duration: 2f);
        var a = f.Plain(c);
        f.Runtime.Frames(300, 0.01f);
        Assert.Equal(1.5f, a.GetCurrentStateInfo(0).NormalizedTime, 3);
        Assert.Equal(2f, a.GetCurrentStateInfo(0).Length, 3);
    }

    /// <summary>
    /// Uses its own controller because the blend needs a duration, which TwoStates sets to zero.
    /// </summary>
    [Fact]
    public void TransitionBlendsBothStatesForItsDuration()
    {
        using var f = new AnimationFixture();
        var c = new AnimatorController().AddBool("b");
        var layer = c.AddLayer("Base");
        var sa = layer.AddState("A", new MarkMotion(0f));
        var sb = layer.AddState("B", new MarkMotion(90f));
        sa.AddTransition(sb).When("b", AnimatorConditionMode.If).Over(0.2f);
        var rig = f.Rig(c);
        var a = rig.GetComponent<Animator>()!;
        f.Runtime.Frames(1, 0.01f);
        a.SetBool("b", true);
        // About half of the 0.2 s blend has passed after these 11 frames. Until the blend ends,
        // the source is still the current state and the target is the next one, and the yaw lies
        // near 45 degrees; the wide range leaves room for a frame more or less and for the shape
        // of the blend.
        f.Runtime.Frames(11, 0.01f);
        Assert.True(a.IsInTransition(0));
        Assert.Equal("A", a.GetCurrentStateInfo(0).Name);
        Assert.Equal("B", a.GetNextStateInfo(0).Name);
        var yaw = YawOfHips(a);
        Assert.InRange(yaw, 30f, 60f);

        // That makes 23 frames since the bool was set, or 0.23 s, which is past the end of the
        // blend.
        f.Runtime.Frames(12, 0.01f);
        Assert.False(a.IsInTransition(0));
        Assert.Equal("B", a.GetCurrentStateInfo(0).Name);
        Assert.Equal(90f, YawOfHips(a), 1);
    }

    /// <summary>
    /// Play takes effect at once, so the state and its start time can be read before another frame
    /// runs. Ten frames then add 0.1 to any start, and a start of 1 goes on to 1.1 instead of
    /// wrapping.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void PlayStartsAStateAtANormalisedTime(float start)
    {
        using var f = new AnimationFixture();
        var (c, _) = TwoStates();
        var a = f.Plain(c);
        f.Frames(3);
        a.Play("B", 0, start);
        Assert.Equal("B", a.GetCurrentStateInfo(0).Name);
        Assert.Equal(start, a.GetCurrentStateInfo(0).NormalizedTime, 4);
        f.Runtime.Frames(10, 0.01f);
        Assert.Equal(start + 0.1f, a.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    /// <summary>
    /// Without a time argument, Play on the state that already plays keeps its 0.3, while another
    /// state begins at exactly 0. The second call also shows that a state can be named with its
    /// layer in front.
    /// </summary>
    [Fact]
    public void PlayWithoutTimeContinuesTheStateThatPlaysAndStartsAnotherFromZero()
    {
        using var f = new AnimationFixture();
        var (c, _) = TwoStates();
        var a = f.Plain(c);
        f.Runtime.Frames(30, 0.01f);
        a.Play("A");
        Assert.Equal(0.3f, a.GetCurrentStateInfo(0).NormalizedTime, 3);
        a.Play("Base.B");
        Assert.Equal("B", a.GetCurrentStateInfo(0).Name);
        Assert.Equal(0f, a.GetCurrentStateInfo(0).NormalizedTime);
    }

    /// <summary>
    /// The second call names a state that exists but a layer that does not, so a wrong layer index
    /// alone must be enough to refuse it. Neither call may throw or disturb A.
    /// </summary>
    [Fact]
    public void PlayingAMissingStateIsLoggedAndChangesNothing()
    {
        using var f = new AnimationFixture();
        var (c, _) = TwoStates();
        var a = f.Plain(c);
        a.Play("Nope");
        a.Play("B", 3);
        Assert.Equal("A", a.GetCurrentStateInfo(0).Name);
        Assert.True(f.Logged("there is no state 'Nope'"));
        Assert.True(f.Logged("there is no layer 3"));
    }

    /// <summary>
    /// Half a second is played in each row, so the result is 0.5 times both speeds: 1 and 3 give
    /// 1.5, and an animator speed of 0 holds the state at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(1f, 3f, 1.5f)]
    [InlineData(0f, 1f, 0f)]
    public void SpeedOfAnimatorAndStateMultiply(float animatorSpeed, float stateSpeed, float expected)
    {
        using var f = new AnimationFixture();
        var (c, _) = TwoStates();
        c.Layers[0].FindState("A")!.Speed = stateSpeed;
        var a = f.Plain(c);
        a.Speed = animatorSpeed;
        f.Runtime.Frames(50, 0.01f);
        Assert.Equal(expected, a.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void DisabledAnimatorNeitherAdvancesNorPoses()
    {
        using var f = new AnimationFixture();
        var (c, _) = TwoStates();
        var rig = f.Rig(c);
        var a = rig.GetComponent<Animator>()!;
        a.Enabled = false;
        f.Runtime.Frames(20, 0.01f);
        Assert.Equal(0f, a.GetCurrentStateInfo(0).NormalizedTime);
        // Play is accepted while the animator is disabled, but the bones must keep their old pose;
        // the request shows on the hips only in the first frame after enabling.
        a.Play("B", 0, 0f);
        f.Runtime.Frames(1, 0.01f);
        Assert.Equal(0f, YawOfHips(a), 3);

        a.Enabled = true;
        f.Runtime.Frames(1, 0.01f);
        Assert.Equal(90f, YawOfHips(a), 1);
    }

    /// <summary>
    /// The last ten frames still run, but with a scaled delta of zero, so the time stays at the 0.1
    /// reached before.
    /// </summary>
    [Fact]
    public void TimeScaleZeroFreezesTheStates()
    {
        using var f = new AnimationFixture();
        var (c, _) = TwoStates();
        var a = f.Plain(c);
        f.Runtime.Frames(10, 0.01f);
        f.Runtime.Time.Scale = 0f;
        f.Runtime.Frames(10, 0.01f);
        Assert.Equal(0.1f, a.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void AnyStateTransitionLeavesWhateverPlays()
    {
        using var f = new AnimationFixture();
        var c = new AnimatorController().AddTrigger("hit");
        var layer = c.AddLayer("Base");
        layer.AddState("A", new MarkMotion(0f));
        layer.AddState("B", new MarkMotion(0f));
        var fall = layer.AddState("Fall", new MarkMotion(0f));
        layer.AddAnyStateTransition(fall).When("hit", AnimatorConditionMode.If).Over(0f);
        var a = f.Plain(c);
        a.Play("B");
        a.SetTrigger("hit");
        f.Frames(1);
        Assert.Equal("Fall", a.GetCurrentStateInfo(0).Name);
        a.SetTrigger("hit");
        f.Frames(1);

        // Not back into itself: the trigger stays for a later state.
        Assert.Equal("Fall", a.GetCurrentStateInfo(0).Name);
        Assert.True(a.IsTriggerSet("hit"));
    }

    /// <summary>
    /// The upper layer covers only the hips, and its weight mixes it over the base: half of the way
    /// from 0 to 80 degrees is 40. A weight of 0 gives the base pose back on the next frame.
    /// </summary>
    [Fact]
    public void SecondLayerOverridesItsMaskedBonesByItsWeight()
    {
        using var f = new AnimationFixture();
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("Still", new MarkMotion(0f));
        var upper = c.AddLayer("Upper", 0.5f);
        upper.Mask = new[] { HumanBone.Hips };
        upper.AddState("Turned", new MarkMotion(80f));
        var rig = f.Rig(c);
        var a = rig.GetComponent<Animator>()!;
        f.Frames(1);
        Assert.Equal(40f, YawOfHips(a), 1);
        a.SetLayerWeight(1, 0f);
        f.Frames(1);
        Assert.Equal(0f, YawOfHips(a), 1);
    }

    /// <summary>
    /// The animator has already run when the controller gains two parameters and a layer. Values
    /// set earlier must survive (f stays 2), new parameters must start from their defaults (late is
    /// 0.5), and setting a new trigger must work before another frame has passed. The new layer's
    /// state is read after one more frame.
    /// </summary>
    [Fact]
    public void ControllerGrownAfterAssignmentReachesTheAnimator()
    {
        using var f = new AnimationFixture();
        var (c, _) = TwoStates();
        var a = f.Plain(c);
        a.SetFloat("f", 2f);
        f.Frames(3);
        c.AddFloat("late", 0.5f).AddTrigger("jump");
        var extra = c.AddLayer("Extra");
        extra.AddState("E", new MarkMotion(0f));
        a.SetTrigger("jump");
        Assert.Equal(2f, a.GetFloat("f"));
        Assert.Equal(0.5f, a.GetFloat("late"));
        Assert.True(a.IsTriggerSet("jump"));
        Assert.Equal("A", a.GetCurrentStateInfo(0).Name);
        f.Frames(1);
        Assert.Equal("E", a.GetCurrentStateInfo(1).Name);
        Assert.False(f.Logged("does not exist"));
    }

    /// <summary>
    /// Needs no fixture, since Validate looks at the controller alone and the states can do without
    /// motions. One transition names a parameter that was never added, the other tests a float as
    /// if it were a bool.
    /// </summary>
    [Fact]
    public void ValidateReportsUnknownAndMistypedParameters()
    {
        var c = new AnimatorController().AddFloat("f");
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", null);
        var b = layer.AddState("B", null);
        a.AddTransition(b).When("nope", AnimatorConditionMode.If);
        a.AddTransition(b).When("f", AnimatorConditionMode.If);
        var problems = c.Validate();
        Assert.Contains(problems, p => p.Contains("unknown parameter 'nope'"));
        Assert.Contains(problems, p => p.Contains("Float parameter 'f' with If"));
    }

    /// <summary>
    /// Turns the +Z axis by the local rotation of the hips and measures its angle around Y in
    /// degrees, from -180 to 180. At a yaw of 90, forward becomes (1, 0, 0) and Atan2(1, 0) gives
    /// 90. Being local, the result leaves out any turn of the rig itself.
    /// </summary>
    private static float YawOfHips(Animator a)
    {
        var q = a.GetBoneTransform(HumanBone.Hips)!.LocalRotation;
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
