using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The audio state of one runtime: the sources that are sounding, the listener and the master volume. Each frame it
/// advances the sources by real time (sound does not stop when game time is paused). A host mixes what it finds in
/// <see cref="Sources"/>; without one, a silent sink, every state still runs.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListener> listeners = new();
    private float masterVolume = 1f;
    private long serial;

    public override int Order => 1000;

    /// <summary>0..1; scales everything heard.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            if (float.IsFinite(value))
            {
                masterVolume = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>Sources playing, paused or with one-shots still sounding.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>The first enabled listener, or null (then sources are heard from the origin).</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[0] : null;

    public override void BeginFrame(float unscaledDelta)
    {
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            var s = sources[i];
            if (s.IsDestroyed || !s.Advance(unscaledDelta))
            {
                sources.RemoveAt(i);
            }
        }
    }

    public override void SceneUnloaded()
    {
        sources.Clear();
        listeners.Clear();
    }

    /// <summary>How loud a source is heard: master volume, mute, its volume and, by its spatial blend, its distance.</summary>
    public float GainOf(AudioSource source)
    {
        if (source.Mute)
        {
            return 0f;
        }

        var gain = masterVolume * source.Volume;
        if (source.SpatialBlend <= 0f)
        {
            return gain;
        }

        var distance = Vector3.Distance(ListenerPosition, source.Transform.Position);
        var attenuation = Attenuation(distance, source.MinDistance, source.MaxDistance, source.Rolloff);
        return gain * (1f + ((attenuation - 1f) * source.SpatialBlend));
    }

    /// <summary>Stereo position of a source, −1 left to 1 right, by its direction from the listener and its spatial blend.</summary>
    public float PanOf(AudioSource source)
    {
        if (source.SpatialBlend <= 0f)
        {
            return 0f;
        }

        var offset = source.Transform.Position - ListenerPosition;
        var length = offset.Length();
        if (length < 1e-4f)
        {
            return 0f;
        }

        var right = Listener is { } l ? l.Transform.Right : Vector3.UnitX;
        return Math.Clamp(Vector3.Dot(offset / length, right), -1f, 1f) * source.SpatialBlend;
    }

    /// <summary>Distance attenuation, 1 at or inside the minimum distance.</summary>
    public static float Attenuation(float distance, float min, float max, AudioRolloff rolloff)
    {
        max = MathF.Max(max, min);
        if (distance <= min)
        {
            return 1f;
        }

        if (rolloff == AudioRolloff.Linear)
        {
            return max > min ? Math.Clamp(1f - ((distance - min) / (max - min)), 0f, 1f) : 0f;
        }

        return min / MathF.Min(distance, max);
    }

    internal Vector3 ListenerPosition => Listener is { } l ? l.Transform.Position : Vector3.Zero;

    internal long NextSerial() => ++serial;

    internal void Add(AudioSource source)
    {
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void AddListener(AudioListener listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);
}
