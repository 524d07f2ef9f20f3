/*
 * Hosts small scenes through DesktopHost and checks captured pixels, renderer statistics and the
 * log. Most tests call Run, which registers their build action as a scene, hosts it for a few
 * frames with a renderer and a Probe layer, and returns the last capture with the renderer and
 * runtime. The optional after action runs at the end of each frame, where a test records
 * statistics or changes the scene for the next one. Sample positions rest on the 320×240 window
 * and on the camera that MainCamera sets up. The frame rate test calls the host itself, since it
 * needs its own BeforeFrame hook.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Desktop.Tests;

/// <summary>
/// Draws small scenes in a real window and reads the pixels back: orientation, winding, lighting, fog, render
/// textures and uploads. One window at a time, so the class runs its tests one after another.
/// </summary>
[Collection("window")]
public class WindowTests(WindowDisplay display)
{
    /// <summary>
    /// Top is mainly blue and ground mainly red, so comparing those two channels is enough to tell
    /// which end of the sky a pixel shows.
    /// </summary>
    private static readonly Color SkyTop = new(0.1f, 0.2f, 0.9f);
    private static readonly Color SkyGround = new(0.9f, 0.1f, 0.1f);

    [WindowFact]
    public void The_sky_is_above_the_ground_and_a_lit_box_faces_the_camera()
    {
        var (shot, renderer, _) = Run(frames: 3, build: () =>
        {
            Sun();
            var camera = MainCamera();
            var box = Primitives.Create(PrimitiveType.Cube, "Box");
            box.Transform.Position = new Vector3(0f, 0f, 5f);
            box.GetComponent<MeshRenderer>()!.Material!.Color = new Color(0f, 1f, 0f);
        });

        // The box's front face, at z 4.5, reaches about 23 pixels from the centre (0.5 / (4.5 ·
        // tan 30°) · 120), so rows 2 and 237 see only the sky and row 120 sees the box.
        var top = shot.GetPixel(160, 2);
        var bottom = shot.GetPixel(160, 237);
        var middle = shot.GetPixel(160, 120);
        Assert.True(top.B > 150 && top.R < 100, $"top of the view shows the sky's top colour, got {top}");
        Assert.True(bottom.R > 150 && bottom.B < 100, $"bottom of the view shows the sky's ground colour, got {bottom}");
        Assert.True(middle.G > 80 && middle.R < 60 && middle.B < 60, $"the box's front face is drawn and lit, got {middle}");
        // The box is the one object here with a MeshRenderer, so the sky must not add to the
        // count.
        Assert.Equal(1, renderer.Stats.VisibleRenderers);
    }

    [WindowTheory]
    [InlineData("Standard")]
    [InlineData("Mobile/VertexLit")]
    public void The_standard_and_vertex_lit_shadings_draw_a_lit_box(string shading)
    {
        // Narrowed with &= inside build, so a program that fails is still remembered when the
        // assert runs after the host has ended.
        var valid = true;
        var (shot, _, _) = Run(frames: 3, build: () =>
        {
            Sun();
            MainCamera();
            var box = Primitives.Create(PrimitiveType.Cube, "Box");
            box.Transform.Position = new Vector3(0f, 0f, 5f);
            var m = box.GetComponent<MeshRenderer>()!.Material!;
            m.Color = new Color(0f, 1f, 0f);
            m.Shading = shading;
            var mode = LitShader.ModeOf(shading);
            // Tries both ends of the range, shadows and point lights both off and both on. The
            // programs are made inside build because compiling a shader needs the open window's
            // graphics context.
            foreach (var (shadows, points) in new[] { (false, false), (true, true) })
            {
                var program = new LitShader(LitShader.Variant(mode, true, shadows, points, 1));
                valid &= program.Valid;
                program.Unload();
            }
        });

        var middle = shot.GetPixel(160, 120);
        Assert.True(middle.G > 80 && middle.R < 60 && middle.B < 60, $"the box's front face is drawn and lit, got {middle}");
        // Ties each row to its own mode: only "Mobile/VertexLit" may map to the vertex-lit one. If
        // both names gave the same mode, the pixel check alone would not notice.
        Assert.Equal(LitShader.ModeOf(shading) == LitShader.ModeVertexLit, shading == "Mobile/VertexLit");
        Assert.True(valid, "every variant of the shading compiles");
    }

    [WindowFact]
    public void The_shadow_pass_and_multisampling_follow_the_sun_and_the_render_settings()
    {
        // Filled in by build and used by the after action, which switches them between frames.
        Light? sun = null;
        RenderSettings? settings = null;
        var frames = new List<string>();
        var (shot, renderer, _) = Run(frames: 3, multisample: true, build: () =>
        {
            sun = Sun();
            sun.Shadows = true;
            settings = RenderSettings.Current;
            MainCamera();
            var box = Primitives.Create(PrimitiveType.Cube, "Box");
            box.Transform.Position = new Vector3(0f, 0f, 5f);
            box.GetComponent<MeshRenderer>()!.Material!.Color = new Color(0f, 1f, 0f);
        }, after: r =>
        {
            frames.Add($"{r.Stats.ShadowPasses} {r.MultisampleActive}");
            // Sets up the next frame from the count so far. Frame 1 starts on and leaves count 1,
            // so frame 2 is off; count 2 turns frame 3 on again. The captured last frame is
            // therefore a multisampled one.
            var on = frames.Count % 2 == 0;
            sun!.Shadows = on;
            settings!.Multisample = on;
        });

        // The window is plain; the multisampled frames went through the off-screen view and reached the window.
        Assert.False(renderer.WindowMultisampled);
        Assert.Equal(["1 True", "0 False", "1 True"], frames);
        var middle = shot.GetPixel(160, 120);
        var top = shot.GetPixel(160, 2);
        Assert.True(middle.G > 80 && middle.R < 60, $"the box is drawn through the multisampled view, got {middle}");
        Assert.True(top.B > 150 && top.R < 100, $"the sky is drawn through the multisampled view, got {top}");
    }

    [WindowFact]
    public void Without_vsync_the_window_still_keeps_to_sixty_frames_a_second()
    {
        // This test does not go through Run, so it has to ask for the display itself before the
        // host opens a window.
        Assert.NotNull(display.Name);
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        runtime.SceneCatalog.Register(0, "empty", () => MainCamera());
        var clock = new System.Diagnostics.Stopwatch();
        var options = new DesktopOptions
        {
            Width = 320, Height = 240, Frames = 41, Scene = "empty", VSync = false, Multisample = false,
            BeforeFrame = frame =>
            {
                // Timing starts at frame 1, which leaves start-up and frame 0 out, and stops at
                // frame 40: 39 frame intervals. Frames is 41 so that frame 40 is reached.
                if (frame == 1)
                {
                    clock.Start();
                }
                else if (frame == 40)
                {
                    clock.Stop();
                }
            },
        };
        Assert.Equal(0, DesktopHost.Run(runtime, options, [new DesktopRenderer { ShadowMapSize = 512 }]));

        // 39 frames at 60 a second take 0.65 s; uncapped, an empty 320×240 scene runs far faster.
        Assert.True(clock.Elapsed.TotalSeconds >= 0.6, $"39 frames in {clock.Elapsed.TotalSeconds:0.###} s");
    }

    [WindowFact]
    public void Fog_turns_distant_boxes_into_the_fog_colour()
    {
        var (shot, _, _) = Run(frames: 2, build: () =>
        {
            Sun();
            var settings = RenderSettings.Current;
            // Fog begins at 5 and is complete at 50. The near box at z 4 lies before the start and
            // stays red; the far one at z 120 is well past the end and must be wholly fog colour.
            settings.FogStart = 5f;
            settings.FogEnd = 50f;
            settings.FogColor = new Color(1f, 1f, 1f);
            var camera = MainCamera();
            camera.ClearFlags = CameraClearFlags.SolidColor;
            // Black background, so white at the far sample can come only from the fogged box and
            // not from a miss.
            camera.ClearColor = new Color(0f, 0f, 0f);
            var near = Primitives.Create(PrimitiveType.Cube, "Near");
            near.Transform.Position = new Vector3(-1f, 0f, 4f);
            var far = Primitives.Create(PrimitiveType.Cube, "Far");
            far.Transform.Position = new Vector3(20f, 0f, 120f);
            far.Transform.LocalScale = new Vector3(20f, 20f, 1f);
            foreach (var r in new[] { near, far })
            {
                // Unlit red keeps the sun's shading out of the colours, so any change from pure
                // red is due to fog.
                r.GetComponent<MeshRenderer>()!.Material = new Material("Red", "Unlit") { Color = new Color(1f, 0f, 0f) };
            }
        });

        // Columns follow from the projection, 160 + 120 · x / (z · tan 30°) at each front face: x
        // -1 at z 3.5 gives about 100, and x 20 at z 119.5 about 195.
        var nearPixel = shot.GetPixel(100, 120);
        var farPixel = shot.GetPixel(195, 120);
        Assert.True(nearPixel.R > 200 && nearPixel.G < 60, $"the near box keeps its colour, got {nearPixel}");
        Assert.True(farPixel.R > 240 && farPixel.G > 240 && farPixel.B > 240, $"the far box is fogged white, got {farPixel}");
    }

    [WindowFact]
    public void A_camera_draws_into_its_render_texture_which_reads_back_into_a_texture()
    {
        var target = new RenderTexture(64, 32);
        // Starts at 1×1, so the size check after the run shows that ReadPixels resized it to the
        // target.
        var readBack = new Engine.Texture2D(1, 1);
        var (_, _, runtime) = Run(frames: 2, build: () =>
        {
            var camera = new SceneObject("Map camera").AddComponent<Camera>();
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.ClearColor = new Color(0f, 0f, 1f);
            camera.TargetTexture = target;
            var box = Primitives.Create(PrimitiveType.Quad, "Quad");
            box.Transform.Position = new Vector3(-1f, 0f, 3f);
            box.GetComponent<MeshRenderer>()!.Material = new Material("Yellow", "Unlit") { Color = new Color(1f, 1f, 0f) };
        }, after: _ => target.ReadPixels(readBack));

        Assert.Equal((64, 32), (readBack.Width, readBack.Height));
        // A corner the quad does not reach, so it must hold the exact clear colour.
        Assert.Equal(new Color32(0, 0, 255), readBack.GetPixel(63, 0));
        // Column 24 is left of the centre column 32; the quad sits at x -1, so in a mirrored image
        // this pixel would be blue.
        var quad = readBack.GetPixel(24, 16);
        Assert.True(quad.R > 200 && quad.G > 200 && quad.B < 50, $"the quad is left of centre, row 0 at the top, got {quad}");
        Assert.DoesNotContain(runtime.Log.Recent, l => l.Contains("error", StringComparison.OrdinalIgnoreCase));
    }

    [WindowFact]
    public void Meshes_upload_once_and_again_only_after_a_change()
    {
        // Kept outside build so the after action can edit the mesh that is being drawn.
        Mesh? mesh = null;
        var uploads = new List<int>();
        Run(frames: 6, build: () =>
        {
            MainCamera();
            var o = Primitives.Create(PrimitiveType.Cube, "Box");
            o.Transform.Position = new Vector3(0f, 0f, 5f);
            mesh = Primitives.CreateMesh(PrimitiveType.Cube);
            mesh.MarkDynamic();
            // Replaces the primitive's mesh before the first frame, so the first upload counted is
            // this mesh's.
            o.GetComponent<MeshFilter>()!.Mesh = mesh;
        }, after: r =>
        {
            uploads.Add(r.Stats.MeshUploads);
            // Changes the mesh after the third frame has been recorded, so the new upload first
            // shows in the fourth entry.
            if (uploads.Count == 3)
            {
                mesh!.Vertices[0] += Vector3.UnitY;
                mesh.MarkChanged();
            }
        });

        // The statistic is a running total: it stays at 1 while nothing changes and rises by one
        // for the single change.
        Assert.Equal([1, 1, 1, 2, 2, 2], uploads);
    }

    [WindowFact]
    public void Image_effects_process_the_camera_image_in_order_and_a_failing_one_passes_it_on()
    {
        var (shot, _, runtime) = Run(frames: 2, build: () =>
        {
            var camera = MainCamera();
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.ClearColor = new Color(1f, 1f, 1f);
            // Limits the camera to the left half, columns 0 to 159. Column 80 samples the effects'
            // result, and column 240 shows that they leave the other half black.
            camera.ViewportRect = new Rect(0f, 0f, 0.5f, 1f);
            camera.SceneObject.AddComponent<Tint>().Color = new Color(1f, 0.5f, 1f);
            // Sits between the two tints, so the second one has an image to work on only if the
            // chain carries on past the exception.
            camera.SceneObject.AddComponent<Broken>();
            camera.SceneObject.AddComponent<Tint>().Color = new Color(0.5f, 1f, 1f);
        });

        var left = shot.GetPixel(80, 120);
        // White times (1, 0.5, 1) times (0.5, 1, 1) is (0.5, 0.5, 1), or about 128, 128, 255. If
        // one tint were lost, red or green would stay at 255.
        Assert.InRange(left.R, 120, 136);
        Assert.InRange(left.G, 120, 136);
        Assert.True(left.B > 245, $"both tints applied to the camera's half, got {left}");
        Assert.Equal(new Color32(0, 0, 0), shot.GetPixel(240, 120));
        Assert.True(runtime.Log.Contains("OnRenderImage"), "the failing effect was logged");
    }

    /// <summary>
    /// Multiplies the image by Color, using a blit whose material carries that colour; white leaves
    /// it as it is.
    /// </summary>
    private sealed class Tint : ImageEffect
    {
        public Color Color = Color.White;

        protected override void OnRenderImage(RenderTexture source, RenderTexture destination) =>
            Graphics.Blit(source, destination, new Material { Color = Color });
    }

    /// <summary>
    /// Throws before it writes anything to the destination, so whatever comes next has to be fed
    /// from the source.
    /// </summary>
    private sealed class Broken : ImageEffect
    {
        protected override void OnRenderImage(RenderTexture source, RenderTexture destination) =>
            throw new InvalidOperationException("effect failed");
    }

    private static Light Sun()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        // Turning by 30° about X leaves the light's forward with cos 30° ≈ 0.87 of +Z, so it
        // strikes the box faces that a camera looking along +Z sees.
        sun.Transform.Rotation = Rot.AngleAxis(30f, Vector3.UnitX);
        sun.Color = new Color(1f, 1f, 1f);
        return sun;
    }

    /// <summary>
    /// Also writes the sky colours into the current render settings, so it has to be called from a
    /// scene's build action. Tests that want a solid background change the returned camera
    /// afterwards.
    /// </summary>
    private static Camera MainCamera()
    {
        var settings = RenderSettings.Current;
        settings.SkyTopColor = SkyTop;
        settings.SkyGroundColor = SkyGround;
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // Sample columns and rows in the tests are worked out for this angle; another value moves
        // the boxes away from them.
        camera.FieldOfView = 60f;
        return camera;
    }

    /// <summary>Runs a scene for some frames in a 320 × 240 window and returns the last frame's pixels.</summary>
    private (Engine.Texture2D Shot, DesktopRenderer Renderer, Runtime Runtime) Run(int frames, Action build, Action<DesktopRenderer>? after = null, bool multisample = false)
    {
        // Makes sure the display is up before the host opens its window.
        Assert.NotNull(display.Name);
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        runtime.SceneCatalog.Register(0, "test", build);
        var renderer = new DesktopRenderer { ShadowMapSize = 512 };
        Engine.Texture2D? shot = null;
        // Each capture replaces the one before, so shot ends up holding the last frame.
        var probe = new Probe(renderer, after, t => shot = t);
        var options = new DesktopOptions { Width = 320, Height = 240, Frames = frames, Scene = "test", VSync = false, Multisample = multisample };

        var code = DesktopHost.Run(runtime, options, [renderer, probe]);

        // A host that ended with a failure is reported here, before the missing or stale capture
        // could confuse the pixel checks.
        Assert.Equal(0, code);
        Assert.NotNull(shot);
        return (shot!, renderer, runtime);
    }

    /// <summary>A host layer after the renderer: asks for a capture of every frame and reports after each.</summary>
    private sealed class Probe(DesktopRenderer renderer, Action<DesktopRenderer>? after, Action<Engine.Texture2D> shot) : IHostLayer
    {
        public int Order => 150;

        public void Open(Runtime runtime)
        {
        }

        /// <summary>
        /// Asking before each frame spares the probe from knowing which frame is the last.
        /// </summary>
        public void BeforeFrame(Runtime runtime, float realDelta) => ScreenCapture.Capture(shot);

        public void Draw3D(Runtime runtime, int screenWidth, int screenHeight)
        {
        }

        public void DrawOverlay(Runtime runtime, int screenWidth, int screenHeight)
        {
        }

        /// <summary>
        /// The frame's drawing is over by now, so the statistics are complete and any change the
        /// action makes falls to the next frame.
        /// </summary>
        public void AfterFrame(Runtime runtime) => after?.Invoke(renderer);

        public void Close(Runtime runtime)
        {
        }
    }
}
