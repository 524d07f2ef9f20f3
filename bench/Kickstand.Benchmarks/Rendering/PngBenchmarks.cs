#if BASELINE
extern alias baseline;
#endif
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.Rendering;

/// <summary>A 1280×720 screenshot-like picture encoded and decoded (with a baseline engine, its own PNG code beside).</summary>
[MemoryDiagnoser]
public class PngBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;
    private Texture2D picture = null!;
    private byte[] file = null!;

    [GlobalSetup]
    public void Setup()
    {
        picture = new Texture2D(Width, Height);
        var pixels = picture.Pixels;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // A sky gradient over a noisy ground, roughly what a ride looks like.
                var noise = (byte)((x * 7919) ^ (y * 104729));
                pixels[(y * Width) + x] = y < Height / 2
                    ? new Color32((byte)(100 + (y / 8)), (byte)(150 + (y / 10)), 230, 255)
                    : new Color32((byte)(60 + (noise & 31)), (byte)(120 + (noise & 15)), 50, 255);
            }
        }

        file = Png.Encode(picture);
#if BASELINE
        baselinePicture = new baseline::Kickstand.Engine.Texture2D(Width, Height);
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            baselinePicture.Pixels[i] = new baseline::Kickstand.Engine.Color32(c.R, c.G, c.B, c.A);
        }
#endif
    }

    [Benchmark]
    public byte[] Encode() => Png.Encode(picture);

    [Benchmark]
    public Texture2D Decode() => Png.Decode(file);
#if BASELINE

    private baseline::Kickstand.Engine.Texture2D baselinePicture = null!;

    [Benchmark]
    public byte[] EncodeBaseline() => baseline::Kickstand.Engine.Png.Encode(baselinePicture);

    [Benchmark]
    public baseline::Kickstand.Engine.Texture2D DecodeBaseline() => baseline::Kickstand.Engine.Png.Decode(file);
#endif
}
