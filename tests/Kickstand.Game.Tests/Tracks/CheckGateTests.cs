/*
 * Moves a held bike past the gate on scene 1's highway and watches the gate jump ahead. The gate's
 * first child carries the script that finds the bike and does the leap, and its second child is
 * the sign that the leap switches on for a long run. The bike is made kinematic so that it stays
 * at the distances set here.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Tracks;

/// <summary>The leapfrogging gate at the start of scene 1's highway, with the bike held where the test puts it.</summary>
public sealed class CheckGateTests
{
    // wheelie metres, drift points of the bike's current run → the sign shown after the leap
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(500f, 0f, false)]
    [InlineData(501f, 0f, true)]
    [InlineData(0f, 501f, true)]
    public void The_gate_leaps_1199_m_once_the_bike_is_50_m_past_and_signs_a_long_run(float wheelie, float drift, bool sign)
    {
        using var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, 1001));
        var gate = SceneObject.Find(CheckGate.Template)!.Transform;
        var post = gate.GetChild(0).GetComponent<tarkastuspiste>()!;
        var start = gate.Position;
        Assert.Equal(TownScene.HighwayZ, start.Z);
        // At least 1300 m of highway must remain, so that a leap of 1199 m still lands on it.
        Assert.InRange(TownScene.HighwayEndX - start.X, 1300f, 5000f);
        host.RunUntil(() => post.ready == 1, 100, "the gate to find the bike");
        Assert.Same(host.Bike, post.mopo);
        Assert.Same(gate.GetChild(0).GetChild(0).SceneObject, post.roadblock);
        Assert.Same(SceneObject.Find("timetogold"), post.lanetext);

        var bike = host.Bike!;
        bike.GetComponent<RigidBody>()!.IsKinematic = true;
        bike.Transform.Position = new Vector3(start.X + 49f, 1f, TownScene.HighwayZ - 8f);
        host.Steps(2);
        Assert.Equal(start, gate.Position);

        var control = host.BikeControl;
        control.ready = 0;
        // The run's values are set before the bike passes the 50 m mark, because the sign is
        // decided in the step that leaps.
        control.mytime = wheelie;
        control.suttauslaskuri2 = drift;
        bike.Transform.Position = new Vector3(start.X + 51f, 1f, TownScene.HighwayZ - 8f);
        host.Steps(1);
        Assert.Equal(start + new Vector3(1199f, 0f, 0f), gate.Position);
        Assert.Equal(sign, gate.GetChild(1).SceneObject.ActiveSelf);
        // The bike is now 1199 - 51 = 1148 m short of the gate, so further steps must not move it
        // again.
        host.Steps(5);
        Assert.Equal(start + new Vector3(1199f, 0f, 0f), gate.Position);
    }
}
