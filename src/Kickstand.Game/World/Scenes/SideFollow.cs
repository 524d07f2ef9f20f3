using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The 2D lab's side camera: keeps its offset to the bike in x and y, looking along +z.</summary>
public sealed class SideFollow : Behaviour
{
    public Transform? target;

    private Vector3 offset;

    protected override void Start()
    {
        if (target is not null)
        {
            offset = Transform.Position - target.Position;
        }
    }

    protected override void LateUpdate()
    {
        if (target is { } t && !t.SceneObject.IsDestroyed)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, t.Position + offset, MathF.Min(1f, GameTime.Delta * 8f));
        }
    }
}
