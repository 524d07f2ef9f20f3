/*
 * Holds an on/off state that clicks, IsOn and SetIsOnWithoutNotify change through Set. Set first
 * checks whether the group lets it switch off, then stores the state, updates the graphic, has the
 * group switch the others off and raises OnValueChanged last. Group membership follows the Group
 * setter and ends in OnDestroy.
 */
namespace Kickstand.Engine;

/// <summary>
/// An on/off control flipped by a click. Its <see cref="Graphic"/> (a check mark) is shown only while on. In a
/// <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public Toggle() => OnValueChanged = new UiEvent<bool>(this, nameof(OnValueChanged));

    public UiEvent<bool> OnValueChanged { get; }

    /// <summary>The check mark, enabled while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
            // A toggle that joins while on wins: members already on are switched off and raise
            // their events.
            if (isOn)
            {
                group?.NotifyOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractive)
        {
            IsOn = !isOn;
        }
    }

    protected internal override void Start() => UpdateGraphic();

    protected internal override void OnDestroy() => group?.Remove(this);

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (Toggle)source;
        // Copied before Group, whose setter reads isOn to decide whether the other members go off.
        isOn = s.isOn;
        Graphic = clone.Map(s.Graphic);
        Group = clone.Map(s.group);
    }

    internal void Set(bool value, bool notify)
    {
        // The last toggle on in a group without AllowSwitchOff refuses to go off, so clicking it
        // changes nothing and raises no event.
        if (!value && isOn && group is not null && !group.AllowSwitchOff && group.OnlyOn(this))
        {
            return;
        }

        var changed = value != isOn;
        isOn = value;
        // Runs even when the value is unchanged, so a Graphic assigned later catches up on the
        // next Set.
        UpdateGraphic();
        if (!changed)
        {
            return;
        }

        // isOn is already true here; the others' OnlyOn check therefore fails and they may switch
        // off.
        if (value)
        {
            group?.NotifyOn(this);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateGraphic()
    {
        if (Graphic is { IsDestroyed: false } g)
        {
            g.Enabled = isOn;
        }
    }
}
