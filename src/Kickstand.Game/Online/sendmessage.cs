using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The chat send button: the line typed in "textiisend" goes out as the nickname through the game manager.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class sendmessage : Behaviour
#pragma warning restore CS8981
{
    public const string FieldName = "textiisend";

    public string viestiaa = "ggg";

    public void sendnow()
    {
        var input = SceneObject.Find(FieldName)?.GetComponent<InputField>();
        if (input is null)
        {
            Log.Warning($"{Name}: no input field \"{FieldName}\"");
            return;
        }

        viestiaa = input.Text;
        var manager = SceneObject.Find(RoomGameManager.ObjectName)?.GetComponent<RoomGameManager>();
        if (manager is not null)
        {
            manager.mymessage = viestiaa;
            manager.laitaviesti();
        }

        input.Text = "";
    }
}
