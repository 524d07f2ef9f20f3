using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The farm gate: the first <see cref="hitnow"/> lets the pigs "pigs" out at "pigplace".</summary>
#pragma warning disable CS8981
public sealed class sikalaan : Behaviour
#pragma warning restore CS8981
{
    public int hitted;
    public string pigsss = "";

    public void hitnow()
    {
        if (hitted != 0)
        {
            return;
        }

        hitted = 1;
        OneShotSpawn.Spawn(pigsss, "pigplace", "pigs", $"{Name} (sikalaan)");
    }
}
