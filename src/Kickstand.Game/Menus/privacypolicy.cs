using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The privacy notice a new player sees: a link to the privacy text and a close button that sets up the player.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class privacypolicy : Behaviour
#pragma warning restore CS8981
{
    public void openprivacyy() => BrowserConnection.OpenSetting(BrowserConnection.PrivacyKey, BrowserConnection.DefaultPrivacyAddress);

    public void closeprivacy()
    {
        var spawner = SceneObject.Find(bikespawn.ObjectName)?.GetComponent<bikespawn>();
        if (spawner is null)
        {
            Log.Warning("privacypolicy: no \"bikespawn\"; the new player is not set up");
            return;
        }

        spawner.newplayergarage();
        SceneObject.Destroy(SceneObject);
    }
}
