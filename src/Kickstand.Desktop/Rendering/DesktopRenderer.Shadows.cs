/*
 * Renders the sun's depth map and keeps the results that the scene pass reads. PrepareShadows fits
 * a box to the view, has EnsureShadowMap supply the target, draws the casters and only then sets
 * shadowActive. DrawItems and SetFrameUniforms use that flag together with the depth texture,
 * matrix and strength, so the pass has to run before any scene of the frame. The GPU objects are
 * kept between frames and rebuilt when ShadowMapSize changes.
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
    private RenderTexture2D shadowTarget;
    private uint shadowDepthTexture;
    private int shadowTargetSize;
    private bool shadowActive;
    private float shadowStrength;
    private Matrix4x4 shadowMatrix = Matrix4x4.Identity;

    /// <summary>
    /// One shadow map a frame from the sun, an orthographic box around the view of the main camera (else the first
    /// camera) reaching the render settings' shadow distance. The box moves in whole texels so edges do not shimmer.
    /// </summary>
    private void PrepareShadows(RenderWorld world)
    {
        // Cleared before any check, so each early return leaves the frame without shadows.
        shadowActive = false;
        var sun = world.Sun;
        var settings = world.Settings;
        if (!ShadowsEnabled || !settings.Shadows || sun is null || !sun.Shadows || settings.ShadowDistance <= 0f)
        {
            return;
        }

        var focus = world.MainCamera ?? (cameras.Count > 0 ? cameras[0] : null);
        // Checked before the texel size is computed, because EnsureShadowMap may clamp
        // ShadowMapSize.
        if (focus is null || !EnsureShadowMap())
        {
            return;
        }

        var radius = settings.ShadowDistance * 0.5f;
        var direction = Vector3.Normalize(sun.Direction);
        // A shadow distance of 100 gives a radius of 50 and a centre 50 units ahead, so the box
        // reaches from the camera to 100 units along its view.
        var center = focus.Transform.Position + (focus.Transform.Forward * radius);
        var view = GlMatrices.LookAlong(Vector3.Zero, direction);
        var texel = 2f * radius / ShadowMapSize;
        var inLight = Vector3.Transform(center, view);
        // With a radius of 50 and a 2048 map a texel is about 0.0488 units, so 10.03 snaps to 205
        // texels, about 10.01. Depth is not rounded, as moving along the light does not shift the
        // texel grid.
        inLight.X = MathF.Round(inLight.X / texel) * texel;
        inLight.Y = MathF.Round(inLight.Y / texel) * texel;
        view *= Matrix4x4.CreateTranslation(-inLight);

        // Casters behind the box towards the sun still throw shadows into it.
        var near = -radius * 4f;
        // For a radius of 50 the depth range is -200 to 75.
        var far = radius * 1.5f;
        var projection = GlMatrices.OrthoBox(radius, near, far);
        // Culling takes the same box with depth from zero to one, while the matrix given to the
        // shaders uses the other projection.
        var frustum = new Frustum(view * GlMatrices.OrthoBoxZeroToOne(radius, near, far));
        shadowMatrix = view * projection;
        shadowStrength = Math.Clamp(sun.ShadowStrength, 0f, 1f);

        var shader = depth!;
        var model = shader.Model;
        Stats.ShadowPasses++;
        Raylib.BeginTextureMode(shadowTarget);
        Rlgl.Viewport(0, 0, ShadowMapSize, ShadowMapSize);
        Rlgl.EnableDepthMask();
        Gl.Clear(Gl.DepthBufferBit);
        Rlgl.EnableDepthTest();
        // Both sides of a face are drawn, so single-sided and mirrored meshes cast shadows without
        // special handling.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(shader.Id);
        ShaderProgram.Set(shader.ViewProj, shadowMatrix);
        var log = runtime.Log;
        foreach (var r in world.MeshRenderers)
        {
            if (!r.CastShadows || !r.IsActiveAndEnabled || r.Mesh is not { VertexCount: > 0 } mesh)
            {
                continue;
            }

            var world4 = r.Transform.LocalToWorld;
            if (!frustum.Intersects(mesh.Bounds.Transformed(world4)))
            {
                continue;
            }

            var gpu = meshes.Get(mesh, frame, log);
            if (gpu is null)
            {
                continue;
            }

            ShaderProgram.Set(model, world4);
            Rlgl.EnableVertexArray(gpu.Vao);
            // Draws all submeshes at once, since this pass sets no materials. It relies on at
            // least one submesh and on ranges that follow each other from zero: starts 0 and 36
            // with counts 36 and 12 give 48 vertices.
            var last = gpu.SubMeshFirst.Length - 1;
            Rlgl.DrawVertexArray(0, gpu.SubMeshFirst[last] + gpu.SubMeshCount[last]);
            Stats.ShadowCasters++;
            Stats.DrawCalls++;
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        shadowActive = true;
    }

    private bool EnsureShadowMap()
    {
        if (shadowTargetSize == ShadowMapSize && shadowTarget.Id != 0)
        {
            return true;
        }

        ReleaseShadowMap();
        var size = Math.Clamp(ShadowMapSize, 256, 8192);
        // Written back so that the size check above matches next time; a request for 10000 becomes
        // 8192 and is not rebuilt every frame.
        ShadowMapSize = size;
        var fbo = Rlgl.LoadFramebuffer();
        shadowDepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, shadowDepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo))
        {
            runtime.Log.Write(LogLevel.Warning, "the shadow map framebuffer is incomplete on this GPU; shadows are off");
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(shadowDepthTexture);
            shadowDepthTexture = 0;
            // Turning the switch off stops PrepareShadows early from now on, so the failed setup
            // and its warning are not repeated each frame.
            ShadowsEnabled = false;
            return false;
        }

        shadowTarget = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Raylib_cs.Texture2D { Id = 0, Width = size, Height = size, Mipmaps = 1 },
            Depth = new Raylib_cs.Texture2D { Id = shadowDepthTexture, Width = size, Height = size, Mipmaps = 1 },
        };

        // Clamped so lookups past the edge stay in range; the shader treats outside the box as lit.
        Rlgl.TextureParameters(shadowDepthTexture, 0x2802, 0x812F);
        Rlgl.TextureParameters(shadowDepthTexture, 0x2803, 0x812F);
        Rlgl.TextureParameters(shadowDepthTexture, 0x2800, 0x2600);
        Rlgl.TextureParameters(shadowDepthTexture, 0x2801, 0x2600);
        // Recorded only after success, since this size marks the map as ready for reuse.
        shadowTargetSize = size;
        return true;
    }

    /// <summary>
    /// Frees the framebuffer and depth texture if they exist and zeroes their ids, so repeated
    /// calls do nothing and the next EnsureShadowMap builds anew.
    /// </summary>
    private void ReleaseShadowMap()
    {
        if (shadowTarget.Id != 0)
        {
            Rlgl.UnloadFramebuffer(shadowTarget.Id);
            shadowTarget = default;
        }

        if (shadowDepthTexture != 0)
        {
            Rlgl.UnloadTexture(shadowDepthTexture);
            shadowDepthTexture = 0;
        }

        shadowTargetSize = 0;
    }
}
