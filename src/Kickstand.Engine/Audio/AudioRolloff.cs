namespace Kickstand.Engine;

public enum AudioRolloff
{
    /// <summary>Full volume up to the minimum distance, then falling as min / distance until the maximum distance.</summary>
    Logarithmic,

    /// <summary>Full volume up to the minimum distance, then falling in a straight line to silence at the maximum.</summary>
    Linear,
}
