using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The booth's paintable pieces of a template: each body part of a booth area gets the area's tag, a paintable texture
/// keyed by model, tag and order, and a mesh collider that stays off until the booth takes the bike apart.
/// </summary>
internal static class BikePaintPieces
{
    /// <summary>The eight area tags in booth order.</summary>
    public static readonly string[] Tags = ["swingarm", "chassis", "rim", "tankki", "lokari", "vannekeha", "tapit", "ratas2"];

    // Object names of the template's parts that belong to each area.
    private static readonly Dictionary<string, string> TagOfPart = new(StringComparer.Ordinal)
    {
        ["AxleBack"] = "swingarm",
        ["frame"] = "chassis",
        ["floor"] = "chassis",
        ["tail"] = "chassis",
        ["cargobox"] = "chassis",
        ["fairing"] = "tankki",
        ["hub"] = "rim",
        ["tank"] = "tankki",
        ["rearcowl"] = "tankki",
        ["cab"] = "tankki",
        ["fender"] = "lokari",
        ["mudguard"] = "lokari",
        ["lokari"] = "lokari",
        ["pedals"] = "tapit",
        ["footpeg"] = "tapit",
        ["sprocket"] = "ratas2",
    };

    public static void Add(SceneObject root, int model)
    {
        // Models 4 and 20 have no pegs; every other model without pedals gets a pair of footpegs.
        if (model is not (4 or 20) && root.Transform.Find("MainBody/MainBody2/Frame") is { } frame && frame.Find("pedals") is null)
        {
            var dark = new Color(0.12f, 0.12f, 0.13f);
            var wheelbase = -frame.LocalPosition.Z;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                BikeMeshes.Part(frame, PrimitiveType.Cylinder, "footpeg", new(side * 0.2f, BikeTemplates.WheelRadius + 0.04f, wheelbase * 0.45f), new(0.03f, 0.06f, 0.03f), dark, new(0f, 0f, 90f));
            }
        }

        var owner = Keys.Join("mopo", model);
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        Walk(root.Transform, owner, counts, withPegs: model is not (4 or 20));

        // A body without frame tubes gets a backbone tube for the chassis area.
        if (!counts.ContainsKey("chassis") && root.Transform.Find("MainBody/MainBody2/Frame") is { } body)
        {
            var wheelbase = -body.LocalPosition.Z;
            var r = BikeTemplates.WheelRadius;
            var tube = BikeMeshes.Rod(body, "frame", new(0f, r + 0.05f, wheelbase * 0.25f), new(0f, r + 0.35f, wheelbase * 0.8f), 0.05f, new Color(0.15f, 0.15f, 0.16f));
            tube.Tag = "chassis";
            Paintable(tube, PaintKeys.For(owner, "chassis"));
        }
    }

    /// <summary>The helmet's paintable shell.</summary>
    public static void AddHelmet(SceneObject shell) => Paintable(shell, PaintKeys.For("helmet", "0"));

    private static void Walk(Transform t, string owner, Dictionary<string, int> counts, bool withPegs)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var o = child.SceneObject;
            var tag = TagOf(o.Name);
            if (tag is not null && (withPegs || tag is not ("tapit" or "ratas2")) && o.GetComponent<MeshRenderer>() is not null)
            {
                counts.TryGetValue(tag, out var n);
                counts[tag] = n + 1;
                o.Tag = tag;
                Paintable(o, PaintKeys.For(owner, n == 0 ? tag : tag + "/" + n));
            }

            Walk(child, owner, counts, withPegs);
        }
    }

    private static string? TagOf(string name)
    {
        if (TagOfPart.TryGetValue(name, out var tag))
        {
            return tag;
        }

        // The rim stages "rim0".."rim4" are the rim rings.
        return name.Length == 4 && name.StartsWith("rim", StringComparison.Ordinal) && char.IsAsciiDigit(name[3]) ? "vannekeha" : null;
    }

    private static void Paintable(SceneObject o, string key)
    {
        o.AddComponent<PaintableTexture>().Key = key;
        var collider = o.AddComponent<MeshCollider>();
        if (o.GetComponent<MeshFilter>()?.Mesh is { } mesh)
        {
            collider.SetMesh(mesh);
        }

        collider.Enabled = false;
    }
}
