/*
 * Loads a small scene under index 0, calls the spawner's first-run and career-reset methods, and
 * reads the outcome back from `Settings` and from named scene objects. The first test follows the
 * set-up through time: name, first values and welcome box come at once, then the box expires and a
 * second one appears. The reset test starts in the bike lab instead and uses the scene's build
 * callback to see what the store holds when scene 0 is built.
 */
using System.Text.RegularExpressions;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Rides;

/// <summary>The first-run set-up and the career reset, in a garage-like fixture scene that carries the name widgets.</summary>
public partial class NewPlayerTests
{
    /// <summary>
    /// Accepts 0 or up to seven digits with no leading zero: "Driver0" and "Driver9999999" match,
    /// "Driver007" and a bare "Driver" do not.
    /// </summary>
    [GeneratedRegex(@"^Driver(0|[1-9][0-9]{0,6})$")]
    private static partial Regex DriverName();

    private static void GarageFixture(Runtime rt)
    {
        // The callback runs when scene 0 is built, so the widgets exist before the test touches
        // the spawner.
        rt.SceneCatalog.Register(0, "garagefixture", () =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            HudWidgets.Text("nametext", canvas.Transform, HudCorner.Top, new(640f, 680f), new(300f, 30f), "", 20);
            HudWidgets.Text("inputfieldtextt", canvas.Transform, HudCorner.Top, new(640f, 640f), new(300f, 30f), "", 20);
            var field = RectTransform.Create("InputFieldname", canvas.Transform, new(0f, 100f), new(300f, 40f));
            field.SceneObject.AddComponent<InputField>();
            new SceneObject(bikespawn.ObjectName).AddComponent<bikespawn>().spawnsbike = false;
            var spawner = SceneObject.Find(bikespawn.ObjectName)!.GetComponent<bikespawn>()!;
            spawner.coinprefab2 = RideTemplates.MessageBox;
        });
    }

    /// <summary>
    /// A box keeps its text in its first child, and `Instantiate` names copies with "(Clone)"; both
    /// must hold for this lookup to work.
    /// </summary>
    private static List<string> Boxes() =>
        SceneObject.FindAll(RideTemplates.MessageBox + "(Clone)").Select(b => b.Transform.GetChild(0).GetComponent<Text>()!.Value).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(20261229)]
    public void TheNewPlayerGetsADriverNameWelcomeBoxesAndFirstValues(int seed)
    {
        using var host = new RideSceneHost("0", () => Rng.Seed = seed, GarageFixture);
        host.Spawner.newplayergarage();

        var name = Settings.GetString("myname");
        Assert.Matches(DriverName(), name);
        Assert.Equal(name, SceneObject.Find("nametext")!.GetComponent<Text>()!.Value);
        Assert.Equal(name, SceneObject.Find("inputfieldtextt")!.GetComponent<Text>()!.Value);
        Assert.Equal(name, SceneObject.Find("InputFieldname")!.GetComponent<InputField>()!.Text);
        Assert.Equal([bikespawn.WelcomeText], Boxes());
        var welcome = SceneObject.Find(RideTemplates.MessageBox + "(Clone)")!;
        Assert.Equal(300f, welcome.GetComponent<timerr>()!.timerrr);
        Assert.Same(SceneObject.Find("Canvas")!.Transform, welcome.Transform.Parent);
        Assert.Equal((6f, 666f, 666f, 666f, 0), (Settings.GetFloat("reaction"), Settings.GetFloat("besttime1"), Settings.GetFloat("besttime4"), Settings.GetFloat("besttime8"), Settings.GetInt("difficult")));

        // The box's counter reads 300, so it must survive 299 steps and be gone after one more.
        host.Steps(299);
        Assert.Equal([bikespawn.WelcomeText], Boxes());
        host.Steps(1);
        Assert.DoesNotContain(bikespawn.WelcomeText, Boxes());
        // The second box comes 6 s (300 steps) after the first, give or take the step that the game clock's rounding takes.
        Assert.InRange(host.RunUntil(() => Boxes().Contains(bikespawn.GraphicsHighText), 400, "the second box") + 300, 300, 301);
    }

    [Fact]
    public void ResetCareerEmptiesTheStoreBeforeTheGarageLoads()
    {
        // Three states: -1 means the scene was not built, 1 that a key was still stored, 0 that it
        // was built on an empty store. Expecting 0 therefore also proves that the load took place.
        var keysAtGarageBuild = -1;
        using var host = new RideSceneHost(BikeLab.Name, () => Settings.SetInt("coins", 5000), rt =>
            rt.SceneCatalog.Register(0, "garagefixture", () => keysAtGarageBuild = Settings.HasKey("coins") || Settings.HasKey(Keys.Mopo) ? 1 : 0));
        Assert.True(Settings.HasKey("coins"));
        host.Spawner.resetcareer();
        // Checked before any step runs, so the store has to be emptied inside the call itself.
        Assert.False(Settings.HasKey("coins"));
        host.Steps(2);
        Assert.Equal(0, keysAtGarageBuild);
        Assert.Equal(0, Scenes.ActiveIndex);
    }
}
