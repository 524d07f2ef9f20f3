using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Every coin reward goes through here: the stored balance is read at the moment of the reward (so a balance changed
/// elsewhere meanwhile is kept), the amount added and the sum written back. The sum stops at int's maximum instead of
/// wrapping to a negative balance.
/// </summary>
public static class Payout
{
    /// <summary>Adds <paramref name="amount"/> to "coins" and returns the new balance.</summary>
    public static int Pay(int amount)
    {
        var sum = (int)Math.Clamp((long)Settings.GetInt(Keys.Coins) + amount, int.MinValue, int.MaxValue);
        Settings.SetInt(Keys.Coins, sum);
        return sum;
    }

    /// <summary>Adds <paramref name="amount"/> to the integer counter <paramref name="key"/> and returns the new value.</summary>
    public static int Count(string key, int amount = 1)
    {
        var sum = (int)Math.Clamp((long)Settings.GetInt(key) + amount, int.MinValue, int.MaxValue);
        Settings.SetInt(key, sum);
        return sum;
    }

    /// <summary>One counted lap of a timed track, in both lap counters.</summary>
    public static void CountLap()
    {
        Count(Keys.LapsRecord);
        Count(Keys.LapRecord);
    }

    /// <summary>Adds <paramref name="amount"/> to the float counter <paramref name="key"/>.</summary>
    public static void Add(string key, float amount) => Settings.SetFloat(key, Settings.GetFloat(key) + amount);

    /// <summary>Adds <paramref name="amount"/> to the progress of the daily task in <paramref name="slot"/>; no slot, no key.</summary>
    public static void TaskProgress(int slot, float amount)
    {
        if (slot < 1)
        {
            return;
        }

        var key = Keys.TaskProgress(slot);
        Settings.SetFloat(key, Settings.GetFloat(key) + amount);
    }
}
