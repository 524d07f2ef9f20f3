namespace Kickstand.Engine;

/// <summary>
/// Plays a clip at its object's position. <see cref="Play"/> starts the source's own clip from the beginning;
/// <see cref="PlayOneShot"/> lays a clip over it that plays once and never counts as playing. Headless the state still
/// runs with real time: a clip that does not loop stops when its length has passed at its pitch. Disabling the source
/// stops it; with <see cref="PlayOnAwake"/> enabling it plays again.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<OneShot> oneShots = new();
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float minDistance = 1f;
    private float maxDistance = 500f;
    private float time;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Checked(value, 0f, 1f, volume, nameof(Volume));
    }

    /// <summary>Playback speed and pitch together, 0..3; 0 holds the sound still.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Checked(value, 0f, 3f, pitch, nameof(Pitch));
    }

    /// <summary>0 plays the same everywhere, 1 fully attenuated and panned by distance and direction.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Checked(value, 0f, 1f, spatialBlend, nameof(SpatialBlend));
    }

    public float MinDistance
    {
        get => minDistance;
        set => minDistance = Checked(value, 0.001f, float.MaxValue, minDistance, nameof(MinDistance));
    }

    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = Checked(value, 0.001f, float.MaxValue, maxDistance, nameof(MaxDistance));
    }

    /// <summary>The source's own clip is running (paused counts as not playing).</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Position in the clip in seconds; setting it seeks.</summary>
    public float Time
    {
        get => time;
        set
        {
            if (float.IsFinite(value))
            {
                time = Clip is null ? 0f : Math.Clamp(value, 0f, Clip.Length);
                PlaySerial = NextSerial();
            }
        }
    }

    /// <summary>Changes with every play or seek, so a host can tell a fresh start from a running one.</summary>
    public long PlaySerial { get; private set; }

    /// <summary>One-shots still sounding.</summary>
    public IReadOnlyList<OneShot> OneShots => oneShots;

    public void Play()
    {
        if (Clip is null)
        {
            SceneObject.Runtime.Log.Write(LogLevel.Warning, $"{SceneObject.Name} (AudioSource).Play: no clip set");
            return;
        }

        time = 0f;
        IsPlaying = true;
        IsPaused = false;
        PlaySerial = NextSerial();
        Register();
    }

    /// <summary>Stops the source's clip and cuts the one-shots laid over it.</summary>
    public void Stop()
    {
        oneShots.Clear();
        IsPlaying = false;
        IsPaused = false;
        time = 0f;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
        }
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's pitch; it does not make the source playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        var scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f;
        oneShots.Add(new OneShot(clip, scale, 0f, NextSerial()));
        Register();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        oneShots.Clear();
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        var s = (AudioSource)source;
        Clip = s.Clip;
        Loop = s.Loop;
        Mute = s.Mute;
        PlayOnAwake = s.PlayOnAwake;
        Rolloff = s.Rolloff;
        volume = s.volume;
        pitch = s.pitch;
        spatialBlend = s.spatialBlend;
        minDistance = s.minDistance;
        maxDistance = s.maxDistance;
    }

    internal override void OnDestroyedInternal() => SceneObject.Runtime.Audio.Remove(this);

    /// <summary>Advances the clip and the one-shots by real time; false once nothing is left to sound.</summary>
    internal bool Advance(float dt)
    {
        var step = dt * pitch;
        if (IsPlaying && Clip is { } clip)
        {
            time += step;
            var length = clip.Length;
            if (time >= length)
            {
                if (Loop && length > 0f)
                {
                    time %= length;
                }
                else
                {
                    IsPlaying = false;
                    time = 0f;
                }
            }
        }
        else if (IsPlaying)
        {
            IsPlaying = false;
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var o = oneShots[i];
            var t = o.Time + step;
            if (t >= o.Clip.Length)
            {
                oneShots.RemoveAt(i);
            }
            else
            {
                oneShots[i] = o with { Time = t };
            }
        }

        return IsPlaying || IsPaused || oneShots.Count > 0;
    }

    private void Register() => SceneObject.Runtime.Audio.Add(this);

    private long NextSerial() => IsAttached ? SceneObject.Runtime.Audio.NextSerial() : 0;

    private float Checked(float value, float min, float max, float keep, string what)
    {
        if (float.IsFinite(value))
        {
            return Math.Clamp(value, min, max);
        }

        if (IsAttached)
        {
            SceneObject.Runtime.Log.Write(LogLevel.Warning, $"{SceneObject.Name} (AudioSource).{what}: {value} ignored");
        }

        return keep;
    }
}
