using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>The sensor's rules with real trigger events: what the bike takes as blocker, what holds it and what releases it.</summary>
public class MotorBikeTriggerTests
{
    public static TheoryData<string, string?, float, float, bool> EntryRows => new()
    {
        // tag, root name, side offset, forward offset → held
        { "Untagged", "AI", 0f, 3f, true },
        { "Untagged", "AI", 0f, 1.9f, false },
        { "Untagged", "AI", 1.9f, 3f, true },
        { "Untagged", "AI", -2.1f, 3f, false },
        { "Player", null, 0f, 3f, true },
        { "AIBike", null, 0f, 3f, true },
        { "CommonTrigger", null, 0f, 3f, true },
        { "player", null, 0f, 3f, true },
        { "police", null, 0f, 3f, true },
        { "player", null, 0f, 1.5f, true },
        { "player", null, -2.1f, 3f, false },
        { "Untagged", null, 0f, 3f, false },
        { "Untagged", "Traffic", 0f, 3f, false },
    };

    /// <summary>
    /// A box entering the sensor (4 m wide so it reaches it from 2 m aside) is a blocker by its tag or its root, beyond
    /// 2 m ahead (the ride bike anywhere ahead) and within 2 m aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(EntryRows))]
    public void WhatEntersTheSensor(string tag, string? root, float side, float forward, bool held)
    {
        SceneObject box = null!;
        using var f = new MotorBikeFixture(() => box = WideBlocker("box", new Vector3(side, 0.9f, forward), tag, root));
        f.Steps(2);
        Assert.Equal(held, f.Bike.TriggerBraking);
        Assert.Equal(held ? box.Transform : null, f.Bike.TriggerObject);
    }

    public static TheoryData<string, string?, string> HeldRows => new()
    {
        // second tag, second root → which is held: "first" or "second"
        { "Player", null, "first" },
        { "CommonTrigger", null, "first" },
        { "Untagged", "AI", "second" },
    };

    /// <summary>While a blocker is held, tagged objects are not tested; a pooled vehicle (root "AI") always is.</summary>
    [Theory]
    [MemberData(nameof(HeldRows))]
    public void ASecondBlockerWhileOneIsHeld(string tag, string? root, string winner)
    {
        SceneObject first = null!;
        SceneObject second = null!;
        using var f = new MotorBikeFixture(() => first = WideBlocker("first", new Vector3(0f, 0.9f, 3.5f), "Untagged", "AI"));
        f.Steps(2);
        Assert.Same(first.Transform, f.Bike.TriggerObject);
        second = WideBlocker("second", new Vector3(0f, 0.9f, 3f), tag, root);
        f.Steps(2);
        Assert.Same(winner == "first" ? first.Transform : second.Transform, f.Bike.TriggerObject);
        Assert.True(f.Bike.TriggerBraking);
    }

    /// <summary>"IgnoreTrigger" passes the test, then is let go while the bike stays braking: it coasts under its last drag.</summary>
    [Fact]
    public void IgnoreTriggerLeavesTheBikeBrakingWithoutABlocker()
    {
        using var f = new MotorBikeFixture(() =>
        {
            WideBlocker("ignored", new Vector3(0f, 0.9f, 3f), "IgnoreTrigger", "AI");
            MotorBikeFixture.Node("far", new Vector3(0f, 0f, 400f));
        });
        f.Steps(2);
        Assert.True(f.Bike.TriggerBraking);
        Assert.Null(f.Bike.TriggerObject);
        f.Bike.TargetNode = SceneObject.Find("far")!.Transform;
        f.Bike.distanceapartplayer = 1000f;
        f.Steps(20);
        Assert.True(f.Body.Velocity.Length() < 0.5f, $"coasting from rest, {f.Body.Velocity.Length()} m/s");
    }

    public static TheoryData<string, float, float> HoldRows => new()
    {
        // what becomes of the held blocker → bike drag, bike speed (m/s) after one step
        { "stands", 500f, -1f },
        { "fast", -1f, 0.0375f },
        { "inactive", 0.17f, 10f },
        { "destroyed", 0.17f, 10f },
    };

    /// <summary>A slow blocker holds by drag 500, a fast one (15 m/s) leaves the bike 0.125 × its speed × Δt, one switched off or destroyed lets the bike cruise at once.</summary>
    [Theory]
    [MemberData(nameof(HoldRows))]
    public void HeldBlockers(string fate, float drag, float speed)
    {
        SceneObject box = null!;
        using var f = new MotorBikeFixture(() =>
        {
            box = WideBlocker("box", new Vector3(0f, 0.9f, 3.5f), "Untagged", "AI");
            MotorBikeFixture.Node("far", new Vector3(0f, 0f, 400f));
        });
        f.Steps(10);
        Assert.True(f.Bike.TriggerBraking);
        f.Bike.TargetNode = SceneObject.Find("far")!.Transform;
        f.Bike.distanceapartplayer = 1000f;
        switch (fate)
        {
            case "fast":
                var body = box.GetComponent<RigidBody>()!;
                body.IsKinematic = false;
                body.UseGravity = false;
                body.Velocity = new Vector3(0f, 0f, 15f);
                break;
            case "inactive":
                box.SetActive(false);
                break;
            case "destroyed":
                SceneObject.Destroy(box);
                f.Steps(1);
                break;
        }

        f.Steps(1);
        if (drag >= 0f)
        {
            Assert.Equal(drag, f.Body.Drag, 3);
        }

        var along = Vector3.Dot(f.Body.Velocity, f.Bike.Transform.Forward);
        if (speed >= 1f)
        {
            Assert.Equal(speed, along, 1);
        }
        else if (speed >= 0f)
        {
            // Written as 0.0375 m/s, then the step's drag (still 500) slows it further.
            Assert.InRange(along, 1e-4f, speed + 1e-5f);
        }

        Assert.Equal(fate is "stands" or "fast", f.Bike.TriggerBraking);
    }

