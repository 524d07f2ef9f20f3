namespace Kickstand.Engine;

/// <summary>Holds the mesh that the object's renderer draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }

    protected internal override void CopyFrom(Component source, CloneContext clone) => Mesh = ((MeshFilter)source).Mesh;
}
