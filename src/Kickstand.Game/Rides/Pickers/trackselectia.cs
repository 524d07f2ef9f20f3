using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The lobby's online track picker: writes "multitrackis"; police cars can be toggled only for tracks 0, 2 and 3.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class trackselectia : Behaviour
#pragma warning restore CS8981
{
    protected override void Awake() => Settings.SetInt("multitrackis", 3);

    public void selectrack(int trackkk)
    {
        var track = trackkk is >= 0 and <= 4 ? trackkk : 3;
        if (SceneObject.Find("Toggle")?.GetComponent<Toggle>() is { } toggle)
        {
            toggle.Interactable = track is not (1 or 4);
        }

        Settings.SetInt("multitrackis", track);
    }
}
