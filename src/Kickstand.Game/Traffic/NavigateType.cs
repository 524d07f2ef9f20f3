namespace Kickstand.Game;

/// <summary>How a pedestrian's walking moves its body.</summary>
public enum NavigateType
{
    ByRigidBodyVelocity = 0,
    ByRootMotion = 1,
}
