/*
 * Keeps a GPU vertex buffer for each engine mesh. Get is the way in: it finds or creates the
 * record, stamps it with the frame and calls Upload when the versions differ. Upload works out the
 * sub-mesh ranges, lets Fill expand the triangles into the shared scratch array and sends that to
 * the GPU. Evict drops meshes left unused and Clear drops them all, both through Free. The calls
 * need a current OpenGL context and must not overlap, since they share the scratch array.
 */
using Kickstand.Engine;
using Raylib_cs;
using Material = Kickstand.Engine.Material;
using Mesh = Kickstand.Engine.Mesh;
using Texture2D = Kickstand.Engine.Texture2D;

namespace Kickstand.Desktop;

/// <summary>
/// Uploads meshes when first drawn and again only when their version changed. Triangles are expanded into their own
/// vertices (no 16-bit index limit) with the winding reversed for OpenGL. Meshes unused for a while are freed.
/// </summary>
internal sealed unsafe class GpuMeshCache
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const long EvictAfterFrames = 600;

    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> evict = new();
    /// <summary>
    /// Grows but never shrinks, and may hold old vertices past the current mesh's total; only the
    /// first total vertices are sent.
    /// </summary>
    private GpuVertex[] scratch = new GpuVertex[4096];
    /// <summary>
    /// Ids start at 1 and are not reused, so a mesh that returns after eviction gets a new one.
    /// </summary>
    private int nextId;

    public int Uploads { get; private set; }

    /// <summary>
    /// Returns null for a mesh that has a problem or no triangles. A new record starts at version
    /// -1, which leads to its first upload.
    /// </summary>
    public GpuMesh? Get(Mesh mesh, long frame, LogBook log)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(++nextId);
            meshes.Add(mesh, gpu);
        }

        gpu.LastUsedFrame = frame;
        if (gpu.Version != mesh.Version)
        {
            Upload(mesh, gpu, log);
        }

        return gpu.Drawable ? gpu : null;
    }

    public void Evict(long frame)
    {
        foreach (var (mesh, gpu) in meshes)
        {
            if (frame - gpu.LastUsedFrame > EvictAfterFrames)
            {
                evict.Add(mesh);
            }
        }

        foreach (var mesh in evict)
        {
            Free(meshes[mesh]);
            meshes.Remove(mesh);
        }

        evict.Clear();
    }

    public void Clear()
    {
        foreach (var gpu in meshes.Values)
        {
            Free(gpu);
        }

        meshes.Clear();
    }

    private void Upload(Mesh mesh, GpuMesh gpu, LogBook log)
    {
        // Recorded before the check, so a broken mesh is logged once per version and not on every
        // Get.
        gpu.Version = mesh.Version;
        var problem = mesh.Problem();
        if (problem is not null)
        {
            gpu.Drawable = false;
            log.Write(LogLevel.Error, $"mesh '{mesh.Name}' is not drawn: {problem}");
            return;
        }

        var total = 0;
        var subCount = mesh.SubMeshCount;
        if (gpu.SubMeshFirst.Length != subCount)
        {
            gpu.SubMeshFirst = new int[subCount];
            gpu.SubMeshCount = new int[subCount];
        }

        for (var s = 0; s < subCount; s++)
        {
            var n = mesh.GetTriangles(s).Length;
            // Ranges follow one another: sub-meshes with 6 and 3 indices start at 0 and 6, with a
            // total of 9.
            gpu.SubMeshFirst[s] = total;
            gpu.SubMeshCount[s] = n;
            total += n;
        }

        if (total == 0)
        {
            gpu.Drawable = false;
            return;
        }

        if (scratch.Length < total)
        {
            // At least doubles, to keep reallocations few: from 4096, a need of 5000 gives 8192
            // and a need of 20000 gives 20000.
            scratch = new GpuVertex[Math.Max(total, scratch.Length * 2)];
        }

        Fill(mesh, subCount);
        fixed (GpuVertex* data = scratch)
        {
            // Only a dynamic mesh that still fits is rewritten in place; otherwise the old buffer
            // is freed and a new one made.
            if (gpu.Vao != 0 && mesh.IsDynamic && total <= gpu.Capacity)
            {
                Rlgl.UpdateVertexBuffer(gpu.Vbo, data, total * GpuVertex.Stride, 0);
            }
            else
            {
                Free(gpu);
                // Dynamic meshes get half as much room again, so 300 vertices reserve 450 and can
                // grow without a new buffer.
                var capacity = mesh.IsDynamic ? Math.Max(total, (int)(total * 1.5f)) : total;
                gpu.Vao = Rlgl.LoadVertexArray();
                Rlgl.EnableVertexArray(gpu.Vao);
                // Reserved without data and filled afterwards, because the capacity can be larger
                // than the scratch array being copied.
                gpu.Vbo = Rlgl.LoadVertexBuffer(null, capacity * GpuVertex.Stride, mesh.IsDynamic);
                Rlgl.UpdateVertexBuffer(gpu.Vbo, data, total * GpuVertex.Stride, 0);
                // The offsets must match GpuVertex's layout: position at 0, normal at 12, uv at
                // 24, colour at 32. The locations differ from that order, with uv at 1 and normal
                // at 2. Colour bytes are normalised, so 255 reaches the shader as 1.
                Rlgl.SetVertexAttribute(0, 3, GlFloat, false, GpuVertex.Stride, 0);
                Rlgl.EnableVertexAttribute(0);
                Rlgl.SetVertexAttribute(2, 3, GlFloat, false, GpuVertex.Stride, 12);
                Rlgl.EnableVertexAttribute(2);
                Rlgl.SetVertexAttribute(1, 2, GlFloat, false, GpuVertex.Stride, 24);
                Rlgl.EnableVertexAttribute(1);
                Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, GpuVertex.Stride, 32);
                Rlgl.EnableVertexAttribute(3);
                Rlgl.DisableVertexArray();
                gpu.Capacity = capacity;
            }
        }

        gpu.Drawable = true;
        Uploads++;
    }

    private void Fill(Mesh mesh, int subCount)
    {
        var positions = mesh.Vertices;
        // An attribute array whose length differs from the positions is ignored as a whole:
        // normals and uv become zero, colours white.
        var normals = mesh.Normals.Length == positions.Length ? mesh.Normals : null;
        var uv = mesh.Uv.Length == positions.Length ? mesh.Uv : null;
        var colors = mesh.Colors.Length == positions.Length ? mesh.Colors : null;
        var white = new Color32(255, 255, 255);
        // Runs on across sub-meshes in the same order as the ranges Upload computed, which is what
        // keeps those ranges valid.
        var o = 0;
        for (var s = 0; s < subCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            // Takes three indices at a time, so each count must be a multiple of 3. Indices 0, 1,
            // 2 are written as 0, 2, 1.
            for (var i = 0; i < tris.Length; i += 3)
            {
                // Clockwise front faces (left-handed) become OpenGL's counter-clockwise ones.
                Put(ref scratch[o++], tris[i]);
                Put(ref scratch[o++], tris[i + 2]);
                Put(ref scratch[o++], tris[i + 1]);
            }
        }

        void Put(ref GpuVertex v, int index)
        {
            v.Position = positions[index];
            v.Normal = normals is null ? default : normals[index];
            v.Uv = uv is null ? default : uv[index];
            v.Color = colors is null ? white : colors[index];
        }
    }

    private static void Free(GpuMesh gpu)
    {
        // A zero Vao means nothing is uploaded, so Free can be called on a new record or twice on
        // the same one.
        if (gpu.Vao != 0)
        {
            Rlgl.UnloadVertexArray(gpu.Vao);
            Rlgl.UnloadVertexBuffer(gpu.Vbo);
            gpu.Vao = 0;
            gpu.Vbo = 0;
            gpu.Capacity = 0;
        }
    }
}
