using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A label in the garage that always faces the main camera.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class nimi3d : Behaviour
#pragma warning restore CS8981
{
    protected override void Update()
    {
        if (Camera.Main is { } camera)
        {
            Transform.LookAt(camera.Transform.Position);
        }
    }
}
