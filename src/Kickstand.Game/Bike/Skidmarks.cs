using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The scene's skid marks: a ring of sections that the wheel emitters fill, drawn as one mesh of quads that is rebuilt
/// after every frame that added a section. The buffers are ring-sized and kept; quads past the drawn ones are degenerate.
/// </summary>
public sealed class Skidmarks : Behaviour
{
    public const string ObjectName = "Skidmarks";

    public int maxMarks = 1024;
    public float markWidth = 0.275f;
    public float groundOffset = 0.02f;
    public float minDistance = 0.1f;
    public int indexShift;
    public int numMarks;
    public int shadow;
    public markSection[] skidmarks = [];
    public bool updated;
    public bool skidmake;

    private MeshFilter? filter;
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector4[] tangents = [];
    private Color32[] colours = [];
    private Vector2[] uvs = [];
    private int[] triangles = [];
    private int drawnBefore;

    /// <summary>Segments drawn by the last rebuild.</summary>
    public int DrawnSegments { get; private set; }

    /// <summary>The ride-scene object: the mesh, and a material that darkens the ground by the vertex opacity.</summary>
    public static Skidmarks Create()
    {
        var o = new SceneObject(ObjectName);
        o.AddComponent<MeshFilter>().Mesh = new Mesh(ObjectName);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Material = new Material("skidmarks", "Unlit") { Transparent = true, DoubleSided = true };
        renderer.CastShadows = false;
        return o.AddComponent<Skidmarks>();
    }

    protected override void Awake()
    {
        skidmarks = new markSection[Math.Max(1, maxMarks)];
        filter = GetComponent<MeshFilter>();
        if (filter is not null && filter.Mesh is null)
        {
            filter.Mesh = new Mesh(ObjectName);
        }

        filter?.Mesh?.MarkDynamic();
    }

    protected override void Start()
    {
        if (Transform.Position != Vector3.Zero)
        {
            Transform.Position = Vector3.Zero;
        }
    }

    /// <summary>Adds a section and returns its number, or −1 for a negative intensity.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        intensity = MathF.Min(intensity, 1f);
        if (!(intensity >= 0f))
        {
            return -1;
        }

        var ring = skidmarks.Length;
        ref var c = ref skidmarks[numMarks % ring];
        c.pos = pos + normal * groundOffset;
        c.normal = normal;
        c.intensity = intensity;
        c.lastIndex = lastIndex;
        if (lastIndex != -1)
        {
            ref var p = ref skidmarks[lastIndex % ring];
            var x = Across(c.pos - p.pos, normal);
            var half = x * markWidth * 0.5f;
            c.posl = c.pos + half;
            c.posr = c.pos - half;
            c.tangent = new Vector4(x, 1f);
            if (p.lastIndex == -1)
            {
                p.tangent = c.tangent;
                p.posl = p.pos + half;
                p.posr = p.pos - half;
            }
        }

        updated = true;
        return numMarks++;
    }

    /// <summary>Attaches an emitter to each wheel collider of the player's bike "mopo", once per collider.</summary>
    public void testtt()
    {
        foreach (var wheel in SceneObject.FindObjectsOfType<WheelCollider>())
        {
            if (wheel.Transform.Parent?.Name == "mopo")
            {
                Attach(wheel);
            }
        }

        skidmake = true;
    }

    protected override void LateUpdate()
    {
        if (!skidmake)
        {
            foreach (var wheel in SceneObject.FindObjectsOfType<WheelCollider>())
            {
                if (wheel.Transform.Parent?.Name != "vastusmopo")
                {
                    Attach(wheel);
                }
            }

            skidmake = true;
        }

        if (updated)
        {
            updated = false;
            Rebuild();
        }
    }

    private static void Attach(WheelCollider wheel)
    {
        if (wheel.GetComponent<WheelSkidmarks>() is null)
        {
            wheel.SceneObject.AddComponent<WheelSkidmarks>();
        }
    }

    // The edge direction across the track; a zero or vertical direction gives no width rather than NaN.
    private static Vector3 Across(Vector3 dir, Vector3 normal)
    {
        var x = Vector3.Cross(dir, normal);
        var length = x.Length();
        return length > 1e-6f ? x / length : Vector3.Zero;
    }

    /// <summary>Builds the mesh from the ring; runs after each frame that added a section.</summary>
    public void Rebuild()
    {
        var mesh = filter?.Mesh;
        if (mesh is null)
        {
            return;
        }

        var ring = skidmarks.Length;
        if (vertices.Length != ring * 4)
        {
            vertices = new Vector3[ring * 4];
            normals = new Vector3[ring * 4];
            tangents = new Vector4[ring * 4];
            colours = new Color32[ring * 4];
            uvs = new Vector2[ring * 4];
            triangles = new int[ring * 6];
            for (var k = 0; k < ring; k++)
            {
                uvs[4 * k] = new Vector2(0f, 0f);
                uvs[4 * k + 1] = new Vector2(1f, 0f);
                uvs[4 * k + 2] = new Vector2(0f, 1f);
                uvs[4 * k + 3] = new Vector2(1f, 1f);
            }

            mesh.Clear();
        }

        var s = 0;
        var count = Math.Min(numMarks, ring);
        for (var i = 0; i < count; i++)
        {
            ref var c = ref skidmarks[i];
            if (c.lastIndex == -1 || c.lastIndex <= numMarks - ring)
            {
                continue;
            }

            ref var p = ref skidmarks[c.lastIndex % ring];
            var v = 4 * s;
            vertices[v] = p.posl;
            vertices[v + 1] = p.posr;
            vertices[v + 2] = c.posl;
            vertices[v + 3] = c.posr;
            normals[v] = normals[v + 1] = p.normal;
            normals[v + 2] = normals[v + 3] = c.normal;
            tangents[v] = tangents[v + 1] = p.tangent;
            tangents[v + 2] = tangents[v + 3] = c.tangent;
            var pa = Opacity(p.intensity);
            var ca = Opacity(c.intensity);
            colours[v] = colours[v + 1] = new Color32(0, 0, 0, pa);
            colours[v + 2] = colours[v + 3] = new Color32(0, 0, 0, ca);
            var t = 6 * s;
            triangles[t] = v;
            triangles[t + 1] = v + 2;
            triangles[t + 2] = v + 1;
            triangles[t + 3] = v + 2;
            triangles[t + 4] = v + 3;
            triangles[t + 5] = v + 1;
            s++;
        }

        // Quads no longer drawn collapse onto the first vertex, which keeps the bounds on the marks.
        var first = s > 0 ? vertices[0] : Vector3.Zero;
        for (var k = s; k < drawnBefore; k++)
        {
            vertices[4 * k] = vertices[4 * k + 1] = vertices[4 * k + 2] = vertices[4 * k + 3] = first;
            Array.Clear(triangles, 6 * k, 6);
        }

        if (drawnBefore == 0 && s > 0)
        {
            for (var k = s; k < ring; k++)
            {
                vertices[4 * k] = vertices[4 * k + 1] = vertices[4 * k + 2] = vertices[4 * k + 3] = first;
            }
        }

        drawnBefore = s;
        DrawnSegments = s;
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Tangents = tangents;
        mesh.SetTriangles(triangles, 0);
        mesh.Colors = colours;
        mesh.Uv = uvs;
    }

    private static byte Opacity(float intensity) => (byte)Math.Clamp((int)MathF.Round(intensity * 255f), 0, 255);
}
