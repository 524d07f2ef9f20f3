using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The expert-mode toggle "Toggle". Off, or on with model 0, 23 or 25, the gearbox button "gearbutton" goes; a click
/// (only while <see cref="ready"/> is 1) stores the toggle's state and reloads the garage.
/// </summary>
#pragma warning disable CS8981
public sealed class expertmodee : Behaviour
#pragma warning restore CS8981
{
    public const string Key = "expertmode";
    public const string ToggleName = "Toggle";
    public const string GearButtonName = "gearbutton";

    public int paalla;
    public int ready;

    /// <summary>Whether the gearbox button stays: only in expert mode, on a model other than 0, 23 and 25.</summary>
    public static bool KeepsGearButton(int expert, int model) => expert == 1 && model is not (0 or 23 or 25);

    protected override void Start()
    {
        paalla = Settings.GetInt(Key);
        if (paalla == 1)
        {
            // Without notifying: the toggle's change is the click, which would reload the garage at once.
            Toggle()?.SetIsOnWithoutNotify(true);
        }

        if (KeepsGearButton(paalla, Settings.GetInt(Keys.Mopo)))
        {
            return;
        }

        if (PickerFind.Object(Who, GearButtonName) is { } button)
        {
            SceneObject.Destroy(button);
        }
    }

    public void click()
    {
        if (ready != 1)
        {
            return;
        }

        Settings.SetInt(Key, Toggle()?.IsOn == true ? 1 : 0);
        SceneLoads.Load(0, Who);
    }

    private string Who => $"{Name} (expertmodee)";

    private Toggle? Toggle() => PickerFind.Object(Who, ToggleName)?.GetComponent<Toggle>();
}
