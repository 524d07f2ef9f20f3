using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The sun's disc in the sky, the first child of "Directional Light": a bright sprite kept at a fixed distance from the
/// camera, against the light's direction, facing the camera. The graphics option hides it at Low.
/// </summary>
public sealed class SunDisc : Behaviour
{
    public const string ObjectName = "sundisc";

    /// <summary>Metres from the camera: inside every far clip and ahead of most of the fog.</summary>
    public float distance = 40f;

    /// <summary>Apparent diameter in degrees.</summary>
    public float diameter = 4f;

    private Light? sun;

    /// <summary>Gives the sun its disc as its first child, unless it already has children.</summary>
    public static void Attach(Light light)
    {
        if (light.Transform.ChildCount > 0)
        {
            return;
        }

        var disc = new SceneObject(ObjectName);
        disc.Transform.SetParent(light.Transform, false);
        var sprite = disc.AddComponent<SpriteRenderer>();
        sprite.Sprite = HudArt.Disc(128);
        sprite.Color = new Color(1f, 0.97f, 0.82f, 0.95f);
        disc.AddComponent<SunDisc>();
    }

    protected override void Awake() => sun = GetComponentInParent<Light>();

    protected override void LateUpdate()
    {
        if (sun is null || Camera.Main is not { } camera)
        {
            return;
        }

        var towardSun = -Vector3.Normalize(sun.Direction);
        var eye = camera.Transform.Position;
        Transform.Position = eye + (towardSun * distance);
        Transform.Rotation = Rot.LookRotation(towardSun);
        var size = 2f * distance * MathF.Tan(diameter * 0.5f * MathF.PI / 180f);
        if (GetComponent<SpriteRenderer>() is { Size.X: > 0f } sprite)
        {
            var s = size / sprite.Size.X;
            Transform.LocalScale = new Vector3(s, s, s);
        }
    }
}
