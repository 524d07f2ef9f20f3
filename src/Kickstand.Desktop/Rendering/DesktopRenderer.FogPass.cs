/*
 * Draws the distance-fog pass of a camera's image effects and keeps the GL objects it needs.
 * FullScreenPass reads the scene image, the depth in passDepth and a sky cubemap, and writes the
 * faded picture to the destination; when any of them is missing it falls back to Blit. passCamera
 * and passDepth must therefore be set before the chain runs. FogProgram compiles the shader on
 * first use, and EffectsDrawFog asks it whether the pass can work at all. CubeTexture uploads
 * cubemaps when their faces change, and ReleaseFogPass frees both caches.
 */
using System.Numerics;
using Kickstand.Engine;
using Raylib_cs;
using Material = Kickstand.Engine.Material;
using Texture2D = Kickstand.Engine.Texture2D;

namespace Kickstand.Desktop;

/// <summary>
/// Full-screen passes of image effects. A camera with effects draws its scene into an image with a depth texture; the
/// distance-fog shader reads that depth for every pass of the camera's chain and fades the pixels into the sky
/// cubemap. While such a pass is on, the scene's own shader fog is left out for that camera.
/// </summary>
public sealed partial class DesktopRenderer
{
    private const uint CubeMapSeamless = 0x884F;

    /// <summary>
    /// Keyed by object identity, so two cubemaps with equal contents still get a texture each.
    /// </summary>
    private readonly Dictionary<Cubemap, CubeEntry> cubemaps = new(ReferenceEqualityComparer.Instance);
    private FogShader? fog;
    /// <summary>
    /// Remembers a failed compile so that it is not tried and logged again on each pass;
    /// ReleaseFogPass clears it.
    /// </summary>
    private bool fogFailed;
    private Camera? passCamera;
    private uint passDepth;

    public void FullScreenPass(RenderTexture source, RenderTexture destination, FullScreenPassInfo pass)
    {
        var material = pass.Material;
        // The conditions are tested left to right, so the shader is compiled only for a fog
        // material with a camera and depth, and the cubemap is uploaded only once everything else
        // is in place.
        if (material.Shading != Graphics.FadeToSkyboxShader || passCamera is not { } camera || passDepth == 0 ||
            FogProgram() is not { } shader || material.GetTexture("_SkyCubemap") is not Cubemap cube ||
            Target(source) is not { } from || CubeTexture(cube) is not (> 0 and var cubeId))
        {
            Blit(source, destination, material);
            return;
        }

        // The camera's final output is opened and closed by BeginOutput and EndOutput, other
        // destinations by Raylib's texture mode. The same flag picks the matching end call below.
        var toOutput = ReferenceEquals(destination, cameraOutput);
        if (toOutput)
        {
            BeginOutput();
        }
        else if (Target(destination) is { } to)
        {
            // Vertices still in the batch belong to the previous target and must be drawn before
            // the switch.
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginTextureMode(to);
            Rlgl.Viewport(0, 0, to.Texture.Width, to.Texture.Height);
        }
        else
        {
            // No target has been begun and no draw state changed yet, so there is nothing to undo.
            return;
        }

        // The pass replaces each pixel it covers, so depth must not reject any, and blending must
        // not mix in what the destination held before.
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(shader.Id);
        // Slots 0, 1 and 2 hold image, depth and sky, and the sampler uniforms below must name the
        // same numbers.
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(from.Texture.Id);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(passDepth);
        Rlgl.ActiveTextureSlot(2);
        Rlgl.EnableTextureCubemap(cubeId);
        ShaderProgram.Set(shader.MainTex, 0);
        ShaderProgram.Set(shader.DepthTex, 1);
        ShaderProgram.Set(shader.SkyCube, 2);
        ShaderProgram.Set(shader.Rays, (ReadOnlySpan<Vector3>)pass.CornerRays);
        // Keeps the clip range above zero for the shader: near 0.3 and far 0.3 give a far of
        // 0.301. The third component tells it whether the camera is orthographic.
        var far = Math.Max(camera.FarClip, camera.NearClip + 0.001f);
        ShaderProgram.Set(shader.ClipPlanes, new Vector3(camera.NearClip, far, camera.Orthographic ? 1f : 0f));
        // FOG_EXP wins if both keywords are on; with neither, the mode is 0.
        ShaderProgram.Set(shader.FogMode, material.IsKeywordEnabled("FOG_EXP") ? 1 : material.IsKeywordEnabled("FOG_EXP2") ? 2 : 0);
        ShaderProgram.Set(shader.Radial, material.IsKeywordEnabled("RADIAL_DIST") ? 1 : 0);
        ShaderProgram.Set(shader.FogParams, new Vector4(material.GetFloat("_DistanceOffset"), material.GetFloat("_LinearGrad"), material.GetFloat("_LinearOffs"), material.GetFloat("_Density")));

        // A tint of 0.5 grey leaves the cubemap as it is.
        var tint = material.GetColor("_SkyTint");
        // The factor 2 makes 0.5 neutral: at exposure 1, 0.5 × 2 × 1 = 1, and exposure 2 doubles
        // the brightness.
        ShaderProgram.Set(shader.SkyTint, new Vector3(tint.R, tint.G, tint.B) * (2f * material.GetFloat("_SkyExposure")));
        // Degrees become a cosine and sine worked out once per pass: a rotation of 90 gives about
        // (0, 1).
        var turn = material.GetFloat("_SkyRotation") * (MathF.PI / 180f);
        ShaderProgram.Set(shader.SkyTurn, new Vector2(MathF.Cos(turn), MathF.Sin(turn)));
        Rlgl.EnableVertexArray(skyVao);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        // Slots are emptied from 2 down to 0 so that slot 0 is the active one again for the
        // drawing that follows.
        Rlgl.ActiveTextureSlot(2);
        Rlgl.DisableTextureCubemap();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        if (toOutput)
        {
            EndOutput();
        }
        else
        {
            Raylib.EndTextureMode();
        }

        // Counted only for a fog pass that was really drawn; the fallback and the missing-target
        // exit return earlier.
        Stats.DrawCalls++;
        Stats.FogPasses++;
    }

