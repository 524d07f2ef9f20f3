using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Hides its object after 500 active physics steps; the count never resets.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class tuhouslaskuri : Behaviour
#pragma warning restore CS8981
{
    public int mytime;

    protected override void FixedUpdate()
    {
        mytime++;
        if (mytime > 500)
        {
            SceneObject.SetActive(false);
        }
    }
}
