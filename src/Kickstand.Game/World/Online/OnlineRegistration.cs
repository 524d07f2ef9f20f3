using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Registers the lobby (scene 4), the online tracks and their room-object templates.</summary>
public static class OnlineRegistration
{
    public static void Register(Runtime rt)
    {
        LobbyScene.Register(rt);
        OnlineTracks.Register(rt);
        OnlineTemplates.Register(rt);
    }
}
