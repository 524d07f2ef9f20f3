/*
 * Turns a press or drag along a rectangle into a number and shows it by moving the anchors of two
 * other rectangles. Pointer input goes through SetFromPointer and then Value; new limits or
 * rounding go straight to Set. Set clamps, rounds, stores, refreshes the visuals and, if asked,
 * raises the event. Selectable's press count decides whether drags are accepted.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> set by pressing or dragging along the slider. The fill rect
/// stretches from the start to the value and the handle rect sits at the value; both are laid out inside their parents.
/// <see cref="OnValueChanged"/> fires for every change, from a pointer or from code; <see cref="OnReleased"/> fires when
/// the pointer holding the slider comes up.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;

    public Slider()
    {
        OnValueChanged = new UiEvent<float>(this, nameof(OnValueChanged));
        OnReleased = new UiEvent(this, nameof(OnReleased));
    }

    public UiEvent<float> OnValueChanged { get; }

    public UiEvent OnReleased { get; }

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float Min
    {
        get => min;
        set
        {
            if (float.IsFinite(value))
            {
                min = value;
                // Fits the current value into the new range and refreshes the visuals without
                // raising OnValueChanged.
                Set(this.value, false);
            }
        }
    }

    public float Max
    {
        get => max;
        set
        {
            if (float.IsFinite(value))
            {
                max = value;
                Set(this.value, false);
            }
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, false);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Equal limits would divide by zero. A descending range works too: min 10, max 0 and value
        // 7.5 give 0.25.
        get => max == min ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
        set => Value = min + ((max - min) * Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Pressed turns false when the control is disabled or made non-interactive, so a drag that
        // outlives that is ignored until a new press.
        if (IsInteractive && Pressed)
        {
            SetFromPointer(eventData.Position);
        }
    }

    protected override void Pressing(PointerEventData eventData)
    {
        // A key press gives no place along the slider, so it counts as a press but leaves the
        // value alone.
        if (!eventData.FromKey)
        {
            SetFromPointer(eventData.Position);
        }
    }

    /// <summary>
    /// Selectable calls this once per counted press, so two fingers raise OnReleased twice; presses
    /// cleared by disabling raise nothing.
    /// </summary>
    protected override void Releasing(PointerEventData eventData) => OnReleased.Invoke();

    protected internal override void Start() => UpdateVisuals();

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (Slider)source;
        // Fields are copied directly, so the value is not clamped against a half-copied range and
        // no event is raised.
        min = s.min;
        max = s.max;
        value = s.value;
        wholeNumbers = s.wholeNumbers;
        Direction = s.Direction;
        FillRect = clone.Map(s.FillRect);
        HandleRect = clone.Map(s.HandleRect);
    }

    private void SetFromPointer(Vector2 position)
    {
        // The handle travels inside its parent's rectangle when there is a handle; otherwise along the slider itself.
        var area = HandleRect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>() ?? RectTransform;
        var local = area.WorldToLocal(position);
        var rect = area.Rect;
        // With rect.X -50, width 200 and local.X 0, LeftToRight gives 0.25 and RightToLeft 0.75;
        // an area without size gives 0.
        var t = Direction switch
        {
            SliderDirection.LeftToRight => rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f,
            SliderDirection.RightToLeft => rect.Width > 0f ? (rect.XMax - local.X) / rect.Width : 0f,
            SliderDirection.BottomToTop => rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f,
            _ => rect.Height > 0f ? (rect.YMax - local.Y) / rect.Height : 0f,
        };
        Value = min + ((max - min) * Math.Clamp(t, 0f, 1f));
    }

    private void Set(float input, bool notify)
    {
        if (!float.IsFinite(input))
        {
            return;
        }

        // Math.Clamp throws when its lower bound exceeds the upper, so the limits are ordered
        // first.
        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);
        var next = Math.Clamp(input, low, high);
        if (wholeNumbers)
        {
            next = MathF.Round(next, MidpointRounding.ToEven);
        }

        var changed = next != value;
        value = next;
        // Runs even when the value is unchanged, because a new limit moves the fraction: 5 is 0.5
        // of 0..10 but 0.25 of 0..20.
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        if (FillRect is { IsDestroyed: false } fill)
        {
            // At t 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed; the other axis stays
            // fully stretched.
            var from = reversed ? 1f - t : 0f;
            var to = reversed ? 1f : t;
            fill.AnchorMin = vertical ? new Vector2(0f, from) : new Vector2(from, 0f);
            fill.AnchorMax = vertical ? new Vector2(1f, to) : new Vector2(to, 1f);
        }

        if (HandleRect is { IsDestroyed: false } handle)
        {
            // Both anchors share this coordinate along the travel, so the handle's length there
            // comes from its SizeDelta alone.
            var at = reversed ? 1f - t : t;
            handle.AnchorMin = vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            handle.AnchorMax = vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}
