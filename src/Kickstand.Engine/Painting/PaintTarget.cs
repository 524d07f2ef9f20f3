namespace Kickstand.Engine;

/// <summary>Finds the paintable a ray hit: on the hit collider's own object.</summary>
public static class PaintTarget
{
    public static PaintableTexture? Of(in RaycastHit hit) =>
        hit.Collider is { IsDestroyed: false } c && c.GetComponent<PaintableTexture>() is { IsActiveAndEnabled: true } p ? p : null;
}
