using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>
/// The room's light stand: on the master, every 501st physics step the next of "valot1", "valot2", "valot3" goes to
/// every player bike and then every police bike, whose copies switch the stand's three lamps.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class multivalot : Behaviour
#pragma warning restore CS8981
{
    public const string TemplateName = "multivalot";

    /// <summary>The name every copy of the stand carries (the engine's clone name).</summary>
    public const string CloneName = "multivalot(Clone)";

    public int mytimer;
    public List<SceneObject> respawns = new();

    /// <summary>Light state 0..2.</summary>
    public int valopalaa;

    protected override void FixedUpdate()
    {
        if (RoomConnection.ClientOf(Runtime.Current) is not { IsMasterClient: true })
        {
            return;
        }

        mytimer++;
        if (mytimer <= 500)
        {
            return;
        }

        mytimer = 0;
        string call;
        switch (valopalaa)
        {
            case 0:
                valopalaa = 1;
                call = "valot1";
                break;
            case 1:
                valopalaa = 2;
                call = "valot2";
                break;
            default:
                valopalaa = 0;
                call = "valot3";
                break;
        }

        Send("player", call);
        Send("police", call);
    }

    private void Send(string tag, string call)
    {
        respawns = SceneObject.FindAllWithTag(tag);
        foreach (var o in respawns)
        {
            o.GetComponent<RoomView>()?.RPC(call, RoomTarget.All);
        }
    }
}
