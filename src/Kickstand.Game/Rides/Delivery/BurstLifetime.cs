using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Removes a one-off effect <see cref="seconds"/> of game time after it appears.</summary>
public sealed class BurstLifetime : Behaviour
{
    public float seconds = 4f;

    protected override void Start() => StartRoutine(Expire());

    private IEnumerator Expire()
    {
        yield return Wait.Seconds(seconds);
        SceneObject.Destroy(SceneObject);
    }
}
