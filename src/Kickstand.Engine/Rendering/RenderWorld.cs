namespace Kickstand.Engine;

/// <summary>
/// What the host draws for one runtime: renderers by kind, cameras and lights in creation order, the render
/// settings, the per-frame debug lines and the screen captures waiting for the end of a frame. Headless it only keeps state.
/// </summary>
public sealed partial class RenderWorld : EngineSystem
{
    private readonly List<MeshRenderer> meshRenderers = new();
    private readonly List<SpriteRenderer> spriteRenderers = new();
    private readonly List<TextMesh> textMeshes = new();
    private readonly List<ParticleEmitter> emitters = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<ImageEffect> imageEffects = new();
    private readonly List<CaptureRequest> captures = new();
    private readonly Mesh?[] primitives = new Mesh?[Enum.GetValues<PrimitiveType>().Length];

    public override int Order => 1000;

    public RenderSettings Settings { get; } = new();

    public DebugLines DebugLines { get; } = new();

    /// <summary>The drawing surface in pixels; the desktop host sets it every frame, headless it stays 1280 × 720.</summary>
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>The host that draws this world; null headless.</summary>
    public IGraphicsBackend? Backend { get; set; }

    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;

    public IReadOnlyList<SpriteRenderer> SpriteRenderers => spriteRenderers;

    public IReadOnlyList<TextMesh> TextMeshes => textMeshes;

    public IReadOnlyList<ParticleEmitter> ParticleEmitters => emitters;

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<ImageEffect> ImageEffects => imageEffects;

    /// <summary>Screen captures waiting for the end of the frame.</summary>
    public IReadOnlyList<CaptureRequest> PendingCaptures => captures;

