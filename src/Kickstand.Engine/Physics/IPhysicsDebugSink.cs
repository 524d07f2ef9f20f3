using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Where <see cref="PhysicsWorld.DebugDraw"/> sends its lines, in world units; colours are 0xRRGGBBAA.</summary>
public interface IPhysicsDebugSink
{
    void DrawLine(Vector3 from, Vector3 to, uint colour);

    void DrawBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, uint colour);

    void DrawSphere(Vector3 center, float radius, uint colour);
}
