/*
 * Fills the level list for one of seven pages, reusing the same 50 buttons for levels 1 to 350.
 * LevelPage turns a button number into a page, and OpenLevelPage then gives each button its label,
 * level number and won or unlocked state from the settings before showing the menu. The list also
 * moves down for each won level, and CloseLevelList puts it back, so an opening should be followed
 * by a close before the next one.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class showoptions2
#pragma warning restore CS8981
{
    public const int LevelsPerPage = 50;
    public const int Pages = 7;

    private static readonly string[] Labels = MakeLabels();

    /// <summary>The page 1..7 that the number 10, 100, … 10000000 opens; 0 for any other number.</summary>
    public static int LevelPage(int number)
    {
        var p = 0;
        // For 1000 the loop compares 10, 100 and 1000 and returns 3. It stops after page 7, with n
        // at 100000000, still within int range.
        for (var n = 10; p < Pages; n *= 10)
        {
            p++;
            if (number == n)
            {
                return p;
            }
        }

        return 0;
    }

    /// <summary>The one step the level list moves down for each won level of a page: the screen height / 28.</summary>
    public static int WonStep(int screenHeight) => screenHeight / 28;

    private void OpenLevelPage(int page)
    {
        Child("levelmenu", 0, true);
        Click();
        var list = contentlevels ?? throw new MissingStep("no contentlevels");
        var t = list.Transform;
        var step = WonStep(Screen.Height);
        for (var i = 0; i < LevelsPerPage; i++)
        {
            // The list must hold at least 50 children; with fewer, the method throws before the
            // menu is shown.
            if (i >= t.ChildCount)
            {
                throw new MissingStep($"contentlevels has no child {i}");
            }

            var button = t.GetChild(i);
            // Numbers run on across pages: page 3 starts at 101, and page 7 ends at 350.
            var n = (LevelsPerPage * (page - 1)) + i + 1;
            if (button.ChildCount < 3 || button.GetChild(2).GetComponent<Text>() is not { } label)
            {
                throw new MissingStep($"level button {i} has no label at child 2");
            }

            // Labels restart at 1 on each page, so the button for level 101 reads "1".
            label.Value = Labels[i];
            var level = button.GetComponent<startchallenge>() ?? throw new MissingStep($"level button {i} has no startchallenge");
            level.challengenumber = n;
            // The button may still carry the won state of another page, so it is cleared before
            // the settings are read.
            level.iswon = 0;
            level.check();
            if (Settings.GetInt(Keys.Join("maaunlocked", n)) == 1)
            {
                level.iswon = 1;
                level.check();
                var p = t.Position;
                // The steps add up within the loop: ten won levels at height 1080 lower the list
                // by 380.
                t.Position = new Vector3(p.X, p.Y - step, p.Z);
            }
            else if (Settings.GetInt(Keys.Join("maaunlockedd", n)) == 1)
            {
                level.unlocked = 1;
                if (button.GetChild(1).GetComponent<Image>() is { } icon)
                {
                    icon.Sprite = tyhja;
                }
            }
        }

        Show("levelmenu");
    }

    private static string[] MakeLabels()
    {
        var labels = new string[LevelsPerPage];
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return labels;
    }
}
