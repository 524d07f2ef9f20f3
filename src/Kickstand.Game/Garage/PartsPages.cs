using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The tabs of the parts panel: Upgrades (the stage grid), Engine (the level rows) and Looks (the six look rows).
/// Pages hide by moving aside, so every row stays findable by name. Entering Looks shows the tuning copy and loads the
/// shown model's options; leaving it rebuilds the display bike.
/// </summary>
public sealed class PartsPages : Behaviour
{
    public const int Upgrades = 0;
    public const int Engine = 1;
    public const int Looks = 2;

    private static readonly Vector3 Aside = new(0f, 20000f, 0f);

    private readonly List<(Transform Member, Vector3 Home)>[] pages = [[], [], []];
    private int current = Upgrades;

    public int Current => current;

    /// <summary>Adds an object of the panel to a page at its present place.</summary>
    public void Add(int page, Transform member) => pages[page].Add((member, member.LocalPosition));

    public void Open(int page)
    {
        if (current == Looks && page != Looks)
        {
            Garage()?.loadmymoped();
        }

        current = page;
        for (var p = 0; p < pages.Length; p++)
        {
            foreach (var (member, home) in pages[p])
            {
                member.LocalPosition = p == page ? home : home + Aside;
            }
        }

        if (page == Engine)
        {
            var m = Garage()?.mopo ?? 0;
            foreach (var (member, _) in pages[Engine])
            {
                foreach (var row in member.SceneObject.GetComponentsInChildren<buyupgrade>(includeInactive: true))
                {
                    row.bikenumber = m;
                    row.check();
                }
            }
        }
        else if (page == Looks)
        {
            EnterLooks();
        }
    }

    /// <summary>The panel closed (its own close already rebuilt the bike): next time it opens on Upgrades.</summary>
    public void Closed()
    {
        current = Upgrades;
        Open(Upgrades);
    }

    protected override void Update()
    {
        if (current != Looks || Transform.Parent is not { } menu)
        {
            return;
        }

        // Another menu moved the panel away: the looks visit ends and the display bike comes back.
        if (menu.LocalPosition.X >= 5000f)
        {
            Closed();
            if (SceneObject.Find("mopo33") is not null && Garage() is { maalaanyt: 0 } garage)
            {
                garage.loadmymoped();
            }

            return;
        }

        // The shown model changed under the looks page: its options load again.
        if (GetSave() is { } s && s.LoadedFor >= 0 && Garage() is { } g && g.mopo != s.LoadedFor)
        {
            EnterLooks();
        }
    }

    private void EnterLooks()
    {
        if (Garage() is { mopo: > 0 } g)
        {
            g.activate();
        }

        if (GetSave() is { } s)
        {
            s.clearprizes();
            s.loadpartss();
            s.avaalukot();
        }
    }

    private saveparts? save;
    private rendercamera? garage;

    // Looked up once (the frame check runs every frame on the looks page).
    private saveparts? GetSave() => save is { IsDestroyed: false } ? save : save = SceneObject.Find(saveparts.ObjectName)?.GetComponent<saveparts>();

    private rendercamera? Garage() => garage is { IsDestroyed: false } ? garage : garage = SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>();
}
