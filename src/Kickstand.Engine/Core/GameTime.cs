namespace Kickstand.Engine;

/// <summary>Time of one runtime. The fixed step is 0.02 s and never changes.</summary>
public sealed class TimeState
{
    public const float FixedStep = 0.02f;

    private float scale = 1f;

    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public float Delta { get; internal set; }

    public float UnscaledDelta { get; internal set; }

    public float Now { get; internal set; }

    public float UnscaledNow { get; internal set; }

    public float FixedNow { get; internal set; }

    public float SceneLoadedAt { get; internal set; }

    public long FrameCount { get; internal set; }

    /// <summary>The scaled frame delta averaged over recent frames.</summary>
    public float SmoothDelta { get; internal set; }

    public long FixedStepCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    internal float Accumulator { get; set; }
}

/// <summary>Facade over the current runtime's time.</summary>
public static class GameTime
{
    public const float FixedDelta = TimeState.FixedStep;

    private static TimeState T => Runtime.Current.Time;

    /// <summary>Scaled frame delta; inside a fixed step it is the fixed step.</summary>
    public static float Delta => T.InFixedStep ? FixedDelta : T.Delta;

    public static float UnscaledDelta => T.UnscaledDelta;

    public static float Now => T.InFixedStep ? T.FixedNow : T.Now;

    public static float UnscaledNow => T.UnscaledNow;

    public static float SinceSceneLoad => T.Now - T.SceneLoadedAt;

    public static long FrameCount => T.FrameCount;

    /// <summary>Scaled frame delta smoothed over recent frames (a quarter of each new frame's change).</summary>
    public static float SmoothDelta => T.SmoothDelta;

    public static float Scale
    {
        get => T.Scale;
        set => T.Scale = value;
    }
}
