/*
 * Switches one police car to its multiplayer rules and checks chase, catch and patrol as seen by
 * the room's master and by a player who is not. `Online` prepares host, car and room; the tests
 * then write the chase state or the bike's place and call `checkifgo` or step the host. What the
 * master sends to others is read from `room.Calls`. The last test applies the same catch-by-call
 * idea to a tractor created from its template.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Rooms;

namespace Kickstand.Game.Tests.Rides;

/// <summary>
/// The room master's rules, on a town police car switched to online (its `ismultiplayer` written) with the in-process
/// room; the bike's speed, wheelie and place are written before the checks.
/// </summary>
public sealed class PoliceMasterTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it; a tuple cannot be declared with
    /// `using`, hence the `using var _h` in the tests.
    /// </summary>
    private static (RideSceneHost Host, policecar Car, InProcessRoom Room) Online(bool master)
    {
        var room = new InProcessRoom();
        var host = new RideSceneHost(TownScene.Name, () => RoomConnection.Use(Runtime.Current, room));
        if (master)
        {
            // Joining the empty room is what makes this side the master; leaving it out gives the
            // other case.
            room.Join("track", "me");
        }

        SceneObject.Destroy(SceneObject.Find("policecar2"));
        var car = SceneObject.Find("policecar")!.GetComponent<policecar>()!;
        host.Steps(60);
        // Written after the 60 steps, so the car has already set off under the offline rules.
        car.ismultiplayer = 1;
        return (host, car, room);
    }

    private static Sprite? Badge(policecar car) => car.Transform.GetChild(1).SceneObject.GetComponent<SpriteRenderer>()!.Sprite;

    [Fact]
    public void The_master_chases_within_200_m_shows_anger_until_the_next_check_and_drops_beyond_300_m_quietly()
    {
        var (host, car, _) = Online(master: true);
        using var _h = host;
        var bike = host.BikeControl;
        // 210 m would start a chase offline, where 250 m is still in range; online it must not.
        host.Bike!.Transform.Position = car.Transform.Position + new Vector3(0f, 1f, 210f);
        bike.Wheelie = 1.5f;
        car.checkifgo();
        Assert.Equal(0, car.onkokohdetta);

        host.Bike.Transform.Position = car.Transform.Position + new Vector3(0f, 1f, 150f);
        car.checkifgo();
        Assert.Equal(1, car.onkokohdetta);
        Assert.Same(car.angryimage, Badge(car));

        // Still in range, so the chase goes on, but the badge falls back to normal at this second
        // check, unlike offline.
        car.checkifgo();
        Assert.Equal(1, car.onkokohdetta);
        Assert.Same(car.normalimage, Badge(car));

        host.Bike.Transform.Position = car.Transform.Position + new Vector3(0f, 1f, 310f);
        car.checkifgo();
        host.Steps(1);
        Assert.Equal(0, car.onkokohdetta);
        Assert.StartsWith("policeplace", car.kohde!.Name);
        Assert.DoesNotContain(SceneObject.FindObjectsOfType<Text>(), t => t.Value == "Got away from cops");
    }

    [Fact]
    public void A_catch_on_the_master_is_a_room_call_to_the_caught_bike_not_a_local_fall()
    {
        var (host, car, room) = Online(master: true);
        using var _h = host;
        car.kohde = host.Bike;
        car.onkokohdetta = 1;
        // About 0.87 m from the car, near enough for a catch in the very next step.
        host.Bike!.Transform.Position = car.Transform.Position + new Vector3(0.5f, 0.5f, 0.5f);
        host.Steps(1);
        Assert.Equal(0, car.onkokohdetta);
        Assert.Contains(room.Calls, c => c.Name == "CallAll:kaataa" && c.Target == "mopo");
        // The fall is left to the receiver of the room call, so the local bike must still be up.
        Assert.Equal(0, host.BikeControl.kaatui);
    }

    [Fact]
    public void A_departed_target_drops_the_chase_on_the_master()
    {
        var (host, car, _) = Online(master: true);
        using var _h = host;
        car.kohde = host.Bike;
        car.onkokohdetta = 1;
        SceneObject.Destroy(host.Bike);
        host.Steps(2);
        Assert.Equal(0, car.onkokohdetta);
        Assert.StartsWith("policeplace", car.kohde!.Name);
    }

    [Fact]
    public void Off_the_master_the_car_is_left_to_the_room()
    {
        var (host, car, _) = Online(master: false);
        using var _h = host;
        var agent = car.GetComponent<NavAgent>()!;
        // Drops the path taken during the offline steps; otherwise the agent could go on driving
        // and hide whether the car's own code moves it.
        agent.ResetPath();
        var at = car.Transform.Position;
        host.Steps(200);
        Assert.Equal(at, car.Transform.Position);
    }

    [Fact]
    public void The_tractor_drives_at_a_player_knocks_within_10_m_and_rests_400_steps()
    {
        var (host, _, room) = Online(master: true);
        using var _h = host;
        var bikeAt = host.Bike!.Transform.Position;
        // Bike, tractor and this place lie along X at 0, 40 and 80 m, so driving at the bike means
        // driving away from the place.
        new SceneObject("raktoripaikka2").Transform.Position = bikeAt + new Vector3(80f, 0f, 0f);
        var tractor = host.Runtime.Templates.Instantiate(PoliceCarTemplates.Tractor2, bikeAt + new Vector3(40f, -bikeAt.Y, 0f), Quaternion.Identity)!;
        var t = tractor.GetComponent<raktori2>()!;
        host.RunUntil(() => t.isgoing == 1, 200, "the tractor to set off");
        var knockedAt = host.RunUntil(() => t.kaatoi == 1, 1500, "the knock");
        Assert.True(t.distance < raktori2.KnockDistance);
        Assert.Contains(room.Calls, c => c.Name == "CallAll:kaataa" && c.Target == "mopo");
        // The rest is bracketed, not counted exactly: it must hold for 350 steps after the knock
        // and end within 100 more.
        host.Steps(350);
        Assert.Equal(1, t.kaatoi);
        Assert.Equal(0, t.isgoing);
        host.RunUntil(() => t.kaatoi == 0, 100, "the rest to end");
    }
}
