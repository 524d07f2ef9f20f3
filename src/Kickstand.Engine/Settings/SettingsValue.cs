namespace Kickstand.Engine;

/// <summary>The type of a stored setting; the numbers are what the database's type column holds.</summary>
public enum SettingsType : byte
{
    Int = 1,
    Float = 2,
    String = 3,
}

/// <summary>
/// One stored setting. A float keeps its 32-bit pattern in Bits so that it reads back
/// bit-identical (negative zero and NaN payloads included).
/// </summary>
internal readonly struct SettingsValue
{
    private SettingsValue(SettingsType type, int bits, string? text)
    {
        Type = type;
        Bits = bits;
        Text = text;
    }

    public SettingsType Type { get; }

    /// <summary>The int itself, or the float's bit pattern.</summary>
    public int Bits { get; }

    public string? Text { get; }

    public float Float => BitConverter.Int32BitsToSingle(Bits);

    public static SettingsValue OfInt(int value) => new(SettingsType.Int, value, null);

    public static SettingsValue OfFloat(float value) => new(SettingsType.Float, BitConverter.SingleToInt32Bits(value), null);

    public static SettingsValue OfString(string value) => new(SettingsType.String, 0, value);

    public bool SameAs(in SettingsValue other) =>
        Type == other.Type && Bits == other.Bits && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
