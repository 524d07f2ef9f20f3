using Kickstand.Desktop;
using Kickstand.Engine;
using Kickstand.RenderBench;

// demo [window options]: the showcase scene in the window.
// bench [--frames N]: the side-by-side measurement (see Bench).
// rides [--frames N]: window frames of the town against the bike lab (see RideBench).
// graphics [--frames N]: window frames of the town at each graphics level (see GraphicsBench).
// fog [--frames N]: window frames of the road demo with its fog pass on and off (see FogBench).
// language: the garage's first switch to Japanese in the window (see LanguageBench).
// With no mode word the demo runs, so the window smoke check can point at this program too.
var mode = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "demo";
var options = DesktopOptions.Parse(args.SkipWhile(a => a == mode).ToList(), out var rest, out var error);
if (error is not null || rest.Count > 0)
{
    Console.Error.WriteLine(error ?? $"unknown arguments: {string.Join(' ', rest)}");
    return 2;
}

using var runtime = new Runtime();
switch (mode)
{
    case "demo":
        runtime.SceneCatalog.Register(0, "demo", DemoScene.Build);
        runtime.SceneCatalog.Register("sandbox", DemoScene.Build);
        if (options.Scene is null)
        {
            runtime.LoadSceneNow("demo");
        }

        return DesktopHost.Run(runtime, options);
    case "bench":
        return Bench.Run(runtime, options);
    case "rides":
        return RideBench.Run(options);
    case "graphics":
        return GraphicsBench.Run(options);
    case "fog":
        return FogBench.Run(options);
    case "language":
        return LanguageBench.Run(options);
    default:
        Console.Error.WriteLine($"unknown mode {mode}; use demo, bench, rides, graphics, fog or language");
        return 2;
}
