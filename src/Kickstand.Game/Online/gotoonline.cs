using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The garage's "Online" button: opens the lobby.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class gotoonline : Behaviour
#pragma warning restore CS8981
{
    protected override void Awake()
    {
        if (SceneObject.Find("onlineunlocktext")?.GetComponent<Text>() is { } text)
        {
            text.Value = "";
        }
    }

    public void gonow() => SceneLoads.Load(LobbyScene.BuildIndex, "gotoonline");
}
