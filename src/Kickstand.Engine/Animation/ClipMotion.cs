/*
 * Plays a keyframe clip through a pose. When the motion is added to a controller, OnAddedTo
 * resolves each track's path to a pose slot and stores the result per controller. Evaluate then
 * finds that map by the pose's controller and writes the sampled values, leaving the pose
 * untouched if no map exists.
 */
namespace Kickstand.Engine;

/// <summary>
/// A keyframe clip played by an animator state, for objects that are not humanoids (a car on a loop, a swinging
/// sign). Paths are below the animator's object; "" animates the object itself.
/// </summary>
public sealed class ClipMotion : Motion
{
    /// <summary>
    /// Entry i of a map is the slot of Clip.Tracks[i], so track order must not change after
    /// registration.
    /// </summary>
    private readonly Dictionary<AnimatorController, int[]> slots = new();

    public ClipMotion(LegacyClip clip, bool loop = true)
    {
        Clip = clip;
        Loop = loop;
    }

    public LegacyClip Clip { get; }

    public override bool Loop { get; }

    /// <summary>
    /// An empty clip reports one second, so the result is above zero.
    /// </summary>
    public override float GetDuration(AnimatorParameters parameters) => Clip.Length > 0f ? Clip.Length : 1f;

    public override void Evaluate(Pose pose, float time, AnimatorParameters parameters)
    {
        if (pose.Controller is null || !slots.TryGetValue(pose.Controller, out var map))
        {
            return;
        }

        // Time is normalised: 0.5 in a 4 second clip samples at 2 seconds.
        var seconds = time * Clip.Length;
        var tracks = Clip.Tracks;
        // Tracks appended after registration have no slot and are skipped.
        for (var i = 0; i < tracks.Count && i < map.Length; i++)
        {
            var track = tracks[i];
            var slot = map[i];
            if (track.HasPosition)
            {
                pose.SetLocalPosition(slot, track.Position(seconds, pose.GetLocalPosition(slot)));
            }

            if (track.HasRotation)
            {
                var e = track.Euler(seconds, default);
                pose.SetLocalRotation(slot, AnimMath.Euler(e.X, e.Y, e.Z));
            }

            if (track.HasScale)
            {
                pose.SetLocalScale(slot, track.Scale(seconds, pose.GetLocalScale(slot)));
            }
        }
    }

    protected internal override void OnAddedTo(AnimatorController controller)
    {
        if (slots.ContainsKey(controller))
        {
            return;
        }

        var tracks = Clip.Tracks;
        var map = new int[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            map[i] = tracks[i].Path.Length == 0 ? Pose.RootSlot : controller.SlotOfPath(tracks[i].Path);
        }

        slots[controller] = map;
    }
}
