namespace Kickstand.Engine;

/// <summary>Where a named axis reads its raw value from.</summary>
public enum AxisSource
{
    Keys,
    MouseX,
    MouseY,
    MouseScroll,
}

/// <summary>
/// A named input axis. Key axes move toward their raw value (−1, 0 or 1) at <see cref="Sensitivity"/> units per second and
/// back to 0 at <see cref="Gravity"/>; with <see cref="Snap"/> a reversal starts again from 0. Mouse axes are not smoothed:
/// they read this frame's movement times <see cref="Scale"/>.
/// </summary>
public sealed class AxisDefinition
{
    public AxisDefinition(string name, AxisSource source, Key[]? positive = null, Key[]? negative = null)
    {
        Name = name;
        Source = source;
        Positive = positive ?? [];
        Negative = negative ?? [];
    }

    public string Name { get; }

    public AxisSource Source { get; }

    public Key[] Positive { get; }

    public Key[] Negative { get; }

    public float Sensitivity { get; init; } = 3f;

    public float Gravity { get; init; } = 3f;

    public bool Snap { get; init; } = true;

    public float Scale { get; init; } = 0.1f;

    internal float Value { get; set; }

    internal float Raw { get; set; }
}
