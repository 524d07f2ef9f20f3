/*
 * Checks when a delivery box counts as lost: by hitting certain tagged surfaces or by getting too
 * far from its parent, and just while it is armed. The helpers build the holder, the boxes and a
 * slab of ground in an otherwise empty runtime, and Seconds plays time in frames of 0.02 s. A lost
 * box lowers the holder's cratesin from 4, leaves a burst and disappears a little later. In these
 * tests koski 0 means armed and 1 means unarmed or already lost.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Missions;

/// <summary>
/// The box rules on a small fixture: a holder named "trailer" carrying the count, boxes "trailerbox1".. under it and
/// tagged slabs to drop them on. The registered templates are loaded, so a lost box bursts as in a ride.
/// </summary>
public sealed class DeliveryBoxTests : IDisposable
{
    private readonly Runtime runtime;
    private readonly Runtime.Scope scope;

    public DeliveryBoxTests()
    {
        runtime = new Runtime();
        // No log output is wanted from these tests.
        runtime.Log.Sink = null;
        scope = runtime.MakeCurrent();
        GameSetup.Register(runtime);
    }

    /// <summary>
    /// Closes the scope first, then the physics, then the runtime that owns it.
    /// </summary>
    public void Dispose()
    {
        scope.Dispose();
        runtime.Physics.Dispose();
        runtime.Dispose();
    }

    private void Seconds(float seconds)
    {
        // Rounding comes before the cast because the float division can land just under a whole
        // number, and a plain cast would then lose a frame. For 0.5 s it gives 25 frames.
        for (var i = 0; i < (int)MathF.Round(seconds / 0.02f); i++)
        {
            runtime.Frame(0.02f);
        }
    }

    /// <summary>
    /// Without the solid option the holder has no collider, so a falling box passes it and reaches
    /// the slab.
    /// </summary>
    private static trailer Holder(bool solid = false)
    {
        var holder = new SceneObject("trailer");
        if (solid)
        {
            holder.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
        }

        return holder.AddComponent<trailer>();
    }

    private static trailerbox Box(Transform? parent, Vector3 at, int koski, bool kinematic, int number = 1)
    {
        var box = new SceneObject("trailerbox" + number);
        box.Transform.SetParent(parent, false);
        // Sets the world position after parenting, so the given point holds wherever the parent
        // stands.
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var body = box.AddComponent<RigidBody>();
        body.Mass = 30f;
        body.IsKinematic = kinematic;
        var rule = box.AddComponent<trailerbox>();
        // Set before any frame runs, so the box starts in the state the test asks for.
        rule.koski = koski;
        return rule;
    }

    private static void Slab(string tag)
    {
        var slab = new SceneObject("slab") { Tag = tag };
        // The slab is 0.2 thick and centred at -0.1, so its top lies at height 0. A box of 0.5
        // placed at 0.6 has its underside at 0.35 and falls that far.
        slab.Transform.Position = new Vector3(0f, -0.1f, 0f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(20f, 0.2f, 20f);
    }

    /// <summary>
    /// The tag's case matters: "Street" loses the box and "street" does not.
    /// </summary>
    [Theory]
    [InlineData("Grass", true)]
    [InlineData("Street", true)]
    [InlineData("este", true)]
    [InlineData("car", true)]
    [InlineData("street", false)]
    [InlineData("pavement", false)]
    [InlineData("Untagged", false)]
    public void An_armed_box_is_lost_on_the_ground_cars_and_obstacles(string tag, bool lost)
    {
        var holder = Holder();
        Slab(tag);
        var box = Box(holder.Transform, new Vector3(0f, 0.6f, 0f), koski: 0, kinematic: false);
        Seconds(0.5f);

        Assert.Equal(lost ? 3 : 4, holder.cratesin);
        // A lost box goes back to 1, which keeps further contacts from counting it again.
        Assert.Equal(lost ? 1 : 0, box.koski);
        var burst = SceneObject.Find("rajahys");
        Assert.Equal(lost, burst is not null);
        if (burst is not null)
        {
            // The burst appears 0.5 above the box. The tolerance allows for the box moving on
            // after the hit.
            Assert.True(Vector3.Distance(box.Transform.Position + new Vector3(0f, 0.5f, 0f), burst.Transform.Position) < 0.3f);
            Assert.True(burst.GetComponent<ParticleEmitter>()!.IsPlaying || burst.GetComponent<ParticleEmitter>()!.ParticleCount > 0);
        }

        // The box is gone within a second of this point, while the burst may last longer and is
        // checked after another 3.2 s. The count must not move in the meantime.
        Seconds(1f);
        Assert.Equal(lost, box.IsDestroyed);
        Seconds(3.2f);
        Assert.Null(SceneObject.Find("rajahys"));
        Assert.Equal(lost ? 3 : 4, holder.cratesin);
    }

    [Fact]
    public void A_box_landing_on_the_trailer_itself_stays()
    {
        var holder = Holder(solid: true);
        // The box is armed and does land, but on its own holder, whose top is at 0.1.
        var box = Box(holder.Transform, new Vector3(0f, 0.6f, 0f), koski: 0, kinematic: false);
        Seconds(1f);
        Assert.Equal(4, holder.cratesin);
        Assert.False(box.IsDestroyed);
    }

    /// <summary>
    /// The limit itself is still allowed: 10.00 stays and 10.01 is lost. The box is kinematic, so
    /// falling cannot change the distance.
    /// </summary>
    [Theory]
    [InlineData(10.00f, false)]
    [InlineData(10.01f, true)]
    public void A_box_farther_than_10_m_from_its_parent_is_lost(float distance, bool lost)
    {
        var holder = Holder();
        Box(holder.Transform, new Vector3(0f, 0f, distance), koski: 0, kinematic: true);
        Seconds(0.1f);
        Assert.Equal(lost ? 3 : 4, holder.cratesin);
    }

    [Fact]
    public void A_box_that_starts_unarmed_cannot_be_lost_in_its_first_2_s()
    {
        var holder = Holder();
        Slab("Grass");
        var box = Box(holder.Transform, new Vector3(0f, 0.6f, 0f), koski: 1, kinematic: false);
        // The box has been lying on the grass since early on. Becoming armed at 2 s does not turn
        // that old contact into a loss; a new hit is needed.
        Seconds(1.9f);
        Assert.Equal(1, box.koski);
        Seconds(0.2f);
        Assert.Equal(0, box.koski);
        Seconds(1f);
        Assert.Equal(4, holder.cratesin);
        Assert.False(box.IsDestroyed);

        // Armed, it is lost once it comes off the ground and hits it again.
        box.Transform.Position += new Vector3(0f, 0.5f, 0f);
        Seconds(0.6f);
        Assert.Equal(3, holder.cratesin);
    }

    [Fact]
    public void A_box_lost_before_it_is_armed_stays_lost_and_counts_once()
    {
        var holder = Holder();
        var box = Box(holder.Transform, Vector3.Zero, koski: 0, kinematic: true);
        Seconds(1.4f);
        Assert.Equal(4, holder.cratesin);

        // Lost by distance at 1.5 s, it is still there when the arming time comes at 2 s.
        box.Transform.Position = new Vector3(0f, 0f, 12f);
        Seconds(0.1f);
        Assert.Equal(3, holder.cratesin);
        // These 60 frames run from 1.5 s to 2.7 s and so cross the arming time at 2 s. Checking
        // each frame catches even a brief re-arming, which would let the same box be counted
        // twice.
        for (var i = 0; i < 60; i++)
        {
            Seconds(0.02f);
            Assert.True(box.IsDestroyed || box.koski == 1, $"re-armed at step {i}");
        }

        Assert.True(box.IsDestroyed);
        Assert.Equal(3, holder.cratesin);
    }

    /// <summary>
    /// Both counters start at 4 and must behave alike; the fifth drop finds 0 and leaves it there.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    public void The_box_count_never_drops_below_zero(int drops, int left)
    {
        var cart = Holder();
        var carried = new SceneObject("packet").AddComponent<packetbox>();
        for (var i = 0; i < drops; i++)
        {
            cart.tippui();
            carried.tippui();
        }

        Assert.Equal((left, left), (cart.cratesin, carried.cratesin));
    }

    [Fact]
    public void Boxes_without_a_trailer_show_their_count_and_go_loose_after_3_s()
    {
        var text = new SceneObject("current wheelie").AddComponent<Text>();
        Slab("pavement");
        // The counter sits on an object named "trailer", the name under which the boxes find it,
        // although no trailer component exists here.
        var count = new SceneObject("trailer").AddComponent<packetbox>();
        var rack = new SceneObject("rack");
        rack.Transform.Position = new Vector3(0f, 1f, 0f);
        // The boxes stand at x -1.2, -0.4, 0.4 and 1.2, which leaves 0.3 between neighbours of
        // width 0.5.
        var boxes = Enumerable.Range(1, 4).Select(n => Box(rack.Transform, new Vector3((n * 0.8f) - 2f, 1f, 0f), koski: 1, kinematic: true, number: n)).ToList();
        Seconds(0.1f);
        Assert.Equal("4/4 boxes in", text.Value);

        // At 2.9 s the boxes still hang on the rack; by 3.1 s they must be free and no longer
        // kinematic. They then drop onto "pavement", which does not lose them.
        Seconds(2.8f);
        Assert.All(boxes, b => Assert.Same(rack.Transform, b.Transform.Parent));
        Seconds(0.2f);
        Assert.All(boxes, b => Assert.Null(b.Transform.Parent));
        Assert.All(boxes, b => Assert.False(b.GetComponent<RigidBody>()!.IsKinematic));

        // Loose and armed, a box dropped onto grass is lost and lowers the count of "trailer".
        var grass = new SceneObject("grass") { Tag = "Grass" };
        grass.Transform.Position = new Vector3(10f, -0.1f, 0f);
        grass.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
        // One box alone is moved over the grass, so the count must fall by exactly one.
        boxes[0].Transform.Position = new Vector3(10f, 0.6f, 0f);
        Seconds(0.6f);
        Assert.Equal(3, count.cratesin);
        Assert.Equal("3/4 boxes in", text.Value);
    }
}
