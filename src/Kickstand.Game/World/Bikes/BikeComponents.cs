/*
 * Hangs a bike's fittings on its body through BikeMeshes.Empty and Part. Positions are worked out
 * from wheelbase, wheel radius and model height in the body's frame, then shifted by one common
 * origin into the frame of "Components". The order of the calls sets the child indices, and the
 * exhaust flame is built last, directly on the body.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// "Components": lights, the nitro flame at child 2, the camera's view anchors at children 3, 4 and 5 (beside the bike,
/// the helmet camera, the handlebar mount), exhaust smoke, mirrors and plate; and the exhaust flame "tuli". The camera
/// moves the handlebar mount to (−0.8, 0.2, −0.76) in this frame, so the frame sits where that lands just above the bars.
/// </summary>
internal static class BikeComponents
{
    public static void Build(Transform body, BikeModel m, float wheelbase, float r)
    {
        var handlebarCamera = new Vector3(0f, r + (1.05f * m.Height), -0.25f);
        // Solved backwards so that HandlebarMount, read inside Components, lands on
        // handlebarCamera; with r = 0.3 and Height 1 that is (0, 1.35, -0.25) on the body. A body
        // point needs origin subtracted before it can place a child of Components.
        var origin = handlebarCamera - CameraViews.HandlebarMount;
        var components = Empty(body, "Components", origin);
        var c = components.Transform;
        var front = new Vector3(0f, r + 0.65f * m.Height, -0.15f) - origin;
        var rear = new Vector3(0f, r + 0.45f * m.Height, -wheelbase - 0.1f) - origin;
        var exhaust = new Vector3(0.18f, r, -wheelbase + 0.05f) - origin;
        // Stays in body coordinates, unlike the three points above; origin comes off where the
        // helmet camera uses it.
        var seat = new Vector3(0f, r + 0.45f * m.Height, -wheelbase * 0.55f);

        var head = Empty(c, "headlight", front).AddComponent<Light>();
        head.Type = LightType.Point;
        head.Intensity = 0.6f;
        var tail = Empty(c, "taillight", rear).AddComponent<Light>();
        tail.Type = LightType.Point;
        tail.Color = new Color(1f, 0.1f, 0.05f);
        tail.Intensity = 0.3f;

        // Has to stay the third child, with the three camera anchors straight after it; an object
        // inserted earlier would shift their indices.
        var nitro = Empty(c, "nitroflame", exhaust);
        var flame = nitro.AddComponent<ParticleEmitter>();
        flame.StartColor = new Color(0.3f, 0.5f, 1f);
        flame.Rate = 60f;
        flame.Lifetime = 0.3f;
        flame.StartSize = 0.15f;
        flame.EndSize = 0.05f;
        nitro.SetActive(false);

        Empty(c, "cameraside", new Vector3(2.2f, 0.8f, -wheelbase * 0.3f) - origin);
        Empty(c, "helmetcamera", seat + new Vector3(0f, 0.9f, 0.1f) - origin);
        Empty(c, "handlebarcamera", CameraViews.HandlebarMount);

        var smoke = Empty(c, "exhaustsmoke", exhaust).AddComponent<ParticleEmitter>();
        smoke.PlayOnAwake = false;
        smoke.StartColor = new Color(0.7f, 0.7f, 0.7f, 0.4f);

        Part(c, PrimitiveType.Sphere, "mirrorL", new Vector3(-0.32f, r + 0.9f * m.Height, -0.3f) - origin, new Vector3(0.08f, 0.06f, 0.02f), new Color(0.1f, 0.1f, 0.1f));
        Part(c, PrimitiveType.Sphere, "mirrorR", new Vector3(0.32f, r + 0.9f * m.Height, -0.3f) - origin, new Vector3(0.08f, 0.06f, 0.02f), new Color(0.1f, 0.1f, 0.1f));
        // Origin is already out of rear, so only the 0.12 drop is added.
        Part(c, PrimitiveType.Cube, "plate", rear + new Vector3(0f, -0.12f, 0f), new Vector3(0.18f, 0.1f, 0.01f), m.Police ? new Color(0.1f, 0.2f, 0.8f) : Color.White);

        // A child of body, not of Components, so origin is added back to exhaust.
        var tuli = Empty(body, "tuli", exhaust + origin + new Vector3(0f, 0f, -0.1f));
        var fire = Empty(tuli.Transform, "flame");
        var fireParticles = fire.AddComponent<ParticleEmitter>();
        fireParticles.PlayOnAwake = false;
        fireParticles.Loop = false;
        fireParticles.Duration = 0.3f;
        fireParticles.StartColor = new Color(1f, 0.55f, 0.1f);
        fire.SetActive(false);
    }
}
