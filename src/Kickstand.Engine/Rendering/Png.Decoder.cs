/*
 * Decodes a PNG held in memory into a texture, with only the zlib decompression left to the
 * platform. Run walks the chunks, verifies each checksum, lets ReadHeader fill in the size and
 * format fields, and gathers the compressed data. Inflate then decompresses it and has Unfilter
 * restore the rows, and Build turns the samples into pixels. The later steps depend on the header
 * fields, which is why Run insists that IHDR comes first.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Kickstand.Engine;

public static partial class Png
{
    /// <summary>
    /// Largest width or height accepted. At 8 bytes per pixel, the widest format, a row is then at
    /// most 131,072 bytes, so the stride fits an int.
    /// </summary>
    private const int MaxSide = 16384;

    private ref struct Decoder
    {
        private readonly ReadOnlySpan<byte> data;
        private int width;
        private int height;
        private int bitDepth;
        private int colorType;
        private byte[]? palette;
        private byte[]? paletteAlpha;

        public Decoder(ReadOnlySpan<byte> data)
        {
            this.data = data;
        }

        public Texture2D Run()
        {
            if (data.Length < 8 || !data[..8].SequenceEqual(Signature))
            {
                throw new PngException("not a PNG file (the signature is missing)");
            }

            // The compressed stream may be split across several IDAT chunks at any byte, so their
            // bodies are joined before decompression.
            using var idat = new MemoryStream();
            var pos = 8;
            var sawHeader = false;
            var sawEnd = false;
            while (!sawEnd)
            {
                // A chunk has 12 bytes besides its body: length, type and checksum, 4 each. An
                // empty IEND takes exactly 12.
                if (pos + 12 > data.Length)
                {
                    throw new PngException("the file ends inside a chunk; it is truncated");
                }

                var length = BinaryPrimitives.ReadInt32BigEndian(data[pos..]);
                // Read as signed, a length of 2^31 or more shows up negative. The long cast keeps
                // the sum from wrapping around and passing the check.
                if (length < 0 || pos + 12 + (long)length > data.Length)
                {
                    throw new PngException("a chunk runs past the end of the file; it is truncated");
                }

                var typeAndBody = data.Slice(pos + 4, 4 + length);
                var type = System.Text.Encoding.ASCII.GetString(typeAndBody[..4]);
                var body = typeAndBody[4..];
                var stored = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + length)..]);
                // The checksum covers the type and body but not the length. The starting value and
                // the final inversion are applied here, outside Crc32.Update.
                if ((Crc32.Update(0xFFFFFFFFu, typeAndBody) ^ 0xFFFFFFFFu) != stored)
                {
                    throw new PngException($"chunk {type} is damaged (checksum mismatch)");
                }

                pos += 12 + length;
                if (!sawHeader && type != "IHDR")
                {
                    throw new PngException("the first chunk is not IHDR");
                }

                switch (type)
                {
                    case "IHDR":
                        ReadHeader(body);
                        sawHeader = true;
                        break;
                    case "PLTE":
                        palette = body.ToArray();
                        break;
                    case "tRNS":
                        paletteAlpha = body.ToArray();
                        break;
                    case "IDAT":
                        idat.Write(body);
                        break;
                    case "IEND":
                        sawEnd = true;
                        break;
                    default:
                        // Bit 0x20 is what makes an ASCII letter lower case, and a lower-case
                        // first letter marks a chunk that can be ignored. So gAMA is skipped,
                        // while an unknown upper-case type may be needed to read the image and is
                        // refused.
                        if ((type[0] & 0x20) == 0)
                        {
                            throw new PngException($"unknown critical chunk {type}");
                        }

                        break;
                }
            }

            // Tested after the walk, when all chunks have been seen. PaletteColor relies on it and
            // does not test for null.
            if (colorType == 3 && palette is null)
            {
                throw new PngException("a palette image has no PLTE chunk");
            }

            return Build(Inflate(idat));
        }

        private void ReadHeader(ReadOnlySpan<byte> h)
        {
            if (h.Length != 13)
            {
                throw new PngException("the IHDR chunk has the wrong length");
            }

            width = BinaryPrimitives.ReadInt32BigEndian(h);
            height = BinaryPrimitives.ReadInt32BigEndian(h[4..]);
            bitDepth = h[8];
            colorType = h[9];
            if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
            {
                throw new PngException($"image size {width}x{height} is outside 1..{MaxSide}");
            }

            if (h[12] != 0)
            {
                throw new PngException("interlaced PNG images are not supported; save it without interlacing");
            }

            if (h[10] != 0 || h[11] != 0)
            {
                throw new PngException("unknown compression or filter method");
            }

            // Depths below 8 are refused because the later steps count whole bytes per sample with
            // bitDepth / 8.
            var ok = colorType switch
            {
                0 => bitDepth is 8 or 16,
                2 or 4 or 6 => bitDepth is 8 or 16,
                3 => bitDepth == 8,
                _ => false,
            };
            if (!ok)
            {
                throw new PngException($"colour type {colorType} with {bitDepth} bits per sample is not supported");
            }
        }

        private readonly int Channels => colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            _ => 4,
        };

        private readonly byte[] Inflate(MemoryStream idat)
        {
            var stride = width * Channels * (bitDepth / 8);
            // Each row is preceded by one filter byte: 10 pixels of 8-bit RGB have a stride of 30
            // and take 31 bytes.
            var expected = (long)(stride + 1) * height;
            var raw = new byte[expected];
            idat.Position = 0;
            try
            {
                using var z = new ZLibStream(idat, CompressionMode.Decompress);
                var read = 0;
                // Read may return less than asked for, so it repeats until the buffer is full; 0
                // means the stream ended early. Data beyond the expected size is left unread.
                while (read < raw.Length)
                {
                    var n = z.Read(raw, read, raw.Length - read);
                    if (n == 0)
                    {
                        throw new PngException($"the image data is short: {read} of {raw.Length} bytes");
                    }

                    read += n;
                }
            }
            catch (InvalidDataException e)
            {
                throw new PngException($"the image data does not decompress: {e.Message}");
            }

            Unfilter(raw, stride, (Channels * bitDepth) / 8);
            return raw;
        }

        /// <summary>
        /// Restores the rows in place, top to bottom and left to right, because each byte is
        /// predicted from bytes already restored: a is one pixel to the left, b is above, and c is
        /// above a. Neighbours outside the image count as 0. bpp is in bytes, so a is the same
        /// channel of the previous pixel.
        /// </summary>
        private readonly void Unfilter(byte[] raw, int stride, int bpp)
        {
            for (var y = 0; y < height; y++)
            {
                var row = (y * (stride + 1)) + 1;
                var prev = row - (stride + 1);
                var filter = raw[row - 1];
                for (var i = 0; i < stride; i++)
                {
                    int a = i >= bpp ? raw[row + i - bpp] : 0;
                    int b = y > 0 ? raw[prev + i] : 0;
                    int c = y > 0 && i >= bpp ? raw[prev + i - bpp] : 0;
                    var add = filter switch
                    {
                        0 => 0,
                        1 => a,
                        2 => b,
                        3 => (a + b) >> 1,
                        4 => Paeth(a, b, c),
                        _ => throw new PngException($"row {y} has unknown filter type {filter}"),
                    };
                    // The cast wraps modulo 256, undoing the encoder's wrapped subtraction: 250 +
                    // 10 becomes 4.
                    raw[row + i] = (byte)(raw[row + i] + add);
                }
            }
        }

        /// <summary>
        /// Picks the neighbour closest to a + b - c, with ties going to a, then b; another tie
        /// order would corrupt the image. For a = 10, b = 20, c = 12 the estimate is 18, the
        /// distances are 8, 2 and 6, and b wins.
        /// </summary>
        private static int Paeth(int a, int b, int c)
        {
            var p = a + b - c;
            var pa = Math.Abs(p - a);
            var pb = Math.Abs(p - b);
            var pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }

        private readonly Texture2D Build(byte[] raw)
        {
            var texture = new Texture2D(width, height);
            var pixels = texture.Pixels;
            var step = bitDepth / 8;
            var stride = width * Channels * step;
            for (var y = 0; y < height; y++)
            {
                // The + 1 steps over the row's filter byte, which is still in the buffer after
                // Unfilter.
                var row = (y * (stride + 1)) + 1;
                for (var x = 0; x < width; x++)
                {
                    // 16-bit samples keep their high byte.
                    var s = row + (x * Channels * step);
                    pixels[(y * width) + x] = colorType switch
                    {
                        0 => new Color32(raw[s], raw[s], raw[s]),
                        2 => new Color32(raw[s], raw[s + step], raw[s + (2 * step)]),
                        3 => PaletteColor(raw[s]),
                        4 => new Color32(raw[s], raw[s], raw[s], raw[s + step]),
                        _ => new Color32(raw[s], raw[s + step], raw[s + (2 * step)], raw[s + (3 * step)]),
                    };
                }
            }

            texture.Apply();
            return texture;
        }

        private readonly Color32 PaletteColor(int index)
        {
            var p = palette!;
            // Tests the last byte the entry needs: in a 6-byte palette index 1 ends at byte 5 and
            // passes, while index 2 needs byte 8 and is refused.
            if ((index * 3) + 2 >= p.Length)
            {
                throw new PngException($"palette index {index} is past the {p.Length / 3} palette entries");
            }

            // The alpha table may be shorter than the palette; entries past its end are opaque.
            var alpha = paletteAlpha is not null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
            return new Color32(p[index * 3], p[(index * 3) + 1], p[(index * 3) + 2], alpha);
        }
    }
}
