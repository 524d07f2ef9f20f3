using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The root of a UI tree drawn over the screen. The canvas is 720 reference units high and as wide as the window's aspect
/// asks (1280 at 16:9): scale = screen height / 720. Its rectangle covers the screen with the origin at the bottom left, so
/// UI world positions are canvas units. Canvases draw by <see cref="SortOrder"/>, higher on top, then in creation order.
/// A canvas under another canvas is drawn as part of it.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => SceneObject.Runtime.Ui.CanvasScale;

    /// <summary>Size in canvas units.</summary>
    public Vector2 Size => SceneObject.Runtime.Ui.CanvasSize;

    internal long Order => Id;

    internal override void OnAttachedInternal()
    {
        // Placed at once, so UI built under the canvas before the first frame already lands in canvas units.
        var ui = SceneObject.Runtime.Ui;
        ui.Register(this);
        if (Transform.Parent is null)
        {
            Transform.SetPositionAndRotation(new Vector3(ui.CanvasSize * 0.5f, 0f), Quaternion.Identity);
        }
    }

    internal override void OnDestroyedInternal() => SceneObject.Runtime.Ui.Unregister(this);

    protected internal override void CopyFrom(Component source, CloneContext clone) => SortOrder = ((Canvas)source).SortOrder;
}
