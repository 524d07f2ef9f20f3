namespace Kickstand.Engine;

/// <summary>
/// The parameter values of one animator. The name table belongs to the controller and is shared by every animator that
/// plays it, so reads and writes by name cost one dictionary look-up and never allocate.
/// </summary>
public sealed class AnimatorParameters
{
    private static readonly Dictionary<string, int> NoNames = new();

    private readonly Dictionary<string, int> index;
    private readonly AnimatorParameterType[] types;
    private readonly float[] floats;
    private readonly float[] velocities;
    private readonly int[] ints;
    private readonly bool[] bools;

    internal AnimatorParameters(AnimatorController? controller)
    {
        var defs = controller?.Parameters ?? Array.Empty<AnimatorControllerParameter>();
        index = controller?.ParameterIndex ?? NoNames;
        types = new AnimatorParameterType[defs.Count];
        floats = new float[defs.Count];
        velocities = new float[defs.Count];
        ints = new int[defs.Count];
        bools = new bool[defs.Count];
        for (var i = 0; i < defs.Count; i++)
        {
            types[i] = defs[i].Type;
            floats[i] = defs[i].DefaultFloat;
            ints[i] = defs[i].DefaultInt;
            bools[i] = defs[i].DefaultBool;
        }
    }

    public int Count => types.Length;

    /// <summary>The index of a parameter, or −1 when the controller declares none of that name.</summary>
    public int IndexOf(string name) => index.TryGetValue(name, out var i) && i < types.Length ? i : -1;

    public AnimatorParameterType TypeOf(int id) => types[id];

    public float GetFloat(string name) => TryIndex(name, out var i) ? ReadNumber(i) : 0f;

    public int GetInteger(string name) => TryIndex(name, out var i) ? (types[i] == AnimatorParameterType.Int ? ints[i] : (int)MathF.Round(floats[i], MidpointRounding.ToEven)) : 0;

    public bool GetBool(string name) => TryIndex(name, out var i) && bools[i];

    /// <summary>Value of a float or int parameter as a float (what conditions and blends read).</summary>
    public float ReadNumber(int id) => types[id] switch
    {
        AnimatorParameterType.Float => floats[id],
        AnimatorParameterType.Int => ints[id],
        _ => bools[id] ? 1f : 0f,
    };

    public bool ReadBool(int id) => bools[id];

    internal bool TryIndex(string name, out int id) => index.TryGetValue(name, out id) && id < types.Length;

    /// <summary>Carries the values of same-named parameters of the same type over from another set.</summary>
    internal void CopyValuesFrom(AnimatorParameters other)
    {
        foreach (var (name, id) in other.index)
        {
            if (id < other.types.Length && index.TryGetValue(name, out var mine) && mine < types.Length && types[mine] == other.types[id])
            {
                floats[mine] = other.floats[id];
                velocities[mine] = other.velocities[id];
                ints[mine] = other.ints[id];
                bools[mine] = other.bools[id];
            }
        }
    }

    internal void SetFloat(int id, float value)
    {
        floats[id] = value;
        velocities[id] = 0f;
    }

    /// <summary>Moves a float toward <paramref name="target"/> on a critically damped spring that settles in about <paramref name="dampTime"/>.</summary>
    internal void DampFloat(int id, float target, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f)
        {
            SetFloat(id, target);
            return;
        }

        if (deltaTime <= 0f)
        {
            return;
        }

        var current = floats[id];
        var velocity = velocities[id];
        var omega = 2f / dampTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var next = target + ((change + temp) * decay);

        // A spring step never carries the value past its target.
        if ((target - current > 0f) == (next > target))
        {
            next = target;
            velocity = 0f;
        }

        floats[id] = next;
        velocities[id] = velocity;
    }

    internal void SetInteger(int id, int value) => ints[id] = value;

    internal void SetBool(int id, bool value) => bools[id] = value;
}
