using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Runs the ride's resume when its button is clicked; wired at Awake so copies of the menu work too.</summary>
public sealed class ResumeButton : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(RidePause.Resume);
        }
        else
        {
            Log.Warning($"{Name} (ResumeButton): no Button on the object; the resume cannot be clicked");
        }
    }
}
