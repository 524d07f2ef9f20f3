/*
 * Draws the camera's sprites, 3D text and particles, and separately the debug lines, through
 * rlgl's immediate-mode batch. DrawBillboards sets the GL state and goes through sprites and text
 * with depth writes on, then particles with them off. Fog is mixed into each sprite or particle
 * colour on the CPU by Fogged, then passed to Vertex. The batch is deferred, so it is flushed
 * around state changes. CreateParticleTexture must have run before particles without a texture of
 * their own can show the soft dot.
 */
using System.Numerics;
using Kickstand.Engine;
using Raylib_cs;
using Material = Kickstand.Engine.Material;
using Mesh = Kickstand.Engine.Mesh;
using Texture2D = Kickstand.Engine.Texture2D;

namespace Kickstand.Desktop;

public sealed partial class DesktopRenderer
{
    private Raylib_cs.Texture2D particleTexture;

    /// <summary>Particles, sprites and 3D text through rlgl's batch: alpha-blended, depth-tested, fogged per vertex.</summary>
    private void DrawBillboards(Camera camera, RenderWorld world)
    {
        // Batched vertices are drawn with the GL state in force at the flush, so earlier geometry
        // has to go out before culling and blending change.
        Rlgl.DrawRenderBatchActive();
        // A sprite is turned by its own transform and may be seen from behind; with culling on it
        // would vanish from that side.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        var cameraPosition = camera.Transform.Position;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var settings = world.Settings;

        foreach (var sprite in world.SpriteRenderers)
        {
            if (sprite.IsVisible && sprite.IsActiveAndEnabled && sprite.Sprite is not null)
            {
                DrawSprite(sprite, cameraPosition, settings);
            }
        }

        foreach (var text in world.TextMeshes)
        {
            if (text.IsVisible && text.IsActiveAndEnabled && text.Text.Length > 0)
            {
                DrawText(text, cameraPosition, right, up, settings);
            }
        }

        // Sprites and text must be flushed while depth writes are still on. Particles are then
        // tested against that depth but write none, so overlapping see-through particles do not
        // cut holes in each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var emitter in world.ParticleEmitters)
        {
            if (emitter.IsVisible && emitter.IsActiveAndEnabled && emitter.ParticleCount > 0)
            {
                DrawParticles(emitter, cameraPosition, right, up, settings);
            }
        }

        // The particles have to leave the batch before depth writes return, or they would be drawn
        // with writes on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetTexture(0);
    }

    private void DrawParticles(ParticleEmitter emitter, Vector3 cameraPosition, Vector3 right, Vector3 up, RenderSettings settings)
    {
        // Without a material texture the shared radial dot is used, and without a material the
        // tint is white, which leaves the particle's colour unchanged.
        var texture = emitter.Material?.MainTexture is { } t ? textures.Get(t, frame) : particleTexture.Id;
        var tint = emitter.Material?.Color ?? Engine.Color.White;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in emitter.Particles)
        {
            var (color, size) = emitter.Appearance(p);
            var center = emitter.WorldPosition(p);
            // Half extents along the camera's axes make the quad face the camera: size 2 gives r
            // and u a length of 1, so the quad is 2 units wide and high.
            var r = right * (size * 0.5f);
            var u = up * (size * 0.5f);
            // The colour is set once and holds for the four vertices that follow, so a particle
            // has one fog value, taken at its centre. The corners run top left, bottom left,
            // bottom right, top right.
            Vertex(Fogged(color * tint, center, cameraPosition, settings));
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(center.X - r.X + u.X, center.Y - r.Y + u.Y, center.Z - r.Z + u.Z);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(center.X - r.X - u.X, center.Y - r.Y - u.Y, center.Z - r.Z - u.Z);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(center.X + r.X - u.X, center.Y + r.Y - u.Y, center.Z + r.Z - u.Z);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(center.X + r.X + u.X, center.Y + r.Y + u.Y, center.Z + r.Z + u.Z);
        }

