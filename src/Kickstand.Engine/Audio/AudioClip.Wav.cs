/*
 * Converts between WAV bytes and the clip's interleaved floats. Reading walks the RIFF chunks
 * first, noting the format fields and the sample bytes, and converts only after the walk, so the
 * two chunks may come in either order. Writing emits a fixed 44-byte header followed by the
 * samples.
 */
using System.Buffers.Binary;

namespace Kickstand.Engine;

public sealed partial class AudioClip
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    /// <summary>Decodes a RIFF WAV file of integer PCM (8, 16, 24 or 32 bit) or 32-bit float samples.</summary>
    public static AudioClip FromWav(string name, byte[] bytes)
    {
        ReadOnlySpan<byte> data = bytes;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"sound '{name}': not a RIFF WAVE file");
        }

        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> pcm = default;
        var found = false;
        var at = 12;
        while (at + 8 <= data.Length)
        {
            var id = data.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(at + 4, 4));
            var body = at + 8;
            // A size field of 2^31 or more reads as negative and is also cut to the remaining
            // bytes.
            if (size < 0 || body + size > data.Length)
            {
                // A truncated last chunk: take what is there.
                size = data.Length - body;
            }

            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 14, 2));
                // The extensible format keeps its actual format code at the start of the
                // sub-format field, 24 bytes into the chunk; 26 bytes must be present to read it.
                if (format == FormatExtensible && size >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 24, 2));
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                pcm = data.Slice(body, size);
                found = true;
            }

            // RIFF pads chunks to an even length, so a 5-byte body advances 6. Without this, each
            // chunk after an odd one would be misread.
            at = body + size + (size & 1);
        }

        // Zero channels also means that no usable fmt chunk was met.
        if (channels == 0 || !found)
        {
            throw new InvalidDataException($"sound '{name}': WAV file lacks a fmt or data chunk");
        }

        var bytesPerSample = bits / 8;
        // Passing this check guarantees 1 to 4 bytes per sample, which the division below relies
        // on.
        var supported = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);
        if (!supported)
        {
            throw new InvalidDataException($"sound '{name}': WAV format {format} with {bits} bits is not supported (PCM 8/16/24/32 or float 32)");
        }

        // Integer division drops a partial last frame: 11 bytes of 16-bit stereo give 5 samples,
        // then 2 frames, so 4 samples.
        var count = pcm.Length / bytesPerSample / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = pcm.Slice(i * bytesPerSample, bytesPerSample);
            // Integers are divided by their type's negative extreme, so the lowest value maps to
            // exactly −1 and the highest lands just under 1. 8-bit WAV is unsigned around 128; for
            // 24 bits the sbyte cast on the top byte carries the sign, so FF FF FF is −1, not
            // 16777215.
            samples[i] = (format, bits) switch
            {
                (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | ((sbyte)s[2] << 16)) / 8388608f),
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }

        return Create(name, samples, channels, rate);
    }

    /// <summary>Encodes the clip as a 16-bit PCM WAV file, or 32-bit float with <paramref name="asFloat"/>.</summary>
    public byte[] ToWav(bool asFloat = false)
    {
        var bytesPerSample = asFloat ? 4 : 2;
        // Reading Samples builds a deferred clip here, so its build failure surfaces from this
        // call.
        var dataSize = Samples.Length * bytesPerSample;
        var bytes = new byte[44 + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes: 44 + dataSize − 8.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], (ushort)(asFloat ? FormatFloat : FormatPcm));
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * Channels * bytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], (ushort)(bytesPerSample * 8));
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < Samples.Length; i++)
        {
            var at = span.Slice(44 + (i * bytesPerSample));
            // Applies to float output too, so peaks beyond ±1 are lost in both encodings.
            var v = Math.Clamp(Samples[i], -1f, 1f);
            if (asFloat)
            {
                BinaryPrimitives.WriteSingleLittleEndian(at, v);
            }
            else
            {
                // Scaling by 32767 keeps +1 within a short, while FromWav divides by 32768, so a
                // full-scale 1 reads back as about 0.99997.
                BinaryPrimitives.WriteInt16LittleEndian(at, (short)Math.Clamp((int)MathF.Round(v * 32767f), -32768, 32767));
            }
        }

        return bytes;
    }
}
