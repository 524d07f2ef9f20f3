namespace Kickstand.Engine;

/// <summary>A layer of states: one state plays at a time, transitions move between them.</summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorStateTransition> anyStateTransitions = new();

    internal AnimatorControllerLayer(AnimatorController controller, string name, int index, float defaultWeight)
    {
        Controller = controller;
        Name = name;
        Index = index;
        DefaultWeight = defaultWeight;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public int Index { get; }

    public float DefaultWeight { get; set; }

    /// <summary>Bones this layer overrides; null means every bone.</summary>
    public HumanBone[]? Mask { get; set; }

    /// <summary>Whether OnAnimatorIK is called for this layer (layer 0 always gets the call).</summary>
    public bool IKPass { get; set; }

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions that may leave whichever state plays, checked before the current state's own.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorState AddState(string name, Motion? motion, float speed = 1f)
    {
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"layer '{Name}' already has a state '{name}'", nameof(name));
        }

        var state = new AnimatorState(this, name, motion, speed);
        states.Add(state);
        DefaultState ??= state;
        Controller.Revision++;
        motion?.OnAddedTo(Controller);
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState to)
    {
        var t = new AnimatorStateTransition(null, to);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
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

    internal IEnumerable<AnimatorStateTransition> AllTransitions()
    {
        foreach (var t in anyStateTransitions)
        {
            yield return t;
        }

        foreach (var s in states)
        {
            foreach (var t in s.Transitions)
            {
                yield return t;
            }
        }
    }
}
