/*
 * Opens a SQLite database, creates its tables and runs the units of work handed to Run against it.
 * Open and InMemory both go through Start, which prepares the main connection before an instance
 * exists. Run then picks a path: a read of a file borrows a connection from a bag and puts it
 * back, while writes, and reads of an in-memory store, use the main connection under the gate.
 * Seed bypasses Run but takes the same gate. Dispose sets a flag that reads still in progress
 * check as they finish.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Kickstand.Services.Backend.Store;

/// <summary>
/// The store in one SQLite file (WAL journal), or in memory. Writes go through one connection under a lock (SQLite
/// writes one at a time anyway); reads of a file take pooled read-only connections of their own, which the WAL journal
/// lets run beside the writer. An in-memory store has one connection for both.
/// </summary>
public sealed class SqliteBackendStore : SqlBackendStore
{
    /// <summary>
    /// Runs at every start, so each statement has to tolerate a database that already has its
    /// tables. IF NOT EXISTS leaves an existing table as it is: a column changed here does not
    /// reach older files. The order of columns in stats_board lets one title, name and day be read
    /// by ascending score, then by reached.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY, title TEXT NOT NULL, custom_hash TEXT NOT NULL, player_id TEXT NOT NULL UNIQUE,
            display_name TEXT, country TEXT NOT NULL, continent TEXT NOT NULL, created INTEGER NOT NULL, last_login INTEGER NOT NULL,
            UNIQUE (title, custom_hash)) STRICT;
        CREATE TABLE IF NOT EXISTS tickets (hash TEXT PRIMARY KEY, account INTEGER NOT NULL, expires INTEGER NOT NULL) STRICT, WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS tickets_expires ON tickets (expires);
        CREATE TABLE IF NOT EXISTS stats (
            title TEXT NOT NULL, name TEXT NOT NULL, day INTEGER NOT NULL, account INTEGER NOT NULL, score INTEGER NOT NULL,
            reached INTEGER NOT NULL, PRIMARY KEY (account, name, day)) STRICT, WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS stats_board ON stats (title, name, day, score, reached, account);
        CREATE TABLE IF NOT EXISTS userdata (
            account INTEGER NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, is_public INTEGER NOT NULL, updated INTEGER NOT NULL,
            PRIMARY KEY (account, key)) STRICT, WITHOUT ROWID;
        """;

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();
    /// <summary>
    /// Null for an in-memory store, where a second connection would open a separate, empty
    /// database; Run takes null as the sign to read through the main connection.
    /// </summary>
    private readonly string? readerConnectionString;
    private readonly System.Collections.Concurrent.ConcurrentBag<SqliteConnection> readers = new();
    private bool disposed;

    private SqliteBackendStore(SqliteConnection connection, string describe, string? readerConnectionString)
    {
        this.connection = connection;
        this.readerConnectionString = readerConnectionString;
        Describe = describe;
    }

    public override string Describe { get; }

    /// <summary>Opens or creates the file (its folder too); a file that is not a backend database throws.</summary>
    public static SqliteBackendStore Open(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        // Pooling is off because this class keeps its own connections; disposing one then really
        // closes the file.
        var cs = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();
        // Read-only mode cannot create the file, which works because Start opens the writer and
        // makes the tables before any read can run.
        var reader = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
        return Start(new SqliteConnection(cs), path, wal: true, reader);
    }

    public static SqliteBackendStore InMemory() => Start(new SqliteConnection("Data Source=:memory:"), "memory", wal: false, null);

    private static SqliteBackendStore Start(SqliteConnection connection, string describe, bool wal, string? reader)
    {
        try
        {
            connection.Open();
            using var cmd = connection.CreateCommand();
            // The journal mode is set before the tables are made and is stored in the file, so
            // readers find it in place. The busy timeout, in milliseconds, belongs to one
            // connection, which is why Run sets it again on each new reader.
            cmd.CommandText = (wal ? "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; " : "") + "PRAGMA busy_timeout=5000; " + Schema;
            cmd.ExecuteNonQuery();
            return new SqliteBackendStore(connection, describe, reader);
        }
        catch
        {
            // No instance owns the connection yet, so a failed start has to close it here.
            connection.Dispose();
            throw;
        }
    }

    protected override T Run<T>(bool write, Func<DbConnection, DbTransaction?, T> work)
    {
        if (!write && readerConnectionString is not null)
        {
            if (!readers.TryTake(out var reader))
            {
                reader = new SqliteConnection(readerConnectionString);
                reader.Open();
                using var pragma = reader.CreateCommand();
                pragma.CommandText = "PRAGMA busy_timeout=5000";
                pragma.ExecuteNonQuery();
            }

            try
            {
                return work(reader, null);
            }
            finally
            {
                // Runs even when the work throws, so a borrowed reader is either kept or closed.
                // The limit of 32 counts idle readers only: more may be open at once under load,
                // and the surplus is closed on return. A read that ends after Dispose closes its
                // own connection.
                if (Volatile.Read(ref disposed) || readers.Count >= 32)
                {
                    reader.Dispose();
                }
                else
                {
                    readers.Add(reader);
                }
            }
        }

        lock (gate)
        {
            if (!write)
            {
                // The only connection is shared with the writer here, so this read holds the gate
                // too; it gets no transaction.
                return work(connection, null);
            }

            // If the work throws, Commit is skipped and disposing the transaction rolls back what
            // was written.
            using var tx = connection.BeginTransaction();
            var result = work(connection, tx);
            tx.Commit();
            return result;
        }
    }

    /// <summary>Bulk rows for benchmarks and tests: accounts "bulk&lt;i&gt;" with the given values, in one transaction.</summary>
    internal void Seed(string title, string statistic, long day, IReadOnlyList<int> values, long now)
    {
        lock (gate)
        {
            using var tx = connection.BeginTransaction();
            using var acc = connection.CreateCommand();
            acc.Transaction = tx;
            acc.CommandText = "INSERT INTO accounts (title, custom_hash, player_id, display_name, country, continent, created, last_login) "
                + "VALUES ($t, $h, $p, $n, 'FI', 'EU', $now, $now) RETURNING id";
            var pt = acc.Parameters.Add("$t", SqliteType.Text);
            var ph = acc.Parameters.Add("$h", SqliteType.Text);
            var pp = acc.Parameters.Add("$p", SqliteType.Text);
            var pn = acc.Parameters.Add("$n", SqliteType.Text);
            acc.Parameters.AddWithValue("$now", now);
            using var st = connection.CreateCommand();
            st.Transaction = tx;
            st.CommandText = "INSERT INTO stats (title, name, day, account, score, reached) VALUES ($t, $s, $d, $a, $score, $r)";
            var st1 = st.Parameters.Add("$t", SqliteType.Text);
            st.Parameters.AddWithValue("$s", statistic);
            st.Parameters.AddWithValue("$d", day);
            var sa = st.Parameters.Add("$a", SqliteType.Integer);
            var ss = st.Parameters.Add("$score", SqliteType.Integer);
            var sr = st.Parameters.Add("$r", SqliteType.Integer);
            for (var i = 0; i < values.Count; i++)
            {
                pt.Value = st1.Value = title;
                ph.Value = "bulk" + i;
                // Eight hex digits keep the ids distinct for every index: 10 gives "B0000000A".
                // They do not depend on the title, and player_id is unique across the table, so a
                // second seeding of the same store fails and rolls back.
                pp.Value = "B" + i.ToString("X8", System.Globalization.CultureInfo.InvariantCulture);
                pn.Value = "Rider" + i;
                // RETURNING hands back the new account's id, which the stats row needs.
                sa.Value = (long)acc.ExecuteScalar()!;
                // Scores are stored negated, so ascending index order puts the highest value
                // first: 500 and 300 become -500 and -300. Widening to long before negating keeps
                // int.MinValue from overflowing.
                ss.Value = -(long)values[i];
                // Each row is reached one unit later than the last, so equal scores keep a
                // definite order.
                sr.Value = now + i;
                st.ExecuteNonQuery();
            }

            tx.Commit();
        }
    }

    public override void Dispose()
    {
        // The flag goes up before the bag is emptied, so readers returned later are closed instead
        // of kept.
        Volatile.Write(ref disposed, true);
        while (readers.TryTake(out var reader))
        {
            reader.Dispose();
        }

        // Waits for a running write to finish before its connection is closed.
        lock (gate)
        {
            connection.Dispose();
        }
    }
}
