/*
 * Times a statistic upload from the call to its callback, with client and server in one process.
 * The client posts its callbacks to a queue, and the benchmark thread plays the main thread by
 * taking and running them until one sets done.
 */
using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using Kickstand.Server;
using Kickstand.Services.Backend;

namespace Kickstand.Benchmarks;

/// <summary>
/// One statistic upload on loopback: the client sends, the server commits to SQLite and answers, the reply is posted to
/// the main-thread queue and its callback runs there.
/// </summary>
[MedianColumn]
public class BackendRoundTripBenchmarks
{
    private readonly BlockingCollection<Action> queue = new();
    private string folder = "";
    private BackendServer server = null!;
    private HttpBackend client = null!;
    private int value;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "kickstand-roundtrip-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system choose a free port, so the client can only be given
        // server.Address after the start.
        server = BackendServer.Create(new ServerOptions { DataDir = folder, Urls = ["http://127.0.0.1:0"], Quiet = true });
        server.StartAsync().GetAwaiter().GetResult();
        client = new HttpBackend(server.Address, queue.Add);
        var done = false;
        client.LoginWithCustomId("roundtrip-bench", true, _ => done = true, e => throw new InvalidOperationException(e.Report()));
        while (!done)
        {
            // Take blocks until a callback is posted. The callback runs on this thread, so an
            // error thrown in it ends the benchmark here.
            queue.Take()();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Client and server are closed before their data folder is deleted.
        client.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public bool UploadRoundTrip()
    {
        var done = false;
        // The value rises by one per call, so no upload repeats the one before.
        client.UpdateStatistics([new StatisticUpdate("wheelie", ++value)], () => done = true, e => throw new InvalidOperationException(e.Report()));
        while (!done)
        {
            queue.Take()();
        }

        return done;
    }
}
