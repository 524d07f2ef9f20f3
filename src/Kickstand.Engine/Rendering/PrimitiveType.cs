/*
 * Picks a primitive mesh; values index RenderWorld's mesh cache, so keep them contiguous from
 * zero.
 */
namespace Kickstand.Engine;

public enum PrimitiveType
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
}
