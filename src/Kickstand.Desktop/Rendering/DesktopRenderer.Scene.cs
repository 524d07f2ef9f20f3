/*
 * Draws one camera's 3D scene and chooses how it reaches its target. DrawCamera sends a camera
 * with image effects to DrawThroughEffects and otherwise calls DrawScene, either inside a texture
 * or in the framebuffer bound at the time. DrawScene clears, paints the sky, culls, turns the
 * visible renderers into sorted draw items, picks the point lights, then draws opaque items before
 * transparent ones. The item lists, the light arrays and the fog switches are fields refilled for
 * each scene, so only one scene can be in progress at a time. The shadow fields read here must
 * already hold this frame's result from PrepareShadows.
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
    /// <summary>
    /// The three arrays run in parallel: one index describes one light. Only the first pointCount
    /// entries are valid; those after it may be left over from an earlier scene.
    /// </summary>
    private readonly Vector4[] pointPositions = new Vector4[ShaderSources.MaxPointLights];
    private readonly Vector4[] pointColors = new Vector4[ShaderSources.MaxPointLights];
    private readonly float[] pointDistances = new float[ShaderSources.MaxPointLights];
    private int pointCount;

    /// <summary>Draws one camera into its target (a texture or the window), through its image effects if it has any.</summary>
    private void DrawCamera(Camera camera)
    {
        // A camera drawn from within another camera's drawing is dropped, because both would
        // overwrite the same effects, visible, opaque and transparent lists.
        if (drawing)
        {
            return;
        }

        drawing = true;
        try
        {
            Stats.Cameras++;
            runtime.Render.ImageEffectsOf(camera, effects);
            var rect = camera.PixelRect;
            var (targetWidth, targetHeight) = camera.TargetSize;
            var target = camera.TargetTexture is { } t ? Target(t) : null;
            if (effects.Count > 0)
            {
                // The effects path takes over the whole job, target included; the finally block
                // still runs on this return.
                DrawThroughEffects(camera, rect, target, targetWidth, targetHeight);
                return;
            }

            if (target is { } rt)
            {
                Raylib.BeginTextureMode(rt);
                DrawScene(camera, (int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, targetWidth, targetHeight);
                Raylib.EndTextureMode();
                // EndTextureMode leaves framebuffer 0 bound, so without this call later screen
                // cameras would miss the multisampled target. It does nothing when no such view is
                // open.
                BindView();
            }
            else
            {
                // Nothing is bound here: the scene lands in whatever BeginView left current, the
                // window or the off-screen view.
                DrawScene(camera, (int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, targetWidth, targetHeight);
            }
        }
        finally
        {
            // Reset in a finally block because an exception would otherwise leave the flag set and
            // make each later DrawCamera call return at once.
            drawing = false;
        }
    }

    /// <summary>Clears the viewport as the camera says, then draws sky, meshes, billboards and lines into it.</summary>
    private void DrawScene(Camera camera, int x, int y, int width, int height, int targetWidth, int targetHeight)
    {
        var world = runtime.Render;
        // The floor of 1 avoids a division by zero for a viewport without height; 800 by 0 gives
        // an aspect of 800.
        var aspect = width / (float)Math.Max(height, 1);
        var view = camera.ViewMatrix;
        var projection = GlMatrices.Projection(camera, aspect);
        // System.Numerics multiplies row vectors from the left, so the view comes first and the
        // projection second.
        var viewProjection = view * projection;
        cameraFog = camera.Fog && !sceneFogInPass;

        // Flushes what rlgl has queued, which would otherwise be drawn later with this camera's
        // viewport.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Clear(camera, x, y, width, height);
        if (camera.ClearFlags == CameraClearFlags.Skybox)
        {
            DrawSky(camera, aspect, world);
        }

        // The order matters from here on: BuildItems reads the visible list filled by this call,
        // and DrawItems needs pointCount from ChoosePointLights to select its shader variants.
        world.Cull(camera, aspect, visible);
        world.CullOthers(camera, aspect);
        Stats.VisibleRenderers += visible.Count;
        var cameraPosition = camera.Transform.Position;
        BuildItems(cameraPosition);
        ChoosePointLights(world, cameraPosition);

        Begin3D(view, projection);
        // Opaque surfaces go first so that their depth hides transparent ones behind them and
        // their colour is there to blend over.
        DrawItems(opaque, viewProjection, cameraPosition, world, transparentPass: false);
        DrawItems(transparent, viewProjection, cameraPosition, world, transparentPass: true);
        DrawBillboards(camera, world);
        DrawDebugLines(world);
        End3D(targetWidth, targetHeight);
    }

    private static void Clear(Camera camera, int x, int y, int width, int height)
    {
        // Skybox clears depth alone because DrawSky then paints the colour. Depth keeps the
        // colours already in the target, so a camera can draw over an earlier one. Any other value
        // clears nothing.
        uint bits = camera.ClearFlags switch
        {
            CameraClearFlags.Skybox => Gl.DepthBufferBit,
            CameraClearFlags.SolidColor => Gl.DepthBufferBit | Gl.ColorBufferBit,
            CameraClearFlags.Depth => Gl.DepthBufferBit,
            _ => 0,
        };
        if (bits == 0)
        {
            return;
        }

        var c = camera.ClearColor.ToColor32();
        // OpenGL's clear ignores the viewport but obeys the scissor box, so this is what keeps a
        // split-screen camera from wiping its neighbours.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        // A depth clear has no effect while depth writes are off, so they are switched on first.
        Rlgl.EnableDepthMask();
        Gl.Clear(bits);
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Paints the background before any mesh, from the camera's forward vector plus right and up
    /// vectors scaled to the edges of the view. An orthographic camera leaves right and up at zero,
    /// as its rays are all parallel.
    /// </summary>
    private void DrawSky(Camera camera, float aspect, RenderWorld world)
    {
        var s = world.Settings;
        var rotation = camera.Transform.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Zero;
        var up = Vector3.Zero;
        if (!camera.Orthographic)
        {
            // Dividing by 360 instead of 180 gives half the field of view in radians: 60 degrees
            // becomes tan(30°), about 0.577, and at an aspect of 16:9 the right vector is about
            // 1.026 long.
            var tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            right = Vector3.Transform(Vector3.UnitX, rotation) * tanY * aspect;
            up = Vector3.Transform(Vector3.UnitY, rotation) * tanY;
        }

        var sun = world.Sun;
        var shader = sky!;
        // With depth test and depth writes off, the sky cannot hide the meshes that follow. Writes
        // and culling are restored below, while the depth test stays off until Begin3D.
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(shader.Id);
        ShaderProgram.Set(shader.CameraForward, forward);
        ShaderProgram.Set(shader.CameraRight, right);
        ShaderProgram.Set(shader.CameraUp, up);
        ShaderProgram.Set(shader.Top, Rgb(s.SkyTopColor));
        ShaderProgram.Set(shader.Horizon, Rgb(s.SkyHorizonColor));
        ShaderProgram.Set(shader.Ground, Rgb(s.SkyGroundColor));
        // Without a sun the direction falls back to straight down and the colour to black, so the
        // uniforms still get defined values.
        ShaderProgram.Set(shader.SunDirection, sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction));
        ShaderProgram.Set(shader.SunColor, sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity);
        Rlgl.EnableVertexArray(skyVao);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Stats.DrawCalls++;
    }

    /// <summary>
    /// Splits each visible renderer into one draw item per non-empty submesh and sorts them into
    /// the opaque and transparent lists. The lists are cleared first, so they hold only the current
    /// camera's items.
    /// </summary>
    private void BuildItems(Vector3 cameraPosition)
    {
        opaque.Clear();
        transparent.Clear();
        var log = runtime.Log;
        foreach (var r in visible)
        {
            var mesh = r.Mesh!;
            var gpu = meshes.Get(mesh, frame, log);
            // A mesh for which the cache returns nothing is left out of this scene; the other
            // renderers still draw.
            if (gpu is null)
            {
                continue;
            }

            var model = r.Transform.LocalToWorld;
            // A negative determinant means the transform flips handedness: scale (-1, 1, 1) does,
            // while (-1, -1, 1) is only a rotation and does not.
            var mirrored = model.GetDeterminant() < 0f;
            for (var s = 0; s < gpu.SubMeshCount.Length; s++)
            {
                var count = gpu.SubMeshCount[s];
                if (count == 0)
                {
                    continue;
                }

                var material = r.MaterialForSubMesh(s) ?? fallbackMaterial;
                var item = new DrawItem
                {
                    Mesh = gpu,
                    First = gpu.SubMeshFirst[s],
                    Count = count,
                    Material = material,
                    Mode = ModeOf(material),
                    TextureId = material.MainTexture is { } tex ? textures.Get(tex, frame) : Rlgl.GetTextureIdDefault(),
                    Model = model,
                    Mirrored = mirrored,
                };
                if (material.IsTransparent)
                {
                    // Measured to the transform's origin and left squared, which is enough for
                    // ordering. All transparent submeshes of one renderer get the same distance.
                    item.Distance = Vector3.DistanceSquared(model.Translation, cameraPosition);
                    transparent.Add(item);
                }
                else
                {
                    // Packs the sort order into one number, most significant first: queue from bit
                    // 48, mode from 45, textured flag at 44, then 12 bits of texture id, 16 of
                    // material id and 16 of mesh id. Clamping the queue to 15 bits keeps the sign
                    // bit clear, and the mode must stay below 8 or it would spill into the queue.
                    // Ids are cut off, so textures 1 and 4097 look alike here; that only weakens
                    // the grouping, since DrawItems compares the full values.
                    item.Key = ((long)Math.Clamp(material.RenderQueue, 0, 0x7FFF) << 48) | ((long)item.Mode << 45) | (material.MainTexture is null ? 0L : 1L << 44) |
                        ((long)(item.TextureId & 0xFFF) << 32) | ((long)(MaterialId(material) & 0xFFFF) << 16) | (long)(gpu.Id & 0xFFFF);
                    opaque.Add(item);
                }
            }
        }

        opaque.Sort(DrawItemComparers.Opaque);
        transparent.Sort(DrawItemComparers.Transparent);
    }

    /// <summary>
    /// Fills the light arrays with the usable point lights nearest the camera. Lights that are
    /// disabled or have no range or intensity take no slot.
    /// </summary>
    private void ChoosePointLights(RenderWorld world, Vector3 cameraPosition)
    {
        pointCount = 0;
        foreach (var light in world.Lights)
        {
            if (light.Type != LightType.Point || !light.IsActiveAndEnabled || light.Range <= 0f || light.Intensity <= 0f)
            {
                continue;
            }

            var p = light.Transform.Position;
            var d = Vector3.DistanceSquared(p, cameraPosition);
            var slot = pointCount;
            if (pointCount == ShaderSources.MaxPointLights)
            {
                // Keep the nearest few: replace the farthest when this one is nearer.
                slot = 0;
                // Finds the farthest light kept so far. With squared distances 4, 25 and 9 in a
                // full table, slot 1 is picked: a new light at 16 replaces it, and one at 25 or
                // more is skipped, so a tie keeps the earlier light.
                for (var i = 1; i < pointCount; i++)
                {
                    if (pointDistances[i] > pointDistances[slot])
                    {
                        slot = i;
                    }
                }

                if (pointDistances[slot] <= d)
                {
                    continue;
                }
            }
            else
            {
                pointCount++;
            }

            pointDistances[slot] = d;
            // The fourth component carries the light's range, so position and range travel in one
            // uniform.
            pointPositions[slot] = new Vector4(p, light.Range);
            pointColors[slot] = new Vector4(Rgb(light.Color) * light.Intensity, 1f);
        }
    }

    /// <summary>
    /// Uploads the values shared by all items of a scene. Uniforms belong to a shader program, so
    /// DrawItems calls this after each switch of variant, with that shader already enabled.
    /// </summary>
    private void SetFrameUniforms(LitShader shader, in Matrix4x4 viewProjection, Vector3 cameraPosition, RenderWorld world)
    {
        var s = world.Settings;
        var sun = world.Sun;
        ShaderProgram.Set(shader.ViewProj, viewProjection);
        ShaderProgram.Set(shader.CameraPosition, cameraPosition);
        ShaderProgram.Set(shader.SunDirection, sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction));
        ShaderProgram.Set(shader.SunColor, sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity);
        ShaderProgram.Set(shader.AmbientSky, Rgb(s.AmbientColor));
        ShaderProgram.Set(shader.AmbientGround, Rgb(s.AmbientGroundColor));
        ShaderProgram.Set(shader.FogParams, new Vector3(s.FogStart, s.FogEnd, s.FogDensity));
        ShaderProgram.Set(shader.FogColor, Rgb(s.FogColor));
        ShaderProgram.Set(shader.PointCount, pointCount);
        if (pointCount > 0)
        {
            ShaderProgram.Set(shader.PointPosition, pointPositions.AsSpan(0, pointCount));
            ShaderProgram.Set(shader.PointColor, pointColors.AsSpan(0, pointCount));
        }

        // Strength and matrix may date from an earlier frame when no shadow pass ran; DrawItems
        // then asks for variants without shadows.
        ShaderProgram.Set(shader.ShadowStrength, shadowStrength);
        ShaderProgram.Set(shader.ShadowTexel, 1f / ShadowMapSize);
        ShaderProgram.Set(shader.LightMatrix, shadowMatrix);
        // These are texture units, not texture ids: DrawItems binds the material's texture to unit
        // 0 and the shadow map to unit 1.
        ShaderProgram.Set(shader.Texture, 0);
        ShaderProgram.Set(shader.ShadowMap, 1);
    }

    // The drawing camera's fog switch, for the mesh passes of its scene.
    private bool cameraFog = true;

    // Set while a camera's scene is drawn for an effect that fogs the image itself.
    private bool sceneFogInPass;

    /// <summary>
    /// Turns the fog settings into the number that helps select the shader variant. Zero means no
    /// fog, and any mode other than linear or exponential gives 3.
    /// </summary>
    private static int FogModeOf(RenderSettings s) => !s.Fog ? 0 : s.FogMode switch
    {
        FogMode.Linear => 1,
        FogMode.Exponential => 2,
        _ => 3,
    };

    /// <summary>
    /// Draws a sorted list: the shader variant changes only between groups, material uniforms only when the material
    /// changes, the vertex array only when the mesh changes; each draw sets its model matrix.
    /// </summary>
    private void DrawItems(List<DrawItem> items, in Matrix4x4 viewProjection, Vector3 cameraPosition, RenderWorld world, bool transparentPass)
    {
        if (items.Count == 0)
        {
            return;
        }

        var fog = cameraFog ? FogModeOf(world.Settings) : 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.ActiveTextureSlot(1);
        // Unit 1 gets the default texture when there are no shadows, so it never keeps a stale
        // binding.
        Rlgl.EnableTexture(shadowActive ? shadowDepthTexture : Rlgl.GetTextureIdDefault());
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableDepthTest();
        if (transparentPass)
        {
            // Transparent items still test against the opaque depth but write none, so they do not
            // cut away transparent surfaces drawn after them.
            Rlgl.DisableDepthMask();
            Rlgl.EnableColorBlend();
        }

        LitShader? shader = null;
        var lastVariant = -1;
        Material? lastMaterial = null;
        GpuMesh? lastMesh = null;
        // A value no real texture id is expected to have, so the first item binds its texture.
        var lastTexture = uint.MaxValue;
        var lastDoubleSided = false;
        var lastMirrored = false;
        Rlgl.EnableBackfaceCulling();
        // Walks the list's own storage to avoid copying each item; the list must not grow or
        // shrink during the loop.
        foreach (ref readonly var item in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items))
        {
            var m = item.Material;
            var variant = LitShader.Variant(item.Mode, m.MainTexture is not null, shadowActive && item.Mode is not (LitShader.ModeUnlit or LitShader.ModeVertexLit), pointCount > 0, fog);
            if (variant != lastVariant)
            {
                lastVariant = variant;
                shader = Lit(variant);
                // As lastVariant is already updated, a variant without a shader is requested once
                // per run of items, and the check below skips the rest of the run.
                if (shader is null)
                {
                    continue;
                }

                Rlgl.EnableShader(shader.Id);
                SetFrameUniforms(shader, viewProjection, cameraPosition, world);
                // The new program has not received this material's colour and texture transform,
                // so the next check must see a change. Texture binding and culling are not part of
                // the program and keep their own last values.
                lastMaterial = null;
            }

            if (shader is null)
            {
                continue;
            }

            if (!ReferenceEquals(m, lastMaterial))
            {
                lastMaterial = m;
                ShaderProgram.Set(shader.Color, (Vector4)m.Color);
                ShaderProgram.Set(shader.UvTransform, new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y));
                if (item.TextureId != lastTexture)
                {
                    lastTexture = item.TextureId;
                    Rlgl.EnableTexture(item.TextureId);
                }

                if (m.DoubleSided != lastDoubleSided)
                {
                    lastDoubleSided = m.DoubleSided;
                    if (lastDoubleSided)
                    {
                        Rlgl.DisableBackfaceCulling();
                    }
                    else
                    {
                        Rlgl.EnableBackfaceCulling();
                    }
                }
            }

            if (item.Mirrored != lastMirrored)
            {
                // A mirroring transform turns front faces into back faces.
                lastMirrored = item.Mirrored;
                // In rlgl 0 culls front faces and 1 culls back faces.
                Rlgl.SetCullFace(lastMirrored ? 0 : 1);
            }

            ShaderProgram.Set(shader.Model, item.Model);
            if (!ReferenceEquals(item.Mesh, lastMesh))
            {
                lastMesh = item.Mesh;
                Rlgl.EnableVertexArray(item.Mesh.Vao);
            }

            Rlgl.DrawVertexArray(item.First, item.Count);
            Stats.DrawCalls++;
        }

        // Puts back the state that rlgl's batch and later passes count on: back-face culling,
        // depth writes on, both texture units empty and unit 0 active.
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Loads the camera into rlgl's matrix stack for whatever is drawn through its batch; DrawItems
    /// takes its matrices as uniforms instead. The matrices are transposed because Raylib uses
    /// column vectors. Each call needs a matching End3D, which pops the projection pushed here.
    /// </summary>
    private static void Begin3D(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
    }

    private static void End3D(int targetWidth, int targetHeight)
    {
        // The queued geometry must be flushed while the camera's matrices are still loaded, or it
        // would be drawn with the restored ones.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        // The model-view matrix was overwritten rather than pushed, so it goes back to identity,
        // not to its former value.
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }
}
