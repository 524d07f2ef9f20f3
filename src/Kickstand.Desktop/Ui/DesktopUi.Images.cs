using System.Numerics;
using Kickstand.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Image = Kickstand.Engine.Image;
using RTexture = Raylib_cs.Texture2D;
using Transform = Kickstand.Engine.Transform;

namespace Kickstand.Desktop;

public sealed partial class DesktopUi
{
    private void DrawImage(Image image)
    {
        var color = ToRaylib(image.DrawColor);
        if (color.A == 0)
        {
            return;
        }

        var rect = image.DrawRect;
        var sprite = image.Sprite;
        RTexture? texture = sprite is null ? null : textures!.Get(sprite.Texture);
        var source = sprite is null ? default : new Rectangle(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height);

        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
        {
            FillGeometry.Build(image.FillMethod, image.FillAmount, image.FillOrigin, image.FillClockwise, fillPoints);
            DrawFan(image.Transform.LocalToWorld, rect, fillPoints, texture, source, color);
            return;
        }

        DrawQuad(image.Transform, rect, texture, source, color);
    }

    private void DrawRawImage(RawImage raw)
    {
        var color = ToRaylib(raw.DrawColor);
        if (color.A == 0)
        {
            return;
        }

        var rect = raw.RectTransform.Rect;
        if (raw.RenderTexture is { } target && renderTargets?.Invoke(target) is { } drawn)
        {
            // Render targets come out of the GPU bottom row first, so the source runs upward (a negative height).
            var uvr = raw.UvRect;
            var flipped = new Rectangle(uvr.X * drawn.Width, uvr.Y * drawn.Height + (uvr.Height * drawn.Height), uvr.Width * drawn.Width, -uvr.Height * drawn.Height);
            DrawQuad(raw.Transform, rect, drawn, flipped, color);
            return;
        }

        if (raw.Texture is not { } t)
        {
            DrawQuad(raw.Transform, rect, null, default, color);
            return;
        }

        // UV rects run bottom-up; texture rows run top-down.
        var uv = raw.UvRect;
        var source = new Rectangle(uv.X * t.Width, (1f - uv.YMax) * t.Height, uv.Width * t.Width, uv.Height * t.Height);
        DrawQuad(raw.Transform, rect, textures!.Get(t), source, color);
    }

    /// <summary>A rectangle in the object's own space, drawn with the object's position, rotation and scale.</summary>
    private void DrawQuad(Transform transform, Rect local, RTexture? texture, Rectangle source, RColor color)
    {
        var pivot = ToScreen(new Vector2(transform.Position.X, transform.Position.Y));
        var lossy = transform.LossyScale;
        var sx = scale * lossy.X;
        var sy = scale * lossy.Y;
        var dest = new Rectangle(pivot.X, pivot.Y, local.Width * sx, local.Height * sy);
        var origin = new Vector2(-local.X * sx, local.YMax * sy);
        var rotation = -ZAngle(transform);
        if (texture is { } t)
        {
            Raylib.DrawTexturePro(t, source, dest, origin, rotation, color);
        }
        else
        {
            Raylib.DrawRectanglePro(dest, origin, rotation, color);
        }
    }

    /// <summary>A fill outline in unit coordinates of <paramref name="local"/>, as a triangle fan around its first point.</summary>
    private void DrawFan(Matrix4x4 toWorld, Rect local, List<Vector2> unit, RTexture? texture, Rectangle source, RColor color)
    {
        if (unit.Count < 3)
        {
            return;
        }

        var width = texture?.Width ?? 1;
        var height = texture?.Height ?? 1;
        var textured = texture is not null;
        // Textured triangles go through the batch as quads with a repeated corner, as raylib's own fans do: starting a
        // triangle batch resets its draw to the default texture, so a textured fill would come out solid.
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var (p0, uv0) = Corner(toWorld, local, unit[0], source, width, height, textured);
        for (var i = 1; i + 1 < unit.Count; i++)
        {
            var (p1, uv1) = Corner(toWorld, local, unit[i], source, width, height, textured);
            var (p2, uv2) = Corner(toWorld, local, unit[i + 1], source, width, height, textured);

            // Raylib culls triangles that are clockwise on the screen, and the y flip reverses every winding.
            var cross = ((p1.X - p0.X) * (p2.Y - p0.Y)) - ((p1.Y - p0.Y) * (p2.X - p0.X));
            if (cross > 0f)
            {
                (p1, uv1, p2, uv2) = (p2, uv2, p1, uv1);
            }

            Emit(p0, uv0);
            Emit(p1, uv1);
            Emit(p2, uv2);
            Emit(p2, uv2);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Emit(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    private (Vector2 Screen, Vector2 Uv) Corner(Matrix4x4 toWorld, Rect local, Vector2 unit, Rectangle source, int width, int height, bool textured)
    {
        // Sprite rects are in pixels from the top left; unit coordinates run bottom-up.
        var uv = textured
            ? new Vector2((source.X + (unit.X * source.Width)) / width, (source.Y + ((1f - unit.Y) * source.Height)) / height)
            : new Vector2(0.5f, 0.5f);
        var p = Vector3.Transform(new Vector3(local.X + (unit.X * local.Width), local.Y + (unit.Y * local.Height), 0f), toWorld);
        return (ToScreen(new Vector2(p.X, p.Y)), uv);
    }
}
