using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The rate prompt: shown once per installation, when "totalwheelies" is above 50000 and "israted" is 0; "israted" is
/// written before it shows. Otherwise it removes itself at creation.
/// </summary>
#pragma warning disable CS8981
public sealed class rate : Behaviour
#pragma warning restore CS8981
{
    public const string RatedKey = "israted";
    public const string AddressKey = "storeaddress";
    public const string DefaultAddress = "https://kickstand.example.org/store";
    public const float Threshold = 50000f;

    public int israted;
    public string myaddress = string.Empty;

    protected override void Awake()
    {
        myaddress = Settings.GetString(AddressKey, DefaultAddress);
        israted = Settings.GetInt(RatedKey);
        if (Settings.GetFloat(Keys.TotalWheelies) > Threshold && israted == 0)
        {
            Settings.SetInt(RatedKey, 1);
            Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    public void openmylink()
    {
        if (!BrowserConnection.For(Runtime.Current).Open(myaddress))
        {
            Log.Warning($"rate: the store address under \"{AddressKey}\" was not opened");
        }

        SceneObject.Destroy(SceneObject);
    }

    public void killme() => SceneObject.Destroy(SceneObject);
}
