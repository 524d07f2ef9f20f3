using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The pedestrian spawner on "HumanSpawnManager": gives every path node its cage, makes the pool of inactive
/// pedestrians once, and every <see cref="delaytime"/> s brings at most one into play on a free, unseen node nearer
/// than <see cref="DistApartPlayer"/> to the player.
/// </summary>
public sealed class ESSpawnHuman : Behaviour
{
    public const string ObjectName = "HumanSpawnManager";

    public float startime = 0.5f;
    public float delaytime = 2f;
    public Transform[] humanprefab = [];
    public int spawncount = 50;
    public Transform? player;
    public float DistApartPlayer = 600f;
    public float Yoffset = 0.5f;
    public float CageSize = 5f;
    public List<Transform> SpawnPoints = new();
    public List<Transform> RawSpawnPoints = new();
    public List<Transform> SpawnedHumans = new();

    private readonly List<ESHumanNode> nodes = new();
    private readonly List<ESPedestrainCtrl?> pool = new();

    protected override void Start()
    {
        player = TrafficRefs.SpawnPlace();
        if (player is null)
        {
            Log.Error($"ESSpawnHuman: the scene has no object named \"spawnplace\"");
        }

        StartRoutine(nameof(etsiipelaajaa));
        SpawnPoints = new List<Transform>();
        foreach (var node in SceneObject.FindObjectsOfType<ESHumanNode>())
        {
            var cage = node.GetComponent<SphereCollider>() ?? node.SceneObject.AddComponent<SphereCollider>();
            cage.Radius = CageSize;
            cage.IsTrigger = true;
            node.SceneObject.Layer = TrafficWorld.NodeLayer;
            RawSpawnPoints.Add(node.Transform);
            nodes.Add(node);
        }

        SpawnedHumans = new List<Transform>();
        CreateHuman();
        InvokeRepeating(nameof(spawnhuman), startime, delaytime);
    }

    /// <summary>The pool: <see cref="spawncount"/> copies of random templates at the spawner, inactive.</summary>
    public void CreateHuman()
    {
        pool.Clear();
        if (humanprefab.Length == 0)
        {
            return;
        }

        for (var i = 0; i < spawncount; i++)
        {
            var template = humanprefab[Rng.Range(0, humanprefab.Length)];
            if (!TrafficRefs.IsSet(template))
            {
                continue;
            }

            var copy = SceneObject.Instantiate(template.SceneObject, Transform.Position, Transform.Rotation);
            SpawnedHumans.Add(copy.Transform);
            pool.Add(copy.GetComponent<ESPedestrainCtrl>());
            copy.SetActive(false);
        }
    }

    /// <summary>One attempt: the first inactive pool member onto a random free, unseen node near the player.</summary>
    public void spawnhuman()
    {
        if (RawSpawnPoints.Count == 0)
        {
            return;
        }

        // A bike destroyed by a restart counts as none: measure from the new one.
        if (!TrafficRefs.IsSet(player))
        {
            player = TrafficRefs.FindPlayer() ?? TrafficRefs.SpawnPlace();
        }

        SpawnPoints.Clear();
        if (player is not null)
        {
            var from = player.Position;
            var limit = DistApartPlayer * DistApartPlayer;
            for (var i = 0; i < RawSpawnPoints.Count; i++)
            {
                var t = RawSpawnPoints[i];
                if (TrafficRefs.IsSet(t) && Vector3.DistanceSquared(t.Position, from) < limit && !nodes[i].DisableSpawn)
                {
                    SpawnPoints.Add(t);
                }
            }
        }

        if (SpawnPoints.Count == 0 || SpawnedHumans.Count == 0)
        {
            return;
        }

        var index = FirstInactive();
        if (index < 0)
        {
            return;
        }

        var node = SpawnPoints[Rng.Range(0, SpawnPoints.Count)];
        var human = SpawnedHumans[index];
        human.Position = node.Position + new Vector3(0f, Yoffset, 0f);
        if (pool[index] is { } walker)
        {
            walker.DistApartFromPlayer = DistApartPlayer;
            walker.target = node;
        }

        human.SceneObject.SetActive(true);
    }

    public IEnumerator etsiipelaajaa()
    {
        yield return Wait.Seconds(TrafficRefs.PlayerLookupDelay);
        player = TrafficRefs.FindPlayer() ?? player;
    }

    private int FirstInactive()
    {
        for (var i = 0; i < SpawnedHumans.Count; i++)
        {
            if (TrafficRefs.IsSet(SpawnedHumans[i]) && !SpawnedHumans[i].SceneObject.ActiveSelf)
            {
                return i;
            }
        }

        return -1;
    }
}
