using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.WheelieRace;

/// <summary>Scene 13 in wheelie-race mode, and a rider who holds a wheelie and shifts up with the keys.</summary>
internal static class Race
{
    public static RideSceneHost Scene(int level, int max = 0, int coins = 0, int draw = -1, int wheelie = 1)
    {
        var host = new RideSceneHost("13", () =>
        {
            Settings.SetInt(Keys.Maa, 13);
            Settings.SetInt("iswheeliechallenge", wheelie);
            Settings.SetInt(Keys.Gearss, 1);
            Settings.SetInt(wheeliechallenge.LevelKey, level);
            Settings.SetInt(wheeliechallenge.MaxKey, max);
            Settings.SetInt(Keys.Coins, coins);
        });
        if (draw >= 0)
        {
            // The draw is made at the rival's start and read by its set-up a second later.
            host.RunUntil(() => Rival is not null, 200, "the rival");
            Rival!.randomangle = draw;
        }

        return host;
    }

    public static wheeliechallenge Controller => SceneObject.Find(wheeliechallenge.ObjectName)!.GetComponent<wheeliechallenge>()!;

    public static enemy? Rival => SceneObject.Find(BikeAnimation.RivalName)?.GetComponent<enemy>();

    public static string Message => CrashHost.TextOf("current wheelie");

    public static Vector3 Flat(Vector3 v) => new(MathF.Round(v.X, 1), 0f, MathF.Round(v.Z, 1));

    public static List<string> Popups() => [.. SceneObject.FindAll(RideTemplates.Popup + "(Clone)").Select(p => p.GetComponent<Text>()?.Value ?? "")];

    public static void UntilStart(RideSceneHost host) => host.RunUntil(() => Controller.playing > 4, 400, "\"Wheelie!\"");

    /// <summary>
    /// Rides the player's lane with W, Space held below <paramref name="hold"/>° and E near each gear's limit up to <paramref name="topGear"/>
    /// (in the top gear the throttle eases off below the limit, where lean-back still lifts),
    /// until the finish or a crash; steering by the levels' autopilot along x 316.
    /// </summary>
    public static void Ride(RideSceneHost host, float hold = 35f, int topGear = 9, float lane = WheelieRaceCourse.PlayerLane, int maxSteps = 4000) =>
        Ride(host.Runtime, hold, topGear, lane, maxSteps);

    public static void Ride(Runtime runtime, float hold = 35f, int topGear = 9, float lane = WheelieRaceCourse.PlayerLane, int maxSteps = 4000)
    {
        var line = new List<Vector3>();
        for (var z = 940f; z < 1220f; z += 2f)
        {
            line.Add(new Vector3(lane, 0f, z));
        }

        var pilot = new LevelAutopilot(line);
        var input = runtime.Input;
        var bike = SceneObject.Find(RidePause.BikeName)!.Transform;
        var c = bike.GetComponent<BikeControl>()!;
        var race = Controller;
        for (var i = 0; i < maxSteps && race.isitsemaalissa == 0 && CrashHost.TheRider.kaatui == 0; i++)
        {
            var command = pilot.Step(bike.Position, bike.Forward, c.speed, c.Wheelie);
            var nearLimit = c.speed > c.bikeSetting.LimitForwardSpeed - 4f;
            var top = c.currentGear >= topGear;
            LevelAutopilot.Apply(input, command with { Throttle = !(top && nearLimit), Brake = false, LeanBack = c.Wheelie < hold });
            input.SetKey(Key.E, !top && !input.GetKey(Key.E) && nearLimit);
            runtime.Frame(RideSceneHost.StepDelta);
        }

        LevelAutopilot.Apply(input, new RiderCommand(false, false, false, 0f));
        input.SetKey(Key.E, false);
    }
}
