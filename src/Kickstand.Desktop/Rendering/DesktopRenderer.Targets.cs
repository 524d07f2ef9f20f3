/*
 * Keeps a GPU render target for the engine's render textures and moves images between them: pixel
 * readback, blits and a camera's chain of image effects. Target creates or rebuilds the GPU side
 * on demand and stamps it with the current frame, so that EvictTargets can free the idle ones.
 * DrawThroughEffects draws the scene into one of two scratch images and hands cameraOutput to the
 * last effect as its destination. Blit recognises that object by reference and draws into the
 * camera's real target between BeginOutput and EndOutput. The output field describes that target
 * and is filled only while the chain runs.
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
    /// Keyed by object identity, so an entry belongs to one render texture instance whatever its
    /// equality says.
    /// </summary>
    private readonly Dictionary<RenderTexture, TargetEntry> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> dropTargets = new();
    private readonly List<ImageEffect> effects = new();
    private readonly RenderTexture?[] effectImages = new RenderTexture?[2];

    // Stands for the drawing camera's own target as the last effect's destination.
    private readonly RenderTexture cameraOutput = new(1, 1) { Name = "camera output" };
    private Output output;

    /// <summary>
    /// Copies a region, counted from the top-left, into the target. The region is first clipped to
    /// the image, and the first pixel that survives lands on (destX, destY).
    /// </summary>
    public unsafe void ReadPixels(RenderTexture source, Engine.Rect region, Engine.Texture2D target, int destX, int destY)
    {
        if (Target(source) is not { } rt)
        {
            return;
        }

        // Queued quads may still be waiting to be drawn into this texture; flushing puts them
        // there before the read.
        Rlgl.DrawRenderBatchActive();
        var width = rt.Texture.Width;
        var height = rt.Texture.Height;
        var data = (Color32*)Rlgl.ReadTexturePixels(rt.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
        if (data is null)
        {
            runtime.Log.Write(LogLevel.Error, $"reading {source} failed");
            return;
        }

        try
        {
            var x0 = Math.Max(0, (int)region.X);
            var y0 = Math.Max(0, (int)region.Y);
            var x1 = Math.Min(width, (int)region.XMax);
            var y1 = Math.Min(height, (int)region.YMax);
            for (var y = y0; y < y1; y++)
            {
                // GL rows run bottom-up; textures here keep row 0 at the top.
                var row = data + ((height - 1 - y) * width);
                for (var x = x0; x < x1; x++)
                {
                    target.SetPixel(destX + x - x0, destY + y - y0, row[x]);
                }
            }
        }
        finally
        {
            // The pixels are in native memory the garbage collector does not track, so they are
            // freed here even if SetPixel throws.
            Raylib.MemFree(data);
        }
    }

    /// <summary>
    /// Copies one texture over the whole of another, scaling to fit. Only the material's colour
    /// matters, as a tint; a null material means white. Does nothing when either side has no GPU
    /// target.
    /// </summary>
    public void Blit(RenderTexture source, RenderTexture destination, Material? material)
    {
        if (ReferenceEquals(destination, cameraOutput))
        {
            BlitToOutput(source, material);
            return;
        }

        if (Target(source) is not { } from || Target(destination) is not { } to)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(to);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.DisableDepthTest();
        // Without blending, the source's alpha is written as it is instead of being mixed with the
        // cleared background.
        Rlgl.DisableColorBlend();
        // The negative height flips the source, because render textures are stored bottom row
        // first.
        var src = new Rectangle(0, 0, from.Texture.Width, -from.Texture.Height);
        var dst = new Rectangle(0, 0, to.Texture.Width, to.Texture.Height);
        Raylib.DrawTexturePro(from.Texture, src, dst, Vector2.Zero, 0f, ToRaylib(material?.Color ?? Engine.Color.White));
        // The quad is only queued until this flush, so it must come before blending is switched
        // back on and the target is unbound.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }

    private void BlitToOutput(RenderTexture source, Material? material)
    {
        if (Target(source) is not { } from)
        {
            return;
        }

        BeginOutput();
        // BeginOutput set the camera's own viewport, but the rectangle below is in pixels of the
        // whole target, so the viewport is widened to match.
        Rlgl.Viewport(0, 0, output.Width, output.Height);
        Rlgl.DisableDepthTest();
        var r = output.Rect;
        var src = new Rectangle(0, 0, from.Texture.Width, -from.Texture.Height);
        // The camera's rectangle is measured from the bottom and Raylib draws from the top. In a
        // target 600 high, a rectangle with Y 100 and height 200 has YMax 300, so its top edge is
        // at 300.
        var dst = new Rectangle(r.X, output.Height - r.YMax, Math.Max(1, (int)r.Width), Math.Max(1, (int)r.Height));
        Raylib.DrawTexturePro(from.Texture, src, dst, Vector2.Zero, 0f, ToRaylib(material?.Color ?? Engine.Color.White));
        EndOutput();
    }

    public void Render(Camera camera)
    {
        if (!ready)
        {
            return;
        }

        if (camera.TargetTexture is null)
        {
            runtime.Log.Write(LogLevel.Warning, $"{camera.Name}: Render() needs a target texture; the window is drawn every frame anyway");
            return;
        }

        DrawCamera(camera);
    }

    /// <summary>
    /// Scene into an image, each effect from one image into the other; the last effect draws straight into the
    /// camera's target (its texture or the window) through <see cref="cameraOutput"/>.
    /// </summary>
    private void DrawThroughEffects(Camera camera, Engine.Rect rect, RenderTexture2D? target, int targetWidth, int targetHeight)
    {
        var width = Math.Max(1, (int)rect.Width);
        var height = Math.Max(1, (int)rect.Height);
        var source = EffectImage(0, width, height);
        var destination = EffectImage(1, width, height);
        var scene = Target(source)!.Value;
        sceneFogInPass = EffectsDrawFog();
        Raylib.BeginTextureMode(scene);
        DrawScene(camera, 0, 0, width, height, width, height);
        Raylib.EndTextureMode();
        sceneFogInPass = false;

        // Every pass of the chain sees the scene's depth, whichever image it reads.
        passCamera = camera;
        passDepth = scene.Depth.Id;
        output = new Output(target, rect, targetWidth, targetHeight);
        // Gives effects that look at their destination's size the camera's real one; no GPU
        // texture is ever made for this object.
        cameraOutput.Resize(width, height);
        try
        {
            for (var i = 0; i < effects.Count; i++)
            {
                var last = i == effects.Count - 1;
                // With three effects the path is image 0 to 1, 1 to 0, then 0 to the camera's
                // target. A single effect goes straight from image 0 to the target.
                runtime.Render.RunImageEffect(effects[i], source, last ? cameraOutput : destination);
                (source, destination) = (destination, source);
            }
        }
        finally
        {
            // Reset even when an effect throws, so later draws do not pick up this camera, its
            // depth texture or its target.
            passCamera = null;
            passDepth = 0;
            output = default;
            if (target is not null)
            {
                BindView();
            }
        }
    }

    /// <summary>Binds the camera's target for the last effect and sets the camera's viewport on it.</summary>
    private void BeginOutput()
    {
        // Flushes what was queued for the framebuffer bound until now, before the binding changes.
        Rlgl.DrawRenderBatchActive();
        if (output.Target is { } rt)
        {
            Raylib.BeginTextureMode(rt);
        }
        else
        {
            BindView();
        }

        Rlgl.Viewport((int)output.Rect.X, (int)output.Rect.Y, Math.Max(1, (int)output.Rect.Width), Math.Max(1, (int)output.Rect.Height));
    }

    /// <summary>
    /// Closes what BeginOutput opened: flushes while the target is still bound, restores the full
    /// viewport and goes back to the view.
    /// </summary>
    private void EndOutput()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, output.Width, output.Height);
        if (output.Target is not null)
        {
            Raylib.EndTextureMode();
        }

        BindView();
    }

    /// <summary>
    /// Returns one of the two scratch images, created on first use and resized afterwards, so all
    /// cameras with effects share them.
    /// </summary>
    private RenderTexture EffectImage(int slot, int width, int height)
    {
        var image = effectImages[slot];
        if (image is null)
        {
            image = new RenderTexture(width, height) { Name = $"image effect {slot}" };
            effectImages[slot] = image;
        }
        else
        {
            image.Resize(width, height);
        }

        return image;
    }

    /// <summary>The GPU side of a render texture, made again when its size changed; null once released.</summary>
    private RenderTexture2D? Target(RenderTexture texture)
    {
        if (ReferenceEquals(texture, cameraOutput))
        {
            return null;
        }

        if (targets.TryGetValue(texture, out var entry))
        {
            entry.LastUsedFrame = frame;
            if (entry.Version == texture.Version)
            {
                return entry.Target;
            }

            // The outdated target is freed before the Released check, so a released texture whose
            // version moved on gives up its GPU memory here.
            Raylib.UnloadRenderTexture(entry.Target);
            targets.Remove(texture);
        }

        if (texture.Released)
        {
            return null;
        }

        // The scene is drawn into effect image 0, and its depth id is handed to the effect passes,
        // so this image alone takes the loader with depth.
        var rt = ReferenceEquals(texture, effectImages[0]) ? LoadTargetWithDepth(texture.Width, texture.Height) : Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        targets[texture] = new TargetEntry { Target = rt, Version = texture.Version, LastUsedFrame = frame };
        return rt;
    }

    /// <summary>
    /// Draw3D calls this every 120 frames. A target last used in frame 120 survives the check at
    /// 720, where the gap is exactly 600, and is freed at 840. Using it later makes a new target
    /// without the earlier pixels.
    /// </summary>
    private void EvictTargets()
    {
        foreach (var (texture, entry) in targets)
        {
            if (frame - entry.LastUsedFrame > 600)
            {
                dropTargets.Add(texture);
            }
        }

        // Removal is a second loop so that the dictionary is not changed while it is being
        // enumerated.
        foreach (var texture in dropTargets)
        {
            Raylib.UnloadRenderTexture(targets[texture].Target);
            targets.Remove(texture);
        }

        dropTargets.Clear();
    }

    private void ReleaseTargets()
    {
        foreach (var entry in targets.Values)
        {
            Raylib.UnloadRenderTexture(entry.Target);
        }

        targets.Clear();
    }

    /// <summary>
    /// A null Target means the view itself. Rect is the camera's part of it, measured from the
    /// bottom; Width and Height are the whole target's size.
    /// </summary>
    private readonly record struct Output(RenderTexture2D? Target, Engine.Rect Rect, int Width, int Height);

    private sealed class TargetEntry
    {
        public RenderTexture2D Target;
        /// <summary>
        /// The texture's version when this target was made; a difference makes Target rebuild it.
        /// </summary>
        public int Version;
        public long LastUsedFrame;
    }
}
