using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Turns a <see cref="Course"/> into scene objects: a box per piece under one root, painted by its look.</summary>
public static class CourseObjects
{
    /// <summary>
    /// Builds the pieces under a new root <paramref name="rootName"/> at the course's origin and heading. Lava takes
    /// <paramref name="lava"/> (the spawner's lava material); the goal trigger gets <paramref name="goal"/>.
    /// </summary>
    public static SceneObject Build(Course course, string rootName, Material? lava, Action<SceneObject>? goal = null)
    {
        var root = new SceneObject(rootName);
        root.Transform.Position = course.Origin;
        root.Transform.Rotation = course.Rotation;
        var paints = Paints(lava);
        foreach (var p in course.Pieces)
        {
            var o = Primitives.Create(PrimitiveType.Cube, p.Name);
            o.Tag = p.Tag;
            o.Transform.SetParent(root.Transform, keepWorld: false);
            o.Transform.LocalPosition = p.Centre;
            o.Transform.LocalRotation = Rot.Euler(p.Pitch, p.Yaw, 0f);
            o.Transform.LocalScale = p.Size;
            var collider = o.AddComponent<BoxCollider>();
            collider.IsTrigger = p.Trigger;
            var renderer = o.GetComponent<MeshRenderer>()!;
            renderer.Material = paints[(int)p.Look];
            if (p.Trigger)
            {
                renderer.Enabled = p.Look == PieceLook.Zone;
                renderer.CastShadows = false;
                if (p.Look == PieceLook.Goal)
                {
                    goal?.Invoke(o);
                }
            }
            else if (p.Look is PieceLook.Reset)
            {
                renderer.CastShadows = false;
            }
        }

        return root;
    }

    private static Material[] Paints(Material? lava) =>
    [
        new("leveldeck") { Color = new Color(0.45f, 0.47f, 0.52f) },
        new("levelrest") { Color = new Color(0.62f, 0.6f, 0.55f) },
        new("levelramp") { Color = new Color(0.62f, 0.48f, 0.3f) },
        lava ?? new Material("lava") { Color = RideScene.LavaColor },
        new("levelwall") { Color = new Color(0.85f, 0.85f, 0.88f) },
        new("levelpost") { Color = new Color(0.9f, 0.35f, 0.1f) },
        new("levelzone") { Color = new Color(0.3f, 0.6f, 1f, 0.18f), Shading = "Transparent" },
        new("levelgoal") { Color = new Color(0.2f, 0.85f, 0.3f) },
        new("levelreset") { Color = new Color(0.28f, 0.5f, 0.22f) },
    ];
}
