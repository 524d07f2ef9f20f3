/*
 * Builds a pedestrian scene inside a TrafficHost and hands its parts to the tests. The constructor
 * gives the host a set-up callback that lays the ground, the reference object, an optional player
 * and the paths, then adds the spawner and the batch component that points back to it. The public
 * properties expose what the callback stored. Time is the host's own clock, so successive calls to
 * Until need rising end times.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>
/// A small pedestrian world built as a scene: ground, "spawnplace", a player body, the paths given, the spawner
/// with the real templates and the batch update, as the scene builders add them.
/// </summary>
internal sealed class PedestrianFixture : IDisposable
{
    public PedestrianFixture(Vector3[][] paths, int spawncount = 1, Vector3? player = null, Action? extra = null, string? onlyKind = null)
    {
        Host = new TrafficHost(() =>
        {
            var ground = Primitives.Create(PrimitiveType.Cube, "ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
            ground.AddComponent<BoxCollider>();
            // The spawner tests measure node distance from here until a player body is found.
            new SceneObject("spawnplace").Transform.Position = new Vector3(0f, 0f, -30f);
            if (player is { } at)
            {
                Player = TrafficHost.Body("bike", at, "player");
            }

            for (var i = 0; i < paths.Length; i++)
            {
                Paths.Add(PedestrianPaths.Path("Path" + i, paths[i]));
            }

            Spawner = PedestrianWorld.Add(spawncount);
            // Narrows the templates before the spawner's start step builds the pool from them, so
            // the pool holds one kind.
            if (onlyKind is not null)
            {
                Spawner.humanprefab = [.. Spawner.humanprefab.Where(t => t.SceneObject.Name == onlyKind)];
            }

            Spawner.SceneObject.AddComponent<ES_AI_Multi_thread>().spawnHuman = Spawner;
            // Runs last, so a caller's extra objects can look up the spawner and the paths.
            extra?.Invoke();
        });
    }

    public TrafficHost Host { get; }

    public ESSpawnHuman Spawner { get; private set; } = null!;

    public SceneObject? Player { get; private set; }

    public List<ESHumanNodeSystem> Paths { get; } = new();

    public Runtime Runtime => Host.Runtime;

    public float Now => Host.Now;

    /// <summary>
    /// Indexes the pool, so the walker returned may still be inactive.
    /// </summary>
    public ESPedestrainCtrl Walker(int i = 0) => Spawner.SpawnedHumans[i].GetComponent<ESPedestrainCtrl>()!;

    public Transform Node(int path, int index) => Paths[path].nodelist[index];

    public void Until(float seconds, Action? eachStep = null) => Host.Until(seconds, eachStep);

    public void Dispose() => Host.Dispose();
}
