/*
 * Drives the real bike lab through its endings: a fall, a goal, a test-drive crash and the flight
 * that follows. Each test builds its own RideSceneHost, passing a callback where it needs
 * particular settings, and waits for ready to reach 1 before touching the rider. Most then call
 * kaatuunytt directly, while the endo and goal-arch tests let the running bike trigger the ending.
 * Results are read back through the static SceneObject, Settings and GameTime lookups, so the
 * checks belong inside the host's lifetime. HoldHelmetAt fakes a flight distance by moving the
 * crash point instead of the rider.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using static Kickstand.Game.Tests.Rides.CrashHost;

namespace Kickstand.Game.Tests.Rides;

/// <summary>The crash sequence and the goal dismounts in the real bike lab.</summary>
public class CrashTests
{
    /// <summary>
    /// Kinds 1 and 3 pay a flat 800 or 1000 at maa 40 but twice maa at 999 and 1001 (1998 and
    /// 2002). The last two rows pin the ceiling: 2147483000 + 1000 passes int.MaxValue by 353, so
    /// the balance must stop there and not wrap negative, while the message still names the full
    /// reward. Kind 7 stands for a goal value that pays nothing.
    /// </summary>
    public static TheoryData<int, int, int, bool, string, string, int> Goals => new()
    {
        // isgoal, maa, coins before, menu at once, button text, message, coins after
        { 0, 40, 100, false, "Restart", "", 100 },
        { 1, 40, 100, true, "Next\nlevel", "Good!\n+800 Coins", 900 },
        { 1, 999, 0, true, "Next\nlevel", "Good!\n+1998 Coins", 1998 },
        { 1, 1001, 0, true, "Next\nlevel", "Good!\n+2002 Coins", 2002 },
        { 2, 40, 5, true, "Restart", "Nice Lap!\n+20000 Coins", 20005 },
        { 3, 40, 0, true, "Next\nlevel", "Congratulations!\n+1000 Coins", 1000 },
        { 3, 999, 0, true, "Next\nlevel", "Congratulations!\n+1998 Coins", 1998 },
        { 3, 1001, 0, true, "Next\nlevel", "Congratulations!\n+2002 Coins", 2002 },
        { 7, 40, 100, false, "Restart", "", 100 },
        { 3, 40, 2_147_483_000, true, "Next\nlevel", "Congratulations!\n+1000 Coins", int.MaxValue },
        { 2, 40, int.MaxValue, true, "Restart", "Nice Lap!\n+20000 Coins", int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void TheGoalTablePaysShowsAndSounds(int isgoal, int maa, int before, bool menuAtOnce, string button, string message, int after)
    {
        using var host = new RideSceneHost(BikeLab.Name, () =>
        {
            Settings.SetInt(Keys.Maa, maa);
            Settings.SetInt(Keys.Coins, before);
        });
        host.UntilReady();
        var rider = TheRider;
        var jingles = SceneObject.Find("sound1")!.GetComponent<AudioSource>()!;
        // The source may have played something while the scene started, so the newest serial is
        // the baseline; with an empty list, 0 lets any positive serial count as new.
        var shotsBefore = jingles.OneShots.Count > 0 ? jingles.OneShots[^1].Serial : 0;
        // The kind has to be set before the call, because kaatuunytt picks the reward, texts and
        // sound from it.
        rider.isgoal = isgoal;
        rider.kaatuunytt();

        // No step runs between the call and these checks, so they cover what kaatuunytt does at
        // once, not what a later frame adds.
        Assert.Equal(menuAtOnce, MenuShown);
        Assert.Equal(button, TextOf("menurestarttext"));
        Assert.Equal(message, TextOf("menuinfoa"));
        Assert.Equal(after, Settings.GetInt(Keys.Coins));
        // The jingle depends on the kind being non-zero, not on a reward: kind 7 plays it too,
        // while the crash sound belongs to kind 0 alone.
        Assert.Equal(isgoal != 0, jingles.OneShots.Count > 0 && jingles.OneShots[^1].Serial > shotsBefore);
        Assert.Equal(isgoal == 0, rider.crashSound!.IsPlaying);
        Assert.Equal(1, rider.kaatui);

        // Only a crash brings the menu later; a goal kind without a table row never shows it.
        host.Steps(320);
        Assert.Equal(isgoal != 7, MenuShown);
    }

    /// <summary>
    /// Six seconds at 60 frames a second is 360 frames, and the range allows two either way. A
    /// timer that ran on game time at half speed would need about 720, so it would hit the
    /// 500-frame cap and fail the range check.
    /// </summary>
    [Fact]
    public void AMenuAfterTheCrashComesSixSecondsOfRealTimeLaterAtHalfSpeedAllTheWay()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        TheRider.kaatuunytt();
        var scales = new List<float>();
        var frames = 0;
        while (!MenuShown && frames < 500)
        {
            host.Runtime.Frame(1f / 60f);
            frames++;
            // The frame that brings the menu up is left out, so the scale check covers the wait
            // and nothing after it.
            if (!MenuShown)
            {
                scales.Add(GameTime.Scale);
            }
        }

        Assert.InRange(frames, 358, 362);
        Assert.All(scales, s => Assert.Equal(BikeAnimation.DownScale, s));
    }

    /// <summary>
    /// Falls twice and compares the state around the second call. The five steps between let the
    /// first fall get under way, so the second meets a rider who is already down.
    /// </summary>
    [Fact]
    public void ASecondFallPlaysNothingAndChangesNothing()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        var rider = TheRider;
        rider.kaatuunytt();
        host.Steps(5);
        var crash = rider.crashSound!;
        // Comparing serials catches a sound that was started again; IsPlaying could be true either
        // way.
        var serial = crash.PlaySerial;
        var points = SceneObject.FindAll(BikeAnimation.CrashPointName).Count;
        var spawnplace = SceneObject.Find("spawnplace")!.Transform.Position;
        rider.kaatuunytt();
        host.Steps(1);
        Assert.Equal(serial, crash.PlaySerial);
        Assert.Equal(1, points);
        Assert.Single(SceneObject.FindAll(BikeAnimation.CrashPointName));
        Assert.Equal(spawnplace, SceneObject.Find("spawnplace")!.Transform.Position);
        Assert.Equal(1, rider.time);
    }

    /// <summary>
    /// The bike has not been ridden, so kaatumisvauhti is still 0 and the throw has no forward part
    /// to add.
    /// </summary>
    [Fact]
    public void ATimerCrashWithNoSpeedThrowsTheRiderOnlyUpwards()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        var rider = TheRider;
        Assert.Equal(0f, rider.kaatumisvauhti);
        rider.kaatuunytt();
        var bodies = rider.player!.SceneObject.GetComponentsInChildren<RigidBody>(includeInactive: true);
        Assert.Equal(11, bodies.Length);
        host.Steps(1);
        // Velocities are weighted by mass and summed over the 11 bodies, because single limbs may
        // swing sideways and cancel out in the total. The sideways limit is relative: with 200
        // upwards, X and Z must each stay under 10.
        var momentum = Vector3.Zero;
        foreach (var body in bodies)
        {
            Assert.False(body.IsKinematic);
            momentum += body.Velocity * body.Mass;
        }

        Assert.True(momentum.Y > 100f, $"the rider rises ({momentum})");
        Assert.True(MathF.Abs(momentum.X) < 0.05f * momentum.Y && MathF.Abs(momentum.Z) < 0.05f * momentum.Y, $"straight up ({momentum})");
    }

    /// <summary>
    /// Never calls kaatuunytt: it brings the bike past speed 30, sets Endo to 101 and lets one step
    /// notice it. The throw speed is checked against 25, not 30, which leaves room for speed lost
    /// on the way.
    /// </summary>
    [Fact]
    public void AnEndoOverTheTopHandsTheBikesSpeedToTheThrow()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        var bike = host.BikeControl;
        host.Runtime.Input.SetKey(Key.W, true);
        host.RunUntil(() => bike.speed > 30f, 600, "speed 30");
        bike.Endo = 101f;
        host.Steps(1);
        var rider = TheRider;
        Assert.Equal(1, rider.time);
        Assert.True(rider.kaatumisvauhti > 25f, $"throw speed {rider.kaatumisvauhti}");
        Assert.Null(rider.player!.Parent);
        Assert.True(bike.crash);
        Assert.Equal(0, bike.ready);
        Assert.Equal(1, bike.kaatui);
        Assert.Equal(2f, host.Bike!.GetComponent<RigidBody>()!.Drag);
        foreach (var name in CrashParts.DetachedNames)
        {
            var part = SceneObject.Find(name)!;
            Assert.Null(part.Transform.Parent);
            // Detached parts come in two shapes. A holder has five stage children, each needing
            // its own body and a box that fits, whereas any other part carries the body itself.
            if (CrashParts.HolderNames.Contains(name))
            {
                for (var i = 0; i < 5; i++)
                {
                    var stage = part.Transform.GetChild(i).SceneObject;
                    Assert.NotNull(stage.GetComponent<RigidBody>());
                    Assert.True(stage.GetComponent<BoxCollider>()!.Size.Length() < 1f, $"{name} stage {i}'s box fits its mesh");
                }
            }
            else
            {
                Assert.NotNull(part.GetComponent<RigidBody>());
            }
        }

        // The bike no longer turns the handlebars or spins the wheels it threw off.
        Assert.Null(bike.bikeSetting.bikeSteer);
        // The zero-length frame runs the frame logic without letting time pass, so a changed
        // rotation would come from code still steering the part, not from its tumbling.
        var steer = SceneObject.Find("Steer")!.Transform;
        var turned = steer.Rotation;
        host.Runtime.Frame(0f);
        Assert.Equal(turned, steer.Rotation);

        Assert.Equal(2, SceneObject.Find("Main Camera")!.GetComponent<BikeCamera>()!.ready);
        Assert.Equal(0f, SceneObject.Find("Low")!.GetComponent<AudioSource>()!.Volume);
        Assert.False(Menu.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// With maa 1 the spawn point lands one unit above the bike; with maa 2 it stays where the
    /// scene put it.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnLevelOneTheRespawnPointMovesAboveTheWreck(int maa, bool moves)
    {
        using var host = new RideSceneHost(BikeLab.Name, () => Settings.SetInt(Keys.Maa, maa));
        host.UntilReady();
        var before = SceneObject.Find("spawnplace")!.Transform.Position;
        // Moves the bike well away first, so the old and new spawn points cannot coincide and let
        // either row pass by chance.
        host.Bike!.Transform.Position += new Vector3(30f, 0f, 5f);
        TheRider.kaatuunytt();
        var after = SceneObject.Find("spawnplace")!.Transform.Position;
        if (moves)
        {
            Assert.Equal(host.Bike.Transform.Position + Vector3.UnitY, after);
        }
        else
        {
            Assert.Equal(before, after);
        }
    }

    [Fact]
    public void WithoutATaxiTheSequenceGoesOnAndMarksTheCrashPoint()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        // The sink goes in before the bike is ready, so warnings from the start-up frames fail the
        // test as well as those from the crash.
        var lines = host.Lines();
        host.UntilReady();
        // Taken before the fall, since the crash point must mark where the rider was when he fell.
        var at = SceneObject.Find("Player")!.Transform.Position;
        TheRider.kaatuunytt();
        Assert.Null(SceneObject.Find("taxiplace"));
        Assert.Equal(1, TheRider.kaatui);
        Assert.Equal(at, SceneObject.Find(BikeAnimation.CrashPointName)!.Transform.Position);
        Assert.Empty(lines);
    }

    /// <summary>
    /// Starts with testdriveison set and model 12 chosen, then expects both back at 0 and the five
    /// arvo keys at fixed values. The scale check matters because the crash slows the game, and
    /// that slowdown must not follow the player into the garage.
    /// </summary>
    [Fact]
    public void ATestDriveCrashGivesTheStockKeysBackAndLoadsTheGarageAtFullSpeed()
    {
        var garageBuilt = false;
        using var host = new RideSceneHost(BikeLab.Name, () =>
        {
            Settings.SetInt("testdriveison", 1);
            Settings.SetInt(Keys.Mopo, 12);
        }, rt => rt.SceneCatalog.Register(0, "testgarage", () => garageBuilt = true));
        host.UntilReady();
        TheRider.kaatuunytt();
        // The scene change needs a frame to happen; straight after kaatuunytt the garage builder
        // need not have run.
        host.Steps(1);
        Assert.True(garageBuilt);
        Assert.Equal(0, Scenes.ActiveIndex);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(0, Settings.GetInt("testdriveison"));
        Assert.Equal(0, Settings.GetInt(Keys.Mopo));
        Assert.Equal(60, Settings.GetInt("arvospeed"));
        Assert.Equal(50, Settings.GetInt("arvoacc"));
        Assert.Equal(10, Settings.GetInt("arvowheelie"));
        Assert.Equal(80, Settings.GetInt("arvogrip"));
        Assert.Equal(30, Settings.GetInt("arvobraking"));
    }

    /// <summary>
    /// Metres are rounded, not cut off: 7.6 shows 8. A distance that rounds to zero, such as 0.4,
    /// leaves the number out, hence the two spaces in the first row.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "Fly:  M.")]
    [InlineData(7.6f, "Fly: 8 M.")]
    public void TheFlyTextShowsWholeMetres(float metres, string shown)
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        TheRider.kaatuunytt();
        HoldHelmetAt(host, metres);
        Assert.Equal(shown, TextOf("current wheelie"));
    }

    /// <summary>
    /// The stored best is 12.5, so a fly of 12.0 leaves it alone and 13.2 replaces it.
    /// </summary>
    [Theory]
    [InlineData(12.0f, 12.5f)]
    [InlineData(13.2f, 13.2f)]
    public void OnlyABetterFlyIsStored(float fly, float stored)
    {
        using var host = new RideSceneHost(BikeLab.Name, () => Settings.SetFloat(BikeAnimation.FlyDistanceKey, 12.5f));
        host.UntilReady();
        TheRider.kaatuunytt();
        HoldHelmetAt(host, fly);
        Assert.Equal(stored, Settings.GetFloat(BikeAnimation.FlyDistanceKey), 3);
    }

    [Fact]
    public void AFlightPastFiftyMetresMakesThePelvisHeavy()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        var player = SceneObject.Find("Player")!.Transform;
        // The pelvis is reached by child position, so the name check fails early if the rider's
        // hierarchy changes.
        var pelvis = player.GetChild(0).GetChild(0);
        Assert.Equal("Hips", pelvis.Name);
        TheRider.kaatuunytt();
        var body = pelvis.SceneObject.GetComponent<RigidBody>()!;
        // Without this check a pelvis that was heavy from the start would skip the loop and pass.
        Assert.NotEqual(BikeAnimation.FlyingBodyStop, body.Mass);
        for (var step = 0; step < 120 && body.Mass != BikeAnimation.FlyingBodyStop; step++)
        {
            // The helmet keeps moving, so the crash point is set 60 m from it again before each
            // step. Passing null skips the helper's own frame, leaving the following step to do
            // the measuring.
            HoldHelmetAt(null, 60f);
            host.Steps(1);
        }

        Assert.Equal(BikeAnimation.FlyingBodyStop, body.Mass);
    }

    /// <summary>
    /// The helper's frame has already written the text for 5 m, so the repeated calls measure an
    /// unchanged distance. The count covers this thread only, and the least of three rounds of 50
    /// calls is used, so a one-off allocation in one round does not fail the test.
    /// </summary>
    [Fact]
    public void TheRiderDownStepAllocatesNothingWhileTheMetresStay()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        var rider = TheRider;
        rider.kaatuunytt();
        HoldHelmetAt(host, 5f);
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++)
            {
                rider.RiderDownForTests();
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    [Fact]
    public void RidingThroughTheLabsGoalArchPaysTheGoalReward()
    {
        using var host = new RideSceneHost(BikeLab.Name, () => Settings.SetInt(Keys.Maa, 40));
        host.UntilReady();

        // Set down 12 m before the arch, rolling towards it.
        var bike = host.Bike!;
        // Turns the lab's own X axis into a world direction, used for both the bike's facing and
        // its velocity so that it rolls straight at the arch.
        var toward = Vector3.Normalize(BikeLab.At(1f, 0f, 0f));
        bike.Transform.Position = BikeLab.At(BikeLab.GoalX - 12f, BikeTemplates.RideHeight + 0.02f, BikeLab.GoalZ);
        bike.Transform.Rotation = Rot.LookRotation(toward, Vector3.UnitY);
        bike.GetComponent<RigidBody>()!.Velocity = toward * 8f;
        // At 8 m/s the 12 m take about a second and a half. The ride itself must set isgoal to 3;
        // after that the outcome matches the maa 40 row of Goals, starting from no coins.
        host.RunUntil(() => TheRider.isgoal == 3, 200, "the goal");
        Assert.True(MenuShown);
        Assert.Equal("Congratulations!\n+1000 Coins", TextOf("menuinfoa"));
        Assert.Equal("Next\nlevel", TextOf("menurestarttext"));
        Assert.Equal(1000, Settings.GetInt(Keys.Coins));
    }

    // Puts the crash point that far from the helmet and runs a frame, so the rider-down step measures it.
    private static void HoldHelmetAt(RideSceneHost? host, float metres)
    {
        // The offset lies along one axis, so the distance equals metres exactly, and the
        // zero-length frame measures it before the helmet can drift.
        var helmet = SceneObject.Find("helmet")!.Transform.Position;
        SceneObject.Find(BikeAnimation.CrashPointName)!.Transform.Position = helmet + new Vector3(metres, 0f, 0f);
        host?.Runtime.Frame(0f);
    }
}
