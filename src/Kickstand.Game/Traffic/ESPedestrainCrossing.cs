using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A pedestrian crossing of a junction: the junction tells pedestrians to wait or walk, and the crossing reports
/// whether a living pedestrian stands on it, which keeps the cars stopped.
/// </summary>
public sealed class ESPedestrainCrossing : Behaviour
{
    public bool TellHumansToStop = true;
    public bool ReturnCarCalls;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.GetComponent<ESPedestrainCtrl>() is { } human)
        {
            ReturnCarCalls = !human.Terminated;
        }
    }

    // Any leaving clears the call; a live pedestrian still inside sets it again at the next step.
    protected override void OnTriggerExit(Collider other) => ReturnCarCalls = false;
}
