namespace Kickstand.Game;

/// <summary>How a model turns engine speed into the pitch of its engine sound layers.</summary>
public enum PitchKind
{
    /// <summary>Pitch = clamp(b + <see cref="PitchRow.Offset"/>, 1, 10) × <see cref="PitchRow.Factor"/>.</summary>
    Curve,

    /// <summary>Pitch 1; only the idle layer plays, its volume following the engine speed.</summary>
    Fixed,

    /// <summary>Pitch follows road speed; only the high layer plays, and only while moving.</summary>
    BySpeed,
}

/// <summary>A model's engine-sound pitch rule and the cap of its high layer's pitch.</summary>
public readonly record struct PitchRow(PitchKind Kind, float Offset, float Factor, float HighCap)
{
    public static readonly PitchRow Default = new(PitchKind.Curve, 1.2f, 1f, 2.1f);

    /// <summary>Pitch for engine speed <paramref name="rpm"/> and road speed <paramref name="speed"/>.</summary>
    public float Pitch(float rpm, float idleRpm, float shiftUpRpm, float speed)
    {
        switch (Kind)
        {
            case PitchKind.Fixed:
                return 1f;
            case PitchKind.BySpeed:
                return speed * 0.02f;
        }

        var span = shiftUpRpm - idleRpm;
        var b = span != 0f ? (rpm - idleRpm) / span : 0f;
        var x = b + Offset;
        var clamped = float.IsNaN(x) ? 1f : Math.Clamp(x, 1f, 10f);
        return clamped * Factor;
    }
}
