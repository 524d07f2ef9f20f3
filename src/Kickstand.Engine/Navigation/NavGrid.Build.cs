/*
 * Turns the scene's colliders into a height, a walkable flag and a clearance for the cells of a
 * grid. Build filters the colliders and hands each to Rasterise, which breaks boxes and meshes
 * into triangles and stamps other shapes as blocked rectangles. Both routes write the same height
 * and walkable arrays under one rule, the highest surface wins, so a cell holds a single level and
 * a bridge hides the ground beneath it. ComputeClearance must run after the last collider, since
 * its verdict on a cell depends on the neighbours' final heights.
 */
using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class NavGrid
{
    /// <summary>
    /// Clearance counts in tenths of a cell side, so it stays in whole numbers: a diagonal step is
    /// 10 × √2 ≈ 14.
    /// </summary>
    private const ushort Straight = 10;
    private const ushort Diagonal = 14;

    /// <summary>Builds the grid from the static, solid colliders of the current runtime's scene.</summary>
    public static NavGrid Build(NavBuildSettings settings)
    {
        var grid = new NavGrid(settings);
        // Cosine of the steepest slope, to compare with the upward part of a unit normal: 35
        // degrees gives about 0.819, so a 30 degree face (0.866) passes and a 40 degree one
        // (0.766) fails.
        var minUp = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        foreach (var collider in SceneObject.FindObjectsOfType<Collider>())
        {
            if (collider.IsTrigger || !collider.Enabled || collider.AttachedRigidBody is not null
                || ((1 << collider.SceneObject.Layer) & settings.LayerMask) == 0)
            {
                continue;
            }

            grid.Rasterise(collider, minUp);
        }

        grid.ComputeClearance();
        return grid;
    }

    private void Rasterise(Collider collider, float minUp)
    {
        switch (collider)
        {
            case BoxCollider box:
                RasteriseBox(box, minUp);
                break;
            case MeshCollider mesh:
                var world = mesh.Transform.LocalToWorld;
                var v = mesh.LocalVertices;
                var t = mesh.LocalTriangles;
                // The bound drops an incomplete triple at the end of the index list.
                for (var i = 0; i + 2 < t.Length; i += 3)
                {
                    Triangle(Vector3.Transform(v[t[i]], world), Vector3.Transform(v[t[i + 1]], world), Vector3.Transform(v[t[i + 2]], world), minUp);
                }

                break;
            default:
                // Round shapes are obstacles, never ground.
                var b = collider.Bounds;
                // The whole bounding rectangle is blocked, including corners that a round shape
                // does not touch.
                Footprint(b.Min, b.Max, b.Max.Y);
                break;
        }
    }

    private void RasteriseBox(BoxCollider box, float minUp)
    {
        var world = box.Transform.LocalToWorld;
        var c = box.Center;
        var h = box.Size * 0.5f;
        Span<Vector3> p = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // The bits of i pick the signs: 1 for x, 2 for y, 4 for z. Corner 6 is thus (-x, +y,
            // +z), and the top face is 2, 3, 7, 6.
            var local = c + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            p[i] = Vector3.Transform(local, world);
        }

        // Faces as corner quads; only the ones facing up carry ground.
        Quad(p[2], p[3], p[7], p[6], minUp);
        Quad(p[0], p[1], p[5], p[4], minUp);
        Quad(p[0], p[2], p[6], p[4], minUp);
        Quad(p[1], p[3], p[7], p[5], minUp);
        Quad(p[0], p[1], p[3], p[2], minUp);
        Quad(p[4], p[5], p[7], p[6], minUp);
    }

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float minUp)
    {
        Triangle(a, b, c, minUp);
        Triangle(a, c, d, minUp);
    }

    // Writes the triangle's height at every cell centre it covers where it is the highest surface so far.
    private void Triangle(Vector3 a, Vector3 b, Vector3 c, float minUp)
    {
        var n = Vector3.Cross(b - a, c - a);
        var len = n.Length();
        if (len < 1e-9f)
        {
            return;
        }

        // The absolute value makes winding irrelevant. A box's underside is therefore written too,
        // but its top lies higher and replaces it.
        var up = MathF.Abs(n.Y) / len;
        // A vertical face covers no area seen from above, and its projected determinant below
        // would be close to zero.
        if (up < 1e-4f)
        {
            return;
        }

        // A face that is too steep is still written, as unwalkable, so that it hides lower ground
        // instead of leaving it open.
        var ok = up >= minUp;
        // Subtracting 0.5 converts to cell centre indices: with MinX -50 and cells of 0.5, x = -49
        // gives 1.5, between the centres of cells 1 (-49.25) and 2 (-48.75). Rounding outward
        // keeps candidates that the weights then test, and clamping leaves an empty range for a
        // triangle beyond the grid.
        var x0 = Math.Max(0, (int)MathF.Floor(((MathF.Min(a.X, MathF.Min(b.X, c.X)) - MinX) / CellSize) - 0.5f));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(((MathF.Max(a.X, MathF.Max(b.X, c.X)) - MinX) / CellSize) - 0.5f));
        var z0 = Math.Max(0, (int)MathF.Floor(((MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) - MinZ) / CellSize) - 0.5f));
        var z1 = Math.Min(Depth - 1, (int)MathF.Ceiling(((MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) - MinZ) / CellSize) - 0.5f));
        if (x0 > x1 || z0 > z1)
        {
            return;
        }

        // Barycentric weights in the xz plane; the height follows the triangle's plane.
        var det = ((b.Z - c.Z) * (a.X - c.X)) + ((c.X - b.X) * (a.Z - c.Z));
        if (MathF.Abs(det) < 1e-9f)
        {
            return;
        }

        var inv = 1f / det;
        // The slight slack keeps rounding from dropping a centre on the edge shared by two
        // triangles from both.
        const float eps = -1e-4f;
        for (var z = z0; z <= z1; z++)
        {
            var pz = MinZ + ((z + 0.5f) * CellSize);
            var row = z * Width;
            for (var x = x0; x <= x1; x++)
            {
                var px = MinX + ((x + 0.5f) * CellSize);
                var w0 = (((b.Z - c.Z) * (px - c.X)) + ((c.X - b.X) * (pz - c.Z))) * inv;
                if (w0 < eps)
                {
                    continue;
                }

                var w1 = (((c.Z - a.Z) * (px - c.X)) + ((a.X - c.X) * (pz - c.Z))) * inv;
                var w2 = 1f - w0 - w1;
                if (w1 < eps || w2 < eps)
                {
                    continue;
                }

                var y = (w0 * a.Y) + (w1 * b.Y) + (w2 * c.Y);
                var cell = row + x;
                if (y > height[cell])
                {
                    height[cell] = y;
                    walkable[cell] = ok;
                }
                else if (y == height[cell] && ok)
                {
                    // At equal height walkable wins, whichever surface came first; Footprint
                    // likewise leaves a tie untouched.
                    walkable[cell] = true;
                }
            }
        }
    }

    private void Footprint(Vector3 min, Vector3 max, float top)
    {
        var x0 = CellX(min.X);
        var x1 = CellX(max.X);
        var z0 = CellZ(min.Z);
        var z1 = CellZ(max.Z);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = (z * Width) + x;
                if (top > height[cell])
                {
                    height[cell] = top;
                    walkable[cell] = false;
                }
            }
        }
    }

    // Blocked cells (no ground, too steep, or a step too high to a neighbour) get 0; the rest a two-pass chamfer
    // distance to the nearest blocked one. Cells on the grid's edge count as blocked.
    private void ComputeClearance()
    {
        var step = Settings.StepHeight;
        // Starting value above any distance the passes can produce, capped so that adding a
        // diagonal step still fits a ushort.
        var max = (ushort)Math.Min(ushort.MaxValue - Diagonal, (Width + Depth) * Straight);
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = (z * Width) + x;
                // The edge test also guards the neighbour lookups below, which would otherwise
                // leave the arrays or wrap to another row.
                var blocked = !walkable[cell] || x == 0 || z == 0 || x == Width - 1 || z == Depth - 1;
                if (!blocked)
                {
                    var h = height[cell];
                    blocked = MathF.Abs(height[cell - 1] - h) > step || MathF.Abs(height[cell + 1] - h) > step
                        || MathF.Abs(height[cell - Width] - h) > step || MathF.Abs(height[cell + Width] - h) > step
                        || !walkable[cell - 1] || !walkable[cell + 1] || !walkable[cell - Width] || !walkable[cell + Width];
                }

                clearance[cell] = blocked ? (ushort)0 : max;
            }
        }

        // Carries distances from the row before and the cell to the left, already final for this
        // pass. Row 0 is all edge, hence 0, so the pass starts at 1.
        for (var z = 1; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = (z * Width) + x;
                var d = clearance[cell];
                if (d == 0)
                {
                    continue;
                }

                d = Min(d, clearance[cell - Width] + Straight);
                if (x > 0)
                {
                    d = Min(d, clearance[cell - 1] + Straight);
                    d = Min(d, clearance[cell - Width - 1] + Diagonal);
                }

                if (x < Width - 1)
                {
                    d = Min(d, clearance[cell - Width + 1] + Diagonal);
                }

                clearance[cell] = d;
            }
        }

        // The reverse sweep brings in blocked cells on the other sides. A cell whose nearest
        // blocked one is 3 across and 1 along ends at 2 × 10 + 14 = 34, or 3.4 cells.
        for (var z = Depth - 2; z >= 0; z--)
        {
            for (var x = Width - 1; x >= 0; x--)
            {
                var cell = (z * Width) + x;
                var d = clearance[cell];
                if (d == 0)
                {
                    continue;
                }

                d = Min(d, clearance[cell + Width] + Straight);
                if (x < Width - 1)
                {
                    d = Min(d, clearance[cell + 1] + Straight);
                    d = Min(d, clearance[cell + Width + 1] + Diagonal);
                }

                if (x > 0)
                {
                    d = Min(d, clearance[cell + Width - 1] + Diagonal);
                }

                clearance[cell] = d;
            }
        }
    }

    /// <summary>
    /// Takes the sum as an int so it cannot wrap before the comparison; the cast happens only when
    /// b is below a, so it fits.
    /// </summary>
    private static ushort Min(ushort a, int b) => b < a ? (ushort)b : a;
}
