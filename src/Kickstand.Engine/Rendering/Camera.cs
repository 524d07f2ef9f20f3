using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A view of the scene. It looks along its transform's forward (+Z) with +Y up. Screen points are in pixels with the
/// origin at the bottom left of the camera's target (the window or <see cref="TargetTexture"/>); their z is the distance
/// in front of the camera. Viewport points run from 0 to 1 over the camera's viewport rectangle.
/// </summary>
public sealed class Camera : Behaviour
{
    private float fieldOfView = 60f;
    private float nearClip = 0.3f;
    private float farClip = 1000f;
    private float orthographicSize = 5f;

    /// <summary>The first enabled camera tagged "MainCamera" of the current runtime.</summary>
    public static Camera? Main => Runtime.CurrentOrNull?.Render.MainCamera;

    /// <summary>Vertical field of view in degrees, kept within 0.01..179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 179f) : fieldOfView;
    }

    public float NearClip
    {
        get => nearClip;
        set => nearClip = float.IsFinite(value) ? Math.Max(value, 0.001f) : nearClip;
    }

    public float FarClip
    {
        get => farClip;
        set => farClip = float.IsFinite(value) ? value : farClip;
    }

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = float.IsFinite(value) && value > 0f ? value : orthographicSize;
    }

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>Cameras draw in increasing depth; later ones draw over earlier ones.</summary>
    public float Depth { get; set; }

    /// <summary>Whether the scene's distance fog applies to this camera's meshes (off for a map seen from above).</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Where the camera draws; null draws to the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the target the camera draws into, from 0 to 1 with the origin at the bottom left.</summary>
    public Rect ViewportRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The viewport in pixels of the target, origin at the bottom left.</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            var v = ViewportRect;
            var x0 = Math.Clamp(v.X, 0f, 1f) * w;
            var y0 = Math.Clamp(v.Y, 0f, 1f) * h;
            var x1 = Math.Clamp(v.XMax, 0f, 1f) * w;
            var y1 = Math.Clamp(v.YMax, 0f, 1f) * h;
            return new Rect(x0, y0, Math.Max(x1 - x0, 1f), Math.Max(y1 - y0, 1f));
        }
    }

    public int PixelWidth => (int)PixelRect.Width;

    public int PixelHeight => (int)PixelRect.Height;

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width / r.Height;
        }
    }

    /// <summary>Size of what the camera draws into: its target texture, else the screen.</summary>
    public (int Width, int Height) TargetSize
    {
        get
        {
            if (TargetTexture is { } t)
            {
                return (t.Width, t.Height);
            }

            var world = SceneObject.Runtime.Render;
            return (Math.Max(world.ScreenWidth, 1), Math.Max(world.ScreenHeight, 1));
        }
    }

    /// <summary>World to camera space: the camera at the origin looking along +Z, scale ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera space to clip space, left-handed, clip depth from 0 (near) to w (far).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var n = nearClip;
        var f = Math.Max(farClip, n + 0.001f);
        var m = default(Matrix4x4);
        if (Orthographic)
        {
            m.M11 = 1f / (orthographicSize * aspect);
            m.M22 = 1f / orthographicSize;
            m.M33 = 1f / (f - n);
            m.M43 = -n / (f - n);
            m.M44 = 1f;
            return m;
        }

        var sy = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        m.M11 = sy / aspect;
        m.M22 = sy;
        m.M33 = f / (f - n);
        m.M34 = 1f;
        m.M43 = -n * f / (f - n);
        return m;
    }

    public Frustum GetFrustum(float aspect) => new(ViewMatrix * ProjectionMatrix(aspect));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, ViewMatrix);

        // A point in the camera's own plane has no perspective image; keep it finite rather than infinite.
        var depth = Orthographic || MathF.Abs(p.Z) >= 1e-6f ? p.Z : 1e-6f;
        var (hx, hy) = HalfExtentsAt(depth);
        return new Vector3((p.X / hx * 0.5f) + 0.5f, (p.Y / hy * 0.5f) + 0.5f, p.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + (v.X * r.Width), r.Y + (v.Y * r.Height), v.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (hx, hy) = HalfExtentsAt(viewport.Z);
        var local = new Vector3((viewport.X - 0.5f) * 2f * hx, (viewport.Y - 0.5f) * 2f * hy, viewport.Z);
        return Vector3.Transform(local, Transform.Rotation) + Transform.Position;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    /// <summary>A ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(Flat(ScreenToViewport(new Vector3(screen, 0f))));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport, nearClip));
        if (Orthographic)
        {
            return new Ray(near, Transform.Forward);
        }

        return new Ray(near, near - Transform.Position);
    }

    /// <summary>Draws this camera now into its target texture (the host does it; headless nothing is drawn).</summary>
    public void Render() => SceneObject.Runtime.Render.Backend?.Render(this);

    internal override void OnAttachedInternal() => SceneObject.Runtime.Render.Add(this);

    internal override void OnDestroyedInternal() => SceneObject.Runtime.Render.Remove(this);

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        var s = (Camera)source;
        fieldOfView = s.fieldOfView;
        nearClip = s.nearClip;
        farClip = s.farClip;
        orthographicSize = s.orthographicSize;
        Orthographic = s.Orthographic;
        ClearColor = s.ClearColor;
        ClearFlags = s.ClearFlags;
        Depth = s.Depth;
        Fog = s.Fog;
        CullingMask = s.CullingMask;
        TargetTexture = s.TargetTexture;
        ViewportRect = s.ViewportRect;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private Vector3 ScreenToViewport(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z);
    }

    private (float X, float Y) HalfExtentsAt(float depth)
    {
        var aspect = Aspect;
        if (Orthographic)
        {
            return (orthographicSize * aspect, orthographicSize);
        }

        var hy = MathF.Tan(fieldOfView * MathF.PI / 360f) * depth;
        return (hy * aspect, hy);
    }
}
