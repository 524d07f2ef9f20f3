using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Keyframe curves on transforms named by path below the animated object ("" is the object itself). Clips are data:
/// one clip serves every player and controller that uses it.
/// </summary>
public sealed class LegacyClip
{
    private readonly List<ClipTrack> tracks = new();
    private float length;

    public LegacyClip(string name = "Clip", LegacyWrapMode wrapMode = LegacyWrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public LegacyWrapMode WrapMode { get; set; }

    /// <summary>Seconds, the latest key of all curves unless set longer.</summary>
    public float Length
    {
        get => length;
        set => length = float.IsFinite(value) ? MathF.Max(value, 0f) : length;
    }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    public LegacyClip SetCurve(string path, ClipProperty property, AnimationCurve curve)
    {
        var track = Track(path);
        track.Curves[(int)property] = curve;
        length = MathF.Max(length, curve.Duration);
        return this;
    }

    public LegacyClip SetPosition(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z) =>
        SetCurve(path, ClipProperty.LocalPositionX, x).SetCurve(path, ClipProperty.LocalPositionY, y).SetCurve(path, ClipProperty.LocalPositionZ, z);

    public LegacyClip SetEuler(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z) =>
        SetCurve(path, ClipProperty.LocalEulerX, x).SetCurve(path, ClipProperty.LocalEulerY, y).SetCurve(path, ClipProperty.LocalEulerZ, z);

    private ClipTrack Track(string path)
    {
        foreach (var t in tracks)
        {
            if (t.Path == path)
            {
                return t;
            }
        }

        var track = new ClipTrack(path);
        tracks.Add(track);
        return track;
    }

    /// <summary>Local time of the clip at play time <paramref name="time"/> under a wrap mode.</summary>
    public static float WrapTime(float time, float length, LegacyWrapMode mode)
    {
        if (length <= 0f)
        {
            return 0f;
        }

        switch (mode)
        {
            case LegacyWrapMode.Loop:
                return AnimMath.Frac(time / length) * length;
            case LegacyWrapMode.PingPong:
                {
                    var cycle = AnimMath.Frac(time / (2f * length)) * 2f * length;
                    return cycle <= length ? cycle : (2f * length) - cycle;
                }

            default:
                return Math.Clamp(time, 0f, length);
        }
    }
}

/// <summary>The curves of one clip on one transform; missing curves leave their value as it is.</summary>
public sealed class ClipTrack
{
    internal ClipTrack(string path)
    {
        Path = path;
    }

    public string Path { get; }

    internal AnimationCurve?[] Curves { get; } = new AnimationCurve?[9];

    public bool HasPosition => Curves[0] is not null || Curves[1] is not null || Curves[2] is not null;

    public bool HasRotation => Curves[3] is not null || Curves[4] is not null || Curves[5] is not null;

    public bool HasScale => Curves[6] is not null || Curves[7] is not null || Curves[8] is not null;

    public Vector3 Position(float time, Vector3 current) => Sample(0, time, current);

    public Vector3 Euler(float time, Vector3 current) => Sample(3, time, current);

    public Vector3 Scale(float time, Vector3 current) => Sample(6, time, current);

    private Vector3 Sample(int first, float time, Vector3 current) => new(
        Curves[first]?.Evaluate(time) ?? current.X,
        Curves[first + 1]?.Evaluate(time) ?? current.Y,
        Curves[first + 2]?.Evaluate(time) ?? current.Z);
}
