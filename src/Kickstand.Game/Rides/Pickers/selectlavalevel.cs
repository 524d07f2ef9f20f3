namespace Kickstand.Game;

/// <summary>The lava stepper: levels 1..149, stored in "maa" as 101..249.</summary>
#pragma warning disable CS8981
public sealed class selectlavalevel : LevelStepper
#pragma warning restore CS8981
{
    protected override StepperRow Row => StepperRow.Lava;
}
