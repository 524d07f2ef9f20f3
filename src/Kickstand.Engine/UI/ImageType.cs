namespace Kickstand.Engine;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only the part given by the fill method and amount is drawn.</summary>
    Filled,
}
