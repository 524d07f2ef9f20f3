/*
 * Presses stage buttons and the confirm button in the upgrade grid, then checks label, preview,
 * settings and coins. A stage press hands its type, stage and price to the buyupgnow component and
 * previews the part on the bike; only the confirm writes the paid and in-use keys. Parts opens the
 * panel with a seeded model and 5000 coins, and StageButton names the button to press. The last
 * test measures both actions against the calls they have to make, using Best and PressWithin.
 */
using System.Diagnostics;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The upgrade grid and its confirm button, pressed through the parts panel of the real scene 0.</summary>
public sealed class UpgradeShopTests
{
    private static string StageButton(int type, int stage) => GarageFind.RowName(type) + "stage" + stage;

    /// <summary>
    /// The label is the confirm button's first child, unlike the paint and looks save buttons,
    /// whose price is the second.
    /// </summary>
    private static string ConfirmText() => SceneObject.Find("buyupgradesnow")!.Transform.GetChild(0).GetComponent<Text>()!.Value;

    /// <summary>
    /// The extra seeding runs after the defaults, so a test can replace the 5000 coins, as the one
    /// with 99 does.
    /// </summary>
    private static GarageHost Parts(int model, Action<SettingsStore>? more = null)
    {
        var g = CareerHosts.Known(s =>
        {
            s.SetInt(Keys.Mopo, model);
            s.SetInt(Keys.Coins, 5000);
            more?.Invoke(s);
        });
        g.Press("openupgradesmenu");
        g.Steps(2);
        return g;
    }

