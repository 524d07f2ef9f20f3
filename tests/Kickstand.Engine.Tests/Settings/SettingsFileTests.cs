/*
 * Checks that the settings store keeps its values in a SQLite file across commits, reopening,
 * failures and a simulated crash. Most tests write through one store, dispose it and read through
 * a second one on the same path, so that the values must come from disk. Other SQLite connections
 * act as observer, as competing writer or as saboteur. The shared log list collects what the
 * stores report, and an empty list means that nothing went wrong.
 */
namespace Kickstand.Engine.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so folder and log are never
    /// shared between cases.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    private string DbPath => folder.File("settings.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The key containing SQL must be stored as plain text, and the empty string is a valid key.
    /// </summary>
    public static TheoryData<string, int> Ints => new()
    {
        { "coins", 12345 },
        { "zero", 0 },
        { "min", int.MinValue },
        { "max", int.MaxValue },
        { "'; DROP TABLE settings; --", -1 },
        { "", 5 },
    };

    [Theory]
    [MemberData(nameof(Ints))]
    public void IntsSurviveAReopen(string key, int value)
    {
        using (var s = Open())
        {
            s.SetInt(key, value);
            s.Commit();
        }

        using var reopened = Open();
        // The default of 42 differs from every value in the table, so a lost key cannot pass as a
        // match.
        Assert.Equal(value, reopened.GetInt(key, 42));
        Assert.Empty(log);
    }

    /// <summary>
    /// The cases are passed as bit patterns because comparing values would hide differences: -0f
    /// equals 0f, and NaN payloads are not told apart.
    /// </summary>
    public static TheoryData<int> FloatBits => new()
    {
        BitConverter.SingleToInt32Bits(0.1f),
        BitConverter.SingleToInt32Bits(-0f),
        BitConverter.SingleToInt32Bits(float.Epsilon),
        BitConverter.SingleToInt32Bits(float.MaxValue),
        BitConverter.SingleToInt32Bits(float.NegativeInfinity),
        BitConverter.SingleToInt32Bits(16777217f),
        unchecked((int)0x7FC00123), // NaN with a payload
    };

    [Theory]
    [MemberData(nameof(FloatBits))]
    public void FloatsReadBackBitIdentical(int bits)
    {
        var value = BitConverter.Int32BitsToSingle(bits);
        using (var s = Open())
        {
            s.SetFloat("f", value);
            s.Commit();
        }

        using var reopened = Open();
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 1f)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("007")]
    [InlineData("12.5")]
    [InlineData("Didirero 4711")]
    [InlineData("äö 漢字 🙂")]
    [InlineData("it's \"quoted\"; DROP TABLE settings; --")]
    [InlineData("two\nlines")]
    public void StringsSurviveAReopenExactly(string value)
    {
        using (var s = Open())
        {
            s.SetString("text", value);
            s.Commit();
        }

        using var reopened = Open();
        // Text such as "007" or "12.5" would come back changed if the database turned it into a
        // number. The default "absent" tells a missing row from a stored empty string.
        Assert.Equal(value, reopened.GetString("text", "absent"));
    }

    [Fact]
    public void NothingReachesTheFileBeforeCommitAndCommitWritesAllAtOnce()
    {
        using var s = Open();
        // A second connection sees only committed rows, so its count shows what has really reached
        // the database.
        using var observer = SqliteHelper.Open(DbPath);

        s.SetInt("a", 1);
        s.SetFloat("b", 2f);
        s.SetString("c", "3");
        Assert.Equal(0L, SqliteHelper.Scalar(observer, "SELECT count(*) FROM settings"));

        s.Commit();
        Assert.Equal(3L, SqliteHelper.Scalar(observer, "SELECT count(*) FROM settings"));
    }

    [Fact]
    public void ACommitWithNothingChangedDoesNotTouchTheDatabase()
    {
        using var s = Open();
        s.SetInt("a", 1);
        s.Commit();

        // With the file locked by another writer, any SQL from the store would wait and fail.
        using var locker = SqliteHelper.Open(DbPath);
        // Takes the write lock at once, without waiting for a first write.
        SqliteHelper.Execute(locker, "BEGIN IMMEDIATE");
        s.Commit();
        // Writing the value already stored does not count as a change, so the commit after it must
        // stay away from the locked file as well.
        s.SetInt("a", 1);
        s.Commit();
        SqliteHelper.Execute(locker, "ROLLBACK");

        Assert.Empty(log);
    }

    [Fact]
    public void DeletesAndTypeChangesAreCommittedToo()
    {
        using (var s = Open())
        {
            s.SetInt("gone", 1);
            s.SetInt("kept", 2);
            s.SetInt("retyped", 3);
            s.Commit();

            s.DeleteKey("gone");
            s.SetString("retyped", "three");
            s.Commit();
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(2, reopened.GetInt("kept"));
        Assert.Equal("three", reopened.GetString("retyped"));
        // The key now holds a string, so GetInt gives its default of 0, not the old 3: a key has
        // one type at a time.
        Assert.Equal(0, reopened.GetInt("retyped"));
    }

    [Fact]
    public void DeleteAllThenWritesInTheSameFrameKeepsOnlyTheNewWrites()
    {
        using (var s = Open())
        {
            s.SetInt("old1", 1);
            s.SetInt("old2", 2);
            s.Commit();

            // The order matters: the deletion must reach the file before the later write, or the
            // new key would be wiped with the old ones.
            s.DeleteAll();
            s.SetInt("new", 3);
            s.Commit();
        }

        using var reopened = Open();
        Assert.Equal(1, reopened.Count);
        Assert.Equal(3, reopened.GetInt("new"));
    }

    [Fact]
    public void DisposeCommitsWhatIsPending()
    {
        using (var s = Open())
        {
            // There is deliberately no Commit here; leaving the using block has to write the
            // value.
            s.SetInt("coins", 500);
        }

        using var reopened = Open();
        Assert.Equal(500, reopened.GetInt("coins"));
    }

    [Fact]
    public void AKillDuringACommitLeavesTheLastCommittedFrame()
    {
        using var s = Open();
        s.SetInt("coins", 100);
        s.SetString("myname", "Driver7");
        s.Commit();

        // Snapshot the files while another connection is halfway through a large transaction:
        // that is what a process killed mid-commit leaves on disk.
        var crashed = new TempFolder();
        try
        {
            using (var writer = SqliteHelper.Open(DbPath))
            {
                // With a cache of one page SQLite must spill changed pages to the write-ahead log
                // before the commit. Otherwise the open transaction would stay in memory and the
                // copy would contain nothing unfinished.
                SqliteHelper.Execute(writer, "PRAGMA cache_size = 1");
                using var transaction = writer.BeginTransaction();
                var walBefore = new FileInfo(DbPath + "-wal").Length;
                SqliteHelper.Execute(writer, "UPDATE settings SET value = 999 WHERE key = 'coins'");
                // Around 400 kB of rows, far more than the cache holds.
                for (var i = 0; i < 400; i++)
                {
                    SqliteHelper.Execute(writer, "INSERT INTO settings (key, type, value) VALUES ($k, 3, $v)",
                        ("$k", "filler" + i), ("$v", new string('x', 1000)));
                }

                // Guards the test itself: without growth of the log, the snapshot would not show
                // an interrupted transaction.
                Assert.True(new FileInfo(DbPath + "-wal").Length > walBefore, "the open transaction never reached the disk");
                foreach (var name in new[] { "settings.db", "settings.db-wal", "settings.db-shm" })
                {
                    // The copy is taken while the transaction is still open. It is never
                    // committed, so it rolls back when disposed, but only in the original folder.
                    File.Copy(folder.File(name), crashed.File(name));
                }
            }

            using var afterCrash = SettingsStore.OpenFile(crashed.File("settings.db"), log.Add);
            Assert.Equal(100, afterCrash.GetInt("coins"));
            Assert.Equal("Driver7", afterCrash.GetString("myname"));
            Assert.False(afterCrash.HasKey("filler0"));
            // Only coins and myname remain; neither the 999 nor any filler row was committed.
            Assert.Equal(2, afterCrash.Count);
            Assert.Empty(log);
        }
        finally
        {
            crashed.Dispose();
        }
    }

    [Fact]
    public void AFailedCommitKeepsTheChangesAndLogsOnce()
    {
        using (var s = Open())
        {
            s.SetInt("coins", 1);
            s.Commit();

            using (var locker = SqliteHelper.Open(DbPath))
            {
                SqliteHelper.Execute(locker, "BEGIN IMMEDIATE");
                // Both commits below meet the lock and fail. Only the first may add a log line, so
                // a long outage does not flood the log.
                s.SetInt("coins", 2);
                s.Commit();
                s.SetInt("coins", 3);
                s.Commit();
                Assert.Single(log);
                Assert.Contains("failed", log[0]);
                // Frees the lock before the store is disposed, so that its final commit can write
                // the kept value.
                SqliteHelper.Execute(locker, "ROLLBACK");
            }

            Assert.Equal(3, s.GetInt("coins"));
        }

        // Read after the store is closed, because the commit that succeeds again is the one made
        // by Dispose.
        Assert.Contains("works again", log[^1]);
        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("coins"));
    }

    [Fact]
    public void ACommitThatFailsHalfwayWritesNothingOfItsFrame()
    {
        using (var s = Open())
        {
            s.SetInt("coins", 1);
            s.Commit();

            // Another program's trigger stands in for a write that fails after others succeeded.
            SqliteHelper.Run(DbPath, "CREATE TRIGGER poison BEFORE INSERT ON settings WHEN NEW.key = 'poison' "
                + "BEGIN SELECT RAISE(ABORT, 'poisoned'); END");
            // These 50 writes surround the poisoned key with valid ones, so a commit that is not a
            // single transaction would leave some of them behind.
            for (var i = 0; i < 50; i++)
            {
                s.SetInt("before" + i, i);
            }

            s.SetInt("poison", 0);
            s.SetInt("coins", 2);
            s.Commit();

            using (var observer = SqliteHelper.Open(DbPath))
            {
                // The one row is coins from the first commit, still with the value 1.
                Assert.Equal(1L, SqliteHelper.Scalar(observer, "SELECT count(*) FROM settings"));
                Assert.Equal(1L, SqliteHelper.Scalar(observer, "SELECT value FROM settings WHERE key = 'coins'"));
            }

            Assert.Single(log);
            // With the trigger gone, the commit on Dispose can retry the whole set, including the
            // poison key.
            SqliteHelper.Run(DbPath, "DROP TRIGGER poison");
        }

        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("coins"));
        Assert.Equal(49, reopened.GetInt("before49"));
        Assert.True(reopened.HasKey("poison"));
    }

    /// <summary>
    /// Every store opened in a test reports to the same log, so the assertions on it also cover
    /// reopening.
    /// </summary>
    private SettingsStore Open() => SettingsStore.OpenFile(DbPath, log.Add);
}
