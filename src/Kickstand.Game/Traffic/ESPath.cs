using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A drawn path through the object's children, closed when it has at least two, shown in the debug view.</summary>
public sealed class ESPath : Behaviour
{
    public Color linecolor = Color.White;
    public List<Transform> nodes = new();

    protected override void LateUpdate()
    {
        var render = Runtime.Current.Render;
        if (!render.ShowDebugLines)
        {
            return;
        }

        var count = Transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var to = Transform.GetChild(i).Position;
            var from = count >= 2 ? Transform.GetChild((i + count - 1) % count).Position : System.Numerics.Vector3.Zero;
            render.DebugLines.Add(from, to, linecolor);
            render.DebugLines.AddBox(new Bounds { Center = to, Extents = new System.Numerics.Vector3(0.5f) }, linecolor);
        }
    }
}
