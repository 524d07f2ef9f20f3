/*
 * Exercises the camera's conversions between world, screen and rays, then how cameras are chosen,
 * ordered, sized and copied. Every test creates a Runtime and makes it current before building
 * scene objects, because the objects are constructed without being handed a runtime. The expected
 * pixels assume the 1280 by 720 screen that a headless runtime reports.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Places the camera off the origin and turns it 20 degrees, so a conversion that ignored
    /// position or rotation would give wrong numbers. Call it only while a runtime is current.
    /// </summary>
    private static Camera MakeCamera(Runtime rt, bool orthographic = false, string tag = "MainCamera")
    {
        var camera = new SceneObject("Camera") { Tag = tag }.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Transform.Position = new Vector3(1f, 2f, -10f);
        camera.Transform.Rotation = Rot.AngleAxis(20f, Vector3.UnitY);
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_round_trip_through_the_world(bool orthographic)
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var camera = MakeCamera(rt, orthographic);
        // The extra offset moves the point off the view axis, so X and Y are tested as well as
        // depth.
        var world = camera.Transform.Position + (camera.Transform.Forward * 12f) + new Vector3(0.7f, -1.3f, 0f);

        var screen = camera.WorldToScreenPoint(world);
        // The screen point carries depth in Z, and that is what lets the way back recover a single
        // world point instead of a ray.
        var back = camera.ScreenToWorldPoint(screen);

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
    }

    [Fact]
    public void Points_ahead_land_in_the_middle_and_right_and_up_keep_their_screen_sides()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var camera = MakeCamera(rt);
        var t = camera.Transform;
        var ahead = t.Position + (t.Forward * 10f);

        var center = camera.WorldToScreenPoint(ahead);
        var right = camera.WorldToScreenPoint(ahead + t.Right);
        var up = camera.WorldToScreenPoint(ahead + t.Up);

        // 640 and 360 are half of 1280 and 720. Z is the distance in world units along the
        // camera's forward axis, here 10, not a normalised depth.
        Assert.Equal(640f, center.X, 2);
        Assert.Equal(360f, center.Y, 2);
        Assert.Equal(10f, center.Z, 3);
        Assert.True(right.X > center.X);
        Assert.True(up.Y > center.Y, "screen y grows upwards");
    }

    [Fact]
    public void A_point_at_the_top_edge_of_the_view_sits_at_half_the_field_of_view()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;

        // Half of a 90 degree field is 45 degrees, and tan 45 = 1, so at depth 5 the view reaches
        // 5 units up. Y = 5 therefore lands on the top row edge, 720, which also shows that the
        // field of view is measured vertically.
        var top = camera.WorldToScreenPoint(new Vector3(0f, 5f, 5f));

        Assert.Equal(720f, top.Y, 2);
    }

    [Fact]
    public void Rays_leave_the_near_plane_through_the_screen_point()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var camera = MakeCamera(rt);

        var ray = camera.ScreenPointToRay(new Vector2(640f, 360f));
        var corner = camera.ScreenPointToRay(new Vector2(0f, 0f));

        Assert.True(Vector3.Distance(ray.Direction, camera.Transform.Forward) < 1e-4f);
        // The ray starts NearClip units in front of the camera, not at the camera's own position.
        Assert.True(Vector3.Distance(ray.Origin, camera.Transform.Position + (camera.Transform.Forward * camera.NearClip)) < 1e-4f);
        // Any point along the corner ray must project back to the pixel it was cast through, so
        // the distance of 20 is arbitrary.
        var hit = corner.GetPoint(20f);
        var screen = camera.WorldToScreenPoint(hit);
        Assert.Equal(0f, screen.X, 2);
        Assert.Equal(0f, screen.Y, 2);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_MainCamera()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        // Created first but with another tag, so creation order alone can't make it the main
        // camera.
        MakeCamera(rt, tag: "Untagged");
        var first = MakeCamera(rt);
        var second = MakeCamera(rt);

        Assert.Same(first, Camera.Main);
        // Both ways of switching a camera off are covered: disabling the component here and
        // deactivating its whole object below. Main follows at once, without a frame in between,
        // and is null when no candidate is left.
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        second.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Cameras_draw_by_depth_then_creation_order()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var a = MakeCamera(rt);
        var b = MakeCamera(rt);
        var c = MakeCamera(rt);
        var off = MakeCamera(rt);
        // b has the lowest depth and comes first. a and c tie at 5 and keep their creation order,
        // and the disabled camera is left out of the list.
        a.Depth = 5f;
        b.Depth = -1f;
        c.Depth = 5f;
        off.Enabled = false;
        var order = new List<Camera>();

        rt.Render.ActiveCamerasByDepth(order);

        Assert.Equal([b, a, c], order);
    }

    [Fact]
    public void The_viewport_rectangle_scales_the_pixel_rectangle_of_the_target()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var camera = MakeCamera(rt);
        // The viewport is given in fractions of the target: 0.5 of 1280 gives x and width 640, and
        // 0.5 of 720 gives height 360.
        camera.ViewportRect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Rect(640f, 0f, 640f, 360f), camera.PixelRect);

        // With a target texture its 200 by 100 pixels replace the screen as the base, giving 100
        // by 50, and Aspect follows that rectangle: 100 / 50 = 2.
        camera.TargetTexture = new RenderTexture(200, 100);
        Assert.Equal(new Rect(100f, 0f, 100f, 50f), camera.PixelRect);
        Assert.Equal(2f, camera.Aspect);
    }

    [Fact]
    public void A_copy_keeps_the_fog_switch_and_a_raw_image_keeps_its_render_texture()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var camera = MakeCamera(rt);
        camera.Fog = false;
        var target = new RenderTexture(64, 64);
        camera.TargetTexture = target;
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var map = RectTransform.Create("map", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        map.SceneObject.AddComponent<RawImage>().RenderTexture = target;

        var cameraCopy = SceneObject.Instantiate(camera.SceneObject).GetComponent<Camera>()!;
        var mapCopy = SceneObject.Instantiate(map.SceneObject).GetComponent<RawImage>()!;

        Assert.False(cameraCopy.Fog);
        // A new camera starts with fog on, so the false on the copy must have come from the source
        // and not from the default.
        Assert.True(new SceneObject("plain").AddComponent<Camera>().Fog);
        // The copied image refers to the same render texture; the texture itself isn't duplicated.
        Assert.Same(target, mapCopy.RenderTexture);
    }
}
