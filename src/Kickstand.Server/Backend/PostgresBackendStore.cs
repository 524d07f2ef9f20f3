/*
 * Supplies the PostgreSQL side of SqlBackendStore: connections, transactions and the schema. Open
 * is the way to get an instance; it creates the tables under a database-wide lock and hands over a
 * ready data source. After that, work passed to Run gets a connection, and a transaction when it
 * writes. The store owns the data source and disposes it with itself.
 */
using System.Data.Common;
using Kickstand.Services.Backend.Store;
using Npgsql;

namespace Kickstand.Server.Backend;

/// <summary>
/// The store on PostgreSQL: every state, tickets included, lives in the database, so several servers behind a load
/// balancer share it. Each call takes a pooled connection; writes run in a transaction.
/// </summary>
public sealed class PostgresBackendStore : SqlBackendStore
{
    /// <summary>
    /// Accounts comes first because the other tables reference it. IF NOT EXISTS leaves an existing
    /// table as it is, so editing a column here does not change a database already set up. The keys
    /// allow one account per title and custom_hash, one score per account, name and day, and one
    /// value per account and key.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY, title TEXT NOT NULL, custom_hash TEXT NOT NULL,
            player_id TEXT NOT NULL UNIQUE, display_name TEXT, country TEXT NOT NULL, continent TEXT NOT NULL,
            created BIGINT NOT NULL, last_login BIGINT NOT NULL, UNIQUE (title, custom_hash));
        CREATE TABLE IF NOT EXISTS tickets (hash TEXT PRIMARY KEY, account BIGINT NOT NULL REFERENCES accounts (id), expires BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS tickets_expires ON tickets (expires);
        CREATE TABLE IF NOT EXISTS stats (
            title TEXT NOT NULL, name TEXT NOT NULL, day BIGINT NOT NULL, account BIGINT NOT NULL REFERENCES accounts (id),
            score BIGINT NOT NULL, reached BIGINT NOT NULL, PRIMARY KEY (account, name, day));
        CREATE INDEX IF NOT EXISTS stats_board ON stats (title, name, day, score, reached, account);
        CREATE TABLE IF NOT EXISTS userdata (
            account BIGINT NOT NULL REFERENCES accounts (id), key TEXT NOT NULL, value TEXT NOT NULL,
            is_public INTEGER NOT NULL, updated BIGINT NOT NULL, PRIMARY KEY (account, key));
        """;

    private readonly NpgsqlDataSource source;

    private PostgresBackendStore(NpgsqlDataSource source, string describe)
    {
        this.source = source;
        Describe = describe;
    }

    public override string Describe { get; }

    /// <summary>Connects and makes the tables when missing; the password never reaches <see cref="Describe"/>.</summary>
    public static PostgresBackendStore Open(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        var source = NpgsqlDataSource.Create(builder);
        try
        {
            using var c = source.OpenConnection();
            // Servers starting together would otherwise race on the CREATE statements, which IF
            // NOT EXISTS alone does not prevent. The lock belongs to the session, so the schema
            // and the unlock must use this same connection, and the number must be the same in
            // every server.
            using var lockCmd = new NpgsqlCommand("SELECT pg_advisory_lock(70315)", c);
            lockCmd.ExecuteNonQuery();
            using (var cmd = new NpgsqlCommand(Schema, c))
            {
                cmd.ExecuteNonQuery();
            }

            using var unlock = new NpgsqlCommand("SELECT pg_advisory_unlock(70315)", c);
            unlock.ExecuteNonQuery();
            // Built from host, port and database alone, for example "postgresql db:5432/game".
            return new PostgresBackendStore(source, $"postgresql {builder.Host}:{builder.Port}/{builder.Database}");
        }
        catch
        {
            // Closes the pooled connection as well, which ends its session and frees the advisory
            // lock if the schema failed while holding it.
            source.Dispose();
            throw;
        }
    }

    protected override T Run<T>(bool write, Func<DbConnection, DbTransaction?, T> work)
    {
        using var c = source.OpenConnection();
        if (!write)
        {
            // Reads get no transaction, so work must accept null and pass it on to its commands.
            return work(c, null);
        }

        using var tx = c.BeginTransaction();
        // If work throws, Commit is skipped and disposing the transaction rolls it back. The
        // result must be fully read by now, since the connection closes on return.
        var result = work(c, tx);
        tx.Commit();
        return result;
    }

    /// <summary>Empties every table (tests on a shared database start clean).</summary>
    internal void Clear()
    {
        using var c = source.OpenConnection();
        // The tables are named together because PostgreSQL refuses to truncate accounts alone
        // while others reference it; RESTART IDENTITY makes ids begin at 1 again.
        using var cmd = new NpgsqlCommand("TRUNCATE userdata, stats, tickets, accounts RESTART IDENTITY", c);
        cmd.ExecuteNonQuery();
    }

    public override void Dispose() => source.Dispose();
}
