using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Removes a loading overlay after <see cref="seconds"/> of real time, so one raised during a ride goes away.</summary>
public sealed class OverlayExpiry : Behaviour
{
    public float seconds = 2f;

    protected override void Start() => StartRoutine(Expire());

    private IEnumerator Expire()
    {
        yield return Wait.Realtime(seconds);
        SceneObject.Destroy(SceneObject);
    }
}
