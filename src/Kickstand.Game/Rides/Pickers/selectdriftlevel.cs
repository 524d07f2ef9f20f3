namespace Kickstand.Game;

/// <summary>The drift stepper: levels 1..35, stored in "maa" as 301..335.</summary>
#pragma warning disable CS8981
public sealed class selectdriftlevel : LevelStepper
#pragma warning restore CS8981
{
    protected override StepperRow Row => StepperRow.Drift;
}
