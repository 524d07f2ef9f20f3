using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Painting;

/// <summary>A quiet runtime with paintable primitives: renderer, <see cref="PaintableTexture"/> and a mesh collider on one object.</summary>
internal sealed class PaintScene : IDisposable
{
    private readonly Runtime.Scope scope;

    public PaintScene(SettingsStore? store = null)
    {
        Runtime = new Runtime();
        Runtime.Log.Sink = null;
        if (store is not null)
        {
            Runtime.UseSettings(store);
        }

        scope = Runtime.MakeCurrent();
    }

    public Runtime Runtime { get; }

    public static PaintableTexture Piece(PrimitiveType type, Vector3 position, Vector3? scale = null, string key = "", Color? color = null)
    {
        var o = Primitives.Create(type, type.ToString());
        o.Transform.Position = position;
        o.Transform.LocalScale = scale ?? Vector3.One;
        o.GetComponent<MeshRenderer>()!.Material!.Color = color ?? Color.White;
        o.AddComponent<MeshCollider>().SetMesh(o.GetComponent<MeshFilter>()!.Mesh!);
        var p = o.AddComponent<PaintableTexture>();
        p.Key = key;
        return p;
    }

    /// <summary>The ray from <paramref name="from"/> to <paramref name="to"/> hits something.</summary>
    public static RaycastHit Hit(Vector3 from, Vector3 to)
    {
        Assert.True(Physics.Raycast(from, to - from, out var hit, 100f), $"the ray from {from} to {to} hit nothing");
        return hit;
    }

    /// <summary>One frame with the primary pointer going down, one with it lifted.</summary>
    public void Click()
    {
        Runtime.Input.SetPointer(0, new Vector2(640f, 360f), true);
        Runtime.Frame(1f / 60f);
        Runtime.Input.SetPointer(0, new Vector2(640f, 360f), false);
        Runtime.Frame(1f / 60f);
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Physics.Dispose();
        Runtime.Dispose();
    }
}
