using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// What the back-key pause took from the ride's sounds (the volumes of the sources it silenced and the turbo whistle's
/// ready flag), kept on the in-ride menu so the resume can give each one back. Without this the effects of the sound
/// manager, the whistle and the scene's extra source would stay silent for the rest of the ride.
/// </summary>
public sealed class PausedSounds : Behaviour
{
    private readonly List<(AudioSource Source, float Volume)> held = new();
    private turbosound? whistle;
    private int whistleReady;
    private float? volume;

    /// <summary>
    /// The record on the menu, made on first use. Every pause (button or back key) starts here, so the listener volume
    /// found at the first pause is noted for the resume.
    /// </summary>
    public static PausedSounds On(SceneObject menu)
    {
        var sounds = menu.GetComponent<PausedSounds>() ?? menu.AddComponent<PausedSounds>();
        sounds.volume ??= Audio.MasterVolume;
        return sounds;
    }

    /// <summary>The listener volume the pause found, once; null when no pause was noted.</summary>
    public float? TakeVolume()
    {
        var found = volume;
        volume = null;
        return found;
    }

    /// <summary>Whether anything is waiting to be given back.</summary>
    public bool IsHolding => held.Count > 0 || whistle is not null;

    /// <summary>Silences the audio source on <paramref name="target"/>; a missing object or source is skipped.</summary>
    public void Silence(SceneObject? target)
    {
        if (target?.GetComponent<AudioSource>() is { } source)
        {
            Hold(source);
            source.Volume = 0f;
        }
    }

    /// <summary>Silences the whistle's source, then stops its spool by clearing its ready flag.</summary>
    public void SilenceWhistle(SceneObject? target)
    {
        if (target?.GetComponent<AudioSource>() is not { } source)
        {
            return;
        }

        Hold(source);
        source.Volume = 0f;
        if (target.GetComponent<turbosound>() is { } w)
        {
            // A second press while paused must not take the already cleared flag for the one to give back.
            if (whistle is null)
            {
                whistle = w;
                whistleReady = w.ready;
            }

            w.ready = 0;
        }
    }

    /// <summary>Gives every held volume and the whistle's flag back, once; objects removed meanwhile are skipped.</summary>
    public void Restore()
    {
        foreach (var (source, volume) in held)
        {
            if (!source.IsDestroyed)
            {
                source.Volume = volume;
            }
        }

        held.Clear();
        if (whistle is { IsDestroyed: false } w)
        {
            w.ready = whistleReady;
        }

        whistle = null;
    }

    private void Hold(AudioSource source)
    {
        foreach (var (s, _) in held)
        {
            if (s == source)
            {
                return;
            }
        }

        held.Add((source, source.Volume));
    }
}
