using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A point's direction marker: a ray of <see cref="raylength"/> along its forward axis in the debug view.</summary>
public sealed class ESShowForwardDirection : Behaviour
{
    public float raylength = 6f;
    public Color LineColor = Color.White;
    public bool ResizeCollider;
    public SceneObject? mesh;

    protected override void LateUpdate()
    {
        var render = Runtime.Current.Render;
        if (render.ShowDebugLines)
        {
            render.DebugLines.Add(Transform.Position, Transform.Position + (Transform.Forward * raylength), LineColor);
        }
    }
}
