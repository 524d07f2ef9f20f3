namespace Kickstand.Engine;

public enum FogMode
{
    /// <summary>No fog before the start distance, full fog from the end distance.</summary>
    Linear,

    /// <summary>Visibility exp(−density × distance).</summary>
    Exponential,

    /// <summary>Visibility exp(−(density × distance)²).</summary>
    ExponentialSquared,
}
