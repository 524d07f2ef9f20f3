/*
 * Holds the playback position of one clip and writes the clip's curves to the transforms below a
 * root. The owning LegacyAnimation calls Advance and then Sample for a playing clip, and clears
 * Playing once Advance reports the end. Sample looks up its target transforms on first use and
 * keeps them for later calls.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>One clip of a <see cref="LegacyAnimation"/>: its speed, time, wrap mode and whether it plays.</summary>
public sealed class LegacyAnimationState
{
    private Transform?[]? targets;
    /// <summary>
    /// Local Euler angles at bind time, index for index with targets; they fill in for rotation
    /// axes that have no curve.
    /// </summary>
    private Vector3[]? bindEuler;
    private float speed = 1f;

    internal LegacyAnimationState(string name, LegacyClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public LegacyClip Clip { get; }

    /// <summary>Playing speed; 1 is the clip's own pace, negative plays backwards.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? value : speed;
    }

    /// <summary>Seconds played, not wrapped.</summary>
    public float Time { get; set; }

    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Clip.Length > 0f ? Time / Clip.Length : 0f;
        set => Time = float.IsFinite(value) ? value * Clip.Length : Time;
    }

    public LegacyWrapMode WrapMode { get; set; }

    public bool Playing { get; internal set; }

    internal void Unbind() => targets = null;

    /// <summary>Advances by <paramref name="dt"/>; returns false once a clip that plays once has reached its end.</summary>
    internal bool Advance(float dt)
    {
        Time += dt * speed;
        if (WrapMode != LegacyWrapMode.Once)
        {
            return true;
        }

        // Running backwards, the end is time 0. With length 2 and speed 1, a step of 0.2 from 1.9
        // gives 2.1 and returns false; the caller still samples, and WrapTime clamps to 2, so the
        // last pose is reached.
        return speed >= 0f ? Time < Clip.Length : Time > 0f;
    }

    internal void Sample(Transform root)
    {
        var tracks = Clip.Tracks;
        // A track added to the clip changes the count and forces a new lookup; new curves on an
        // existing track are read without one.
        if (targets is null || targets.Length != tracks.Count)
        {
            Bind(root);
        }

        var t = LegacyClip.WrapTime(Time, Clip.Length, WrapMode);
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = targets![i];
            if (target is null)
            {
                continue;
            }

            var track = tracks[i];
            if (track.HasPosition)
            {
                target.LocalPosition = track.Position(t, target.LocalPosition);
            }

            if (track.HasRotation)
            {
                // Falls back to the bound angles, not the current ones, because angles read back
                // from a quaternion can come out as a different triple for the same rotation.
                var e = track.Euler(t, bindEuler![i]);
                target.LocalRotation = AnimMath.Euler(e.X, e.Y, e.Z);
            }

            if (track.HasScale)
            {
                target.LocalScale = track.Scale(t, target.LocalScale);
            }
        }
    }

    private void Bind(Transform root)
    {
        var tracks = Clip.Tracks;
        targets = new Transform?[tracks.Count];
        bindEuler = new Vector3[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var path = tracks[i].Path;
            var t = path.Length == 0 ? root : root.Find(path);
            targets[i] = t;
            // The null entry stays in targets, so Sample skips this track and the warning is
            // logged once per bind, not on each sample.
            if (t is null)
            {
                root.SceneObject.Runtime.Log.Write(LogLevel.Warning, $"Animation on '{root.SceneObject.Name}': clip '{Name}' animates '{path}', which does not exist; that track is skipped");
                continue;
            }

            bindEuler[i] = t.LocalEulerAngles;
        }
    }
}
