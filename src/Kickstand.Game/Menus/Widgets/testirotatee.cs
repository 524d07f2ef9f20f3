using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Test spinner: one degree about its own vertical axis each physics step.</summary>
#pragma warning disable CS8981
public sealed class testirotatee : Behaviour
#pragma warning restore CS8981
{
    protected override void FixedUpdate() => Transform.Rotate(new Vector3(0f, 1f, 0f), Space.Self);
}
