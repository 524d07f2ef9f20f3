/*
 * Checks the road side of the traffic: overtaking points, node triggers, marker materials, the
 * road builders, the scene tool that links nodes, and paths of trigger points. Each test builds a
 * small scene in a TrafficHost, keeps references to the objects it made in locals, and reads them
 * after the load, mostly after a few frames. The locals are filled while the host's constructor
 * runs the builder, so they are usable as soon as that returns. Bodies and nodes are moved
 * directly, and frames must then run before the triggers are read.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

public class RoadNodeTests
{
    /// <summary>
    /// The side is a signed distance along the right axis: 20 for Right, -20 for Left, 0 for None.
    /// Each method runs twice, once with no point in the scene and once with a point that was
    /// already assigned to the node.
    /// </summary>
    [Theory]
    [InlineData(OverTakeMethod.Right, false, "Right", 20f)]
    [InlineData(OverTakeMethod.Left, false, "Left", -20f)]
    [InlineData(OverTakeMethod.None, false, "None", 0f)]
    [InlineData(OverTakeMethod.Right, true, "Right", 20f)]
    [InlineData(OverTakeMethod.Left, true, "Left", -20f)]
    [InlineData(OverTakeMethod.None, true, "None", 0f)]
    public void OvertakingSideComesFromTheRoadAndItsPointIsKeptToThatSide(OverTakeMethod method, bool scenePoint, string type, float side)
    {
        ESNodeManager node = null!;
        Transform? placed = null;
        using var host = new TrafficHost(() =>
        {
            var road = RoadBuilder.Lane("road", [new(0f, 0f, 0f), new(0f, 0f, 10f)], method);
            node = RoadBuilder.First(road);
            // The quarter turn separates the node's axes from the world's. Without it an offset
            // along the node's right could not be told from one along world X, and the rotation
            // check below would hold for any child.
            node.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            if (scenePoint)
            {
                var point = new SceneObject("scene point");
                // Parenting comes after the node's turn and keeps the world pose, so the point
                // does not take over the node's rotation. Its local position is then overwritten
                // with a value that no overtaking rule produces.
                point.Transform.SetParent(node.Transform, keepWorld: true);
                point.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
                placed = point.Transform;
                node.OverTakeNode = placed;
            }
        });
        host.Steps(2);

        Assert.Equal(type, node.OverTakeType);
        if (scenePoint)
        {
            Assert.Same(placed, node.OverTakeNode);
            // An existing point is reused and moved to its own right axis times the side, taken as
            // a local position. With None nothing may touch it, so it must still be at (1, 2, 3).
            var expected = method == OverTakeMethod.None ? new Vector3(1f, 2f, 3f) : placed!.Right * side;
            Assert.True(Vector3.Distance(expected, placed!.LocalPosition) < 1e-4f, $"scene point at {placed.LocalPosition}");
            return;
        }

        if (method == OverTakeMethod.None)
        {
            Assert.Null(node.OverTakeNode);
            Assert.Null(node.Transform.Find("OvertakeNode"));
            return;
        }

        // The created point is looked up by name and must be the very object the node refers to,
        // so a second, unlinked point would be noticed.
        var made = node.Transform.Find("OvertakeNode");
        Assert.NotNull(made);
        Assert.Same(made, node.OverTakeNode);
        // A quaternion dot product near 1 means equal rotations. The point thus ignores the node's
        // quarter turn, while its position, checked next in local and in world terms, follows it.
        Assert.True(Quaternion.Dot(made.Rotation, Quaternion.Identity) > 0.9999f, "the point keeps the world's rotation");
        Assert.True(Vector3.Distance(new Vector3(side, 0f, 0f), made.LocalPosition) < 1e-4f, $"local {made.LocalPosition}");
        var alongRight = node.Transform.Position + (node.Transform.Right * side);
        Assert.True(Vector3.Distance(alongRight, made.Position) < 1e-3f, "20 m along the node's right axis");
    }

    public static TheoryData<string, string, bool, bool> TaggedColliders => new()
    {
        // first collider's tag, second collider's tag, CanSpawn with both inside, CanSpawn after the second leaves
        { "Untagged", "Untagged", true, true },
        { "AIVehicle", "Untagged", false, false },
        { "player", "AIVehicle", false, true },
    };

    /// <summary>
    /// The second row shows that an untagged body leaving changes nothing while the AIVehicle is
    /// still inside. In the third the node is free again once the AIVehicle has gone, although the
    /// "player" body is still there, so that tag does not hold a node.
    /// </summary>
    [Theory]
    [MemberData(nameof(TaggedColliders))]
    public void CanSpawnFollowsOnlyTaggedCollidersInTheNodesTrigger(string firstTag, string secondTag, bool bothInside, bool afterSecondLeft)
    {
        ESNodeManager node = null!;
        SceneObject first = null!;
        SceneObject second = null!;
        using var host = new TrafficHost(() =>
        {
            node = RoadBuilder.First(RoadBuilder.Lane("road", [new(0f, 0f, 0f), new(0f, 0f, 10f)], OverTakeMethod.None));
            // Both bodies start 50 m to the sides, so the node is free at first and each entry is
            // a separate event.
            first = TrafficHost.Body("first", new Vector3(50f, 0.5f, 0f), firstTag);
            second = TrafficHost.Body("second", new Vector3(-50f, 0.5f, 0f), secondTag);
        });
        host.Steps(2);
        Assert.True(node.CanSpawn);

        // Two frames follow every move, so that the physics step has handled the entry or exit
        // before CanSpawn is read. The bodies enter one after the other, which fixes which of them
        // is first.
        first.Transform.Position = node.Transform.Position;
        host.Steps(2);
        second.Transform.Position = node.Transform.Position;
        host.Steps(2);
        Assert.Equal(bothInside, node.CanSpawn);

        second.Transform.Position = new Vector3(-50f, 0.5f, 0f);
        host.Steps(2);
        Assert.Equal(afterSecondLeft, node.CanSpawn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MarkersTakeTheNodeMaterialOrNoneWhenItIsMissing(bool registered)
    {
        ESNodeSystem road = null!;
        using var host = new TrafficHost(
            () =>
            {
                road = RoadBuilder.Lane("road", [new(0f, 0f, 0f), new(0f, 0f, 10f), new(0f, 0f, 20f)], OverTakeMethod.None);
                foreach (var t in road.nodelist)
                {
                    // Every marker starts with a material of its own. A null at the end therefore
                    // proves that the missing asset cleared it, not that it was never set.
                    t.GetComponent<MeshRenderer>()!.Material = new Material("editor look");
                }
            },
            registerAssets: registered);
        host.Steps(3);

        foreach (var t in road.nodelist)
        {
            var material = t.GetComponent<MeshRenderer>()!.Material;
            if (registered)
            {
                Assert.NotNull(material);
                // Sameness is required, not equality: the markers share the one instance that the
                // asset store returns for this path.
                Assert.Same(host.Runtime.Assets.LoadMaterial(ESNodeSystem.NodeMaterialPath), material);
            }
            else
            {
                Assert.Null(material);
            }
        }

        Assert.Equal(!registered, host.Runtime.Log.Contains("no material at 'Node/Trans'"));
    }

    [Fact]
    public void TheBuildersPassNamesFacesAndTunesEveryNodeAndCleansJunctions()
    {
        ESNodeSystem road = null!;
        ESNodeManager junction = null!;
        using var host = new TrafficHost(() =>
        {
            road = RoadBuilder.Lane("road", [new(0f, 0f, 0f), new(10f, 0f, 10f), new(10f, 0f, 30f)], OverTakeMethod.None);
            var other = RoadBuilder.Lane("other", [new(20f, 0f, 40f), new(30f, 0f, 40f)], OverTakeMethod.None);
            junction = RoadBuilder.Last(road);
            RoadBuilder.Branch(junction, RoadBuilder.First(other));
            // The null entry stands for a broken link. It goes in before Finish, and the single
            // connection asserted below shows that it was dropped while the real branch stayed.
            junction.ConnectedNode.Add(null);
            RoadBuilder.Finish();
        });

        Assert.Equal(["Node0", "Node1", "Node2"], road.nodelist.Select(t => t.SceneObject.Name));
        Assert.Equal(4, road.max);
        Assert.Equal(road.nodelist[^1].Position, road.lastnodepos);
        // The loop includes the last node, so that one must have a NextNode too, although the lane
        // lists no point after it. The lane bends, from a diagonal to straight +Z, so a fixed
        // heading for the whole road would fail.
        foreach (var t in road.nodelist)
        {
            var node = t.GetComponent<ESNodeManager>()!;
            Assert.Equal("Nodes", t.SceneObject.Tag);
            Assert.Equal(100f, node.Sensitivity);
            var ahead = Vector3.Normalize(node.NextNode!.Position - t.Position);
            Assert.True(Vector3.Dot(ahead, t.Forward) > 0.999f, $"{t.SceneObject.Name} faces its next node");
        }

        Assert.Single(junction.ConnectedNode);
        // The junction may not take spawns while the lane's first node may, although no body is
        // near either of them.
        Assert.False(junction.CanSpawn);
        Assert.True(RoadBuilder.First(road).CanSpawn);
        Assert.NotNull(SceneObject.Find("SceneManager")?.GetComponent<ESScenemanager>());
    }

    [Fact]
    public void TheSceneToolConnectsOnlyNodesOnceAndDisconnectsAll()
    {
        ESNodeManager a = null!;
        ESNodeManager b = null!;
        SceneObject notANode = null!;
        using var host = new TrafficHost(() =>
        {
            var road = RoadBuilder.Lane("road", [new(0f, 0f, 0f), new(0f, 0f, 10f), new(0f, 0f, 20f)], OverTakeMethod.None);
            a = RoadBuilder.Node(road, 0);
            b = RoadBuilder.Node(road, 2);
            notANode = new SceneObject("lamp post");
        });
        var tool = RoadBuilder.SceneManager();

        // The first argument is the node that gains the links. This call also offers a plain
        // object and the node itself, and the next repeats b, yet the list must end as b alone.
        tool.Connect(a.Transform, b.Transform, notANode.Transform, a.Transform);
        tool.Connect(a.Transform, b.Transform);
        Assert.Equal([b.Transform], a.ConnectedNode);
        // The tool clears its own connect flag and parent node after the work, so one call leaves
        // nothing behind for the next.
        Assert.False(tool.connect);
        Assert.Null(tool.Pnode);

        tool.Disconnect(a.Transform);
        Assert.Empty(a.ConnectedNode);
        Assert.False(tool.disconnect);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APathOfTriggerPointsShowsItsMarkersOnlyInDebugModeAndSizesItsTriggers(bool debug)
    {
        ESAIPath_Single path = null!;
        SphereCollider fixedSize = null!;
        SphereCollider sized = null!;
        using var host = new TrafficHost(() =>
        {
            path = new SceneObject("path").AddComponent<ESAIPath_Single>();
            path.DebugMode = debug;
            // Two points differ only in ResizeCollider. The one with false ends with a trigger
            // radius of 30, while the one with true keeps the radius of 0.5 it was created with,
            // hence the names of the two locals.
            foreach (var resize in (bool[])[false, true])
            {
                var point = Primitives.Create(PrimitiveType.Sphere, "point");
                point.Transform.SetParent(path.Transform, keepWorld: false);
                var sphere = point.AddComponent<SphereCollider>();
                sphere.IsTrigger = true;
                point.AddComponent<ESShowForwardDirection>().ResizeCollider = resize;
                if (resize)
                {
                    fixedSize = sphere;
                }
                else
                {
                    sized = sphere;
                }
            }
        });
        host.Steps(2);

        // The markers' visibility must equal the debug flag in both directions, so they are
        // switched off without it and not merely left alone.
        Assert.All(path.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(debug, r.Enabled));
        Assert.Equal(30f, sized.Radius);
        Assert.Equal(0.5f, fixedSize.Radius);
        Assert.Null(path.spawnnode);
    }
}