    /// <summary>The light is the object's, the root's or the parent's (the parent's wins over the root's); red holds by drag, not red drives.</summary>
    [Theory]
    [InlineData("object", true, 500f)]
    [InlineData("root", true, 500f)]
    [InlineData("parent", true, 500f)]
    [InlineData("object", false, 0.17f)]
    public void LightsHoldAtRedOnly(string where, bool red, float drag)
    {
        ESTrafficLghtCtrl light = null!;
        using var f = new MotorBikeFixture(() =>
        {
            var root = new SceneObject("LightRoot");
            var parent = new SceneObject("LightParent");
            parent.Transform.SetParent(root.Transform, false);
            var trigger = new SceneObject("Trigger") { Tag = ESTrafficLghtCtrl.TriggerTag };
            trigger.Transform.SetParent(parent.Transform, false);
            trigger.Transform.Position = new Vector3(0f, 1.5f, 4f);
            var box = trigger.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 3f, 3f);
            box.IsTrigger = true;
            var holder = where switch { "object" => trigger, "root" => root, _ => parent };
            light = holder.AddComponent<ESTrafficLghtCtrl>();
            light.simulate = !red;
            light.slowdowntime = 100f;
            MotorBikeFixture.Node("far", new Vector3(0f, 0f, 400f));
        });
        f.Steps(3);
        Assert.Same(light, f.Bike.trafficlightctrl);
        f.Bike.TargetNode = SceneObject.Find("far")!.Transform;
        f.Bike.distanceapartplayer = 1000f;
        f.Steps(1);
        Assert.Equal(drag, f.Body.Drag, 3);
        if (!red)
        {
            Assert.Equal(10f, f.Body.Velocity.Length(), 1);
        }
    }

    /// <summary>Leaving the blocker frees the bike; leaving any trigger forgets the light and marks the bike as its last vehicle.</summary>
    [Fact]
    public void ExitsReleaseTheBlockerAndForgetTheLight()
    {
        SceneObject box = null!;
        ESTrafficLghtCtrl light = null!;
        using var f = new MotorBikeFixture(() =>
        {
            box = WideBlocker("box", new Vector3(0f, 0.9f, 3.5f), "Untagged", "AI");
            var trigger = new SceneObject("Trigger") { Tag = ESTrafficLghtCtrl.TriggerTag };
            trigger.Transform.Position = new Vector3(0f, 1.5f, 2f);
            var c = trigger.AddComponent<BoxCollider>();
            c.Size = new Vector3(4f, 3f, 3f);
            c.IsTrigger = true;
            light = trigger.AddComponent<ESTrafficLghtCtrl>();
        });
        f.Steps(3);
        Assert.Same(box.Transform, f.Bike.TriggerObject);
        Assert.Same(light, f.Bike.trafficlightctrl);
        box.Transform.Position = new Vector3(0f, 0.9f, 40f);
        f.Steps(2);
        Assert.False(f.Bike.TriggerBraking);
        Assert.Null(f.Bike.TriggerObject);
        Assert.Null(f.Bike.trafficlightctrl);
        Assert.Same(f.Bike.Transform, light.LastVeh);
    }

    /// <summary>A bike that left play inside a red light's trigger and is placed elsewhere forgets the light and the blocker and drives on.</summary>
    [Fact]
    public void AReusedBikeDrivesOnAtItsNewPlace()
    {
        using var f = new MotorBikeFixture(() =>
        {
            var trigger = new SceneObject("Trigger") { Tag = ESTrafficLghtCtrl.TriggerTag };
            trigger.Transform.Position = new Vector3(0f, 1.5f, 2f);
            var c = trigger.AddComponent<BoxCollider>();
            c.Size = new Vector3(4f, 3f, 3f);
            c.IsTrigger = true;
            trigger.AddComponent<ESTrafficLghtCtrl>();
            WideBlocker("box", new Vector3(0f, 0.9f, 3.5f), "Untagged", "AI");
            MotorBikeFixture.Node("far", new Vector3(100f, 0f, 400f));
        });
        f.Steps(3);
        Assert.NotNull(f.Bike.trafficlightctrl);
        Assert.True(f.Bike.TriggerBraking);
        var bike = f.Bike;
        bike.SceneObject.SetActive(false);
        bike.Transform.Position = new Vector3(100f, 0f, 0f);
        bike.TargetNode = SceneObject.Find("far")!.Transform;
        bike.distanceapartplayer = 1000f;
        bike.SceneObject.SetActive(true);
        f.Steps(5);
        Assert.Null(bike.trafficlightctrl);
        Assert.False(bike.TriggerBraking);
        Assert.Equal(10f, f.Body.Velocity.Length(), 1);
    }

    private static SceneObject WideBlocker(string name, Vector3 position, string tag, string? root)
    {
        var o = MotorBikeFixture.Blocker(name, position, tag, root);
        o.GetComponent<BoxCollider>()!.Size = new Vector3(4f, 1f, 1f);
        return o;
    }
}
