using System.Globalization;
using System.Numerics;
using System.Text;

namespace Kickstand.Game;

/// <summary>
/// Lays a course piece by piece from a cursor (position, heading and deck height) in the course frame, where +Z is
/// the start's heading and +X its right, and records the line through the middle of the deck.
/// </summary>
public sealed class CourseBuilder
{
    public const float Thickness = 0.5f;
    public const float PointStep = 2f;
    private const float Deg = MathF.PI / 180f;

    private readonly List<CoursePiece> pieces = [];
    private readonly List<Vector3> line = [];
    private readonly List<bool> safe = [];
    private readonly StringBuilder layout = new();
    private Vector2 at;
    private float heading;
    private float widestGap;
    private float longestLava;
    private float tightestRadius;
    private float minX;
    private float maxX;
    private float maxZ;
    private float length;

    public CourseBuilder(float height, string deckTag)
    {
        Height = height;
        DeckTag = deckTag;
    }

    /// <summary>Top of the deck at the cursor.</summary>
    public float Height { get; private set; }

    /// <summary>The tag of ordinary deck pieces.</summary>
    public string DeckTag { get; }

    public float Length => length;

    private Vector3 Forward => new(MathF.Sin(heading * Deg), 0f, MathF.Cos(heading * Deg));

    private Vector3 Right => new(MathF.Cos(heading * Deg), 0f, -MathF.Sin(heading * Deg));

    private Vector3 Here => new(at.X, Height, at.Y);

    /// <summary>A flat deck of <paramref name="len"/> metres.</summary>
    public void Deck(float len, float width, string name = "deck", string? tag = null, PieceLook look = PieceLook.Deck)
    {
        var mid = Here + (Forward * (len * 0.5f));
        Add(new CoursePiece(name, tag ?? DeckTag, mid - new Vector3(0f, Thickness * 0.5f, 0f), new Vector3(width, Thickness, len + 0.04f), heading, 0f, look));
        Note('D', len, width);
        Advance(len, look is PieceLook.Deck or PieceLook.Rest, 0f);
    }

    /// <summary>A straight that climbs (or drops) by <paramref name="rise"/> over <paramref name="len"/> metres.</summary>
    public void Slope(float len, float rise, float width, string? tag = null)
    {
        var pitch = -MathF.Atan2(rise, len) / Deg;
        var along = MathF.Sqrt((len * len) + (rise * rise));
        var mid = Here + (Forward * (len * 0.5f)) + new Vector3(0f, rise * 0.5f, 0f);
        var down = Vector3.Transform(new Vector3(0f, -Thickness * 0.5f, 0f), Engine.Rot.Euler(pitch, heading, 0f));
        Add(new CoursePiece("slope", tag ?? DeckTag, mid + down, new Vector3(width, Thickness, along + 0.3f), heading, pitch, PieceLook.Deck));
        Note('S', len, rise);
        Advance(len, true, rise);
    }

    /// <summary>A kicker tagged "ramp" on a deck, then a gap of <paramref name="gap"/> metres, then a landing deck.</summary>
    public void Jump(float rampLength, float angle, float gap, float width, float landing)
    {
        Deck(rampLength, width);
        var a = angle * Deg;
        var rise = rampLength * MathF.Tan(a);
        var along = rampLength / MathF.Cos(a);
        var start = Here - (Forward * rampLength);
        var mid = start + (Forward * (rampLength * 0.5f)) + new Vector3(0f, rise * 0.5f, 0f);
        var down = Vector3.Transform(new Vector3(0f, -0.2f, 0f), Engine.Rot.Euler(-angle, heading, 0f));
        Add(new CoursePiece("ramp", "ramp", mid + down, new Vector3(width, 0.4f, along), heading, -angle, PieceLook.Ramp));
        MarkUnsafe((int)MathF.Ceiling(rampLength / PointStep) + 1);
        Note('J', gap, angle);
        Advance(gap, false, 0f);
        widestGap = MathF.Max(widestGap, gap);
        Deck(landing, width);
    }

    /// <summary>A deck tagged "lava" that only a wheelie crosses, after a rest pad to slow down and lift the front.</summary>
    public void Lava(float len, float width, float restPad)
    {
        // On the challenge tracks "Street" itself may turn to lava, so their rest pads stay untagged.
        Deck(restPad, width, "restpad", DeckTag == "Street" ? "Untagged" : DeckTag, PieceLook.Rest);
        var mid = Here + (Forward * (len * 0.5f));
        Add(new CoursePiece("lava", "lava", mid - new Vector3(0f, Thickness * 0.5f, 0f), new Vector3(width, Thickness, len + 0.04f), heading, 0f, PieceLook.Lava));
        Note('L', len, width);
        Advance(len, false, 0f);
        longestLava = MathF.Max(longestLava, len);
    }

    /// <summary>Posts tagged "este" on both edges of a straight, leaving a lane of <paramref name="lane"/> metres.</summary>
    public void Gates(float len, float width, float lane, int count)
    {
        var start = Here;
        Deck(len, width);
        for (var i = 0; i < count; i++)
        {
            var along = start + (Forward * (len * (i + 0.5f) / count));
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var post = along + (Right * (side * ((lane * 0.5f) + 0.4f))) + new Vector3(0f, 0.6f, 0f);
                Add(new CoursePiece("post", "este", post, new Vector3(0.8f, 1.2f, 0.8f), heading, 0f, PieceLook.Obstacle));
            }
        }

