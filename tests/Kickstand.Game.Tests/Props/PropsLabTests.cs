/*
 * Plays the props lab through its keys and its wipe button, and checks the timed and following
 * props there. Each test builds its own host, optionally with preset settings, and steps it by
 * exact counts because many of the props count steps. Tap stands for a key press and uses two
 * steps itself.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Props;

/// <summary>The props lab, played by its keys and buttons.</summary>
public class PropsLabTests
{
    private static RideSceneHost Lab(Action? preset = null) => new(PropsLab.Name, preset);

    /// <summary>
    /// Holds the key for one step and leaves it up for another, so that a second Tap of the same
    /// key counts as a new press.
    /// </summary>
    private static void Tap(RideSceneHost host, Key key)
    {
        host.Runtime.Input.SetKey(key, true);
        host.Steps(1);
        host.Runtime.Input.SetKey(key, false);
        host.Steps(1);
    }

    [Fact]
    public void TheCyclistFallsAfterAFifthOfASecondAndGoesInStep201LeavingItsWheels()
    {
        using var host = Lab();
        var dummy = SceneObject.FindObjectOfType<polkijarigidbody>()!;
        // Each path is a list of child indexes walked down from the dummy's root, ending at a body
        // that is expected to fall. A changed hierarchy breaks the walk.
        var bodies = polkijarigidbody.GravityPaths.Select(p => p.Aggregate(dummy.Transform, (t, i) => t.GetChild(i)).GetComponent<RigidBody>()!).ToList();
        Assert.Equal(6, bodies.Count);
        Assert.Equal(2, dummy.Transform.ChildCount);
        Assert.NotNull(SceneObject.Find("frontwheel"));

        // The bodies still float after step 9 and fall by step 11, so the switch may come in step
        // 10 or 11.
        host.Steps(9);
        Assert.All(bodies, b => Assert.False(b.UseGravity));
        host.Steps(2);
        Assert.All(bodies, b => Assert.True(b.UseGravity));

        host.RunUntil(() => dummy.IsDestroyed, 250, "the dummy removing itself");
        // The counter stays readable on the destroyed component, and it shows the step in which
        // the dummy removed itself.
        Assert.Equal(201, dummy.mytime);
        Assert.NotNull(SceneObject.Find("frontwheel"));
    }

    [Fact]
    public void RSendsAnotherDummyAndLSwitchesThePoliceLights()
    {
        using var host = Lab();
        var before = SceneObject.FindObjectsOfType<polkijarigidbody>().Count;
        Tap(host, Key.R);
        Assert.Equal(before + 1, SceneObject.FindObjectsOfType<polkijarigidbody>().Count);

        var lights = SceneObject.FindObjectOfType<PoliceLights>()!;
        Tap(host, Key.L);
        Assert.True(lights.activeLight);
        // Collects each red and blue combination seen over 120 steps. Red alone and blue alone
        // must both turn up and both together must not; both dark is allowed.
        var seen = new HashSet<(bool, bool)>();
        for (var i = 0; i < 120; i++)
        {
            host.Steps(1);
            seen.Add((lights.RedLights[0].Enabled, lights.BlueLights[0].Enabled));
        }

        Assert.Contains((true, false), seen);
        Assert.Contains((false, true), seen);
        Assert.DoesNotContain((true, true), seen);
        Tap(host, Key.L);
        // Switching off must darken both colours, whichever one was lit at that moment.
        Assert.False(lights.activeLight || lights.RedLights[0].Enabled || lights.BlueLights[0].Enabled);
        Assert.True(lights.policeAudioSource!.Mute);
    }

    [Fact]
    public void WipeSaveEmptiesTheStoreSoTheNextStartIsAFirstStart()
    {
        using var host = Lab(() =>
        {
            Settings.SetInt(Keys.Coins, 99999);
            Settings.SetInt("privacyok", 1);
        });
        host.Steps(2);
        Assert.True(host.Runtime.Ui.Click(PropsLab.WipeButton));
        host.Steps(1);
        // The keys themselves must be gone, not merely set to 0, because HasKey would still find a
        // stored 0.
        Assert.False(Settings.HasKey(Keys.Coins));
        Assert.False(Settings.HasKey("privacyok"));
    }

    [Fact]
    public void TheFollowersTrackTheBikeAndBackQuits()
    {
        using var host = Lab();
        host.Steps(60);
        var bike = host.Bike!.Transform.Position;
        var chase = SceneObject.Find("chasecamera")!.Transform.Position;
        Assert.Equal(bike + kameraseuraa.Offset, chase);
        var marker = SceneObject.Find("followmarker")!.Transform.Position;
        // Height is dropped from both points, so only the distance over the ground has to lie
        // between 2 and 4.
        Assert.InRange(Vector3.Distance(RideSceneHost.Flat(marker), RideSceneHost.Flat(bike)), 2f, 4f);
        Assert.Equal(2, SceneObject.Find("bonestand")!.GetComponent<testbones>()!.TransJoints.Count);

        // Checked before the key press, so the quit request must come from Escape.
        Assert.False(host.Runtime.QuitRequested);
        Tap(host, Key.Escape);
        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void TheTempSignGoesAfterFiveHundredSteps()
    {
        using var host = Lab();
        var sign = SceneObject.Find("tempsign")!;
        // The sign must still show after step 499 and be gone by step 502, which leaves a few
        // steps of play around 500.
        host.Steps(499);
        Assert.True(sign.ActiveSelf);
        host.Steps(3);
        Assert.False(sign.ActiveSelf);
    }
}
