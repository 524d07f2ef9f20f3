using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Endless;

/// <summary>
/// The road generator with the endless scenes' own templates and a plain object "mopo" in place of the bike, so the
/// generator's rules can be driven fast: the "bike" is moved by hand along the laid pieces.
/// </summary>
internal sealed class RoadFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly Runtime.Scope scope;

    public RoadFixture(int seed = 1, Action<roadGenerate>? settings = null, int maa = 7)
    {
        Runtime = new Runtime();
        Runtime.Log.Sink = (_, line) => Lines.Add(line);
        scope = Runtime.MakeCurrent();
        Rng.Seed = seed;
        Settings.SetInt(Keys.Maa, maa);
        Runtime.SceneCatalog.Register("roadfixture", () =>
        {
            new SceneObject("mopo").Transform.Position = new Vector3(0f, 0f, -5f);
            var holder = new SceneObject(EndlessRoadScene.TemplateHolder);
            holder.SetActive(false);
            var road = new SceneObject(EndlessRoadScene.ControllerName).AddComponent<roadGenerate>();
            EndlessRoadScene.Fill(road, holder.Transform);
            road.maxRoadHeight = EndlessRoadScene.MaxRoadHeight;
            road.roadHardess = 25;
            settings?.Invoke(road);
        });
        Assert.True(Runtime.LoadSceneNow("roadfixture"));
        Runtime.Frame(0f);
        Road = SceneObject.Find(EndlessRoadScene.ControllerName)!.GetComponent<roadGenerate>()!;
        Mopo = SceneObject.Find("mopo")!;
        RunUntil(() => Road.ready == 1, 120, "the first piece");
    }

    public Runtime Runtime { get; }

    public List<string> Lines { get; } = [];

    public roadGenerate Road { get; }

    public SceneObject Mopo { get; }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Frame(Dt);
        }
    }

    public void RunUntil(Func<bool> condition, int max, string what)
    {
        for (var i = 0; i < max; i++)
        {
            if (condition())
            {
                return;
            }

            Runtime.Frame(Dt);
        }

        Assert.Fail($"gave up waiting for {what} after {max} frames");
    }

    /// <summary>Lays pieces one a frame by holding the "bike" on the newest piece; returns the templates laid, in order.</summary>
    public List<string> Lay(int frames)
    {
        var laid = new List<string>();
        var last = Road.lastTile;
        for (var i = 0; i < frames; i++)
        {
            Mopo.Transform.Position = Road.lastTile!.Transform.Position;
            Runtime.Frame(Dt);
            if (Road.lastTile != last)
            {
                last = Road.lastTile;
                laid.Add(Template(last!));
            }
        }

        return laid;
    }

    public static string Template(SceneObject piece) => piece.Name.EndsWith("(Clone)", StringComparison.Ordinal) ? piece.Name[..^7] : piece.Name;

    /// <summary>Every live piece (a root with a piece's destruction component).</summary>
    public static List<roadDestruction> Pieces() => SceneObject.FindObjectsOfType<roadDestruction>().ToList();

    public static List<vehicleScript> Cars() => SceneObject.FindObjectsOfType<vehicleScript>().ToList();

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
    }
}
