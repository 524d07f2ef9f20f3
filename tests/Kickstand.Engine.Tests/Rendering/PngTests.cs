/*
 * Checks the PNG codec in both directions and how it refuses bad input. Pattern supplies the
 * pixels; round trips go through the encoder, while the filter, palette, interlace and damage
 * tests build their files by hand with Assemble, Chunk and Crc, so an error shared by encoder and
 * decoder cannot hide. Refusals must surface as PngException, and any other exception type fails
 * the test that meets it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Rendering;

public class PngTests
{
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(7, 3, true)]
    [InlineData(64, 33, false)]
    [InlineData(5, 9, false)]
    public void Round_trip_keeps_every_pixel(int width, int height, bool alpha)
    {
        var texture = Pattern(width, height, alpha);

        var decoded = Png.Decode(Png.Encode(texture, alpha));

        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.Equal(texture.Pixels, decoded.Pixels);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Decodes_every_row_filter(byte filter)
    {
        var texture = Pattern(9, 6, alpha: true);

        var decoded = Png.Decode(Build(texture, colorType: 6, filter: filter));

        Assert.Equal(texture.Pixels, decoded.Pixels);
    }

    [Fact]
    public void Decodes_palette_images_with_transparency()
    {
        // Each row is a filter byte of 0 followed by two palette indices, so the rows read 0, 1
        // and 1, 0. The tRNS chunk has one entry, which gives index 0 an alpha of 128 and leaves
        // index 1 opaque.
        var raw = new byte[] { 0, 0, 1, 0, 1, 0 };
        var png = Assemble(2, 2, bitDepth: 8, colorType: 3, interlace: 0, raw,
            ("PLTE", [255, 0, 0, 0, 0, 255]), ("tRNS", [128]));

        var decoded = Png.Decode(png);

        Assert.Equal(new Color32(255, 0, 0, 128), decoded.GetPixel(0, 0));
        Assert.Equal(new Color32(0, 0, 255, 255), decoded.GetPixel(1, 0));
        Assert.Equal(new Color32(0, 0, 255, 255), decoded.GetPixel(0, 1));
    }

    public static TheoryData<string, byte[]> BadFiles()
    {
        var good = Png.Encode(Pattern(4, 4, alpha: true));
        var badCrc = (byte[])good.Clone();
        // The signature takes 8 bytes and the IHDR length, type and body another 21, so byte 30
        // lies inside the IHDR checksum at 29 to 32. The header itself stays intact.
        badCrc[30] ^= 0xFF;
        // Each key must occur in the exception message, so rewording a message in the decoder can
        // break this table. Apart from the intended fault the entries are kept plausible: a 2 by 2
        // RGBA image needs 2 * (1 + 8) = 18 bytes, which is what the interlace entry gets. The
        // "short" entry needs 4 * (1 + 16) = 68 bytes and gets 10.
        return new TheoryData<string, byte[]>
        {
            { "not a PNG", [1, 2, 3, 4, 5, 6, 7, 8, 9] },
            { "truncated", good[..(good.Length / 2)] },
            { "checksum", badCrc },
            { "interlace", Assemble(2, 2, 8, 6, interlace: 2, new byte[18]) },
            { "no image data", Assemble(2, 2, 8, 6, interlace: 0, null) },
            { "no PLTE", Assemble(2, 2, 8, 3, interlace: 0, new byte[6]) },
            { "damaged", Damaged() },
            { "outside", Assemble(20000, 2, 8, 6, interlace: 0, new byte[10]) },
            { "not supported", Assemble(2, 2, 4, 2, interlace: 0, new byte[6]) },
            { "short", Assemble(4, 4, 8, 6, interlace: 0, new byte[10]) },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_files_are_refused_with_a_reason(string reason, byte[] data)
    {
        var e = Assert.Throws<PngException>(() => Png.Decode(data));

        Assert.Contains(reason, e.Message, StringComparison.OrdinalIgnoreCase);
        // TryDecode must agree with Decode: the same message, but returned instead of thrown, and
        // no half-filled texture.
        Assert.False(Png.TryDecode(data, out var texture, out var error));
        Assert.Null(texture);
        Assert.Equal(e.Message, error);
    }

    [Fact]
    public void Decodes_interlaced_images()
    {
        // One pixel: the first of the seven passes holds it all.
        var png = Assemble(1, 1, 8, 6, interlace: 1, [0, 10, 20, 30, 40]);

        // The leading 0 is the row filter, which leaves 10, 20, 30, 40 as the samples of the
        // single RGBA pixel.
        Assert.Equal(new Color32(10, 20, 30, 40), Png.Decode(png).GetPixel(0, 0));
    }

    [Fact]
    public void Damaged_image_data_inside_a_sound_frame_is_refused_or_decoded_never_a_crash()
    {
        // The checksums are made to match, so the damage reaches the decoder itself.
        var raw = new byte[5 * (1 + (6 * 4))];
        for (var i = 0; i < raw.Length; i++)
        {
            // A row is 25 bytes, one filter byte and 6 * 4 samples. Bytes 0, 25, 50, 75 and 100
            // get filters 0 to 4, so the damage below meets every filter type.
            raw[i] = i % 25 == 0 ? (byte)(i / 25 % 5) : (byte)(i * 7);
        }

        using var compressed = new MemoryStream();
        // Disposing the ZLibStream writes its final block and trailer, so the compressed bytes may
        // only be read after this block.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            z.Write(raw);
        }

        var good = compressed.ToArray();
        // The undamaged stream has to decode first; otherwise the refusals counted below would
        // prove nothing about the damage.
        Assert.Equal(6, Png.Decode(Assemble(6, 5, 8, 6, 0, null, ("IDAT", good))).Width);
        var refused = 0;
        // At each position the byte is changed in three ways, and the stream is also cut off just
        // before it. At i = 0 the cut leaves an empty IDAT chunk.
        for (var i = 0; i < good.Length; i++)
        {
            foreach (var flip in new byte[] { 0x01, 0x10, 0xFF })
            {
                var bad = (byte[])good.Clone();
                bad[i] ^= flip;
                refused += DecodesOrRefuses(Assemble(6, 5, 8, 6, 0, null, ("IDAT", bad)));
            }

            refused += DecodesOrRefuses(Assemble(6, 5, 8, 6, 0, null, ("IDAT", good[..i])));
        }

        // A changed byte may still give a decodable image, so no exact count is expected, only
        // that the damage was noticed at least once.
        Assert.True(refused > 0, "no damaged file was refused");
    }

    /// <summary>
    /// Returns 1 for a refusal and 0 for a decode, so the caller can add the results up. Only
    /// PngException is caught: an index or stream error from the decoder escapes and fails the
    /// test.
    /// </summary>
    private static int DecodesOrRefuses(byte[] png)
    {
        try
        {
            Png.Decode(png);
            return 0;
        }
        catch (PngException)
        {
            return 1;
        }
    }

    /// <summary>A valid frame around image data that is not zlib: the checksums hold, the contents do not.</summary>
    private static byte[] Damaged() => Assemble(4, 4, 8, 6, interlace: 0, null, ("IDAT", [0x78, 0x9C, 0xFF, 0xFF, 0x12, 0x34, 0x56]));

    /// <summary>
    /// Gives neighbouring pixels different values so that swapped rows, columns or channels show
    /// up. The byte casts wrap around: at x = 7 red is 259, stored as 3. Without alpha every pixel
    /// is opaque, so an encoding that drops the alpha channel still loses nothing.
    /// </summary>
    internal static Texture2D Pattern(int width, int height, bool alpha)
    {
        var t = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                t.SetPixel(x, y, new Color32((byte)(x * 37), (byte)(y * 53), (byte)((x * y) + 11), alpha ? (byte)(255 - (x * 17)) : (byte)255));
            }
        }

        return t;
    }

    /// <summary>An RGBA image whose every row uses the given filter, built here independently of the encoder.</summary>
    private static byte[] Build(Texture2D t, int colorType, byte filter)
    {
        const int bpp = 4;
        var stride = t.Width * bpp;
        // All rows are kept unfiltered because the predictors work on the original bytes of the
        // left and upper neighbours, not on filtered ones.
        var plain = new byte[t.Height][];
        for (var y = 0; y < t.Height; y++)
        {
            plain[y] = new byte[stride];
            for (var x = 0; x < t.Width; x++)
            {
                var c = t.GetPixel(x, y);
                plain[y][(x * 4) + 0] = c.R;
                plain[y][(x * 4) + 1] = c.G;
                plain[y][(x * 4) + 2] = c.B;
                plain[y][(x * 4) + 3] = c.A;
            }
        }

        var raw = new List<byte>();
        for (var y = 0; y < t.Height; y++)
        {
            raw.Add(filter);
            for (var i = 0; i < stride; i++)
            {
                // Here a is the same channel of the pixel to the left, b the byte above and c the
                // one above left. Neighbours outside the image count as 0, which covers the first
                // row and the first pixel.
                int a = i >= bpp ? plain[y][i - bpp] : 0;
                int b = y > 0 ? plain[y - 1][i] : 0;
                int c = y > 0 && i >= bpp ? plain[y - 1][i - bpp] : 0;
                var predictor = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The difference wraps modulo 256, and the decoder's addition undoes that: 10 -
                // 250 is stored as 16, and 16 + 250 = 266 wraps back to 10.
                raw.Add((byte)(plain[y][i] - predictor));
            }
        }

        return Assemble(t.Width, t.Height, 8, colorType, 0, raw.ToArray());
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b, then c; a decoder
    /// must use the same order. For a = 10, b = 20, c = 12 the estimate is 18, the distances are 8,
    /// 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Writes signature, IHDR, the extra chunks, IDAT and IEND without checking the arguments, so
    /// that contradictory files can be built. Extra chunks come before the image data, where PLTE
    /// and tRNS belong. A null raw leaves out the IDAT chunk, and the caller may then pass its own,
    /// already compressed, as an extra.
    /// </summary>
    private static byte[] Assemble(int width, int height, int bitDepth, int colorType, int interlace, byte[]? raw, params (string Type, byte[] Body)[] extra)
    {
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)colorType;
        // Header bytes 10 and 11, the compression and filter methods, stay 0, the only value PNG
        // defines for them.
        header[12] = (byte)interlace;
        Chunk(output, "IHDR", header);
        foreach (var (type, body) in extra)
        {
            Chunk(output, type, body);
        }

        if (raw is not null)
        {
            using var compressed = new MemoryStream();
            using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                z.Write(raw);
            }

            Chunk(output, "IDAT", compressed.ToArray());
        }

        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] body)
    {
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        output.Write(typeBytes);
        output.Write(body);
        // The checksum covers the type and the body but not the length. The word buffer can be
        // reused because the length has already been written out.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc([.. typeBytes, .. body]));
        output.Write(word);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, computed bit by bit with the lowest bit first: it starts from all
    /// ones, and the result is inverted at the end.
    /// </summary>
    private static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}
