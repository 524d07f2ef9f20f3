using BenchmarkDotNet.Running;

// Beside a baseline in the same run: unpack an earlier commit's src/ into a folder and build with it, then run in
// process (the build that carries the baseline is this one):
//   git archive COMMIT src | tar -x -C /tmp/base
//   dotnet build -c Release bench/Kickstand.Benchmarks -p:KickstandBaseline=/tmp/base
//   dotnet run -c Release --no-build --project bench/Kickstand.Benchmarks -- --inProcess --job short --filter '*Unload*'
// Benchmarks with a "Baseline" twin then run both engines side by side. `room-cpu` measures the room host at 60 Hz.
if (args is ["room-cpu"])
{
    Kickstand.Benchmarks.RoomHostCpu.Run();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
