using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The motorbike's gearbox: evenly spaced gears shifted by speed, each rewriting the controller's speed cap, and an
/// engine speed figure for the sound. A template without a ratio (or without gears) is refused where it is built; met
/// here anyway, the gearbox logs once and switches itself off, leaving the cap at <see cref="MaxSpeed"/>.
/// </summary>
public sealed class Ul_MotorCycleGearShift : Behaviour
{
    public int CurrentGear = 1;
    public int MaxGear = 4;
    public float PreviousGearRatio = 1f;
    public float CurrentGearRatio;
    public float EngineRpm;
    public int InverseGear = 4;
    public float[] gearRatios = [];
    public int CurrentMaxGear;
    public UL_MotorCycleController? motorCycleController;
    public float MaxSpeed;
    public float ShiftUpSpeed;
    public float ShiftDownSpeed;

    /// <summary>What a gearbox needs to start: null when it is sound, else the reason.</summary>
    public static string? Problem(Ul_MotorCycleGearShift gearbox) =>
        gearbox.MaxGear < 1 ? $"MaxGear is {gearbox.MaxGear}, at least 1 is needed"
        : gearbox.gearRatios is not { Length: > 0 } ? "it has no gear ratio"
        : null;

    protected override void Awake()
    {
        motorCycleController = GetComponent<UL_MotorCycleController>();
        if (motorCycleController is null)
        {
            Log.Error($"{SceneObject.Name} (Ul_MotorCycleGearShift): no UL_MotorCycleController on the object");
            Enabled = false;
            return;
        }

        motorCycleController.TopSpeed = MaxSpeed;
        if (Problem(this) is { } problem)
        {
            Log.Error($"{SceneObject.Name} (Ul_MotorCycleGearShift): {problem}; the gearbox is off");
            Enabled = false;
            return;
        }

        CurrentGearRatio = gearRatios[0];
        ShiftDownSpeed = 0f;
        PreviousGearRatio = 1f;
        CurrentGear = 1;
        ShiftUpSpeed = gearRatios[0] * MaxSpeed;
        InverseGear = MaxGear;
        motorCycleController.TopSpeed = ShiftUpSpeed;
    }

    protected override void Update()
    {
        var bike = motorCycleController;
        if (bike is null)
        {
            return;
        }

        EngineRpm = bike.CurrentSpeed * PreviousGearRatio;
        if (CurrentMaxGear != MaxGear && MaxGear >= 1)
        {
            gearRatios = new float[MaxGear];
            for (var i = 0; i < MaxGear; i++)
            {
                gearRatios[i] = (i + 1) / (float)MaxGear;
            }

            CurrentMaxGear = MaxGear;
        }

        if (bike.Accel >= 0f)
        {
            ShifterUP(bike);
        }

        ShifterDown(bike);
    }

    protected override void OnDisable()
    {
        if (motorCycleController is not null)
        {
            motorCycleController.TopSpeed = MaxSpeed;
        }
    }

    private void ShifterUP(UL_MotorCycleController bike)
    {
        if (bike.CurrentSpeed <= ShiftUpSpeed - 2f)
        {
            return;
        }

        ShiftDownSpeed = ShiftUpSpeed;
        if (CurrentGear < MaxGear)
        {
            CurrentGear++;
            InverseGear--;
        }

        CurrentGearRatio = Ratio(CurrentGear);
        PreviousGearRatio = Ratio(InverseGear);
        ShiftUpSpeed = CurrentGearRatio * MaxSpeed;
        bike.TopSpeed = ShiftUpSpeed;
    }

    private void ShifterDown(UL_MotorCycleController bike)
    {
        if (bike.CurrentSpeed >= ShiftDownSpeed - 2f)
        {
            return;
        }

        ShiftUpSpeed = ShiftDownSpeed;
        if (CurrentGear > 1)
        {
            CurrentGear--;
            InverseGear++;
        }

        CurrentGearRatio = Ratio(CurrentGear);
        PreviousGearRatio = Ratio(InverseGear);
        ShiftDownSpeed = CurrentGearRatio * MaxSpeed;
        bike.TopSpeed = ShiftUpSpeed;
    }

    // The ratio of gear g, guarded for a ratio table shorter than the gear count.
    private float Ratio(int gear) => gearRatios.Length == 0 ? 1f : gearRatios[Math.Clamp(gear - 1, 0, gearRatios.Length - 1)];
}
