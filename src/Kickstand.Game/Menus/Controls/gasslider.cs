using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The throttle slider's relay to the riding camera: its value is the throttle; letting go closes it.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class gasslider : Behaviour
#pragma warning restore CS8981
{
    public SceneObject? cameraa;

    /// <summary>Bound to the slider's value change.</summary>
    public void changeevaluee()
    {
        if (GetComponent<Slider>() is { } slider)
        {
            Relay()?.BikeAccelForward(slider.Value);
        }
    }

    /// <summary>Bound to the slider's release: back to 0, throttle 0, then the throttle-release reaction, always.</summary>
    public void exittt()
    {
        if (GetComponent<Slider>() is { } slider)
        {
            slider.Value = 0f;
        }

        var relay = Relay();
        relay?.BikeAccelForward(0f);
        relay?.BikeAccelForward22();
    }

    private BikeCamera? Relay()
    {
        var relay = cameraa?.GetComponent<BikeCamera>();
        if (relay is null)
        {
            Log.Warning($"{Name} (gasslider): no riding camera set");
        }

        return relay;
    }
}
