using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A panel whose children are pages; <see cref="ispage"/> says which children are its pages.</summary>
#pragma warning disable CS8981
public sealed class categorypage : Behaviour
#pragma warning restore CS8981
{
    public int ispage;

    /// <summary>Shows page <paramref name="number"/> and hides the layout's other pages.</summary>
    public void avaasivu(int number)
    {
        var (first, last, offset) = ispage switch
        {
            0 => (6, 8, 6),
            1 => (0, 4, 0),
            2 => (0, 2, 0),
            3 => (0, 1, 0),
            4 => (0, 0, 0),
            _ => (0, -1, 0),
        };
        if (last < first)
        {
            return;
        }

        var t = Transform;
        for (var i = first; i <= last && i < t.ChildCount; i++)
        {
            t.GetChild(i).SceneObject.SetActive(false);
        }

        var open = number + offset;
        if (open >= 0 && open < t.ChildCount)
        {
            t.GetChild(open).SceneObject.SetActive(true);
        }
        else
        {
            Log.Warning($"categorypage: \"{SceneObject.Name}\" has no page {number}");
        }
    }

    public void sulkesivu() => SceneObject.SetActive(false);
}
