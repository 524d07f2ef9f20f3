using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A step countdown: the object removes itself in the physics step that takes <see cref="timerrr"/> below 1.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class timerr : Behaviour
#pragma warning restore CS8981
{
    public float timerrr = 100f;

    protected override void FixedUpdate()
    {
        timerrr -= 1f;
        if (timerrr < 1f)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
