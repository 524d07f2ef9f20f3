/*
 * Stores a radius and mirrors it into a 3D sphere collider, which the base class obtains through
 * CreateShape in Awake.
 */
namespace Kickstand.Engine;

/// <summary>A 2D circle: a sphere collider, whose section by the plane z = 0 is the circle.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            if (Shape is SphereCollider sphere)
            {
                sphere.Radius = value;
            }
        }
    }

    protected override Collider CreateShape()
    {
        var sphere = GetComponent<SphereCollider>() ?? SceneObject.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        // Only the field is copied here; a sphere gets the value when CreateShape runs or Radius
        // is set.
        radius = ((CircleCollider2D)source).radius;
    }
}
