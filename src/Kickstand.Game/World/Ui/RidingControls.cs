using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Binds the riding UI's widgets to what they operate: the ride camera's control relay, the steering relay and the
/// option components. Held controls send true (or their amount) on press and false (or 0) on release, so a key binding
/// that presses the same object runs exactly the same handlers as a finger. The relay is looked up when a control is
/// used, so a canvas built before the camera, or copied into another scene, still reaches it. A control moved out of
/// view (the options and the bike hide controls that way) ignores presses, so a key cannot do what no finger could.
/// </summary>
public sealed class RidingControls : Behaviour
{
    /// <summary>Steering value the steering buttons pass while held.</summary>
    public float steerValue = 1f;

    /// <summary>Nitro charge the nitro button passes.</summary>
    public float nitroCharge = 1f;

    private BikeCamera? relay;
    private gyro? steering;

    private BikeCamera? Relay => relay is { IsDestroyed: false } ? relay : relay = SceneObject.Find("Main Camera")?.GetComponent<BikeCamera>();

    private gyro? Steering => steering is { IsDestroyed: false } ? steering : steering = SceneObject.Find("Main Camera")?.GetComponent<gyro>();

    protected override void Awake()
    {
        Hold("accelbutton", () => Relay?.BikeAccelForward(1f), () =>
        {
            Relay?.BikeAccelForward(0f);
            Relay?.BikeAccelForward22();
        });
        Hold("Brake", () => Relay?.BikeAccelBack(-1f), () => Relay?.BikeAccelBack(0f));
        Hold("clutch", () => Relay?.clutchii(), () => Relay?.clutchii2());
        Hold("leanback", () => Relay?.BikeShift(true), () => Relay?.BikeShift(false));
        Hold("leanforward", () => Relay?.BikeShift2(true), () => Relay?.BikeShift2(false));
        Hold("steerright", () => Steering?.kaantaa(steerValue), () => Steering?.kaantaa(0f));
        Hold("steerleft", () => Steering?.kaantaa(-steerValue), () => Steering?.kaantaa(0f));
        Click("nitrobutton", () => Relay?.nitro(nitroCharge));
        Click("plusgear", () => Relay?.shiftiiup());
        Click("minusgear", () => Relay?.shiftiidown());
        Click("restbutton", () => Relay?.RestBike());
        Click("camerabutton", () => Relay?.CameraSwitch());

        if (Widget<Slider>("accelslider") is { } slider && slider.GetComponent<gasslider>() is { } relaySlider)
        {
            slider.OnValueChanged.AddListener(_ => relaySlider.changeevaluee());
            slider.OnReleased.AddListener(relaySlider.exittt);
        }

        Option<steeringsetting>("steeringbutton", s => s.changesettingsnow);
        Option<layoutsettings>("buttonsbutton", s => s.changesettingss);
        Option<throttlesettings>("throttlebutton", s => s.change);
        Option<gearsettingbutton>("gearsettingbutton", s => s.changesettingsnow);
        Option<shadowsettings>(RidingHud.GraphicsButton, s => s.change);
        Option<mutesound>("mutebutton", s => s.changevoice);
    }

    protected override void Start()
    {
        if (Widget<gasslider>("accelslider") is { cameraa: null } slider)
        {
            slider.cameraa = SceneObject.Find("Main Camera");
        }
    }

    /// <summary>Whether a widget stands on the screen rather than parked far away.</summary>
    public bool OnScreen(Transform widget)
    {
        var size = GetComponent<Canvas>()?.Size ?? new System.Numerics.Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var p = widget.Position;
        const float margin = 100f;
        return p.X > -margin && p.X < size.X + margin && p.Y > -margin && p.Y < size.Y + margin;
    }

    // A release always goes through, so nothing stays held when a control leaves the screen under a finger.
    private void Hold(string name, Action press, Action release)
    {
        if (Widget<Button>(name) is { } button)
        {
            button.OnPress.AddListener(() =>
            {
                if (OnScreen(button.Transform))
                {
                    press();
                }
            });
            button.OnRelease.AddListener(release);
        }
    }

    private void Click(string name, Action click)
    {
        if (Widget<Button>(name) is { } button)
        {
            button.OnClick.AddListener(() =>
            {
                if (OnScreen(button.Transform))
                {
                    click();
                }
            });
        }
    }

    private void Option<T>(string name, Func<T, Action> handler)
        where T : Component
    {
        if (Widget<Button>(name) is { } button && button.GetComponent<T>() is { } option)
        {
            button.OnClick.AddListener(handler(option));
        }
    }

    private T? Widget<T>(string name)
        where T : Component
    {
        var widget = Transform.FindDeep(name)?.GetComponent<T>();
        if (widget is null)
        {
            Log.Warning($"{Name} (RidingControls): no {typeof(T).Name} \"{name}\" in the riding UI");
        }

        return widget;
    }
}
