namespace Kickstand.Engine;

/// <summary>Base of every collider; the physics layer fills in its shape and body.</summary>
public abstract partial class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
