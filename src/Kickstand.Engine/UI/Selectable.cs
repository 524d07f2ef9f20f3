namespace Kickstand.Engine;

/// <summary>
/// A control the pointer can press. It tints its target graphic (by default the graphic on its own object) for the
/// normal, highlighted, pressed and disabled states, and counts the pointers holding it so two fingers on one control
/// release it only when both lift.
/// </summary>
public abstract class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private int pressCount;
    private int hoverCount;
    private Graphic? targetGraphic;

    /// <summary>When false the control ignores pointers and shows the disabled tint.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                pressCount = 0;
            }

            ApplyTint();
        }
    }

    /// <summary>Held down by at least one pointer or bound key.</summary>
    public bool Pressed => pressCount > 0;

    public bool Highlighted => hoverCount > 0;

    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= SceneObject.GetComponent<Graphic>();
        set
        {
            if (targetGraphic is not null)
            {
                targetGraphic.Tint = Color.White;
            }

            targetGraphic = value;
            ApplyTint();
        }
    }

    public Color NormalTint { get; set; } = Color.White;

    public Color HighlightedTint { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractive)
        {
            return;
        }

        pressCount++;
        ApplyTint();
        Pressing(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (pressCount == 0)
        {
            return;
        }

        pressCount--;
        ApplyTint();
        Releasing(eventData);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        hoverCount++;
        ApplyTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        hoverCount = Math.Max(0, hoverCount - 1);
        ApplyTint();
    }

    protected bool IsInteractive => interactable && IsActiveAndEnabled;

    /// <summary>A pointer went down on an interactive control.</summary>
    protected virtual void Pressing(PointerEventData eventData)
    {
    }

    /// <summary>A pointer that pressed the control came up.</summary>
    protected virtual void Releasing(PointerEventData eventData)
    {
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        pressCount = 0;
        hoverCount = 0;
        ApplyTint();
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (Selectable)source;
        interactable = s.interactable;
        targetGraphic = clone.Map(s.targetGraphic);
        NormalTint = s.NormalTint;
        HighlightedTint = s.HighlightedTint;
        PressedTint = s.PressedTint;
        DisabledTint = s.DisabledTint;
    }

    private void ApplyTint()
    {
        if (!IsAttached || TargetGraphic is not { } g)
        {
            return;
        }

        g.Tint = !interactable ? DisabledTint : pressCount > 0 ? PressedTint : hoverCount > 0 ? HighlightedTint : NormalTint;
    }
}
