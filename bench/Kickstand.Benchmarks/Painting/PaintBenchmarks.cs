using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.Painting;

/// <summary>
/// The painting layer on a 1 m cube (a 512 texture, filled with a tiled pattern and sprayed): a wide stamp, a spraying
/// frame (ray, stamp, upload mark), a stroke's save, and building ten pieces whose paint is stored against ten that have
/// none (the rebuild cost of painted pieces; the pictures are decoded once per run and then shared).
/// </summary>
[MemoryDiagnoser]
public class PaintBenchmarks
{
    private const int Pieces = 10;
    private Runtime runtime = null!;
    private PaintableTexture piece = null!;
    private SphereBrush brush = null!;
    private RaycastHit hit;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        piece = Piece(Vector3.Zero, "paint:bench/0");
        brush = piece.SceneObject.AddComponent<SphereBrush>();
        brush.Radius = 0.08f;
        brush.Opacity = 0.1f;
        runtime.Frame(1f / 60f);
        // A worn-looking piece for the save: a tiled 16 × 16 pattern of random shades and a row of strokes.
        var pattern = new Texture2D(16, 16);
        var random = new Random(5);
        for (var i = 0; i < pattern.Pixels.Length; i++)
        {
            var shade = (byte)random.Next(60, 200);
            pattern.Pixels[i] = new Color32(shade, (byte)(shade / 2), 40);
        }

        piece.Fill(Color.White, pattern, 0.2f);
        for (var i = 0; i < 40; i++)
        {
            Physics.Raycast(new Vector3(-0.45f + (i * 0.02f), 0.2f, -3f), Vector3.UnitZ, out hit, 10f);
            brush.Paint(hit);
        }

        Physics.Raycast(new Vector3(0.1f, 0.1f, -3f), Vector3.UnitZ, out hit, 10f);
        piece.Save();
        for (var i = 1; i <= Pieces; i++)
        {
            runtime.Settings.SetString("paint:bench/" + i, runtime.Settings.GetString("paint:bench/0"));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Physics.Dispose();
        runtime.Dispose();
    }

    [Benchmark]
    public bool WideStampOn512() => piece.PaintSphere(hit, Color.Red, 0.1f, 0.08f);

    [Benchmark]
    public bool SprayingFrame()
    {
        using var scope = runtime.MakeCurrent();
        Physics.Raycast(new Vector3(0.1f, 0.1f, -3f), Vector3.UnitZ, out var h, 10f);
        var painted = brush.Paint(h);
        runtime.Painting.EndFrame();
        return painted;
    }

    [Benchmark]
    public bool StrokeSave()
    {
        using var scope = runtime.MakeCurrent();
        return piece.Save();
    }

    [Benchmark(Baseline = true)]
    public int RebuildTenUnpaintedPieces() => Rebuild("paint:none/");

    [Benchmark]
    public int RebuildTenPaintedPieces() => Rebuild("paint:bench/");

    private int Rebuild(string prefix)
    {
        using var scope = runtime.MakeCurrent();
        var built = new PaintableTexture[Pieces];
        for (var i = 0; i < Pieces; i++)
        {
            built[i] = Piece(new Vector3(3f * (i + 1), 0f, 0f), prefix + (i + 1));
        }

        runtime.Frame(1f / 60f);
        var painted = 0;
        foreach (var p in built)
        {
            painted += p.IsPainted ? 1 : 0;
            SceneObject.Destroy(p.SceneObject);
        }

        runtime.Frame(1f / 60f);
        return painted;
    }

    private static PaintableTexture Piece(Vector3 position, string key)
    {
        var o = Primitives.Create(PrimitiveType.Cube, "piece");
        o.Transform.Position = position;
        o.AddComponent<MeshCollider>().SetMesh(o.GetComponent<MeshFilter>()!.Mesh!);
        var p = o.AddComponent<PaintableTexture>();
        p.Key = key;
        return p;
    }
}
