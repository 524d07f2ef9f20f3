/*
 * Checks what the rider does when a scene is created: which settings, bike, sounds and IK targets
 * it picks up, and in which scenes it or its animation is removed. The scene build index given to
 * RiderHost selects the rule under test. Settings go in through preset, before the load, while
 * first and extra add or change objects during the build, before any Awake, so the rider finds
 * them in place. Removals take frames to happen, so those tests step the host before they look.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Rider;

/// <summary>The rider's creation step by scene, the ragdoll switch, and the stripping of bikes that are not the player's.</summary>
public class RiderSetupTests
{
    /// <summary>
    /// The limit is inclusive: 10000 is kept, 12000 is replaced by 1, and a record that was never
    /// stored reads as 0. The value is checked without running a frame, so it has to be read during
    /// the scene load.
    /// </summary>
    [Theory]
    [InlineData(12000f, 1f)]
    [InlineData(250.5f, 250.5f)]
    [InlineData(10000f, 10000f)]
    [InlineData(null, 0f)]
    public void TheStoredFlyRecordIsReadAndADamagedOneCountsAsOneMetre(float? stored, float expected)
    {
        using var host = new RiderHost(preset: () =>
        {
            if (stored is { } v)
            {
                Settings.SetFloat(BikeAnimation.FlyDistanceKey, v);
            }
        });
        Assert.Equal(expected, host.Rider.flyrecord);
    }

    [Fact]
    public void InTheGarageTheRiderRemovesItselfAndTheBikeStays()
    {
        using var host = new RiderHost(sceneIndex: 0);
        // The object is fetched before the frame runs, because it can no longer be looked up by
        // name once it has been destroyed.
        var player = host.BikeObject!.Transform.FindDeep("Player")!.SceneObject;
        host.Steps(1);
        Assert.True(player.IsDestroyed);
        Assert.False(host.BikeObject.IsDestroyed);
    }

    [Fact]
    public void TheRiderTakesItsBikeAndRidesWithTheRagdollFrozen()
    {
        using var host = new RiderHost();
        var rider = host.Rider;
        Assert.Same(host.BikeObject!.Transform, rider.myBike);
        Assert.Same(host.Bike, rider.BikeScript);
        Assert.Same(host.Body, rider.bikeRigidbody);
        Assert.Same(rider.GetComponent<Animator>(), rider.animator);
        Assert.Equal(rider.Transform.LocalPosition, rider.myPosition);

        var bodies = rider.SceneObject.GetComponentsInChildren<RigidBody>(includeInactive: true);
        var colliders = rider.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true);
        // Assert.All passes on an empty collection, so the count is checked first to give the
        // kinematic check something to prove.
        Assert.True(bodies.Length >= 10, "the rig carries its bone bodies");
        Assert.All(bodies, b => Assert.True(b.IsKinematic));
        Assert.All(colliders, c => Assert.False(c.Enabled));

        // A ride with the frozen rider aboard moves the bike as before: the bodies add no weight and no contacts.
        host.UntilRiding();
        // 50 frames are one second of riding, after which the bike must still be within 10 cm of
        // its ride height.
        host.Steps(50);
        Assert.InRange(host.Bike.Transform.Position.Y, BikeTemplates.RideHeight - 0.1f, BikeTemplates.RideHeight + 0.1f);
    }

    /// <summary>
    /// Despite the method names, true turns the ragdoll on. DisableRagdoll2 changes the bodies
    /// alone, so the colliders stay off as creation left them; DisableRagdoll switches both and is
    /// also what sets the Ragdoll component's flag here.
    /// </summary>
    [Fact]
    public void TheRagdollSwitchesBodiesAndCollidersTogetherOrBodiesAlone()
    {
        using var host = new RiderHost();
        var rider = host.Rider;
        var bodies = rider.SceneObject.GetComponentsInChildren<RigidBody>(includeInactive: true);
        var colliders = rider.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true);

        rider.DisableRagdoll2(true);
        Assert.All(bodies, b => Assert.False(b.IsKinematic));
        Assert.All(colliders, c => Assert.False(c.Enabled));

        rider.DisableRagdoll(true);
        Assert.All(bodies, b => Assert.False(b.IsKinematic));
        Assert.All(colliders, c => Assert.True(c.Enabled));
        Assert.True(rider.GetComponent<Ragdoll>()!.IsRagdoll);

        rider.DisableRagdoll(false);
        Assert.All(bodies, b => Assert.True(b.IsKinematic));
        Assert.All(colliders, c => Assert.False(c.Enabled));
    }

    [Fact]
    public void TheBikesOwnCrashSoundWinsOverTheScenesAndTheScenesServesWithoutOne()
    {
        AudioSource? sceneWide = null;
        // The scene-wide source is created by first, so it exists before the bike is spawned and
        // shares the name of the bike's own source. A plain search by name could return either of
        // them.
        using (var host = new RiderHost(first: () => sceneWide = new SceneObject("CrashSound").AddComponent<AudioSource>()))
        {
            var own = host.BikeObject!.Transform.Find("MainBody/MainBody2/Sounds/CrashSound")!.GetComponent<AudioSource>();
            Assert.Same(own, host.Rider.crashSound);
            Assert.NotSame(sceneWide, own);
        }

        // Renaming the bike's own source during the build hides it from the rider's lookup, which
        // leaves the scene-wide one as the fallback.
        using (var host = new RiderHost(
            first: () => sceneWide = new SceneObject("CrashSound").AddComponent<AudioSource>(),
            extra: () => SceneObject.Find("mopo")!.Transform.Find("MainBody/MainBody2/Sounds/CrashSound")!.SceneObject.Name = "spare"))
        {
            Assert.Same(sceneWide, host.Rider.crashSound);
        }
    }

    /// <summary>
    /// In scenes 5 and 13 the second bike's rider must hold targets under its own bike. In scene 50
    /// its four targets still have to be found, but they lie outside that bike.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(13, true)]
    [InlineData(50, false)]
    public void WithSeveralRidersEachHoldsItsOwnBikeOnlyWhereTheSceneSaysSo(int scene, bool ownTargets)
    {
        using var host = new RiderHost(sceneIndex: scene, extra: () => RiderHost.SpawnBike(0, new Vector3(6f, RiderHost.Spawn.Y, 0f), "other"));
        var other = SceneObject.Find("other")!;
        var rider = other.Transform.FindDeep("Player")!.GetComponent<BikeAnimation>()!;
        var points = rider.IKPoints;
        foreach (var t in (Transform?[])[points.leftHand, points.rightHand, points.leftFoot, points.rightFoot])
        {
            Assert.NotNull(t);
            Assert.Equal(ownTargets, t.IsChildOf(other.Transform));
        }
    }

    [Fact]
    public void TheRivalsBikeLosesItsRiderAnimationAndControllerOneSecondAfterCreation()
    {
        using var host = new RiderHost(
            sceneIndex: 13,
            preset: () => Settings.SetInt("iswheeliechallenge", 1),
            extra: () => RiderHost.SpawnBike(0, new Vector3(6f, RiderHost.Spawn.Y, 0f), BikeAnimation.RivalName));
        var rival = SceneObject.Find(BikeAnimation.RivalName)!;
        var player = rival.Transform.FindDeep("Player")!;
        // 45 frames are 0.9 s, just short of the one second delay, so nothing may be gone yet. The
        // wait below allows 20 more frames, up to 1.3 s.
        host.Steps(45);
        Assert.NotNull(rival.GetComponent<BikeControl>());
        Assert.NotNull(player.GetComponent<BikeAnimation>());

        host.RunUntil(() => rival.GetComponent<BikeControl>() is null, 20, "the rival's controller removed");
        Assert.Null(player.GetComponent<BikeAnimation>());
        Assert.Null(player.GetComponent<Animator>());
        // The rig stays on the stripped bike, and with the animation gone its bodies must remain
        // kinematic or they would fall under physics.
        Assert.All(player.SceneObject.GetComponentsInChildren<RigidBody>(includeInactive: true), b => Assert.True(b.IsKinematic));
        Assert.True(host.Runtime.Log.Contains(BikeAnimation.RivalName), "the stripped bike's name is logged");

        // The stripping goes by bike, so the player's own controller, rider and animator have to
        // survive in the same scene.
        Assert.NotNull(host.Bike);
        Assert.NotNull(host.Rider);
        Assert.NotNull(host.Animator);
    }

    /// <summary>
    /// A bike is stripped only if it has a room view that is not the local player's. Without a view
    /// it is kept, even though roomViewIsMine is false.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void OnAnOnlineTrackOnlyAnotherPlayersBikeLosesItsRiderAnimation(bool withView, bool mine, bool stripped)
    {
        using var host = new RiderHost(sceneIndex: 8, extra: () =>
        {
            var other = RiderHost.SpawnBike(0, new Vector3(6f, RiderHost.Spawn.Y, 0f), "mopo7");
            var control = other.GetComponent<BikeControl>()!;
            control.roomView = withView ? other.GetComponent<AudioSource>() : null;
            control.roomViewIsMine = mine;
        });
        var player = SceneObject.Find("mopo7")!.Transform.FindDeep("Player")!;
        // 60 frames are 1.2 s, which gives a delayed removal time to happen and also shows that
        // the kept riders are not removed late. Unlike the rival's bike, this one keeps its
        // controller.
        host.Steps(60);
        Assert.Equal(stripped, player.GetComponent<BikeAnimation>() is null);
        Assert.Equal(stripped, player.GetComponent<Animator>() is null);
        Assert.NotNull(SceneObject.Find("mopo7")!.GetComponent<BikeControl>());
        Assert.NotNull(host.Rider);
    }
}
