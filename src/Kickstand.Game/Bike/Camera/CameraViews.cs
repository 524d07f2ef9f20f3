using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>How a view places the camera.</summary>
public enum CameraRule
{
    /// <summary>Behind and above the bike, following its yaw, pulled in by the line of sight.</summary>
    Chase,

    /// <summary>At view anchor 0, looking at the bike.</summary>
    Anchor,

    /// <summary>At the helmet point, pitch and distance adapting to the wheelie.</summary>
    Helmet,

    /// <summary>A fixed two metres behind a point just ahead of the bike.</summary>
    CloseFollow,

    /// <summary>On view anchor 2, which tilts with the wheelie.</summary>
    Handlebar,
}

/// <summary>Pitch, distance and height a view sets when it is chosen.</summary>
public readonly record struct CameraPreset(float Angle, float Distance, float Height);

/// <summary>One of the seven views: its rule, what choosing it sets, and whether the rider's body and helmet show.</summary>
public readonly record struct CameraView(CameraRule Rule, CameraPreset? Preset, bool BodyShown, bool HelmetShown);

/// <summary>The camera's view table and the helmet views' per-frame adaptation.</summary>
public static class CameraViews
{
    public const int Count = 7;

    /// <summary>Where the handlebar mount sits in the view anchors' parent whenever the handlebar view is chosen.</summary>
    public static readonly Vector3 HandlebarMount = new(-0.8f, 0.2f, -0.76f);

    private static readonly CameraView[] Table =
    [
        new(CameraRule.Chase, new CameraPreset(20f, 3f, 2f), true, true),
        new(CameraRule.Anchor, null, true, true),
        new(CameraRule.Helmet, null, false, false),
        new(CameraRule.CloseFollow, null, true, true),
        new(CameraRule.Handlebar, null, true, true),
        new(CameraRule.Chase, new CameraPreset(25f, 11f, 2f), true, true),
        new(CameraRule.Helmet, null, true, false),
    ];

    /// <summary>The view of a number; a number outside 0..6 has none and leaves the camera where it is.</summary>
    public static CameraView? Get(int view) => view is >= 0 and < Count ? Table[view] : null;

    /// <summary>The view after this one: after 6 (or any number past it) comes 0.</summary>
    public static int Next(int view) => view + 1 > Count - 1 ? 0 : view + 1;

    /// <summary>
    /// The helmet views' adaptation for the next frame: in a wheelie the camera backs off with the angle and lifts its
    /// gaze; otherwise it sits just ahead of the helmet point looking down at the dashboard.
    /// </summary>
    public static void AdaptHelmet(float wheelie, ref float angle, ref float distance, ref float height)
    {
        if (wheelie > 0f)
        {
            angle = Mathx.Lerp(angle, 20f, 0.1f);
            distance = (wheelie * 0.003f) - 0.1f;
            height = Mathx.Lerp(height, 0.4f, 0.1f);
        }
        else
        {
            distance = -0.1f;
            height = Mathx.Lerp(height, 0.2f, 0.1f);
            angle = Mathx.Lerp(angle, 40f, 0.1f);
        }
    }

    /// <summary>Pitch of the handlebar mount for a wheelie angle.</summary>
    public static float HandlebarPitch(float wheelie) => (wheelie / 3f) + 5f;
}
