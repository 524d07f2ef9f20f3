namespace Kickstand.Engine;

/// <summary>
/// Parameters and layers of states, built in code and shared by every animator that plays it. Parameters, layers
/// and states added later reach the animators that already play it at their next use.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameters = new();
    private readonly List<AnimatorControllerLayer> layers = new();
    private readonly List<string> paths = new();
    private readonly Dictionary<string, int> pathSlots = new(StringComparer.Ordinal);

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    /// <summary>Paths (below the animator's object) of the non-humanoid transforms that motions of this controller animate.</summary>
    public IReadOnlyList<string> Paths => paths;

    internal Dictionary<string, int> ParameterIndex { get; } = new(StringComparer.Ordinal);

    /// <summary>Rises with every parameter, layer or path added, so animators that already play this controller catch up.</summary>
    internal int Revision { get; set; }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (ParameterIndex.ContainsKey(name))
        {
            throw new ArgumentException($"controller '{Name}' already has a parameter '{name}'", nameof(name));
        }

        ParameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorControllerParameter(name, type, defaultValue, (int)defaultValue, defaultValue != 0f));
        Revision++;
        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    public AnimatorControllerLayer AddLayer(string name, float defaultWeight = 1f)
    {
        var layer = new AnimatorControllerLayer(this, name, layers.Count, layers.Count == 0 ? 1f : defaultWeight);
        layers.Add(layer);
        Revision++;
        return layer;
    }

    public int LayerIndexOf(string name)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The pose slot of a transform path below the animator (after the humanoid slots and the root slot).</summary>
    public int SlotOfPath(string path)
    {
        if (!pathSlots.TryGetValue(path, out var slot))
        {
            slot = Pose.FirstPathSlot + paths.Count;
            pathSlots[path] = slot;
            paths.Add(path);
            Revision++;
        }

        return slot;
    }

    /// <summary>Checks the conditions of every transition against the declared parameters; problems come back as lines.</summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        foreach (var layer in layers)
        {
            if (layer.States.Count == 0)
            {
                problems.Add($"layer '{layer.Name}' has no states");
            }

            foreach (var t in layer.AllTransitions())
            {
                foreach (var c in t.Conditions)
                {
                    if (!ParameterIndex.TryGetValue(c.Parameter, out var id))
                    {
                        problems.Add($"transition {t} tests unknown parameter '{c.Parameter}'");
                        continue;
                    }

                    var type = parameters[id].Type;
                    var boolish = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
                    var wantsBool = c.Mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot;
                    if (boolish != wantsBool)
                    {
                        problems.Add($"transition {t} tests {type} parameter '{c.Parameter}' with {c.Mode}");
                    }
                }
            }
        }

        return problems;
    }
}
