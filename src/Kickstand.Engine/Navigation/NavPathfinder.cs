/*
 * Turns a start and a goal into a short list of corner points for an agent of a given radius.
 * FindPath moves both ends onto passable ground and returns at once when a straight line joins
 * them. Otherwise Search fills the parent links, Trace reads them back into the cells where the
 * path turns, and Pull drops the turns a straight line can skip. These steps hand their results on
 * through the instance's arrays, so they must run in that order, and one instance can serve only
 * one search at a time.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/> (eight neighbours, no cut corners, a weighted octile estimate) with the path pulled
/// straight between corners. Its buffers are kept between searches, so a warmed-up search allocates nothing.
/// </summary>
public sealed class NavPathfinder
{
    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    /// <summary>
    /// An entry counts only while it equals generation, so raising that number forgets the last
    /// search without clearing the arrays. Where seen does not match, cost and parent are leftovers
    /// and must not be read.
    /// </summary>
    private readonly int[] seen;
    private readonly int[] closed;
    private int generation;
    private int[] heap = new int[1024];
    private float[] heapKey = new float[1024];
    private int heapCount;
    private int[] raw = new int[1024];

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        seen = new int[grid.CellCount];
        closed = new int[grid.CellCount];
    }

    /// <summary>Estimate weight above 1 trades path length for speed.</summary>
    public float HeuristicWeight { get; set; } = 1.2f;

    /// <summary>Most cells one search opens before it settles for the nearest one reached.</summary>
    public int MaxExpanded { get; set; } = 400_000;

    /// <summary>Cells the last search expanded.</summary>
    public int LastExpanded { get; private set; }

    public NavGrid Grid => grid;

    /// <summary>
    /// Finds corners from <paramref name="from"/> toward <paramref name="to"/> for an agent of <paramref name="radius"/>
    /// into <paramref name="corners"/> (grown when short), the last one the goal or, when the goal cannot be reached,
    /// the reachable point nearest to it. Returns the corner count (the first corner is the start), 0 when the start has
    /// no walkable ground near it.
    /// </summary>
    public int FindPath(Vector3 from, Vector3 to, float radius, ref Vector3[] corners, out bool reachedGoal)
    {
        reachedGoal = false;
        // With 0.25 m cells and a 0.5 m radius each end may move about 4 m.
        var snapRange = 8f * MathF.Max(grid.CellSize, radius);
        if (!grid.Snap(from, radius, snapRange, out var start))
        {
            return 0;
        }

        var goalOnGrid = grid.Snap(to, radius, snapRange, out var goal);
        if (goalOnGrid && grid.LineClear(start, goal, radius))
        {
            Ensure(ref corners, 2);
            corners[0] = start;
            corners[1] = goal;
            reachedGoal = true;
            return 2;
        }

        var s = grid.CellOf(start);
        // CellOf clamps to the grid, so a goal that could not be snapped still gives the search a
        // cell to head for.
        var g = grid.CellOf(goalOnGrid ? goal : to);
        var end = Search(s, g, radius);
        reachedGoal = goalOnGrid && end == g;
        var n = Trace(end);
        var last = reachedGoal ? goal : grid.CellCentre(end);
        return Pull(n, start, last, radius, ref corners);
    }

    private int Search(int s, int g, float radius)
    {
        generation++;
        // Entries start at 0 and the first search runs as 1, so an untouched cell never matches;
        // the wipe before overflow restores that state.
        if (generation == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            generation = 1;
        }

        var w = grid.Width;
        var gx = g % w;
        var gz = g / w;
        heapCount = 0;
        seen[s] = generation;
        cost[s] = 0f;
        parent[s] = -1;
        Push(s, Estimate(s % w, s / w, gx, gz));
        var best = s;
        var bestH = float.MaxValue;
        var expanded = 0;
        while (heapCount > 0)
        {
            var c = Pop();
            // Relax pushes a cell again when it finds a cheaper way and leaves the old entry in
            // the heap, so a cell can come out twice; only the first, cheapest one counts.
            if (closed[c] == generation)
            {
                continue;
            }

            closed[c] = generation;
            if (c == g)
            {
                LastExpanded = expanded;
                return c;
            }

            var cx = c % w;
            var cz = c / w;
            var h = Estimate(cx, cz, gx, gz);
            if (h < bestH)
            {
                bestH = h;
                best = c;
            }

            // The cell that passes the limit can still be the answer, but its neighbours are not
            // opened.
            if (++expanded > MaxExpanded)
            {
                break;
            }

            // The column test must come first: from the last column, c + 1 is the first cell of
            // the next row.
            var east = cx + 1 < w && grid.Passable(c + 1, radius);
            var west = cx > 0 && grid.Passable(c - 1, radius);
            var north = cz + 1 < grid.Depth && grid.Passable(c + w, radius);
            var south = cz > 0 && grid.Passable(c - w, radius);
            var here = cost[c];
            if (east)
            {
                Relax(c, c + 1, here + 1f, cx + 1, cz, gx, gz);
            }

            if (west)
            {
                Relax(c, c - 1, here + 1f, cx - 1, cz, gx, gz);
            }

            if (north)
            {
                Relax(c, c + w, here + 1f, cx, cz + 1, gx, gz);
            }

            if (south)
            {
                Relax(c, c - w, here + 1f, cx, cz - 1, gx, gz);
            }

            const float diag = 1.41421356f;
            // Both sides must be passable so the agent does not clip a corner; they also prove
            // that the diagonal index lies inside the grid.
            if (east && north && grid.Passable(c + w + 1, radius))
            {
                Relax(c, c + w + 1, here + diag, cx + 1, cz + 1, gx, gz);
            }

            if (west && north && grid.Passable(c + w - 1, radius))
            {
                Relax(c, c + w - 1, here + diag, cx - 1, cz + 1, gx, gz);
            }

            if (east && south && grid.Passable(c - w + 1, radius))
            {
                Relax(c, c - w + 1, here + diag, cx + 1, cz - 1, gx, gz);
            }

            if (west && south && grid.Passable(c - w - 1, radius))
            {
                Relax(c, c - w - 1, here + diag, cx - 1, cz - 1, gx, gz);
            }
        }

        LastExpanded = expanded;
        return best;
    }

    private void Relax(int from, int to, float g, int x, int z, int gx, int gz)
    {
        // A closed cell stays closed even when a cheaper way turns up, which a weight above 1
        // makes possible, so the path may be longer than the shortest.
        if (closed[to] == generation || (seen[to] == generation && cost[to] <= g))
        {
            return;
        }

        seen[to] = generation;
        cost[to] = g;
        parent[to] = from;
        Push(to, g + Estimate(x, z, gx, gz));
    }

    private float Estimate(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        // Five cells across and two along give 5 + 0.414 * 2 = 5.83 steps, and 6.99 at weight 1.2.
        var octile = Math.Max(dx, dz) + (0.41421356f * Math.Min(dx, dz));
        return octile * HeuristicWeight;
    }

    // The raw cells, start first, with runs of one direction kept only at their ends.
    private int Trace(int end)
    {
        var n = 0;
        for (var c = end; c >= 0; c = parent[c])
        {
            if (n == raw.Length)
            {
                Array.Resize(ref raw, raw.Length * 2);
            }

            raw[n++] = c;
        }

        Array.Reverse(raw, 0, n);
        if (n < 3)
        {
            return n;
        }

        var m = 1;
        for (var i = 1; i < n - 1; i++)
        {
            // Equal index differences mean the same direction: at width 100, cells 5, 6, 7, 107
            // differ by 1, 1, 100, so 6 goes and 7 stays. Writing in place works because m never
            // passes i.
            if (raw[i] - raw[i - 1] != raw[i + 1] - raw[i])
            {
                raw[m++] = raw[i];
            }
        }

        raw[m++] = raw[n - 1];
        return m;
    }

    // String pulling over the turning cells: each corner is the last one still in a clear line from the one before.
    private int Pull(int n, Vector3 start, Vector3 last, float radius, ref Vector3[] corners)
    {
        Ensure(ref corners, n + 2);
        var count = 0;
        corners[count++] = start;
        var anchor = start;
        for (var i = 1; i < n; i++)
        {
            // Looks one turn ahead: when the next one is out of sight, turn i becomes the corner.
            // The final step tests the exact end point in place of its cell centre.
            var next = i == n - 1 ? last : grid.CellCentre(raw[i + 1]);
            if (!grid.LineClear(anchor, next, radius))
            {
                anchor = grid.CellCentre(raw[i]);
                corners[count++] = anchor;
            }
        }

        // An end within 1 mm of the last corner is not added, so a path that goes nowhere returns
        // one corner.
        if (Vector3.DistanceSquared(corners[count - 1], last) > 1e-6f)
        {
            corners[count++] = last;
        }

        return count;
    }

    private static void Ensure(ref Vector3[] corners, int n)
    {
        if (corners.Length < n)
        {
            Array.Resize(ref corners, Math.Max(n, corners.Length * 2));
        }
    }

    /// <summary>
    /// Binary min-heap in two parallel arrays: the parent of slot i is (i - 1) / 2, its children 2i
    /// + 1 and 2i + 2. Larger parents slide down until the new key fits.
    /// </summary>
    private void Push(int cell, float key)
    {
        if (heapCount == heap.Length)
        {
            Array.Resize(ref heap, heap.Length * 2);
            Array.Resize(ref heapKey, heapKey.Length * 2);
        }

        var i = heapCount++;
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (heapKey[up] <= key)
            {
                break;
            }

            heap[i] = heap[up];
            heapKey[i] = heapKey[up];
            i = up;
        }

        heap[i] = cell;
        heapKey[i] = key;
    }

    /// <summary>
    /// Needs a non-empty heap, which Search checks. The last entry refills the root and sinks below
    /// smaller children.
    /// </summary>
    private int Pop()
    {
        var top = heap[0];
        var cell = heap[--heapCount];
        var key = heapKey[heapCount];
        var i = 0;
        while (true)
        {
            var l = (2 * i) + 1;
            if (l >= heapCount)
            {
                break;
            }

            var r = l + 1;
            var m = r < heapCount && heapKey[r] < heapKey[l] ? r : l;
            if (heapKey[m] >= key)
            {
                break;
            }

            heap[i] = heap[m];
            heapKey[i] = heapKey[m];
            i = m;
        }

        heap[i] = cell;
        heapKey[i] = key;
        return top;
    }
}
