namespace Kickstand.Desktop;

/// <summary>A mesh on the GPU: one vertex array of expanded triangles, sub-meshes as ranges of it.</summary>
internal sealed class GpuMesh
{
    public GpuMesh(int id) => Id = id;

    public int Id { get; }

    public uint Vao { get; set; }

    public uint Vbo { get; set; }

    /// <summary>Vertices the buffer can hold (dynamic meshes rewrite it in place while they fit).</summary>
    public int Capacity { get; set; }

    public int Version { get; set; } = -1;

    public long LastUsedFrame { get; set; }

    /// <summary>Whether the mesh can be drawn; a broken mesh is logged once per version and skipped.</summary>
    public bool Drawable { get; set; }

    public int[] SubMeshFirst { get; set; } = [];

    public int[] SubMeshCount { get; set; } = [];
}
