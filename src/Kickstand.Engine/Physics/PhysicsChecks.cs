/*
 * Filters values on their way into physics settings. Each check returns the new value if it is
 * acceptable; otherwise it reports through Reject and returns the current one, so a setter can
 * assign the result without branching. Nothing is thrown for a bad value.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Validation of physics settings: a bad value is logged with its component and the old value is kept.</summary>
internal static class PhysicsChecks
{
    public static float NonNegative(float value, float current, Component owner, string name)
    {
        if (float.IsFinite(value) && value >= 0f)
        {
            return value;
        }

        // The invariant culture keeps the decimal point the same in logs on every machine.
        Reject(owner, name, value.ToString(System.Globalization.CultureInfo.InvariantCulture), "a finite value of 0 or more");
        return current;
    }

    public static float Positive(float value, float current, Component owner, string name)
    {
        if (float.IsFinite(value) && value > 0f)
        {
            return value;
        }

        Reject(owner, name, value.ToString(System.Globalization.CultureInfo.InvariantCulture), "a finite value above 0");
        return current;
    }

    /// <summary>Torques and limits may be infinite but never NaN or negative.</summary>
    public static float NonNegativeOrInfinity(float value, float current, Component owner, string name)
    {
        // Positive infinity passes, which lets a limit mean "no limit", as a joint's break force
        // does by default.
        if (!float.IsNaN(value) && value >= 0f)
        {
            return value;
        }

        Reject(owner, name, value.ToString(System.Globalization.CultureInfo.InvariantCulture), "a value of 0 or more");
        return current;
    }

    public static float Finite(float value, float current, Component owner, string name)
    {
        if (float.IsFinite(value))
        {
            return value;
        }

        Reject(owner, name, value.ToString(System.Globalization.CultureInfo.InvariantCulture), "a finite value");
        return current;
    }

    /// <summary>
    /// One bad component rejects the whole vector; the good ones are not merged in.
    /// </summary>
    public static Vector3 Finite(Vector3 value, Vector3 current, Component owner, string name)
    {
        if (JitterConvert.IsFinite(value))
        {
            return value;
        }

        Reject(owner, name, value.ToString(), "a finite vector");
        return current;
    }

    public static Quaternion Rotation(Quaternion value, Quaternion current, Component owner, string name)
    {
        // A quaternion of length 1e-6 or less has no dependable direction, and normalizing zero
        // would give NaN. Others are scaled to unit length, so the stored value can differ from
        // the one passed in.
        if (JitterConvert.IsFinite(value) && value.LengthSquared() > 1e-12f)
        {
            return Quaternion.Normalize(value);
        }

        Reject(owner, name, value.ToString(), "a finite, non-zero rotation");
        return current;
    }

    /// <summary>
    /// Copes with a component not yet attached to an object: the name becomes "?" and the current
    /// runtime's log is used. With no runtime either, the warning goes to standard error so that it
    /// isn't lost.
    /// </summary>
    private static void Reject(Component owner, string name, string value, string wanted)
    {
        var objectName = owner.IsAttached ? owner.SceneObject.Name : "?";
        var message = $"{objectName} ({owner.GetType().Name}): {name} = {value} ignored, it needs {wanted}";
        var runtime = owner.IsAttached ? owner.SceneObject.Runtime : Runtime.CurrentOrNull;
        if (runtime is null)
        {
            LogBook.WriteToStandardError(LogLevel.Warning, message);
        }
        else
        {
            runtime.Log.Write(LogLevel.Warning, message);
        }
    }
}
