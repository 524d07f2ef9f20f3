/*
 * Converts between PNG bytes and textures, leaving the pixel coding to stb and doing the
 * validation itself. Decode runs CheckFraming, which passes the first chunk to CheckHeader, and
 * later compares the size found there with what the reader produced. Load and TryDecode go through
 * Decode, and Save through Encode. The writer's settings are static, so the ones made in the
 * static constructor also apply to other users of that writer in the process.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Kickstand.Engine;

/// <summary>
/// PNG images to and from <see cref="Texture2D"/> (row 0 at the top), on the stb image reader and writer. Before a file
/// reaches the reader its chunk framing, checksums and header are checked here, so a damaged or hostile file is refused
/// with a <see cref="PngException"/> that says what is wrong, never a crash.
/// </summary>
public static class Png
{
    /// <summary>
    /// Largest width or height accepted. At this limit width * height * 4 is 2^30, so the int
    /// arithmetic in Decode cannot overflow.
    /// </summary>
    private const int MaxSide = 16384;
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    static Png()
    {
        // The writer's own choice tries every row filter at its deepest search: three times slower on a 1280×720
        // screenshot for a file no smaller. One filter (each pixel from its left neighbour) at a middle level instead.
        StbImageWrite.stbi_write_force_png_filter = 1;
        StbImageWrite.stbi_write_png_compression_level = 4;
    }

    /// <summary>Encodes a texture; <paramref name="alpha"/> false drops the alpha channel.</summary>
    public static byte[] Encode(Texture2D texture, bool alpha = true)
    {
        // Views the pixels as bytes without copying, which relies on Color32 being exactly four
        // bytes in red, green, blue, alpha order. Decode relies on the same layout.
        var rgba = MemoryMarshal.AsBytes(texture.Pixels.AsSpan());
        byte[] data;
        if (alpha)
        {
            data = rgba.ToArray();
        }
        else
        {
            data = new byte[texture.Width * texture.Height * 3];
            // i advances by four source bytes and o by three written ones, so pixel 2 is read at 8
            // and written at 6, and its alpha at 11 is passed over.
            for (int i = 0, o = 0; o < data.Length; i += 4, o += 3)
            {
                data[o] = rgba[i];
                data[o + 1] = rgba[i + 1];
                data[o + 2] = rgba[i + 2];
            }
        }

        using var output = new MemoryStream();
        new ImageWriter().WritePng(
            data,
            texture.Width,
            texture.Height,
            alpha ? StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha : StbImageWriteSharp.ColorComponents.RedGreenBlue,
            output);
        return output.ToArray();
    }

    public static void Save(Texture2D texture, string path, bool alpha = true) => File.WriteAllBytes(path, Encode(texture, alpha));

    /// <summary>Decodes a PNG into a new texture; throws <see cref="PngException"/> naming what is wrong.</summary>
    public static Texture2D Decode(ReadOnlySpan<byte> data)
    {
        var (width, height) = CheckFraming(data);
        ImageResult image;
        // Whatever the reader throws becomes a PngException, the only type TryDecode catches.
        // Running out of memory is let through, since it does not show that the file is bad.
        try
        {
            // Asking for RGBA makes the reader expand grey, RGB and palette images, so there are
            // four bytes per pixel whatever the file's colour type.
            image = ImageResult.FromMemory(data.ToArray(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new PngException($"the image data is short or damaged ({e.Message})");
        }

        if (image is null || image.Width != width || image.Height != height || image.Data is null || image.Data.Length < width * height * 4)
        {
            throw new PngException("the image data is short or damaged (the decoded size does not match the header)");
        }

        var texture = new Texture2D(width, height);
        // The slice limits the copy to width * height pixels even if the reader's buffer is
        // longer.
        MemoryMarshal.Cast<byte, Color32>(image.Data.AsSpan(0, width * height * 4)).CopyTo(texture.Pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// On return exactly one of texture and error is set. Exceptions other than PngException, such
    /// as running out of memory, still reach the caller.
    /// </summary>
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

    /// <summary>Walks the chunks: signature, lengths, checksums, the header first and sane, image data present, an end.</summary>
    private static (int Width, int Height) CheckFraming(ReadOnlySpan<byte> data)
    {
        if (data.Length < 8 || !data[..8].SequenceEqual(Signature))
        {
            throw new PngException("not a PNG file (the signature is missing)");
        }

        var pos = 8;
        int width = 0, height = 0;
        var sawData = false;
        var sawPalette = false;
        var colorType = -1;
        while (true)
        {
            if (pos + 12 > data.Length)
            {
                throw new PngException("the file ends inside a chunk; it is truncated");
            }

            // Read as unsigned and capped at int.MaxValue, so the casts to int below keep the
            // value. The long cast stops the sum from wrapping around.
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            if (length > int.MaxValue || pos + 12 + (long)length > data.Length)
            {
                throw new PngException("a chunk runs past the end of the file; it is truncated");
            }

            var typeBytes = data.Slice(pos + 4, 4);
            var body = data.Slice(pos + 8, (int)length);
            // Maps each byte to one character, so even a garbled type gives a four-character name
            // for the error message.
            var type = string.Create(4, typeBytes.ToArray(), static (s, b) =>
            {
                for (var i = 0; i < 4; i++)
                {
                    s[i] = (char)b[i];
                }
            });
            // One checksum over type and then body: the first call's result is the second's
            // starting state, and only the end result is inverted.
            var crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, typeBytes), body) ^ 0xFFFFFFFFu;
            if (crc != BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + (int)length)..]))
            {
                throw new PngException($"chunk {type} is damaged (checksum mismatch)");
            }

            // Only the first chunk starts at 8, since each chunk moves pos on by at least 12. The
            // header is thus checked once, before any other chunk is accepted.
            if (pos == 8)
            {
                if (type != "IHDR")
                {
                    throw new PngException("the first chunk is not IHDR");
                }

                (width, height, colorType) = CheckHeader(body);
            }

            // Steps over the body and the 12 bytes around it: a 13-byte IHDR moves pos from 8 to
            // 33.
            pos += 12 + (int)length;
            // Chunks of other types need only a matching checksum. IEND is the one way to return,
            // and bytes after it are not looked at; a file without it ends in the truncation error
            // above.
            switch (type)
            {
                case "IDAT":
                    sawData = true;
                    break;
                case "PLTE":
                    sawPalette = true;
                    break;
                case "IEND":
                    if (!sawData)
                    {
                        throw new PngException("the file has no image data (IDAT)");
                    }

                    if (colorType == 3 && !sawPalette)
                    {
                        throw new PngException("a palette image has no PLTE chunk");
                    }

                    return (width, height);
            }
        }
    }

    /// <summary>
    /// Checks the 13 header bytes before the reader sees the file, so an oversized image is refused
    /// before its pixels are decoded.
    /// </summary>
    private static (int Width, int Height, int ColorType) CheckHeader(ReadOnlySpan<byte> h)
    {
        if (h.Length != 13)
        {
            throw new PngException("the IHDR chunk has the wrong length");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(h);
        var height = BinaryPrimitives.ReadInt32BigEndian(h[4..]);
        // Sides of 2^31 or more were read as negative, so the lower bound refuses them along with
        // 0.
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
        {
            throw new PngException($"image size {width}x{height} is outside 1..{MaxSide}");
        }

        int bitDepth = h[8], colorType = h[9];
        // Bit depths allowed per colour type: grey (0) takes 1 to 16, palette (3) stops at 8, and
        // the others need 8 or 16.
        var supported = colorType switch
        {
            0 => bitDepth is 1 or 2 or 4 or 8 or 16,
            3 => bitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => bitDepth is 8 or 16,
            _ => false,
        };
        if (!supported)
        {
            throw new PngException($"colour type {colorType} with {bitDepth} bits per sample is not supported");
        }

        // Interlace method 0 means none and 1 means Adam7; both are accepted.
        if (h[10] != 0 || h[11] != 0 || h[12] > 1)
        {
            throw new PngException("unknown compression, filter or interlace method");
        }

        return (width, height, colorType);
    }
}
