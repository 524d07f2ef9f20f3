namespace Kickstand.Engine;

/// <summary>
/// 2D physics on the 3D world: 2D bodies are rigid bodies held to the plane z = 0 (turning only about z), 2D colliders
/// are box and sphere colliders on <see cref="Layer"/>, which meets only itself, so 2D meets only 2D.
/// </summary>
public static class Physics2D
{
    /// <summary>The layer of every 2D collider.</summary>
    public const int Layer = 30;

    /// <summary>Depth of a 2D box along z.</summary>
    public const float Depth = 1f;

    public const RigidbodyConstraints PlaneConstraints =
        RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;

    /// <summary>Keeps the 2D layer apart from every other layer; cheap to call again.</summary>
    public static void SeparateLayer()
    {
        for (var i = 0; i < 32; i++)
        {
            if (i != Layer && !Physics.GetIgnoreLayerCollision(Layer, i))
            {
                Physics.IgnoreLayerCollision(Layer, i);
            }
        }
    }
}
