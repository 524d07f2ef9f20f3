/*
 * Hangs the visible tuning parts under the bike body as named holders whose stages share a place
 * but differ in size and tint. Build sends most of them through Stages, which asks a size function
 * for the meshes of one stage at a time, and makes the swingarms itself because they stretch
 * between two points. Positions are in body space, where z 0 is the front contact and -wheelbase
 * the rear one.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// The visual part holders, each with stage children 0..4 of which the stock stage 0 is shown: exhaust, intake,
/// nitro bottle, swingarm (three frames, each with its rear-wheel point), handle grips, wheelie bar and front disc.
/// </summary>
internal static class BikePartHolders
{
    public static void Build(Transform body, BikeModel m, float wheelbase, float r)
    {
        var metal = new Color(0.65f, 0.65f, 0.68f);
        var rearAxle = new Vector3(0f, r, -wheelbase);

        Stages(body, "putkenpaikka", new Vector3(0.18f, r, -wheelbase * 0.6f), s =>
            new[] { new Vector3(0.07f + 0.01f * s, 0.5f * (0.45f + 0.1f * s), 0.07f + 0.01f * s) }, PrimitiveType.Cylinder, metal, new Vector3(80f, 0f, 0f));
        Stages(body, "turbonpaikka", new Vector3(-0.16f, r + 0.25f, -wheelbase * 0.45f), s =>
            new[] { new Vector3(0.1f + 0.02f * s, 0.1f + 0.02f * s, 0.12f) }, PrimitiveType.Sphere, s0: m.Trim);
        // Stage 0 returns no sizes, so the stock bike has the stage object but no bottle; the y
        // scale then grows from 0.14 at stage 1 to 0.20 at stage 4.
        Stages(body, "nitronpaikka", new Vector3(-0.15f, r + 0.15f, -wheelbase * 0.7f), s =>
            s == 0 ? [] : new[] { new Vector3(0.08f, 0.12f + 0.02f * s, 0.08f) }, PrimitiveType.Cylinder, new Color(0.2f, 0.4f, 0.95f), new Vector3(90f, 0f, 0f));
        Stages(body, "tuppiparent", new Vector3(0f, r + 0.8f * m.Height, -0.25f), s =>
            new[] { new Vector3(0.04f + 0.005f * s, 0.06f, 0.04f + 0.005f * s) }, PrimitiveType.Cylinder, Color.FromHsv(0.1f, 0.2f, 0.2f), new Vector3(0f, 0f, 90f));
        Stages(body, "takarauta", rearAxle + new Vector3(0f, -0.1f, -0.35f), s =>
            s == 0 ? [] : new[] { new Vector3(0.3f, 0.03f, 0.3f + 0.05f * s) }, PrimitiveType.Cube, new Color(0.8f, 0.1f, 0.1f));
        Stages(body, "etujarrulevyparent", new Vector3(-0.08f, r, 0f), s =>
            new[] { new Vector3(0.2f + 0.02f * s, 0.005f, 0.2f + 0.02f * s) }, PrimitiveType.Cylinder, metal, new Vector3(0f, 0f, 90f));

        var chassisParent = Empty(body, "chassisparent");
        var chassis = Empty(chassisParent.Transform, "chassis");
        for (var s = 0; s < 3; s++)
        {
            var arm = Rod(chassis.Transform, $"swingarm{s}", new Vector3(0.1f, r, -wheelbase + 0.45f), rearAxle + new Vector3(0.1f, 0f, -0.05f * s), 0.05f + 0.01f * s, s == 0 ? metal : m.Trim);
            // GetChild(s) is the arm just made only while the chassis holds nothing but these
            // rods, one per pass.
            var point = Empty(chassis.Transform.GetChild(s), "takarenkaanpaikka");
            // Set in world space, so the rod's own turn and scale cannot shift it. The three
            // points share the axle's place on the centre line, although the arms end 0.05 further
            // back per stage.
            point.Transform.Position = chassis.Transform.TransformPoint(rearAxle with { X = 0f });
            arm.SetActive(s == 0);
        }
    }

    private static void Stages(Transform body, string name, Vector3 at, Func<int, Vector3[]> shapes, PrimitiveType type, Color color = default, Vector3 euler = default, Color? s0 = null)
    {
        var holder = Empty(body, name, at);
        for (var s = 0; s < 5; s++)
        {
            var stage = Empty(holder.Transform, $"stage{s}");
            foreach (var scale in shapes(s))
            {
                // Stage 0 takes s0 if given, else color; later stages lie halfway between color
                // and hue 0.2 × s, so stage 3 leans towards hue 0.6.
                var tint = s == 0 && s0 is { } stock ? stock : s == 0 ? color : Color.Lerp(color, Color.FromHsv(s * 0.2f, 0.8f, 1f), 0.5f);
                Part(stage.Transform, type, name + "mesh", Vector3.Zero, scale, tint, euler);
            }

            stage.SetActive(s == 0);
        }
    }
}
