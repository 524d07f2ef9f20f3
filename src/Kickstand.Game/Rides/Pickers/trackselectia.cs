using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The lobby's online track choice: "multitrackis" 0..4, and whether the toggle "Toggle" may be used on it.</summary>
#pragma warning disable CS8981
public sealed class trackselectia : Behaviour
#pragma warning restore CS8981
{
    public const string Key = "multitrackis";
    public const int DefaultTrack = 3;

    /// <summary>The stored track and the toggle's interactable flag for a button's track number.</summary>
    public static (int Track, bool Toggle) Row(int trackkk) => trackkk switch
    {
        0 => (0, true),
        1 => (1, false),
        2 => (2, true),
        3 => (3, true),
        4 => (4, false),
        _ => (DefaultTrack, true),
    };

    protected override void Start() => Settings.SetInt(Key, DefaultTrack);

    public void selectrack(int trackkk)
    {
        var (track, toggle) = Row(trackkk);
        if (PickerFind.Object($"{Name} (trackselectia)", "Toggle")?.GetComponent<Toggle>() is { } t)
        {
            t.Interactable = toggle;
        }

        Settings.SetInt(Key, track);
    }
}
