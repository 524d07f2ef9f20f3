using System.Globalization;

namespace Kickstand.Services.Rooms;

/// <summary>A property value or call argument: an int, a float, a bool or a string.</summary>
public readonly record struct RoomValue
{
    private RoomValue(RoomValueKind kind, int i, float f, string? s)
    {
        Kind = kind;
        Int = i;
        Float = f;
        Text = s;
    }

    public RoomValueKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string? Text { get; }

    public bool Bool => Kind == RoomValueKind.Bool && Int != 0;

    public static RoomValue Of(int value) => new(RoomValueKind.Int, value, 0f, null);

    public static RoomValue Of(float value) => new(RoomValueKind.Float, 0, value, null);

    public static RoomValue Of(bool value) => new(RoomValueKind.Bool, value ? 1 : 0, 0f, null);

    public static RoomValue Of(string value) => new(RoomValueKind.String, 0, 0f, value ?? "");

    /// <summary>The value as the boxed CLR value a method parameter takes.</summary>
    public object Boxed => Kind switch
    {
        RoomValueKind.Int => Int,
        RoomValueKind.Float => Float,
        RoomValueKind.Bool => Bool,
        _ => Text ?? "",
    };

    /// <summary>Wraps an int, float, bool or string; null for any other type.</summary>
    public static RoomValue? From(object? value) => value switch
    {
        int i => Of(i),
        float f => Of(f),
        bool b => Of(b),
        string s => Of(s),
        _ => null,
    };

    public override string ToString() => Kind switch
    {
        RoomValueKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        RoomValueKind.Float => Float.ToString(CultureInfo.InvariantCulture),
        RoomValueKind.Bool => Bool ? "true" : "false",
        _ => Text ?? "",
    };
}

public enum RoomValueKind : byte
{
    Int = 1,
    Float,
    Bool,
    String,
}
