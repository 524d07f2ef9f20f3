namespace Kickstand.Engine;

/// <summary>The common part of everything the host draws from the scene: registration with the runtime's render world and the visibility flag.</summary>
public abstract class Renderer : Behaviour
{
    internal int RenderIndex { get; set; } = -1;

    /// <summary>Whether an enabled camera saw this renderer in the last frame: set by the host as it draws, headless by the engine at the end of each frame.</summary>
    public bool IsVisible { get; set; }

    /// <summary>Draw order among transparent renderers: higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box around what the renderer draws, in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The world-space box used for culling.</summary>
    public virtual Bounds WorldBounds => LocalBounds.Transformed(Transform.LocalToWorld);

    internal override void OnAttachedInternal() => SceneObject.Runtime.Render.Add(this);

    internal override void OnDestroyedInternal() => SceneObject.Runtime.Render.Remove(this);

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        SortingOrder = ((Renderer)source).SortingOrder;
    }
}
