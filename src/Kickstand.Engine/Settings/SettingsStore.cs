using Microsoft.Data.Sqlite;

namespace Kickstand.Engine;

/// <summary>
/// The persistent key-value store of ints, floats and strings.
/// <para>
/// Reads come from memory and allocate nothing. Writes change memory at once and mark the key;
/// <see cref="Commit"/>, called at the end of every frame, writes everything marked since the
/// last commit in one transaction, so a kill loses at most the frame in progress.
/// </para>
/// <para>
/// Each key holds one type. Reading it as another type returns the default passed in (the stored
/// value is left alone); writing it with another type replaces it. Writing the value a key already
/// holds marks nothing. Not thread-safe: one store per runtime, used from its main thread.
/// </para>
/// </summary>
public sealed partial class SettingsStore : IDisposable
{
    /// <summary>Commits to skip after a failed write: about five seconds of frames.</summary>
    public const int CommitsSkippedAfterFailure = 300;

    private readonly Dictionary<string, SettingsValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private SqliteSettingsBackend? backend;
    private bool clearPending;
    private bool failing;
    private int commitsToSkip;

    private SettingsStore(Action<string> log) => this.log = log;

    /// <summary>The database file, or null for a store that lives in memory only.</summary>
    public string? FilePath => backend?.Path;

    public int Count => values.Count;

    /// <summary>A store without a database, for tests and as the fallback when no file can be used.</summary>
    public static SettingsStore InMemory() => new(static _ => { });

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == SettingsType.Int ? v.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == SettingsType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == SettingsType.String ? v.Text! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The type the key holds, or null when it is absent.</summary>
    public SettingsType? TypeOf(string key) => values.TryGetValue(key, out var v) ? v.Type : null;

    /// <summary>
    /// The stored value boxed as int, float or string, or null when absent. For reports and tools
    /// that do not know a key's type; it allocates, so game code uses the typed getters.
    /// </summary>
    public object? GetValue(string key)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return null;
        }

        return v.Type switch
        {
            SettingsType.Int => v.Bits,
            SettingsType.Float => v.Float,
            _ => v.Text,
        };
    }

    public void SetInt(string key, int value) => Set(key, SettingsValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, SettingsValue.OfFloat(value));

    /// <summary>A null value is stored as "".</summary>
    public void SetString(string key, string value) => Set(key, SettingsValue.OfString(value ?? string.Empty));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
        {
            changed.Add(key);
        }
    }

    public void DeleteAll()
    {
        values.Clear();
        changed.Clear();
        clearPending = true;
    }

    /// <summary>
    /// Writes the changes since the last commit in one transaction; does nothing when there are
    /// none. A failed write is logged once, rolled back and kept in memory; since a locked file
    /// makes each attempt wait up to a second, the next attempt comes only after
    /// <see cref="CommitsSkippedAfterFailure"/> more commits (or at Dispose).
    /// </summary>
    public void Commit() => Commit(force: false);

    private void Commit(bool force)
    {
        if (!clearPending && changed.Count == 0)
        {
            return;
        }

        if (backend != null)
        {
            if (commitsToSkip > 0 && !force)
            {
                commitsToSkip--;
                return;
            }

            try
            {
                backend.Write(clearPending, changed, values);
            }
            catch (SqliteException e)
            {
                if (!failing)
                {
                    log($"Settings: saving {changed.Count} changes to {backend.Path} failed ({e.Message}); "
                        + "they stay in memory and saving is retried every few seconds.");
                    failing = true;
                }

                commitsToSkip = CommitsSkippedAfterFailure;
                return;
            }

            if (failing)
            {
                log($"Settings: saving to {backend.Path} works again.");
                failing = false;
            }
        }

        changed.Clear();
        clearPending = false;
    }

    /// <summary>Commits what is pending and closes the database.</summary>
    public void Dispose()
    {
        Commit(force: true);
        backend?.Dispose();
        backend = null;
    }

    private void Set(string key, SettingsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var slot = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(values, key, out var existed);
        if (existed && slot.SameAs(value))
        {
            return;
        }

        slot = value;
        changed.Add(key);
    }
}
