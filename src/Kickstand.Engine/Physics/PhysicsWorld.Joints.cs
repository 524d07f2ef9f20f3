namespace Kickstand.Engine;

public sealed partial class PhysicsWorld
{
    private void CheckJointBreaks(float dt)
    {
        for (var i = 0; i < joints.Count; i++)
        {
            joints[i].CheckBreak(dt);
        }
    }
}
