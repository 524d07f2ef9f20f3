using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Kickstand.Services.Rooms;

/// <summary>
/// Reads one message with every read bounds-checked: reading past the end, a bad value kind or a text that is not
/// valid UTF-8 clears <see cref="Ok"/> and gives defaults, so a damaged message is dropped whole, never half applied.
/// </summary>
public ref struct PacketReader
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private readonly ReadOnlySpan<byte> data;
    private int position;

    public PacketReader(ReadOnlySpan<byte> data)
    {
        this.data = data;
        Ok = data.Length is > 0 and <= RoomWire.MaxMessage;
    }

    public bool Ok { get; private set; }

    /// <summary>Bytes read so far.</summary>
    public readonly int Position => position;

    /// <summary>True when every read succeeded and nothing is left over.</summary>
    public readonly bool Complete => Ok && position == data.Length;

    public byte Byte()
    {
        if (!Has(1))
        {
            return 0;
        }

        return data[position++];
    }

    public bool Bool()
    {
        var b = Byte();
        if (b > 1)
        {
            Ok = false;
        }

        return b == 1;
    }

    public int Int()
    {
        if (!Has(4))
        {
            return 0;
        }

        var v = BinaryPrimitives.ReadInt32LittleEndian(data[position..]);
        position += 4;
        return v;
    }

    public float Float()
    {
        if (!Has(4))
        {
            return 0f;
        }

        var v = BinaryPrimitives.ReadSingleLittleEndian(data[position..]);
        position += 4;
        return v;
    }

    /// <summary>A float that must be finite (poses); NaN or infinity fail the message.</summary>
    public float Finite()
    {
        var v = Float();
        if (!float.IsFinite(v))
        {
            Ok = false;
            return 0f;
        }

        return v;
    }

    public Vector3 Vector() => new(Finite(), Finite(), Finite());

    public Quaternion Rotation()
    {
        var q = new Quaternion(Finite(), Finite(), Finite(), Finite());
        var length = q.Length();
        if (!Ok || length < 1e-3f)
        {
            Ok = false;
            return Quaternion.Identity;
        }

        return Quaternion.Normalize(q);
    }

    public string Text()
    {
        if (!Has(2))
        {
            return "";
        }

        int count = BinaryPrimitives.ReadUInt16LittleEndian(data[position..]);
        position += 2;
        if (count > RoomWire.MaxText || !Has(count))
        {
            Ok = false;
            return "";
        }

        try
        {
            var s = StrictUtf8.GetString(data.Slice(position, count));
            position += count;
            return s;
        }
        catch (DecoderFallbackException)
        {
            Ok = false;
            return "";
        }
    }

    public RoomValue Value()
    {
        var kind = (RoomValueKind)Byte();
        switch (kind)
        {
            case RoomValueKind.Int:
                return RoomValue.Of(Int());
            case RoomValueKind.Float:
                return RoomValue.Of(Float());
            case RoomValueKind.Bool:
                return RoomValue.Of(Bool());
            case RoomValueKind.String:
                return RoomValue.Of(Text());
            default:
                Ok = false;
                return default;
        }
    }

    /// <summary>A property table; null when the message is damaged.</summary>
    public Dictionary<string, RoomValue>? Properties()
    {
        var count = Byte();
        if (count > RoomWire.MaxItems)
        {
            Ok = false;
            return null;
        }

        var table = new Dictionary<string, RoomValue>(count, StringComparer.Ordinal);
        for (var i = 0; i < count && Ok; i++)
        {
            var key = Text();
            table[key] = Value();
        }

        return Ok ? table : null;
    }

    private bool Has(int bytes)
    {
        if (!Ok || position + bytes > data.Length)
        {
            Ok = false;
            return false;
        }

        return true;
    }
}
