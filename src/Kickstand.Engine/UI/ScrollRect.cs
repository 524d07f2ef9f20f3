using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A scroll view: dragging or the mouse wheel moves <see cref="Content"/> inside <see cref="Viewport"/> (the scroll view
/// itself by default), clamped so the content never leaves a gap where it is larger than the viewport. Put a
/// <see cref="RectMask"/> on the viewport to clip what lies outside.
/// </summary>
public sealed class ScrollRect : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public ScrollRect() => OnValueChanged = new UiEvent<Vector2>(this, nameof(OnValueChanged));

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; }

    public bool Dragging { get; private set; }

    /// <summary>0 at the left or bottom end of the travel, 1 at the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Bounds(out var min, out var max, out _))
            {
                return Vector2.Zero;
            }

            var p = Content!.AnchoredPosition;
            return new Vector2(Fraction(p.X, min.X, max.X), Fraction(p.Y, min.Y, max.Y));
        }
        set
        {
            if (!Bounds(out var min, out var max, out _))
            {
                return;
            }

            var p = Content!.AnchoredPosition;
            var x = Horizontal && max.X > min.X ? max.X + ((min.X - max.X) * Math.Clamp(value.X, 0f, 1f)) : p.X;
            var y = Vertical && max.Y > min.Y ? max.Y + ((min.Y - max.Y) * Math.Clamp(value.Y, 0f, 1f)) : p.Y;
            MoveTo(new Vector2(x, y));
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => Dragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        var d = eventData.Delta;
        MoveBy(new Vector2(Horizontal ? d.X : 0f, Vertical ? d.Y : 0f));
    }

    public void OnEndDrag(PointerEventData eventData) => Dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        // Wheel up shows what lies above: the content moves down.
        var d = eventData.ScrollDelta * ScrollSensitivity;
        var step = Vertical ? new Vector2(0f, -d.Y) : new Vector2(-d.Y, 0f);
        if (Horizontal && Vertical)
        {
            step.X = d.X;
        }

        MoveBy(step);
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (ScrollRect)source;
        Content = clone.Map(s.Content);
        Viewport = clone.Map(s.Viewport);
        Horizontal = s.Horizontal;
        Vertical = s.Vertical;
        ScrollSensitivity = s.ScrollSensitivity;
    }

    private void MoveBy(Vector2 delta)
    {
        if (Content is not null)
        {
            MoveTo(Content.AnchoredPosition + delta);
        }
    }

    private void MoveTo(Vector2 position)
    {
        if (!Bounds(out var min, out var max, out _))
        {
            return;
        }

        var next = Vector2.Clamp(position, min, max);
        if (next != Content!.AnchoredPosition)
        {
            Content.AnchoredPosition = next;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    // The range of the content's anchored position that keeps the viewport covered.
    private bool Bounds(out Vector2 min, out Vector2 max, out RectTransform viewport)
    {
        viewport = Viewport ?? RectTransform;
        min = max = Vector2.Zero;
        if (Content is not { IsDestroyed: false } content)
        {
            return false;
        }

        var view = viewport.WorldRect;
        var rect = content.WorldRect;
        var p = content.AnchoredPosition;
        var scale = content.Transform.LossyScale;
        var sx = MathF.Abs(scale.X) > 1e-6f ? scale.X : 1f;
        var sy = MathF.Abs(scale.Y) > 1e-6f ? scale.Y : 1f;

        // Offsets (in content units) that put the content's edges on the viewport's edges.
        var alignLeft = p.X + ((view.X - rect.X) / sx);
        var alignRight = p.X + ((view.XMax - rect.XMax) / sx);
        var alignBottom = p.Y + ((view.Y - rect.Y) / sy);
        var alignTop = p.Y + ((view.YMax - rect.YMax) / sy);
        min = new Vector2(Horizontal ? MathF.Min(alignLeft, alignRight) : p.X, Vertical ? MathF.Min(alignBottom, alignTop) : p.Y);
        max = new Vector2(Horizontal ? MathF.Max(alignLeft, alignRight) : p.X, Vertical ? MathF.Max(alignBottom, alignTop) : p.Y);
        if (rect.Width <= view.Width)
        {
            min.X = max.X = Horizontal ? alignLeft : p.X;
        }

        if (rect.Height <= view.Height)
        {
            min.Y = max.Y = Vertical ? alignTop : p.Y;
        }

        return true;
    }

    private static float Fraction(float v, float min, float max) => max > min ? Math.Clamp((max - v) / (max - min), 0f, 1f) : 0f;
}
