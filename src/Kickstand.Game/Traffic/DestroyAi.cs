using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A kill volume: destroys the object of any collider tagged "AIVehicle" that enters it (that object only, not its root).</summary>
public sealed class DestroyAi : Behaviour
{
    public const string VehicleTag = "AIVehicle";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == VehicleTag)
        {
            SceneObject.Destroy(other.SceneObject);
        }
    }
}
