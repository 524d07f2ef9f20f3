/*
 * Builds the selectable looks as sets of sibling objects and switches one of each set on, except
 * the calipers, which all start hidden. Wheels and "chassisparent" must already exist under the
 * body, since their FindDeep results are used without a null check.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// The looks of the parts screen, add-ons beside the fitted stages: exhaust tips "putkenpaikka1" (0..4), rim covers
/// "WheelBack1" (1..5, child 0 the mount) and "WheelFront1" (0..4), shocks "iskarinpaikka" (0..4) and brake calipers
/// at children 1..4 of "chassisparent" (stock has none). Models 15 and 16 also carry a visible turbo "turbo2".
/// </summary>
internal static class BikeLookHolders
{
    /// <summary>
    /// Indexed by option number, so one level has the same tint in each set; a sixth option would
    /// need a sixth entry here.
    /// </summary>
    private static readonly Color[] Tints =
        [new(0.7f, 0.7f, 0.72f), new(0.85f, 0.65f, 0.15f), new(0.15f, 0.15f, 0.17f), new(0.8f, 0.15f, 0.15f), new(0.2f, 0.5f, 0.95f)];

    public static void Build(Transform body, BikeModel m, float wheelbase, float r)
    {
        var tips = Empty(body, "putkenpaikka1", new Vector3(0.2f, r - 0.02f, -wheelbase * 0.95f));
        for (var s = 0; s < 5; s++)
        {
            Option(Part(tips.Transform, PrimitiveType.Cylinder, $"tip{s}", Vector3.Zero, new Vector3(0.09f + 0.01f * s, 0.08f, 0.09f + 0.01f * s), Tints[s], new Vector3(80f, 0f, 0f)), s == 0);
        }

        var rear = Empty(body.FindDeep("WheelBack")!, "WheelBack1");
        // Takes child 0, so cover s sits at child s + 1 here, while under "WheelFront1" it sits at
        // child s.
        Empty(rear.Transform, "mount");
        for (var s = 0; s < 5; s++)
        {
            // The radius grows with the option, from 0.35 r at s = 0 to 0.51 r at s = 4.
            Option(Disc(rear.Transform, $"cover{s}", r * (0.35f + 0.04f * s), 0.13f, Tints[s]), s == 0);
        }

        var front = Empty(body.FindDeep("WheelFront")!, "WheelFront1");
        for (var s = 0; s < 5; s++)
        {
            Option(Disc(front.Transform, $"cover{s}", r * (0.35f + 0.04f * s), 0.13f, Tints[s]), s == 0);
        }

        var shocks = Empty(body, "iskarinpaikka");
        for (var s = 0; s < 5; s++)
        {
            // Both ends are the same for all five, so they overlap and differ only in tint and
            // thickness, 0.035 up to 0.059.
            var shock = Rod(shocks.Transform, $"shock{s}", new Vector3(0.12f, r + 0.05f, -wheelbase + 0.1f), new Vector3(0.12f, r + 0.45f * m.Height, -wheelbase + 0.45f), 0.035f + 0.006f * s, Tints[s]);
            Option(shock, s == 0);
        }

        var chassisParent = body.FindDeep("chassisparent")!;
        // Starts at 1 because option 0 means no caliper; child index equals s only while
        // "chassisparent" holds one child beforehand.
        for (var s = 1; s < 5; s++)
        {
            Option(Part(chassisParent, PrimitiveType.Cube, $"caliper{s}", new Vector3(-0.1f, r + 0.12f, -wheelbase + 0.08f), new Vector3(0.04f, 0.08f + 0.01f * s, 0.1f), Tints[s]), false);
        }

        if (m.Number is 15 or 16)
        {
            var turbo = Empty(body, "turbo2", new Vector3(0.18f, r + 0.3f, -wheelbase * 0.4f));
            // Multiplies the mesh's size below, so its 0.3 width comes out as 0.18.
            turbo.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
            Part(turbo.Transform, PrimitiveType.Sphere, "turbo2mesh", Vector3.Zero, new Vector3(0.3f, 0.3f, 0.36f), new Color(0.75f, 0.75f, 0.8f));
        }
    }

    /// <summary>
    /// Hidden looks remain children, which keeps the indices steady whichever one is shown.
    /// </summary>
    private static void Option(SceneObject look, bool shown) => look.SetActive(shown);
}
