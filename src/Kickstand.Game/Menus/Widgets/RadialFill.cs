using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A radial gauge: its image's fill and a "0.00%" label follow <see cref="CurrentValue"/>, which grows a fixed step a frame.</summary>
public class RadialFill : Behaviour
{
    public const float Step = 0.0086f;

    public Image? fillImage;
    public Text? displayText;
    public float maxValue = 2f;
    public float minValue;
    public float currentValue;

    public virtual float CurrentValue
    {
        get => currentValue;
        set => SetGauge(value);
    }

    protected void SetGauge(float v)
    {
        // The shown share is of the value as written; only the stored value is clamped.
        currentValue = Math.Clamp(v, minValue, maxValue);
        var share = Math.Clamp(v, minValue, maxValue) / maxValue;
        if (fillImage is not null)
        {
            fillImage.FillAmount = share;
        }

        if (displayText is not null)
        {
            displayText.Value = (share * 100f).ToString("0.00", CultureInfo.InvariantCulture) + "%";
        }
    }

    protected override void Start() => CurrentValue = 0f;

    protected override void Update() => CurrentValue += Step;
}
