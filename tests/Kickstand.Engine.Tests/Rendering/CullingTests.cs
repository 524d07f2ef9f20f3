/*
 * Tests which mesh renderers a camera sees, first by calling Cull directly and then through whole
 * headless frames. Cull reports its result twice, in each renderer's IsVisible flag and in the
 * list passed in. The last test checks that destroyed renderers leave the list that culling works
 * from. Cameras stay at the origin looking along +Z unless a test turns them.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Rendering;

public class CullingTests
{
    /// <summary>
    /// The rows cover ahead, behind, far to the side, near the side edge, beyond the far limit, and
    /// a cube practically on top of the camera, which still counts as visible.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(9f, 0f, 10f, true)]
    [InlineData(0f, 0f, 2000f, false)]
    [InlineData(0f, 0f, 0.1f, true)]
    public void Mesh_renderers_are_visible_only_inside_the_view(float x, float y, float z, bool expected)
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var cube = Primitives.Create(PrimitiveType.Cube);
        cube.Transform.Position = new Vector3(x, y, z);
        var renderer = cube.GetComponent<MeshRenderer>()!;
        var visible = new List<MeshRenderer>();

        // Runs before Cull so that the flag read below reflects this one camera's pass.
        rt.Render.ResetVisibility();
        rt.Render.Cull(camera, 16f / 9f, visible);

        Assert.Equal(expected, renderer.IsVisible);
        Assert.Equal(expected, visible.Contains(renderer));
    }

    [Fact]
    public void Disabled_inactive_and_masked_renderers_are_skipped()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // All layer bits are set except bit 5, the layer given to the masked cube. Each of the
        // three skipped cubes stands in view and differs from the shown one in a single respect.
        camera.CullingMask = ~(1 << 5);
        var disabled = Ahead("disabled");
        disabled.Enabled = false;
        var inactive = Ahead("inactive");
        inactive.SceneObject.SetActive(false);
        var masked = Ahead("masked");
        masked.SceneObject.Layer = 5;
        var shown = Ahead("shown");
        var visible = new List<MeshRenderer>();

        rt.Render.Cull(camera, 1f, visible);

        Assert.Equal([shown], visible);
    }

    [Theory]
    [InlineData("no camera", false)]
    [InlineData("facing", true)]
    [InlineData("away", false)]
    [InlineData("facing but disabled", false)]
    [InlineData("away, and a second one facing", true)]
    public void Headless_frames_mark_what_any_enabled_camera_sees(string cameras, bool expected)
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var renderer = Ahead("cube");
        // Starts the flag at the opposite of the expected value, so the test passes only if the
        // frames really write it, including when there is no camera at all.
        renderer.IsVisible = !expected;
        if (cameras != "no camera")
        {
            var first = new SceneObject("Camera").AddComponent<Camera>();
            // Half a turn about Y makes the camera look along -Z, leaving the cube at z = 5 behind
            // it.
            first.Transform.Rotation = cameras.StartsWith("away", StringComparison.Ordinal)
                ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)
                : Quaternion.Identity;
            first.Enabled = !cameras.EndsWith("disabled", StringComparison.Ordinal);
            // Only the row with two cameras meets both conditions; plain "facing" ends the same
            // way but lacks "second". The second camera keeps the default rotation and so sees the
            // cube.
            if (cameras.EndsWith("facing", StringComparison.Ordinal) && cameras.Contains("second", StringComparison.Ordinal))
            {
                new SceneObject("Second").AddComponent<Camera>();
            }
        }

        rt.Frames(2);

        Assert.Equal(expected, renderer.IsVisible);
    }

    [Fact]
    public void Destroyed_renderers_leave_the_render_world()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var a = Ahead("a");
        var b = Ahead("b");
        var c = Ahead("c");

        SceneObject.Destroy(a.SceneObject);
        // The frame lets the destruction take effect before the list is counted. The checks that
        // follow look at membership and not at order.
        rt.Frame(1f / 60f);

        Assert.Equal(2, rt.Render.MeshRenderers.Count);
        Assert.Contains(b, rt.Render.MeshRenderers);
        Assert.Contains(c, rt.Render.MeshRenderers);
    }

    /// <summary>
    /// Puts a cube five units in front of a camera that has the default position and rotation.
    /// </summary>
    private static MeshRenderer Ahead(string name)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Transform.Position = new Vector3(0f, 0f, 5f);
        return o.GetComponent<MeshRenderer>()!;
    }
}