    /// <summary>Whether one of the camera's effects fogs the image itself and this host can draw that pass.</summary>
    private bool EffectsDrawFog()
    {
        foreach (var e in effects)
        {
            if (e.DrawsFog)
            {
                // The first effect that draws fog settles it. If the shader cannot be compiled the
                // answer is false, so the scene keeps its own fog and does not lose both.
                return FogProgram() is not null;
            }
        }

        return false;
    }

    private FogShader? FogProgram()
    {
        if (fog is not null || fogFailed)
        {
            return fog;
        }

        var shader = new FogShader();
        if (!shader.Valid)
        {
            fogFailed = true;
            runtime.Log.Write(LogLevel.Error, "the fog pass shader failed to compile; fog effects copy the image and the scene keeps its shader fog");
            return null;
        }

        // Lets filtering cross from one cube face to the next, so no seams show in the sky. It is
        // a context-wide switch, set once with the first good compile.
        Gl.Enable(CubeMapSeamless);
        fog = shader;
        return fog;
    }

    /// <summary>A render target whose depth is a texture, for the scene image of a camera with effects.</summary>
    private static RenderTexture2D LoadTargetWithDepth(int width, int height)
    {
        var rt = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        unsafe
        {
            rt.Texture = new Raylib_cs.Texture2D
            {
                Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }

        // The false asks for a texture and not a renderbuffer, because a later pass has to sample
        // this depth.
        rt.Depth = new Raylib_cs.Texture2D { Id = Rlgl.LoadTextureDepth(width, height, false), Width = width, Height = height, Mipmaps = 1, Format = (PixelFormat)19 };
        Rlgl.FramebufferAttach(rt.Id, rt.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(rt.Id, rt.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(rt.Id))
        {
            // An incomplete framebuffer falls back to Raylib's ordinary target. Unloading the
            // framebuffer also deletes its depth attachment, so only the colour texture is freed
            // by hand.
            Rlgl.UnloadFramebuffer(rt.Id);
            Rlgl.UnloadTexture(rt.Texture.Id);
            return Raylib.LoadRenderTexture(width, height);
        }

        return rt;
    }

    /// <summary>The GL cube texture of a cubemap, uploaded again when a face changed; 0 when its faces are not six equal squares.</summary>
    private unsafe uint CubeTexture(Cubemap cube)
    {
        if (!cubemaps.TryGetValue(cube, out var entry))
        {
            entry = new CubeEntry();
            cubemaps.Add(cube, entry);
        }

        var faces = cube.Faces;
        var current = true;
        // One changed face is enough to upload all six again.
        for (var i = 0; i < 6; i++)
        {
            current &= entry.Versions[i] == faces[i].Version;
        }

        if (current)
        {
            return entry.Id;
        }

        // Id goes back to 0 at once, so if the new faces are rejected below, no deleted texture is
        // returned or freed twice.
        if (entry.Id != 0)
        {
            Rlgl.UnloadTexture(entry.Id);
            entry.Id = 0;
        }

        var size = cube.Size;
        for (var i = 0; i < 6; i++)
        {
            entry.Versions[i] = faces[i].Version;
            if (faces[i].Width != size || faces[i].Height != size)
            {
                runtime.Log.Write(LogLevel.Warning, $"cubemap faces must be equal squares (face {i} is {faces[i].Width}x{faces[i].Height}, face 0 {size}x{size}); the fog pass copies the image");
                return 0;
            }
        }

        // The upload expects the six faces one after another: with size 4 a face has 16 pixels,
        // the array 96, and face 2 starts at 32.
        var data = new Color32[size * size * 6];
        for (var i = 0; i < 6; i++)
        {
            faces[i].Pixels.CopyTo(data, i * size * size);
        }

        // Pinned so the garbage collector cannot move the array while its pixels are read through
        // the pointer.
        fixed (Color32* p = data)
        {
            entry.Id = Rlgl.LoadTextureCubemap(p, size, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        Rlgl.CubemapParameters(entry.Id, 0x2800, 0x2601);
        Rlgl.CubemapParameters(entry.Id, 0x2801, 0x2601);
        return entry.Id;
    }

    /// <summary>
    /// Needs the GL context still alive. Everything returns to its initial state, so later use
    /// compiles and uploads afresh.
    /// </summary>
    private void ReleaseFogPass()
    {
        foreach (var entry in cubemaps.Values)
        {
            if (entry.Id != 0)
            {
                Rlgl.UnloadTexture(entry.Id);
            }
        }

        cubemaps.Clear();
        fog?.Unload();
        fog = null;
        fogFailed = false;
    }

    private sealed class CubeEntry
    {
        /// <summary>
        /// -1 marks a face that has not been uploaded yet.
        /// </summary>
        public readonly int[] Versions = [-1, -1, -1, -1, -1, -1];
        public uint Id;
    }
}
