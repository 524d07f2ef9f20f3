namespace Kickstand.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the object's transform tree: parameters, layers of named states with
/// transitions, root motion, and an IK pass in which the object's behaviours set goals from <c>OnAnimatorIK</c>.
/// The <see cref="AnimationSystem"/> runs it once a frame after Update and the routines.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? controller;
    private AnimatorParameters parameters = new(null);
    private AnimatorLayerState[] layers = Array.Empty<AnimatorLayerState>();
    private HashSet<string>? warned;
    private float speed = 1f;
    private int revision;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value)
            {
                return;
            }

            controller = value;
            parameters = new AnimatorParameters(value);
            layers = value is null ? Array.Empty<AnimatorLayerState>() : value.Layers.Select(l => new AnimatorLayerState(l)).ToArray();
            revision = value?.Revision ?? 0;
            bound = false;
        }
    }

    /// <summary>Multiplies the time every layer advances by (0 freezes the animation, negative values are read as 0).</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Whether motions move the object by their root velocity.</summary>
    public bool ApplyRootMotion { get; set; }

    public AnimatorParameters Parameters
    {
        get
        {
            CatchUp();
            return parameters;
        }
    }

    public int LayerCount => layers.Length;

    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float, out var id) ? parameters.ReadNumber(id) : 0f;

    public int GetInteger(string name) => Find(name, AnimatorParameterType.Int, out _) ? parameters.GetInteger(name) : 0;

    public bool GetBool(string name) => Find(name, AnimatorParameterType.Bool, out var id) && parameters.ReadBool(id);

    public void SetFloat(string name, float value)
    {
        if (Find(name, AnimatorParameterType.Float, out var id) && Finite(name, value))
        {
            parameters.SetFloat(id, value);
        }
    }

    /// <summary>Moves a float toward <paramref name="value"/>, settling in about <paramref name="dampTime"/> seconds of calls.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (Find(name, AnimatorParameterType.Float, out var id) && Finite(name, value))
        {
            parameters.DampFloat(id, value, float.IsFinite(dampTime) ? dampTime : 0f, float.IsFinite(deltaTime) ? deltaTime : 0f);
        }
    }

    public void SetInteger(string name, int value)
    {
        if (Find(name, AnimatorParameterType.Int, out var id))
        {
            parameters.SetInteger(id, value);
        }
    }

    public void SetBool(string name, bool value)
    {
        if (Find(name, AnimatorParameterType.Bool, out var id))
        {
            parameters.SetBool(id, value);
        }
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger, out var id))
        {
            parameters.SetBool(id, true);
        }
    }

    public void ResetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger, out var id))
        {
            parameters.SetBool(id, false);
        }
    }

    public bool IsTriggerSet(string name) => Find(name, AnimatorParameterType.Trigger, out var id) && parameters.ReadBool(id);

    public int GetLayerIndex(string layerName) => controller?.LayerIndexOf(layerName) ?? -1;

    public float GetLayerWeight(int layer) => layer >= 0 && layer < layers.Length ? layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        // The base layer always plays fully.
        if (layer > 0 && layer < layers.Length)
        {
            layers[layer].Weight = AnimMath.Clamp01(float.IsFinite(weight) ? weight : 0f);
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
        var s = (Animator)source;
        Controller = s.controller;
        Speed = s.speed;
        ApplyRootMotion = s.ApplyRootMotion;
        avatar = s.avatar;
        skeletonRoot = s.skeletonRoot is null ? null : clone.Map(s.skeletonRoot);
    }

    /// <summary>Takes in what was added to the controller since it was assigned, keeping values and playing states.</summary>
    private void CatchUp()
    {
        if (controller is null || controller.Revision == revision)
        {
            return;
        }

        revision = controller.Revision;
        var old = parameters;
        parameters = new AnimatorParameters(controller);
        parameters.CopyValuesFrom(old);
        var kept = layers;
        layers = new AnimatorLayerState[controller.Layers.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            layers[i] = i < kept.Length ? kept[i] : new AnimatorLayerState(controller.Layers[i]);
            layers[i].Current ??= controller.Layers[i].DefaultState;
        }

        bound = false;
    }

    // A parameter that is missing or of another type is reported once per animator and name, then ignored.
    private bool Find(string name, AnimatorParameterType type, out int id)
    {
        CatchUp();
        if (parameters.TryIndex(name, out id))
        {
            var actual = parameters.TypeOf(id);
            if (actual == type)
            {
                return true;
            }

            WarnOnce($"{type}:{name}", $"parameter '{name}' is a {actual}, not a {type}");
            return false;
        }

        WarnOnce(name, $"parameter '{name}' does not exist");
        return false;
    }

    private bool Finite(string name, float value)
    {
        if (float.IsFinite(value))
        {
            return true;
        }

        WarnOnce($"nan:{name}", $"parameter '{name}' was given {value}; the value is kept");
        return false;
    }

    internal void WarnOnce(string key, string message)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(key))
        {
            var who = IsAttached ? SceneObject.Name : "?";
            var runtime = IsAttached ? SceneObject.Runtime : Runtime.CurrentOrNull;
            runtime?.Log.Write(LogLevel.Warning, $"Animator on '{who}': {message}");
        }
    }
}
