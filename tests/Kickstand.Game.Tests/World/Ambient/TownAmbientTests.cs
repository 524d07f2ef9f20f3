/*
 * Runs the town scene in a headless host and checks the scripts that move, swap or spawn its
 * scenery around the bike. Each test loads a fresh town, picks out one script, places the car,
 * cart or bike at a chosen spot and then either runs fixed steps or calls the script's own check
 * directly. Calling the check directly keeps a distance exact, since no step moves anything first.
 * Limits are tested with a value on each side, and triggers are entered by teleporting the bike
 * from outside to inside.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.World.Ambient;

/// <summary>Scene 1's moving and varying scenery, loaded as the game loads it, with the bike moved by script.</summary>
public sealed class TownAmbientTests
{
    // Counts the bike's "lahellanyt" messages; nothing in the game receives them.
    private sealed class NearCounter : Behaviour
    {
        public int count;

        /// <summary>
        /// The name has to equal the message's name; under another name the counter would stay at
        /// 0.
        /// </summary>
        public void lahellanyt() => count++;
    }

    private static RideSceneHost Town(int maa = 0) => new("1", () => Settings.SetInt(Keys.Maa, maa));

    /// <summary>
    /// Meant for scripts the town is known to hold: if there is none, the null only shows at the
    /// first use in the test.
    /// </summary>
    private static T First<T>() where T : Component => SceneObject.FindObjectOfType<T>()!;

    // Puts the bike at a point; the body follows at the next step.
    private static void Teleport(RideSceneHost host, Vector3 at)
    {
        var bike = host.Bike!;
        bike.Transform.Position = at;
        var body = bike.GetComponent<RigidBody>()!;
        // Speed left over from before would carry the bike away from the chosen point during the
        // steps below.
        body.Velocity = Vector3.Zero;
        host.Steps(2);
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(20.01f, true)]
    [InlineData(60f, true)]
    public void A_car_behind_the_bike_jumps_350_m_ahead(float behind, bool jumps)
    {
        using var host = Town();
        var c = First<car>();
        host.RunUntil(() => c.ready == 1, 100, "car ready");
        // Marked as already sent, so that a 0 afterwards shows that the jump cleared it.
        c.sent = 1;
        var bikeX = host.Bike!.Transform.Position.X;
        c.Transform.Position = c.Transform.Position with { X = bikeX - behind };
        host.Steps(1);
        var x = c.Transform.Position.X;
        // The car drives 0.5 m towards lower X in the step, whether it jumps or not. At 20 m
        // behind it ends 20.5 m behind without a jump, so the limit is compared with the position
        // before the move; at 20.01 m it ends 349.5 m ahead.
        var expected = jumps ? bikeX + car.Ahead - 0.5f : bikeX - behind - 0.5f;
        Assert.Equal(expected, x, 0.1f);
        Assert.Equal(jumps ? 0 : 1, c.sent);
    }

    [Fact]
    public void A_car_passing_within_5_m_tells_the_bike_once()
    {
        using var host = Town();
        var counter = host.Bike!.AddComponent<NearCounter>();
        var c = First<car>();
        host.RunUntil(() => c.ready == 1, 100, "car ready");
        var bike = host.Bike!.Transform.Position;
        // The offset is about 2.2 m from the bike, well within 5 m. After ten steps of 0.5 m the
        // car is 6 m behind and 2 m to the side, about 6.3 m away: out of range again, but not yet
        // at the 20 m where it would jump and clear its sent mark.
        c.Transform.Position = bike + new Vector3(-1f, 0f, 2f);
        host.Steps(10);
        // The car spends several steps in range, yet the sent mark lets only one message through.
        Assert.Equal(1, counter.count);
        Assert.Equal(1, c.sent);
        Assert.True(c.distancetomopo > 5f);
    }

    [Theory]
    [InlineData(50f, false)]
    [InlineData(50.01f, true)]
    public void A_car2_far_ahead_jumps_350_m_behind_at_the_check(float ahead, bool jumps)
    {
        using var host = Town();
        var c = First<car2>();
        host.RunUntil(() => c.ready == 1, 200, "car2 ready");
        c.sent = 1;
        var bikeX = host.Bike!.Transform.Position.X;
        c.Transform.Position = c.Transform.Position with { X = bikeX + ahead };
        // Called by hand instead of waiting for the timer, so the car has not driven on and
        // exactly 50 m can be tested as the last distance that stays.
        c.Updateposition();
        Assert.Equal(jumps ? bikeX - car2.Behind : bikeX + ahead, c.Transform.Position.X, 0.01f);
        Assert.Equal(jumps ? 0 : 1, c.sent);
    }

    [Fact]
    public void A_car2_drives_0_4_m_a_step_turns_its_wheels_and_is_brought_back_by_its_timed_check()
    {
        using var host = Town();
        var c = First<car2>();
        host.RunUntil(() => c.ready == 1, 200, "car2 ready");
        var wheel = c.Transform.GetChild(0).GetChild(1);
        var turn = wheel.LocalRotation;
        var x = c.Transform.Position.X;
        host.Steps(1);
        Assert.Equal(x + car2.StepDistance, c.Transform.Position.X, 0.001f);
        Assert.NotEqual(turn, wheel.LocalRotation);

        var bikeX = host.Bike!.Transform.Position.X;
        // 200 m ahead is far past the 50 m limit, so the next timed check has to bring the car
        // back.
        c.Transform.Position = c.Transform.Position with { X = bikeX + 200f };
        host.Steps(51);
        // The check may fall at any point in the 51 steps, and the car drives on after it. At 0.4
        // m a step that is at most 20.4 m past the return point, hence the 21 m of room.
        Assert.InRange(c.Transform.Position.X, bikeX - car2.Behind, bikeX - car2.Behind + 21f);
    }

    [Theory]
    [InlineData(149.9f, true)]
    [InlineData(150.1f, false)]
    public void The_lap_car_animates_only_within_150_m(float away, bool going)
    {
        using var host = Town();
        var a = First<animcar>();
        host.Steps(3);
        var lap = a.Transform.Position;
        // The clip has to be seen moving the car before the test places it by hand, or a car that
        // stands still would pass the distance cases too.
        host.Steps(60);
        Assert.True(Vector3.Distance(lap, a.Transform.Position) > 3f, "the lap car moves on its clip");

        a.Transform.Position = host.Bike!.Transform.Position + new Vector3(away, 0f, 0f);
        // The check sets both the flag and the animator, and calling it here avoids waiting for
        // its next turn.
        a.checkifgo();
        Assert.Equal(going ? 1 : 0, a.isgoing);
        Assert.Equal(going, a.animator!.Enabled);
        var wheel = a.Transform.GetChild(1);
        var turn = wheel.LocalRotation;
        host.Steps(1);
        // The wheels turn in both cases, also at 150.1 m where the animator is off.
        Assert.NotEqual(turn, wheel.LocalRotation);
    }

    [Fact]
    public void Without_a_bike_the_lap_car_asks_again_and_keeps_its_last_distance()
    {
        using var host = Town();
        var a = First<animcar>();
        host.Steps(40);
        a.Transform.Position = host.Bike!.Transform.Position + new Vector3(200f, 0f, 0f);
        // This first check, with the bike still there, stores the 200 m that the second one must
        // leave alone.
        a.checkifgo();
        SceneObject.Destroy(host.Bike!);
        // One step lets the destruction take effect before the car looks for the bike again.
        host.Steps(1);
        a.checkifgo();
        Assert.Equal(200f, a.distancee, 0.5f);
        Assert.Equal(0, a.isgoing);
    }

    [Fact]
    public void The_wandering_car_drives_to_its_target_and_picks_another_within_5_m()
    {
        using var host = Town();
        var w = First<autoajaa34>();
        // The target is read only after a first step, when the script has chosen one.
        host.Steps(1);
        var start = Vector3.Distance(w.Transform.Position, w.kohde!.Position);
        host.Steps(300);
        Assert.True(w.distance < start - 20f, $"from {start} m to {w.distance} m");

        var before = w.kohde!;
        // Put 1 m from its target, inside the 5 m limit, the car has to choose again in the next
        // step.
        w.Transform.Position = before.Position + new Vector3(1f, 0f, 0f);
        // A fixed seed makes the new choice the same on every run.
        Rng.Seed = 7;
        host.Steps(1);
        Assert.Contains(w.kohde, w.kohteet);
        // The choice counts only once the agent has been sent there as well; otherwise the car
        // would go on to the old place.
        Assert.Equal(w.kohde!.Position, w.agent!.Destination);
    }

    [Fact]
    public void One_layout_of_each_variant_is_on_and_riding_through_their_triggers_redraws_them()
    {
        using var host = Town();
        var autot = First<randomautot>();
        var jutut = First<randomjutut>();
        AssertOneOn(autot.Transform, randomautot.Layouts, autot.random);
        AssertOneOn(jutut.Transform, randomjutut.Layouts, jutut.random);

        // Every round runs the bike along the same line, from z -300 to -340, and checks after it
        // that the index each script reports still matches the one child that is on.
        for (var round = 0; round < 4; round++)
        {
            Teleport(host, new Vector3(180f, 1f, -300f));
            Teleport(host, new Vector3(180f, 1f, -320f));
            Teleport(host, new Vector3(180f, 1f, -340f));
            AssertOneOn(autot.Transform, randomautot.Layouts, autot.random);
            AssertOneOn(jutut.Transform, randomjutut.Layouts, jutut.random);
        }
    }

    /// <summary>
    /// Takes the first children of the parent, up to the count, as the layouts: the chosen one must
    /// be on and the others off. Children after them are not looked at.
    /// </summary>
    private static void AssertOneOn(Transform parent, int count, int chosen)
    {
        Assert.InRange(chosen, 0, count - 1);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(i == chosen, parent.GetChild(i).SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Level 0 is the last one with free ride content; -1 stands for the values below it and 1 for
    /// a real level.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Free_ride_content_shows_for_level_0_or_less(int maa, bool on)
    {
        using var host = Town(maa);
        Assert.Equal(on, SceneObject.FindObjectOfType<townmaster>()!.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("tunnelentry", "cars", "carplace", -8f, 0f)]
    [InlineData("farmgate", "pigs", "pigplace", 0f, -8f)]
    public void The_tunnel_and_the_farm_let_their_spawn_out_once(string trigger, string spawn, string place, float backX, float backZ)
    {
        // The bike starts 8 m outside the trigger, so that the second teleport is an entry. The
        // tunnel is approached along X and the farm along Z.
        var back = new Vector3(backX, 0f, backZ);
        using var host = Town();
        var at = SceneObject.Find(trigger)!.Transform.Position;
        Assert.Null(SceneObject.Find(spawn));
        Teleport(host, at + back);
        Teleport(host, at);
        var spawned = RideSceneHost.All(spawn);
        Assert.Single(spawned);
        Assert.Equal(SceneObject.Find(place)!.Transform.Position, spawned[0].Transform.Position);

        // Leaving and entering again must not add a second copy.
        Teleport(host, at + back);
        Teleport(host, at);
        Assert.Single(RideSceneHost.All(spawn));
    }

    [Fact]
    public void The_turbines_turn_slowly_and_their_yard_lights_up_at_the_gate()
    {
        using var host = Town();
        var rotor = First<animhiastaja>();
        Assert.Equal(animhiastaja.Speed, rotor.GetComponent<LegacyAnimation>()![animhiastaja.Clip]!.Speed);
        var turn = rotor.Transform.Rotation;
        host.Steps(10);
        Assert.NotEqual(turn, rotor.Transform.Rotation);

        var yard = First<turbinevarikko>().Transform;
        Assert.False(yard.GetChild(0).SceneObject.ActiveSelf);
        // From 6 m short of the gate to its centre, so the bike crosses into the trigger instead
        // of starting inside it.
        Teleport(host, SceneObject.Find("turbinegate")!.Transform.Position + new Vector3(0f, 0f, -6f));
        Teleport(host, SceneObject.Find("turbinegate")!.Transform.Position);
        Assert.True(yard.GetChild(0).SceneObject.ActiveSelf && yard.GetChild(1).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_hint_shows_until_closed_and_stays_away_after_a_reload()
    {
        using var host = Town();
        var panel = SceneObject.Find("move")!;
        Assert.NotEqual(move.Away, panel.Transform.Position);
        Assert.True(host.Runtime.Ui.Click("moveclose"), "close button");
        host.Steps(1);
        Assert.Equal(move.Away, panel.Transform.Position);
        Assert.Equal(1, Settings.GetInt(move.ShowedKey));

        // Settings outlive the scene, so the stored key alone must put the new scene's panel away.
        // The panel is looked up again because the old reference belongs to the scene that was
        // left.
        Assert.True(host.Runtime.LoadSceneNow("1"));
        host.Runtime.Frame(0f);
        Assert.Equal(move.Away, SceneObject.Find("move")!.Transform.Position);
    }

    [Theory]
    [InlineData(14.9f, true)]
    [InlineData(15.1f, false)]
    public void The_cart_is_pushed_only_below_its_speed_limit(float speed, bool pushed)
    {
        using var host = Town();
        var cart = First<liikkuvakohde>();
        var body = cart.mybody!;
        var dir = Vector3.Normalize(cart.Transform.Right);
        // Lifted clear of the ground, so that friction does not take part in the speed measured
        // below.
        cart.Transform.Position += new Vector3(0f, 0.5f, 0f);
        host.Steps(1);
        body.Velocity = dir * speed;
        host.Steps(1);
        // Off the ground only drag slows it; the push adds 11 N / 5 kg over the step.
        var along = Vector3.Dot(body.Velocity, dir);
        var dragOnly = speed / (1f + (body.Drag * GameTime.FixedDelta));
        // The push is 11 / 5 = 2.2 m/s² times the step length, which passes 0.02 m/s for any step
        // longer than about 0.009 s. At 15.1 m/s only drag is left and the difference stays near
        // zero.
        Assert.Equal(pushed, along - dragOnly > 0.02f);
    }

    [Fact]
    public void The_explosion_goes_at_its_201st_step()
    {
        using var host = Town();
        host.Spawner.createexplosion();
        var bang = SceneObject.FindObjectOfType<explosion>()!;
        // The object lives through 200 full steps, and the next one destroys it; the reference is
        // taken before the first step so none goes uncounted.
        host.Steps(200);
        Assert.False(bang.SceneObject.IsDestroyed);
        host.Steps(1);
        Assert.True(bang.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_signpost_stands_at_the_origin_heading_0()
    {
        using var host = Town();
        var sign = First<tyontopiste>();
        sign.Transform.Position = new Vector3(5f, 3f, 5f);
        sign.Transform.Rotation = Rot.Euler(20f, 70f, 0f);
        host.Steps(100);
        Assert.Equal(tyontopiste.Place, sign.Transform.Position);
        Assert.Equal(0f, sign.Transform.EulerAngles.X, 0.1f);
        // A heading just below 360 is as close to 0 as one just above it: 359.6 gives min(359.6,
        // 0.4) = 0.4 and passes.
        Assert.InRange(MathF.Min(sign.Transform.EulerAngles.Y, 360f - sign.Transform.EulerAngles.Y), 0f, 1f);
        Assert.Equal(1, sign.ready);
        Assert.Equal(SceneObject.Find("helmet"), sign.mopo);
    }
}
