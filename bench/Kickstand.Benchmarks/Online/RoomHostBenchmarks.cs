using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Services.Rooms;

namespace Kickstand.Benchmarks;

/// <summary>
/// The room host relaying a 60 Hz tick of a full race on loopback: 8 players whose bikes and the master's four room
/// objects send poses at 20 Hz (a third of them each tick), the host handles and relays them, every client takes them in.
/// The host runs in manual mode, so its whole share of the tick (and the eight clients' too) is inside <see cref="Tick"/>.
/// </summary>
[MemoryDiagnoser]
public class RoomHostBenchmarks
{
    private readonly List<RoomClient> clients = new();
    private readonly List<(RoomClient Client, int View)> objects = new();
    private RoomHost host = null!;
    private int tick;

    [GlobalSetup]
    public void Setup()
    {
        host = new RoomHost(_ => { });
        var port = host.StartManual(0);
        for (var i = 0; i < 8; i++)
        {
            var c = new RoomClient(_ => { });
            c.Connect("127.0.0.1", port, "p" + i);
            Pump(() => c.State == RoomClientState.ConnectedToMaster);
            if (i == 0)
            {
                c.CreateRoom("bench", 8, 0);
            }
            else
            {
                c.JoinRoom("bench");
            }

            Pump(() => c.InRoom);
            clients.Add(c);
        }

        foreach (var c in clients)
        {
            c.Instantiate("mopo0", Vector3.Zero, Quaternion.Identity);
        }

        for (var k = 0; k < 4; k++)
        {
            clients[0].Instantiate("multikohde", Vector3.Zero, Quaternion.Identity, roomObject: true);
        }

        Pump(() => clients.All(c => c.Objects.Count == 12));
        foreach (var o in clients[0].Objects.Values)
        {
            objects.Add((clients[o.IsRoomObject ? 0 : o.Owner - 1], o.ViewId));
        }
    }

    private void Pump(Func<bool> done)
    {
        for (var spin = 0; spin < 5000 && !done(); spin++)
        {
            host.Poll();
            foreach (var c in clients)
            {
                c.Poll();
            }

            Thread.Sleep(1);
        }
    }

    [Benchmark]
    public void Tick()
    {
        tick++;
        for (var i = tick % 3; i < objects.Count; i += 3)
        {
            var (c, view) = objects[i];
            c.SendPose(view, tick, new Vector3(tick, 0f, i), Quaternion.Identity, Vector3.UnitX, Vector3.Zero);
        }

        host.Poll();
        foreach (var c in clients)
        {
            c.Poll();
        }
    }

    /// <summary>Runs ticks at 60 Hz with the host polled on a thread of its own; the host thread's CPU and allocations.</summary>
    public (TimeSpan Cpu, long Bytes, int Ticks) Measure(TimeSpan length)
    {
        var stop = false;
        var cpu = TimeSpan.Zero;
        long bytes = 0;
        var thread = new Thread(() =>
        {
            var t0 = CurrentThreadCpu();
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            while (!Volatile.Read(ref stop))
            {
                host.Poll();
                Thread.Sleep(1);
            }

            cpu = CurrentThreadCpu() - t0;
            bytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        });
        thread.Start();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var ticks = 0;
        while (clock.Elapsed < length)
        {
            tick++;
            for (var i = tick % 3; i < objects.Count; i += 3)
            {
                var (c, view) = objects[i];
                c.SendPose(view, tick, new Vector3(tick, 0f, i), Quaternion.Identity, Vector3.UnitX, Vector3.Zero);
            }

            foreach (var c in clients)
            {
                c.Poll();
            }

            ticks++;
            var due = TimeSpan.FromSeconds(ticks / 60.0);
            while (clock.Elapsed < due)
            {
                Thread.Sleep(1);
            }
        }

        Volatile.Write(ref stop, true);
        thread.Join();
        return (cpu, bytes, ticks);
    }

    // The calling thread's CPU time (Linux: /proc/thread-self/stat, user + system ticks of 10 ms).
    private static TimeSpan CurrentThreadCpu()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
        return TimeSpan.FromMilliseconds(ticks * 10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var c in clients)
        {
            c.Dispose();
        }

        host.Dispose();
    }
}

/// <summary>
/// The same race for five seconds of real time, 60 ticks a second, with the host on its own thread as the game and the
/// server run it: prints the host thread's CPU time per tick and its allocations (`room-cpu` on the command line).
/// </summary>
public static class RoomHostCpu
{
    public static void Run()
    {
        var bench = new RoomHostBenchmarks();
        bench.Setup();
        var (cpu, bytes, ticks) = bench.Measure(TimeSpan.FromSeconds(5));
        Console.WriteLine($"room host: {cpu.TotalMilliseconds / ticks:0.000} ms CPU and {bytes / (double)ticks:0} bytes allocated per 60 Hz tick over {ticks} ticks (8 players, 12 objects at 20 Hz)");
        bench.Cleanup();
    }
}
