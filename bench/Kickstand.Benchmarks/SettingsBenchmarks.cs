/*
 * Times a file-backed settings store holding 100 keys of mixed types. Setup fills and commits a
 * store in its own temporary folder, the two benchmarks read it or rewrite it, and Cleanup removes
 * it.
 */
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;

namespace Kickstand.Benchmarks;

/// <summary>A frame's worth of settings reads, and the end-of-frame commit of a busy frame.</summary>
[MemoryDiagnoser]
public class SettingsBenchmarks
{
    private readonly string[] keys = new string[100];
    private string folder = string.Empty;
    private SettingsStore store = null!;
    private int counter;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "kickstand-bench-" + Guid.NewGuid().ToString("N"));
        store = SettingsStore.OpenFile(Path.Combine(folder, "settings.db"), Console.WriteLine);
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = "key" + i;
            // Cycles the types: key3 holds the int 3, key4 the float 2 and key5 the string
            // "value5".
            switch (i % 3)
            {
                case 0:
                    store.SetInt(keys[i], i);
                    break;
                case 1:
                    store.SetFloat(keys[i], i * 0.5f);
                    break;
                default:
                    store.SetString(keys[i], "value" + i);
                    break;
            }
        }

        // Leaves no set-up writes pending for the first measured commit.
        store.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Disposed before the delete, since the store's file lies in that folder.
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public float Read20000()
    {
        var sum = 0f;
        // Steps by 4 because each pass makes four reads: 5,000 passes give 20,000. The index
        // therefore lands on 25 keys, key0 to key96.
        for (var i = 0; i < 20_000; i += 4)
        {
            var key = keys[i % keys.Length];
            sum += store.GetInt(key) + store.GetFloat(key) + store.GetString(key).Length + (store.HasKey(key) ? 1 : 0);
        }

        return sum;
    }

    [Benchmark]
    public void Commit100ChangedKeys()
    {
        // A new value per call, so every key really changes before each commit.
        counter++;
        for (var i = 0; i < keys.Length; i++)
        {
            store.SetInt(keys[i], counter);
        }

        store.Commit();
    }
}
