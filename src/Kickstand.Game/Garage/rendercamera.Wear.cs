using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class rendercamera
#pragma warning restore CS8981
{
    /// <summary>One ride's wear of the career bike's seven part groups; conditions have no lower limit.</summary>
    public void vahennaosienkuntoa()
    {
        lataaosienkunnot();
        osankunto0 -= 1f;
        osankunto1 -= 2f + (2f * Settings.GetInt(CareerRecord.Stage(1)));
        osankunto2 -= 5f + (5f * Settings.GetInt(CareerRecord.Stage(2)));
        osankunto4 -= 1f + Settings.GetInt(CareerRecord.Stage(4));
        osankunto5 -= 1f;
        osankunto6 -= 3f + (3f * Settings.GetInt(CareerRecord.Stage(6)));
        Span<float> conditions = [osankunto0, osankunto1, osankunto2, osankunto3, osankunto4, osankunto5, osankunto6];
        for (var i = 0; i < conditions.Length; i++)
        {
            Settings.SetInt(CareerRecord.Condition(i), Mathx.RoundToInt(conditions[i]));
        }
    }

    /// <summary>
    /// The play check: opens the level window, or refuses with a pop-up while a part other than group 3 is worn out.
    /// True when the window opened.
    /// </summary>
    public bool tarkastakuntoo()
    {
        lataaosienkunnot();
        if (osankunto0 <= 0f || osankunto1 <= 0f || osankunto2 <= 0f || osankunto4 <= 0f || osankunto5 <= 0f || osankunto6 <= 0f)
        {
            GarageFind.Component<bikespawn>(bikespawn.ObjectName)?.spawnstorebike2();
            return false;
        }

        if (GarageFind.Object("levelwindow") is not { } window)
        {
            return false;
        }

        window.Transform.LocalPosition = Vector3.Zero;
        return true;
    }

    /// <summary>Reloads the seven condition fields from their keys.</summary>
    public void lataaosienkunnot()
    {
        osankunto0 = Condition(0);
        osankunto1 = Condition(1);
        osankunto2 = Condition(2);
        osankunto3 = Condition(3);
        osankunto4 = Condition(4);
        osankunto5 = Condition(5);
        osankunto6 = Condition(6);
    }

    // A condition never written (a save that never had a career bike) is a new part.
    private static float Condition(int group) => Settings.GetInt(CareerRecord.Condition(group), NewCondition);

    public const int NewCondition = 100;
}
