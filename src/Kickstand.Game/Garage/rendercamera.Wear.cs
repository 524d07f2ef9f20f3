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
        osankunto1 -= 2f + (2f * Settings.GetInt("partinuse1"));
        osankunto2 -= 5f + (5f * Settings.GetInt("partinuse2"));
        osankunto4 -= 1f + Settings.GetInt("partinuse4");
        osankunto5 -= 1f;
        osankunto6 -= 3f + (3f * Settings.GetInt("partinuse6"));
        Span<float> conditions = [osankunto0, osankunto1, osankunto2, osankunto3, osankunto4, osankunto5, osankunto6];
        for (var i = 0; i < conditions.Length; i++)
        {
            Settings.SetInt(Keys.Join("partcondition", i), Mathx.RoundToInt(conditions[i]));
        }
    }

    /// <summary>Reloads the seven condition fields from their keys.</summary>
    public void lataaosienkunnot()
    {
        osankunto0 = Settings.GetInt("partcondition0");
        osankunto1 = Settings.GetInt("partcondition1");
        osankunto2 = Settings.GetInt("partcondition2");
        osankunto3 = Settings.GetInt("partcondition3");
        osankunto4 = Settings.GetInt("partcondition4");
        osankunto5 = Settings.GetInt("partcondition5");
        osankunto6 = Settings.GetInt("partcondition6");
    }
}
