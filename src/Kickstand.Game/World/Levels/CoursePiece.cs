using System.Numerics;

namespace Kickstand.Game;

/// <summary>What a piece of a course is made of, which picks its paint.</summary>
public enum PieceLook
{
    Deck,
    Rest,
    Ramp,
    Lava,
    Wall,
    Obstacle,
    Zone,
    Goal,
    Reset,
}

/// <summary>One box of a course, in the course's own frame (+Z along the course): a solid or a trigger.</summary>
public readonly record struct CoursePiece(string Name, string Tag, Vector3 Centre, Vector3 Size, float Yaw, float Pitch, PieceLook Look, bool Trigger = false);
