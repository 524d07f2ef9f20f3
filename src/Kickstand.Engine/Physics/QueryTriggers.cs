namespace Kickstand.Engine;

/// <summary>Whether a query reports trigger colliders. Queries default to <see cref="Collide"/>.</summary>
public enum QueryTriggers
{
    Ignore,
    Collide,
}
