using System.Numerics;
using Kickstand.Engine;
using Raylib_cs;
using Material = Kickstand.Engine.Material;
using Mesh = Kickstand.Engine.Mesh;
using Texture2D = Kickstand.Engine.Texture2D;

namespace Kickstand.Desktop;

/// <summary>
/// Draws the runtime's render world with Raylib: every enabled camera by depth (into its target texture when it has
/// one, through its image effects when it has any), each with the sky gradient, a shadow map from the sun, lit and
/// fogged meshes batched by material and mesh, then particles, sprites, 3D text, transparent meshes and debug lines.
/// Meshes and textures are uploaded once and again only when their version changes.
/// </summary>
public sealed partial class DesktopRenderer : IHostLayer, IGraphicsBackend
{
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> visible = new();
    private readonly List<DrawItem> opaque = new();
    private readonly List<DrawItem> transparent = new();
    private readonly Dictionary<Material, int> materialIds = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> unknownShadings = new(StringComparer.Ordinal);
    private readonly Material fallbackMaterial = new("Missing material") { Color = new Engine.Color(0.85f, 0.85f, 0.85f) };
    private Runtime runtime = null!;
    private readonly LitShader?[] litVariants = new LitShader?[LitShader.VariantCount];
    private readonly bool[] failedVariants = new bool[LitShader.VariantCount];
    private SkyShader? sky;
    private DepthShader? depth;
    private uint skyVao;
    private uint skyVbo;
    private long frame;
    private bool ready;
    private bool drawing;

    public int Order => 100;

    /// <summary>Host-wide shadow switch, on top of the render settings and the sun's own flag.</summary>
    public bool ShadowsEnabled { get; set; } = true;

    public int ShadowMapSize { get; set; } = 2048;

    public RenderStats Stats { get; } = new();

    public void Open(Runtime runtime)
    {
        this.runtime = runtime;
        sky = new SkyShader();
        depth = new DepthShader();
        if (Lit(0) is null || !sky.Valid || !depth.Valid)
        {
            runtime.Log.Write(LogLevel.Error, "renderer shaders failed to compile; the scene is not drawn (see the GL log above)");
            return;
        }

        CreateSkyTriangle();
        CreateParticleTexture();
        DetectWindowSamples();
        runtime.Render.Backend = this;
        ready = true;
    }

    public void BeforeFrame(Runtime runtime, float realDelta)
    {
    }

    public void Draw3D(Runtime runtime, int screenWidth, int screenHeight)
    {
        if (!ready)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(40, 40, 48, 255));
            return;
        }

        frame++;
        Stats.Reset();
        var world = runtime.Render;
        world.ScreenWidth = screenWidth;
        world.ScreenHeight = screenHeight;
        world.ResetVisibility();
        world.ActiveCamerasByDepth(cameras);
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(ToRaylib(world.Settings.SkyHorizonColor));
        }

        PrepareShadows(world);
        BeginView(world.Settings.Multisample && !ScreenDrawnThroughEffects(world), screenWidth, screenHeight);
        foreach (var camera in cameras)
        {
            DrawCamera(camera);
        }

        EndView();

        if (frame % 120 == 0)
        {
            meshes.Evict(frame);
            textures.Evict(frame);
            EvictTargets();
        }

        Stats.MeshUploads = meshes.Uploads;
    }

    /// <summary>
    /// Whether every camera drawing to the screen goes through image effects: their images are single-sampled, so a
    /// multisampled view would only cost a resolve.
    /// </summary>
    private bool ScreenDrawnThroughEffects(RenderWorld world)
    {
        var any = false;
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is not null)
            {
                continue;
            }

            world.ImageEffectsOf(camera, effects);
            if (effects.Count == 0)
            {
                return false;
            }

            any = true;
        }

        return any;
    }

    public void DrawOverlay(Runtime runtime, int screenWidth, int screenHeight)
    {
    }

    public void AfterFrame(Runtime runtime)
    {
    }

    public void Close(Runtime runtime)
    {
        if (ReferenceEquals(runtime.Render.Backend, this))
        {
            runtime.Render.Backend = null;
        }

        meshes.Clear();
        textures.Clear();
        ReleaseTargets();
        ReleaseFogPass();
        ReleaseShadowMap();
        ReleaseViewTarget();
        if (skyVao != 0)
        {
            Rlgl.UnloadVertexArray(skyVao);
            Rlgl.UnloadVertexBuffer(skyVbo);
        }

        UnloadParticleTexture();
        foreach (var variant in litVariants)
        {
            variant?.Unload();
        }

        Array.Clear(litVariants);
        sky?.Unload();
        depth?.Unload();
        ready = false;
    }

    internal static Raylib_cs.Color ToRaylib(Engine.Color c)
    {
        var b = c.ToColor32();
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    internal static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    private unsafe void CreateSkyTriangle()
    {
        // One triangle covering the screen; the vertex shader turns its corners into view rays.
        Span<Vector3> corners = [new(-1f, -1f, 0f), new(3f, -1f, 0f), new(-1f, 3f, 0f)];
        skyVao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(skyVao);
        fixed (Vector3* p = corners)
        {
            skyVbo = Rlgl.LoadVertexBuffer(p, 3 * sizeof(Vector3), false);
        }

        Rlgl.SetVertexAttribute(0, 3, 0x1406, false, sizeof(Vector3), 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>A surface shader variant, compiled when first needed; null when it does not compile (logged once).</summary>
    private LitShader? Lit(int variant)
    {
        if (litVariants[variant] is { } compiled)
        {
            return compiled;
        }

        if (failedVariants[variant])
        {
            return null;
        }

        var shader = new LitShader(variant);
        if (!shader.Valid)
        {
            failedVariants[variant] = true;
            runtime.Log.Write(LogLevel.Error, $"surface shader variant {variant} failed to compile; its draws are skipped");
            return null;
        }

        litVariants[variant] = shader;
        return shader;
    }

    private int MaterialId(Material m)
    {
        if (!materialIds.TryGetValue(m, out var id))
        {
            id = materialIds.Count + 1;
            materialIds.Add(m, id);
        }

        return id;
    }

    private int ModeOf(Material m)
    {
        var mode = LitShader.ModeOf(m.Shading);
        if (mode >= 0)
        {
            return mode;
        }

        if (unknownShadings.Add(m.Shading))
        {
            runtime.Log.Write(LogLevel.Warning, $"unknown shading \"{m.Shading}\" on material '{m.Name}'; drawing it as \"Lit\"");
        }

        return LitShader.ModeLit;
    }
}
