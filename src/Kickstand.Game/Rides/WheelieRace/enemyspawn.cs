using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Part tables of a rival bike for the numbered levels: per level ("maa" − 1) a model and the variants of rims,
/// exhaust, chassis, nitro and turbo, fitted on the anchors of the shown bike.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class enemyspawn : Behaviour
#pragma warning restore CS8981
{
    public const int Levels = 500;

    // Tables: the model rises with the level as in the wheelie race; every part cycles through 0..5 from its own
    // offset (2..5 pick a variant, 0 and 1 keep the bike's own), the turbo is on every other level.
    public int[] enemybiketype = Table(i => wheeliechallenge.RivalModel(i));
    public int[] color = Table(i => i % 8);
    public int[] rims = Table(i => i % 6);
    public int[] motor = Table(i => (i + 1) % 6);
    public int[] chasis = Table(i => (i + 2) % 6);
    public int[] nitro = Table(i => (i + 3) % 6);
    public int[] turbo = Table(i => i % 2);
    public int moponumero;
    public int isgarage = 1;
    public int challengenumber;
    public List<SceneObject> respawns = [];
    public int rank;
    public string name = "";

    private static int[] Table(Func<int, int> rule)
    {
        var t = new int[Levels];
        for (var i = 0; i < Levels; i++)
        {
            t[i] = rule(i);
        }

        return t;
    }

    // Table index of the current level, or -1 outside the tables.
    private static int Index()
    {
        var i = Settings.GetInt(Keys.Maa) - 1;
        return i is >= 0 and < Levels ? i : -1;
    }

    protected override void Start()
    {
        if (Settings.GetInt(Keys.Maa) == 1000)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    public void spawnenemy()
    {
        var i = Index();
        if (i < 0 || i >= enemybiketype.Length)
        {
            return;
        }

        challengenumber = i;
        moponumero = enemybiketype[i];
    }

    /// <summary>Routine: fits the level's part variants 0.1 s after it starts.</summary>
    public IEnumerator tuunaagarages2()
    {
        yield return Wait.Seconds(0.1f);
        var i = Index();
        if (i < 0)
        {
            yield break;
        }

        Show("WheelBack1a", 1, At(rims, i));
        Show("WheelFront1a", 0, At(rims, i));
        Show("chassisparenta", 0, At(chasis, i));
        if (SceneObject.Find("WheelBack1a") is { } wheel && SceneObject.Find("takarenkaanpaikka2") is { } place)
        {
            var p = wheel.Transform.Position;
            wheel.Transform.Position = new Vector3(place.Transform.Position.X, p.Y, p.Z);
        }

        Show("putkenpaikka1a", 0, At(motor, i));
        if (isgarage != 1)
        {
            yield break;
        }

        Show("nitronpaikkaa", 0, At(nitro, i));
        if (At(turbo, i) != 0 && SceneObject.Find("turbonpaikkaa") is { } intake && intake.Transform.ChildCount > 1)
        {
            intake.Transform.GetChild(1).SceneObject.SetActive(true);
        }
    }

    private static int At(int[] table, int i) => i < table.Length ? table[i] : 0;

    // A variant of 2..5 shows child first + variant − 1 of the five from first and hides the rest; any other keeps the anchor.
    private static void Show(string anchor, int first, int variant)
    {
        if (variant is < 2 or > 5)
        {
            return;
        }

        if (SceneObject.Find(anchor) is not { } holder)
        {
            Log.Warning($"enemyspawn: no part anchor \"{anchor}\"");
            return;
        }

        for (var c = first; c < first + 5 && c < holder.Transform.ChildCount; c++)
        {
            holder.Transform.GetChild(c).SceneObject.SetActive(c == first + variant - 1);
        }
    }
}
