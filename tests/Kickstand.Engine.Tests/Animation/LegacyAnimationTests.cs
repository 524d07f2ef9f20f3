/*
 * Tests the clip player by building a two-object scene, running a runtime for a fixed number of
 * frames and reading the child's transform. Most tests go through Build, which returns the player
 * and the animated child, and each of these first creates an AnimationFixture whose runtime
 * advances time. The curves are straight lines, so an expected position follows from the elapsed
 * time by simple arithmetic. Two tests evaluate AnimationCurve directly without a scene, and the
 * last plays the same kind of clip through an Animator state.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Animation;

public class LegacyAnimationTests
{
    // A blade child that moves 0 → 2 m along X over 2 s and turns 0 → 180 degrees about Z.
    private static (LegacyAnimation Player, Transform Blade) Build(LegacyWrapMode mode = LegacyWrapMode.Loop, bool autoPlay = false)
    {
        // The curves find their target by the path "Blade" below the player's object, so the
        // child's name and its parenting must match the strings in SetCurve. The clip itself is
        // named "Spin", but the tests look it up by the AddClip key "Anim_Spin".
        var o = new SceneObject("Turbine");
        var blade = new SceneObject("Blade");
        blade.Transform.SetParent(o.Transform, false);
        var clip = new LegacyClip("Spin", mode)
            .SetCurve("Blade", ClipProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 2f, 2f))
            .SetCurve("Blade", ClipProperty.LocalEulerZ, AnimationCurve.Linear(0f, 0f, 2f, 180f));
        var player = o.AddComponent<LegacyAnimation>();
        // This is set after the component has joined the object, so a test of automatic play has
        // to activate the object again to see its effect.
        player.PlayAutomatically = autoPlay;
        player.AddClip("Anim_Spin", clip);
        return (player, blade.Transform);
    }

    /// <summary>
    /// The clip lasts 2 s and X equals clip time. At 2.5 s Loop has wrapped to 0.5, PingPong is on
    /// its way back at 4 - 2.5 = 1.5, and Once and ClampForever both hold 2. Only IsPlaying tells
    /// those last two apart. The last row checks a time before the end.
    /// </summary>
    [Theory]
    [InlineData(LegacyWrapMode.Loop, 2.5f, 0.5f, true)]
    [InlineData(LegacyWrapMode.Once, 2.5f, 2f, false)]
    [InlineData(LegacyWrapMode.ClampForever, 2.5f, 2f, true)]
    [InlineData(LegacyWrapMode.PingPong, 2.5f, 1.5f, true)]
    [InlineData(LegacyWrapMode.Loop, 1f, 1f, true)]
    public void WrapModeDecidesWhatHappensAtTheEnd(LegacyWrapMode mode, float seconds, float expectedX, bool stillPlaying)
    {
        using var f = new AnimationFixture();
        var (player, blade) = Build(mode);
        player.Play("Anim_Spin");
        // Rounding matters because a float division such as 2.5 / 0.01 may land just under 250,
        // and a plain cast would then drop a frame.
        f.Runtime.Frames((int)MathF.Round(seconds / 0.01f), 0.01f);
        Assert.Equal(expectedX, blade.LocalPosition.X, 2);
        Assert.Equal(stillPlaying, player.IsPlaying("Anim_Spin"));
    }

    /// <summary>
    /// Clip time is speed times elapsed time: 2 x 0.5 s gives 1 m, and speed 0 leaves the blade at
    /// its start.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1f, 0.2f)]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(0f, 1f, 0f)]
    public void ClipSpeedScalesItsTime(float speed, float seconds, float expectedX)
    {
        using var f = new AnimationFixture();
        var (player, blade) = Build();
        player["Anim_Spin"]!.Speed = speed;
        player.Play("Anim_Spin");
        f.Runtime.Frames((int)MathF.Round(seconds / 0.01f), 0.01f);
        Assert.Equal(expectedX, blade.LocalPosition.X, 2);
    }

    [Fact]
    public void RotationCurvesTurnTheTransform()
    {
        using var f = new AnimationFixture();
        var (player, blade) = Build();
        player.Play("Anim_Spin");
        f.Runtime.Frames(100, 0.01f);
        // One second is half the clip, so the blade has turned 90 degrees about Z. That carries +Y
        // onto -X, which also pins down the direction of the turn.
        var up = Vector3.Transform(Vector3.UnitY, blade.LocalRotation);
        Assert.Equal(-1f, up.X, 2);
    }

    [Fact]
    public void StopHaltsAndPlayRestarts()
    {
        using var f = new AnimationFixture();
        var (player, blade) = Build();
        player.Play("Anim_Spin");
        f.Runtime.Frames(50, 0.01f);
        player.Stop();
        Assert.False(player.IsPlaying());
        // Compared without a tolerance below, so even a tiny write to the transform after Stop
        // would fail the test.
        var x = blade.LocalPosition.X;
        f.Runtime.Frames(50, 0.01f);
        Assert.Equal(x, blade.LocalPosition.X);
        player.Play("Anim_Spin");
        f.Runtime.Frames(10, 0.01f);
        // Ten frames after the second Play give 0.1 m. Resuming from the stopped time would give
        // 0.6 m instead.
        Assert.Equal(0.1f, blade.LocalPosition.X, 2);
    }

    [Fact]
    public void PlayingOneClipStopsTheOther()
    {
        using var f = new AnimationFixture();
        var (player, _) = Build();
        // This clip drives Y while the first drives X, so the first must stop because another was
        // played, not because both want the same property.
        player.AddClip("Other", new LegacyClip("Other", LegacyWrapMode.Loop).SetCurve("Blade", ClipProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 1f, 1f)));
        player.Play("Anim_Spin");
        player.Play("Other");
        Assert.False(player.IsPlaying("Anim_Spin"));
        Assert.True(player.IsPlaying("Other"));
    }

    [Fact]
    public void PlaysAutomaticallyWhenActivated()
    {
        using var f = new AnimationFixture();
        var (player, blade) = Build(autoPlay: true);
        // Switching off and on gives the player an activation that happens with PlayAutomatically
        // and the clip already in place. No test code calls Play here.
        player.SceneObject.SetActive(false);
        player.SceneObject.SetActive(true);
        f.Runtime.Frames(10, 0.01f);
        Assert.True(player.IsPlaying("Anim_Spin"));
        Assert.True(blade.LocalPosition.X > 0f);
    }

    [Fact]
    public void MissingClipsAndPathsAreLoggedNotThrown()
    {
        using var f = new AnimationFixture();
        var (player, _) = Build();
        // An unknown key gives null from the indexer and false from Play, and the log names the
        // key.
        Assert.Null(player["Nope"]);
        Assert.False(player.Play("Nope"));
        // Here the clip exists but its path leads to no child. The problem is expected in the log
        // once the clip has been played and frames have run, so the frames must come before the
        // log check.
        player.AddClip("Ghost", new LegacyClip("Ghost", LegacyWrapMode.Loop).SetCurve("Missing/Child", ClipProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 1f, 1f)));
        player.Play("Ghost");
        f.Frames(2);
        Assert.True(f.Logged("there is no clip 'Nope'"));
        Assert.True(f.Logged("animates 'Missing/Child', which does not exist"));
    }

    [Fact]
    public void InstantiatedPlayerKeepsClipsAndSpeeds()
    {
        using var f = new AnimationFixture();
        var (player, _) = Build();
        // Set before the copy is made, since the test is about what Instantiate carries over.
        player["Anim_Spin"]!.Speed = 0.2f;
        var copy = SceneObject.Instantiate(player.SceneObject).GetComponent<LegacyAnimation>()!;
        Assert.Equal(0.2f, copy["Anim_Spin"]!.Speed);
        copy.Play("Anim_Spin");
        f.Runtime.Frames(100, 0.01f);
        Assert.Equal(0.2f, copy.Transform.Find("Blade")!.LocalPosition.X, 2);
        // Only the copy was played, so the source's blade must still be at exactly 0. A copy bound
        // to the source's child would move the wrong blade.
        Assert.Equal(0f, player.Transform.Find("Blade")!.LocalPosition.X);
    }

    /// <summary>
    /// The curve spans 0 to 1, and times outside it take the nearest end value: -1 gives 0 and 3
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    public void CurvesHoldTheirEndsAndInterpolateBetween(float time, float expected)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void SmoothCurvePassesThroughItsPoints()
    {
        var curve = AnimationCurve.Smooth((0f, 0f), (0.5f, 2f), (1f, 0f));
        Assert.Equal(2f, curve.Evaluate(0.5f), 4);
        // A quarter of the way along, the value need only lie between 0.5 and the peak of 2, so
        // the test does not fix the exact shape of the easing.
        Assert.InRange(curve.Evaluate(0.25f), 0.5f, 2f);
        // A NaN time must come back as a plain 0, so that it cannot spread into a transform.
        Assert.Equal(0f, curve.Evaluate(float.NaN));
    }

    [Fact]
    public void AnimatorStateCanPlayAClipOnAPlainObject()
    {
        using var f = new AnimationFixture();
        // The curve climbs 40 m in 4 s, or 10 m per second, and moves the car that holds the
        // Animator rather than a child.
        var clip = new LegacyClip("Loop").SetCurve("", ClipProperty.LocalPositionZ, AnimationCurve.Linear(0f, 0f, 4f, 40f));
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("Drive", new ClipMotion(clip));
        var car = new SceneObject("Car");
        var a = car.AddComponent<Animator>();
        a.Controller = c;
        // The start time is a fraction of the clip: 0.5 of 4 s is 2 s, where the curve reads 20.
        a.Play("Drive", 0, 0.5f);
        // A frame of zero length applies the pose without moving time on, so the start offset can
        // be checked by itself. The 100 frames that follow add 1 s and 10 m.
        f.Frames(1, 0f);
        Assert.Equal(20f, car.Transform.Position.Z, 2);
        f.Runtime.Frames(100, 0.01f);
        Assert.Equal(30f, car.Transform.Position.Z, 1);
    }
}
