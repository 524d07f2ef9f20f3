using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Xunit.Abstractions;

namespace Kickstand.Game.Tests.Traffic;

public class ProbeLab(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var host = TrafficHost.Lab();
        var spawner = SceneObject.FindObjectOfType<ESSpawnManager>()!;
        output.WriteLine($"pool {spawner.SpawnedVeh.Count} gates {spawner.spawnpoints.Length}");
        for (var s = 1; s <= 40; s += 3)
        {
            host.Until(s);
            var line = "";
            foreach (var c in spawner.SpawnedVeh.Where(c => c.ActiveSelf))
            {
                var ai = c.GetComponent<ESVehicleAI>()!;
                line += $" [{c.Name} p={c.Transform.Position:F1} v={ai.currentspeed:F1} top={ai.topspeed:F0} ns={ai.newsteer:F0} rm={ai.returnmotor} tl={(ai.trafficlightctrl is null ? "-" : ai.trafficlightctrl.red ? "R" : "G")} blk={ai.TriggerObject?.Name}]";
            }
            output.WriteLine($"{s}s:{line}");
        }
        output.WriteLine(string.Join("\n", host.Runtime.Log.Recent.Take(30)));
    }
}
