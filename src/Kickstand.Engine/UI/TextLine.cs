namespace Kickstand.Engine;

/// <summary>One laid-out line: a range of the text's UTF-16 characters and its width without trailing spaces.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
