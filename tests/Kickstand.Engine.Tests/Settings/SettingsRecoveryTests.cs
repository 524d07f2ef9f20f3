/*
 * Checks what the settings store does with a file it cannot use. Content that is not a usable
 * settings database is moved aside under a timestamped name and replaced by an empty store, single
 * bad rows are skipped, and a path that cannot be opened at all leads to a store in memory.
 * MakeDamaged produces the broken files, and a fixed clock makes the aside names predictable where
 * a test needs them. The log is checked as well, since it is how the user learns of the loss.
 */
using System.Text.RegularExpressions;

namespace Kickstand.Engine.Tests.Settings;

public sealed partial class SettingsRecoveryTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    private string DbPath => folder.File("settings.db");

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Damages => ["garbage", "text", "damaged pages", "foreign tables", "other columns"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void AnUnreadableFileIsMovedAsideAndTheStoreStartsEmpty(string damage)
    {
        MakeDamaged(damage);
        // Read before the store opens the file, so that the moved copy can be compared byte for
        // byte.
        var original = File.ReadAllBytes(DbPath);

        using (var s = SettingsStore.OpenFile(DbPath, log.Add))
        {
            Assert.Equal(0, s.Count);
            Assert.Equal(DbPath, s.FilePath);
            s.SetInt("coins", 10);
        }

        var aside = Assert.Single(Directory.GetFiles(folder.Path, "settings.db.broken-*"));
        Assert.Matches(AsideName(), Path.GetFileName(aside));
        Assert.Equal(original, File.ReadAllBytes(aside));
        // One line for the whole recovery, naming the new location. For "damaged pages" it also
        // shows that creating the file beforehand logged nothing.
        Assert.Single(log);
        Assert.Contains(aside, log[0]);

        using var reopened = SettingsStore.OpenFile(DbPath, log.Add);
        Assert.Equal(10, reopened.GetInt("coins"));
        // Still one line: the replacement file is sound, so the second opening has nothing to
        // report.
        Assert.Single(log);
    }

    [Fact]
    public void AnAsideNameInUseGetsASuffixAndIsNotOverwritten()
    {
        // A fixed clock makes both openings want the same aside name, which forces the clash.
        var clock = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        File.WriteAllText(DbPath, "not a database, first time");
        File.WriteAllText(DbPath + ".broken-20240506T070809Z", "keep me");

        using (SettingsStore.OpenFile(DbPath, log.Add, () => clock))
        {
        }

        Assert.Equal("keep me", File.ReadAllText(DbPath + ".broken-20240506T070809Z"));
        Assert.Equal("not a database, first time", File.ReadAllText(DbPath + ".broken-20240506T070809Z-1"));

        File.WriteAllText(DbPath, "not a database, second time");
        using (SettingsStore.OpenFile(DbPath, log.Add, () => clock))
        {
        }

        // The plain name and "-1" are both taken by now, so the count goes on to "-2".
        Assert.Equal("not a database, second time", File.ReadAllText(DbPath + ".broken-20240506T070809Z-2"));
    }

    [Fact]
    public void AWriteAheadLogOfADamagedFileMovesWithIt()
    {
        File.WriteAllText(DbPath, "garbage");
        File.WriteAllText(DbPath + "-wal", "its log");
        var clock = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);

        using (SettingsStore.OpenFile(DbPath, log.Add, () => clock))
        {
        }

        // The "-wal" ending comes after the new name, because SQLite looks for the log under the
        // database name plus that suffix. Left behind, the old log would lie beside the new, empty
        // database.
        Assert.Equal("its log", File.ReadAllText(DbPath + ".broken-20300102T030405Z-wal"));
    }

    [Fact]
    public void UnreadableRowsAreSkippedWithALogLineAndTheRestLoads()
    {
        using (var s = SettingsStore.OpenFile(DbPath, log.Add))
        {
            s.SetInt("coins", 7);
            s.SetString("myname", "Driver");
        }

        using (var raw = SqliteHelper.Open(DbPath))
        {
            // The three rows fail in different ways: a type code the store does not know, text
            // under the code for integers, and a number above int.MaxValue (2147483647).
            SqliteHelper.Execute(raw, "INSERT INTO settings VALUES ('oddtype', 9, 1)");
            SqliteHelper.Execute(raw, "INSERT INTO settings VALUES ('textint', 1, 'seven')");
            SqliteHelper.Execute(raw, "INSERT INTO settings VALUES ('bigint', 1, 99999999999)");
        }

        using var reopened = SettingsStore.OpenFile(DbPath, log.Add);
        Assert.Equal(7, reopened.GetInt("coins"));
        Assert.Equal("Driver", reopened.GetString("myname"));
        Assert.Equal(2, reopened.Count);
        // One line for each skipped row. The file as a whole remains usable, so nothing is moved
        // aside.
        Assert.Equal(3, log.Count);
        Assert.Contains(log, l => l.Contains("'oddtype'", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*"));
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsLeftAloneAndTheStoreRunsInMemory()
    {
        // A folder in place of the file makes opening fail without any content that could be
        // judged damaged.
        Directory.CreateDirectory(DbPath);

        using var s = SettingsStore.OpenFile(DbPath, log.Add);
        s.SetInt("coins", 1);
        s.Commit();

        // A null FilePath marks a store without a file; setting and reading values work as usual.
        Assert.Null(s.FilePath);
        Assert.Equal(1, s.GetInt("coins"));
        Assert.Single(log);
        Assert.Contains("memory", log[0]);
        Assert.True(Directory.Exists(DbPath));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.broken-*"));
    }

    [Fact]
    public void AMissingFolderIsCreated()
    {
        var path = folder.File(Path.Combine("a", "b", "settings.db"));
        using (var s = SettingsStore.OpenFile(path, log.Add))
        {
            s.SetInt("x", 1);
        }

        Assert.True(File.Exists(path));
        Assert.Empty(log);
    }

    /// <summary>
    /// Writes one kind of unusable file to DbPath. The first two are not SQLite files at all, the
    /// third is one with overwritten pages, and the last two are intact databases whose tables do
    /// not fit.
    /// </summary>
    private void MakeDamaged(string damage)
    {
        switch (damage)
        {
            case "garbage":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on every run.
                new Random(1).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "text":
                File.WriteAllText(DbPath, "coins=12345\n");
                break;
            case "damaged pages":
                using (var s = SettingsStore.OpenFile(DbPath, log.Add))
                {
                    // About 50 kB of values, so the file reaches well beyond the range overwritten
                    // below.
                    for (var i = 0; i < 500; i++)
                    {
                        s.SetString("key" + i, new string('v', 100));
                    }
                }

                using (var stream = new FileStream(DbPath, FileMode.Open, FileAccess.Write))
                {
                    // The first 4096 bytes with the SQLite header stay intact, so the file still
                    // looks like a database; the damage covers bytes 4096 to 12287.
                    stream.Position = 4096;
                    stream.Write(Enumerable.Repeat((byte)0xA5, 8192).ToArray());
                }

                break;
            case "foreign tables":
                SqliteHelper.Run(DbPath, "CREATE TABLE scores (name TEXT, points INTEGER)");
                break;
            // Handles "other columns": a settings table exists, but without the key, type and
            // value columns.
            default:
                SqliteHelper.Run(DbPath, "CREATE TABLE settings (name TEXT, amount INTEGER)");
                break;
        }
    }

    /// <summary>
    /// Matches the name without a numeric suffix, as expected when no earlier aside file is in the
    /// way.
    /// </summary>
    [GeneratedRegex(@"^settings\.db\.broken-\d{8}T\d{6}Z$")]
    private static partial Regex AsideName();
}
