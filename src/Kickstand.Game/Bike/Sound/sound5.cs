using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Plays the fire clip over its own audio source.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class sound5 : Behaviour
#pragma warning restore CS8981
{
    public AudioClip? fire;

    public void soitafire()
    {
        var source = GetComponent<AudioSource>();
        if (source is null || fire is null)
        {
            Log.Warning($"{Name} (sound5): {(source is null ? "no audio source" : "no fire clip")}; nothing plays");
            return;
        }

        source.PlayOneShot(fire);
    }
}
