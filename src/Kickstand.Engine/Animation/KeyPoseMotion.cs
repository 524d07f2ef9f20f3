namespace Kickstand.Engine;

/// <summary>
/// A motion keyed by whole-body postures at normalised times, eased from one key to the next. A key whose
/// <see cref="BodyShape.HipsHeight"/> is negative has its hips set so the feet stand on the ground (see
/// <see cref="BodyShape.PlantFeet"/>), which keeps standing keys right for rigs of any size; and no pose between keys
/// puts the ankles below the ground.
/// </summary>
public sealed class KeyPoseMotion : Motion
{
    private readonly float[] times;
    private readonly BodyShape[] shapes;
    private readonly bool loop;
    private readonly float duration;

    /// <param name="duration">Seconds from the first key to the last.</param>
    /// <param name="loop">Whether the motion repeats (the last key should then match the first).</param>
    /// <param name="keys">Postures at normalised times in [0, 1], in rising order.</param>
    public KeyPoseMotion(float duration, bool loop, params (float Time, BodyShape Shape)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("a key pose motion needs at least one key", nameof(keys));
        }

        if (!(duration > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "the duration must be positive");
        }

        times = new float[keys.Length];
        shapes = new BodyShape[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException($"key {i} at {keys[i].Time} comes before key {i - 1} at {keys[i - 1].Time}", nameof(keys));
            }

            times[i] = keys[i].Time;
            shapes[i] = keys[i].Shape;
        }

        this.loop = loop;
        this.duration = duration;
    }

    public override bool Loop => loop;

    public override float GetDuration(AnimatorParameters parameters) => duration;

    public override void Evaluate(Pose pose, float time, AnimatorParameters parameters)
    {
        var shape = ShapeAt(time, pose.Metrics);

        // Blending angles and hip height separately can sink the feet between two keys; lift the hips so they never do.
        var planted = shape;
        planted.PlantFeet(pose.Metrics);
        if (planted.HipsHeight > shape.HipsHeight)
        {
            shape.HipsHeight = planted.HipsHeight;
        }

        shape.Apply(pose);
    }

    public BodyShape ShapeAt(float time, SkeletonMetrics metrics)
    {
        if (time <= times[0])
        {
            return Resolved(0, metrics);
        }

        for (var i = 1; i < times.Length; i++)
        {
            if (time <= times[i])
            {
                var span = times[i] - times[i - 1];
                var t = span > 0f ? (time - times[i - 1]) / span : 1f;
                return BodyShape.Lerp(Resolved(i - 1, metrics), Resolved(i, metrics), AnimMath.SmoothStep(t));
            }
        }

        return Resolved(times.Length - 1, metrics);
    }

    private BodyShape Resolved(int key, SkeletonMetrics metrics)
    {
        var shape = shapes[key];
        if (shape.HipsHeight < 0f)
        {
            shape.PlantFeet(metrics);
        }

        return shape;
    }
}
