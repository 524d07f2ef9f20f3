using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Relays the scene's input service to the motorbike controller on the same object every physics step.</summary>
public sealed class UL_MotorCycleControl : Behaviour
{
    public ESCrossPlatformInputManager? crossPlatformInputManager;
    public UL_MotorCycleController? motorCycleController;

    protected override void Awake()
    {
        crossPlatformInputManager = SceneObject.FindObjectOfType<ESCrossPlatformInputManager>();
        motorCycleController = GetComponent<UL_MotorCycleController>();
    }

    protected override void FixedUpdate()
    {
        // Without an input service the controller keeps the inputs it has.
        if (motorCycleController is not null && crossPlatformInputManager is { IsDestroyed: false } input)
        {
            motorCycleController.MotorCycleControl(input);
        }
    }
}
