using System.Buffers.Binary;
using System.IO.Compression;

namespace Kickstand.Engine;

/// <summary>
/// PNG images to and from <see cref="Texture2D"/>. Encodes 8-bit RGBA or RGB; decodes 8-bit and 16-bit grey, grey with
/// alpha, RGB, RGBA and palette images with all five row filters. Interlaced images are refused with a clear error.
/// </summary>
public static partial class Png
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Encodes a texture (row 0 at the top); <paramref name="alpha"/> false drops the alpha channel.</summary>
    public static byte[] Encode(Texture2D texture, bool alpha = true)
    {
        var channels = alpha ? 4 : 3;
        var width = texture.Width;
        var height = texture.Height;
        var raw = new byte[(width * channels + 1) * height];
        var pixels = texture.Pixels;
        var o = 0;
        for (var y = 0; y < height; y++)
        {
            raw[o++] = 0;
            for (var x = 0; x < width; x++)
            {
                var c = pixels[(y * width) + x];
                raw[o++] = c.R;
                raw[o++] = c.G;
                raw[o++] = c.B;
                if (alpha)
                {
                    raw[o++] = c.A;
                }
            }
        }

        using var output = new MemoryStream();
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = (byte)(alpha ? 6 : 2);
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                z.Write(raw);
            }

            WriteChunk(output, "IDAT", compressed.ToArray());
        }

        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static void Save(Texture2D texture, string path, bool alpha = true) => File.WriteAllBytes(path, Encode(texture, alpha));

    /// <summary>Decodes a PNG into a new texture; throws <see cref="PngException"/> naming what is wrong.</summary>
    public static Texture2D Decode(ReadOnlySpan<byte> data) => new Decoder(data).Run();

    public static bool TryDecode(ReadOnlySpan<byte> data, out Texture2D? texture, out string? error)
    {
        try
        {
            texture = Decode(data);
            error = null;
            return true;
        }
        catch (PngException e)
        {
            texture = null;
            error = e.Message;
            return false;
        }
    }

    public static Texture2D Load(string path) => Decode(File.ReadAllBytes(path));

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++)
        {
            typeBytes[i] = (byte)type[i];
        }

        output.Write(typeBytes);
        output.Write(data);
        var crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
