/*
 * Checks that the graphics level kept in the settings reaches the light, camera and blob shadows
 * of a ride, and that the HUD button and the G key cycle it. Each test builds a ride through Host,
 * optionally with a preset level, and advances it in fixed steps. Label and Click look their
 * objects up in the current scene, so a host must be alive when they run. The label follows a
 * press at once while the scene values wait, so the tests read the two at different moments.
 */
using Kickstand.Engine;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Menus;

/// <summary>The graphics option in real ride scenes: the town (scene 1) and the bike lab registered as scene 10.</summary>
public class GraphicsSettingTests
{
    private const string TenScene = "graphicsten";

    // 0.3 s is 15 steps of 0.02 s: 14 steps in nothing has changed, 16 steps in everything has.
    private const int StepsBefore = 14;
    /// <summary>
    /// Added to StepsBefore this makes 16 steps, or 0.32 s, just past the delay.
    /// </summary>
    private const int StepsAfter = 2;

    /// <summary>
    /// The rows for 7 and 0 expect the same scene because an unknown level is applied as Low. Real
    /// shadows and blob sprites are opposites: Ultra turns shadows on and hides the blobs, High and
    /// Low do the reverse. The far clip depends on the scene as well, so Ultra gives 555 in the
    /// town and 255 in scene 10.
    /// </summary>
    [Theory]
    [InlineData(2, "1", "Graphics:\nUltra", true, 0.55f, true, 555f, false)]
    [InlineData(1, "1", "Graphics:\nHigh", false, 0.65f, true, 252f, true)]
    [InlineData(0, "1", "Graphics:\nLow", false, 0.65f, false, 150f, true)]
    [InlineData(7, "1", "Graphics:\nLow", false, 0.65f, false, 150f, true)]
    [InlineData(2, TenScene, "Graphics:\nUltra", true, 0.55f, true, 255f, false)]
    [InlineData(1, TenScene, "Graphics:\nHigh", false, 0.65f, true, 155f, true)]
    [InlineData(0, TenScene, "Graphics:\nLow", false, 0.65f, false, 99f, true)]
    public void TheStoredLevelAppliesItsRowThreeTenthsOfASecondAfterTheStart(int level, string scene, string label, bool shadows, float strength, bool childShown, float farClip, bool blobsDrawn)
    {
        using var host = Host(scene, () => Settings.SetInt(GraphicsOptions.Key, level));
        var sun = SceneObject.Find("Directional Light")!;
        var light = sun.GetComponent<Light>()!;
        var lens = SceneObject.Find("Main Camera")!.GetComponent<Camera>()!;
        Assert.Equal(0.1f, lens.NearClip);
        // Makes sure the bike's own blob is among the tagged objects, so the check on all blobs
        // further down covers it too.
        Assert.Contains(SceneObject.FindAllWithTag(BlobShadow.Tag), b => b.Transform.IsChildOf(host.Bike!.Transform));

        // Taken before any step of the test, so a value applied too early shows up as a changed
        // string.
        var before = Snapshot();
        host.Steps(StepsBefore);
        Assert.Equal(before, Snapshot());

        host.Steps(StepsAfter);
        Assert.Equal(label, Label());
        Assert.Equal(shadows, light.Shadows);
        Assert.Equal(strength, light.ShadowStrength);
        Assert.Equal(childShown, sun.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(farClip, lens.FarClip);
        var blobs = SceneObject.FindAllWithTag(BlobShadow.Tag);
        // Assert.All passes on an empty list, so the list must be proved non-empty first.
        Assert.NotEmpty(blobs);
        Assert.All(blobs, b => Assert.Equal(blobsDrawn, b.GetComponent<SpriteRenderer>()!.Enabled));
        // Applying a level does not rewrite the store: a 7 behaves as Low but is still 7
        // afterwards.
        Assert.Equal(level == 7 ? 7 : level, Settings.GetInt(GraphicsOptions.Key));
        Assert.Equal(GraphicsOptions.Multisample(level), RenderSettings.Current.Multisample);

        string Snapshot() => $"{light.Shadows} {light.ShadowStrength} {sun.Transform.GetChild(0).SceneObject.ActiveSelf} {lens.FarClip} " +
            string.Join(",", SceneObject.FindAllWithTag(BlobShadow.Tag).Select(b => b.GetComponent<SpriteRenderer>()!.Enabled));
    }

    [Fact]
    public void AFreshStoreStartsAtLowAndThreePressesCycleBackToIt()
    {
        using var host = Host("1");
        // Starting the ride is enough to write the key, with level 0, when nothing was stored.
        Assert.True(Settings.HasKey(GraphicsOptions.Key));
        Assert.Equal(0, Settings.GetInt(GraphicsOptions.Key));
        host.Steps(StepsBefore + StepsAfter);
        Assert.Equal("Graphics:\nLow", Label());

        var steps = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Click(host);
            steps.Add($"{Settings.GetInt(GraphicsOptions.Key)} {Label()}");
        }

        Assert.Equal(["1 Graphics:\nHigh", "2 Graphics:\nUltra", "0 Graphics:\nLow"], steps);
    }

