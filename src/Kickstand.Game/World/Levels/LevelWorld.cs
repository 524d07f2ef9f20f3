using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The numbered level of the main world: its course, goal, countdown, start and spawn points.</summary>
public static class LevelWorld
{
    public const string RootName = "level";

    /// <summary>Builds level "maa" when it is one of 1..450; the spawner then starts the bike on it.</summary>
    public static Course? Build(bikespawn spawner)
    {
        var n = Settings.GetInt(Keys.Maa);
        if (!LevelCatalog.IsLevel(n))
        {
            return null;
        }

        var course = LevelCatalog.Level(n);
        CourseObjects.Build(course, RootName, spawner.lavamaterial, goal => goal.AddComponent<LevelGoal>().level = n);
        if (SceneObject.Find("spawnplace") is { } place)
        {
            place.Transform.Position = course.Start;
        }

        var points = course.SpawnPoints();
        for (var i = 0; i < spawner.spawnpoints.Length && i < points.Length; i++)
        {
            if (spawner.spawnpoints[i] is { } point)
            {
                point.Position = points[i];
            }
        }

        spawner.nearestspawnpoint = spawner.spawnpoints.Length > 0 ? spawner.spawnpoints[0] : null;
        if (LevelCatalog.Countdown(n) > 0)
        {
            new SceneObject("levelcountdown").AddComponent<timechallengetimer>();
        }

        return course;
    }
}
