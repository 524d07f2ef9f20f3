using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Turns its object by 1 degree about its local z axis every frame.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class pyorii : Behaviour
#pragma warning restore CS8981
{
    private static readonly Vector3 Step = new(0f, 0f, 1f);

    protected override void Update() => Transform.Rotate(Step);
}
