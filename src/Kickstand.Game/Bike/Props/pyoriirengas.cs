using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Spins children 0, 1 and 2 (three tyres on display) by (10, 0, 10) degrees about their local axes every frame.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class pyoriirengas : Behaviour
#pragma warning restore CS8981
{
    private static readonly Vector3 Step = new(10f, 0f, 10f);

    protected override void Update()
    {
        for (var i = 0; i < 3 && i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Rotate(Step);
        }
    }
}
