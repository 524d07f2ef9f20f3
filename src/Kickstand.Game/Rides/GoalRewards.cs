namespace Kickstand.Game;

/// <summary>What a goal dismount pays and shows, by its kind and the level "maa".</summary>
public readonly record struct GoalReward(bool ShowsMenu, int Coins, string Button, string Message)
{
    public static readonly GoalReward None = new(false, 0, "", "");
}

/// <summary>The goal table of the crash sequence; kind 0 is a crash and pays nothing.</summary>
public static class GoalRewards
{
    public const string NextLevel = "Next\nlevel";
    public const string Restart = "Restart";
    public const int LapCoins = 20000;

    public static GoalReward For(int isgoal, int maa)
    {
        switch (isgoal)
        {
            case 1:
            {
                var reward = Level(maa, 20);
                return new GoalReward(true, reward, NextLevel, "Good!\n+" + Plain(reward) + " Coins");
            }

            case 2:
                return new GoalReward(true, LapCoins, Restart, "Nice Lap!\n+20000 Coins");
            case 3:
            {
                var reward = Level(maa, 25);
                return new GoalReward(true, reward, NextLevel, "Congratulations!\n+" + Plain(reward) + " Coins");
            }

            default:
                return GoalReward.None;
        }
    }

    // Levels of 999 and up (the garage ride, the highway) pay twice the level whatever the goal.
    private static int Level(int maa, int perLevel) => (int)Math.Clamp(maa > 998 ? maa * 2L : maa * (long)perLevel, int.MinValue, int.MaxValue);

    private static string Plain(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
