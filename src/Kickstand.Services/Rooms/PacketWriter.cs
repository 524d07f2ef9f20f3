/*
 * Builds one outgoing message at a time in a single fixed buffer, through chained calls that
 * append at Length. Start resets the writer and writes the kind byte. The append methods ask Room
 * for space before they touch the buffer, and a refusal sets Overflow, which then blocks later
 * appends until the next Start. A sender must therefore test Overflow before using Span, and must
 * finish with Span before the next Start, because both messages share the same bytes.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Kickstand.Services.Rooms;

/// <summary>
/// Builds one message in a reused buffer. A message that would pass <see cref="RoomWire.MaxMessage"/> sets
/// <see cref="Overflow"/> and is never sent.
/// </summary>
public sealed class PacketWriter
{
    /// <summary>
    /// No byte order mark, and unpaired surrogates become the replacement character instead of
    /// throwing, so GetByteCount and GetBytes agree on any string.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(false, false);
    private readonly byte[] buffer = new byte[RoomWire.MaxMessage];

    public int Length { get; private set; }

    public bool Overflow { get; private set; }

    public ReadOnlySpan<byte> Span => buffer.AsSpan(0, Length);

    public PacketWriter Start(RoomMessage kind)
    {
        Length = 0;
        Overflow = false;
        return Byte((byte)kind);
    }

    public PacketWriter Byte(byte value)
    {
        if (Room(1))
        {
            buffer[Length++] = value;
        }

        return this;
    }

    public PacketWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public PacketWriter Int(int value)
    {
        if (Room(4))
        {
            BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(Length), value);
            Length += 4;
        }

        return this;
    }

    public PacketWriter Float(float value)
    {
        if (Room(4))
        {
            BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(Length), value);
            Length += 4;
        }

        return this;
    }

    public PacketWriter Vector(Vector3 v) => Float(v.X).Float(v.Y).Float(v.Z);

    public PacketWriter Rotation(Quaternion q) => Float(q.X).Float(q.Y).Float(q.Z).Float(q.W);

    /// <summary>A text as its UTF-8 byte count (2 bytes) and bytes; texts over <see cref="RoomWire.MaxText"/> bytes overflow.</summary>
    public PacketWriter Text(string value)
    {
        value ??= "";
        var count = Utf8.GetByteCount(value);
        if (count > RoomWire.MaxText || !Room(2 + count))
        {
            Overflow = true;
            return this;
        }

        BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(Length), (ushort)count);
        Length += 2;
        Length += Utf8.GetBytes(value, buffer.AsSpan(Length));
        return this;
    }

    /// <summary>
    /// The kind byte goes first because it tells the reader how to take the bytes after it. Kinds
    /// other than Int, Float and Bool are written as text.
    /// </summary>
    public PacketWriter Value(RoomValue value)
    {
        Byte((byte)value.Kind);
        return value.Kind switch
        {
            RoomValueKind.Int => Int(value.Int),
            RoomValueKind.Float => Float(value.Float),
            RoomValueKind.Bool => Bool(value.Bool),
            _ => Text(value.Text ?? ""),
        };
    }

    public PacketWriter Properties(IReadOnlyDictionary<string, RoomValue> properties)
    {
        // The count is capped so the byte cast cannot wrap; a larger dictionary also sets
        // Overflow, after which the loop's appends write nothing.
        Byte((byte)Math.Min(properties.Count, RoomWire.MaxItems));
        if (properties.Count > RoomWire.MaxItems)
        {
            Overflow = true;
        }

        foreach (var (key, value) in properties)
        {
            Text(key).Value(value);
        }

        return this;
    }

    /// <summary>Appends bytes already checked (a relayed call's method and arguments).</summary>
    public PacketWriter Raw(ReadOnlySpan<byte> bytes)
    {
        if (Room(bytes.Length))
        {
            bytes.CopyTo(buffer.AsSpan(Length));
            Length += bytes.Length;
        }

        return this;
    }

    /// <summary>Overwrites one byte already written (a count known only at the end).</summary>
    public void Patch(int offset, byte value) => buffer[offset] = value;

    /// <summary>Bytes left before the limit.</summary>
    public int Left => buffer.Length - Length;

    /// <summary>
    /// Overflow is tested first so that a small value cannot slip in after a larger one was
    /// refused, which would leave a message with a gap in its fields.
    /// </summary>
    private bool Room(int bytes)
    {
        if (Overflow || Length + bytes > buffer.Length)
        {
            Overflow = true;
            return false;
        }

        return true;
    }
}
