/*
 * Polls the distance counter and the road generator on its own object and, past the threshold,
 * places one copy of the gate where the road currently ends.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Once the run has passed 800 m, puts the finish gate at the end of the newest road piece, once.</summary>
#pragma warning disable CS8981
public sealed class gatesCreator : Behaviour
#pragma warning restore CS8981
{
    public const int GateAfter = 800;

    public SceneObject? finishGates;
    public bool gatesAreEstablished;

    private distanceCounter? counter;
    private roadGenerate? road;

    protected override void Update()
    {
        if (gatesAreEstablished)
        {
            return;
        }

        // Looked up again each frame until found, then kept.
        counter ??= GetComponent<distanceCounter>();
        road ??= GetComponent<roadGenerate>();
        if (counter is null || road is null || counter.passedDistance <= GateAfter)
        {
            return;
        }

        // Set before the template check, so a missing template is logged once and not every frame.
        gatesAreEstablished = true;
        if (finishGates is null)
        {
            Log.Warning("gatesCreator: no finish gate template (finishGates)");
            return;
        }

        SceneObject.Instantiate(finishGates, road.lastRoadTilePosition, Rot.Euler(road.lastRoadTileEndRotation));
    }
}
