using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A turntable: while <see cref="pyorii"/> is 1 the object turns 0.5 degrees about its own vertical axis each frame.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class renderpyoritys : Behaviour
#pragma warning restore CS8981
{
    public int pyorii;

    protected override void Update()
    {
        if (pyorii == 1)
        {
            Transform.Rotate(new Vector3(0f, 0.5f, 0f));
        }
    }
}
