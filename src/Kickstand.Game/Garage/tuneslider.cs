using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A tuning slider's relay: 0.3 s after a change the displayed bike recomputes its stats.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class tuneslider : Behaviour
#pragma warning restore CS8981
{
    public void valuechangee() => StartRoutine(nameof(paivittyy));

    public IEnumerator paivittyy()
    {
        yield return Wait.Seconds(0.3f);
        SceneObject.Find("mopo1")?.GetComponent<rendertiedot>()?.paivitamopontunet();
    }
}
