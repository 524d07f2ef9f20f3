namespace Kickstand.Engine;

/// <summary>A Jitter2 shape that knows the engine collider it was built for, so filters and queries need no look-up table.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
