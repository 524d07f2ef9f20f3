using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>
/// The networked view of an object in a room: view id, owner and whether this copy is the local player's. It takes
/// its identity when its object is built for the room, before any creation step runs; outside the online tracks it
/// removes itself. Remote copies of player and police bikes show their name tag (child 3), which
/// <see cref="checkplayers"/> keeps up to date.
/// </summary>
public sealed partial class RoomView : Behaviour
{
    /// <summary>Scratch list of <see cref="checkplayers"/>.</summary>
    public List<SceneObject> respawns = new();

    /// <summary>Left empty by the room layer; the online taxi target compares it with the local user id.</summary>
    public string ownerId = "";

    private RoomObject? roomObject;
    private bool mine;

    public int ViewId { get; private set; }

    public int OwnerActor => roomObject?.Owner ?? 0;

    public bool IsRoomObject => roomObject?.IsRoomObject ?? false;

    /// <summary>True on the copy this client drives: its own objects, and room objects on the master (or their taker).</summary>
    public bool IsMine
    {
        get
        {
            if (roomObject is null)
            {
                return true;
            }

            var client = RoomConnection.ClientOf(Runtime.Current);
            if (client is null)
            {
                return mine;
            }

            var controller = roomObject.Owner != 0 ? roomObject.Owner : client.MasterActor;
            return controller == client.LocalActor;
        }
    }

    /// <summary>The player owning the object (for a room object without an owner, the master).</summary>
    public RoomPlayer? Owner
    {
        get
        {
            var client = RoomConnection.ClientOf(Runtime.Current);
            if (client is null || roomObject is null)
            {
                return null;
            }

            var actor = roomObject.Owner != 0 ? roomObject.Owner : client.MasterActor;
            return client.PlayerList.FirstOrDefault(p => p.ActorNumber == actor);
        }
    }

    internal RoomObject? Object => roomObject;

    public static bool IsOnlineScene(int index) => index is 5 or 8 or 9 or 11 or 12;

    protected override void Awake()
    {
        if (!IsOnlineScene(Scenes.ActiveIndex))
        {
            SceneObject.Destroy(this);
            return;
        }

        TakeSpawning();
        if (!IsMine && (SceneObject.CompareTag("player") || SceneObject.CompareTag("police")))
        {
            if (Transform.ChildCount > 3)
            {
                var tag = Transform.GetChild(3);
                tag.SceneObject.SetActive(true);
                tag.LocalPosition = new System.Numerics.Vector3(0f, 2f, 0f);
            }

            return;
        }

        InvokeRepeating(nameof(checkplayers), 5f, 5f);
    }

    /// <summary>Takes the identity of the object the room is building, if this is it (idempotent).</summary>
    public void TakeSpawning()
    {
        var c = Runtime.Current.GetSystem<RoomConnection>();
        if (roomObject is null && c?.Spawning is { } o)
        {
            Take(o, c.SpawningMine);
        }
    }

    internal void Take(RoomObject o, bool isMine)
    {
        if (roomObject == o)
        {
            return;
        }

        roomObject = o;
        mine = isMine;
        ViewId = o.ViewId;
        RoomConnection.Of(Runtime.Current).Register(this);
        OwnerChanged();
    }

    protected override void OnDestroy()
    {
        if (roomObject is not null)
        {
            RoomConnection.Of(Runtime.Current).Unregister(this);
        }
    }

    /// <summary>Refreshes the name tags of the other players' bikes and of the police bikes.</summary>
    public void checkplayers()
    {
        respawns = SceneObject.FindAllWithTag("player");
        Tags();
        respawns = SceneObject.FindAllWithTag("police");
        Tags();
    }

    private void Tags()
    {
        foreach (var o in respawns)
        {
            var view = o.GetComponent<RoomView>();
            if (view is null || view.IsMine || o.Transform.ChildCount <= 3 || view.Owner is not { } owner)
            {
                continue;
            }

            var text = o.Transform.GetChild(3).GetComponent<TextMesh>();
            if (text is not null)
            {
                var form = owner.ToString();
                text.Text = form.Length > 5 ? form[5..] : "";
            }
        }
    }
}
