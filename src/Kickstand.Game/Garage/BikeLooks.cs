using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The looks holders of the garage bike ("mopo33" in the tuning view, else "mopo1"): option N of a part shows one
/// child of its holder and hides the holder's other listed children. Parts in row order: rims, exhaust, brake,
/// suspension, turbo, nitro.
/// </summary>
public static class BikeLooks
{
    public static Transform? Shown() => (SceneObject.Find("mopo33") ?? SceneObject.Find("mopo1"))?.Transform;

    public static void Show(Transform? bike, int part, int option)
    {
        if (bike is null || option is < 1 or > 5)
        {
            return;
        }

        switch (part)
        {
            case 0:
                Only(bike.FindDeep("WheelBack1"), 1, 5, option);
                Only(bike.FindDeep("WheelFront1"), 0, 4, option - 1);
                break;
            case 2:
                // Child 0 is the swingarm group with the rear-wheel point; the calipers are 1..4 and option 1 has none.
                Only(bike.FindDeep("chassisparent"), 1, 4, option - 1);
                break;
            case 3:
                Only(bike.FindDeep("iskarinpaikka"), 0, 4, option - 1);
                break;
            case 4:
                Only(bike.FindDeep("turbonpaikka"), 0, 1, option == 1 ? 0 : 1);
                break;
            case 5:
                Only(bike.FindDeep("nitronpaikka"), 0, 4, option - 1);
                break;
            default:
                Only(bike.FindDeep("putkenpaikka1"), 0, 4, option - 1);
                break;
        }
    }

    /// <summary>The rear wheel and its look holder onto the shown swingarm's rear-wheel point along world x.</summary>
    public static void PlaceRearWheel(Transform? bike)
    {
        if (bike is null)
        {
            return;
        }

        PartHolders.PlaceRearWheel(bike);
        if (bike.FindDeep("WheelBack1") is { } looks && bike.FindDeep("WheelBack") is { } wheel)
        {
            var p = looks.Position;
            looks.Position = p with { X = wheel.Position.X };
        }
    }

    private static void Only(Transform? holder, int first, int last, int shown)
    {
        if (holder is null)
        {
            return;
        }

        for (var i = first; i <= last && i < holder.ChildCount; i++)
        {
            holder.GetChild(i).SceneObject.SetActive(i == shown);
        }
    }
}
