using Kickstand.Engine;
using Kickstand.Services.Backend;

namespace Kickstand.Game;

/// <summary>
/// The game's client of the game backend, on "backendobject": the six board chains (log in, send the local record
/// when it qualifies, set the display name, show the board), the name menu and the boards. Nothing happens at
/// creation. Every backend reply comes on the main thread through the dispatch queue; one that arrives after this
/// component's scene was left is dropped with a log line. The login secret is read from the settings store for the
/// one call that sends it and kept nowhere else.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed partial class backendoma : Behaviour
#pragma warning restore CS8981
{
    public string coins = "0";
    public string email = "0";
    public int howmanys = 1;
    public SceneObject[] respawns = [];
    public SceneObject? loading;
    public SceneObject? rankingcontent;
    public int globalison = 1;
    public SceneObject? rankbutton;
    public Sprite?[] mopokuvat = [];
    public Sprite? af;
    public Sprite? an;
    public Sprite? as1;
    public Sprite? eu;
    public Sprite? na;
    public Sprite? oc;
    public Sprite? sa;
    public Sprite? fi;
    public Sprite? tyhja;
    public string playeridtolook = "";
    public string playerrecord = "";
    public string playerrecord2 = "";
    public string playermopoinuse = "";
    public string playergaragepower = "";
    public string playerhidden = "";
    public string playerfastest = "";
    public string playername = "";
    public string playerhowmanyday = "";
    public string playerrecordbike = "";
    public string playerlastlogin = "";
    public string playerstatus = "";

    private IBackend Backend => BackendConnection.For(Runtime.Current);

    /// <summary>A reply handler that does nothing once the scene is gone.</summary>
    private Action<T> Reply<T>(string what, Action<T> handle) => value =>
    {
        if (IsDestroyed || SceneObject.IsDestroyed)
        {
            Log.Info($"backendoma: dropped the late {what} reply: its scene was left");
            return;
        }

        handle(value);
    };

    private Action Reply(string what, Action handle)
    {
        var inner = Reply<bool>(what, _ => handle());
        return () => inner(true);
    }

    private static SceneObject? Need(string name)
    {
        var found = SceneObject.Find(name);
        if (found is null)
        {
            Log.Warning($"backendoma: no object '{name}' in the scene");
        }

        return found;
    }

    private static void Hide(SceneObject? panel, System.Numerics.Vector3 where)
    {
        if (panel is not null)
        {
            panel.Transform.LocalPosition = where;
        }
    }
}
