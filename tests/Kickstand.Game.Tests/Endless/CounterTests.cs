/*
 * Checks how distanceCounter measures a ride, keeps a separate record for each game variant, sends
 * the daily distance to the boards and raises the traffic. Fixture builds a small scene around the
 * counter, with settings and backend held in memory. A test presets the stored records, rides the
 * bike with Ride, ends the run by sending "tarkastaenkka" to the controller, then reads the
 * settings and HUD texts. The presets must be stored before the scene loads, since the record
 * caption is already checked before the ride.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Backend;
using Kickstand.Services.Backend.Store;

namespace Kickstand.Game.Tests.Endless;

/// <summary>
/// The distance counter in a fixture registered as scene 7, 14 or 18 (18, the packet variant, is not built yet): a
/// plain "mopo", "gameScenario" with the generator and the counter, the HUD texts, and the boards with the embedded
/// backend in memory.
/// </summary>
public sealed class CounterTests
{
    private sealed class Fixture : IDisposable
    {
        private readonly Runtime.Scope scope;

        /// <summary>
        /// The order matters: the runtime becomes current before the static Settings is used, and
        /// "maa" and the presets are stored before the scene that reads them is loaded. The closing
        /// frame lets the components fill the HUD texts before a test looks at them.
        /// </summary>
        public Fixture(int scene, int maa, int notraffic, Action<SettingsStore>? preset = null)
        {
            Runtime = GameSetup.CreateRuntime(SettingsStore.InMemory());
            Runtime.Log.Sink = (level, line) => Lines.Add($"[{level}] {line}");
            scope = Runtime.MakeCurrent();
            BackendConnection.Use(Runtime, new LocalBackend(SqliteBackendStore.InMemory(), Runtime.Dispatch.Post));
            Settings.SetInt(Keys.Maa, maa);
            preset?.Invoke(Runtime.Settings);
            // The scene is registered under its number and loaded below by that number as text, so
            // one builder serves each variant.
            Runtime.SceneCatalog.Register(scene, "counterfixture", () =>
            {
                var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
                camera.AddComponent<Camera>();
                new SceneObject("mopo");
                var canvas = new SceneObject("Canvas");
                canvas.AddComponent<Canvas>();
                var distance = new SceneObject("distancetext").AddComponent<Text>();
                var record = new SceneObject("distancetext2record").AddComponent<Text>();
                distance.Transform.SetParent(canvas.Transform, false);
                record.Transform.SetParent(canvas.Transform, false);
                BoardsUi.Add(canvas.Transform);
                // Generator and counter share one object, found by name through Counter and Road.
                // Its traffic starts at 7, a value apart from the 20, 40 and 100 the tests expect
                // the counter to set, so an untouched setting can be told from a changed one.
                var controller = new SceneObject(EndlessRoadScene.ControllerName);
                var road = controller.AddComponent<roadGenerate>();
                road.traffic = 7;
                var counter = controller.AddComponent<distanceCounter>();
                counter.notraffic = notraffic;
                counter.gamescenario = controller;
                counter.distancetext = distance.SceneObject;
                counter.distancetext2record = record.SceneObject;
            });
            Assert.True(Runtime.LoadSceneNow(scene.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            Steps(1);
        }

        public Runtime Runtime { get; }

        public List<string> Lines { get; } = [];

        public distanceCounter Counter => SceneObject.Find(EndlessRoadScene.ControllerName)!.GetComponent<distanceCounter>()!;

        public roadGenerate Road => SceneObject.Find(EndlessRoadScene.ControllerName)!.GetComponent<roadGenerate>()!;

        public static string Text(string name) => SceneObject.Find(name)!.GetComponent<Text>()!.Value;

        public void Steps(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Runtime.Frame(0.02f);
            }
        }

        /// <summary>
        /// Waits in real time, up to 10 s, because the backend's answers come back through
        /// Runtime.Dispatch and need not be there on the next frame. Each round sleeps briefly and
        /// runs one frame. A condition that already holds runs no frame, and a timeout fails with
        /// the collected log.
        /// </summary>
        public void Until(Func<bool> condition, string what)
        {
            var end = DateTime.UtcNow.AddSeconds(10);
            while (!condition())
            {
                Assert.True(DateTime.UtcNow < end, $"gave up waiting for {what}; log: {string.Join(" | ", Lines)}");
                Thread.Sleep(2);
                Steps(1);
            }
        }

        /// <summary>Rides the plain bike a straight distance, a metre at a time.</summary>
        public void Ride(float metres)
        {
            // No metre may be ridden before the counter has found the bike, or the distance would
            // come out short.
            Until(() => Counter.ready == 1, "the counter to find the bike");
            var mopo = SceneObject.Find("mopo")!.Transform;
            for (var m = 0f; m < metres; m += 1f)
            {
                // The last step is cut to what is left: 2.5 m is ridden as 1, 1 and 0.5. With 0 m
                // the loop is skipped and only the frame after it runs.
                mopo.Position += new Vector3(0f, 0f, Math.Min(1f, metres - m));
                Steps(1);
            }

            Steps(1);
        }

        /// <summary>
        /// The scope ends before the runtime it made current is disposed.
        /// </summary>
        public void Dispose()
        {
            scope.Dispose();
            Runtime.Dispose();
        }
    }

    // scene, "maa", notraffic, record beaten → key written, caption, whether the run end goes to the board
    [Theory]
    [InlineData(7, 7, 0, true, "endlessrecord2a", "Daily Record: ", true)]
    [InlineData(7, 7, 0, false, "", "Daily Record: ", true)]
    [InlineData(18, 7, 0, true, "endlessrecord2apacket", "Daily Record: ", true)]
    [InlineData(18, 7, 0, false, "", "Daily Record: ", true)]
    [InlineData(14, 14, 1, true, "endlessrecorddia", "Record: ", false)]
    [InlineData(14, 15, 1, true, "endlessrecorddia2", "Record: ", false)]
    [InlineData(14, 15, 1, false, "", "Record: ", false)]
    public void A_run_end_keeps_the_variants_record_and_sends_the_daily_distance(
        int scene, int maa, int notraffic, bool beaten, string written, string caption, bool upload)
    {
        // All four records start at 150, so a write to the wrong variant's key shows up as well as
        // a missing one.
        string[] keys = ["endlessrecord2a", "endlessrecord2apacket", "endlessrecorddia", "endlessrecorddia2"];
        using var f = new Fixture(scene, maa, notraffic, s =>
        {
            foreach (var k in keys)
            {
                s.SetFloat(k, 150f);
            }
        });
        Assert.Equal(caption + "150", Fixture.Text("distancetext2record"));
        f.Ride(beaten ? 200f : 100f);
        Assert.Equal(beaten ? 200 : 100, f.Counter.passedDistance);
        Assert.Equal("Distance: " + (beaten ? "200" : "100"), Fixture.Text("distancetext"));
        // Taken before the run end, to prove below that the menu was not at zero already and that
        // the upload moved it there.
        var menu = SceneObject.Find("namemenu")!.Transform.LocalPosition;

        SceneObject.Find(EndlessRoadScene.ControllerName)!.SendMessage("tarkastaenkka");

        foreach (var k in keys)
        {
            // For scene 14 with "maa" 15 and 200 m ridden, "endlessrecorddia2" becomes 200 and the
            // other three stay at 150. An empty `written` matches no key, so nothing may change.
            Assert.Equal(k == written ? 200f : 150f, Settings.GetFloat(k));
        }

        // Without a name on the boards the upload opens the name menu first.
        Assert.Equal(upload, SceneObject.Find("namemenu")!.Transform.LocalPosition == Vector3.Zero);
        Assert.NotEqual(Vector3.Zero, menu);
        // The counter's own field keeps the value it loaded, even when a better record has just
        // been stored.
        Assert.Equal(150f, f.Counter.record);
    }

    // scene, the daily list it shows after the run end: scene 18 sends the packet record, the others the endless one
    [Theory]
    [InlineData(7, "Today's best:\n1. Rider7 300")]
    [InlineData(18, "Today's best:\n1. Rider7 500")]
    public void The_packet_scene_sends_its_own_daily_record(int scene, string list)
    {
        // With a name stored, the upload needs no name menu. The 10 m ride beats neither record,
        // so the 300 or 500 in the list can only come from the stored value of that scene's key.
        using var f = new Fixture(scene, 7, 0, s =>
        {
            s.SetString("myname", "Rider7");
            s.SetFloat("endlessrecord2a", 300f);
            s.SetFloat("endlessrecord2apacket", 500f);
        });
        f.Ride(10f);
        SceneObject.Find(EndlessRoadScene.ControllerName)!.SendMessage("tarkastaenkka");
        f.Until(() => Fixture.Text("rankingtext").Contains("Rider7", StringComparison.Ordinal), "the daily list");
        Assert.Equal(list, Fixture.Text("rankingtext"));
    }

    // "maa", metres ridden → the road's traffic
    [Theory]
    [InlineData(14, 0f, 20)]
    [InlineData(7, 1000f, 7)]
    [InlineData(7, 1001f, 40)]
    [InlineData(7, 5000f, 40)]
    [InlineData(7, 5001f, 100)]
    [InlineData(14, 1001f, 40)]
    public void Traffic_rises_with_the_distance_ridden(int maa, float metres, int traffic)
    {
        // "maa" 14 runs in scene 14 with notraffic 1, and 7 in scene 7 with 0. The limits are
        // exclusive: 1000 m leaves the traffic at the fixture's 7 and 1001 m makes it 40, while
        // 5000 m still gives 40 and 5001 m gives 100.
        using var f = new Fixture(maa == 14 ? 14 : 7, maa, maa == 14 ? 1 : 0);
        f.Ride(metres);
        Assert.Equal((int)metres, f.Counter.passedDistance);
        Assert.Equal(traffic, f.Road.traffic);
    }
}
