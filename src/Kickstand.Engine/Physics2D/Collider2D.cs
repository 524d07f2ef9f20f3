namespace Kickstand.Engine;

/// <summary>
/// A 2D collider: a 3D collider on the 2D layer. Its trigger and contact enters reach the object's components as
/// "OnTriggerEnter2D" and "OnCollisionEnter2D" with the other 2D collider, and only when the other party is 2D.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool trigger;

    public bool IsTrigger
    {
        get => trigger;
        set
        {
            trigger = value;
            if (Shape is { } s)
            {
                s.IsTrigger = value;
            }
        }
    }

    /// <summary>The 3D collider that carries the shape.</summary>
    public Collider? Shape { get; private set; }

    /// <summary>The 2D body this collider belongs to, if any.</summary>
    public Rigidbody2D? AttachedBody => GetComponentInParent<Rigidbody2D>();

    protected internal override void Awake()
    {
        Physics2D.SeparateLayer();
        SceneObject.Layer = Physics2D.Layer;
        Shape = CreateShape();
        Shape.IsTrigger = trigger;
    }

    protected abstract Collider CreateShape();

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Collider2D>() is { } other2D)
        {
            SceneObject.SendMessage("OnTriggerEnter2D", other2D);
        }
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider?.GetComponent<Collider2D>() is { } other2D)
        {
            SceneObject.SendMessage("OnCollisionEnter2D", other2D);
        }
    }

    protected internal override void CopyFrom(Component source, CloneContext clone) => trigger = ((Collider2D)source).trigger;
}
