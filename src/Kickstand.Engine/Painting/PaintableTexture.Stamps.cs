using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class PaintableTexture
{
    /// <summary>
    /// A hit on this piece in texture space: texel position, the texels per metre there along the texture's x and y (the
    /// hit triangle's own scale, which differs per axis where the layout stretches) and the island it lies in.
    /// </summary>
    public readonly record struct TexturePoint(Vector2 Texel, Vector2 TexelsPerMetre, int Island);

    /// <summary>
    /// Where a world point on the piece lies in the texture of side <paramref name="side"/>. The hit's triangle is used when
    /// it is one of this mesh's and the point lies on it; otherwise the nearest triangle of the mesh.
    /// </summary>
    public bool Locate(in RaycastHit hit, int side, out TexturePoint point)
    {
        point = default;
        var mesh = Renderer?.Mesh;
        if (mesh is null)
        {
            return false;
        }

        var layout = World.Layout(mesh);
        return layout.CanPaint && Locate(layout, mesh.Vertices, hit.Point, hit.TriangleIndex, side, out point);
    }

    private bool Locate(UvLayout layout, Vector3[] vertices, Vector3 worldPoint, int hint, int side, out TexturePoint point)
    {
        point = default;
        var m = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(m, out var toLocal))
        {
            return false;
        }

        var p = Vector3.Transform(worldPoint, toLocal);
        var t = layout.Triangles;
        var triangle = -1;
        if ((uint)hint < (uint)(t.Length / 3))
        {
            var h = hint * 3;
            var q = PhysicsMath.ClosestOnTriangle(p, vertices[t[h]], vertices[t[h + 1]], vertices[t[h + 2]]);
            if (Vector3.DistanceSquared(p, q) < 1e-6f)
            {
                triangle = hint;
            }
        }

        if (triangle < 0)
        {
            var best = float.PositiveInfinity;
            for (var i = 0; i + 2 < t.Length; i += 3)
            {
                var q = PhysicsMath.ClosestOnTriangle(p, vertices[t[i]], vertices[t[i + 1]], vertices[t[i + 2]]);
                var d = Vector3.DistanceSquared(p, q);
                if (d < best)
                {
                    best = d;
                    triangle = i / 3;
                }
            }
        }

        if (triangle < 0)
        {
            return false;
        }

        var k = triangle * 3;
        var a = vertices[t[k]];
        var b = vertices[t[k + 1]];
        var c = vertices[t[k + 2]];
        var w = TriangleMath.Barycentric(p, a, b, c);
        var uv = layout.Uv;
        var ua = UvLayout.TexelSpace(uv[t[k]], side);
        var ub = UvLayout.TexelSpace(uv[t[k + 1]], side);
        var uc = UvLayout.TexelSpace(uv[t[k + 2]], side);
        // World movement per texel step along x and y: the triangle's edges solved against its texel edges.
        var wa = Vector3.Transform(a, m);
        var e1 = Vector3.Transform(b, m) - wa;
        var e2 = Vector3.Transform(c, m) - wa;
        var t1 = ub - ua;
        var t2 = uc - ua;
        var det = (t1.X * t2.Y) - (t2.X * t1.Y);
        if (!(MathF.Abs(det) > 1e-9f))
        {
            return false;
        }

        var perX = ((e1 * t2.Y) - (e2 * t1.Y)) / det;
        var perY = ((e2 * t1.X) - (e1 * t2.X)) / det;
        var density = new Vector2(1f / perX.Length(), 1f / perY.Length());
        if (!float.IsFinite(density.X) || !float.IsFinite(density.Y))
        {
            return false;
        }

        point = new TexturePoint((ua * w.X) + (ub * w.Y) + (uc * w.Z), density, layout.TriangleIsland[triangle]);
        return true;
    }

    /// <summary>A round stamp of <paramref name="radius"/> metres at the hit, blended by <paramref name="opacity"/>.</summary>
    public bool PaintSphere(in RaycastHit hit, Color color, float opacity, float radius)
    {
        if (!(opacity > 0f) || !(radius > 0f) || Writable(out var layout) is not { } texture || !Locate(hit, texture.Width, out var at))
        {
            return false;
        }

        var side = texture.Width;
        var map = layout.Map(side);
        var island = (ushort)(at.Island + 1);
        // A circle on the surface is an ellipse in texture space where the layout stretches.
        var rx = MathF.Max(0.5f, radius * at.TexelsPerMetre.X);
        var ry = MathF.Max(0.5f, radius * at.TexelsPerMetre.Y);
        var edge = MathF.Min(rx, ry);
        var x0 = Math.Max(0, (int)MathF.Floor(at.Texel.X - rx - 0.5f));
        var x1 = Math.Min(side - 1, (int)MathF.Ceiling(at.Texel.X + rx + 0.5f));
        var y0 = Math.Max(0, (int)MathF.Floor(at.Texel.Y - ry - 0.5f));
        var y1 = Math.Min(side - 1, (int)MathF.Ceiling(at.Texel.Y + ry + 0.5f));
        var alpha = Math.Clamp(opacity, 0f, 1f) * Math.Clamp(color.A, 0f, 1f);
        var pixels = texture.Pixels;
        var painted = false;
        for (var y = y0; y <= y1; y++)
        {
            var dy = (y + 0.5f - at.Texel.Y) / ry;
            for (var x = x0; x <= x1; x++)
            {
                var index = (y * side) + x;
                if (map[index] != island)
                {
                    continue;
                }

                var dx = (x + 0.5f - at.Texel.X) / rx;
                var coverage = Math.Clamp(((1f - MathF.Sqrt((dx * dx) + (dy * dy))) * edge) + 0.5f, 0f, 1f);
                if (coverage > 0f)
                {
                    pixels[index] = Blend(pixels[index], color, alpha * coverage);
                    painted = true;
                }
            }
        }

        return Changed(painted);
    }

    /// <summary>
    /// A picture stamped at the hit: a square of half side <paramref name="radius"/> metres on the surface, stretched by the scale's x and
    /// y (a negative value mirrors along that axis; z is unused on a surface) and turned counter-clockwise by
    /// <paramref name="angle"/> degrees in texture space. The picture's top row faces +v (up on the primitives' faces).
    /// </summary>
    public bool PaintDecal(in RaycastHit hit, Texture2D decal, float radius, float angle, Vector3 scale, float opacity = 1f)
    {
        ArgumentNullException.ThrowIfNull(decal);
        if (!(opacity > 0f) || !(radius > 0f) || scale.X == 0f || scale.Y == 0f || !float.IsFinite(angle)
            || Writable(out var layout) is not { } texture || !Locate(hit, texture.Width, out var at))
        {
            return false;
        }

        var side = texture.Width;
        var map = layout.Map(side);
        var island = (ushort)(at.Island + 1);
        // The turn happens in metres on the surface, so a stretched layout does not skew the picture.
        var hx = radius * MathF.Abs(scale.X);
        var hy = radius * MathF.Abs(scale.Y);
        var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
        var ex = ((MathF.Abs(cos) * hx) + (MathF.Abs(sin) * hy)) * at.TexelsPerMetre.X;
        var ey = ((MathF.Abs(sin) * hx) + (MathF.Abs(cos) * hy)) * at.TexelsPerMetre.Y;
        var x0 = Math.Max(0, (int)MathF.Floor(at.Texel.X - ex));
        var x1 = Math.Min(side - 1, (int)MathF.Ceiling(at.Texel.X + ex));
        var y0 = Math.Max(0, (int)MathF.Floor(at.Texel.Y - ey));
        var y1 = Math.Min(side - 1, (int)MathF.Ceiling(at.Texel.Y + ey));
        var mirrorX = scale.X < 0f ? -1f : 1f;
        var mirrorY = scale.Y < 0f ? -1f : 1f;
        var alpha = Math.Clamp(opacity, 0f, 1f);
        var pixels = texture.Pixels;
        var picture = decal.Pixels;
        var painted = false;
        for (var y = y0; y <= y1; y++)
        {
            // Texture space with v up, relative to the stamp's centre.
            var py = (at.Texel.Y - (y + 0.5f)) / at.TexelsPerMetre.Y;
            for (var x = x0; x <= x1; x++)
            {
                var index = (y * side) + x;
                if (map[index] != island)
                {
                    continue;
                }

                var px = (x + 0.5f - at.Texel.X) / at.TexelsPerMetre.X;
                var s = ((cos * px) + (sin * py)) / hx * mirrorX;
                var t = ((cos * py) - (sin * px)) / hy * mirrorY;
                if (s < -1f || s > 1f || t < -1f || t > 1f)
                {
                    continue;
                }

                var column = Math.Min(decal.Width - 1, (int)((s + 1f) * 0.5f * decal.Width));
                var row = Math.Min(decal.Height - 1, (int)((1f - t) * 0.5f * decal.Height));
                var source = picture[(row * decal.Width) + column];
                if (source.A == 0)
                {
                    continue;
                }

                pixels[index] = Blend(pixels[index], source, alpha * source.A / 255f);
                painted = true;
            }
        }

        return Changed(painted);
    }

    /// <summary>
    /// Covers the whole surface: with a colour alone, or with a texture tiled every <paramref name="tileSize"/> metres and
    /// tinted by the colour, blended by the result's alpha.
    /// </summary>
    public bool Fill(Color color, Texture2D? pattern = null, float tileSize = 0.25f)
    {
        if (Writable(out var layout) is not { } texture)
        {
            return false;
        }

        var pixels = texture.Pixels;
        if (pattern is null)
        {
            var a = Math.Clamp(color.A, 0f, 1f);
            if (a >= 1f)
            {
                Array.Fill(pixels, color.ToColor32());
            }
            else
            {
                for (var i = 0; i < pixels.Length; i++)
                {
                    pixels[i] = Blend(pixels[i], color, a);
                }
            }

            return Changed(true);
        }

        var side = texture.Width;
        var tile = MathF.Max(1f, tileSize * MeanTexelsPerMetre(layout, side));
        var source = pattern.Pixels;
        for (var y = 0; y < side; y++)
        {
            var row = Math.Min(pattern.Height - 1, (int)(Frac((y + 0.5f) / tile) * pattern.Height));
            for (var x = 0; x < side; x++)
            {
                var column = Math.Min(pattern.Width - 1, (int)(Frac((x + 0.5f) / tile) * pattern.Width));
                var tinted = color * source[(row * pattern.Width) + column];
                var index = (y * side) + x;
                pixels[index] = Blend(pixels[index], tinted, Math.Clamp(tinted.A, 0f, 1f));
            }
        }

        return Changed(true);
    }

    private float MeanTexelsPerMetre(UvLayout layout, int side)
    {
        var v = Renderer?.Mesh?.Vertices;
        if (v is null)
        {
            return TexelsPerMetre;
        }

        var m = Transform.LocalToWorld;
        var t = layout.Triangles;
        var area = 0f;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            area += TriangleMath.Area(Vector3.Transform(v[t[i]], m), Vector3.Transform(v[t[i + 1]], m), Vector3.Transform(v[t[i + 2]], m));
        }

        var density = MathF.Sqrt(layout.UvArea * side * side / area);
        return float.IsFinite(density) ? density : TexelsPerMetre;
    }

    private bool Changed(bool painted)
    {
        if (painted)
        {
            changedThisFrame = true;
            HasUnsavedChanges = true;
        }

        return painted;
    }

    private static Color32 Blend(Color32 under, Color over, float alpha)
    {
        var keep = 1f - alpha;
        return new Color32(
            ToByte((under.R * keep) + (Math.Clamp(over.R, 0f, 1f) * 255f * alpha)),
            ToByte((under.G * keep) + (Math.Clamp(over.G, 0f, 1f) * 255f * alpha)),
            ToByte((under.B * keep) + (Math.Clamp(over.B, 0f, 1f) * 255f * alpha)),
            ToByte((under.A * keep) + (255f * alpha)));
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value + 0.5f), 0, 255);
}
