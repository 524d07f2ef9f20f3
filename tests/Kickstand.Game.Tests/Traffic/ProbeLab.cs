/*
 * Builds a straight lane with one gate and a spawner holding three bare cars, then prints what the
 * cars, the gate and the spawner look like around the first placement. The scene is assembled
 * inside the host's builder, so the components wake only once it is complete. There are no
 * assertions: the test fails only if something throws, and its result is the text written to the
 * output.
 */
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
        ESSpawnManager spawner = null!;
        ESGateWaySpawnSetup gate = null!;
        using var host = new TrafficHost(() =>
        {
            Runtime.Current.Templates.Register("test/car", () =>
            {
                var o = new SceneObject("car");
                o.AddComponent<RigidBody>().UseGravity = false;
                o.AddComponent<ESVehicleAI>().DisableSmartAI = true;
                return o;
            });
            var road = RoadBuilder.Lane("Lane", [.. Enumerable.Range(0, 11).Select(i => new Vector3(0f, 0f, i * 10f))], OverTakeMethod.None);
            RoadBuilder.Finish();
            gate = GateBuilder.Gate(RoadBuilder.Node(road, 2));
            // Node 2 lies at z = 20, so with the gate there this point is at z = -30.
            new SceneObject("spawnplace").Transform.Position = gate.Transform.Position - new Vector3(0f, 0f, 50f);
            spawner = new SceneObject("spawner").AddComponent<ESSpawnManager>();
            spawner.vehicleTemplates = ["test/car"];
            spawner.MaxAllowedVehicles = 3;
            spawner.SceneObject.AddComponent<ES_AI_Multi_thread>();
        });
        // Time stops at 1.48 s and five frames of 0.02 s follow, so the car lines cover about 1.50
        // to 1.58 s.
        host.Until(1.48f);
        for (var i = 0; i < 5; i++)
        {
            host.Steps(1);
            foreach (var v in spawner.SpawnedVeh)
            {
                var ai = v.GetComponent<ESVehicleAI>()!;
                output.WriteLine($"{host.Now:F2} {v.ActiveSelf} {v.Transform.Position} t={ai.TargetNode?.Name} cfd={ai.checkfirstdist} tar={ai.Tar}");
            }
        }
        output.WriteLine($"pool {spawner.SpawnedVeh.Count} pts {spawner.spawnpoints.Length} cand {spawner.nearestspawn?.Count} open {gate.CanSpawn} {gate.neverspawn} {gate.returnGateUpdate} blocked {spawner.Blocked(gate)} player {spawner.player?.Name}");
        output.WriteLine(string.Join("\n", host.Runtime.Log.Recent));
    }
}
