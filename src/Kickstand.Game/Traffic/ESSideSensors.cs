using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A vehicle's side sensor: <see cref="avoid"/> is set while something tagged "Obstacles" has entered; nothing reads it yet.</summary>
public sealed class ESSideSensors : Behaviour
{
    public bool avoid;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Obstacles")
        {
            avoid = true;
        }
    }

    protected override void OnTriggerExit(Collider other) => avoid = false;
}
