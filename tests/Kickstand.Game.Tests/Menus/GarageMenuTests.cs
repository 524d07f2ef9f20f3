/*
 * Presses the garage's menu buttons in the real scene 0 and checks where panels, camera pivot,
 * flags and texts end up. Known builds a fresh host with a saved rider and bike, so no state
 * passes from one test to the next. The large table feeds Buttons_open_and_close_their_panels,
 * which presses a row's buttons in order and hands its strings to Check, a small parser that turns
 * them into assertions. Numbers without a button of their own are reached through ButtonWith,
 * which calls the action component directly. An action that misses an object stops and logs a line
 * with "showoptions2", so several tests also require that no such line appears.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Garage;

namespace Kickstand.Game.Tests.Menus;

/// <summary>The garage's menu buttons pressed through the UI layer in the real scene 0.</summary>
public sealed class GarageMenuTests
{
    private static readonly Vector3 Zero = Vector3.Zero;

    private static GarageHost Known(Action<SettingsStore>? more = null) => new(s =>
    {
        s.SetInt("firstmoped", 3);
        // The name menu row compares the input field with this saved name.
        s.SetString("myname", "Rider7");

        // The gearbox button stays only in expert mode on a bike with a manual gearbox.
        s.SetInt("expertmode", 1);
        s.SetInt("mopo", 3);
        // The test's own settings come last and can therefore replace the defaults above.
        more?.Invoke(s);
    });

    // Each row: the buttons pressed in order, then checks "object=x,y,z" (local), "object@anchor", "flag=value",
    // "object#k=on|off" (child k).
    public static TheoryData<string[], string[]> OpenClose => new()
    {
        { ["gotoplay"], ["levelwindow=0,0,0", "maalaamo#0=off", "maalaamo#1=off"] },
        { ["gotoplay", "levelwindowclose"], ["levelwindow=9990,0,0"] },
        { ["openpartsmenu"], ["partsmenu@anchor", "paintmenu=9990,150,0", "buydecalsmenu=9990,150,0", "maalaanyt=0", "Canvas#2=on", "Canvas#3=off"] },
        { ["openpartsmenu", "partsmenuclose"], ["partsmenu=9990,150,0", "paintmenu=9990,150,0", "mopo1=present"] },
        { ["openpaintmenu"], ["paintmenu@anchor", "Canvas#2=off", "Canvas#3=on", "maalaanyt=1", "mopo1=gone", "tarroittaa=0"] },
        { ["openpaintmenu", "closepaintshop"], ["paintmenu=9990,150,0", "Canvas#2=on", "Canvas#3=off", "maalaanyt=0", "paintmenu#0=off"] },
        { ["opengarageview"], ["working=0", "camerapivot~1,-4.8,40.31", "partsmenu=9990,150,0", "sellmenu=9990,150,0", "paintmenu=99990,150,0"] },
        { ["openstats"], ["mystatswindow=0,0,0", "paintmenu=99990,150,0", "partsmenu=9990,150,0"] },
        { ["openstats", "mystatswindowclose"], ["mystatswindow=9990,0,0", "working=1"] },
        { ["openboards"], ["dailyrankingmenu=0,0,0", "dailyrankingmenu#0=on", "mystatswindow=99990,0,0"] },
        { ["board559", "closeranking"], ["dailyrankingmenu=99990,0,0", "dailyrankingmenu#0=off", "working=1"] },
        { ["openboards", "board559"], ["dailyrankingmenu=0,0,0", "partsmenu=9990,150,0"] },
        { ["opengarageview", "board600"], ["dailyrankingmenu=0,0,0", "sellmenu=9990,150,0", "working=0"] },
        { ["opencoinshop"], ["shopmenu=0,0,0"] },
        { ["opencoinshop", "shopmenuclose"], ["shopmenu=9990,0,0", "gallerymenu=9990,0,0", "working=1"] },
        { ["opennamemenu"], ["namemenu=0,0,0", "InputFieldname:=myname"] },
        { ["opennamemenu", "namemenuclose"], ["namemenu=9990,0,0", "working=1"] },
        { ["openbikeshop"], ["bikeshopwindow=0,0,0", "partsmenu=9990,0,0", "alapalkkiparent#0=off", "garageparent#0=off", "garageparent#1=on", "kauppamopot=rows"] },
        { ["openbikeshop", "closebikeshop"], ["bikeshopwindow=9990,0,0", "alapalkkiparent#0=on", "garageparent#0=on", "garageparent#1=off", "camerapivot~0.2,-4.8,40.31", "siirtyy=0", "mopo1=present"] },
        { ["openparkinghall"], ["bikeshopwindow=0,0,0", "bikeshopwindow#0=off", "garageparent#2=on", "mopo1=gone"] },
        { ["openparkinghall", "closeparkinghall"], ["bikeshopwindow=9990,0,0", "garageparent#2=off", "garageparent#0=on", "camerapivot~0.2,-4.8,40.31", "mopo1=present"] },
        { ["opensellmenu"], ["sellmenu=0,0,0", "partsmenu=9990,150,0"] },
        { ["opensellmenu", "sellmenuclose"], ["sellmenu=9990,0,0"] },
        { ["opentasksbutton"], ["taskwindow=0,0,0", "paintmenu=99990,150,0"] },
        { ["opentasksbutton", "taskwindowclose"], ["taskwindow=9990,0,0", "working=1"] },
        { ["openbikemenu"], ["bikemenu=0,0,0", "toimii=0", "helmetparent#0=off"] },
        { ["gearbutton"], ["activatemanual=0,0,0", "Main Camera#0=off", "camerapivot~0,-4.8,40.31"] },
        { ["gearbutton", "activatemanualclose"], ["activatemanual=9990,0,0"] },
        { ["levelpage1"], ["levelmenu=0,0,0", "levelmenu#0=on"] },
        { ["levelpage1", "levelmenuclose"], ["levelmenu=9990,0,0", "contentlevels=0,14809,0"] },
        { ["playerpopupclose"], ["playerpopup=9990,0,0", "working=1"] },
        { ["buypaintmenuclose"], ["buypaintmenu=9990,150,0", "Main Camera#0=off"] },
    };

    /// <summary>
    /// Runs one table row on its own garage. The checks see only the state after the last press, so
    /// a row with an open and a close proves the close, and the open needs a row of its own. Panels
    /// that are put away stay in the scene at a far x such as 9990 or 99990, which is why rows
    /// compare positions and not visibility.
    /// </summary>
    [Theory]
    [MemberData(nameof(OpenClose))]
    public void Buttons_open_and_close_their_panels(string[] presses, string[] checks)
    {
        using var g = Known();
        foreach (var p in presses)
        {
            g.Press(p);
        }

        foreach (var check in checks)
        {
            Check(g, check);
        }

        // Positions can be right even when an action stopped halfway; the log shows whether it
        // did.
        Assert.DoesNotContain(g.Lines, l => l.Contains("showoptions2", StringComparison.Ordinal));
    }

    /// <summary>
    /// Menu actions find their objects by name and stop at the first one missing, so renaming an
    /// object in the scene breaks a button only when it is pressed. This test reports the missing
    /// name up front.
    /// </summary>
    [Fact]
    public void Every_object_the_menu_actions_look_up_is_in_scene_0()
    {
        using var g = Known();
        string[] names =
        [
            "sound1", "renderplace", "bikespawn", "mopo1", "menuparent", "camerapivot", "Main Camera", "Canvas", "maalaamo",
            "maalauspaikka", "helmetparent", "levelwindow", "levelmenu", "contentlevels", "paintmenu", "partsmenu", "sellmenu",
            "buydecalsmenu", "buyspecialpaintmenu", "mystatswindow", "dailyrankingmenu", "shopmenu", "namemenu", "taskwindow",
            "bikemenu", "bikeshopwindow", "activatemanual", "alapalkkiparent", "garageparent", "buybike", "backendobject",
            "restoremenuopen", "gallerymenu", "buypaintmenu", "playerpopup", "kauppamopot", "InputFieldname", "sellprizeinfo",
            "sellnowbutton", .. showoptions2.PaintAreaButtons, .. showoptions2.StatsTexts,
        ];
        foreach (var name in names)
        {
            // The name is passed as the failure message, since a bare null check would not tell
            // which object is missing.
            Assert.True(SceneObject.Find(name) is not null, name);
        }

        for (var i = 1; i <= 8; i++)
        {
            Assert.NotNull(SceneObject.Find(Keys.Join("garagespot", i)));
        }

        for (var i = 1; i <= 6; i++)
        {
            Assert.NotNull(SceneObject.Find(Keys.Join("bikeshoptext", i)));
        }

        // Actions reach children by index, so the counts matter as well as the names: the table's
        // "Canvas#3", for example, needs at least four children.
        Assert.Equal(3, SceneObject.Find("maalaamo")!.Transform.ChildCount);
        Assert.True(SceneObject.Find("helmetparent")!.Transform.ChildCount > 0);
        Assert.True(SceneObject.Find("Main Camera")!.Transform.ChildCount > 0);
        Assert.True(SceneObject.Find("Canvas")!.Transform.ChildCount > 3);
        // A level page numbers 50 buttons, one for each child of this list.
        Assert.Equal(50, SceneObject.Find("contentlevels")!.Transform.ChildCount);
        Assert.NotNull(SceneObject.Find("backendobject")!.GetComponent<backendoma>());
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_bike_template_tags_its_paintable_parts(int model)
    {
        using var g = Known();
        // The bike is built straight from its template, so the tags are checked as the template
        // sets them, without a menu action having touched the parts.
        var bike = Templates.Instantiate(BikeTemplates.NameOf(model))!;
        foreach (var tag in showoptions2.PaintTags)
        {
            var parts = bike.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t.SceneObject.Tag == tag).ToList();
            // The tag pattern groups before the "and": a model without pins must lack both "tapit"
            // and "ratas2", and is held to the other tags like the rest.
            if (showoptions2.HasNoPins(model) && tag is "tapit" or "ratas2")
            {
                Assert.Empty(parts);
                continue;
            }

            Assert.NotEmpty(parts);
            // Each part needs a mesh collider that starts disabled; a part without one fails here
            // too, on the null.
            Assert.All(parts, p => Assert.False(p.GetComponent<MeshCollider>()!.Enabled));
        }
    }

    /// <summary>
    /// Yields 0 up to BikeModels.Count - 1, so a model added to that list is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> Models()
    {
        var data = new TheoryData<int>();
        for (var m = 0; m < BikeModels.Count; m++)
        {
            data.Add(m);
        }

        return data;
    }

    /// <summary>
    /// Decals are opened from within the paint menu and must leave painting on, with maalaanyt
    /// still 1, while their panel sits at the same anchor as the paint menu did.
    /// </summary>
    [Fact]
    public void Decals_open_at_the_anchor_and_close_by_33()
    {
        using var g = Known();
        g.Press("openpaintmenu");
        g.Press("opendecals");
        Check(g, "buydecalsmenu@anchor");
        Assert.Equal(1, g.Garage.maalaanyt);
        g.Press("buydecalsmenuclose");
        Check(g, "buydecalsmenu=9990,150,0");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(23)]
    public void Numbers_without_an_action_do_nothing(int number)
    {
        using var g = Known();
        // The button is created before the snapshot and the log count, so creating it cannot show
        // up as a difference.
        var menu = ButtonWith(number);
        var before = Snapshot();
        var lines = g.Lines.Count;
        menu.showopti();
        menu.hideoptions();
        // Two steps give a delayed move the time to show before the positions are compared.
        g.Steps(2);
        Assert.Equal(before, Snapshot());
        Assert.Equal(lines, g.Lines.Count);
    }

    /// <summary>
    /// Builds a popup by hand with one button inside, because the action removes whatever parent
    /// the pressed button has and knows no popup by name.
    /// </summary>
    [Fact]
    public void Close_12_removes_the_parent_of_the_pressed_button()
    {
        using var g = Known();
        var popup = new SceneObject("somepopup");
        popup.Transform.SetParent(SceneObject.Find("Canvas")!.Transform, keepWorld: false);
        var rt = RectTransform.Create("popupok", popup.Transform, Vector2.Zero, new Vector2(100f, 40f));
        rt.SceneObject.AddComponent<Image>();
        // With close set, a press runs the hiding action of number 12 instead of the opening one.
        showoptions2.Bind(rt.SceneObject.AddComponent<Button>(), 12, close: true);
        g.Press("popupok");
        Assert.Null(SceneObject.Find("somepopup"));
        // Only the direct parent goes; the canvas one level above must survive.
        Assert.NotNull(SceneObject.Find("Canvas"));
    }

    [Fact]
    public void Close_22_clears_filled_spots_and_runs_to_its_end()
    {
        using var g = Known();
        g.Press("openbikeshop");
        // Filling three of the eight spots makes the action meet both filled spots and ones this
        // test left alone.
        for (var i = 1; i <= 3; i++)
        {
            new SceneObject("parked" + i).Transform.SetParent(SceneObject.Find(Keys.Join("garagespot", i))!.Transform, keepWorld: false);
        }

        g.Press("closebikeshop");
        for (var i = 1; i <= 8; i++)
        {
            Assert.Equal(0, SceneObject.Find(Keys.Join("garagespot", i))!.Transform.ChildCount);
        }

        // Showing the garage again and putting the bike back are checked as well, to prove that
        // clearing the spots did not end the action early.
        Check(g, "garageparent#0=on");
        Check(g, "mopo1=present");
        Assert.DoesNotContain(g.Lines, l => l.Contains("showoptions2", StringComparison.Ordinal));
    }

    /// <summary>
    /// Actions do not roll back. Opening the bike menu moves "bikemenu" before it needs
    /// "partsmenu", so the panel is open, but toimii keeps 1 where the complete action, in the
    /// table, leaves 0.
    /// </summary>
    [Fact]
    public void A_missing_object_stops_the_action_there_and_keeps_earlier_steps()
    {
        using var g = Known();
        SceneObject.Destroy(SceneObject.Find("partsmenu")!);
        // The step lets the destruction take effect before the action looks the object up.
        g.Steps(1);
        g.Press("openbikemenu");
        Check(g, "bikemenu=0,0,0");
        Assert.Equal(1, g.Garage.toimii);
        // Exactly one line must name both the action, open 2221, and the missing object.
        Assert.Single(g.Lines, l => l.Contains("showoptions2 open 2221", StringComparison.Ordinal) && l.Contains("\"partsmenu\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Garage_view_close_and_creation_step_move_as_the_table_says()
    {
        using var g = Known();
        // This position belongs to the freshly loaded scene, so it is read before a button is
        // pressed.
        Assert.Equal(showoptions2.Away1, SceneObject.Find("restoremenuopen")!.Transform.LocalPosition);
        g.Press("opengarageview");
        // Opening the garage view set working to 0 and moved the pivot; hiding number 4 must bring
        // working back to 1 and send the pivot to the ride place.
        var back = ButtonWith(4);
        back.hideoptions();
        Assert.Equal(1, g.Garage.working);
        Near(showoptions2.PivotRide, g.Pivot.Position);
    }

    /// <summary>
    /// Distance keeps one decimal, 12.34 giving 12.3, and the wheelie record rounds to whole
    /// metres, 250.6 giving 251. A zero in either leaves the number blank, hence the two spaces in
    /// the expected texts.
    /// </summary>
    [Theory]
    [InlineData(12.34f, 0f, "Driven KM.: 12.3 Km.", "Wheelie record:  M.")]
    [InlineData(0f, 250.6f, "Driven KM.:  Km.", "Wheelie record: 251 M.")]
    public void Stats_window_formats_the_records(float odometer, float record, string km, string wheelie)
    {
        using var g = Known(s =>
        {
            s.SetFloat("odometer", odometer);
            s.SetFloat("myrecord", record);
            s.SetInt("howmanyvolttis", 0);
        });
        g.Press("openstats");
        Assert.Equal(km, g.Text("drivenkm"));
        Assert.Equal(wheelie, g.Text("wheelie record"));
        // Flips differ from the two records above: zero is printed. The hidden count, not preset
        // here, stays blank before "/30".
        Assert.Equal("Flips: 0", g.Text("flips"));
        Assert.Equal("Hidden found: /30", g.Text("hiddensfound"));
    }

    /// <summary>
    /// The two cases use hosts in separate blocks, so the first garage is disposed before the
    /// second is built. "mopo" alone does not make a bike sellable; the offer depends on
    /// "mopoinuse".
    /// </summary>
    [Fact]
    public void Sell_offers_half_the_career_bike_price_and_nothing_without_one()
    {
        using (var g = Known())
        {
            g.Press("opensellmenu");
            Assert.Equal("No bike to sell", g.Text("sellprizeinfo"));
            Assert.False(SceneObject.Find("sellnowbutton")!.GetComponent<Button>()!.Interactable);
        }

        using (var g = Known(s => s.SetInt("mopoinuse", 5)))
        {
            g.Press("opensellmenu");
            var m = BikeModels.Get(5);
            // The price is read from the model table, so the test checks the halving and the
            // wording and survives a price change.
            Assert.Equal("Sell your\n" + m.Name + "\nfor " + (m.Shop.Price / 2).ToString(CultureInfo.InvariantCulture) + "?", g.Text("sellprizeinfo"));
            Assert.True(SceneObject.Find("sellnowbutton")!.GetComponent<Button>()!.Interactable);
        }
    }

    /// <summary>
    /// Puts a new button for the given number on the canvas and returns its action component, so a
    /// test can call showopti or hideoptions without a press. A host must already be loaded,
    /// because the canvas is looked up in the current scene. It adds an object, so take baselines
    /// afterwards.
    /// </summary>
    internal static showoptions2 ButtonWith(int number)
    {
        var rt = RectTransform.Create("testbutton" + number, SceneObject.Find("Canvas")!.Transform, Vector2.Zero, new Vector2(10f, 10f));
        var menu = GarageMenus.Bind(rt.SceneObject.AddComponent<Button>(), number);
        return menu;
    }

    /// <summary>
    /// Joins the world positions of the main panels and the camera pivot into one string, so that a
    /// single comparison covers them and a failure prints both sides. A new panel is watched only
    /// once its name is added here.
    /// </summary>
    private static string Snapshot()
    {
        var names = new[] { "levelwindow", "levelmenu", "paintmenu", "partsmenu", "sellmenu", "mystatswindow", "dailyrankingmenu", "shopmenu", "namemenu", "taskwindow", "bikemenu", "bikeshopwindow", "activatemanual", "camerapivot" };
        return string.Join(";", names.Select(n => SceneObject.Find(n)!.Transform.Position.ToString()));
    }

    /// <summary>
    /// Allows a distance of less than 0.001, because world positions are computed through parent
    /// transforms and may not match to the last bit.
    /// </summary>
    internal static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Turns one table string into an assertion. The order of the tests matters: the child and
    /// input field forms also contain "=", so they must be recognised before the general split at
    /// "=" or "~". Pass the whole string along as a message where possible, since it identifies the
    /// failing check.
    /// </summary>
    private static void Check(GarageHost g, string check)
    {
        if (check.Length == 0)
        {
            return;
        }

        var garage = g.Garage;
        if (check.Contains('#', StringComparison.Ordinal))
        {
            // "maalaamo#0=off" gives the name "maalaamo", child 0 and an expected inactive state.
            // An ending other than "=on" counts as off.
            var name = check[..check.IndexOf('#')];
            var k = int.Parse(check[(check.IndexOf('#') + 1)..check.IndexOf('=')], CultureInfo.InvariantCulture);
            var on = check.EndsWith("=on", StringComparison.Ordinal);
            Assert.True(on == SceneObject.Find(name)!.Transform.GetChild(k).SceneObject.ActiveSelf, check);
            return;
        }

        if (check.EndsWith("@anchor", StringComparison.Ordinal))
        {
            Near(SceneObject.Find("menuparent")!.Transform.Position, SceneObject.Find(check[..^7])!.Transform.Position);
            return;
        }

        if (check.Contains(':', StringComparison.Ordinal))
        {
            // Only the object name before the colon is used; the text after it is for the reader,
            // and the field is compared with the saved "myname".
            var parts = check.Split(':');
            Assert.Equal(Settings.GetString("myname"), SceneObject.Find(parts[0])!.GetComponent<InputField>()!.Text);
            return;
        }

        // The split is at the first "=" or "~": "camerapivot~1,-4.8,40.31" gives the key
        // "camerapivot" and the value "1,-4.8,40.31".
        var (key, value) = (check[..check.IndexOfAny(['=', '~'])], check[(check.IndexOfAny(['=', '~']) + 1)..]);
        // These keys stand for garage fields, a setting or the presence of an object. Each case
        // returns, and other keys fall through to the position check, so a new flag needs a case
        // here or its value is parsed as coordinates.
        switch (key)
        {
            case "working": Assert.Equal(int.Parse(value, CultureInfo.InvariantCulture), garage.working); return;
            case "toimii": Assert.Equal(int.Parse(value, CultureInfo.InvariantCulture), garage.toimii); return;
            case "maalaanyt": Assert.Equal(int.Parse(value, CultureInfo.InvariantCulture), garage.maalaanyt); return;
            case "siirtyy": Assert.Equal(int.Parse(value, CultureInfo.InvariantCulture), garage.siirtyy); return;
            case "tarroittaa": Assert.Equal(int.Parse(value, CultureInfo.InvariantCulture), Settings.GetInt("tarroittaa")); return;
            // Only "present" expects the bike to exist; another word, such as "gone", expects it
            // to be missing.
            case "mopo1": Assert.Equal(value == "present", SceneObject.Find("mopo1") is not null); return;
            // The value is not read; one child or more is enough.
            case "kauppamopot": Assert.True(SceneObject.Find("kauppamopot")!.Transform.ChildCount > 0, check); return;
        }

        // The invariant culture keeps "-4.8" readable on machines that use a decimal comma. Fewer
        // than three numbers throw on the next line.
        var xyz = value.Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var expected = new Vector3(xyz[0], xyz[1], xyz[2]);
        var t = SceneObject.Find(key)!.Transform;
        // "~" compares the world position and "=" the local one, so the same numbers mean
        // different places in the two forms.
        Near(expected, check.Contains('~', StringComparison.Ordinal) ? t.Position : t.LocalPosition);
    }
}
