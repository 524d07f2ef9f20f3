/*
 * Adds a fixed step each frame and wraps the sum by remainder, so the overshoot carries into the
 * next turn: with maxValue 2, 2.01 becomes about 0.01.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A radial gauge that wraps past full, firing <see cref="onProgressComplete"/> at each wrap.</summary>
public sealed class RadialProgress : RadialFill
{
    public new const float Step = 0.0273f;

    public UiEvent? onProgressComplete;

    public override float CurrentValue
    {
        get => currentValue;
        set
        {
            if (value > maxValue)
            {
                // Runs before the gauge is set, so listeners still read the value from before the
                // wrap.
                onProgressComplete?.Invoke();
            }

            SetGauge(value % maxValue);
        }
    }

    public void OnProgressComplete() => Log.Debug("Progress Complete");

    protected override void Start()
    {
        onProgressComplete ??= new UiEvent(this, nameof(onProgressComplete));
        onProgressComplete.AddListener(OnProgressComplete);
    }

    protected override void Update() => CurrentValue += Step;
}
