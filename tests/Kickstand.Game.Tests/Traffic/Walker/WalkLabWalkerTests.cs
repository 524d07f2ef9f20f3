/*
 * Drives the walker with key presses and checks speed, crouching, jumping, collisions and the
 * choice of view. The first class loads the real lab scenes through WalkLabHost: a test places the
 * walker, holds keys for a time and reads position, capsule and animator. Distances and times are
 * paired, so that a walker at its expected speed reaches the spot a test is about. The second
 * class builds the walker template on a bare floor, to cover what happens when a view object is
 * missing.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic.Walker;

/// <summary>The walker of the real lab scenes, driven by keys.</summary>
public class WalkLabWalkerTests
{
    /// <summary>
    /// Columns: scene, keys held, speed in m/s, capsule height, crouched or not, and the animator's
    /// Forward value. Forward is half the speed throughout, also when walking backwards. Backwards
    /// is 2 m/s in third person but 1 m/s in first person.
    /// </summary>
    public static TheoryData<string, Key[], float, float, bool, float> Gaits => new()
    {
        { WalkLab.Name, [Key.W], 2f, WalkerTemplates.Height, false, 1f },
        { WalkLab.Name, [Key.W, Key.LeftShift], 1f, WalkerTemplates.Height, false, 0.5f },
        { WalkLab.Name, [Key.S], 2f, WalkerTemplates.Height, false, 1f },
        { WalkLab.Name, [Key.W, Key.C], 1f, WalkerTemplates.Height * 0.5f, true, 0.5f },
        { WalkLab.NameFirstPerson, [Key.W], 2f, WalkerTemplates.Height, false, 1f },
        { WalkLab.NameFirstPerson, [Key.W, Key.LeftShift], 1f, WalkerTemplates.Height, false, 0.5f },
        { WalkLab.NameFirstPerson, [Key.S], 1f, WalkerTemplates.Height, false, 0.5f },
        { WalkLab.NameFirstPerson, [Key.W, Key.C], 1f, WalkerTemplates.Height * 0.5f, true, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Gaits))]
    public void KeysSetSpeedCapsuleAndAnimator(string scene, Key[] keys, float speed, float height, bool crouched, float forward)
    {
        using var h = new WalkLabHost(scene);
        h.Steps(20);
        h.Keys(true, keys);
        // Gives the speed and the animator's value time to settle before one frame is measured.
        h.Seconds(1.5f);
        var before = h.Position;
        h.Steps(1);
        var moved = h.Position - before;
        moved.Y = 0f;

        // One frame's ground distance over its length: 2 m/s is 0.04 m in 0.02 s, and the
        // tolerance allows 1 mm.
        Assert.Equal(speed, moved.Length() / WalkLabHost.StepDelta, 0.05f);
        Assert.Equal(height, h.Controller.Height, 0.001f);
        Assert.Equal(crouched, h.Animator.GetBool("Crouch"));
        Assert.Equal(forward, h.Animator.GetFloat("Forward"), 0.02f);
    }

    // 0.01 s frames run a fixed step every other frame, 0.04 s frames run two: the jump is neither lost nor doubled.
    [Theory]
    [InlineData(WalkLabHost.StepDelta)]
    [InlineData(0.01f)]
    [InlineData(0.04f)]
    public void SpaceJumpsOnceAt542(float frameDt)
    {
        using var h = new WalkLabHost();
        h.Steps(20);
        var ground = h.Position.Y;
        var top = ground;
        h.Keys(true, Key.Space);
        // The key is down for a single frame. At 0.01 s that frame may run no physics step, so the
        // press has to be kept for the next one.
        h.Steps(1, dt: frameDt);
        h.Keys(false, Key.Space);
        // 150 frames last 1.5 s at the shortest frame time. The flight takes about 1.1 s (2 * 5.42
        // / 9.81), so the walker has landed by the check below.
        h.Steps(150, () => top = MathF.Max(top, h.Position.Y), frameDt);

        // 5.42 m/s up rises 1.5 m; a doubled jump would reach four times that.
        Assert.InRange(top - ground, 1.35f, 1.55f);
        Assert.True(h.Walker.groundedPlayer);
    }

    [Fact]
    public void JumpStartsAt542MetresPerSecond()
    {
        using var h = new WalkLabHost();
        h.Steps(20);
        h.Keys(true, Key.Space);
        h.Steps(1);
        // Gravity already acts in the step that starts the jump: 5.42 less 9.81 * 0.02 leaves
        // about 5.23 m/s.
        Assert.Equal(MathF.Sqrt(3f * 9.81f) - 9.81f * WalkLabHost.StepDelta, h.Walker.playerVelocity.Y, 0.01f);
        Assert.Equal(5.42f, MathF.Sqrt(3f * 9.81f), 0.01f);
    }

    [Fact]
    public void UnderTheRoofTheWalkerStaysCrouchedUntilThereIsHeadRoom()
    {
        using var h = new WalkLabHost();
        h.Place(WalkLab.RoofCentre + new Vector3(0f, 0.02f, -4.5f));
        h.Keys(true, Key.C, Key.W);
        // Crouched at 1 m/s, 4.5 s covers the 4.5 m to the roof's centre, give or take the 1.5 m
        // allowed.
        h.Seconds(4.5f);
        Assert.InRange(h.Position.Z, WalkLab.RoofCentre.Z - 1.5f, WalkLab.RoofCentre.Z + 1.5f);

        // W is released along with C, so the walker stays under the roof while it would like to
        // stand up.
        h.Keys(false, Key.C, Key.W);
        h.Seconds(0.5f);
        Assert.True(h.Walker.m_Crouching);
        Assert.Equal(WalkerTemplates.Height * 0.5f, h.Controller.Height, 0.001f);
        Assert.True(h.Animator.GetBool("Crouch"));

        h.Keys(true, Key.W);
        // From at worst 1.5 m before the centre, 6 s at crouching speed leads well past the 2.5 m
        // checked below.
        h.Seconds(6f);
        Assert.True(h.Position.Z > WalkLab.RoofCentre.Z + 2.5f, $"walked out to {h.Position}");
        Assert.False(h.Walker.m_Crouching);
        Assert.Equal(WalkerTemplates.Height, h.Controller.Height, 0.001f);
    }

    [Fact]
    public void AStandingWalkerCannotEnterUnderTheRoof()
    {
        using var h = new WalkLabHost();
        h.Place(WalkLab.RoofCentre + new Vector3(0f, 0.02f, -4.5f));
        h.Keys(true, Key.W);
        // At 2 m/s an unhindered walker would cover 8 m and end 3.5 m beyond the centre, so
        // stopping 2 m short of it shows that the roof blocks a standing capsule.
        h.Seconds(4f);
        Assert.True(h.Position.Z < WalkLab.RoofCentre.Z - 2f, $"stopped at {h.Position}");
    }

    [Fact]
    public void WalkingIntoTheParkedCarBacksTheWalkerOffDiagonally()
    {
        using var h = new WalkLabHost();
        var start = new Vector3(WalkLab.CarCentre.X, 0.02f, WalkLab.CarCentre.Z - 4.5f);
        h.Place(start);
        var backed = 0;
        var closest = float.MaxValue;
        var last = h.Position;
        h.Keys(true, Key.W);

        // The car's centre is over 1.5 m from its side, so each back-off ends in its own step: W held, the walker
        // steps back whenever the sensor touches the body.
        h.Seconds(3f, () =>
        {
            // Counts frames that lose more than 1 cm in z; smaller changes pass as jitter.
            backed += h.Position.Z < last.Z - 0.01f ? 1 : 0;
            last = h.Position;
            // The gap to the plane 2.1 m before the car's centre, sampled each frame, since the
            // end position alone would hide a brief overlap. It starts at 2.4 m, which 2 m/s
            // covers in 1.2 s of the 3 s.
            closest = MathF.Min(closest, WalkLab.CarCentre.Z - 2.1f - h.Position.Z);
        });

        Assert.True(backed > 0, "the car's body backs the walker off");
        Assert.True(closest > WalkerTemplates.Radius - 0.05f, $"kept off the car, {closest} m");
        Assert.True(h.Position.X < start.X - 0.05f, $"backed off on both axes: {h.Position}");
    }

    [Fact]
    public void WalkingIntoAPedestrianDoesNotBackOff()
    {
        using var h = new WalkLabHost();
        h.Place(WalkLab.PedestrianAt + new Vector3(0f, 0f, -2.5f));
        var backed = false;
        h.Keys(true, Key.W);
        var last = h.Position;
        // At 2 m/s the 2.5 m to the pedestrian take 1.25 s, which leaves time for contact. A
        // single backward frame is enough to fail.
        h.Seconds(2f, () =>
        {
            backed |= h.Position.Z < last.Z - 0.01f;
            last = h.Position;
        });
        Assert.False(backed);
    }

    [Fact]
    public void AnUntaggedWalkerNeverReadsInput()
    {
        using var h = new WalkLabHost();
        h.Walker.SceneObject.Tag = "Untagged";
        // The baseline is taken a few frames after the tag changes, so it is already that of a
        // walker without input.
        h.Steps(5);
        var before = h.Position;
        h.Keys(true, Key.W, Key.Space);
        h.Seconds(1f);
        Assert.True(h.Walker.ReturnControls);
        // The distance includes height, so a jump from the held Space would show as well as a
        // walk.
        Assert.Equal(0f, Vector3.Distance(before, h.Position), 0.01f);
    }

    [Theory]
    [InlineData(true, -65f)]
    [InlineData(false, 65f)]
    public void FirstPersonPitchStaysWithin65Degrees(bool inverted, float pitch)
    {
        using var h = new WalkLabHost(WalkLab.NameFirstPerson);
        h.Walker.InvertedMouse = inverted;
        h.Steps(5);
        for (var i = 0; i < 30; i++)
        {
            // Thirty frames of 40 push far past the limit.
            h.Runtime.Input.SetMouseDelta(new Vector2(0f, 40f));
            h.Steps(1);
        }

        // MouseY ends at +65 in both rows: inversion changes the sign of the camera's pitch, not
        // of the stored value.
        Assert.Equal(65f, h.Walker.MouseY, 0.001f);
        // DeltaAngle turns an angle such as 295 into -65, so both rows can be compared directly.
        Assert.Equal(pitch, Mathx.DeltaAngle(0f, h.Walker.FirstCam!.LocalEulerAngles.X), 0.1f);
    }

    [Fact]
    public void ThirdPersonShowsTheChaseCameraAndFirstPersonTheEyes()
    {
        using var third = new WalkLabHost();
        Assert.Same(third.Walker.ThirdCam, third.Walker.m_Cam);
        Assert.True(third.Walker.ThirdCam!.SceneObject.GetComponent<Camera>()!.Enabled);
        Assert.False(third.Walker.FirstCam!.SceneObject.GetComponent<Camera>()!.Enabled);
        Assert.False(third.Walker.FirstPersonRagdollCollection!.SceneObject.ActiveSelf);

        // Loading a second host makes its runtime the current one, so the checks on the first come
        // before this line.
        using var first = new WalkLabHost(WalkLab.NameFirstPerson);
        Assert.Same(first.Walker.FirstCam, first.Walker.m_Cam);
        Assert.False(first.Walker.ThirdCam!.SceneObject.GetComponent<Camera>()!.Enabled);
        Assert.True(first.Walker.FirstPersonRagdollCollection!.SceneObject.ActiveSelf);
        Assert.False(first.Walker.ThirdPersonRagdollCollection!.SceneObject.ActiveSelf);
    }
}

/// <summary>The walker template on a fixture floor, without the scene's chase camera.</summary>
public class WalkerFixtureTests
{
    [Fact]
    public void WithOneViewObjectMissingTheViewsAreNotSwitched()
    {
        ES_UniversalCharacterController? walker = null;
        using var h = new TrafficHost(() =>
        {
            var floor = Primitives.Create(PrimitiveType.Cube, "floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Transform.LocalScale = new Vector3(20f, 1f, 20f);
            floor.AddComponent<BoxCollider>();
            walker = WalkerTemplates.Build(CharacterType.FirstMan).GetComponent<ES_UniversalCharacterController>();
        });

        // The template comes without a chase camera. With one view object missing no view is
        // chosen, and both bodies stay shown instead of one being hidden.
        Assert.Null(walker!.m_Cam);
        Assert.True(walker.FirstPersonRagdollCollection!.SceneObject.ActiveSelf);
        Assert.True(walker.ThirdPersonRagdollCollection!.SceneObject.ActiveSelf);
        // Even a direct call has to leave the first-person camera on, as there is no second view
        // to take over.
        walker.StopCameraRender();
        Assert.True(walker.FirstCam!.SceneObject.GetComponent<Camera>()!.Enabled);

        // Without a view the axes move along the world: W goes +z at full speed.
        h.Runtime.Input.SetKey(Key.W, true);
        // Lets the walker reach full speed before a single step is measured.
        h.Steps(80);
        var before = walker.Transform.Position;
        h.Steps(1);
        Assert.Equal(2f, (walker.Transform.Position.Z - before.Z) / TrafficHost.StepDelta, 0.05f);
    }
}
