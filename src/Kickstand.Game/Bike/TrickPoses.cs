using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The rider's pose of each trick, as local rotations of our rider's bones. The rig's bones rest with the identity
/// rotation (legs and arms hanging straight down, as the engine's limb shapes assume): −X swings a limb forward, +X
/// back, +Z moves a right limb outward and a left limb inward. Hips points are local positions under "Player".
/// </summary>
public static class TrickPoses
{
    /// <summary>0 legs spread wide, 1 left hand off and raised, 2 both legs stretched back, 3 both legs up over the front,
    /// 4 left leg swung over to the right side, 5 both legs folded to the left side; any other number is 5.</summary>
    public const int Count = 6;

    public static readonly Vector3[][] Angles =
    [
        [new(-60f, 0f, 75f), new(10f, 0f, 0f), new(-60f, 0f, -75f), new(10f, 0f, 0f)],
        [new(-30f, -10f, -150f), new(-25f, 0f, 0f), new(0f, 0f, -20f)],
        [new(75f, 0f, 12f), new(5f, 0f, 0f), new(75f, 0f, -12f), new(5f, 0f, 0f)],
        [new(-150f, 0f, 20f), new(25f, 0f, 0f), new(-150f, 0f, -20f), new(25f, 0f, 0f)],
        [new(0f, 0f, -25f), new(-70f, 0f, 75f)],
        [new(0f, 15f, 30f), new(-85f, 0f, -65f), new(95f, 0f, 0f), new(-85f, 0f, -80f), new(95f, 0f, 0f)],
    ];

    /// <summary>Where the hips go in tricks 4 and 5 (the rest of the seat is at (0, 0.8, −0.03)).</summary>
    public static readonly Vector3 Hips4 = new(0.12f, 0.8f, -0.03f);

    public static readonly Vector3 Hips5 = new(-0.12f, 0.78f, -0.03f);

    /// <summary>The rotations of <see cref="Angles"/>, made once.</summary>
    public static readonly Quaternion[][] Rotations = Angles.Select(row => row.Select(Rot.Euler).ToArray()).ToArray();
}
