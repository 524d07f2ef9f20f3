using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The promotional panel: a link to the maker's home page (a setting) and a close button.</summary>
#pragma warning disable CS8981
public sealed class ridermainos : Behaviour
#pragma warning restore CS8981
{
    public const string AddressKey = "homeaddress";
    public const string DefaultAddress = "https://kickstand.example.org/";

    public void openaddress() => BrowserConnection.OpenSetting(AddressKey, DefaultAddress);

    public void closee() => SceneObject.Destroy(SceneObject);
}
