/*
 * Tracks the toggles that join through Toggle.Group and keeps the single choice together with
 * Toggle.Set: a toggle turning on calls NotifyOn to switch the others off, and one turning off
 * asks OnlyOn first.
 */
namespace Kickstand.Engine;

/// <summary>Keeps at most one of its toggles on; without <see cref="AllowSwitchOff"/> the one that is on stays on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
            {
                if (t.IsOn)
                {
                    return t;
                }
            }

            return null;
        }
    }

    public void SetAllTogglesOff()
    {
        // Lifted during the loop, since Toggle.Set would otherwise refuse to switch off the last
        // one.
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in toggles.ToArray())
        {
            t.IsOn = false;
        }

        AllowSwitchOff = allow;
    }

    /// <summary>
    /// Members are not copied; a cloned toggle joins through its own Group setter.
    /// </summary>
    protected internal override void CopyFrom(Component source, CloneContext clone) => AllowSwitchOff = ((ToggleGroup)source).AllowSwitchOff;

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool OnlyOn(Toggle toggle)
    {
        foreach (var t in toggles)
        {
            if (t != toggle && t.IsOn)
            {
                return false;
            }
        }

        return true;
    }

    internal void NotifyOn(Toggle toggle)
    {
        // Walks a copy because OnValueChanged handlers may move toggles in or out of the group.
        // The others raise their events even when the toggle itself was set without notifying.
        foreach (var t in toggles.ToArray())
        {
            if (t != toggle && t.IsOn)
            {
                t.Set(false, true);
            }
        }
    }
}