        Rlgl.End();
    }

    private void DrawSprite(SpriteRenderer renderer, Vector3 cameraPosition, RenderSettings settings)
    {
        // The caller has already skipped renderers whose Sprite is null.
        var sprite = renderer.Sprite!;
        var tex = sprite.Texture;
        var id = textures.Get(tex, frame);
        var rect = sprite.Rect;
        // The pixel rectangle becomes texture coordinates from 0 to 1: X 32 and XMax 64 in a
        // texture 128 wide give u0 0.25 and u1 0.5.
        var u0 = rect.X / tex.Width;
        var u1 = rect.XMax / tex.Width;
        var v0 = rect.Y / tex.Height;
        var v1 = rect.YMax / tex.Height;
        // Swapping the ends of a range mirrors the picture while the quad's corners stay where
        // they are.
        if (renderer.FlipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (renderer.FlipY)
        {
            (v0, v1) = (v1, v0);
        }

        var half = renderer.Size * 0.5f;
        var m = renderer.Transform.LocalToWorld;
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        // Fog is measured at the sprite's origin, so a large sprite is fogged evenly, not by the
        // distance of each corner.
        Vertex(Fogged(renderer.Color, m.Translation, cameraPosition, settings));
        Corner(m, -half.X, half.Y, u0, v0);
        Corner(m, -half.X, -half.Y, u0, v1);
        Corner(m, half.X, -half.Y, u1, v1);
        Corner(m, half.X, half.Y, u1, v0);
        Rlgl.End();
    }

    /// <summary>
    /// Places a corner given in the sprite's local plane (z 0) with its full transform, so rotation
    /// and scale apply and the sprite does not turn to the camera.
    /// </summary>
    private static void Corner(in Matrix4x4 m, float x, float y, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>
    /// Sets rlgl's current colour and emits no vertex; it has to be called before the Vertex3f
    /// calls it should colour.
    /// </summary>
    private static void Vertex(Engine.Color c)
    {
        var b = c.ToColor32();
        Rlgl.Color4ub(b.R, b.G, b.B, b.A);
    }

    /// <summary>
    /// Visibility is the share of the own colour that remains: 1 keeps c, 0.25 gives a quarter of c
    /// and three quarters of the fog colour.
    /// </summary>
    private static Engine.Color Fogged(Engine.Color c, Vector3 at, Vector3 cameraPosition, RenderSettings settings)
    {
        if (!settings.Fog)
        {
            return c;
        }

        var visibility = settings.FogVisibility(Vector3.Distance(at, cameraPosition));
        var fogged = Engine.Color.Lerp(settings.FogColor, c, visibility);
        // The blend also mixed the alpha, so the own alpha is put back; otherwise transparent
        // things would change opacity with distance.
        fogged.A = c.A;
        return fogged;
    }

    private void DrawDebugLines(RenderWorld world)
    {
        var lines = world.DebugLines.Lines;
        if (lines.Length == 0)
        {
            return;
        }

        // Flushing before and after keeps the lines apart from other batched geometry, so they are
        // drawn under the state in force at this call.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(DrawMode.Lines);
        foreach (ref readonly var line in lines)
        {
            Vertex(line.Color);
            Rlgl.Vertex3f(line.From.X, line.From.Y, line.From.Z);
            Rlgl.Vertex3f(line.To.X, line.To.Y, line.To.Z);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    private void CreateParticleTexture()
    {
        // White with alpha fading from the centre outwards, so only the particle's colour and tint
        // decide the hue. The CPU image can be freed once the texture is uploaded.
        var image = Raylib.GenImageGradientRadial(32, 32, 0.3f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        particleTexture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(particleTexture, TextureFilter.Bilinear);
    }

    private void UnloadParticleTexture()
    {
        // Id 0 means nothing is loaded, and resetting the field makes a second call harmless.
        if (particleTexture.Id != 0)
        {
            Raylib.UnloadTexture(particleTexture);
            particleTexture = default;
        }
    }
}
