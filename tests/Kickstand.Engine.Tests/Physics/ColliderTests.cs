/*
 * Checks collision shapes from several sides: how they rest under gravity, how they join into
 * bodies and leave them, what geometric queries return, and how mesh data is accepted or refused.
 * Most tests build a few objects in a fresh scene, run enough steps for them to settle, and
 * compare positions with values worked out from the shapes' sizes. The query tests need no steps
 * at all, since a collider answers as soon as it is added. Cube supplies the mesh data for the
 * tests that need a closed solid.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

public class ColliderTests
{
    /// <summary>
    /// Builds a closed cube of 8 vertices and 12 triangles, centred on the origin, with half as the
    /// distance from the centre to each face.
    /// </summary>
    private static (Vector3[] Vertices, int[] Triangles) Cube(float half)
    {
        var v = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // The low three bits of the index pick the signs of x, y and z: index 5 is binary 101,
            // which gives (half, -half, half).
            v[i] = new Vector3((i & 1) == 0 ? -half : half, (i & 2) == 0 ? -half : half, (i & 4) == 0 ? -half : half);
        }

        // Two triangles per face, wound so that the cross product of the first two edges points
        // out of the cube. Vertices 0, 2, 1 run up y and then along x, which gives -z, the outside
        // of that face. Keep this winding when editing the list.
        int[] t =
        {
            0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4,
            2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5,
        };
        return (v, t);
    }

    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule-y", 1f)]
    [InlineData("capsule-x", 0.5f)]
    [InlineData("convex", 0.5f)]
    public void Each_shape_rests_on_the_ground_at_its_own_half_height(string shape, float halfHeight)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var o = new SceneObject(shape);
        o.Transform.Position = new Vector3(0f, 2f, 0f);
        switch (shape)
        {
            case "box":
                o.AddComponent<BoxCollider>();
                break;
            case "sphere":
                o.AddComponent<SphereCollider>();
                break;
            case "capsule-y":
                o.AddComponent<CapsuleCollider>();
                break;
            case "capsule-x":
                // Direction 0 lays the capsule along x, so it rests on its radius of 0.5 and not
                // on its half height of 1.
                o.AddComponent<CapsuleCollider>().Direction = 0;
                break;
            default:
                var mesh = o.AddComponent<MeshCollider>();
                var (v, t) = Cube(0.5f);
                mesh.SetMesh(v, t);
                mesh.Convex = true;
                break;
        }

        // The body is added after the shape is complete and must pick up the collider already on
        // the object.
        o.AddComponent<RigidBody>();
        scene.Steps(150);

        // The tolerance of 12 mm leaves room for the small overlap or gap of a resting contact.
        Assert.Equal(halfHeight, o.Transform.Position.Y, 0.012f);
    }

    [Fact]
    public void A_static_triangle_mesh_floor_holds_a_box()
    {
        using var scene = new PhysicsScene();
        var floor = new SceneObject("floor");
        var mesh = floor.AddComponent<MeshCollider>();
        // Both triangles are wound to face up, and they share the edge from vertex 0 to vertex 2,
        // which is the line x = z. The box dropped below spans that line, so it rests on both
        // triangles at once.
        Assert.True(mesh.SetMesh(
            new[] { new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, -10f), new Vector3(10f, 0f, 10f), new Vector3(-10f, 0f, 10f) },
            new[] { 0, 2, 1, 0, 3, 2 }));
        var box = PhysicsScene.Box(new Vector3(0.3f, 1f, -0.2f));

        scene.Steps(100);

        Assert.Equal(0.5f, box.Transform.Position.Y, 0.012f);
        // Down the diagonal both triangles share, and off it.
        foreach (var at in new[] { new Vector3(5f, 3f, 5f), new Vector3(-2f, 3f, 7f) })
        {
            Assert.True(Physics.Raycast(at, -Vector3.UnitY, out var hit), $"missed at {at}");
            Assert.Same(mesh, hit.Collider);
            Assert.Equal(3f, hit.Distance, 3);
            Assert.Equal(Vector3.UnitY, hit.Normal);
        }
    }

    [Theory]
    [InlineData(new[] { 0f, 0f, 0f }, new[] { 0, 1, 0 }, "index 1 at 1 is outside")]
    [InlineData(new[] { 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f }, new[] { 0, 1 }, "not a multiple of 3")]
    [InlineData(new[] { float.NaN, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f }, new[] { 0, 1, 2 }, "vertex 0 is not finite")]
    public void A_malformed_mesh_is_rejected_and_the_old_one_kept(float[] flat, int[] triangles, string message)
    {
        using var scene = new PhysicsScene();
        var o = new SceneObject("m");
        var mesh = o.AddComponent<MeshCollider>();
        var (cv, ct) = Cube(0.5f);
        // The valid mesh goes in first. Its 8 vertices cannot be confused with the 1 or 3 of the
        // malformed ones, so the count afterwards shows which mesh is held.
        mesh.SetMesh(cv, ct);
        var vertices = Enumerable.Range(0, flat.Length / 3).Select(i => new Vector3(flat[i * 3], flat[(i * 3) + 1], flat[(i * 3) + 2])).ToArray();

        Assert.False(mesh.SetMesh(vertices, triangles));
        Assert.Equal(8, mesh.VertexCount);
        // The message must name the actual fault; the recent log lines are printed when it does
        // not.
        Assert.True(scene.Runtime.Log.Contains(message), string.Join("|", scene.Runtime.Log.Recent));
    }

    [Fact]
    public void Child_colliders_make_one_compound_body()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var root = new SceneObject("dumbbell");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        var rb = root.AddComponent<RigidBody>();
        foreach (var x in new[] { -1f, 1f })
        {
            var end = new SceneObject("end");
            // The spheres have no body of their own, so they belong to the nearest one above them,
            // the root's.
            end.Transform.SetParent(root.Transform, false);
            end.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            end.AddComponent<SphereCollider>();
        }

        scene.Steps(100);

        // Two spheres 2 m apart: the body rests on both, level, and the x axis holds the larger moments.
        Assert.Equal(0.5f, root.Transform.Position.Y, 0.012f);
        Assert.True(Vector3.Dot(root.Transform.Right, Vector3.UnitX) > 0.999f);
        Assert.All(root.GetComponentsInChildren<SphereCollider>(), c => Assert.Same(rb, c.AttachedRigidBody));
        // For solid spheres of radius 0.5 and total mass M, the moment about x is 0.1 M. About y
        // the 1 m offset adds M, giving 1.1 M, or 11 times as much. A factor of 3 therefore shows
        // that the children's offsets were counted.
        Assert.True(rb.InertiaTensor.Y > rb.InertiaTensor.X * 3f, $"inertia {rb.InertiaTensor}");
    }

    [Fact]
    public void Bodies_and_colliders_come_and_go_at_run_time()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var crate = new SceneObject("crate");
        crate.Transform.Position = new Vector3(0f, 3f, 0f);
        var box = crate.AddComponent<BoxCollider>();
        // With no body the collider is static, so the crate must hang at 3 m although nothing
        // supports it.
        scene.Steps(10);
        Assert.Equal(3f, crate.Transform.Position.Y, 4);
        Assert.Null(box.AttachedRigidBody);

        // Adding a body turns the same collider dynamic. The 2.5 m fall takes about 0.7 s of the 2
        // s simulated, which leaves time to settle.
        var rb = crate.AddComponent<RigidBody>();
        scene.Steps(100);
        Assert.Same(rb, box.AttachedRigidBody);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.012f);

        // Only the shape goes away; the body remains and keeps falling. In 0.6 s it drops about
        // 1.8 m from its rest at 0.5, so it ends below the ground.
        box.Enabled = false;
        scene.Steps(30);
        Assert.True(crate.Transform.Position.Y < 0f, "without its collider the crate falls through");

        box.Enabled = true;
        SceneObject.Destroy(rb);
        // One step runs after the body is destroyed and before the crate is placed again, so the
        // new position is tested on a collider that is static once more.
        scene.Steps(1);
        crate.Transform.Position = new Vector3(0f, 3f, 0f);
        scene.Steps(10);
        Assert.Null(box.AttachedRigidBody);
        Assert.Equal(3f, crate.Transform.Position.Y, 4);
        // The ground lies under the crate on the same ray, so hitting the box shows that it is
        // still registered after all the changes.
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(box, hit.Collider);
    }

    [Fact]
    public void A_part_detached_from_a_body_and_given_its_own_flies_on_its_own()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var bike = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), 100f, name: "bike");
        var part = new SceneObject("Steer");
        part.Transform.SetParent(bike.Transform, false);
        part.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var partBox = part.AddComponent<BoxCollider>();
        partBox.Size = new Vector3(0.3f);
        scene.Steps(30);
        // While it is a child without its own body, the part counts as a piece of the bike.
        Assert.Same(bike, partBox.AttachedRigidBody);

        part.Transform.SetParent(null);
        var partBody = part.AddComponent<RigidBody>();
        // The impulse follows directly on adding the body, with no step between, so a new body
        // must accept forces at once.
        partBody.AddForce(new Vector3(0f, 0f, 10f), ForceMode.Impulse);
        scene.Steps(20);

        Assert.Same(partBody, partBox.AttachedRigidBody);
        Assert.True(part.Transform.Position.Z > 2f, $"part at {part.Transform.Position}");
        // The bike must feel nothing of the push. A collider still tied to the old body would
        // carry the impulse or its contacts over to it.
        Assert.Equal(0f, bike.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void Nested_bodies_write_back_parents_first_after_a_re_parent()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        // The upper box is created first, so after the re-parenting below, creation order would
        // put the child ahead of its parent.
        var upper = PhysicsScene.Box(new Vector3(0f, 1.5f, 0f), name: "upper");
        var lower = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), name: "lower");
        scene.Steps(60);

        // The resting lower box becomes the parent of the upper one: each must still land where it simulates.
        upper.Transform.SetParent(lower.Transform, true);
        lower.Velocity = new Vector3(1f, 0f, 0f);
        upper.Velocity = new Vector3(1f, 0f, 0f);
        scene.Steps(10);

        // Moving a parent's transform carries its children along. Were the child written first,
        // the parent's 0.02 m per step would be added on top, far beyond the four decimals
        // compared here.
        Assert.Equal(upper.Body!.Position.ToN().X, upper.Transform.Position.X, 4);
        Assert.Equal(lower.Body!.Position.ToN().X, lower.Transform.Position.X, 4);
        Assert.True(upper.Transform.Position.Y > 1.4f);
    }

    [Theory]
    [InlineData("box", 2f, 0f, 0f, 0.5f, 0f, 0f)]
    [InlineData("box", 0.2f, 0.1f, 0f, 0.2f, 0.1f, 0f)]
    [InlineData("sphere", 0f, 3f, 0f, 0f, 0.5f, 0f)]
    [InlineData("capsule", 0f, 5f, 0f, 0f, 1f, 0f)]
    [InlineData("capsule", 2f, 0.5f, 0f, 0.5f, 0.5f, 0f)]
    public void ClosestPoint_lies_on_the_surface_or_is_the_point_itself(string shape, float x, float y, float z, float ex, float ey, float ez)
    {
        using var scene = new PhysicsScene();
        var o = new SceneObject(shape);
        Collider c = shape switch
        {
            "box" => o.AddComponent<BoxCollider>(),
            "sphere" => o.AddComponent<SphereCollider>(),
            _ => o.AddComponent<CapsuleCollider>(),
        };

        // With default sizes the box reaches 0.5 from its centre and the capsule's straight part
        // runs from y = -0.5 to 0.5. The point (2, 0.5, 0) is level with the end of that part, so
        // its answer lies straight across at x = 0.5. The box point (0.2, 0.1, 0) is inside and
        // comes back unchanged.
        var p = c.ClosestPoint(new Vector3(x, y, z));

        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), p) < 1e-4f, $"{p}");
    }

    [Fact]
    public void Bounds_follow_the_transform()
    {
        using var scene = new PhysicsScene();
        var o = new SceneObject("b");
        o.Transform.SetPositionAndRotation(new Vector3(1f, 2f, 3f), Rot.AngleAxis(90f, Vector3.UnitY));
        o.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 2f, 4f);

        // Scale applies before rotation: size (1, 2, 4) times scale (2, 1, 1) gives half sizes (1,
        // 1, 2), and the quarter turn about y swaps x and z to (2, 1, 1). Along x the bounds
        // therefore run from -1 to 3, which the last two checks probe from either side.
        var b = box.Bounds;

        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), b.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(2f, 1f, 1f), b.Extents) < 1e-4f, $"{b.Extents}");
        Assert.True(b.Contains(new Vector3(2.9f, 2f, 3f)));
        Assert.False(b.Contains(new Vector3(3.1f, 2f, 3f)));
    }

    [Fact]
    public void FitToMesh_takes_the_mesh_bounds_or_logs_that_there_are_none()
    {
        using var scene = new PhysicsScene();
        var o = new SceneObject("crate");
        var box = o.AddComponent<BoxCollider>();

        // With no mesh on the object the call reports failure and must leave the size as it was.
        Assert.False(box.FitToMesh());
        Assert.True(scene.Runtime.Log.Contains("FitToMesh found no mesh"));
        Assert.Equal(Vector3.One, box.Size);

        var mesh = new Mesh("crate") { Vertices = new[] { new Vector3(-1f, 0f, -1.5f), new Vector3(1f, 1f, 1.5f), new Vector3(0f, 0.5f, 0f) } };
        o.AddComponent<MeshFilter>().Mesh = mesh;
        Assert.True(box.FitToMesh());

        // The box spans the smallest to the largest coordinate on each axis: x from -1 to 1, y
        // from 0 to 1, z from -1.5 to 1.5. The third vertex lies inside and changes nothing.
        Assert.Equal(new Vector3(2f, 1f, 3f), box.Size);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), box.Center);
    }

    [Fact]
    public void MeshCollider_takes_a_render_mesh()
    {
        using var scene = new PhysicsScene();
        var (v, t) = Cube(0.5f);
        var mesh = new Mesh("cube") { Vertices = v, Triangles = t };
        var o = new SceneObject("rock");
        var collider = o.AddComponent<MeshCollider>();

        Assert.True(collider.SetMesh(mesh));

        Assert.Equal(12, collider.TriangleCount);
        // The top face is split along x = -z, so z = 0.1 keeps the ray off that edge. From y = 5
        // down to the top at 0.5 is 4.5.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0.1f), -Vector3.UnitY, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void Instantiate_copies_every_physics_setting()
    {
        using var scene = new PhysicsScene();
        var o = new SceneObject("proto");
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = 7f;
        rb.Drag = 0.3f;
        rb.AngularDrag = 2f;
        rb.UseGravity = false;
        rb.IsKinematic = true;
        rb.Constraints = RigidbodyConstraints.FreezeRotationX;
        rb.CenterOfMass = new Vector3(0f, -0.6f, 0f);
        rb.Interpolation = RigidbodyInterpolation.Interpolate;
        rb.SolverIterations = 9;
        rb.MaxAngularVelocity = 50f;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 2f, 3f);
        box.Center = new Vector3(0f, 1f, 0f);
        box.IsTrigger = true;
        box.Friction = 0.9f;
        box.Bounciness = 0.4f;
        var w = o.AddComponent<WheelCollider>();
        w.Radius = 0.3f;
        w.SuspensionDistance = 0.2f;
        w.SuspensionSpring = new WheelSpring(35000f, 5000f, 0.9f);
        w.ForwardFriction = new WheelFrictionCurve(0.8f, 2f, 1.6f, 1f, 0.5f);
        w.Mass = 1000f;
        w.SteerAngle = 12f;

        // The source is copied without a step in between, so what the copy holds comes from the
        // settings and not from simulation. When a component gains a setting, give it a
        // non-default value above and compare it below, or a lost copy goes unnoticed.
        var copy = SceneObject.Instantiate(o);
        var r2 = copy.GetComponent<RigidBody>()!;
        var b2 = copy.GetComponent<BoxCollider>()!;
        var w2 = copy.GetComponent<WheelCollider>()!;

        Assert.Equal((7f, 0.3f, 2f, false, true), (r2.Mass, r2.Drag, r2.AngularDrag, r2.UseGravity, r2.IsKinematic));
        Assert.Equal(RigidbodyConstraints.FreezeRotationX, r2.Constraints);
        Assert.Equal(new Vector3(0f, -0.6f, 0f), r2.CenterOfMass);
        Assert.Equal((RigidbodyInterpolation.Interpolate, 9, 50f), (r2.Interpolation, r2.SolverIterations, r2.MaxAngularVelocity));
        Assert.Equal((new Vector3(1f, 2f, 3f), new Vector3(0f, 1f, 0f), true, 0.9f, 0.4f), (b2.Size, b2.Center, b2.IsTrigger, b2.Friction, b2.Bounciness));
        Assert.Equal((0.3f, 0.2f, 1000f, 12f), (w2.Radius, w2.SuspensionDistance, w2.Mass, w2.SteerAngle));
        // The structs are checked by sample: the third spring argument here, then the second and
        // the last of the friction curve.
        Assert.Equal(0.9f, w2.SuspensionSpring.TargetPosition);
        Assert.Equal(2f, w2.ForwardFriction.ExtremumValue);
        Assert.Equal(0.5f, w2.ForwardFriction.Stiffness);
    }
}
