using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Facade over the current runtime's random source, so simulation code can be pinned by a seed.</summary>
public static class Rng
{
    private static RandomSource R => Runtime.Current.Random;

    public static int Seed
    {
        get => R.Seed;
        set => R.Seed = value;
    }

    /// <summary>An integer in [a, b); b ≤ a gives a.</summary>
    public static int Range(int a, int b) => R.Range(a, b);

    /// <summary>A float in [a, b], both ends included.</summary>
    public static float Range(float a, float b) => R.Range(a, b);

    public static float Value => R.Value;

    public static Vector2 InsideUnitCircle => R.InsideUnitCircle;

    public static Vector3 OnUnitSphere => R.OnUnitSphere;
}
