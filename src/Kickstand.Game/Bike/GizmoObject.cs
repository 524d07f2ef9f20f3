using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A marker the scene editor drew; it has no run-time behaviour.</summary>
public sealed class GizmoObject : Behaviour
{
    public Color GColor = Color.White;
    public float GSize = 1f;
}
