using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>An overhead follower: over the main camera at its own height, looking straight down and turning with it.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class seuraakameraa : Behaviour
#pragma warning restore CS8981
{
    public SceneObject? cameraaa;

    protected override void Start()
    {
        cameraaa = SceneObject.Find("Main Camera");
        if (cameraaa is null)
        {
            Log.Warning($"{SceneObject.Name} (seuraakameraa): no \"Main Camera\"");
        }
    }

    protected override void LateUpdate()
    {
        if (cameraaa is not { IsDestroyed: false } camera)
        {
            return;
        }

        var at = camera.Transform.Position;
        Transform.Position = new Vector3(at.X, Transform.Position.Y, at.Z);
        Transform.LocalEulerAngles = new Vector3(90f, camera.Transform.LocalEulerAngles.Y, 0f);
    }
}
