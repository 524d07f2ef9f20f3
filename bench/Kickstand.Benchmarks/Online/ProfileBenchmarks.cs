/*
 * Times showing a player's profile and reading one from a server, two paths that share only the
 * sample data in Full. PopupFill passes Full straight to the game code in a loaded garage.
 * ProfileReadOnLoopback fetches the copy that Setup uploaded. Wait turns the client's callback
 * calls into blocking ones by running the posted callbacks on the calling thread.
 */
using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Server;
using Kickstand.Services.Backend;

namespace Kickstand.Benchmarks;

/// <summary>
/// The player pop-up: the game code of a full profile result in the garage, and one read of another player's user data
/// from the server on loopback (request, SQLite read, reply posted to the main-thread queue and run there).
/// </summary>
[MedianColumn]
[MemoryDiagnoser]
public class ProfileBenchmarks
{
    private static readonly Dictionary<string, UserDataValue> Full = new()
    {
        ["statusmessage"] = new("Riding since May", true),
        ["mopo"] = new("7", true),
        ["myrecord"] = new("152.4567", true),
        ["myrecord2"] = new("33.5", true),
        ["garagepower"] = new("12", true),
        ["howmanyhiddenfound"] = new("4", true),
        ["fastest"] = new("88", true),
        ["howmanyday"] = new("21", true),
        ["myrecordbike"] = new("5", true),
    };

    private readonly BlockingCollection<Action> queue = new();
    private Runtime runtime = null!;
    private backendoma backend = null!;
    private string folder = "";
    private BackendServer server = null!;
    private HttpBackend client = null!;
    private string other = "";

    [GlobalSetup]
    public void Setup()
    {
        runtime = GameSetup.CreateRuntime(SettingsStore.InMemory());
        runtime.Log.Sink = null;
        using (runtime.MakeCurrent())
        {
            // Set before the scene loads, so the garage's start-up code can read it.
            runtime.Settings.SetInt("newplayergarages", 1);
            runtime.LoadSceneNow("0");
            runtime.Frame(0.02f);
            backend = SceneObject.Find("backendobject")!.GetComponent<backendoma>()!;
        }

        folder = Path.Combine(Path.GetTempPath(), "kickstand-profile-bench-" + Guid.NewGuid().ToString("N"));
        server = BackendServer.Create(new ServerOptions { DataDir = folder, Urls = ["http://127.0.0.1:0"], Quiet = true });
        server.StartAsync().GetAwaiter().GetResult();
        client = new HttpBackend(server.Address, queue.Add);
        // Order matters: this player logs in and uploads the data, then the same client logs in as
        // the reader. The benchmark therefore asks for another player's data, using the id kept
        // here.
        other = Wait<LoginResult>((ok, fail) => client.LoginWithCustomId("profile-bench-other", true, ok, fail)).PlayerId;
        // Success brings no value here, so ok(true) supplies one for Wait. Full is reduced to
        // plain strings for the upload.
        Wait<bool>((ok, fail) => client.UpdateUserData(Full.ToDictionary(p => p.Key, p => p.Value.Value), true, () => ok(true), fail));
        Wait<LoginResult>((ok, fail) => client.LoginWithCustomId("profile-bench-reader", true, ok, fail));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The client goes first, then the server, and only then the folder that holds its data.
        client.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(folder, recursive: true);
        runtime.Dispose();
    }

    [Benchmark]
    public string PopupFill()
    {
        using var _ = runtime.MakeCurrent();
        backend.ShowProfile("P1", Full);
        return backend.playerfastest;
    }

    [Benchmark]
    public int ProfileReadOnLoopback() => Wait<IReadOnlyDictionary<string, UserDataValue>>((ok, fail) => client.GetUserData(other, null, ok, fail)).Count;

    /// <summary>
    /// Starts a call with a success and a failure callback, then blocks until success has delivered
    /// a value.
    /// </summary>
    private T Wait<T>(Action<Action<T>, Action<BackendError>> call)
    {
        var done = false;
        T result = default!;
        call(v =>
        {
            result = v;
            done = true;
        }, e => throw new InvalidOperationException(e.Report()));
        // Both callbacks are run by this loop, so done and result are set on the waiting thread. A
        // failure throws out of Wait, and the default result is never returned, as the loop ends
        // only after done is set.
        while (!done)
        {
            queue.Take()();
        }

        return result;
    }
}