    /// <summary>The first enabled camera tagged "MainCamera", in creation order.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
            {
                if (c.IsActiveAndEnabled && c.SceneObject.Tag == "MainCamera")
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary><see cref="RenderSettings.Sun"/> when set, else the first enabled directional light.</summary>
    public Light? Sun
    {
        get
        {
            var sun = Settings.Sun;
            if (sun is { IsDestroyed: false })
            {
                return sun.IsActiveAndEnabled ? sun : null;
            }

            foreach (var l in lights)
            {
                if (l.Type == LightType.Directional && l.IsActiveAndEnabled)
                {
                    return l;
                }
            }

            return null;
        }
    }

    /// <summary>The runtime's shared mesh of a primitive; editing it changes every object that uses it.</summary>
    public Mesh SharedPrimitive(PrimitiveType type) => primitives[(int)type] ??= Primitives.CreateMesh(type);

    /// <summary>Cameras that draw this frame, by depth and then creation order.</summary>
    public void ActiveCamerasByDepth(List<Camera> result)
    {
        result.Clear();
        foreach (var c in cameras)
        {
            if (c.IsActiveAndEnabled)
            {
                result.Add(c);
            }
        }

        // Insertion sort keeps creation order among equal depths and allocates nothing.
        for (var i = 1; i < result.Count; i++)
        {
            var c = result[i];
            var j = i - 1;
            while (j >= 0 && result[j].Depth > c.Depth)
            {
                result[j + 1] = result[j];
                j--;
            }

            result[j + 1] = c;
        }
    }

    /// <summary>Clears every renderer's visibility flag; the host then marks what each camera sees with <see cref="Cull"/>.</summary>
    public void ResetVisibility()
    {
        foreach (var r in meshRenderers)
        {
            r.IsVisible = false;
        }

        foreach (var r in spriteRenderers)
        {
            r.IsVisible = false;
        }

        foreach (var r in textMeshes)
        {
            r.IsVisible = false;
        }

        foreach (var r in emitters)
        {
            r.IsVisible = false;
        }
    }

    /// <summary>Adds the enabled mesh renderers inside the camera's view to <paramref name="visible"/> and marks them visible.</summary>
    public void Cull(Camera camera, float aspect, List<MeshRenderer> visible)
    {
        visible.Clear();
        var frustum = camera.GetFrustum(aspect);
        var mask = camera.CullingMask;
        foreach (var r in meshRenderers)
        {
            if (!r.IsActiveAndEnabled || (mask & (1 << r.SceneObject.Layer)) == 0)
            {
                continue;
            }

            var mesh = r.Mesh;
            if (mesh is null || mesh.VertexCount == 0)
            {
                continue;
            }

            if (frustum.Intersects(mesh.Bounds.Transformed(r.Transform.LocalToWorld)))
            {
                r.IsVisible = true;
                visible.Add(r);
            }
        }
    }

    /// <summary>Marks sprites, texts and particle emitters in view; they are few, so the host filters them itself.</summary>
    public void CullOthers(Camera camera, float aspect)
    {
        var frustum = camera.GetFrustum(aspect);
        MarkVisible(spriteRenderers, frustum, camera.CullingMask);
        MarkVisible(textMeshes, frustum, camera.CullingMask);
        MarkVisible(emitters, frustum, camera.CullingMask);
    }

    /// <summary>The enabled image effects on the camera's own object, in the order they were added.</summary>
    public void ImageEffectsOf(Camera camera, List<ImageEffect> result)
    {
        result.Clear();
        foreach (var e in imageEffects)
        {
            if (e.IsActiveAndEnabled && ReferenceEquals(e.SceneObject, camera.SceneObject))
            {
                result.Add(e);
            }
        }
    }

    /// <summary>Runs one image effect for the host; a failure is logged with the object's name and the image passes unchanged.</summary>
    public void RunImageEffect(ImageEffect effect, RenderTexture source, RenderTexture destination)
    {
        try
        {
            effect.OnRenderImage(source, destination);
        }
        catch (Exception e)
        {
            Runtime.LogFailure(effect, "OnRenderImage", e);
            Graphics.Blit(source, destination);
        }
    }

    internal void Add(Renderer r)
    {
        switch (r)
        {
            case MeshRenderer m:
                AddIndexed(meshRenderers, m);
                break;
            case SpriteRenderer s:
                AddIndexed(spriteRenderers, s);
                break;
            case TextMesh t:
                AddIndexed(textMeshes, t);
                break;
            case ParticleEmitter e:
                AddIndexed(emitters, e);
                break;
        }
    }

    internal void Remove(Renderer r)
    {
        switch (r)
        {
            case MeshRenderer m:
                RemoveIndexed(meshRenderers, m);
                break;
            case SpriteRenderer s:
                RemoveIndexed(spriteRenderers, s);
                break;
            case TextMesh t:
                RemoveIndexed(textMeshes, t);
                break;
            case ParticleEmitter e:
                RemoveIndexed(emitters, e);
                break;
        }
    }

    internal void Add(Camera c) => cameras.Add(c);

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(Light l) => lights.Add(l);

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(ImageEffect e) => imageEffects.Add(e);

    internal void Remove(ImageEffect e) => imageEffects.Remove(e);

    internal void RequestCapture(CaptureRequest request) => captures.Add(request);

    /// <summary>The host takes the waiting captures once it has the frame's pixels.</summary>
    public void TakeCaptures(List<CaptureRequest> into)
    {
        into.AddRange(captures);
        captures.Clear();
    }

    public override void BeginFrame(float unscaledDelta) => DebugLines.Clear();

    public override void EndFrame()
    {
        if (Backend is null)
        {
            MarkVisibility();
        }

        if (Backend is not null || captures.Count == 0)
        {
            return;
        }

        // Nothing draws headless: a capture shows what an empty frame would, the main camera's clear colour.
        var clear = (MainCamera?.ClearColor ?? Color.Black).ToColor32();
        var pending = captures.ToArray();
        captures.Clear();
        foreach (var request in pending)
        {
            var image = new Texture2D(ScreenWidth, ScreenHeight);
            image.Fill(clear);
            request.Complete(image, Runtime.Log);
        }
    }

    private static void MarkVisible<T>(List<T> list, in Frustum frustum, int mask) where T : Renderer
    {
        foreach (var r in list)
        {
            if (r.IsActiveAndEnabled && (mask & (1 << r.SceneObject.Layer)) != 0 && frustum.Intersects(r.WorldBounds))
            {
                r.IsVisible = true;
            }
        }
    }

    private static void AddIndexed<T>(List<T> list, T r) where T : Renderer
    {
        r.RenderIndex = list.Count;
        list.Add(r);
    }

    private static void RemoveIndexed<T>(List<T> list, T r) where T : Renderer
    {
        var i = r.RenderIndex;
        if ((uint)i >= (uint)list.Count || !ReferenceEquals(list[i], r))
        {
            return;
        }

        var last = list.Count - 1;
        list[i] = list[last];
        list[i].RenderIndex = i;
        list.RemoveAt(last);
        r.RenderIndex = -1;
    }
}
