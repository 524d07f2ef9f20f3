namespace Kickstand.Engine;

/// <summary>Glyph metrics for laying out text: the desktop host measures its loaded fonts, headless runs estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of one code point at a font size, in canvas units.</summary>
    float Advance(Font font, int codePoint, float fontSize);

    /// <summary>Distance between baselines of two lines at a font size, before line spacing.</summary>
    float LineHeight(Font font, float fontSize);
}
