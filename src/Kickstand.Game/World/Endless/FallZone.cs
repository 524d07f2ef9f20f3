using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The trigger over the endless road's floor (tagged "este", so the bike's own rule throws the rider off): a bike that
/// falls into it has also ended its run, so the distance counter records it, once per bike.
/// </summary>
public sealed class FallZone : Behaviour
{
    private SceneObject? ended;

    protected override void OnTriggerEnter(Collider other)
    {
        var root = other.Transform.Root.SceneObject;
        if (root.Name != "mopo" || root == ended)
        {
            return;
        }

        ended = root;
        SceneObject.Find(EndlessRoadScene.ControllerName)?.SendMessage("tarkastaenkka");
    }
}
