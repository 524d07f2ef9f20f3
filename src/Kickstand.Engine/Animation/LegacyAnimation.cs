namespace Kickstand.Engine;

/// <summary>
/// Plays named keyframe clips on the object's transforms, each with its own speed and wrap mode. One clip plays at a
/// time; <see cref="Play(string)"/> stops the others. Sampled in the animation pass, before the animators.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    private readonly List<LegacyAnimationState> states = new();
    private HashSet<string>? warned;

    /// <summary>Plays the first clip when the object becomes active.</summary>
    public bool PlayAutomatically { get; set; } = true;

    public IReadOnlyList<LegacyAnimationState> States => states;

    /// <summary>Whether any clip plays.</summary>
    public bool IsPlaying()
    {
        foreach (var s in states)
        {
            if (s.Playing)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The state of a clip by name; null (with a log line) when there is none.</summary>
    public LegacyAnimationState? this[string name]
    {
        get
        {
            var s = Find(name);
            if (s is null)
            {
                Warn(name, $"there is no clip '{name}'");
            }

            return s;
        }
    }

    /// <summary>Adds a clip under a name; a clip of the same name is replaced.</summary>
    public LegacyAnimationState AddClip(string name, LegacyClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var existing = Find(name);
        if (existing is not null)
        {
            states.Remove(existing);
        }

        var state = new LegacyAnimationState(name, clip);
        states.Add(state);
        return state;
    }

    public void RemoveClip(string name)
    {
        var s = Find(name);
        if (s is not null)
        {
            states.Remove(s);
        }
    }

    /// <summary>Plays the first clip.</summary>
    public bool Play() => states.Count > 0 && Play(states[0].Name);

    /// <summary>Plays a clip from its start (or from where it is, when it already plays), stopping the others.</summary>
    public bool Play(string name)
    {
        var s = this[name];
        if (s is null)
        {
            return false;
        }

        foreach (var other in states)
        {
            if (other != s)
            {
                other.Playing = false;
            }
        }

        if (!s.Playing)
        {
            s.Time = s.Speed >= 0f ? 0f : s.Length;
            s.Playing = true;
        }

        return true;
    }

    /// <summary>Whether the named clip plays (false for a missing name).</summary>
    public bool IsPlaying(string name) => Find(name)?.Playing ?? false;

    public void Stop()
    {
        foreach (var s in states)
        {
            s.Playing = false;
            s.Time = 0f;
        }
    }

    public void Stop(string name)
    {
        var s = Find(name);
        if (s is not null)
        {
            s.Playing = false;
            s.Time = 0f;
        }
    }

    /// <summary>Poses the transforms at the clip's current time without advancing it.</summary>
    public void Sample(string name) => Find(name)?.Sample(Transform);

    internal void Sample(float dt)
    {
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Playing)
            {
                continue;
            }

            var going = s.Advance(dt);
            s.Sample(Transform);
            if (!going)
            {
                s.Playing = false;
            }
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayAutomatically && !IsPlaying())
        {
            Play();
        }
    }

    internal override void OnActivityChanged(bool active)
    {
        if (active)
        {
            SceneObject.Runtime.Animation.Register(this);
        }
        else
        {
            SceneObject.Runtime.Animation.Unregister(this);
        }
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        var s = (LegacyAnimation)source;
        PlayAutomatically = s.PlayAutomatically;
        states.Clear();
        foreach (var st in s.states)
        {
            var copy = AddClip(st.Name, st.Clip);
            copy.Speed = st.Speed;
            copy.WrapMode = st.WrapMode;
        }
    }

    private LegacyAnimationState? Find(string name)
    {
        foreach (var s in states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    private void Warn(string key, string message)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(key) && IsAttached)
        {
            SceneObject.Runtime.Log.Write(LogLevel.Warning, $"Animation on '{SceneObject.Name}': {message}");
        }
    }
}
