/*
 * Registers builder functions for the things the ride spawns, each under a name constant. Nothing
 * is built at registration: a builder runs when its template is needed and returns an object tree
 * without a parent, left for the caller to place. Texts start empty, so whoever spawns an overlay,
 * pop-up or message box has to fill them in. Register must run before the first spawn by any of
 * these names.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The spawner's templates, drawn in code: the loading overlays (a dimmed screen with the text at child 0), the pop-up
/// (a large outlined text with <see cref="coinprefab"/>), the message box (a panel, text at child 0, a step countdown),
/// the explosion and the rider's rigid copy.
/// </summary>
public static class RideTemplates
{
    /// <summary>
    /// Each constant is both the template key and the name of the object built, so the two can't
    /// drift apart.
    /// </summary>
    public const string Loading = "loadingicon";
    public const string Loading2 = "loadingicon2";
    public const string Popup = "coinprefab";
    public const string MessageBox = "coinprefab2";
    public const string Explosion = "explosion";
    public const string PlayerRigid = "playerrigid";

    public static void Register(Runtime rt)
    {
        // The two overlays share one builder and differ only in name and shade, which the lambdas
        // supply.
        rt.Templates.Register(Loading, () => Overlay(Loading, new Color(0f, 0f, 0f, 0.75f)));
        rt.Templates.Register(Loading2, () => Overlay(Loading2, new Color(0.02f, 0.05f, 0.12f, 0.8f)));
        rt.Templates.Register(Popup, BuildPopup);
        rt.Templates.Register(MessageBox, BuildMessageBox);
        rt.Templates.Register(Explosion, BuildExplosion);
        rt.Templates.Register(PlayerRigid, BuildPlayerRigid);
    }

    private static SceneObject Overlay(string name, Color shade)
    {
        // Twice the reference size each way, so the shade reaches past the edges of a screen whose
        // shape differs from the reference.
        var overlay = RectTransform.Create(name, null, Vector2.Zero, new Vector2(Canvas.ReferenceWidth * 2f, Canvas.ReferenceHeight * 2f));
        var image = overlay.SceneObject.AddComponent<Image>();
        image.Color = shade;
        // The label has to stay the first child, since the text is reached as child 0.
        var text = Label(overlay.Transform, "loadingtext", "", 48);
        text.OutlineColor = Color.Black;
        text.OutlineWidth = 2f;
        overlay.SceneObject.AddComponent<OverlayExpiry>();
        return overlay.SceneObject;
    }

    private static SceneObject BuildPopup()
    {
        var popup = RectTransform.Create(Popup, null, Vector2.Zero, new Vector2(1100f, 140f));
        // The text sits on the pop-up's root itself, unlike the overlays and the message box,
        // where it is a child.
        var text = popup.SceneObject.AddComponent<Text>();
        text.Font = Bold;
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        // Keeps the wide pop-up from catching clicks meant for the controls beneath it.
        text.RaycastTarget = false;
        text.Color = new Color(1f, 0.9f, 0.3f);
        text.OutlineColor = new Color(0f, 0f, 0f, 0.9f);
        text.OutlineWidth = 3f;
        popup.SceneObject.AddComponent<coinprefab>();
        return popup.SceneObject;
    }

    private static SceneObject BuildMessageBox()
    {
        var box = RectTransform.Create(MessageBox, null, Vector2.Zero, new Vector2(560f, 220f));
        var panel = box.SceneObject.AddComponent<Image>();
        panel.Sprite = HudArt.Panel(560, 220, 40f);
        panel.Color = new Color(0.08f, 0.1f, 0.14f, 0.92f);
        panel.RaycastTarget = false;
        Label(box.Transform, "text", "", 32);
        // The message box starts its count at 250 and the explosion at 100, so the box has the
        // longer one.
        box.SceneObject.AddComponent<timerr>().timerrr = 250f;
        return box.SceneObject;
    }

    private static SceneObject BuildExplosion()
    {
        var bang = new SceneObject(Explosion);
        var fire = bang.AddComponent<ParticleEmitter>();
        // A single burst: no looping and a rate of 0 leave just the 60 particles released at time
        // 0. They live 1.2 seconds, well past the 0.3 of the emitter's duration, so the fire is
        // over after about 1.2 seconds.
        fire.Loop = false;
        fire.Duration = 0.3f;
        fire.Rate = 0f;
        fire.Bursts = [new ParticleBurst(0f, 60)];
        fire.Lifetime = 1.2f;
        fire.StartSize = 0.8f;
        fire.EndSize = 3f;
        fire.StartSpeed = 6f;
        fire.ConeAngle = 180f;
        fire.StartColor = new Color(1f, 0.6f, 0.1f);
        // An alpha of 0 at the end fades the particles out while they grow from 0.8 to 3, so they
        // don't vanish abruptly.
        fire.EndColor = new Color(0.2f, 0.2f, 0.2f, 0f);
        var light = bang.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.6f, 0.2f);
        light.Range = 12f;
        bang.AddComponent<timerr>().timerrr = 100f;
        return bang;
    }

    /// <summary>
    /// Stands in for the rider with one capsule, scaled slim and tall, that has a collider and a
    /// body of mass 70 for the physics to move.
    /// </summary>
    private static SceneObject BuildPlayerRigid()
    {
        var rider = Primitives.Create(PrimitiveType.Capsule, PlayerRigid);
        rider.Transform.LocalScale = new Vector3(0.5f, 0.9f, 0.5f);
        rider.AddComponent<CapsuleCollider>();
        rider.AddComponent<RigidBody>().Mass = 70f;
        // The tint is applied only if the primitive came with a renderer and a material; otherwise
        // the rider keeps its default look.
        if (rider.GetComponent<MeshRenderer>()?.Material is { } material)
        {
            material.Color = new Color(0.2f, 0.3f, 0.6f);
        }

        return rider;
    }
}