    /// <summary>
    /// Stage 0 reads as "Select" even when unpaid, while a higher stage reads "Buy" with its price
    /// until its paid key is 1. The double spaces before "handle" and "CDI" are part of the
    /// expected text.
    /// </summary>
    public static TheoryData<int, int, bool, string> Texts => new()
    {
        { 0, 0, false, "Select stock exhaust" },
        { 3, 0, false, "Select no NOS" },
        { 7, 0, false, "Select stock  handle" },
        { 11, 0, false, "Select stock  CDI" },
        { 0, 2, true, "Select stage 2 exhaust" },
        { 0, 2, false, "Buy stage 2 exhaust\n0" },
        { 8, 4, false, "Buy stage 4 wheelie bar\n0" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AStageButtonNamesItsStageOnTheConfirmButton(int type, int stage, bool paid, string text)
    {
        using var g = Parts(3, s => s.SetInt(Keys.PartPaid(3, type, stage), paid ? 1 : 0));
        g.Press(StageButton(type, stage));
        Assert.Equal(text, ConfirmText());
        var confirm = SceneObject.Find("buyupgradesnow")!.GetComponent<buyupgnow>()!;
        // The price handed over is 0 for paid and unpaid stages alike.
        Assert.Equal((type, stage, 0), (confirm.parttype, confirm.partnumber, confirm.price));
    }

    [Fact]
    public void OneCyanButtonPerRowAndThePreviewChangesBikeAndStats()
    {
        using var g = Parts(3);
        var speed = g.Text("mopodynotext1");
        // Two stages are pressed in turn so that the first button has to lose its cyan again.
        g.Press(StageButton(0, 1));
        g.Press(StageButton(0, 3));
        var row = GarageFind.Row(0)!;
        // Children 1 to 5 are the buttons for stages 0 to 4, so stage 3 is child 4.
        var cyan = Enumerable.Range(1, 5).Count(i => row.GetChild(i).GetComponent<Image>()!.Color == GarageColours.Cyan);
        Assert.Equal(1, cyan);
        Assert.Equal(GarageColours.Cyan, row.GetChild(4).GetComponent<Image>()!.Color);
        Assert.Equal(3, g.Garage.osakaytossa0);
        Assert.Equal(3, SceneObject.Find("mopo1")!.GetComponent<rendertiedot>()!.boughtpipe);
        Assert.NotEqual(speed, g.Text("mopodynotext1"));
        var pipe = SceneObject.Find("mopo1")!.Transform.Find("MainBody/MainBody2/putkenpaikka")!;
        // The pipe holder has no label child, so here the index equals the stage: child 3 is on
        // for stage 3 and the stock pipe at 0 is off.
        Assert.True(pipe.GetChild(3).SceneObject.ActiveSelf);
        Assert.False(pipe.GetChild(0).SceneObject.ActiveSelf);
        // A preview must not be stored; the in-use key stays 0 until the confirm.
        Assert.Equal(0, Settings.GetInt(Keys.PartInUse(0, 3)));
    }

    [Fact]
    public void ConfirmFitsThePreviewedStageFreeAndASecondPressAddsNothing()
    {
        using var g = Parts(7);
        g.Press(StageButton(4, 3));
        g.Press("buyupgradesnow");
        // The two keys order their numbers differently: the paid key is model, type, stage (7, 4,
        // 3), and the in-use key is type, model (4, 7).
        Assert.Equal((1, 3), (Settings.GetInt("partpaid743"), Settings.GetInt("partinuse47")));
        Assert.Equal(5000, Settings.GetInt(Keys.Coins));
        Assert.Equal("", ConfirmText());
        Assert.Equal(0, SceneObject.Find("buyupgradesnow")!.GetComponent<buyupgnow>()!.price);
        Assert.Contains(SceneObject.Find("sound1")!.GetComponent<AudioSource>()!.OneShots, shot => ReferenceEquals(shot.Clip, GameSounds.Purchase));
        Assert.Equal("1/46", g.Text("mopodynotext5"));

        // The label is already empty, but the press still runs; it must neither charge coins nor
        // raise the "1/46" count.
        g.Press("buyupgradesnow");
        Assert.Equal((1, 3, 5000), (Settings.GetInt("partpaid743"), Settings.GetInt("partinuse47"), Settings.GetInt(Keys.Coins)));
        Assert.Equal("1/46", g.Text("mopodynotext5"));
    }

    [Fact]
    public void ConfirmBeforeAnyStageChargesAHundredForTheStockExhaust()
    {
        // Stage 3 is seeded as fitted so that the fall back to stock shows as a change from 3 to
        // 0. With no stage picked, the confirm acts on type 0, stage 0 at a price of 100, which
        // leaves 4900 coins.
        using var g = Parts(2, s => s.SetInt(Keys.PartInUse(0, 2), 3));
        g.Press("buyupgradesnow");
        Assert.Equal((4900, 0, 1), (Settings.GetInt(Keys.Coins), Settings.GetInt(Keys.PartInUse(0, 2)), Settings.GetInt(Keys.PartPaid(2, 0, 0))));
    }

    [Fact]
    public void TooFewCoinsForTheHundredOpenTheCoinShopAndChangeNothing()
    {
        using var g = Parts(2, s =>
        {
            // One coin short of the hundred, the closest amount that must be refused.
            s.SetInt(Keys.Coins, 99);
            s.SetInt(Keys.PartInUse(0, 2), 3);
        });
        g.Press("buyupgradesnow");
        // An open menu sits at the local origin, so a zero position means the coin shop was
        // brought up.
        Assert.Equal(Vector3.Zero, CareerHosts.Local("shopmenu"));
        Assert.Equal((99, 3, 0), (Settings.GetInt(Keys.Coins), Settings.GetInt(Keys.PartInUse(0, 2)), Settings.GetInt(Keys.PartPaid(2, 0, 0))));
    }

    [Fact]
    public void LongTypeAndModelNumbersKeepTheirOwnKeys()
    {
        using var g = Parts(1);
        g.Press(StageButton(10, 2));
        g.Press("buyupgradesnow");
        // Written without separators, model 1, type 10, stage 2 and model 11, type 0, stage 2
        // would both give 1102. Fitting the first must leave the second at 0.
        Assert.Equal((0, 0), (Settings.GetInt(Keys.PartInUse(0, 11)), Settings.GetInt(Keys.PartPaid(11, 0, 2))));

        // Only the stored model changes and the panel stays open, so the next confirm must take
        // the model from the settings to write under 11.
        Settings.SetInt(Keys.Mopo, 11);
        g.Press(StageButton(0, 4));
        g.Press("buyupgradesnow");
        Assert.Equal((4, 2), (Settings.GetInt(Keys.PartInUse(0, 11)), Settings.GetInt(Keys.PartInUse(10, 1))));
        Assert.Equal((1, 1), (Settings.GetInt(Keys.PartPaid(11, 0, 4)), Settings.GetInt(Keys.PartPaid(1, 10, 2))));
    }

    [Fact]
    public void ATypeOutsideTheTableSkipsTextAndPreview()
    {
        using var g = Parts(3);
        g.Press(StageButton(0, 2));
        var text = ConfirmText();
        var stage = SceneObject.Find(StageButton(1, 2))!.GetComponent<buyupgrades>()!;
        // Type 12 has neither a text nor a preview, so the label and the garage's fields must keep
        // what the earlier press on the exhaust row left.
        stage.parttype = 12;
        g.Press(StageButton(1, 2));
        Assert.Equal(text, ConfirmText());
        Assert.Equal((2, 0), (g.Garage.osakaytossa0, g.Garage.osakaytossa1));
        // The type is still passed on to the confirm button, even though nothing visible changed.
        Assert.Equal(12, SceneObject.Find("buyupgradesnow")!.GetComponent<buyupgnow>()!.parttype);
    }

    // The target is 1 ms a press or confirm on a quiet machine; here each is held against the refit, recount and
    // recolour calls it must make, measured in the same run, so a loaded machine does not decide the result.
    [Fact]
    public void AStagePressAndAConfirmCostLittleMoreThanTheCallsTheyMustMake()
    {
        using var g = Parts(5);
        g.Press(StageButton(2, 1));
        var stage = SceneObject.Find(StageButton(2, 2))!.GetComponent<buyupgrades>()!;
        var confirm = SceneObject.Find("buyupgradesnow")!.GetComponent<buyupgnow>()!;
        var garage = g.Garage;
        var shown = SceneObject.Find("mopo1")!.GetComponent<rendertiedot>()!;
        var power = garagepower.Find()!;

        // Up to three rounds, each measuring a call and its baseline back to back: a load spike on the shared
        // machine can spoil one round, a press that does too much work spoils all three.
        double refit = 0, press = 0, recount = 0, fit = 0;
        for (var round = 0; round < 3; round++)
        {
            // The baseline for a press: refitting the parts on the shown bike and refreshing its
            // stats.
            refit = Best(() =>
            {
                garage.vaihaosatnaytille();
                shown.paivitamopontunet();
            });
            press = Best(stage.buyme);
            recount = Best(() =>
            {
                power.laskepyoravoima();
                power.laskegarage();
            });
            // Runs after the press was measured, so the confirm has a picked stage to fit.
            fit = Best(confirm.ostaosanyt);
            // Both limits must hold in the same round; the asserts below read the values of the
            // last round run.
            if (PressWithin(press, refit) && PressWithin(fit, recount))
            {
                break;
            }
        }

        Assert.True(PressWithin(press, refit), $"{press:F3} ms a press, {refit:F3} ms its refit");
        Assert.True(PressWithin(fit, recount), $"{fit:F3} ms a confirm, {recount:F3} ms its recount");
    }

    /// <summary>
    /// The limit is one and a half times the baseline plus 0.2 ms, but at least 1 ms. A baseline of
    /// 2 ms allows 3.2 ms, while one of 0.4 ms would give 0.8 and so gets the full 1.
    /// </summary>
    private static bool PressWithin(double call, double baseline) => call <= Math.Max(1.0, (baseline * 1.5) + 0.2);

    /// <summary>
    /// Takes the lowest of five batch averages, because outside load can only make a batch slower.
    /// The action runs 100 times in all, so it has to bear repeating.
    /// </summary>
    private static double Best(Action action)
    {
        var best = double.MaxValue;
        for (var batch = 0; batch < 5; batch++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < 20; i++)
            {
                action();
            }

            best = Math.Min(best, watch.Elapsed.TotalMilliseconds / 20);
        }

        return best;
    }
}
