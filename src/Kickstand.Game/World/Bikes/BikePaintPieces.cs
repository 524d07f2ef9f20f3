using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The booth's paintable pieces of a template: every part carrying one of the eight area tags, and but for "swingarm"
/// and "rim" its drawn direct children, gets a paintable texture keyed by model, tag and order, and a mesh collider
/// that stays off until the booth takes the bike apart.
/// </summary>
internal static class BikePaintPieces
{
    public static void Add(SceneObject root, int model)
    {
        var owner = Keys.Join("mopo", model);
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        Walk(root.Transform, owner, counts);
    }

    /// <summary>The helmet's paintable shell; it is shown only in the booth, so its collider stays on.</summary>
    public static void AddHelmet(SceneObject shell)
    {
        Paintable(shell, PaintKeys.For("helmet", "0"));
        shell.GetComponent<MeshCollider>()!.Enabled = true;
    }

    private static void Walk(Transform t, string owner, Dictionary<string, int> counts)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var o = child.SceneObject;
            if (Array.IndexOf(showoptions2.PaintTags, o.Tag) >= 0 && o.GetComponent<MeshRenderer>() is not null)
            {
                counts.TryGetValue(o.Tag, out var n);
                counts[o.Tag] = n + 1;
                var piece = n == 0 ? o.Tag : o.Tag + "/" + n;
                Paintable(o, PaintKeys.For(owner, piece));
                if (o.Tag is not ("swingarm" or "rim"))
                {
                    for (var c = 0; c < child.ChildCount; c++)
                    {
                        var part = child.GetChild(c).SceneObject;
                        if (part.GetComponent<MeshRenderer>() is not null && Array.IndexOf(showoptions2.PaintTags, part.Tag) < 0)
                        {
                            Paintable(part, PaintKeys.For(owner, piece + "/part" + c));
                        }
                    }
                }
            }

            Walk(child, owner, counts);
        }
    }

    private static void Paintable(SceneObject o, string key)
    {
        o.AddComponent<PaintableTexture>().Key = key;
        if (o.GetComponent<MeshCollider>() is not null)
        {
            return;
        }

        var collider = o.AddComponent<MeshCollider>();
        if (o.GetComponent<MeshFilter>()?.Mesh is { } mesh)
        {
            collider.SetMesh(mesh);
        }

        collider.Enabled = false;
    }
}
