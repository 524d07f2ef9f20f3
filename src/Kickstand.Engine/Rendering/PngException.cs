namespace Kickstand.Engine;

/// <summary>A PNG that cannot be read; the message says why.</summary>
public sealed class PngException : FormatException
{
    public PngException(string message)
        : base(message)
    {
    }
}