    [Fact]
    public void APressRelabelsAtOnceAndAppliesThreeTenthsOfASecondLater()
    {
        using var host = Host("1");
        host.Steps(StepsBefore + StepsAfter);
        var lens = SceneObject.Find("Main Camera")!.GetComponent<Camera>()!;
        Assert.Equal(150f, lens.FarClip);

        Click(host);
        Assert.Equal("Graphics:\nHigh", Label());
        // The new label is already High, yet the camera still has Low's 150 until the delay has
        // run out; High's value is 252.
        Assert.Equal(150f, lens.FarClip);
        host.Steps(StepsBefore);
        Assert.Equal(150f, lens.FarClip);
        host.Steps(StepsAfter);
        Assert.Equal(252f, lens.FarClip);
    }

    [Fact]
    public void AStoredSevenShowsLowAndTheKeyGivesHigh()
    {
        using var host = Host("1", () => Settings.SetInt(GraphicsOptions.Key, 7));
        host.Steps(StepsBefore + StepsAfter);
        Assert.Equal("Graphics:\nLow", Label());

        // The key is held for one step and released for another, so it counts as a single press.
        // From a stored 7 the next level is 1, not 8, because 7 is taken as 0 before it is
        // advanced.
        host.Runtime.Input.SetKey(Key.G, true);
        host.Steps(1);
        host.Runtime.Input.SetKey(Key.G, false);
        host.Steps(1);
        Assert.Equal(1, Settings.GetInt(GraphicsOptions.Key));
        Assert.Equal("Graphics:\nHigh", Label());
    }

    [Fact]
    public void APressDuringThePauseAppliesAfterTheResume()
    {
        using var host = Host("1");
        host.Steps(StepsBefore + StepsAfter);
        var light = SceneObject.Find("Directional Light")!.GetComponent<Light>()!;
        // The delay runs on scaled time. The 40 steps would be 0.8 s, well over the 0.3 s needed,
        // but at scale 0 none of it counts and the light keeps Low's setting.
        GameTime.Scale = 0f;
        Click(host);
        Click(host);
        Assert.Equal("Graphics:\nUltra", Label());
        host.Steps(40);
        Assert.False(light.Shadows);

        GameTime.Scale = 1f;
        host.Steps(StepsBefore + StepsAfter);
        // Shadows are on at Ultra alone, so this proves that the second of the two presses is the
        // one applied.
        Assert.True(light.Shadows);
    }

    private static RideSceneHost Host(string scene, Action? preset = null) =>
        new(scene, preset, rt => rt.SceneCatalog.Register(10, TenScene, BikeLab.Build));

    private static string Label() => SceneObject.Find("graphicstext")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Goes through the mouse input at the button's centre. The press and the release each need
    /// their own step to be seen, so one click costs two steps of game time.
    /// </summary>
    private static void Click(RideSceneHost host)
    {
        var rect = SceneObject.Find(RidingHud.GraphicsButton)!.GetComponent<RectTransform>()!.WorldRect;
        host.Runtime.Input.SetMousePosition(rect.Center);
        host.Runtime.Input.SetMouseButton(0, true);
        host.Steps(1);
        host.Runtime.Input.SetMouseButton(0, false);
        host.Steps(1);
    }
}
