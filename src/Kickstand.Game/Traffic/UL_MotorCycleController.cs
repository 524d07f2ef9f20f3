using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A pooled traffic motorbike; the spawner writes its first target node and its leave-play distance. Its riding comes with the motorbike.</summary>
public sealed class UL_MotorCycleController : Behaviour
{
    public Transform? TargetNode;
    public float distanceapartplayer;
}