        Note('G', lane, count);
    }

    /// <summary>
    /// A walled corner of <paramref name="angle"/> degrees (positive turns right) at <paramref name="radius"/> metres:
    /// chords of 10 degrees, a wall on the outside and a "nearwall" zone along it.
    /// </summary>
    public void Corner(float angle, float radius, float width)
    {
        var steps = Math.Max(1, (int)MathF.Round(MathF.Abs(angle) / 10f));
        var turn = angle / steps;
        var chord = 2f * radius * MathF.Sin(MathF.Abs(turn) * 0.5f * Deg);
        var outside = MathF.Sign(angle) * -1f;
        for (var i = 0; i < steps; i++)
        {
            heading += turn * 0.5f;
            var mid = Here + (Forward * (chord * 0.5f));
            Add(new CoursePiece("corner", DeckTag, mid - new Vector3(0f, Thickness * 0.5f, 0f), new Vector3(width, Thickness, chord + 1.2f), heading, 0f, PieceLook.Deck));
            var wall = mid + (Right * (outside * ((width * 0.5f) + 0.3f))) + new Vector3(0f, 0.6f, 0f);
            Add(new CoursePiece("cornerwall", "Untagged", wall, new Vector3(0.6f, 1.2f, chord + 1.2f), heading, 0f, PieceLook.Wall));
            var zone = mid + (Right * (outside * ((width * 0.5f) - 1.5f))) + new Vector3(0f, 1.2f, 0f);
            Add(new CoursePiece("nearwall", "nearwall", zone, new Vector3(3f, 2.4f, chord + 1.2f), heading, 0f, PieceLook.Zone, Trigger: true));
            Advance(chord, true, 0f);
            heading += turn * 0.5f;
        }

        tightestRadius = tightestRadius == 0f ? radius : MathF.Min(tightestRadius, radius);
        Note('C', angle, radius);
    }

    /// <summary>The finish: a trigger of <paramref name="name"/> across the deck, then a pad to stop on.</summary>
    public Vector3 Finish(string name, float width, string padTag)
    {
        Deck(4f, width, "finishdeck", padTag, PieceLook.Rest);
        var gate = Here - (Forward * 2f) + new Vector3(0f, 2f, 0f);
        Add(new CoursePiece(name, "Untagged", gate, new Vector3(width + 1f, 4f, 3f), heading, 0f, PieceLook.Goal, Trigger: true));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Add(new CoursePiece("goalpost", "Untagged", gate + (Right * (side * ((width * 0.5f) + 1.2f))) + new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 5f, 0.4f), heading, 0f, PieceLook.Goal));
        }

        var goal = gate;
        var end = length;
        Deck(16f, width, "finishdeck", padTag, PieceLook.Rest);
        length = end;
        return goal;
    }

    /// <summary>The course's data; a "nollaus" slab under it all sends a bike that falls off back to the start.</summary>
    public Course Build(int number, LevelKind kind, Vector3 origin, float yaw, Vector3 goal, int startIndex)
    {
        var resetSize = new Vector3(maxX - minX + 60f, 0.1f, maxZ + 60f);
        pieces.Add(new CoursePiece("resetground", "nollaus", new Vector3((minX + maxX) * 0.5f, 0.05f, maxZ * 0.5f), resetSize, 0f, 0f, PieceLook.Reset));
        var rotation = Engine.Rot.Euler(0f, yaw, 0f);
        return new Course
        {
            Number = number,
            StartIndex = startIndex,
            Kind = kind,
            Origin = origin,
            Yaw = yaw,
            Pieces = pieces,
            Centreline = line.Select(p => origin + Vector3.Transform(p, rotation)).ToArray(),
            Safe = safe,
            Length = length,
            WidestGap = widestGap,
            LongestLava = longestLava,
            TightestRadius = tightestRadius,
            Goal = origin + Vector3.Transform(goal, rotation),
            Layout = layout.ToString(),
        };
    }

    private void Add(CoursePiece piece)
    {
        pieces.Add(piece);
        minX = MathF.Min(minX, piece.Centre.X);
        maxX = MathF.Max(maxX, piece.Centre.X);
        maxZ = MathF.Max(maxZ, piece.Centre.Z);
    }

    // Moves the cursor on, dropping a line point every 2 m; the height changes evenly over the distance.
    private void Advance(float len, bool onDeck, float rise)
    {
        var from = Here;
        var steps = Math.Max(1, (int)MathF.Round(len / PointStep));
        if (line.Count == 0)
        {
            line.Add(from);
            safe.Add(onDeck);
        }

        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            line.Add(from + (Forward * (len * t)) + new Vector3(0f, rise * t, 0f));
            safe.Add(onDeck);
        }

        var dir = Forward;
        at += new Vector2(dir.X, dir.Z) * len;
        Height += rise;
        length += len;
    }

    private void MarkUnsafe(int points)
    {
        for (var i = Math.Max(0, safe.Count - points); i < safe.Count; i++)
        {
            safe[i] = false;
        }
    }

    private void Note(char kind, float a, float b) =>
        layout.Append(kind).Append(a.ToString("0.#", CultureInfo.InvariantCulture)).Append(',').Append(b.ToString("0.#", CultureInfo.InvariantCulture)).Append(' ');
}
