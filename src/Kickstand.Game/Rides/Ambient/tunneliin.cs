using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The tunnel's entry: the first <see cref="hitnow"/> lets a convoy "cars" out at "carplace".</summary>
#pragma warning disable CS8981
public sealed class tunneliin : Behaviour
#pragma warning restore CS8981
{
    public int hitted;
    public string autot = "";

    public void hitnow()
    {
        if (hitted != 0)
        {
            return;
        }

        hitted = 1;
        OneShotSpawn.Spawn(autot, "carplace", "cars", $"{Name} (tunneliin)");
    }
}
