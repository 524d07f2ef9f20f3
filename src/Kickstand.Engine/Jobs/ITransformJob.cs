namespace Kickstand.Engine;

/// <summary>
/// A per-transform job: <see cref="Execute"/> runs once for every entry of a <see cref="TransformList"/>, on worker
/// threads. An element may read its own transform's position and the entries of its index in its arrays, and may write
/// its own transform's rotation; it reads no component, scene object or body.
/// </summary>
public interface ITransformJob
{
    void Execute(int index, Transform transform);
}
