using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A pooled pedestrian; the batch update reads its target and player and writes the two distances. Its walking comes with the pedestrians.</summary>
public sealed class ESPedestrainCtrl : Behaviour
{
    public Transform? target;
    public Transform? Player;
    public float UpdateDistance;
    public float PlayerDist;
}
