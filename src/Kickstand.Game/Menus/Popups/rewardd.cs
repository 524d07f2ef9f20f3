using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A reward button that reports "avaatriplan" to "eventtracker" and goes; its × only goes.</summary>
#pragma warning disable CS8981
public sealed class rewardd : Behaviour
#pragma warning restore CS8981
{
    public void click()
    {
        if (SceneObject.Find("eventtracker")?.GetComponent<eventtracker>() is not { } tracker)
        {
            Log.Warning("rewardd: no \"eventtracker\"; nothing is reported");
            return;
        }

        tracker.avaatriplan();
        SceneObject.Destroy(SceneObject);
    }

    public void killme() => SceneObject.Destroy(SceneObject);
}
