using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Desktop;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.Ui;

/// <summary>
/// The layout work of the UI layer's frame for 200 HUD-like texts (a third of them best fit, the rest wrapped): laid
/// out afresh as every frame did before, beside the kept layouts, which measure again only what changed (here one
/// text in twenty changes its string each frame).
/// </summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    private const int Texts = 200;
    private readonly List<Text> texts = new();
    private readonly List<CachedTextLayout> kept = new();
    private readonly TextLayout shared = new();
    private readonly string[] values = ["Speed 41", "Speed 42", "Gear 3", "Best lap 1:02.35", "Coins 1500", "Nitro ready"];
    private Runtime runtime = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        for (var i = 0; i < Texts; i++)
        {
            var rect = RectTransform.Create("t", canvas.Transform, Vector2.Zero, new Vector2(180 + (i % 5 * 20), 40));
            var text = rect.SceneObject.AddComponent<Text>();
            text.Value = values[i % values.Length];
            text.FontSize = 24;
            text.BestFit = i % 3 == 0;
            texts.Add(text);
            kept.Add(new CachedTextLayout());
        }
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark(Baseline = true)]
    public float EveryTextEveryFrame()
    {
        Change();
        var width = 0f;
        foreach (var t in texts)
        {
            shared.Layout(t, ApproximateTextMeasurer.Instance);
            width += shared.Width;
        }

        return width;
    }

    [Benchmark]
    public float KeptLayouts()
    {
        Change();
        var width = 0f;
        for (var i = 0; i < texts.Count; i++)
        {
            width += kept[i].For(texts[i], ApproximateTextMeasurer.Instance, 0).Width;
        }

        return width;
    }

    private void Change()
    {
        frame++;
        for (var i = frame % 20; i < texts.Count; i += 20)
        {
            texts[i].Value = values[(i + frame) % values.Length];
        }
    }
}
