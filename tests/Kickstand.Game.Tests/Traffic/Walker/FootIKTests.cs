/*
 * Checks how the walker's foot placement finds the ground and moves the hips. Fixture builds a
 * floor, an optional step and a walker inside a TrafficHost, and hands back the components to
 * watch. The tests then advance the host and compare the foot targets, the foot offsets and the
 * pelvis record. Clearing EnvironmentMask stands for ground that cannot be found, before or after
 * a first hit.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic.Walker;

/// <summary>The walker's feet on a fixture floor, with an optional 0.15 m step under its left side.</summary>
public class FootIKTests
{
    private const float StepHeight = 0.15f;

    /// <summary>
    /// The floor's top lies at y 0. The step spans x -10 to 0 with its top at 0.15, so x decides
    /// how the walker stands on its edge. The components are caught inside the set-up callback,
    /// which has to run before the host's constructor returns.
    /// </summary>
    private static (TrafficHost Host, ESIKSystem Ik, ES_UniversalCharacterController Walker) Fixture(bool step, float x = 0f)
    {
        ESIKSystem? ik = null;
        ES_UniversalCharacterController? walker = null;
        var host = new TrafficHost(() =>
        {
            Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            if (step)
            {
                Box("step", new Vector3(-5f, StepHeight * 0.5f, 0f), new Vector3(10f, StepHeight, 4f));
            }

            var o = WalkerTemplates.Build(CharacterType.ThirdPerson);
            // Starts 2 cm above the surface, so that the capsule does not begin inside it.
            o.Transform.Position = new Vector3(x, step ? StepHeight + 0.02f : 0.02f, 0f);
            ik = o.GetComponent<ESIKSystem>();
            walker = o.GetComponent<ES_UniversalCharacterController>();
        });
        return (host, ik!, walker!);
    }

    private static void Box(string name, Vector3 at, Vector3 size)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>();
    }

    [Fact]
    public void OnFlatGroundTheFeetStayAtTheirAnimatedHeight()
    {
        var (h, ik, _) = Fixture(step: false);
        // A deconstructed tuple cannot be declared with using, so this second name is what
        // disposes the host.
        using var _h = h;
        h.Steps(60);
        Assert.Equal(0f, ik.RightFootIKPosition.Y, 0.01f);
        Assert.Equal(0f, ik.LeftFootIKPosition.Y, 0.01f);
        Assert.Equal(0f, ik.LastRightFootPos, 0.01f);
        Assert.Equal(0f, ik.LastLeftFootPos, 0.01f);
        // The four checks above would also pass on values still at zero; a pelvis record other
        // than zero shows that the solver ran.
        Assert.NotEqual(0f, ik.LastPelvisPosY);
    }

    [Fact]
    public void OnAStepThePelvisDropsTowardsTheLowerFoot()
    {
        var (flat, flatIk, _) = Fixture(step: false);
        using var _f = flat;
        flat.Steps(60);
        // Measured from the walker's own height, so that the figure can be compared with one taken
        // on the raised step.
        var flatHips = flatIk.LastPelvisPosY - flatIk.Transform.Position.Y;

        // Standing on the step's edge, the right foot hangs over the floor.
        var (h, ik, _) = Fixture(step: true, x: -0.02f);
        using var _h = h;
        h.Steps(60);
        var charY = ik.Transform.Position.Y;
        Assert.Equal(StepHeight, charY, 0.03f);
        // Min and Max pick the lower and the higher foot without relying on which side is which.
        Assert.Equal(0f, MathF.Min(ik.RightFootIKPosition.Y, ik.LeftFootIKPosition.Y), 0.01f);
        Assert.Equal(StepHeight, MathF.Max(ik.RightFootIKPosition.Y, ik.LeftFootIKPosition.Y), 0.01f);
        Assert.True(ik.LastPelvisPosY - charY < flatHips - 0.1f, $"hips {ik.LastPelvisPosY - charY} above the feet, flat {flatHips}");
        // The offset is relative to the walker: floor at 0 less a stand height of 0.15 gives
        // -0.15.
        Assert.Equal(-StepHeight, MathF.Min(ik.LastRightFootPos, ik.LastLeftFootPos), 0.02f);
    }

    [Fact]
    public void BeforeTheFirstHitNothingMoves()
    {
        var (h, ik, _) = Fixture(step: false);
        using var _h = h;
        // An empty mask matches no layer, so no ground is found from the first step on.
        ik.EnvironmentMask = 0;
        h.Steps(60);
        Assert.Equal(Vector3.Zero, ik.RightFootIKPosition);
        Assert.Equal(Vector3.Zero, ik.LeftFootIKPosition);
        Assert.Equal(0f, ik.LastRightFootPos);
        Assert.Equal(0f, ik.LastLeftFootPos);
    }

    [Fact]
    public void ALostHitKeepsTheLastTarget()
    {
        var (h, ik, _) = Fixture(step: false);
        using var _h = h;
        h.Steps(30);
        var right = ik.RightFootIKPosition;
        var left = ik.LeftFootIKPosition;
        ik.EnvironmentMask = 0;
        h.Steps(30);
        // Exact equality, because a kept target is not recomputed and cannot drift.
        Assert.Equal(right, ik.RightFootIKPosition);
        Assert.Equal(left, ik.LeftFootIKPosition);
    }

    [Fact]
    public void AirborneThePelvisRecordStays()
    {
        var (h, ik, walker) = Fixture(step: false);
        using var _h = h;
        h.Steps(30);
        var pelvis = ik.LastPelvisPosY;
        h.Runtime.Input.SetKey(Key.Space, true);
        h.Steps(1);
        h.Runtime.Input.SetKey(Key.Space, false);
        var airborne = 0;
        for (var i = 0; i < 30; i++)
        {
            h.Steps(1);
            // Both the walker's flag and the controller must report the air, which leaves out the
            // steps around take-off and landing where they may differ.
            if (!walker.groundedPlayer && ik.controller is { IsGrounded: false })
            {
                airborne++;
                Assert.Equal(pelvis, ik.LastPelvisPosY);
            }
        }

        // Without this count the test would pass if the walker had not left the ground and the
        // check in the loop had not run.
        Assert.True(airborne > 10);
    }
}
