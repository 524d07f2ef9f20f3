using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The throttle option: an on-screen button or a slider (child 1 or child 0 of "Control"). The choice is applied 0.1 s
/// after a start or a change, and handed to the bike when there is one.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class throttlesettings : Behaviour
#pragma warning restore CS8981
{
    public int isslider;

    /// <summary>Applies the stored choice 0.1 s from now.</summary>
    public IEnumerator findparts()
    {
        yield return Wait.Seconds(0.1f);
        isslider = Settings.GetInt(ControlOptions.ThrottleKey);
        if (ControlOverlay.Control() is { } control)
        {
            var slider = ControlOverlay.Child(control, 0);
            var button = ControlOverlay.Child(control, 1);
            if (isslider == 1)
            {
                button?.SceneObject.SetActive(false);
                slider?.SceneObject.SetActive(true);
                SetLabel(ControlOptions.ThrottleLabel(1));
            }
            else
            {
                slider?.SceneObject.SetActive(false);
                button?.SceneObject.SetActive(true);
            }
        }

        // A scene without a bike simply keeps the choice for the next ride.
        if (SceneObject.Find("mopo")?.GetComponent<BikeControl>() is { } bike)
        {
            bike.sliderison = isslider;
        }
    }

    /// <summary>The option button: flips the choice, relabels at once and applies it 0.1 s later.</summary>
    public void change()
    {
        isslider = ControlOptions.Toggle(isslider);
        SetLabel(ControlOptions.ThrottleLabel(isslider));
        Settings.SetInt(ControlOptions.ThrottleKey, isslider);
        StartRoutine(findparts());
    }

    protected override void Start()
    {
        if (!Settings.HasKey(ControlOptions.ThrottleKey))
        {
            Settings.SetInt(ControlOptions.ThrottleKey, 0);
        }

        StartRoutine(findparts());
    }

    private static void SetLabel(string label)
    {
        if (SceneObject.Find("throttletext")?.GetComponent<Text>() is { } text)
        {
            text.Value = label;
        }
    }
}
