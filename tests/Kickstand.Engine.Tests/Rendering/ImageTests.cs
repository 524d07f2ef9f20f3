/*
 * Covers reading, blitting, capturing and scaling images without a window. With no graphics
 * backend installed, a render texture reads as the clear colour of the camera that targets it,
 * which gives the tests exact pixels to expect. Screen captures are queued and carried out by the
 * next frame. The scaling tests work on CPU textures alone and need no runtime.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Rendering;

public class ImageTests
{
    [Fact]
    public void Headless_render_textures_read_as_the_clear_colour_of_their_camera()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var target = new RenderTexture(4, 3);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.ClearColor = new Color(1f, 0f, 0f);
        camera.TargetTexture = target;
        var cpu = new Texture2D(1, 1);
        var version = cpu.Version;

        // Without a region the whole source is read, and the 1 by 1 texture is resized to 4 by 3
        // to hold it.
        target.ReadPixels(cpu);

        Assert.Equal((4, 3), (cpu.Width, cpu.Height));
        Assert.All(cpu.Pixels, p => Assert.Equal(new Color32(255, 0, 0), p));
        Assert.True(cpu.Version > version, "the texture was applied");
    }

    [Fact]
    public void Reading_a_region_places_it_at_the_destination_and_drops_what_falls_outside()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var source = new RenderTexture(8, 8);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.ClearColor = new Color(0f, 0f, 1f);
        camera.TargetTexture = source;
        var target = new Texture2D(4, 4);
        target.Fill(new Color32(9, 9, 9));

        // The 6 by 6 region is placed at (1, 2) in a 4 by 4 target, so only columns 1 to 3 and
        // rows 2 to 3 receive pixels. The rest is cut off, and pixels outside that area keep the
        // old 9, 9, 9.
        source.ReadPixels(target, new Rect(2, 2, 6, 6), 1, 2);

        Assert.Equal(new Color32(9, 9, 9), target.GetPixel(0, 0));
        Assert.Equal(new Color32(9, 9, 9), target.GetPixel(3, 1));
        Assert.Equal(new Color32(0, 0, 255), target.GetPixel(1, 2));
        Assert.Equal(new Color32(0, 0, 255), target.GetPixel(3, 3));
    }

    [Fact]
    public void Headless_blits_carry_the_image_and_the_material_tint()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var source = new RenderTexture(2, 2);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.ClearColor = new Color(1f, 1f, 1f);
        camera.TargetTexture = source;
        var destination = new RenderTexture(4, 4);
        var cpu = new Texture2D(4, 4);

        // The tint multiplies the white source per channel: 0.5 * 255 = 127.5, which rounds up to
        // 128.
        Graphics.Blit(source, destination, new Material { Color = new Color(0.5f, 1f, 0f) });
        destination.ReadPixels(cpu);

        Assert.All(cpu.Pixels, p => Assert.Equal(new Color32(128, 255, 0), p));
    }

    [Fact]
    public void Headless_screen_captures_save_a_png_of_the_clear_colour_and_call_back()
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.ClearColor = new Color(0f, 1f, 0f);
        // The folder has a fresh name and doesn't exist yet, so the capture has to create it; the
        // finally block removes it with its contents.
        var path = Path.Combine(Path.GetTempPath(), $"kickstand-capture-{Guid.NewGuid():N}", "shot.png");
        Texture2D? handed = null;
        try
        {
            // Both kinds of capture only join a queue here. The frame below serves them and must
            // leave PendingCaptures empty.
            ScreenCapture.Capture(path);
            ScreenCapture.Capture(t => handed = t);
            Assert.False(File.Exists(path), "captures wait for the end of the frame");

            rt.Frame(1f / 60f);

            var saved = Png.Load(path);
            Assert.Equal((1280, 720), (saved.Width, saved.Height));
            Assert.Equal(new Color32(0, 255, 0), saved.GetPixel(640, 360));
            Assert.NotNull(handed);
            Assert.Empty(rt.Render.PendingCaptures);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, true);
        }
    }

    [Fact]
    public void A_capture_that_cannot_be_written_is_logged()
    {
        using var rt = new Runtime();
        // Dropping the sink doesn't stop the log from remembering messages, which the check below
        // relies on.
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        // This creates a real file. Using it as a folder in the capture path makes the write fail
        // on purpose, and the failure must end up in the log instead of escaping from the frame.
        var blocker = Path.GetTempFileName();
        try
        {
            ScreenCapture.Capture(Path.Combine(blocker, "shot.png"));

            rt.Frame(1f / 60f);

            Assert.True(rt.Log.Contains("screenshot to"), string.Join(" | ", rt.Log.Recent));
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public void Bilinear_scaling_blends_neighbours_and_keeps_flat_images_flat()
    {
        var source = new Texture2D(2, 1);
        source.SetPixel(0, 0, new Color32(0, 0, 0));
        source.SetPixel(1, 0, new Color32(200, 100, 40));

        // Output pixel x samples the source at (x + 0.5) * 2 / 4 - 0.5, giving -0.25, 0.25, 0.75
        // and 1.25. The outer two clamp to the end pixels; the inner two take 25% and 75% of 200,
        // that is 50 and 150.
        var wide = source.ScaledBilinear(4, 1);

        Assert.Equal(new Color32(0, 0, 0), wide.GetPixel(0, 0));
        Assert.Equal(new Color32(50, 25, 10), wide.GetPixel(1, 0));
        Assert.Equal(new Color32(150, 75, 30), wide.GetPixel(2, 0));
        Assert.Equal(new Color32(200, 100, 40), wide.GetPixel(3, 0));

        var flat = new Texture2D(3, 5);
        flat.Fill(new Color32(10, 20, 30, 40));
        // Blending equal colours must return the same colour, alpha included, even when one axis
        // grows and the other shrinks.
        Assert.All(flat.ScaledBilinear(7, 2).Pixels, p => Assert.Equal(new Color32(10, 20, 30, 40), p));
    }

    /// <summary>
    /// For a width of 2 the sample position is u * 2 - 0.5: u = 0.25 and 0.75 hit the pixel
    /// centres, and 0.625 gives 0.75, so 150. Positions past the outer centres clamp, and with a
    /// single row v makes no difference.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(0.25f, 0f, 0)]
    [InlineData(0.5f, 0f, 100)]
    [InlineData(0.75f, 0f, 200)]
    [InlineData(1f, 0f, 200)]
    [InlineData(-3f, 0f, 0)]
    [InlineData(0.5f, 7f, 100)]
    [InlineData(0.625f, 0.5f, 150)]
    public void Normalised_samples_put_pixel_centres_at_half_steps_and_clamp_the_edges(float u, float v, int red)
    {
        var source = new Texture2D(2, 1);
        source.SetPixel(0, 0, new Color32(0, 0, 0));
        source.SetPixel(1, 0, new Color32(200, 100, 40));

        Assert.Equal(red, source.SampleBilinear(u, v).R);
    }

    [Fact]
    public void Point_scaling_picks_the_nearest_pixel()
    {
        var source = PngTests.Pattern(4, 4, alpha: true);

        var half = source.ScaledPoint(2, 2);

        // Output pixel centres 0.5 and 1.5 scaled by 2 give 1 and 3, so those source pixels are
        // picked, unblended.
        Assert.Equal(source.GetPixel(1, 1), half.GetPixel(0, 0));
        Assert.Equal(source.GetPixel(3, 3), half.GetPixel(1, 1));
    }
}
