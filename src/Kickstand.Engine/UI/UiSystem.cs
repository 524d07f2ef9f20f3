using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The UI of one runtime: canvases, their layout on the screen, pointer events to UI handlers, key bindings of on-screen
/// buttons, text focus and the immediate-mode GUI. Pointer events run in the frame's UI phase, after input; the host
/// reads <see cref="DrawItems"/> after the frame to draw. Canvas units: 720 high, bottom-left origin, y up.
/// </summary>
public sealed partial class UiSystem : EngineSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<UiDrawItem> drawItems = new();
    private Vector2 screenSize = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    private InputField? focused;

    public UiSystem() => Gui = new ImmediateGui(this);

    /// <summary>After input, before everything else.</summary>
    public override int Order => int.MinValue / 4;

    /// <summary>Screen size in pixels; the host sets it every frame, headless runs keep 1280 × 720.</summary>
    public Vector2 ScreenSize => screenSize;

    /// <summary>Screen pixels per canvas unit: screen height / 720.</summary>
    public float CanvasScale => screenSize.Y / Canvas.ReferenceHeight;

    /// <summary>Canvas size in canvas units: 720 high, as wide as the screen's aspect.</summary>
    public Vector2 CanvasSize => new(screenSize.X / CanvasScale, Canvas.ReferenceHeight);

    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>A layout the text components use for their preferred sizes.</summary>
    public TextLayout SharedLayout { get; } = new();

    public ImmediateGui Gui { get; }

    /// <summary>Graphics in draw order as of the last <see cref="BuildDrawList"/>: canvases by sort order, then hierarchy order.</summary>
    public IReadOnlyList<UiDrawItem> DrawItems => drawItems;

    public IReadOnlyList<Canvas> Canvases => canvases;

    public InputField? FocusedField => focused is { IsDestroyed: false } ? focused : null;

    /// <summary>Sets the screen size in pixels; zero or negative sizes are ignored (a minimised window).</summary>
    public void SetScreenSize(float width, float height)
    {
        if (width >= 1f && height >= 1f && float.IsFinite(width) && float.IsFinite(height))
        {
            screenSize = new Vector2(width, height);
        }
    }

    /// <summary>Converts a position in screen pixels (top-left origin, y down) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixels) => new(pixels.X / CanvasScale, (screenSize.Y - pixels.Y) / CanvasScale);

    /// <summary>Converts a position in canvas units to screen pixels (top-left origin, y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X * CanvasScale, screenSize.Y - (canvas.Y * CanvasScale));

    /// <summary>Lays out the canvases and lists their graphics in draw order.</summary>
    public void BuildDrawList()
    {
        drawItems.Clear();
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled || IsNested(canvas))
            {
                continue;
            }

            PlaceCanvas(canvas);
            Collect(canvas.Transform, canvas, default, false);
        }
    }

    public override void BeginFrame(float unscaledDelta) => Gui.BeginFrame();

    public override void PointerEvents()
    {
        BuildDrawList();
        RoutePointers();
        RouteBindings();
        RouteTyping();
    }

    public override void SceneUnloaded()
    {
        focused = null;
        heldByName.Clear();
        ClearPointerState();
    }

    /// <summary>Gives the text focus to a field (or takes it away); the field that loses it ends its edit.</summary>
    public void Focus(InputField? field)
    {
        if (field == focused)
        {
            return;
        }

        var old = focused;
        focused = field;
        old?.SetFocused(false);
        field?.SetFocused(true);
    }

    internal void Register(Canvas canvas) => canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly always sorted already.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Order < b.Order;

    private static bool IsNested(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private void PlaceCanvas(Canvas canvas)
    {
        var rt = canvas.SceneObject.GetComponent<RectTransform>() ?? canvas.SceneObject.AddComponent<RectTransform>();
        var size = CanvasSize;
        if (rt.AnchorMin != rt.AnchorMax)
        {
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        }

        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        var t = canvas.Transform;
        var centre = new Vector3(size * 0.5f, 0f);
        if (t.Position != centre || t.Rotation != Quaternion.Identity)
        {
            t.SetPositionAndRotation(centre, Quaternion.Identity);
        }

        rt.Sync();
    }

    private void Collect(Transform t, Canvas canvas, Rect clip, bool clipped)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return;
        }

        var components = o.ComponentList;
        RectTransform? rt = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectTransform r && !r.IsDestroyed)
            {
                rt = r;
                r.Sync();
                break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
            {
                _ = g.RectTransform;
                drawItems.Add(new UiDrawItem(g, canvas, clip, clipped));
            }
        }

        if (rt is not null && o.GetComponent<RectMask>() is { } mask && mask.IsActiveAndEnabled)
        {
            var r = rt.WorldRect;
            clip = clipped ? Intersect(clip, r) : r;
            clipped = true;
        }

        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], canvas, clip, clipped);
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
