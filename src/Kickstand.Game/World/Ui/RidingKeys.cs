using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The keyboard's riding controls. Each key presses the on-screen control of the same job through the engine's key
/// bindings, so keys and fingers run the same handlers. The throttle slider is not a button: while it is the throttle
/// control, this component moves it with the throttle keys as a finger would and lets go of it when they come up.
/// </summary>
/// <remarks>
/// W or Up: throttle. S or Down: brake. A/D or Left/Right: steer (the tilt reading in tilt mode, the steering buttons in
/// button mode). Space: lean back. Left Shift: lean forward. N: nitro. C: clutch (held). E: gear up. Q: gear down.
/// R: put the bike back on its wheels. V: next camera view. G: next graphics level.
/// </remarks>
public sealed class RidingKeys : Behaviour
{
    /// <summary>Throttle travel per second while a throttle key holds the slider.</summary>
    public float sliderRate = 4f;

    private Slider? slider;
    private bool holding;

    public static readonly (Key Key, string Control)[] Bindings =
    [
        (Key.W, "accelbutton"),
        (Key.UpArrow, "accelbutton"),
        (Key.S, "Brake"),
        (Key.DownArrow, "Brake"),
        (Key.A, "steerleft"),
        (Key.LeftArrow, "steerleft"),
        (Key.D, "steerright"),
        (Key.RightArrow, "steerright"),
        (Key.Space, "leanback"),
        (Key.LeftShift, "leanforward"),
        (Key.N, "nitrobutton"),
        (Key.C, "clutch"),
        (Key.E, "plusgear"),
        (Key.Q, "minusgear"),
        (Key.R, "restbutton"),
        (Key.V, "camerabutton"),
        (Key.G, RidingHud.GraphicsButton),
    ];

    /// <summary>Binds every riding key; bindings live in the runtime's input and serve every scene with these controls.</summary>
    public static void Bind(InputState input)
    {
        foreach (var (key, control) in Bindings)
        {
            input.BindKeyToButton(key, control);
        }
    }

    protected override void Awake() => slider = Transform.FindDeep("accelslider")?.GetComponent<Slider>();

    protected override void Update()
    {
        if (slider is null || !slider.IsActiveAndEnabled)
        {
            holding = false;
            return;
        }

        var held = Input.GetKey(Key.W) || Input.GetKey(Key.UpArrow);
        if (held)
        {
            holding = true;
            slider.Value = Mathx.MoveTowards(slider.Value, slider.Max, sliderRate * GameTime.Delta);
        }
        else if (holding)
        {
            holding = false;
            slider.OnReleased.Invoke();
        }
    }
}
