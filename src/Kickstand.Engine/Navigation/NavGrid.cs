using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The walkable ground of a scene as a height grid: each cell holds the top of the highest static surface over its
/// centre and its clearance, the distance to the nearest cell an agent cannot stand on (no ground, too steep, or a step
/// higher than <see cref="NavBuildSettings.StepHeight"/> to a neighbour). One grid serves agents of every radius.
/// </summary>
public sealed partial class NavGrid
{
    private const float NoGround = float.NegativeInfinity;

    private readonly float[] height;
    private readonly bool[] walkable;

    // Distance to the nearest blocked cell centre, in tenths of a cell (0 on blocked cells).
    private readonly ushort[] clearance;

    public NavGrid(NavBuildSettings settings)
    {
        Settings = settings;
        CellSize = MathF.Max(settings.CellSize, 0.05f);
        MinX = settings.MinX;
        MinZ = settings.MinZ;
        Width = Math.Max(1, (int)MathF.Ceiling((settings.MaxX - settings.MinX) / CellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((settings.MaxZ - settings.MinZ) / CellSize));
        height = new float[Width * Depth];
        walkable = new bool[Width * Depth];
        clearance = new ushort[Width * Depth];
        Array.Fill(height, NoGround);
    }

    public NavBuildSettings Settings { get; }

    public float CellSize { get; }

    public float MinX { get; }

    public float MinZ { get; }

    /// <summary>Cells along x.</summary>
    public int Width { get; }

    /// <summary>Cells along z.</summary>
    public int Depth { get; }

    public int CellCount => Width * Depth;

    public int CellX(float x) => Math.Clamp((int)MathF.Floor((x - MinX) / CellSize), 0, Width - 1);

    public int CellZ(float z) => Math.Clamp((int)MathF.Floor((z - MinZ) / CellSize), 0, Depth - 1);

    public int CellOf(Vector3 p) => (CellZ(p.Z) * Width) + CellX(p.X);

    /// <summary>World centre of a cell at its surface height.</summary>
    public Vector3 CellCentre(int cell)
    {
        var x = cell % Width;
        var z = cell / Width;
        var h = height[cell];
        return new Vector3(MinX + ((x + 0.5f) * CellSize), float.IsFinite(h) ? h : 0f, MinZ + ((z + 0.5f) * CellSize));
    }

    public bool Contains(Vector3 p) =>
        p.X >= MinX && p.Z >= MinZ && p.X < MinX + (Width * CellSize) && p.Z < MinZ + (Depth * CellSize);

    /// <summary>Metres from the cell's centre to the nearest blocked cell centre, 0 on a blocked cell.</summary>
    public float Clearance(int cell) => clearance[cell] * 0.1f * CellSize;

    /// <summary>Whether an agent of <paramref name="radius"/> may stand with its centre in the cell.</summary>
    public bool Passable(int cell, float radius) => clearance[cell] > 0 && Clearance(cell) - (0.5f * CellSize) >= radius;

    public bool Passable(Vector3 p, float radius) => Contains(p) && Passable(CellOf(p), radius);

    /// <summary>Surface height under <paramref name="p"/>: blended over the neighbouring walkable cells, else the cell's own.</summary>
    public float HeightAt(Vector3 p)
    {
        var fx = ((p.X - MinX) / CellSize) - 0.5f;
        var fz = ((p.Z - MinZ) / CellSize) - 0.5f;
        var x0 = Math.Clamp((int)MathF.Floor(fx), 0, Width - 1);
        var z0 = Math.Clamp((int)MathF.Floor(fz), 0, Depth - 1);
        var x1 = Math.Min(x0 + 1, Width - 1);
        var z1 = Math.Min(z0 + 1, Depth - 1);
        var own = height[CellOf(p)];
        var a = height[(z0 * Width) + x0];
        var b = height[(z0 * Width) + x1];
        var c = height[(z1 * Width) + x0];
        var d = height[(z1 * Width) + x1];
        var step = Settings.StepHeight;
        if (!float.IsFinite(own))
        {
            return p.Y;
        }

        if (!Near(a, own, step) || !Near(b, own, step) || !Near(c, own, step) || !Near(d, own, step))
        {
            return own;
        }

        var tx = Math.Clamp(fx - x0, 0f, 1f);
        var tz = Math.Clamp(fz - z0, 0f, 1f);
        return float.Lerp(float.Lerp(a, b, tx), float.Lerp(c, d, tx), tz);
    }

    /// <summary>
    /// The passable point nearest to <paramref name="p"/> for an agent of <paramref name="radius"/>, within
    /// <paramref name="maxDistance"/>; false when there is none.
    /// </summary>
    public bool Snap(Vector3 p, float radius, float maxDistance, out Vector3 snapped)
    {
        var cx = (int)MathF.Floor((p.X - MinX) / CellSize);
        var cz = (int)MathF.Floor((p.Z - MinZ) / CellSize);
        var inside = cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
        if (inside && Passable((cz * Width) + cx, radius))
        {
            snapped = new Vector3(p.X, HeightAt(p), p.Z);
            return true;
        }

        cx = Math.Clamp(cx, 0, Width - 1);
        cz = Math.Clamp(cz, 0, Depth - 1);
        var flat = new Vector2(p.X, p.Z);
        var rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        var best = -1;
        var bestD = float.MaxValue;
        for (var r = 0; r <= rings; r++)
        {
            // A ring's nearest point is (r - 1) cells away: stop once no ring can beat the best.
            if (best >= 0 && (r - 1) * CellSize > MathF.Sqrt(bestD))
            {
                break;
            }

            for (var z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= Depth)
                {
                    continue;
                }

                var edgeRow = z == cz - r || z == cz + r;
                for (var x = cx - r; x <= cx + r; x += edgeRow ? 1 : Math.Max(1, 2 * r))
                {
                    if (x < 0 || x >= Width)
                    {
                        continue;
                    }

                    var cell = (z * Width) + x;
                    if (!Passable(cell, radius))
                    {
                        continue;
                    }

                    var centre = CellCentre(cell);
                    var d = Vector2.DistanceSquared(flat, new Vector2(centre.X, centre.Z));
                    if (d < bestD)
                    {
                        bestD = d;
                        best = cell;
                    }
                }
            }
        }

        if (best < 0 || MathF.Sqrt(bestD) > maxDistance + CellSize)
        {
            snapped = p;
            return false;
        }

        snapped = CellCentre(best);
        return true;
    }

    /// <summary>Whether an agent of <paramref name="radius"/> can drive straight from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public bool LineClear(Vector3 a, Vector3 b, float radius)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        var length = MathF.Sqrt((dx * dx) + (dz * dz));
        var steps = Math.Max(1, (int)MathF.Ceiling(length / (0.5f * CellSize)));
        var last = -1;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var p = new Vector3(a.X + (dx * t), 0f, a.Z + (dz * t));
            if (!Contains(p))
            {
                return false;
            }

            var cell = CellOf(p);
            if (cell != last)
            {
                if (!Passable(cell, radius))
                {
                    return false;
                }

                last = cell;
            }
        }

        return true;
    }

    internal float RawHeight(int cell) => height[cell];

    private static bool Near(float h, float own, float step) => float.IsFinite(h) && MathF.Abs(h - own) <= step;
}
