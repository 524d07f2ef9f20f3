namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private PhysicsWorld? physics;

    /// <summary>This runtime's physics world, created on first use.</summary>
    public PhysicsWorld Physics => physics ??= AddSystem(new PhysicsWorld());
}
