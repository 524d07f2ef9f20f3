using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A course as data: its boxes in the course frame, and the line a rider follows, placed in the world at
/// <see cref="Origin"/> turned to <see cref="Yaw"/>. Built by <see cref="CourseBuilder"/>.
/// </summary>
public sealed class Course
{
    public required int Number { get; init; }

    public required LevelKind Kind { get; init; }

    public required Vector3 Origin { get; init; }

    /// <summary>The heading of the start, degrees; the course runs along it.</summary>
    public required float Yaw { get; init; }

    public required IReadOnlyList<CoursePiece> Pieces { get; init; }

    /// <summary>Points every 2 m along the middle of the deck, on its top, in the world.</summary>
    public required IReadOnlyList<Vector3> Centreline { get; init; }

    /// <summary>For each centreline point: it lies on a plain deck (no gap, ramp or lava), where a bike may be put.</summary>
    public required IReadOnlyList<bool> Safe { get; init; }

    /// <summary>Length of the centreline from start to goal, metres.</summary>
    public required float Length { get; init; }

    /// <summary>Widest gap, longest lava and tightest corner radius of the course (0 where it has none).</summary>
    public required float WidestGap { get; init; }

    public required float LongestLava { get; init; }

    public required float TightestRadius { get; init; }

    /// <summary>Where the goal trigger stands, in the world.</summary>
    public required Vector3 Goal { get; init; }

    /// <summary>A short text of the piece sequence, the same for two courses exactly when they are laid alike.</summary>
    public required string Layout { get; init; }

    public Quaternion Rotation => Rot.Euler(0f, Yaw, 0f);

    /// <summary>The centreline point the bike starts on: a few metres onto the first deck of a level.</summary>
    public required int StartIndex { get; init; }

    /// <summary>The bike's start, at ride height over the start point.</summary>
    public Vector3 Start => Centreline[StartIndex] + new Vector3(0f, BikeTemplates.RideHeight + 0.02f, 0f);

    /// <summary>The spawn points: the start, and the plain deck points nearest a third and two thirds of the way.</summary>
    public Vector3[] SpawnPoints()
    {
        var points = new Vector3[3];
        points[0] = Start;
        for (var k = 1; k < 3; k++)
        {
            var want = Centreline.Count * k / 3;
            var best = 0;
            for (var i = 0; i < Centreline.Count; i++)
            {
                if (Safe[i] && Math.Abs(i - want) < Math.Abs(best - want))
                {
                    best = i;
                }
            }

            points[k] = Centreline[best] + new Vector3(0f, BikeTemplates.RideHeight + 0.02f, 0f);
        }

        return points;
    }
}
