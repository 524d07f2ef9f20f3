/*
 * Checks the courses first as plain data and then as scenes. The first test walks the levels and
 * tracks of the catalog, passes each course to a shared local check and gathers the faults in one
 * list, so a single run shows them together. Two tests time the building of courses and of their
 * objects. The rest load scene "1" or "13" with the course number set beforehand and look at the
 * bike, spawn points, lava and named objects that result.
 */
using System.Diagnostics;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Levels;

/// <summary>Every level and track built at once, every problem reported together.</summary>
public class LevelCatalogTests
{
    /// <summary>
    /// No piece may carry one of these names, except that "haastemaali" is allowed as the goal of a
    /// track. On a level even that one is reported.
    /// </summary>
    private static readonly string[] RoutedNames = ["checkpoint", "maali", "haastemaali", "dailymaali", "driftmaali", "multikohde", "pistenollaus", "nopeuskamera", "taxiplace", "taxigoal", "transportplace", "cone"];

    [Fact]
    public void Every_level_and_track_is_laid_within_the_rules()
    {
        var problems = new List<string>();
        // Maps a layout to the first course that used it. Levels and tracks share the map, so a
        // track laid like a level is caught too.
        var layouts = new Dictionary<string, string>();
        // For a track n is -1, which keeps the level 2 exception for "nearwall" from applying.
        void Check(string what, Course c, int n)
        {
            if (!layouts.TryAdd(c.Layout, what))
            {
                problems.Add($"{what}: laid like {layouts[c.Layout]}");
            }

            if (c.Pieces.Count > 400)
            {
                problems.Add($"{what}: {c.Pieces.Count} objects");
            }

            // A tightest radius of 0 is let through; only positive radii are held to the minimum.
            if (c.WidestGap > LevelCatalog.MaxGap || c.LongestLava > LevelCatalog.MaxLava || (c.TightestRadius > 0f && c.TightestRadius < LevelCatalog.MinRadius))
            {
                problems.Add($"{what}: beyond the reach (gap {c.WidestGap}, lava {c.LongestLava}, radius {c.TightestRadius})");
            }

            var goal = c.Pieces.Where(p => p.Look == PieceLook.Goal && p.Trigger).ToList();
            var goalName = c.Kind == LevelKind.Track ? "haastemaali" : "levelgoal";
            if (goal.Count != 1 || goal[0].Name != goalName)
            {
                problems.Add($"{what}: goal {string.Join(",", goal.Select(g => g.Name))}");
            }

            if (Vector3.Distance(c.Centreline[^1], c.Goal) > 25f)
            {
                problems.Add($"{what}: the line ends {Vector3.Distance(c.Centreline[^1], c.Goal)} m from the goal");
            }

            // Compares the line from first to last point with the course's heading. Height is
            // dropped so slopes do not count, and a dot product of 0.9 allows about 26 degrees of
            // deviation.
            var forward = Vector3.Transform(Vector3.UnitZ, c.Rotation);
            var run = c.Centreline[^1] - c.Centreline[0];
            if (Vector3.Dot(Vector3.Normalize(run with { Y = 0f }), forward) < 0.9f)
            {
                problems.Add($"{what}: runs off its heading");
            }

            var hasLava = c.Pieces.Any(p => p.Tag == "lava");
            // The comparison works both ways: a lava level without lava is reported, and so is
            // lava on another kind of course.
            if (hasLava != (c.Kind == LevelKind.Lava))
            {
                problems.Add($"{what}: lava {hasLava}");
            }

            var nearwall = c.Pieces.Any(p => p.Tag == "nearwall");
            if (nearwall != (c.Kind == LevelKind.Drift || n == 2))
            {
                problems.Add($"{what}: nearwall {nearwall}");
            }

            foreach (var p in c.Pieces.Where(p => RoutedNames.Contains(p.Name) && p.Name != goalName))
            {
                problems.Add($"{what}: uses the routed name {p.Name}");
            }
        }

        for (var n = 1; n <= LevelCatalog.Levels; n++)
        {
            var c = LevelCatalog.Level(n);
            Check($"level {n}", c, n);
            var yaw = n is 2 or 3 or 7 or 13 or 14 or 18 ? 0f : n == 15 ? 75f : 90f;
            if (c.Yaw != yaw)
            {
                problems.Add($"level {n}: heading {c.Yaw}");
            }

            var countdown = LevelCatalog.Countdown(n);
            // Levels from 401 on must have a countdown and the earlier ones must not.
            if ((countdown > 0) != (n >= 401))
            {
                problems.Add($"level {n}: countdown {countdown}");
            }

            // The course must be rideable at 60 % of top speed within its time. A 20 s countdown
            // therefore allows a length of at most 12 times TopSpeed.
            if (countdown > 0 && c.Length > 0.6f * LevelCatalog.TopSpeed * countdown)
            {
                problems.Add($"level {n}: {c.Length} m for a {countdown} s countdown");
            }

            // Clear of the town's streets and the highway.
            foreach (var p in c.Centreline)
            {
                // One point outside the bounds is enough, so the loop stops there and reports a
                // level once.
                if (p.X < 500f || p.X > TownScene.WorldMaxX - 20f || p.Z < TownScene.HighwayZ + 30f || p.Z > TownScene.WorldMaxZ - 20f)
                {
                    problems.Add($"level {n}: the line leaves the open ground at {p}");
                    break;
                }
            }
        }

        for (var t = 0; t < LevelCatalog.Tracks; t++)
        {
            var c = LevelCatalog.Track(t);
            Check($"track {t}", c, -1);
            // Counts the pieces for each of the four joined names. Each must occur exactly once,
            // and whatever starts with "palikka" must be a flat "Street" piece.
            var named = Enumerable.Range(1, 4).Select(i => c.Pieces.Count(p => p.Name == Keys.Join("palikka", i))).ToArray();
            if (named.Any(k => k != 1) || c.Pieces.Where(p => p.Name.StartsWith("palikka", StringComparison.Ordinal)).Any(p => p.Tag != "Street" || p.Pitch != 0f))
            {
                problems.Add($"track {t}: palikka blocks {string.Join(",", named)}");
            }

            var street = c.Pieces.Where(p => p.Tag == "Street").ToList();
            // Street decks become lava on the later challenge rounds, so they must already be flat
            // and within the lava length limit. The 0.1 leaves room for rounding.
            if (street.Any(p => p.Size.Z > LevelCatalog.MaxLava + 0.1f || p.Pitch != 0f))
            {
                problems.Add($"track {t}: a Street deck too long or not flat to cross as lava");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(249)]
    [InlineData(335)]
    [InlineData(400)]
    public void A_level_builds_the_same_every_time_in_a_few_milliseconds(int n)
    {
        Assert.Equal(LevelCatalog.Level(n).Layout, LevelCatalog.Level(n).Layout);
        // The best of five runs is judged, so first-call compilation or a pause in one run does
        // not fail the test.
        var best = double.MaxValue;
        for (var i = 0; i < 5; i++)
        {
            var clock = Stopwatch.StartNew();
            LevelCatalog.Level(n);
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
        }

        Assert.True(best < 5.0, $"level {n} took {best} ms");
    }

    [Fact]
    public void The_largest_level_and_a_track_lay_their_objects_in_a_few_milliseconds()
    {
        // Builds all the levels once to find the one with the most pieces, before any timing
        // starts.
        var largest = Enumerable.Range(1, LevelCatalog.Levels).MaxBy(n => LevelCatalog.Level(n).Pieces.Count);
        using var host = new Rides.RideSceneHost("1");
        foreach (var build in (Func<Course>[])[() => LevelCatalog.Level(largest), () => LevelCatalog.Track(24)])
        {
            var best = double.MaxValue;
            for (var i = 0; i < 5; i++)
            {
                var clock = Stopwatch.StartNew();
                // The course is built inside the timed span as well, because build() runs as an
                // argument of this call.
                var root = CourseObjects.Build(build(), "timed", null);
                best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
                // Removes the objects and steps a frame outside the timed span, so the next run
                // does not start on top of them.
                SceneObject.Destroy(root);
                host.Steps(1);
            }

            Assert.True(best < 5.0, $"{best} ms");
        }
    }

    /// <summary>
    /// Level numbers run from 1 to 450, so 0 and 451 lie just outside both ends.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(451)]
    [InlineData(999)]
    [InlineData(1001)]
    public void Other_numbers_build_no_level(int maa)
    {
        using var host = new Rides.RideSceneHost("1", () => Settings.SetInt(Keys.Maa, maa));
        Assert.Null(SceneObject.Find(LevelWorld.RootName));
        Assert.Null(SceneObject.Find(LevelGoal.ObjectName));
        Assert.Null(SceneObject.Find("levelcountdown"));
    }

    [Theory]
    [InlineData(3, 0f)]
    [InlineData(15, 75f)]
    [InlineData(140, 90f)]
    public void A_level_puts_the_bike_and_the_spawn_points_on_its_course(int n, float yaw)
    {
        using var host = new Rides.RideSceneHost("1", () => Settings.SetInt(Keys.Maa, n));
        var course = LevelCatalog.Level(n);
        var bike = host.Bike!;
        Assert.Equal(yaw, Rides.RideSceneHost.Yaw(bike), 2);
        Assert.True(Vector3.Distance(course.Start, bike.Transform.Position) < 0.5f);
        Assert.Equal(course.Start, SceneObject.Find("spawnplace")!.Transform.Position);
        // The first spawn point must be the one in use at the start. The others are checked for a
        // "street" deck within 3 m below, with triggers ignored so that only solid colliders
        // count.
        Assert.Same(host.Spawner.spawnpoints[0], host.Spawner.nearestspawnpoint);
        foreach (var point in host.Spawner.spawnpoints.Skip(1))
        {
            Assert.True(Physics.Raycast(point!.Position, new Vector3(0f, -1f, 0f), out var hit, 3f, Physics.AllLayers, QueryTriggers.Ignore), $"deck under {point.Position}");
            Assert.Equal("street", hit.Transform.SceneObject.Tag);
        }

        var lava = SceneObject.FindAllWithTag("lava");
        // Lava belongs to levels 101 to 249, so of the three cases only 140 expects any.
        Assert.Equal(n is >= 101 and <= 249, lava.Count > 0);
        Assert.All(lava, l => Assert.Same(host.Spawner.lavamaterial, l.GetComponent<MeshRenderer>()!.Material));
    }

    [Fact]
    public void The_challenge_scene_carries_what_the_ride_start_and_the_race_look_up()
    {
        using var host = new Rides.RideSceneHost("13", () =>
        {
            Settings.SetInt("haasterata", 3);
            Settings.SetInt(Keys.Maa, 13);
        });
        // The sum must be 0 to three decimals, which puts the terrain's position at a height of
        // -0.5.
        Assert.Equal(0f, SceneObject.Find("Terrain")!.Transform.Position.Y + 0.5f, 3);
        Assert.NotNull(SceneObject.Find("alkupalikka"));
        Assert.Null(SceneObject.Find("raceroad"));
        Assert.Equal(0f, Rides.RideSceneHost.Yaw(host.Bike!), 2);
        Assert.Equal(ChallengeScene.Start, host.Spawner.nearestspawnpoint!.Position);
        foreach (var name in (string[])["menutextia1", "menurestarttext", "Canvas", "Main Camera"])
        {
            Assert.NotNull(SceneObject.Find(name));
        }

        // Only the track's decks are "Street", and the track reaches its finish.
        Assert.All(SceneObject.FindAllWithTag("Street"), s => Assert.Contains("haasterata3", s.Transform.Root.SceneObject.Name, StringComparison.Ordinal));
        Assert.NotNull(SceneObject.Find("haastemaali"));
    }
}
