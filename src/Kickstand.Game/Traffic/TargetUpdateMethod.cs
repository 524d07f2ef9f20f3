namespace Kickstand.Game;

/// <summary>When a traffic car runs its frame step: 0 after each frame, 1 during it.</summary>
public enum TargetUpdateMethod
{
    LateUpdate = 0,
    Update = 1,
}
