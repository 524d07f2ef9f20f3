using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The scene object "eventtracker": one operation per custom analytics event, each sending its event name with a small
/// map of values; values named after a settings key read it when sent. The result of sending is not looked at.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class eventtracker : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "eventtracker";

    /// <summary>
    /// The buttons each event rides on, by object name or name prefix (a trailing '*'), in whichever scene has them:
    /// the garage's boards, menus, paint purchase, ride launches and levels, the ride's graphics and Restart buttons.
    /// </summary>
    public static readonly (string Button, string Event)[] Bindings =
    [
        ("openboards", nameof(rankinglistaan)),
        ("board*", nameof(rankinglistaan2)),
        ("openpartsmenu", nameof(avaapartsmenun)),
        ("openpaintmenu", nameof(avaapaintmenun)),
        (RidingHud.GraphicsButton, nameof(shadows)),
        ("fillcanbutton", nameof(ostaapaintin)),
        ("ride*", nameof(bikesiin)),
        ("challenge*", nameof(tracks)),
        ("restart", nameof(restart)),
    ];

    /// <summary>Creates the scene's tracker; its start puts the events on the buttons of <see cref="Bindings"/>.</summary>
    public static eventtracker Create() => new SceneObject(ObjectName).AddComponent<eventtracker>();

    protected override void Start()
    {
        foreach (var root in Runtime.Current.Roots)
        {
            foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            {
                if (EventOf(button.SceneObject.Name) is { } name)
                {
                    button.OnClick.AddListener(() => SceneObject.SendMessage(name));
                }
            }
        }
    }

    /// <summary>The event a button of that name sends, or null.</summary>
    public static string? EventOf(string buttonName)
    {
        foreach (var (pattern, name) in Bindings)
        {
            var hit = pattern.EndsWith('*')
                ? buttonName.StartsWith(pattern[..^1], StringComparison.Ordinal) && buttonName.Length > pattern.Length - 1
                : buttonName == pattern;
            if (hit)
            {
                return name;
            }
        }

        return null;
    }

    public void rankinglistaan() => Flag(nameof(rankinglistaan));

    public void rankinglistaan2() => Flag(nameof(rankinglistaan2));

    public void avaapartsmenun() => Flag(nameof(avaapartsmenun));

    public void shadows() => Flag(nameof(shadows));

    public void avaapaintmenun() => Flag(nameof(avaapaintmenun));

    public void avaatriplan() => Flag(nameof(avaatriplan));

    public void ostaapartsin() => Flag(nameof(ostaapartsin));

    public void ostaapaintin() => Flag(nameof(ostaapaintin));

    public void rahaosto1() => Flag(nameof(rahaosto1));

    public void rahaosto2() => Flag(nameof(rahaosto2));

    public void rahaosto3ads() => Flag(nameof(rahaosto3ads));

    public void bikesiin() => Send(nameof(bikesiin), new Dictionary<string, object>
    {
        ["coinssei"] = Settings.GetInt(Keys.Coins),
        ["bike"] = Settings.GetInt(Keys.Mopo),
    });

    public void tracks() => Send(nameof(tracks), new Dictionary<string, object> { ["track"] = Settings.GetInt(Keys.Maa) });

    public void invitee() => Flag(nameof(invitee));

    public void faceleaderiin() => Flag(nameof(faceleaderiin));

    public void experttiin() => Flag(nameof(experttiin));

    public void sharee() => Flag(nameof(sharee));

    public void doublecoins() => Send(nameof(doublecoins), new Dictionary<string, object> { ["coins"] = Settings.GetInt(Keys.Coins) });

    public void restart() => Flag(nameof(restart));

    public void playday() => Send(nameof(playday), new Dictionary<string, object> { ["dayis"] = Settings.GetInt("howmanyday") });

    private static void Flag(string name) => Send(name, new Dictionary<string, object> { [name] = "" });

    private static void Send(string name, Dictionary<string, object> values) => AnalyticsConnection.For(Runtime.Current).Send(name, values);
}
