/*
 * Presses the play panel's buttons and checks what they store and whether they change the scene.
 * Garage builds a garage with common settings, lets a test override them and opens the panel, so
 * tests begin with the pickers in view. Steppers, track buttons and launchers write their choice
 * to Settings, with Keys.Maa as the shared level number. Several tests step a frame before reading
 * the active scene, so that a requested load has happened. The last test needs no garage and
 * builds a small scene of its own.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Garage;

namespace Kickstand.Game.Tests.Levels;

/// <summary>The pickers of the garage's play panel, pressed as a player presses them.</summary>
public class PickerTests
{
    /// <summary>
    /// The preset runs after the common settings, so a test can replace any of them.
    /// </summary>
    private static GarageHost Garage(Action<SettingsStore>? preset = null)
    {
        var g = new GarageHost(s =>
        {
            s.SetInt("firstmoped", 3);
            s.SetInt("mopo", 3);
            s.SetInt("partcondition0", 100);
            s.SetInt("newplayergarages", 1);
            preset?.Invoke(s);
        });
        g.Press("gotoplay");
        return g;
    }

    /// <summary>
    /// False both for an object that does not exist and for one hidden by itself or a parent.
    /// </summary>
    private static bool On(string name) => SceneObject.Find(name) is { } o && o.ActiveInHierarchy;

    /// <summary>
    /// The caption is the level number less 100 for lava or less 300 for drift. With 120 stored and
    /// two plus presses, lava shows 22 and select writes 122. Without a stored number the stepper
    /// starts from its maximum, and 340 is cut to drift level 35.
    /// </summary>
    public static TheoryData<string, int?, int, string, string, bool, bool, int> Steppers => new()
    {
        // stepper, "maa", stored maximum (0 = none), caption after start, presses, minus shown, plus shown, "maa" on select
        { "lavastepper", null, 0, "Level 1 /149", "", false, false, 101 },
        { "lavastepper", 105, 1, "Level 5 /149", "", true, false, 105 },
        { "lavastepper", 105, 1, "Level 1 /149", "----", false, false, 101 },
        { "lavastepper", 100, 0, "Level 0 /149", "", false, true, 100 },
        { "lavastepper", 120, 30, "Level 22 /149", "++", true, true, 122 },
        { "driftstepper", 300, 3, "Level 3 /35", "", true, false, 303 },
        { "driftstepper", 340, 1, "Level 35 /35", "", true, false, 335 },
        { "driftstepper", 302, 35, "Level 35 /35", "+++++++++++++++++++++++++++++++++", true, false, 335 },
    };

    [Theory]
    [MemberData(nameof(Steppers))]
    public void Steppers_start_from_maa_or_their_maximum_and_select_writes_maa_only(string stepper, int? maa, int max, string caption, string presses, bool minus, bool plus, int selected)
    {
        var row = stepper == "lavastepper" ? StepperRow.Lava : StepperRow.Drift;
        using var g = Garage(s =>
        {
            if (maa is { } m)
            {
                s.SetInt(Keys.Maa, m);
            }

            if (max > 0)
            {
                s.SetInt(row.MaxKey, max);
            }
        });
        foreach (var p in presses)
        {
            g.Press(stepper + (p == '+' ? "plus" : "minus"));
        }

        Assert.Equal(caption, g.Text(row.Caption));
        // A maximum that was never stored becomes 1; one that exists must not be changed by
        // stepping.
        Assert.Equal(Math.Max(max, 1), Settings.GetInt(row.MaxKey));
        Assert.Equal(minus, On(stepper + "minus"));
        Assert.Equal(plus, On(stepper + "plus"));

        // An unusual time scale serves as a marker: if select started a ride or reset the clock,
        // the value would not survive.
        GameTime.Scale = 0.5f;
        g.Press(stepper + "select");
        Assert.Equal(selected, Settings.GetInt(Keys.Maa));
        g.Steps(2);
        Assert.Equal(0, Scenes.ActiveIndex);
        Assert.Equal(0.5f, GameTime.Scale);
        // Without a rider in the garage, select only stores the number and logs the missing
        // object.
        Assert.Contains(g.Lines, l => l.Contains("no object \"Player\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// A track costs 10000 coins: 12345 leaves 2345, and 9999 is one short, so nothing is taken.
    /// Separately from the purchase, a "doublecoinswatched" of 10 or more drops to 8, while 9
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(10000, 0, true, 11, 8)]
    [InlineData(12345, 2345, true, 9, 9)]
    [InlineData(9999, 9999, false, 10, 8)]
    [InlineData(9999, 9999, false, 9, 9)]
    public void A_track_for_sale_is_bought_with_enough_coins_and_then_says_select(int coins, int left, bool bought, int watched, int videos)
    {
        using var g = Garage(s =>
        {
            s.SetInt(Keys.Coins, coins);
            s.SetInt("doublecoinswatched", watched);
        });
        // The button's second child is away from its parked position while the track is for sale;
        // buying it must park it.
        Assert.NotEqual(selecttrack.Parked, SceneObject.Find("track3")!.Transform.GetChild(1).LocalPosition);
        g.Press("track3");
        g.Steps(1);
        Assert.Equal(left, Settings.GetInt(Keys.Coins));
        Assert.Equal(bought ? 1 : 0, Settings.GetInt("unlockedmaa3"));
        Assert.Equal(bought ? 3 : 0, Settings.GetInt(Keys.Maa));
        Assert.Equal(videos, Settings.GetInt("doublecoinswatched"));
        Assert.Equal(0, Scenes.ActiveIndex);

        // Opens the panel again before the button's texts are read, so they reflect the purchase.
        g.Press("gotoplay");
        var button = SceneObject.Find("track3")!.Transform;
        Assert.Equal(bought ? "Select" : "Track 3", button.GetChild(0).GetComponent<Text>()!.Value);
        Assert.Equal(bought ? "" : LevelPickerUi.PriceText, button.GetChild(2).GetComponent<Text>()!.Value);
        Assert.Equal(bought, button.GetChild(1).LocalPosition == selecttrack.Parked);
    }

    /// <summary>
    /// Neither button may charge coins or touch "doublecoinswatched", although the stored 10 would
    /// be lowered by a track that is for sale.
    /// </summary>
    [Theory]
    [InlineData("track0", 0)]
    [InlineData("track5", 5)]
    public void The_free_world_and_an_owned_track_only_write_maa_without_a_rider(string button, int maa)
    {
        using var g = Garage(s =>
        {
            s.SetInt(Keys.Maa, 44);
            s.SetInt(Keys.Coins, 50000);
            s.SetInt("unlockedmaa5", 1);
            s.SetInt("doublecoinswatched", 10);
        });
        Assert.Equal(1, SceneObject.Find("track5")!.GetComponent<selecttrack>()!.unlocked);
        g.Press(button);
        Assert.Equal(maa, Settings.GetInt(Keys.Maa));
        Assert.Equal(50000, Settings.GetInt(Keys.Coins));
        Assert.Equal(10, Settings.GetInt("doublecoinswatched"));
        g.Steps(2);
        Assert.Equal(0, Scenes.ActiveIndex);
    }

    [Fact]
    public void Ride_starts_the_main_world_on_the_selected_level()
    {
        using var g = Garage(s => s.SetInt("maxlavalevel", 3));
        // The stepper starts from the stored maximum 3, so one minus selects lava level 2, which
        // is number 102.
        g.Press("lavastepperminus");
        g.Press("lavastepperselect");
        g.Press(LevelPickerUi.RideName);
        g.Steps(1);
        Assert.Equal(1, Scenes.ActiveIndex);
        Assert.Equal(102, Settings.GetInt(Keys.Maa));
    }

    /// <summary>
    /// The stored index counts from 0 and the caption from 1. Index 4 plus two presses is 6, shown
    /// as "Level 7". Eight presses stop at the maximum 9, shown as "Level 10", and the last row
    /// stops at index 99 although its maximum is 100.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 9, 2, "Level 7", 13)]
    [InlineData(0, 4, 9, 8, "Level 10", 13)]
    [InlineData(0, 99, 100, 2, "Level 100", 13)]
    public void Launchers_step_up_to_the_reached_track_and_start_scene_13(int wheelie, int current, int max, int plus, string caption, int scene)
    {
        var (level, top) = wheelie == 1 ? ("haasteratawheelie", "maxhaasteratawheelie") : ("haasterata", "maxhaasterata");
        using var g = Garage(s =>
        {
            s.SetInt(level, current);
            s.SetInt(top, max);
            s.SetInt(Keys.Gearss, 0);
        });
        var name = wheelie == 1 ? "wheelielauncher" : "challengelauncher";
        for (var i = 0; i < plus; i++)
        {
            g.Press(name + "plus");
        }

        Assert.Equal(caption, g.Text(name + "level"));
        g.Press(name + "start");
        Assert.Equal(13, Settings.GetInt(Keys.Maa));
        Assert.Equal(wheelie, Settings.GetInt("iswheeliechallenge"));
        Assert.Equal(wheelie, Settings.GetInt(Keys.Gearss));
        // Cuts "Level " off the caption and subtracts one to get the stored index, so "Level 7"
        // must have stored 6.
        Assert.Equal(int.Parse(caption[6..], System.Globalization.CultureInfo.InvariantCulture) - 1, Settings.GetInt(level));
        g.Steps(1);
        Assert.Equal(scene, Scenes.ActiveIndex);
    }

    [Fact]
    public void The_launcher_minus_stops_at_the_first_track()
    {
        using var g = Garage(s => s.SetInt("haasterata", 1));
        g.Press("challengelauncherminus");
        // The first press reaches index 0, and this second one must change nothing.
        g.Press("challengelauncherminus");
        Assert.Equal("Level 1", g.Text("challengelauncherlevel"));
    }

    [Theory]
    [InlineData(0, 5, false, false)]
    [InlineData(1, 5, true, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(1, 23, true, false)]
    [InlineData(1, 25, true, false)]
    public void Expert_mode_keeps_the_gearbox_button_only_when_on_and_not_on_models_0_23_25(int expert, int model, bool toggled, bool gearbox)
    {
        using var g = Garage(s =>
        {
            s.SetInt(expertmodee.Key, expert);
            s.SetInt(Keys.Mopo, model);
        });
        Assert.Single(SceneObject.FindAll(expertmodee.ToggleName));
        Assert.Equal(toggled, SceneObject.Find(expertmodee.ToggleName)!.GetComponent<Toggle>()!.IsOn);
        // The gear button is looked up by existence, so with expert mode off or on an excluded
        // model it must be gone, not merely unlabelled.
        Assert.Equal(gearbox, SceneObject.Find(expertmodee.GearButtonName) is not null);
        Assert.Equal(0, Scenes.ActiveIndex);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_expert_toggle_stores_its_state_and_reloads_the_garage_only_when_ready(int ready, int stored)
    {
        using var g = Garage();
        // While ready is 0, a change of the toggle must be ignored: nothing is stored and the
        // garage stays.
        SceneObject.Find(expertmodee.ToggleName)!.GetComponent<expertmodee>()!.ready = ready;
        // Keeps the old window as a witness, since a reload destroys the objects of the previous
        // scene.
        var before = SceneObject.Find("levelwindow");
        g.Press(expertmodee.ToggleName);
        Assert.Equal(stored, Settings.GetInt(expertmodee.Key));
        g.Steps(1);
        Assert.Equal(ready == 1, before!.IsDestroyed);
    }

    /// <summary>
    /// Pages hold 50 levels, so 51 and 401 are the first of theirs and open without a win. Level 52
    /// stays locked until it has been won, and then shows gold.
    /// </summary>
    [Theory]
    [InlineData(51, 0, 1, "open")]
    [InlineData(52, 0, 0, "lock")]
    [InlineData(401, 0, 1, "open")]
    [InlineData(52, 1, 1, "gold")]
    public void Level_buttons_open_page_firsts_and_won_levels(int level, int won, int unlocked, string icon)
    {
        using var g = Garage();
        var button = SceneObject.Find("challenge3")!;
        var c = button.GetComponent<startchallenge>()!;
        // Any level button will do: its number and won state are overwritten, and check() works
        // out the lock and icon from them.
        c.challengenumber = level;
        c.iswon = won;
        c.check();
        Assert.Equal(unlocked, c.unlocked);
        var sprite = button.Transform.GetChild(1).GetComponent<Image>()!.Sprite;
        Assert.Same(icon switch { "open" => LevelArt.Open, "lock" => LevelArt.Locked, _ => LevelArt.Gold }, sprite);
    }

    [Fact]
    public void A_level_button_wears_the_parts_shows_the_loading_text_and_loads_scene_1()
    {
        using var g = Garage();
        g.Press("levelpage2");
        // Clicks without stepping a frame here, so the settings and the loading text can be read
        // before the garage scene is replaced.
        g.Runtime.Ui.Click("challenge0");
        Assert.Equal(51, Settings.GetInt(Keys.Maa));
        // Starting a level wears the part by one, from the 100 that Garage stored.
        Assert.Equal(99, Settings.GetInt("partcondition0"));
        Assert.Equal(startchallenge.LoadingText, SceneObject.Find(bikespawn.ObjectName)!.GetComponent<bikespawn>()!.loadingtext);
        g.Steps(1);
        Assert.Equal(1, Scenes.ActiveIndex);
    }

    /// <summary>
    /// Choices 0 to 4 are stored as given, while 7 falls back to 3. Tracks 1 and 4 are the ones in
    /// this data that switch the toggle off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(3, 3, true)]
    [InlineData(4, 4, false)]
    [InlineData(7, 3, true)]
    public void The_online_track_choice_stores_the_track_and_sets_the_toggle(int trackkk, int stored, bool interactable)
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        rt.SceneCatalog.Register("lobbyfixture", () =>
        {
            new SceneObject("Toggle").AddComponent<Toggle>();
            new SceneObject("tracks").AddComponent<trackselectia>();
        });
        Assert.True(rt.LoadSceneNow("lobbyfixture"));
        rt.Frame(0.02f);
        // With nothing stored beforehand, the first frame must already have put the default choice
        // 3 in place.
        Assert.Equal(3, Settings.GetInt(trackselectia.Key));
        // Sets the toggle to the opposite of what is expected, so the final check can pass only if
        // selectrack changed it.
        SceneObject.Find("Toggle")!.GetComponent<Toggle>()!.Interactable = !interactable;
        SceneObject.Find("tracks")!.GetComponent<trackselectia>()!.selectrack(trackkk);
        Assert.Equal(stored, Settings.GetInt(trackselectia.Key));
        Assert.Equal(interactable, SceneObject.Find("Toggle")!.GetComponent<Toggle>()!.Interactable);
    }
}
