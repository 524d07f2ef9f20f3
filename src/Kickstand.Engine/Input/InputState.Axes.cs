using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class InputState
{
    private readonly Dictionary<string, AxisDefinition> axes = CreateAxes();
    private readonly HashSet<string> unknownAxes = new(StringComparer.Ordinal);
    private readonly AxisDefinition tiltAxis = new("Tilt", AxisSource.Keys, [Key.D, Key.RightArrow], [Key.A, Key.LeftArrow]);
    private Vector3? deviceTilt;

    /// <summary>
    /// Acceleration in g as a phone held in landscape would read it. Without a tilt device, x follows the steering keys
    /// (A/D and the arrows), smoothed like an axis and in −1..1, and the rest of 1 g points down.
    /// </summary>
    public Vector3 Tilt
    {
        get
        {
            if (deviceTilt is { } reading)
            {
                return reading;
            }

            var x = tiltAxis.Value;
            return new Vector3(x, -MathF.Sqrt(MathF.Max(0f, 1f - (x * x))), 0f);
        }
    }

    /// <summary>Smoothed value of a named axis; an unknown name logs once and reads 0.</summary>
    public float GetAxis(string name) => holder is null ? Lookup(name)?.Value ?? 0f : 0f;

    /// <summary>Unsmoothed value of a named axis: −1, 0 or 1 for keys, this frame's movement for the mouse.</summary>
    public float GetAxisRaw(string name) => holder is null ? Lookup(name)?.Raw ?? 0f : 0f;

    /// <summary>Adds or replaces a named axis.</summary>
    public void DefineAxis(AxisDefinition axis) => axes[axis.Name] = axis;

    /// <summary>A reading from a real tilt sensor; null goes back to deriving tilt from the keys.</summary>
    public void SetTilt(Vector3? reading)
    {
        if (reading is { } r && !(float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Z)))
        {
            return;
        }

        deviceTilt = reading;
    }

    private AxisDefinition? Lookup(string name)
    {
        if (axes.TryGetValue(name, out var axis))
        {
            return axis;
        }

        if (unknownAxes.Add(name))
        {
            Runtime.Log.Write(LogLevel.Warning, $"input axis '{name}' is not defined; it reads 0");
        }

        return null;
    }

    private void AdvanceAxes(float dt)
    {
        foreach (var axis in axes.Values)
        {
            Advance(axis, dt);
        }

        Advance(tiltAxis, dt);
    }

    private void Advance(AxisDefinition axis, float dt)
    {
        switch (axis.Source)
        {
            case AxisSource.MouseX:
                axis.Raw = axis.Value = MouseDelta.X * axis.Scale;
                return;
            case AxisSource.MouseY:
                axis.Raw = axis.Value = MouseDelta.Y * axis.Scale;
                return;
            case AxisSource.MouseScroll:
                axis.Raw = axis.Value = ScrollDelta.Y * axis.Scale;
                return;
        }

        var raw = (AnyHeld(axis.Positive) ? 1f : 0f) - (AnyHeld(axis.Negative) ? 1f : 0f);
        axis.Raw = raw;
        var value = axis.Value;
        if (raw != 0f)
        {
            if (axis.Snap && value != 0f && MathF.Sign(value) != MathF.Sign(raw))
            {
                value = 0f;
            }

            value = MoveTowards(value, raw, axis.Sensitivity * dt);
        }
        else
        {
            value = MoveTowards(value, 0f, axis.Gravity * dt);
        }

        axis.Value = value;
    }

    private bool AnyHeld(Key[] list)
    {
        for (var i = 0; i < list.Length; i++)
        {
            if (keys.Held((int)list[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + (MathF.Sign(target - value) * maxStep);

    private static Dictionary<string, AxisDefinition> CreateAxes()
    {
        var list = new[]
        {
            new AxisDefinition("Horizontal", AxisSource.Keys, [Key.D, Key.RightArrow], [Key.A, Key.LeftArrow]),
            new AxisDefinition("Vertical", AxisSource.Keys, [Key.W, Key.UpArrow], [Key.S, Key.DownArrow]),
            new AxisDefinition("Jump", AxisSource.Keys, [Key.Space]) { Sensitivity = 1000f, Gravity = 1000f },
            new AxisDefinition("Mouse X", AxisSource.MouseX),
            new AxisDefinition("Mouse Y", AxisSource.MouseY),
            new AxisDefinition("Mouse ScrollWheel", AxisSource.MouseScroll),
        };
        var map = new Dictionary<string, AxisDefinition>(StringComparer.Ordinal);
        foreach (var axis in list)
        {
            map[axis.Name] = axis;
        }

        return map;
    }
}
