namespace Kickstand.Game;

/// <summary>The name and index of the last animation layer and the last animation name, one per program.</summary>
public static class ESAnimationLayerInfo
{
    public static string LastLayerName = "Null";
    public static int LastLayerIndex;
    public static string? LastAnimationName;

    public static void StoreLayerName(string name) => LastLayerName = name;

    public static void StoreLayerIndex(int index) => LastLayerIndex = index;

    public static string GetLastLayerName() => LastLayerName;

    public static void SetLastAnimationName(string name) => LastAnimationName = name;

    public static string? GetLastAnimationName() => LastAnimationName;

    public static int GetLastLayerInt() => LastLayerIndex;
}
