/*
 * Stores a 2D size and mirrors it into a 3D box collider, which the base class obtains through
 * CreateShape in Awake; a size set before then waits in the field.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>A 2D box: a box collider of <see cref="Physics2D.Depth"/> along z.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            if (Shape is BoxCollider box)
            {
                box.Size = new Vector3(value, Physics2D.Depth);
            }
        }
    }

    protected override Collider CreateShape()
    {
        // A box collider already on the object is reused, and its size is overwritten.
        var box = GetComponent<BoxCollider>() ?? SceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, Physics2D.Depth);
        return box;
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        size = ((BoxCollider2D)source).size;
    }
}
