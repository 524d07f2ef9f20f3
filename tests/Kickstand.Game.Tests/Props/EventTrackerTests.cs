/*
 * Checks which analytics event each tracker operation and each button sends, by reading back what
 * was written to disk. Host loads a scene with known settings and connects a JSON-lines writer
 * aimed at a temporary folder; Lines flushes that writer and parses its file. The writer is shared
 * through a field that is filled only while a host is being built, so Host must come before Lines.
 * Events are raised by message, by clicking through the UI and, for the name mapping alone,
 * without any scene.
 */
using System.Text.Json;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;
using Kickstand.Services.Analytics;

namespace Kickstand.Game.Tests.Props;

/// <summary>The analytics events: their names and values, and the buttons that send them.</summary>
public sealed class EventTrackerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case writes to its own folder and
    /// never reads another's events.
    /// </summary>
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("kickstand-events-");
    private JsonlAnalytics? analytics;

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// The four seeded values all differ, so a payload shows which setting it was read from: 420
    /// can only be the coins and 12 only the day count.
    /// </summary>
    private RideSceneHost Host(string scene) => new(
        scene,
        () =>
        {
            Settings.SetInt(Keys.Coins, 420);
            Settings.SetInt(Keys.Mopo, 3);
            Settings.SetInt(Keys.Maa, 1001);
            Settings.SetInt("howmanyday", 12);
        },
        rt => AnalyticsConnection.Use(rt, analytics = new JsonlAnalytics(dir.FullName, _ => { })));

    private List<JsonElement> Lines()
    {
        // Waits until the writer has finished flushing, because an event still in its queue would
        // be missing from the file.
        analytics!.FlushAsync().Wait();
        var path = Path.Combine(dir.FullName, JsonlAnalytics.FileName);
        // A missing file counts as no events, so a test fails on its own assertion and not on a
        // file error.
        return File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList() : [];
    }

    [Theory]
    [InlineData("rankinglistaan", """{"rankinglistaan":""}""")]
    [InlineData("rankinglistaan2", """{"rankinglistaan2":""}""")]
    [InlineData("avaapartsmenun", """{"avaapartsmenun":""}""")]
    [InlineData("shadows", """{"shadows":""}""")]
    [InlineData("avaapaintmenun", """{"avaapaintmenun":""}""")]
    [InlineData("avaatriplan", """{"avaatriplan":""}""")]
    [InlineData("ostaapartsin", """{"ostaapartsin":""}""")]
    [InlineData("ostaapaintin", """{"ostaapaintin":""}""")]
    [InlineData("rahaosto1", """{"rahaosto1":""}""")]
    [InlineData("rahaosto2", """{"rahaosto2":""}""")]
    [InlineData("rahaosto3ads", """{"rahaosto3ads":""}""")]
    [InlineData("bikesiin", """{"coinssei":420,"bike":3}""")]
    [InlineData("tracks", """{"track":1001}""")]
    [InlineData("invitee", """{"invitee":""}""")]
    [InlineData("faceleaderiin", """{"faceleaderiin":""}""")]
    [InlineData("experttiin", """{"experttiin":""}""")]
    [InlineData("sharee", """{"sharee":""}""")]
    [InlineData("doublecoins", """{"coins":420}""")]
    [InlineData("restart", """{"restart":""}""")]
    [InlineData("playday", """{"dayis":12}""")]
    public void EachOperationSendsItsEventWithItsValues(string operation, string values)
    {
        using var host = Host("1");
        // The message is dispatched by method name, so one string serves as the operation to call
        // and as the event name to expect.
        SceneObject.Find(eventtracker.ObjectName)!.SendMessage(operation);
        // Single also requires that loading the scene sends nothing by itself.
        var line = Assert.Single(Lines());
        Assert.Equal(operation, line.GetProperty("name").GetString());
        // The raw JSON text is compared, so key order, spacing and number form count: 420 passes
        // where "420" in quotes would not.
        Assert.Equal(values, line.GetProperty("params").GetRawText());
    }

    [Theory]
    [InlineData("0", "openboards", "rankinglistaan")]
    [InlineData("0", "openpartsmenu", "avaapartsmenun")]
    [InlineData("0", "openpaintmenu", "avaapaintmenun")]
    [InlineData("1", "graphicsbutton", "shadows")]
    public void TheButtonsSendTheirEvents(string scene, string button, string name)
    {
        using var host = Host(scene);
        host.Steps(2);
        Assert.True(host.Runtime.Ui.Click(button), "no button " + button);
        host.Steps(1);
        // Only the presence of the event is required, so other events sent by the same scene do
        // not matter here.
        Assert.Contains(name, Lines().Select(l => l.GetProperty("name").GetString()));
    }

    [Fact]
    public void TheRideMenusRestartSendsRestart()
    {
        using var host = Host("1");
        host.Steps(2);
        host.Runtime.Input.SetKey(Key.Escape, true);
        host.Steps(1);
        // Escape is released after one step, so it acts as a single press and the menu is still
        // open when Restart is clicked.
        host.Runtime.Input.SetKey(Key.Escape, false);
        host.Steps(5);
        Assert.True(host.Runtime.Ui.Click("restart"), "the in-ride menu's Restart");
        host.Steps(1);
        Assert.Contains("restart", Lines().Select(l => l.GetProperty("name").GetString()));
    }

    /// <summary>
    /// Near misses are included: "ride9" maps to an event but a bare "ride" does not, and "restart"
    /// does while "restartbutton" does not.
    /// </summary>
    [Theory]
    [InlineData("ride9", "bikesiin")]
    [InlineData("challenge3", "tracks")]
    [InlineData("board600", "rankinglistaan2")]
    [InlineData("restart", "restart")]
    [InlineData("restartbutton", null)]
    [InlineData("ridingui", null)]
    [InlineData("ride", null)]
    public void ButtonNamesMapToEvents(string button, string? name) => Assert.Equal(name, eventtracker.EventOf(button));
}
