/*
 * Checks that a setting written during a frame is in the database file once that frame ends, and
 * that a seed fixes a runtime's random sequence. CoinWriter adds one coin per Update, so one frame
 * must give exactly 1.
 */
using Kickstand.Engine;
using Kickstand.Engine.Tests.Settings;

namespace Kickstand.Engine.Tests.Core;

public class RuntimeSettingsTests
{
    [Fact]
    public void WritesOfAFrameReachTheDatabaseWhenTheFrameEnds()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.db");
        using (var store = SettingsStore.OpenFile(path, _ => { }))
        {
            var runtime = new Runtime();
            runtime.Log.Sink = null;
            runtime.UseSettings(store);
            using (runtime.MakeCurrent())
            {
                var writer = new SceneObject("w").AddComponent<CoinWriter>();
                runtime.Frame(0.02f);
                Assert.Equal(1, Kickstand.Engine.Settings.GetInt("coins"));

                // Opened while the first store is still open, so the value it reads cannot come
                // from a write made on closing.
                using var reader = SettingsStore.OpenFile(path, _ => { });
                Assert.Equal(1, reader.GetInt("coins"));
            }
        }
    }

    [Fact]
    public void SeedPinsTheRandomSequenceOfARuntime()
    {
        // Builds a new runtime for each call, so a sequence cannot carry on from earlier draws.
        int[] Draw(int seed)
        {
            var runtime = new Runtime();
            using var scope = runtime.MakeCurrent();
            Rng.Seed = seed;
            return Enumerable.Range(0, 8).Select(_ => Rng.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }

    private sealed class CoinWriter : Behaviour
    {
        protected internal override void Update() => Kickstand.Engine.Settings.SetInt("coins", Kickstand.Engine.Settings.GetInt("coins") + 1);
    }
}
