using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The lobby's police toggle: on at every lobby visit; each press flips "policecarison".</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class policetoggle : Behaviour
#pragma warning restore CS8981
{
    public int policeison = 1;

    protected override void Awake()
    {
        Settings.SetInt("policecarison", 1);
        policeison = 1;
    }

    public void toglettaa()
    {
        policeison = policeison == 1 ? 0 : 1;
        Settings.SetInt("policecarison", policeison);
    }
}
