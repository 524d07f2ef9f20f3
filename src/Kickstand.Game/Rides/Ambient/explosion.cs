/*
 * Counts physics steps in mytimer, not seconds, so the lifetime follows the fixed step: at 200 the
 * object stays, at 201 it goes.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Removes its object at its 201st physics step.</summary>
#pragma warning disable CS8981
public sealed class explosion : Behaviour
#pragma warning restore CS8981
{
    public const int Steps = 200;

    public float mytimer;

    protected override void FixedUpdate()
    {
        mytimer += 1f;
        if (mytimer > Steps)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
