using Kickstand.Desktop;
using Kickstand.Engine;
using Kickstand.RenderBench;

// demo [window options]: the showcase scene in the window.
// bench [--frames N]: the side-by-side measurement (see Bench).
var mode = args.Length > 0 ? args[0] : "demo";
var options = DesktopOptions.Parse(args.Skip(1).ToList(), out var rest, out var error);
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
        runtime.LoadSceneNow("demo");
        return DesktopHost.Run(runtime, options);
    case "bench":
        return Bench.Run(runtime, options);
    default:
        Console.Error.WriteLine($"unknown mode {mode}; use demo or bench");
        return 2;
}
