using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// A lab for the boards until the garage menus open them: "Canvas" with the board UI, "sound1", a camera, and a
/// button per chain ("labwheelie" … "labtime") plus "labname" for the name menu.
/// </summary>
public static class BoardLab
{
    public const string Name = "boardlab";

    public static readonly (string Button, string Label, Action<backendoma> Run)[] Chains =
    [
        ("labwheelie", "Wheelie", b => b.gotoleadernow()),
        ("lablevel", "Challenge", b => b.gotoleadernow3()),
        ("labgearbox", "Gearbox", b => b.gotoleadernow4()),
        ("labstunt", "Stunt combo", b => b.gotoleadernow41()),
        ("labendless", "Daily endless", b => b.gotoleadernow4b()),
        ("labpacket", "Daily packet", b => b.gotoleadernow4bb()),
        ("labtime", "Time track", TimeTrack),
        ("labname", "Name menu", b => b.opennamemenu()),
    ];

    /// <summary>The lab stands in for the time-track scene: its pre-placed rows first, then the time board.</summary>
    public const int TimeRows = 10;

    public static void Register(Runtime rt)
    {
        BoardsUi.Register(rt);
        rt.SceneCatalog.Register(Name, Build);
    }

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().ClearColor = new Color(0.12f, 0.14f, 0.18f);
        camera.AddComponent<AudioListener>();

        var manager = new SceneObject("sound1");
        manager.AddComponent<AudioSource>().PlayOnAwake = false;
        manager.AddComponent<sound1>().buttonpush = GameSounds.Click;

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        Text("labtitle", canvas.Transform, HudCorner.TopLeft, new Vector2(220f, 690f), new Vector2(400f, 40f), "Board lab", 30);
        var backend = BoardsUi.Add(canvas.Transform);
        for (var i = 0; i < Chains.Length; i++)
        {
            var (name, label, run) = Chains[i];
            var button = Button(name, canvas.Transform, HudCorner.TopLeft, new Vector2(120f, 620f - (i * 72f)), new Vector2(200f, 60f), label, BoardsUi.Accent, 22);
            button.OnClick.AddListener(() =>
            {
                SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitabuttonpush();
                run(backend);
            });
        }

        // The board panel and the name menu stay on top of the lab buttons.
        SceneObject.Find("dailyrankingmenu")!.Transform.SetAsLastSibling();
        SceneObject.Find("namemenu")!.Transform.SetAsLastSibling();
    }

    private static void TimeTrack(backendoma backend)
    {
        if (backend.rankingcontent is { } content)
        {
            BoardsUi.PlaceTimeRows(content.Transform, TimeRows);
        }

        backend.savetaleaderboard2b();
    }
}
