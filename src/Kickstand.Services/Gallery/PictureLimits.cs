using System.Buffers.Binary;
using Kickstand.Engine;

namespace Kickstand.Services.Gallery;

/// <summary>What a gallery picture may be: a body of at most 8 MiB, a PNG of at most 4096 pixels a side.</summary>
public static class PictureLimits
{
    public const int MaxBytes = 8 * 1024 * 1024;
    public const int MaxSide = 4096;

    /// <summary>Decodes a downloaded body, checking the size in its header before any pixel is allocated.</summary>
    public static PictureResult Decode(ReadOnlySpan<byte> body)
    {
        if (body.Length > MaxBytes)
        {
            return PictureResult.Fail($"the picture is {body.Length} bytes, over the limit of {MaxBytes}");
        }

        if (body.Length >= 24 && body[12] == (byte)'I' && body[13] == (byte)'H' && body[14] == (byte)'D' && body[15] == (byte)'R')
        {
            var width = BinaryPrimitives.ReadUInt32BigEndian(body[16..]);
            var height = BinaryPrimitives.ReadUInt32BigEndian(body[20..]);
            if (width > MaxSide || height > MaxSide)
            {
                return PictureResult.Fail($"the picture is {width} x {height}, over the limit of {MaxSide} a side");
            }
        }

        return Png.TryDecode(body, out var texture, out var error)
            ? new PictureResult(texture, null)
            : PictureResult.Fail("not a picture: " + error);
    }
}
