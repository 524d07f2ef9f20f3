/*
 * Exercises enemyspawn against a scene built by hand. Fixture creates a runtime, makes it current,
 * stores the level number under Keys.Maa, builds the anchors and fills the component's tables with
 * one value. Run then drives a frame, the spawn call and the garage routine, and Shown turns an
 * anchor's children into a string of ones and zeros for the asserts. Look-ups by name go through
 * the current runtime, so a test keeps both the runtime and its scope alive until its last assert
 * and disposes them afterwards.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.WheelieRace;

/// <summary>
/// The numbered levels' rival part tables on a small fixture: the six anchors with five children each, and the rear
/// wheel's place. No scene binds the component, so the fixture is its only home.
/// </summary>
public class EnemySpawnTests
{
    private static readonly string[] Anchors = ["WheelBack1a", "WheelFront1a", "chassisparenta", "putkenpaikka1a", "nitronpaikkaa", "turbonpaikkaa"];

    private static (Runtime Rt, Runtime.Scope Scope, enemyspawn Spawn) Fixture(int maa, int variant, int isgarage = 1)
    {
        var rt = new Runtime();
        rt.Log.Sink = null;
        var scope = rt.MakeCurrent();
        Settings.SetInt(Keys.Maa, maa);
        foreach (var name in Anchors)
        {
            var anchor = new SceneObject(name);
            // Six children give indices 0 to 5. The rear wheel uses index 5 for variant 5, while
            // the other anchors reach only index 4, so their last child shows that nothing beyond
            // the range is touched.
            for (var c = 0; c < 6; c++)
            {
                var child = new SceneObject(name + c);
                child.Transform.SetParent(anchor.Transform, keepWorld: false);
                // Turbo children start hidden and the rest start shown, so either kind of change
                // is visible: a turbo part has to be switched on, the others have to be switched
                // off.
                child.SetActive(name != "turbonpaikkaa");
            }
        }

        // The wheel and the marker differ on all three axes, so the expected (0.4, 0.3, -0.6)
        // proves that only X is taken from the marker.
        SceneObject.Find("WheelBack1a")!.Transform.Position = new Vector3(0f, 0.3f, -0.6f);
        new SceneObject("takarenkaanpaikka2").Transform.Position = new Vector3(0.4f, 5f, 5f);
        var spawn = new SceneObject("enemyspawn").AddComponent<enemyspawn>();
        spawn.isgarage = isgarage;
        // One value in the whole table makes the expected part independent of the index that the
        // level picks.
        foreach (var table in new[] { spawn.rims, spawn.motor, spawn.chasis, spawn.nitro })
        {
            Array.Fill(table, variant);
        }

        // Turbo 1 and bike type 7 are non-zero, so a test can tell a table read from a field left
        // at 0.
        Array.Fill(spawn.turbo, 1);
        Array.Fill(spawn.enemybiketype, 7);
        return (rt, scope, spawn);
    }

    private static string Shown(string anchor)
    {
        var t = SceneObject.Find(anchor)!.Transform;
        return string.Concat(Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).SceneObject.ActiveSelf ? "1" : "0"));
    }

    /// <summary>
    /// Runs one frame of zero length, then the spawn, then the routine, which gets ten frames of
    /// 0.02 s to finish. The asserts read the state after those 0.2 s.
    /// </summary>
    private static void Run(Runtime rt, enemyspawn spawn)
    {
        rt.Frame(0f);
        spawn.spawnenemy();
        spawn.StartRoutine(nameof(enemyspawn.tuunaagarages2));
        for (var i = 0; i < 10; i++)
        {
            rt.Frame(0.02f);
        }
    }

    [Theory]
    // "maa", variant → rear rims, front rims and the other anchors (children 0..5)
    [InlineData(1, 2, "101000", "010000")]
    [InlineData(1, 5, "100001", "000010")]
    [InlineData(500, 3, "100100", "001000")]
    [InlineData(500, 0, "111111", "111111")]
    [InlineData(1, 1, "111111", "111111")]
    [InlineData(1, 6, "111111", "111111")]
    public void Variants_2_to_5_show_one_child_and_others_leave_the_anchor(int maa, int variant, string back, string others)
    {
        // For variants 2 to 5 the rear wheel keeps child 0 plus the child with the variant's
        // number, while the other anchors show the child one lower. Variant 3 gives "100100" at
        // the rear and "001000" elsewhere.
        var (rt, scope, spawn) = Fixture(maa, variant);
        using (rt)
        using (scope)
        {
            Run(rt, spawn);
            Assert.Equal(maa - 1, spawn.challengenumber);
            Assert.Equal(7, spawn.moponumero);
            Assert.Equal(back, Shown("WheelBack1a"));
            foreach (var anchor in new[] { "WheelFront1a", "chassisparenta", "putkenpaikka1a", "nitronpaikkaa" })
            {
                // The sixth child stays active whatever the variant, so "010000" in the data is
                // checked as "010001".
                Assert.Equal(others[..5] + "1", Shown(anchor));
            }

            Assert.Equal(new Vector3(0.4f, 0.3f, -0.6f), SceneObject.Find("WheelBack1a")!.Transform.Position);
            Assert.Equal("010000", Shown("turbonpaikkaa"));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(999)]
    [InlineData(1001)]
    [InlineData(501)]
    public void Outside_the_tables_nothing_changes(int maa)
    {
        var (rt, scope, spawn) = Fixture(maa, 3);
        using (rt)
        using (scope)
        {
            // Variant 3 would hide children if a table were read, so "111111" shows that the level
            // was rejected. A challengenumber of 0 also shows that level 0 did not become index
            // -1.
            Run(rt, spawn);
            Assert.Equal(0, spawn.challengenumber);
            Assert.Equal(0, spawn.moponumero);
            Assert.All(Anchors[..5], a => Assert.Equal("111111", Shown(a)));
            Assert.Equal("000000", Shown("turbonpaikkaa"));
            Assert.Equal(new Vector3(0f, 0.3f, -0.6f), SceneObject.Find("WheelBack1a")!.Transform.Position);
            Assert.NotNull(SceneObject.Find("enemyspawn"));
        }
    }

    [Fact]
    public void Level_1000_removes_the_object()
    {
        var (rt, scope, _) = Fixture(1000, 3);
        using (rt)
        using (scope)
        {
            rt.Frame(0.02f);
            rt.Frame(0.02f);
            Assert.Null(SceneObject.Find("enemyspawn"));
        }
    }

    [Fact]
    public void Outside_the_garage_nitro_and_turbo_are_skipped()
    {
        // Variant 4 shows child 3, and with the untouched sixth child the chassis reads "000101".
        // That proves the spawn ran, so the unchanged nitro and turbo come from isgarage being 0.
        var (rt, scope, spawn) = Fixture(10, 4, isgarage: 0);
        using (rt)
        using (scope)
        {
            Run(rt, spawn);
            Assert.Equal("111111", Shown("nitronpaikkaa"));
            Assert.Equal("000000", Shown("turbonpaikkaa"));
            Assert.Equal("000101", Shown("chassisparenta"));
        }
    }

    [Fact]
    public void The_tables_rise_in_model_and_cycle_the_parts()
    {
        var (rt, scope, _) = Fixture(1, 0);
        using var r = rt;
        using var sc = scope;
        // A second component is needed because Fixture has overwritten the tables of its own. No
        // frame runs here, so these are the values the component is created with.
        var spawn = new SceneObject("tables").AddComponent<enemyspawn>();
        Assert.All(new[] { spawn.enemybiketype, spawn.color, spawn.rims, spawn.motor, spawn.chasis, spawn.nitro, spawn.turbo }, t => Assert.Equal(enemyspawn.Levels, t.Length));
        Assert.Equal(0, spawn.enemybiketype[0]);
        Assert.Equal(34, spawn.enemybiketype[499]);
        Assert.Equal([0, 1, 2, 3, 4, 5, 0], spawn.rims[..7]);
    }
}
