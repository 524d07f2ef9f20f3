/*
 * Checks which ground a path may cross and where it ends when the goal can't be reached. Each test
 * places obstacles through NavFixture, builds the grid, then queries the pathfinder or the grid
 * itself. The obstacles must stand before Build, since the grid is made from them. Expected
 * positions follow from obstacle edges plus or minus the agent's 0.5 m radius, with some slack for
 * the cells.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Navigation;

public sealed class NavPathTests
{
    public enum Layout
    {
        Open,
        BlockBetween,
        NarrowGap,
        WideGap,
        Kerb,
        GentleRamp,
        SteepRamp,
    }

    [Theory]
    [InlineData(Layout.Open, true, 2)]
    [InlineData(Layout.BlockBetween, true, 3)]
    [InlineData(Layout.NarrowGap, false, 0)]
    [InlineData(Layout.WideGap, true, 3)]
    [InlineData(Layout.Kerb, true, 2)]
    [InlineData(Layout.GentleRamp, true, 2)]
    [InlineData(Layout.SteepRamp, false, 0)]
    public void Paths_go_where_an_agent_fits_and_climbs(Layout layout, bool reaches, int leastCorners)
    {
        using var f = new NavFixture();
        var from = new Vector3(0f, 0f, -15f);
        var to = new Vector3(0f, 0f, 15f);
        switch (layout)
        {
            case Layout.BlockBetween:
                NavFixture.Block(-6f, 6f, -3f, 3f);
                break;
            case Layout.NarrowGap or Layout.WideGap:
                // A wall across the whole square with one gap; the agent is 1 m across.
                var half = layout == Layout.NarrowGap ? 0.3f : 1.5f;
                // The gap is centred on x = 3, off the straight line at x = 0, so a path through
                // it has to bend and needs a third corner. The narrow gap runs from 2.7 to 3.3,
                // too tight for the agent; the wide one from 1.5 to 4.5.
                NavFixture.Block(-20f, 3f - half, -0.5f, 0.5f);
                NavFixture.Block(3f + half, 20f, -0.5f, 0.5f);
                break;
            case Layout.Kerb:
                // The goal stays at height 0 although the kerb's top is at 0.15; the upper height
                // tolerance of 0.2 below allows for that.
                NavFixture.Block(-20f, 20f, 5f, 20f, 0.15f);
                break;
            case Layout.GentleRamp or Layout.SteepRamp:
                NavFixture.RampToPlatform(0f, layout == Layout.GentleRamp ? 20f : 40f);
                // The goal moves up onto the platform, whose top is at 2 m, and far enough north
                // to be past the end of either ramp.
                to = new Vector3(0f, 2f, 18f);
                break;
        }

        var grid = f.Build();
        var finder = f.Navigation.Pathfinder!;
        var corners = new Vector3[4];
        var n = finder.FindPath(from, to, 0.5f, ref corners, out var reached);
        Assert.Equal(reaches, reached);
        // Holds for unreachable goals too: the finder still returns a partial path, and only the
        // reached flag tells the two apart.
        Assert.True(n >= 2);
        if (reaches)
        {
            Assert.True(n >= leastCorners, $"{n} corners");
            Assert.True(Vector2.Distance(new(corners[n - 1].X, corners[n - 1].Z), new(to.X, to.Z)) < 0.01f);
            Assert.InRange(corners[n - 1].Y, to.Y - 0.1f, to.Y + 0.2f);
            // The straight line between neighbouring corners must be clear for the same radius the
            // search used, so an agent can walk each leg without further checks.
            for (var i = 1; i < n; i++)
            {
                Assert.True(grid.LineClear(corners[i - 1], corners[i], 0.5f), $"leg {i} crosses blocked ground");
            }
        }
        else
        {
            // Unreachable: the path ends at the reachable point nearest to the goal, on the near side.
            Assert.True(corners[n - 1].Z < to.Z - 10f, $"ends at {corners[n - 1]}");
            // The wall's near face is at z = −0.5, so an agent of radius 0.5 can stand at about
            // −1. The limit of −1.5 leaves half a metre for the grid and rejects a path that gives
            // up early.
            Assert.True(corners[n - 1].Z > -1.5f, $"ends at {corners[n - 1]}, not at the nearest point");
        }
    }

    /// <summary>
    /// The expected 19.5 is the area's edge at 20 less the agent's radius, on whichever axis the
    /// goal overshoots.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 0f, 19.5f)]
    [InlineData(25f, 0f, 19.5f, 0f)]
    public void Off_area_goals_snap_to_the_nearest_walkable_point(float x, float z, float nearX, float nearZ)
    {
        using var f = new NavFixture();
        NavFixture.Block(-2f, 2f, -2f, 3f);
        f.Build();
        var corners = new Vector3[4];
        var n = f.Navigation.Pathfinder!.FindPath(new Vector3(0f, 0f, -15f), new Vector3(x, 0f, z), 0.5f, ref corners, out _);
        var end = corners[n - 1];
        Assert.True(Vector2.Distance(new(end.X, end.Z), new(nearX, nearZ)) < 0.8f, $"ends at {end}");
    }

    [Fact]
    public void A_goal_inside_a_building_ends_the_path_beside_it()
    {
        using var f = new NavFixture();
        NavFixture.Block(-2f, 2f, -2f, 3f);
        f.Build();
        var corners = new Vector3[4];
        var n = f.Navigation.Pathfinder!.FindPath(new Vector3(0f, 0f, -15f), new Vector3(0f, 0f, 1f), 0.5f, ref corners, out var reached);
        var end = corners[n - 1];
        Assert.False(reached);
        var d = Vector2.Distance(new(end.X, end.Z), new(0f, 1f));
        // The goal is 2 m from the nearest walls, and the radius makes that 2.5 m, which the
        // distance range brackets. The height check rules out an end on the block's 3 m roof.
        Assert.True(end.Y < 0.1f && d > 2.4f && d < 3.3f, $"ends at {end}");
    }

    [Fact]
    public void Clearance_serves_several_radii_on_one_grid()
    {
        using var f = new NavFixture();
        NavFixture.Block(-20f, -1f, -0.5f, 0.5f);
        NavFixture.Block(1f, 20f, -0.5f, 0.5f);
        var grid = f.Build();
        // The walls leave 2 m between them, so the middle has 1 m of clearance: enough for a
        // radius of 0.5, too little for 1.5.
        var gap = new Vector3(0f, 0f, 0f);
        Assert.True(grid.Passable(gap, 0.5f));
        Assert.False(grid.Passable(gap, 1.5f));
        Assert.False(grid.Passable(new Vector3(5f, 0f, 0f), 0.5f));
    }

    [Fact]
    public void Dynamic_bodies_and_triggers_are_not_obstacles()
    {
        using var f = new NavFixture();
        NavFixture.Block(-3f, 3f, -3f, 3f).AddComponent<RigidBody>();
        NavFixture.Block(5f, 9f, -3f, 3f).GetComponent<BoxCollider>()!.IsTrigger = true;
        var grid = f.Build();
        Assert.True(grid.Passable(Vector3.Zero, 0.5f));
        Assert.True(grid.Passable(new Vector3(7f, 0f, 0f), 0.5f));
        // A height near 0 shows that the trigger's top, at 3 m, wasn't taken for ground either.
        Assert.InRange(grid.HeightAt(new Vector3(7f, 0f, 0f)), -0.01f, 0.01f);
    }

    [Fact]
    public void A_warmed_up_search_allocates_nothing()
    {
        using var f = new NavFixture();
        NavFixture.Block(-6f, 6f, -3f, 3f);
        f.Build();
        var finder = f.Navigation.Pathfinder!;
        var corners = new Vector3[64];
        // This first search does any one-time allocation. The measured one repeats the same query,
        // so it needs no more room than this one did.
        finder.FindPath(new Vector3(-1f, 0f, -15f), new Vector3(1f, 0f, 15f), 0.5f, ref corners, out _);
        var bytes = Allocations.Of(() => finder.FindPath(new Vector3(-1f, 0f, -15f), new Vector3(1f, 0f, 15f), 0.5f, ref corners, out _));
        Assert.Equal(0, bytes);
    }
}
