using System.Diagnostics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Rooms;

namespace Kickstand.Game.Tests.Online;

/// <summary>
/// A real room host on a loopback port and several headless game runtimes, each with its own in-memory store, that
/// reach it through the lobby as a player does. Frames run one runtime after the other, 1/50 s each.
/// </summary>
internal sealed class OnlineRig : IDisposable
{
    public OnlineRig(int players, Action<Runtime, int>? preset = null)
    {
        Host = new RoomHost(HostLog.Add);
        Port = Host.Start(0);
        for (var i = 0; i < players; i++)
        {
            var rt = GameSetup.CreateRuntime(SettingsStore.InMemory());
            var lines = new List<string>();
            rt.Log.Sink = (level, line) => { lock (lines) { lines.Add($"[{level}] {line}"); } };
            using (rt.MakeCurrent())
            {
                Rng.Seed = 11 + i;
                rt.Settings.SetString("myname", "Rider" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
                rt.Settings.SetString(LobbyMainPanel.ServerKey, "127.0.0.1:" + Port.ToString(System.Globalization.CultureInfo.InvariantCulture));
                preset?.Invoke(rt, i);
            }

            Runtimes.Add(rt);
            Lines.Add(lines);
        }
    }

    public RoomHost Host { get; }

    public int Port { get; }

    public List<string> HostLog { get; } = new();

    public List<Runtime> Runtimes { get; } = new();

    public List<List<string>> Lines { get; } = new();

    public Runtime this[int i] => Runtimes[i];

    public RoomClient? Client(int i) => Runtimes[i].GetSystem<RoomConnection>()?.Client;

    public void Load(int i, string scene)
    {
        using (Runtimes[i].MakeCurrent())
        {
            Assert.True(Runtimes[i].LoadSceneNow(scene), "scene " + scene);
        }
    }

    /// <summary>Runs code with runtime <paramref name="i"/> current.</summary>
    public T On<T>(int i, Func<T> f)
    {
        using (Runtimes[i].MakeCurrent())
        {
            return f();
        }
    }

    public void On(int i, Action f)
    {
        using (Runtimes[i].MakeCurrent())
        {
            f();
        }
    }

    public void Press(int i, string button) => On(i, () => Assert.True(Runtimes[i].Ui.Click(button), $"runtime {i}: no button {button}"));

    public void Frames(int n = 1)
    {
        for (var k = 0; k < n; k++)
        {
            foreach (var rt in Runtimes)
            {
                rt.Frame(0.02f);
            }

            Thread.Sleep(1);
        }
    }

    /// <summary>One frame on every runtime, held to real time (a frame of game time lasts as long on the wall clock).</summary>
    public void RealTimeFrame(Stopwatch clock, int frame)
    {
        foreach (var rt in Runtimes)
        {
            rt.Frame(0.02f);
        }

        var due = (frame + 1) * 20;
        while (clock.ElapsedMilliseconds < due)
        {
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames until the condition holds (with no runtime current), failing with what it waited for.</summary>
    public int Until(Func<bool> condition, string what, int maxFrames = 600)
    {
        var watch = Stopwatch.StartNew();
        for (var f = 0; f < maxFrames; f++)
        {
            if (condition())
            {
                return f;
            }

            Frames();
        }

        throw new TimeoutException($"gave up after {maxFrames} frames ({watch.ElapsedMilliseconds} ms) waiting for: {what}; host: {string.Join(" | ", HostLog.TakeLast(8))}");
    }

    public void Dispose()
    {
        foreach (var rt in Runtimes)
        {
            using (rt.MakeCurrent())
            {
                rt.GetSystem<RoomConnection>()?.Client?.Dispose();
                rt.GetSystem<RoomConnection>()?.StopHost();
            }

            rt.Dispose();
        }

        Host.Dispose();
    }
}
