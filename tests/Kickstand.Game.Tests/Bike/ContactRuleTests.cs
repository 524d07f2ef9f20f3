/*
 * Checks what happens when the bike touches the objects and zones of the lab: crashes, coins,
 * popups, the finish gate and resets, offline and in a room. Most tests get a live bike from
 * Ready, then use Ride to place it before an object and push it on at a fixed speed. Results are
 * read from the rider's fall count, the settings, the popup texts, the menu texts or the room
 * score. Presets passed to Ready run before the scene loads, so stored tasks and the room
 * connection are in place when the bike starts.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Rooms;

namespace Kickstand.Game.Tests.Bike;

/// <summary>
/// The bike's contact and zone rules in the bike lab's obstacle lane: the bike is put in the lane and pushed at a set
/// speed into the real objects; receivers that later parts of the game build are <see cref="MessageProbe"/> fixtures.
/// </summary>
public class ContactRuleTests
{
    /// <summary>
    /// Popups are found by the name of their template's copies, so renaming the template object
    /// changes what this looks for through the same constant.
    /// </summary>
    private static List<string> Popups() =>
        SceneObject.FindAll(RideTemplates.Popup + "(Clone)").Select(p => p.GetComponent<Text>()!.Value).ToList();

    /// <summary>
    /// The caller owns the returned host and must dispose it, which also ends its hold on the
    /// current runtime.
    /// </summary>
    private static BikeLabHost Ready(Action? preset = null)
    {
        var host = new BikeLabHost(preset: preset);
        host.UntilReady();
        return host;
    }

    /// <summary>Puts the bike in the lane <paramref name="before"/> m ahead of <paramref name="z"/> and drives it on at <paramref name="speed"/>.</summary>
    private static void Ride(BikeLabHost host, float z, float speed, int steps, Action? eachStep = null, float before = 4f, float side = 0f)
    {
        var bike = host.Bike;
        bike.Transform.Position = BikeLab.At(BikeLab.LaneX + side, BikeTemplates.RideHeight + 0.02f, z - before);
        for (var i = 0; i < steps; i++)
        {
            // Set anew before each step, so contact and friction cannot wear the speed down. Speed
            // 20 is 8 m/s or 0.16 m a step, so 40 steps cover 6.4 m, past an object 4 m away. The
            // callback comes afterwards and can still change the state for that step.
            host.Body.Velocity = bike.Transform.Forward * (speed / 2.5f);
            eachStep?.Invoke();
            host.Steps(1);
        }
    }

    private static MessageProbe Probe(string name) => SceneObject.Find(name)!.AddComponent<MessageProbe>();

    /// <summary>
    /// The limit itself is narrow: 19.99 must leave the rider seated and the bike ready, while 20.1
    /// must do neither.
    /// </summary>
    [Theory]
    [InlineData(19.99f, 0)]
    [InlineData(20.1f, 1)]
    [InlineData(40f, 1)]
    public void AnObstacleCrashesOnlyAboveSpeedTwenty(float speed, int falls)
    {
        using var host = Ready();
        Ride(host, BikeLab.EsteZ, speed, 40);
        Assert.Equal(falls, host.Rider.Falls);
        Assert.Equal(falls == 1 ? 0 : 1, host.Bike.ready);
    }

    [Fact]
    public void RidingIntoTheBlockOnTheThrottleCrashesThoughTheSolverSlowsTheBikeFirst()
    {
        using var host = Ready();
        host.Bike.Transform.Position = BikeLab.At(BikeLab.LaneX, BikeTemplates.RideHeight + 0.02f, BikeLab.EsteZ - 40f);
        // The key stays down for the whole run, so the bike gains its speed by its own engine,
        // without the velocity writes used in Ride. The crash rule must still fire although the
        // block has begun to slow the bike.
        host.Runtime.Input.SetKey(Key.W, true);
        var top = 0f;
        host.RunUntil(() => host.Bike.ready == 0, 600, "the crash at the block", () =>
        {
            top = Math.Max(top, host.Bike.speed);
            // The bike starts from rest, so a low speed counts as being stuck only once it has
            // been above 30; without that check the first step would fail.
            if (host.Bike.speed < 1f && top > 30f)
            {
                Assert.Fail($"stopped at {host.Bike.Transform.Position} after {top}");
            }
        });
        Assert.Equal(1, host.Rider.Falls);
    }

    [Theory]
    [InlineData(15f, 0, 1)]
    [InlineData(25f, 1, 1)]
    public void ACarSoundsTheHornAndCrashesAboveTwenty(float speed, int falls, int horns)
    {
        using var host = Ready();
        var sound = Probe("sound1");
        Ride(host, BikeLab.CarZ, speed, 60, side: 2.5f, before: 5f);
        Assert.Equal(falls, host.Rider.Falls);
        // The horn may sound more than once during contact, so the count is reduced to heard or
        // not heard.
        Assert.Equal(horns, sound.Received.Count(r => r == "soitahorn") > 0 ? 1 : 0);
    }

    /// <summary>
    /// Speed and wheelie are both needed: taking either away pays nothing. Event 8 is the near-miss
    /// task; its bike and level keys are left unset and so read as 0, which fits model 0 on level
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(25f, 0f, 0)]
    [InlineData(25f, 30f, 200)]
    [InlineData(15f, 30f, 0)]
    public void PassingTheCarInAWheelieAboveTwentyPaysANearMiss(float speed, float wheelie, int coins)
    {
        using var host = Ready(() => Settings.SetInt(Keys.TaskEvent(1), 8));
        Ride(host, BikeLab.CarZ, speed, 50, () => host.Bike.Wheelie = wheelie, before: 8f, side: -1.5f);
        Assert.Equal(0, host.Rider.Falls);
        Assert.Equal(coins, Settings.GetInt(Keys.Coins));
        Assert.Equal(coins > 0, Popups().Contains("Near wheelie +200 Coins"));
        Assert.Equal(coins > 0 ? 1f : 0f, Settings.GetFloat(Keys.TaskProgress(1)));
    }

    [Fact]
    public void HittingTheFigurePaysAHundredAndTellsThePedestrian()
    {
        using var host = Ready();
        var figure = Probe("pedestrian");
        Ride(host, BikeLab.FigureZ, 15f, 1);
        // Pushes at 6 m/s, the same as speed 15, and stops at the first message, so the checks
        // below see the state right after the hit.
        host.RunUntil(() => figure.Received.Count > 0, 40, "the hit", () => host.Body.Velocity = host.Bike.Transform.Forward * 6f);
        Assert.Equal(["kuoleenyt"], figure.Received);
        Assert.Equal(100, Settings.GetInt(Keys.Coins));
        Assert.True(SceneObject.Find("pedestrian")!.GetComponent<LabFigure>()!.dead);
        // A second pass over the fallen figure must not pay again, hence still 100 coins and one
        // bowling.
        Ride(host, BikeLab.FigureZ, 15f, 30, before: 1f);
        Assert.Equal(100, Settings.GetInt(Keys.Coins));
        Assert.Contains("Bowling +100 Coins", Popups());
        Assert.Equal(1, Settings.GetInt("bowlings"));
    }

    [Fact]
    public void TheResetPlatePutsTheBikeBackAtTheStart()
    {
        using var host = Ready();
        Ride(host, BikeLab.ResetZ, 10f, 30, before: 2.5f);
        var start = SceneObject.Find("spawnplace")!.Transform.Position;
        // Ride goes on pushing after the reset. 30 steps at 4 m/s cover at most 2.4 m, so 3 m from
        // the start still proves the jump back.
        Assert.InRange(Vector3.Distance(host.Bike.Transform.Position, start), 0f, 3f);
    }

    /// <summary>
    /// A wheelie of 1 is enough to pass, and 0.9 is not.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1)]
    [InlineData(1f, 0)]
    public void LavaCrashesWithoutAWheelie(float wheelie, int falls)
    {
        using var host = Ready();
        var bike = host.Bike;
        bike.Transform.Position = BikeLab.At(BikeLab.LavaX, BikeTemplates.RideHeight + 0.3f, -300f);
        for (var i = 0; i < 30; i++)
        {
            bike.Wheelie = wheelie;
            host.Steps(1);
        }

        // The bike stays on the lava for all 30 steps and may throw the rider repeatedly, so more
        // than one fall counts as one.
        Assert.Equal(falls, Math.Min(host.Rider.Falls, 1));
        if (falls == 1)
        {
            Assert.Equal("Wheelie over lava", SceneObject.Find("menutextia1")!.GetComponent<Text>()!.Value);
        }
    }

    [Theory]
    [InlineData(BikeLab.Lava1Z, "Wheelie over red", 0)]
    [InlineData(BikeLab.Lava2Z, "Endo over blue", 0)]
    [InlineData(BikeLab.WheelieLavaZ, "Wheelie to the end", 1)]
    public void ColouredZonesStopTheBikeWithTheirPopups(float z, string text, int falls)
    {
        using var host = Ready();
        // One step gives the bike its speed; afterwards it rolls on freely, so the zone can stop
        // it without Ride pushing against that.
        Ride(host, z, 20f, 1, before: 3f);
        host.RunUntil(() => Popups().Contains(text), 40, text);
        Assert.Equal(falls, host.Rider.Falls);
    }

    /// <summary>
    /// Finishing moves on to the next track, and the best is raised only when the new track passes
    /// it: 5 of 5 gives 6 and 6, but 3 with a best of 7 gives 4 and 7. Track 99 stays at 99.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6, 6)]
    [InlineData(99, 120, 99, 120)]
    [InlineData(3, 7, 4, 7)]
    public void TheFinishGateCompletesTheTrackChallenge(int track, int best, int trackAfter, int bestAfter)
    {
        using var host = Ready(() =>
        {
            Settings.SetInt("maxhaasterata", best);
        });
        host.Bike.haasterata = track;
        Ride(host, BikeLab.FinishZ, 20f, 30);
        Assert.Equal(0, host.Bike.ready);
        Assert.Equal((trackAfter, bestAfter), (Settings.GetInt("haasterata"), Settings.GetInt("maxhaasterata")));
        Assert.Equal("Level Complete!", SceneObject.Find("menutextia1")!.GetComponent<Text>()!.Value);
        Assert.Equal("Next level", SceneObject.Find("menurestarttext")!.GetComponent<Text>()!.Value);
        Assert.Equal(Vector3.Zero, SceneObject.Find("gamemenu")!.Transform.LocalPosition);
        Assert.Equal(0f, host.Bike.bikeSounds.HighEngine!.Volume);
    }

    [Fact]
    public void TheNearWallStripSetsTheFlagWhileInside()
    {
        using var host = Ready();
        var seen = 0;
        // The flag is 0 or 1 and is read before each step, so OR keeps any 1 seen on the way.
        // Afterwards the bike is set down to the side at speed 0, where the flag must fall back to
        // 0.
        Ride(host, BikeLab.NearWallZ - 20f, 20f, 70, () => seen |= host.Bike.nearwall, before: 3f, side: -2f);
        Assert.Equal(1, seen);
        Ride(host, BikeLab.NearWallZ, 0f, 5, side: 4f);
        Assert.Equal(0, host.Bike.nearwall);
    }

    [Fact]
    public void KaataaOfflineThrowsTheRiderWithoutHandingOverTheSpeed()
    {
        using var host = Ready();
        var rider = SceneObject.Find("Player")!.GetComponent<BikeAnimation>()!;
        // -1 is a marker: if kaataa handed over a speed, it would be overwritten.
        rider.kaatumisvauhti = -1f;
        host.Bike.kaataa();
        Assert.Equal(1, host.Rider.Falls);
        Assert.Equal(-1f, rider.kaatumisvauhti);
        Assert.Equal(0, host.Bike.ready);
    }

    /// <summary>
    /// In a room the same call leaves the rider seated and instead stops the bike, shows "Reset"
    /// and clears the score. The score of 900 and the velocity are set first so that both resets
    /// can be seen.
    /// </summary>
    [Fact]
    public void KaataaOnlineResetsTheBikeAndTheRoomScore()
    {
        var room = new InProcessRoom();
        using var host = Ready(() => RoomConnection.Use(Runtime.Current, room));
        room.Join("x1t-test", "me");
        room.SetLocalScore(900);
        host.Bike.ismultiplayer = 1;
        host.Body.Velocity = host.Bike.Transform.Forward * 10f;
        host.Bike.kaataa();
        Assert.Equal(0, host.Rider.Falls);
        Assert.Equal(Vector3.Zero, host.Body.Velocity);
        Assert.Contains("Reset", Popups());
        Assert.Equal(0, room.LocalScore);
    }

    [Fact]
    public void AnotherPlayersCopyOnLavaOrTheResetPlateLeavesTheLocalPlayerAlone()
    {
        var room = new InProcessRoom();
        using var host = Ready(() => RoomConnection.Use(Runtime.Current, room));
        room.Join("x1t-test", "me");
        room.SetLocalScore(900);
        var bike = host.Bike;
        bike.ismultiplayer = 1;
        // Marks the bike as another player's copy. It then crosses both the reset plate and the
        // lava, and neither may touch the local score, popups, menu text or rider.
        bike.roomViewIsMine = false;
        Ride(host, BikeLab.ResetZ, 10f, 30, before: 2.5f);
        bike.Transform.Position = BikeLab.At(BikeLab.LavaX, BikeTemplates.RideHeight + 0.3f, -300f);
        host.Steps(20);
        Assert.Equal(0, host.Rider.Falls);
        Assert.Equal(900, room.LocalScore);
        Assert.DoesNotContain("Reset", Popups());
        Assert.Equal("", SceneObject.Find("menutextia1")!.GetComponent<Text>()!.Value);
    }
}
