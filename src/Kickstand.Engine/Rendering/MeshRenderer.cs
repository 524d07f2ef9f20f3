namespace Kickstand.Engine;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh: sub-mesh i with material slot i (the last slot serves any
/// sub-meshes beyond it). <see cref="IsVisible"/> is set every frame from frustum culling (by the host, headless by the engine).
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Material?[] materials = [];
    private Material? instance;

    public Material?[] Materials
    {
        get => materials;
        set => materials = value ?? [];
    }

    /// <summary>Material slot 0; setting it keeps the other slots.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (materials.Length == 0)
            {
                materials = [value];
            }
            else
            {
                materials[0] = value;
            }
        }
    }

    /// <summary>
    /// Slot 0 as this renderer's own copy, named "<i>name</i> (Instance)": made on first use from the shared material,
    /// so changes to it show on this renderer only.
    /// </summary>
    public Material? InstanceMaterial
    {
        get
        {
            var shared = Material;
            if (shared is null || ReferenceEquals(shared, instance))
            {
                return shared;
            }

            instance = new Material(shared) { Name = shared.Name + " (Instance)" };
            Material = instance;
            return instance;
        }
    }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The mesh this renderer draws, or null when the object has no filter or the filter no mesh.</summary>
    public Mesh? Mesh => (filter is { IsDestroyed: false } ? filter : filter = GetComponent<MeshFilter>())?.Mesh;

    public Material? MaterialForSubMesh(int subMesh) =>
        materials.Length == 0 ? null : materials[Math.Min(subMesh, materials.Length - 1)];

    private MeshFilter? filter;

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (MeshRenderer)source;
        materials = (Material?[])s.materials.Clone();
        CastShadows = s.CastShadows;
        ReceiveShadows = s.ReceiveShadows;
    }
}
