using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A pedestrian crossing of a junction: the junction tells pedestrians to wait or walk, and the crossing reports
/// whether a living pedestrian still stands on it. Its trigger rules come with the pedestrians.
/// </summary>
public sealed class ESPedestrainCrossing : Behaviour
{
    public bool TellHumansToStop = true;
    public bool ReturnCarCalls;
}
