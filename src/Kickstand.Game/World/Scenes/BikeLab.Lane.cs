using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

// The obstacle lane: everything the bike's contact and zone rules look up, in a row along the lab's +Z.
public static partial class BikeLab
{
    /// <summary>The lane's x in the lab frame, clear of the start and the other features.</summary>
    public const float LaneX = -150f;

    /// <summary>Where each object of the lane stands along the lab's z.</summary>
    public const float EsteZ = -320f;
    public const float CarZ = -270f;
    public const float NearWallZ = -220f;
    public const float ResetZ = -170f;
    public const float Lava1Z = -140f;
    public const float Lava2Z = -120f;
    public const float WheelieLavaZ = -100f;
    public const float FigureZ = -70f;
    public const float FinishZ = -30f;

    private static void Lane()
    {
        Ground("este", "este", new Vector3(LaneX, 0.75f, EsteZ), new Vector3(3f, 1.5f, 1f), new Color(0.5f, 0.5f, 0.55f));
        Ground("este", "este", new Vector3(LaneX + 8f, 1.5f, EsteZ), new Vector3(1f, 3f, 20f), new Color(0.6f, 0.58f, 0.55f));

        Ground("car", "car", new Vector3(LaneX + 2.5f, 0.7f, CarZ), new Vector3(1.8f, 1.4f, 4f), new Color(0.2f, 0.35f, 0.75f));
        Zone("car zone", "car", new Vector3(LaneX + 1f, 1.5f, CarZ), new Vector3(8f, 3f, 10f), null);

        Ground("wall", "este", new Vector3(LaneX - 4f, 1.5f, NearWallZ), new Vector3(1f, 3f, 40f), new Color(0.7f, 0.68f, 0.62f));
        Zone("nearwall", "nearwall", new Vector3(LaneX - 2f, 1.5f, NearWallZ), new Vector3(3f, 3f, 40f), null);

        Ground("nollaus", "nollaus", new Vector3(LaneX, 0.4f, ResetZ), new Vector3(4f, 0.8f, 1f), new Color(0.9f, 0.9f, 0.2f));

        Zone("lava1", "lava1", new Vector3(LaneX, 1.5f, Lava1Z), new Vector3(6f, 3f, 4f), new Color(1f, 0.1f, 0.1f, 0.45f));
        Zone("lava2", "lava2", new Vector3(LaneX, 1.5f, Lava2Z), new Vector3(6f, 3f, 4f), new Color(0.1f, 0.3f, 1f, 0.45f));
        Zone("wheelielava", "wheelielava", new Vector3(LaneX, 1.5f, WheelieLavaZ), new Vector3(6f, 3f, 4f), new Color(1f, 0.55f, 0.05f, 0.45f));

        Figure();
        Zone("haastemaali", "Untagged", new Vector3(LaneX, 2f, FinishZ), new Vector3(8f, 4f, 1f), new Color(1f, 1f, 1f, 0.3f));
    }

    private static SceneObject Zone(string name, string tag, Vector3 position, Vector3 size, Color? color)
    {
        var o = Ground(name, tag, position, size, color ?? Color.Clear);
        o.GetComponent<BoxCollider>()!.IsTrigger = true;
        if (color is null && o.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }

        return o;
    }

    // A standing figure with a light body, so a hit knocks it over.
    private static void Figure()
    {
        var figure = Ground("pedestrian", "Humans", new Vector3(LaneX, 0.9f, FigureZ), new Vector3(0.5f, 1.8f, 0.4f), new Color(0.85f, 0.6f, 0.45f));
        var body = figure.AddComponent<RigidBody>();
        body.Mass = 70f;
        figure.AddComponent<LabFigure>();
    }
}
