namespace Kickstand.Game;

public sealed partial class UL_MotorCycleController
{
    /// <summary>Takes the rider's throttle, steering and brake from the input service.</summary>
    public void MotorCycleControl(ESCrossPlatformInputManager input)
    {
        Accel = input.GetAxis("Vertical", false);
        Lerp = input.GetAxis("Horizontal", false);
        shoebrake = input.GetAxis("Jump", false);
    }
}
