/*
 * Presses the buttons of the real garage scene and checks what a ride launch, a level page or the
 * paint shop leaves in the settings, the canvas and the active scene. Tests start from Garage,
 * whose preset numbers double as markers: a key that still holds its preset was not written.
 * Launch tests add missing scenes to that host's catalog with StandIns, then use Ui.Click to look
 * at the state while scene 0 is still active, and Steps to let the new scene come up. Later tests
 * switch to Press and read the result directly. FindInactive helps the paint shop test count parts
 * that a plain lookup could miss.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Garage;

namespace Kickstand.Game.Tests.Menus;

/// <summary>Ride launches, level pages and the paint shop, pressed through the garage's buttons.</summary>
public sealed class GarageLaunchTests
{
    // Scenes not built yet get an empty stand-in where a row needs its scene registered.
    private static void StandIns(Runtime rt)
    {
        // These are the scene indexes the launch rows expect, apart from 1, which the garage
        // runtime already has registered.
        foreach (var index in (ReadOnlySpan<int>)[2, 3, 6, 7, 10, 14, 15, 16, 17])
        {
            // Only gaps are filled, so a scene that is already registered keeps its own builder
            // and the launch loads that one.
            if (rt.SceneCatalog.Get(index) is null)
            {
                rt.SceneCatalog.Register(index, "standin" + index, static () => new SceneObject("standinfloor"));
            }
        }
    }

    /// <summary>
    /// The preset runs before the test's own settings, so a test can override a value here, as the
    /// paint shop tests do with "mopo".
    /// </summary>
    private static GarageHost Garage(Action<SettingsStore>? more = null) => new(s =>
    {
        s.SetInt("firstmoped", 3);
        s.SetInt("mopo", 3);
        // The launches write 0 or 1 to these three keys, so an expected 5 in a row means the
        // launch must leave that key alone.
        s.SetInt("trafficoff", 5);
        s.SetInt("intense", 5);
        s.SetInt("dailyevent", 5);
        // A full 100 makes a single point of wear visible as 99.
        s.SetInt("partcondition0", 100);
        more?.Invoke(s);
    });

    // number, "maa", "trafficoff", "intense", "dailyevent", "mopo" written, loading text (null = the spawner's), scene,
    // time scale after, camera child 0 off
    [Theory]
    [InlineData(3113, 0, 1, 5, 5, false, "Loading track...\n", 1, 0.5f, false)]
    [InlineData(311311, 0, 0, 5, 5, false, "Loading track...\n", 1, 0.5f, false)]
    [InlineData(311312, 1, 0, 5, 5, false, "Loading track...\n", 2, 0.5f, false)]
    [InlineData(311313, 2, 0, 5, 5, false, "Loading track...\n", 3, 0.5f, false)]
    [InlineData(311314, 3, 0, 5, 5, false, "Loading track...\n", 6, 0.5f, false)]
    [InlineData(311315, 7, 0, 5, 5, false, "Loading track...\n", 7, 0.5f, false)]
    [InlineData(311316, 10, 0, 0, 5, false, "Loading track...\n", 10, 0.5f, false)]
    [InlineData(3113166, 10, 0, 1, 5, false, "Loading track...\n", 10, 0.5f, false)]
    [InlineData(411315, 14, 0, 5, 5, false, "Loading track...\n", 14, 0.5f, false)]
    [InlineData(511315, 15, 0, 5, 5, false, "Loading track...\n", 14, 0.5f, false)]
    [InlineData(4113152, 15, 0, 5, 5, false, "Loading track...\n", 15, 0.5f, false)]
    [InlineData(4113153, 16, 0, 5, 5, false, "Loading track...\n", 16, 0.5f, false)]
    [InlineData(4113154, 17, 0, 5, 5, false, "Loading track...\n", 17, 0.5f, false)]
    [InlineData(3114, 1001, 5, 5, 5, false, "Loading Highway...\n", 1, 0.5f, false)]
    [InlineData(9, 999, 5, 5, 5, true, null, 1, 1f, false)]
    [InlineData(12, 999, 5, 5, 5, true, null, 1, 1f, true)]
    [InlineData(13, 0, 5, 5, 1, true, null, 1, 1f, true)]
    public void Every_launch_writes_its_keys_raises_the_overlay_and_loads_its_scene(
        int number, int maa, int trafficoff, int intense, int daily, bool mopo, string? text, int scene, float scale, bool cameraOff)
    {
        using var g = Garage();
        // The garage load writes "dailyevent" 0; a launch that leaves the key alone keeps this value.
        Settings.SetInt("dailyevent", 5);
        // This has to follow the host's construction, because the catalog belongs to its runtime,
        // and precede the click, because an unregistered scene refuses the launch.
        StandIns(g.Runtime);
        // The garage field says 7 while the saved key says 3, so reading 7 from the key later
        // proves that the launch copied the field into it.
        g.Garage.mopo = 7;
        var spawner = SceneObject.Find(bikespawn.ObjectName)!.GetComponent<bikespawn>()!;
        // The marker shows whether the launch replaced the text: rows with a null text expect
        // "kept" both here and on the overlay.
        spawner.loadingtext = "kept";
        // Half speed differs from the normal 1, so rows that expect 1 prove a reset and rows that
        // expect 0.5 prove that the scale was left alone.
        GameTime.Scale = 0.5f;
        var canvas = SceneObject.Find("Canvas")!.Transform;
        // Taken before the click, this count is also the index at which the overlay must appear,
        // as the canvas's new last child.
        var children = canvas.ChildCount;

        // The button name is the prefix and the number joined, for example "ride3113" for the
        // first row.
        Assert.True(g.Runtime.Ui.Click(Keys.Join("ride", number)));

        Assert.Equal(maa, Settings.GetInt("maa"));
        Assert.Equal(trafficoff, Settings.GetInt("trafficoff"));
        Assert.Equal(intense, Settings.GetInt("intense"));
        Assert.Equal(daily, Settings.GetInt("dailyevent"));
        Assert.Equal(mopo ? 7 : 3, Settings.GetInt("mopo"));
        Assert.Equal(text ?? "kept", spawner.loadingtext);
        Assert.Equal(scale, GameTime.Scale);
        Assert.Equal(children + 1, canvas.ChildCount);
        Assert.Equal(text ?? "kept", canvas.GetChild(children).GetChild(0).GetComponent<Text>()!.Value);
        // Only rows with true check the camera child; false makes no claim about it.
        if (cameraOff)
        {
            Assert.False(SceneObject.Find("Main Camera")!.Transform.GetChild(0).SceneObject.ActiveSelf);
        }

        // Launch 3114 costs one point of part condition, 100 to 99, while the other rows must
        // leave it untouched.
        Assert.Equal(number == 3114 ? 99 : 100, Settings.GetInt("partcondition0"));
        // The click only requests the scene; one step is enough for it to become active.
        g.Steps(1);
        Assert.Equal(scene, Scenes.ActiveIndex);
    }

    /// <summary>
    /// Fixes the order of two writes by reading "intense" at the moment the overlay is built.
    /// Launch 3113166 still shows the preset 5 there and 1 afterwards, while 311316 has already
    /// written its 0.
    /// </summary>
    [Theory]
    [InlineData(3113166, 5, 1)]
    [InlineData(311316, 0, 0)]
    public void Heavy_traffic_is_written_only_after_the_overlay_is_raised(int number, int whileRaising, int after)
    {
        using var g = Garage();
        StandIns(g.Runtime);
        // No row expects -1, so it would reveal an overlay builder that never ran.
        var seen = -1;
        // Registering under the loading template's name puts the probe in the path of the launch,
        // which builds its overlay from that template.
        g.Runtime.Templates.Register(RideTemplates.Loading, () =>
        {
            seen = Settings.GetInt("intense");
            return new SceneObject("overlayprobe");
        });
        Assert.True(g.Runtime.Ui.Click(Keys.Join("ride", number)));
        Assert.Equal(whileRaising, seen);
        Assert.Equal(after, Settings.GetInt("intense"));
    }

    [Fact]
    public void Free_ride_puts_the_pivot_at_the_ride_place_first()
    {
        using var g = Garage();
        // Opening the garage view moves the pivot first, so the ride place checked below is the
        // launch's own doing.
        g.Press("opengarageview");
        Assert.True(g.Runtime.Ui.Click("ride9"));
        // The check comes before a step is run, while the garage and its pivot still exist.
        GarageMenuTests.Near(showoptions2.PivotRide, g.Pivot.Position);
    }

    /// <summary>
    /// StandIns is left out on purpose, so scene 17 is missing at the first press. The refusal must
    /// come before the launch writes keys or raises an overlay, and the same button must work once
    /// the scene is registered.
    /// </summary>
    [Fact]
    public void A_launch_of_a_scene_not_built_keeps_the_garage_and_loads_once_registered()
    {
        using var g = Garage();
        var canvas = SceneObject.Find("Canvas")!.Transform;
        var children = canvas.ChildCount;
        var lines = g.Lines.Count;
        g.Press("ride4113154");
        Assert.Equal(0, Scenes.ActiveIndex);
        // The preset 5 and the unset 0 show that the refused launch wrote neither key.
        Assert.Equal(5, Settings.GetInt("trafficoff"));
        Assert.Equal(0, Settings.GetInt("maa"));
        Assert.Equal(children, canvas.ChildCount);
        var logged = g.Lines.Skip(lines).ToList();
        // The refusal logs exactly one line, naming both the launch number and the missing scene.
        Assert.Single(logged);
        Assert.Contains("4113154", logged[0], StringComparison.Ordinal);
        Assert.Contains("scene 17", logged[0], StringComparison.Ordinal);

        // Opening the level window shows that the garage still reacts to buttons after the
        // refusal.
        g.Press("gotoplay");
        Assert.Equal(Vector3.Zero, SceneObject.Find("levelwindow")!.Transform.LocalPosition);

        g.Runtime.SceneCatalog.Register(17, "level17", static () => new SceneObject("standinfloor"));
        g.Press("ride4113154");
        Assert.Equal(17, Scenes.ActiveIndex);
        Assert.Equal(17, Settings.GetInt("maa"));
    }

    /// <summary>
    /// A page holds 50 levels, so page p starts at (p - 1) * 50 + 1: page 7 starts at 301. The
    /// labels restart at 1 on both pages, while challengenumber carries the real level number.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 301)]
    public void Level_pages_number_their_buttons_and_label_them_1_to_50(int page, int first)
    {
        using var g = Garage();
        g.Press(Keys.Join("levelpage", page));
        var list = SceneObject.Find("contentlevels")!.Transform;
        for (var i = 0; i < 50; i++)
        {
            var button = list.GetChild(i);
            Assert.Equal(first + i, button.GetComponent<startchallenge>()!.challengenumber);
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), button.GetChild(2).GetComponent<Text>()!.Value);
        }

        // With no unlock keys preset, the first button is open on both pages, for level 1 as well
        // as for level 301, and the second stays locked.
        var open = list.GetChild(0).GetComponent<startchallenge>()!;
        Assert.Equal(1, open.unlocked);
        Assert.Equal(0, list.GetChild(1).GetComponent<startchallenge>()!.unlocked);
        Assert.Same(LevelArt.Locked, list.GetChild(1).GetChild(1).GetComponent<Image>()!.Sprite);
        Assert.Equal(showoptions2.LevelListTop, list.LocalPosition);
    }

    [Fact]
    public void Won_levels_win_over_the_open_key_and_move_the_list_down_a_step_each()
    {
        using var g = Garage(s =>
        {
            // Levels 2 to 4 get both keys and count as won; level 5 gets only the second key below
            // and is merely open.
            foreach (var n in (ReadOnlySpan<int>)[2, 3, 4])
            {
                s.SetInt(Keys.Join("maaunlocked", n), 1);
                s.SetInt(Keys.Join("maaunlockedd", n), 1);
            }

            s.SetInt("maaunlockedd5", 1);
        });
        var list = SceneObject.Find("contentlevels")!.Transform;
        // The world height is taken before the page opens, because the shift below is measured in
        // world units from the list's resting place.
        var top = list.Position;
        g.Press("levelpage1");
        var won = list.GetChild(1).GetComponent<startchallenge>()!;
        Assert.Equal(1, won.iswon);
        Assert.Same(LevelArt.Gold, list.GetChild(1).GetChild(1).GetComponent<Image>()!.Sprite);
        var opened = list.GetChild(4).GetComponent<startchallenge>()!;
        Assert.Equal(0, opened.iswon);
        Assert.Equal(1, opened.unlocked);
        Assert.Same(LevelArt.Open, list.GetChild(4).GetChild(1).GetComponent<Image>()!.Sprite);
        // Three won levels lower the list by three steps of a 28th of the screen height, so level
        // 1, which is open but not won, adds nothing.
        Assert.Equal(top.Y - (3 * (Screen.Height / 28)), list.Position.Y, 3);
        // The step is a whole number: 1080 / 28 is 38.57, cut to 38, and three steps make 114.
        Assert.Equal(114, 3 * showoptions2.WonStep(1080));

        g.Press("levelmenuclose");
        // Closing must undo the shift, or the next page would start from the lowered position.
        Assert.Equal(showoptions2.LevelListTop, list.LocalPosition);
    }

    [Fact]
    public void Level_one_starts_a_ride_and_a_locked_level_does_nothing()
    {
        using var g = Garage();
        g.Press("levelpage1");
        // Button names count from 0, so "challenge1" is level 2, which is locked here and must
        // leave scene 0 active.
        g.Press("challenge1");
        Assert.Equal(0, Scenes.ActiveIndex);
        g.Runtime.Ui.Click("challenge0");
        Assert.Equal(1, Settings.GetInt("maa"));
        // Starting a level wears the part by one point, as launch 3114 does.
        Assert.Equal(99, Settings.GetInt("partcondition0"));
        g.Steps(1);
        Assert.Equal(1, Scenes.ActiveIndex);
    }

    /// <summary>
    /// Models without pins give six part groups instead of eight. The garage menu tests find two
    /// paint tags, "tapit" and "ratas2", empty on such models, which matches the difference.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    [InlineData(20, false)]
    public void Paint_shop_takes_the_bike_apart_into_its_groups(int model, bool pins)
    {
        using var g = Garage(s => s.SetInt("mopo", model));
        g.Press("openpaintmenu");
        Assert.Null(SceneObject.Find("mopo1"));
        var place = SceneObject.Find("maalauspaikka")!.Transform;
        Assert.Equal(pins ? 8 : 6, place.ChildCount);
        Assert.True(place.GetChild(3).SceneObject.ActiveSelf);
        // The sum is compared with zero first, then with pins. The first term looks up tags and
        // the second looks up object names under the paint place, inactive objects included.
        Assert.Equal(pins, SceneObject.FindAllWithTag("tapit").Count + FindInactive(place, "tapit") > 0);
        foreach (var name in showoptions2.PaintAreaButtons)
        {
            Assert.True(SceneObject.Find(name)!.GetComponent<Button>()!.Interactable);
        }

        // An action that misses an object logs a line with this name, so its absence shows that
        // the opening ran to its end.
        Assert.DoesNotContain(g.Lines, l => l.Contains("showoptions2", StringComparison.Ordinal));
    }

    /// <summary>
    /// The canvas switches to the paint view as usual, but the bike stays whole, maalaanyt stays 0
    /// and the back button remains usable, so the player can leave.
    /// </summary>
    [Fact]
    public void Police_bikes_show_only_the_refusal()
    {
        using var g = Garage(s => s.SetInt("mopo", 26));
        g.Press("openpaintmenu");
        Assert.NotNull(SceneObject.Find("mopo1"));
        Assert.False(g.CanvasChildOn(2));
        Assert.True(g.CanvasChildOn(3));
        Assert.True(SceneObject.Find("selectback")!.GetComponent<Button>()!.Interactable);
        Assert.Equal(0, g.Garage.maalaanyt);
        Assert.Contains(SceneObject.Find("Canvas")!.GetComponentsInChildren<Text>(), t => t.Value == "Cant paint police");
    }

    [Fact]
    public void A_second_paint_shop_open_without_the_bike_rebuilds_it_later()
    {
        using var g = Garage();
        g.Press("openpaintmenu");
        g.Press("closepaintshop");
        Assert.Null(SceneObject.Find("mopo1"));
        // The first visit took the bike apart and closing did not bring it back, so this opening
        // has nothing to take apart and has to wait for a rebuild.
        g.Press("openpaintmenu");
        Assert.Null(SceneObject.Find("mopo1"));
        // The rebuild is delayed: the bike is still missing after 60 steps and present after 70.
        g.Steps(60);
        Assert.Null(SceneObject.Find("mopo1"));
        g.Steps(10);
        Assert.NotNull(SceneObject.Find("mopo1"));
    }

    /// <summary>
    /// Counts objects by name, not by tag, through the whole subtree; active ones count too.
    /// </summary>
    private static int FindInactive(Transform root, string name)
    {
        var n = 0;
        foreach (var t in root.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (t.SceneObject.Name == name)
            {
                n++;
            }
        }

        return n;
    }
}
