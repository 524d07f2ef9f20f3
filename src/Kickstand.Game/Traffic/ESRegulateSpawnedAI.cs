using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Holds a player reference, the spawner and stored positions for the spawner's use; it has no behaviour of its own.</summary>
public sealed class ESRegulateSpawnedAI : Behaviour
{
    public Transform? player;
    public ESSpawnManager? spawnmanager;
    public List<Vector3> AI_Stored_pos = new();
}
