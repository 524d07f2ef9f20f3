/*
 * Exercises the road generator's random draws and its placement of cars and decorations, using
 * seeded runs so that a failing row can be repeated. Each test builds its own RoadFixture, which
 * returns only once the first piece has been laid. It then lays more in one of two ways: Lay steps
 * whole frames with the "mopo" held on the newest piece, while makeRoadSegment adds a piece
 * without running a frame. Results are read back from the live scene and from the generator's
 * lastTile and lastRoadTile fields, so those must be read before the next piece replaces them.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Endless;

/// <summary>The road generator's draws and placements, with the scenes' templates and a plain "mopo".</summary>
public sealed class GeneratorTests
{
    /// <summary>
    /// The order matters, because the curvature rows refer to these names by index: the straight is
    /// 0, then come right and left pairs from light to extreme, right on odd indexes and left on
    /// even ones. Moving a name changes what every row means.
    /// </summary>
    private static readonly string[] Bends =
    [
        "road_straight", "road_right_light", "road_left_light", "road_right_easy", "road_left_easy", "road_right_medium",
        "road_left_medium", "road_right_hard", "road_left_hard", "road_right_extreme", "road_left_extreme",
    ];

    [Fact]
    public void The_first_piece_comes_a_second_after_the_load_at_the_start_heading_plus_z()
    {
        using var f = new RoadFixture();
        var first = SceneObject.Find("road_straight(Clone)")!;
        Assert.Equal(new Vector3(0f, -0.5f, 0f), first.Transform.Position);
        Assert.Equal(Vector3.Zero, first.Transform.EulerAngles);
        // The fixture stops on the frame that sets ready to 1, so the clock still shows when the
        // piece came. The 0.05 s of slack is three frames of 1/60 s.
        Assert.InRange(GameTime.SinceSceneLoad, 1f, 1.05f);
        Assert.Same(first, f.Road.lastTile);
        Assert.Equal(first.Transform.Find("roadEndCoords")!.Position, f.Road.lastRoadTilePosition);
        // With the origin at z 0 and the end at z 40, a straight is 40 m long and level.
        Assert.Equal(new Vector3(0f, -0.5f, 40f), f.Road.lastRoadTilePosition);
    }

    // roadHardess, the first and last index of the bend table that may appear; every one between must appear.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(25, 0, 4)]
    [InlineData(55, 0, 10)]
    [InlineData(100, 9, 10)]
    public void Curvature_picks_its_range_of_the_bend_table(int hardness, int lo, int hi)
    {
        using var f = new RoadFixture(hardness + 3, r => r.roadHardess = hardness);
        // Lean pieces answer a roll in the previous piece and are not in the bend table, where
        // they would get index -1, so they are left out before the indexes are taken.
        var laid = f.Lay(1500).Where(n => !n.StartsWith("road_lean", StringComparison.Ordinal)).ToList();
        Assert.True(laid.Count > 100, $"{laid.Count} pieces laid");
        // Sorted distinct indexes are compared with the whole run from lo to hi, so a stray bend
        // and a missing one both fail. For hardness 25 the run is 0 to 4, from the straight to the
        // easy left.
        var seen = laid.Select(n => Array.IndexOf(Bends, n)).Distinct().Order().ToArray();
        Assert.Equal(Enumerable.Range(lo, hi - lo + 1), seen);
    }

    // hillsPercentage, share of attempts that lay a climb or a descent
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 0.4f)]
    [InlineData(100, 0.9f)]
    public void Hills_come_in_their_share_of_attempts_and_carry_no_decorations(int hills, float share)
    {
        using var f = new RoadFixture(hills + 11, r =>
        {
            r.hillsPercentage = hills;
            // At 100 each piece that may carry decorations gets some, which lets the check below
            // demand them on all pieces but the hills.
            r.sideProps = 100;
        });
        var laid = f.Lay(2000);
        var climbs = laid.Count(n => n is "road_up" or "road_down");
        // The last argument rounds both sides to one decimal, so an expected 0.4 accepts roughly
        // 0.35 to 0.45. Even a setting of 100 gives 0.9 and not 1.
        Assert.Equal(share, climbs / (float)laid.Count, 1);
        foreach (var piece in RoadFixture.Pieces())
        {
            var name = RoadFixture.Template(piece.SceneObject);
            // A piece has nine children of its own, at indexes 0 to 8, and decorations are added
            // after them. More than nine children therefore means decorated.
            var decorated = piece.Transform.ChildCount > 9;
            // The pattern test binds tighter than the equality, so this reads: decorated must
            // equal "is not a hill".
            Assert.True(decorated == name is not ("road_up" or "road_down"), $"{name} with {piece.Transform.ChildCount} children");
        }
    }

    // height of the road's end, the hill laid
    [Theory]
    [InlineData(16f, "road_down")]
    [InlineData(-16f, "road_up")]
    public void Beyond_the_height_band_a_hill_always_heads_back(float height, string hill)
    {
        using var f = new RoadFixture(5, r => r.hillsPercentage = 100);
        var laid = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            // The height is put back before each frame because a laid hill moves the road's end,
            // and a few of them heading back would bring it inside the band again.
            f.Road.lastRoadTilePosition = f.Road.lastRoadTilePosition with { Y = height };
            laid.AddRange(f.Lay(1));
        }

        // This must be checked too, since the next assertion alone would pass if no hill were laid
        // at all.
        Assert.Contains(hill, laid);
        Assert.DoesNotContain(hill == "road_up" ? "road_down" : "road_up", laid);
    }

    // roll of the newest piece's root, the piece laid instead of a straight
    [Theory]
    [InlineData(10f, "road_lean_r")]
    [InlineData(350f, "road_lean_l")]
    [InlineData(5f, "road_straight")]
    [InlineData(355f, "road_straight")]
    [InlineData(0f, "road_straight")]
    public void A_rolled_piece_is_followed_by_a_lean_piece(float roll, string expected)
    {
        using var f = new RoadFixture();
        // Only the root's roll is changed here, and the next piece has to react to it. A roll of
        // 350 is 10 degrees the other way, and the rows for 5 and 355 show that a tilt of 5
        // degrees is still let through as a straight.
        var tile = f.Road.lastTile!;
        tile.Transform.EulerAngles = new Vector3(0f, 0f, roll);
        f.Road.makeRoadSegment(f.Road.roadPref_Straight);
        Assert.Equal(expected, RoadFixture.Template(f.Road.lastTile!));
    }

    [Fact]
    public void Traffic_0_spawns_no_car_and_100_one_on_every_piece()
    {
        // The braces dispose of this fixture before the next one is built, so the two scenes are
        // never alive together.
        using (var none = new RoadFixture(2, r => r.traffic = 0))
        {
            none.Lay(40);
            Assert.Empty(RoadFixture.Cars());
        }

        using var all = new RoadFixture(2, r => r.traffic = 100);
        var cars = 0;
        for (var i = 0; i < 20; i++)
        {
            all.Road.makeRoadSegment(all.Road.roadPref_Straight);
            cars++;
        }

        // No frame runs between the calls, so the cars are counted as spawned. The total matches
        // only if the first piece, laid in the fixture's constructor, brought no car.
        Assert.Equal(cars, SceneObject.FindAll("endless_hatch(Clone)").Count + SceneObject.FindAll("endless_saloon(Clone)").Count + SceneObject.FindAll("endless_estate(Clone)").Count);
    }

    [Fact]
    public void Cars_start_on_their_lane_two_metres_along_world_x_facing_with_or_against_the_road()
    {
        using var f = new RoadFixture(9, r => r.traffic = 100);
        var lanes = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            // Taken before the call, as the car is placed where the new piece begins, and laying
            // the piece moves this position on to its end.
            var start = f.Road.lastRoadTilePosition;
            var before = RoadFixture.Cars();
            f.Road.makeRoadSegment(f.Road.roadPrefR_Medium);
            // Single also asserts that exactly one car was added.
            var car = RoadFixture.Cars().Except(before).Single();
            // Read after the call, so this is the heading at the new piece's far end, which the
            // car's own heading must follow.
            var yaw = f.Road.lastRoadTileEndRotation.Y;
            lanes.Add(car.nameWP_GO);
            if (car.nameWP_GO == vehicleScript.RightLane)
            {
                // The offset stays on world x although medium right bends keep turning the road,
                // so it isn't measured across the lane.
                Near(start + new Vector3(2f, 2f, 0f), car.Transform.Position);
                Assert.Equal(0f, Mathx.DeltaAngle(yaw, car.Transform.EulerAngles.Y), 2);
            }
            else
            {
                Assert.Equal(vehicleScript.LeftLane, car.nameWP_GO);
                Near(start + new Vector3(-2f, 2f, 0f), car.Transform.Position);
                Assert.Equal(0f, Mathx.DeltaAngle(yaw + 180f, car.Transform.EulerAngles.Y), 2);
            }
        }

        Assert.Equal(2, lanes.Count);
    }

    [Fact]
    public void Decorations_stand_their_distance_off_the_lanes()
    {
        using var f = new RoadFixture(4, r =>
        {
            r.sideProps = 100;
            r.spoilers = 100;
        });
        var rightHills = new List<float>();
        var leftHills = new List<float>();
        var props = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            f.Lay(1);
            var piece = f.Road.lastTile!.Transform;
            var right = piece.Find("laneR1")!.Position;
            var left = piece.Find("laneL1")!.Position;
            // Distances are signed along the right-hand axis of the piece's end: positive lies to
            // the right, negative to the left.
            var axis = piece.Find("roadEndCoords")!.Right;
            for (var c = 9; c < piece.ChildCount; c++)
            {
                var o = piece.GetChild(c);
                var name = RoadFixture.Template(o.SceneObject);
                if (name.StartsWith("hill", StringComparison.Ordinal))
                {
                    // The sign against the right lane sorts the hills by side. A hill on the left
                    // is then measured again from the left lane, so one standing 50 m beyond it is
                    // recorded as -50.
                    var offR = Vector3.Dot(o.Position - right, axis);
                    if (offR > 0f)
                    {
                        rightHills.Add(offR);
                    }
                    else
                    {
                        leftHills.Add(Vector3.Dot(o.Position - left, axis));
                    }
                }
                else if (name is "pine" or "tree" or "sign")
                {
                    // Props on both sides are measured from the right lane, which is why their two
                    // accepted ranges below, 7 to 9 and -14 to -12, aren't mirror images.
                    props.Add(Vector3.Dot(o.Position - right, axis));
                }
                else
                {
                    // An obstacle: created 7 m over a lane, its body resting on it.
                    var lane = Vector3.Distance(o.Position, right) < Vector3.Distance(o.Position, left) ? right : left;
                    Near(lane + (piece.Find("roadEndCoords")!.Up * 7f), o.Position);
                    Assert.Equal("este", o.SceneObject.Tag);
                    // The body's underside must meet the lane's height. Half the height is the
                    // full y scale for a barrel and half the y scale for the other obstacles.
                    Assert.Equal(lane.Y, o.GetChild(0).Position.Y - (o.GetChild(0).LocalScale.Y * (name == "barrel" ? 1f : 0.5f)), 1);
                }
            }
        }

        // Sixty pieces give exactly sixty hills on the right, while the left side gets one on only
        // 40 to 80 percent of them, hence 24 to 48.
        Assert.Equal(60, rightHills.Count);
        Assert.All(rightHills, d => Assert.InRange(MathF.Round(d), 40f, 79f));
        Assert.InRange(leftHills.Count, 24, 48);
        Assert.All(leftHills, d => Assert.InRange(MathF.Round(d), -79f, -40f));
        Assert.Equal(60, props.Count);
        Assert.All(props, d => Assert.True(MathF.Round(d) is >= 7f and <= 9f or >= -14f and <= -12f, $"prop at {d}"));
        Assert.Contains(props, d => d < 0f);
        Assert.Contains(props, d => d > 0f);
    }

    // "maa", share of pieces with one of the extras 1..3 on (child 0 is on whenever any is)
    [Theory]
    [InlineData(15, 0.6f)]
    [InlineData(14, 0f)]
    public void Level_15_switches_on_the_cracks_and_three_times_in_five_one_more_extra(int maa, float share)
    {
        using var f = new RoadFixture(6, null, maa);
        f.Lay(300);
        var pieces = RoadFixture.Pieces();
        Assert.True(pieces.Count > 5);
        var more = 0;
        foreach (var p in pieces)
        {
            var t = p.Transform;
            Assert.Equal(maa == 15, t.GetChild(0).SceneObject.ActiveSelf);
            var on = Enumerable.Range(1, 3).Count(i => t.GetChild(i).SceneObject.ActiveSelf);
            // At most one of children 1 to 3 may be on for a piece, so adding up the counts gives
            // the number of pieces with an extra.
            Assert.InRange(on, 0, 1);
            more += on;
        }

        // The pieces alive at the end are few; count the share over all laid pieces instead when it is 0.6.
        if (maa == 15)
        {
            using var g = new RoadFixture(7, null, maa);
            var total = 0;
            var extra = 0;
            for (var i = 0; i < 500; i++)
            {
                g.Lay(1);
                var t = g.Road.lastTile!.Transform;
                total++;
                // The newest piece is read straight after its frame, so later removal of old
                // pieces doesn't affect the count.
                extra += Enumerable.Range(1, 3).Count(k => t.GetChild(k).SceneObject.ActiveSelf);
            }

            Assert.Equal(share, extra / (float)total, 1);
        }
        else
        {
            Assert.Equal(0, more);
        }
    }

    /// <summary>
    /// Compares by distance, so the tolerance of 1 cm covers the three axes together and absorbs
    /// the rounding that builds up along a chain of pieces.
    /// </summary>
    internal static void Near(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, got {actual}");
}
