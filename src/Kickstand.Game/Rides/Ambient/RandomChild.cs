using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Switches on one child, drawn at random among the first few, after switching those off.</summary>
internal static class RandomChild
{
    public static int Draw(Transform parent, int count)
    {
        for (var i = 0; i < count && i < parent.ChildCount; i++)
        {
            parent.GetChild(i).SceneObject.SetActive(false);
        }

        var pick = Rng.Range(0, count);
        if (pick < parent.ChildCount)
        {
            parent.GetChild(pick).SceneObject.SetActive(true);
        }

        return pick;
    }
}
