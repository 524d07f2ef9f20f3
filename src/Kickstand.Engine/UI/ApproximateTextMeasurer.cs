namespace Kickstand.Engine;

/// <summary>Metrics close to a common sans-serif face, for layout without a font file (headless runs and tests).</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static ApproximateTextMeasurer Instance { get; } = new();

    public float Advance(Font font, int codePoint, float fontSize) => codePoint switch
    {
        ' ' => 0.32f * fontSize,
        >= 0x2E80 => fontSize,
        _ => 0.56f * fontSize,
    };

    public float LineHeight(Font font, float fontSize) => 1.15f * fontSize;
}
