/*
 * Checks raycasts, sphere casts, overlap tests and the collision filters by layer and by pair.
 * Most query tests share one row of four colliders along the X axis, whose near faces lie at x =
 * 1.5, 4.5, 7.5 and 10.5, so expected hits can be worked out by hand. These queries run without a
 * step, since new colliders must be visible at once. The filter tests instead drop boxes on a
 * ground slab and judge by their height whether the pair collided.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

public class QueryTests
{
    /// <summary>Boxes at x = 2, 5 and 8 (layer 0, 8 and a trigger on 7) and a dynamic sphere at x = 11 (layer 9).</summary>
    private static void Row()
    {
        // The boxes keep their default 1 m size and the sphere its 0.5 m radius, so each shape
        // reaches half a metre either side of its centre. Moving or resizing one changes the
        // expected numbers in most tests here.
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(2f, 0f, 0f);
        a.AddComponent<BoxCollider>();

        var b = new SceneObject("b") { Layer = 8 };
        b.Transform.Position = new Vector3(5f, 0f, 0f);
        b.AddComponent<BoxCollider>();

        var t = new SceneObject("t") { Layer = 7 };
        t.Transform.Position = new Vector3(8f, 0f, 0f);
        t.AddComponent<BoxCollider>().IsTrigger = true;

        var s = new SceneObject("s") { Layer = 9 };
        s.Transform.Position = new Vector3(11f, 0f, 0f);
        s.AddComponent<SphereCollider>();
        s.AddComponent<RigidBody>().UseGravity = false;
    }

    /// <summary>
    /// The box a has its face at 1.5, so a reach of 1.4 falls short. Negative and NaN distances and
    /// an empty mask find nothing. Masking out layers 0 and 8 leaves the trigger t as the nearest,
    /// and ignoring triggers as well leaves s.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, Physics.AllLayers, QueryTriggers.Collide, "a", 1.5f)]
    [InlineData(1.4f, Physics.AllLayers, QueryTriggers.Collide, null, 0f)]
    [InlineData(-1f, Physics.AllLayers, QueryTriggers.Collide, null, 0f)]
    [InlineData(float.NaN, Physics.AllLayers, QueryTriggers.Collide, null, 0f)]
    [InlineData(100f, 0, QueryTriggers.Collide, null, 0f)]
    [InlineData(100f, 1 << 8, QueryTriggers.Collide, "b", 4.5f)]
    [InlineData(100f, ~(1 << 0) & ~(1 << 8), QueryTriggers.Collide, "t", 7.5f)]
    [InlineData(100f, ~(1 << 0) & ~(1 << 8), QueryTriggers.Ignore, "s", 10.5f)]
    public void Raycast_respects_distance_mask_and_triggers(float maxDistance, int mask, QueryTriggers triggers, string? expected, float distance)
    {
        using var scene = new PhysicsScene();
        Row();

        // The direction has length 3 on purpose: the reported distance must still be in metres,
        // 1.5 rather than 0.5, so the query cannot depend on a unit vector.
        var found = Physics.Raycast(Vector3.Zero, new Vector3(3f, 0f, 0f), out var hit, maxDistance, mask, triggers);

        Assert.Equal(expected is not null, found);
        if (expected is null)
        {
            return;
        }

        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(distance, 0f, 0f), hit.Point);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.Equal(expected == "s", hit.RigidBody is not null);
        // A hit reports the transform of the body when there is one, as for s, and otherwise that
        // of the collider.
        Assert.Same(hit.RigidBody?.Transform ?? hit.Collider.Transform, hit.Transform);
    }

    [Fact]
    public void Raycast_takes_a_ray()
    {
        using var scene = new PhysicsScene();
        Row();

        // The ray falls from y = 10 onto the top of b at y = 0.5, which gives the distance 9.5.
        Assert.True(Physics.Raycast(new Ray(new Vector3(5f, 10f, 0f), -Vector3.UnitY), out var hit, 20f));
        Assert.Equal("b", hit.Collider.Name);
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    [Fact]
    public void Raycast_starting_inside_a_collider_ignores_it()
    {
        using var scene = new PhysicsScene();
        Row();

        // The origin is the centre of a, so the ray leaves a without reporting it and the first
        // hit is b.
        Assert.True(Physics.Raycast(new Vector3(2f, 0f, 0f), Vector3.UnitX, out var hit));
        Assert.Equal("b", hit.Collider.Name);
    }

    [Fact]
    public void RaycastAll_and_NonAlloc_return_every_collider_nearest_first()
    {
        using var scene = new PhysicsScene();
        Row();

        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 20f);
        Assert.Equal(new[] { "a", "b", "t", "s" }, all.Select(h => h.Collider.Name));
        Assert.Equal(new[] { 1.5f, 4.5f, 7.5f, 10.5f }, all.Select(h => MathF.Round(h.Distance, 3)));

        // The buffer is smaller than the four possible hits: the count stops at its length, and
        // the two nearest are the ones kept.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, buffer, 20f));
        Assert.Equal("a", buffer[0].Collider.Name);
        Assert.Equal("b", buffer[1].Collider.Name);
        Assert.Equal(0, Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, buffer, -1f));
    }

    [Fact]
    public void SphereCast_reports_the_first_surface_it_touches()
    {
        using var scene = new PhysicsScene();
        Row();

        // The sphere is offset by 0.3 but still meets the flat face of a at x = 1.5. Its centre
        // travels 1.5 - 0.5 = 1 m, which is the distance reported, while the hit point lies on the
        // face. A reach of 0.9 therefore misses.
        Assert.True(Physics.SphereCast(new Vector3(0f, 0.3f, 0f), 0.5f, Vector3.UnitX, out var hit, 20f));
        Assert.Equal("a", hit.Collider.Name);
        Assert.Equal(1f, hit.Distance, 2);
        Assert.Equal(1.5f, hit.Point.X, 2);
        Assert.Equal(-1f, hit.Normal.X, 2);
        Assert.False(Physics.SphereCast(new Vector3(0f, 0.3f, 0f), 0.5f, Vector3.UnitX, out _, 0.9f));
    }

    /// <summary>
    /// From x = 3.4 the nearest faces are 0.9 and 1.1 away, so radius 0.5 touches nothing. From 3.5
    /// both a and b are 1 m away and radius 1.1 reaches them. At 9.5 the trigger t is found along
    /// with s, as triggers count by default here.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.6f, Physics.AllLayers, "a")]
    [InlineData(3.4f, 0.5f, Physics.AllLayers, "")]
    [InlineData(3.5f, 1.1f, Physics.AllLayers, "a,b")]
    [InlineData(3.5f, 1.1f, 1 << 8, "b")]
    [InlineData(9.5f, 1.2f, Physics.AllLayers, "s,t")]
    public void OverlapSphere_finds_colliders_it_touches(float x, float radius, int mask, string expected)
    {
        using var scene = new PhysicsScene();
        Row();

        // Names are sorted so that the comparison does not depend on the order in which overlaps
        // are returned.
        var found = Physics.OverlapSphere(new Vector3(x, 0f, 0f), radius, mask).Select(c => c.Name).Order();

        Assert.Equal(expected, string.Join(",", found));
    }

    [Fact]
    public void OverlapBox_uses_its_rotation()
    {
        using var scene = new PhysicsScene();
        Row();

        // A long thin box along X reaches both a and b; turned 90° about Y it reaches neither.
        var half = new Vector3(2f, 0.1f, 0.1f);
        // Unrotated, the box spans x from 1.5 to 5.5, past the inner faces at 2.5 and 4.5. Turned,
        // it covers only 3.4 to 3.6 in the gap between them.
        Assert.Equal(2, Physics.OverlapBox(new Vector3(3.5f, 0f, 0f), half, Quaternion.Identity).Length);
        Assert.Empty(Physics.OverlapBox(new Vector3(3.5f, 0f, 0f), half, Rot.AngleAxis(90f, Vector3.UnitY)));
    }

    [Fact]
    public void Queries_see_colliders_added_this_frame_and_moved_ones_after_the_step()
    {
        using var scene = new PhysicsScene();
        var o = new SceneObject("new");
        o.Transform.Position = new Vector3(0f, 0f, 5f);
        o.AddComponent<SphereCollider>();
        // No step has run yet, so the query itself has to take in the new collider.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        o.Transform.Position = new Vector3(0f, 0f, 8f);
        // The move is picked up by the step; the sphere's near side is then at 8 - 0.5 = 7.5.
        scene.Steps(1);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(7.5f, hit.Distance, 3);

        o.GetComponent<SphereCollider>()!.Enabled = false;
        // Disabling takes effect in the next query without a step in between.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    /// <summary>
    /// Layers 3 and 4 ignore each other, and layer 5 ignores itself. The pair 3 and 6 shows that
    /// ignoring one partner leaves a layer's other collisions alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(3, 4, true, false)]
    [InlineData(5, 5, true, false)]
    [InlineData(3, 6, false, true)]
    public void Layer_matrix_decides_whether_bodies_collide(int boxLayer, int groundLayer, bool ignore, bool collides)
    {
        using var scene = new PhysicsScene();
        Physics.IgnoreLayerCollision(3, 4, true);
        Physics.IgnoreLayerCollision(5, 5, true);
        Assert.Equal(ignore, Physics.GetIgnoreLayerCollision(boxLayer, groundLayer));
        var ground = PhysicsScene.Ground();
        ground.Layer = groundLayer;
        var box = PhysicsScene.Box(new Vector3(0f, 1f, 0f));
        box.SceneObject.Layer = boxLayer;

        scene.Steps(60);

        // After 1.2 s a box that collides rests at y = 0.5, while one that passes through has
        // fallen about 7 m, so the sign of y tells them apart.
        Assert.Equal(collides, box.Transform.Position.Y > 0f);
    }

    [Fact]
    public void IgnoreCollision_lets_one_pair_pass_through_and_can_be_undone()
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var passes = PhysicsScene.Box(new Vector3(0f, 1f, 0f), name: "passes");
        var rests = PhysicsScene.Box(new Vector3(3f, 1f, 0f), name: "rests");
        // Only this pair of colliders is exempt; the second box has the same layer and ground and
        // must still land.
        Physics.IgnoreCollision(passes.GetComponent<BoxCollider>()!, ground.GetComponent<BoxCollider>()!);

        scene.Steps(60);

        Assert.True(passes.Transform.Position.Y < -1f);
        Assert.True(rests.Transform.Position.Y > 0f);
        // Only the stored flag is checked after the undo, since the first box is already below the
        // ground by then.
        Physics.IgnoreCollision(passes.GetComponent<BoxCollider>()!, ground.GetComponent<BoxCollider>()!, false);
        Assert.False(Physics.GetIgnoreCollision(passes.GetComponent<BoxCollider>()!, ground.GetComponent<BoxCollider>()!));
    }
}
