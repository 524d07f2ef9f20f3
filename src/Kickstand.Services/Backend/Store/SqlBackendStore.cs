/*
 * Keeps accounts, tickets, statistics and user data in SQL tables and leaves only the connection
 * handling to the derived class. Every operation passes its work to Run, with write set to true
 * when it changes data, builds its statements with Command, and reads accounts and board rows
 * through the shared readers at the end. The SQL text is put together from fixed pieces only, and
 * values go in as parameters. Three things must stay in step: the column list with the reader that
 * takes columns by number, the sign of the score when written and read, and the board's sort order
 * with the comparisons around a player.
 */
using System.Data;
using System.Data.Common;

namespace Kickstand.Services.Backend.Store;

/// <summary>
/// The store's SQL, shared by SQLite and PostgreSQL (both take row values, ON CONFLICT and RETURNING). A statistic
/// row keeps score = −value so that one ascending index (score, reached, account) serves the board, the seek to a
/// player and the rows on either side of it.
/// </summary>
public abstract class SqlBackendStore : IBackendStore
{
    /// <summary>
    /// Account reads these columns by position, so any change of order or number here must be made
    /// there too.
    /// </summary>
    private const string AccountColumns = "a.id, a.player_id, a.display_name, a.country, a.continent, a.created, a.last_login, a.title";

    public abstract string Describe { get; }

    /// <summary>Runs the work on a connection (and in a transaction when asked); the connection's life is the store's.</summary>
    protected abstract T Run<T>(bool write, Func<DbConnection, DbTransaction?, T> work);

    public abstract void Dispose();

    /// <summary>
    /// Builds a command bound to the connection and transaction it is given; the caller disposes
    /// it. A null argument becomes DBNull, which ADO.NET needs to send an SQL NULL.
    /// </summary>
    protected static DbCommand Command(DbConnection c, DbTransaction? tx, string sql, params (string Name, object? Value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        foreach (var (name, value) in args)
        {
            var p = cmd.CreateParameter();
            p.ParameterName = name;
            p.Value = value ?? DBNull.Value;
            cmd.Parameters.Add(p);
        }

        return cmd;
    }

    /// <summary>
    /// Tries to update first and inserts only when no row matched, so a returning player costs no
    /// failed insert. Country and continent are overwritten at every login, also with empty text.
    /// The result is null only when the account is absent and may not be made.
    /// </summary>
    public StoredAccount? Login(string title, string customIdHash, bool create, string newPlayerId, string country, string continent, long now) =>
        Run(write: true, (c, tx) =>
        {
            using (var touch = Command(c, tx,
                "UPDATE accounts SET last_login = @now, country = @country, continent = @continent WHERE title = @title AND custom_hash = @hash",
                ("@now", now), ("@country", country), ("@continent", continent), ("@title", title), ("@hash", customIdHash)))
            {
                if (touch.ExecuteNonQuery() == 0)
                {
                    if (!create)
                    {
                        return null;
                    }

                    // Another connection may create the same account after the update found
                    // nothing. DO NOTHING lets that row stand instead of failing.
                    using var insert = Command(c, tx,
                        "INSERT INTO accounts (title, custom_hash, player_id, display_name, country, continent, created, last_login) "
                        + "VALUES (@title, @hash, @pid, NULL, @country, @continent, @now, @now) ON CONFLICT (title, custom_hash) DO NOTHING",
                        ("@title", title), ("@hash", customIdHash), ("@pid", newPlayerId), ("@country", country), ("@continent", continent), ("@now", now));
                    insert.ExecuteNonQuery();
                }
            }

            // Reads the row back whichever way it came about. After a lost race it carries the
            // other login's player id, so use the returned PlayerId and not newPlayerId.
            using var read = Command(c, tx, $"SELECT {AccountColumns} FROM accounts a WHERE a.title = @title AND a.custom_hash = @hash",
                ("@title", title), ("@hash", customIdHash));
            return ReadAccount(read);
        });

    public void SaveTicket(string ticketHash, long account, long expires, long now) =>
        Run(write: true, (c, tx) =>
        {
            // Each new ticket first clears out the expired ones, which keeps the table from
            // growing without a separate clean-up. The limit matches the test in AccountByTicket:
            // a ticket with expires 1000 works at 999, and at 1000 it is refused and may be
            // deleted.
            using (var purge = Command(c, tx, "DELETE FROM tickets WHERE expires <= @now", ("@now", now)))
            {
                purge.ExecuteNonQuery();
            }

            using var insert = Command(c, tx, "INSERT INTO tickets (hash, account, expires) VALUES (@hash, @account, @expires)",
                ("@hash", ticketHash), ("@account", account), ("@expires", expires));
            return insert.ExecuteNonQuery();
        });

    public StoredAccount? AccountByTicket(string ticketHash, long now) =>
        Run(write: false, (c, tx) =>
        {
            // Gives null both for an unknown hash and for an expired ticket, so the caller can't
            // tell the two apart.
            using var read = Command(c, tx,
                $"SELECT {AccountColumns} FROM tickets t JOIN accounts a ON a.id = t.account WHERE t.hash = @hash AND t.expires > @now",
                ("@hash", ticketHash), ("@now", now));
            return ReadAccount(read);
        });

    public StoredAccount? AccountByPlayerId(string title, string playerId) =>
        Run(write: false, (c, tx) =>
        {
            // The title is part of the condition, so a player id is found only within its own
            // title.
            using var read = Command(c, tx, $"SELECT {AccountColumns} FROM accounts a WHERE a.title = @title AND a.player_id = @pid",
                ("@title", title), ("@pid", playerId));
            return ReadAccount(read);
        });

    public void SetDisplayName(long account, string displayName) =>
        Run(write: true, (c, tx) =>
        {
            // An unknown account id changes no row and raises no error.
            using var cmd = Command(c, tx, "UPDATE accounts SET display_name = @name WHERE id = @id", ("@name", displayName), ("@id", account));
            return cmd.ExecuteNonQuery();
        });

    public void UpdateStatistics(long account, string title, IReadOnlyList<(string Name, long Day, int Value)> values, long now) =>
        Run(write: true, (c, tx) =>
        {
            // All values go through one Run, on one connection. Scores are negated: with 50 stored
            // as -50, a new 70 arrives as -70, is smaller and replaces it, while 50 or 30 leaves
            // score and time alone. The cast to long comes before the minus because the negative
            // of int.MinValue doesn't fit an int.
            foreach (var (name, day, value) in values)
            {
                // A higher value replaces the row and restarts its tie clock; an equal or lower one changes nothing.
                using var cmd = Command(c, tx,
                    "INSERT INTO stats (title, name, day, account, score, reached) VALUES (@title, @name, @day, @account, @score, @now) "
                    + "ON CONFLICT (account, name, day) DO UPDATE SET score = excluded.score, reached = excluded.reached "
                    + "WHERE excluded.score < stats.score",
                    ("@title", title), ("@name", name), ("@day", day), ("@account", account), ("@score", -(long)value), ("@now", now));
                cmd.ExecuteNonQuery();
            }

            return 0;
        });

    public IReadOnlyList<StoredRow> Board(string title, string statistic, long day, int start, int max) =>
        Run(write: false, (c, tx) =>
        {
            // Ascending score puts the highest value first; an equal score goes to the earlier
            // time and then to the lower account id. The account makes the order total, so pages
            // with different offsets don't overlap on ties.
            using var cmd = Command(c, tx,
                $"SELECT s.score, {AccountColumns} FROM stats s JOIN accounts a ON a.id = s.account "
                + "WHERE s.title = @title AND s.name = @name AND s.day = @day ORDER BY s.score, s.reached, s.account LIMIT @max OFFSET @start",
                ("@title", title), ("@name", statistic), ("@day", day), ("@max", max), ("@start", start));
            // The offset doubles as the first position: with start 20 the rows are numbered 20,
            // 21, 22 and so on.
            return ReadRows(cmd, start);
        });

    public IReadOnlyList<StoredRow> BoardAround(string title, string statistic, long day, long account, int max) =>
        Run(write: false, (c, tx) =>
        {
            // Used when the player has no value on this board. The key then sorts after every real
            // row, so the first query finds the end of the board and the second finds nothing.
            long score = long.MaxValue, reached = long.MaxValue, id = long.MaxValue;
            using (var own = Command(c, tx, "SELECT score, reached FROM stats WHERE account = @account AND name = @name AND day = @day",
                ("@account", account), ("@name", statistic), ("@day", day)))
            using (var r = own.ExecuteReader())
            {
                if (r.Read())
                {
                    (score, reached, id) = (r.GetInt64(0), r.GetInt64(1), account);
                }
            }

            // The place of the player in board order, shared by both queries. The three parts must
            // be compared in the same order as the board sorts them.
            var key = new (string, object?)[] { ("@title", title), ("@name", statistic), ("@day", day), ("@score", score), ("@reached", reached), ("@id", id) };
            const string where = "s.title = @title AND s.name = @name AND s.day = @day AND ";
            List<StoredRow> before, after;
            // Rows above the player, read backwards so that LIMIT keeps the nearest ones. One seat
            // is left for the player's own row, hence max - 1; a max of 1 asks for none.
            using (var cmd = Command(c, tx,
                $"SELECT s.score, {AccountColumns} FROM stats s JOIN accounts a ON a.id = s.account WHERE {where}"
                + "(s.score, s.reached, s.account) < (@score, @reached, @id) ORDER BY s.score DESC, s.reached DESC, s.account DESC LIMIT @max",
                [.. key, ("@max", max - 1)]))
            {
                before = ReadRows(cmd, -1);
            }

            // The comparison includes equality, so the player's own row, when there is one, comes
            // first in this list.
            using (var cmd = Command(c, tx,
                $"SELECT s.score, {AccountColumns} FROM stats s JOIN accounts a ON a.id = s.account WHERE {where}"
                + "(s.score, s.reached, s.account) >= (@score, @reached, @id) ORDER BY s.score, s.reached, s.account LIMIT @max",
                [.. key, ("@max", max)]))
            {
                after = ReadRows(cmd, -1);
            }

            // Half the page goes above the player, and whatever one side can't fill goes to the
            // other. With max 10, 9 rows before and 2 after, the first line gives 5, the second 2,
            // and the third raises the rows before to 8, making 10. With plenty on both sides it
            // is 5 and 5, and the player stands sixth.
            var takeBefore = Math.Min(before.Count, max / 2);
            var takeAfter = Math.Min(after.Count, max - takeBefore);
            takeBefore = Math.Min(before.Count, max - takeAfter);

            var rows = new List<StoredRow>(takeBefore + takeAfter);
            // The rows before came nearest first, so they are added from the far end to restore
            // board order.
            for (var i = takeBefore - 1; i >= 0; i--)
            {
                rows.Add(before[i]);
            }

            for (var i = 0; i < takeAfter; i++)
            {
                rows.Add(after[i]);
            }

            return (IReadOnlyList<StoredRow>)rows;
        });

    public IReadOnlyDictionary<string, UserDataValue> GetUserData(long account, IReadOnlyList<string>? keys, bool publicOnly) =>
        Run(write: false, (c, tx) =>
        {
            // Keys are compared by exact case, and a requested key without a visible row is simply
            // absent from the result.
            var result = new Dictionary<string, UserDataValue>(StringComparer.Ordinal);
            // Reads all the account's rows, or its public ones, and picks the requested keys in
            // the loop below, so the SQL needs no list of varying length.
            using var cmd = Command(c, tx,
                "SELECT key, value, is_public FROM userdata WHERE account = @account" + (publicOnly ? " AND is_public = 1" : "") + " ORDER BY key",
                ("@account", account));
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                var key = r.GetString(0);
                if (keys is null || keys.Contains(key))
                {
                    // Convert accepts whatever integer type the database driver returns for the
                    // flag, where GetInt64 could fail on a narrower column.
                    result[key] = new UserDataValue(r.GetString(1), Convert.ToInt64(r.GetValue(2), System.Globalization.CultureInfo.InvariantCulture) == 1);
                }
            }

            return (IReadOnlyDictionary<string, UserDataValue>)result;
        });

    public void SetUserData(long account, IReadOnlyDictionary<string, string> data, bool isPublic, long now) =>
        Run(write: true, (c, tx) =>
        {
            // Writes only the keys given and leaves the account's others alone. An existing key
            // takes the new value and also the new visibility, so a public value sent again as
            // private stops being public.
            foreach (var (key, value) in data)
            {
                using var cmd = Command(c, tx,
                    "INSERT INTO userdata (account, key, value, is_public, updated) VALUES (@account, @key, @value, @public, @now) "
                    + "ON CONFLICT (account, key) DO UPDATE SET value = excluded.value, is_public = excluded.is_public, updated = excluded.updated",
                    ("@account", account), ("@key", key), ("@value", value), ("@public", isPublic ? 1 : 0), ("@now", now));
                cmd.ExecuteNonQuery();
            }

            return 0;
        });

    private static StoredAccount? ReadAccount(DbCommand cmd)
    {
        using var r = cmd.ExecuteReader();
        return r.Read() ? Account(r, 0) : null;
    }

    /// <summary>
    /// The parameter at is the index of the first account column: 0 when the row holds just an
    /// account, 1 when the score stands before it. Only the display name may be NULL; the other
    /// columns are read without a test and would throw.
    /// </summary>
    private static StoredAccount Account(DbDataReader r, int at) =>
        new(r.GetInt64(at), r.GetString(at + 1), r.IsDBNull(at + 2) ? null : r.GetString(at + 2), r.GetString(at + 3), r.GetString(at + 4),
            r.GetInt64(at + 5), r.GetInt64(at + 6), r.GetString(at + 7));

    /// <summary>
    /// A start of 0 or more numbers the rows from there, and a negative one marks every position as
    /// -1, for pages whose place on the board isn't known.
    /// </summary>
    private static List<StoredRow> ReadRows(DbCommand cmd, int start)
    {
        var rows = new List<StoredRow>();
        using var r = cmd.ExecuteReader(CommandBehavior.Default);
        while (r.Read())
        {
            // rows.Count is read before the row is added, so the first row gets start itself. The
            // minus turns the stored score back into the value, in long arithmetic first, so
            // 2147483648 becomes int.MinValue without overflow.
            rows.Add(new StoredRow(start < 0 ? -1 : start + rows.Count, Account(r, 1), (int)-r.GetInt64(0)));
        }

        return rows;
    }
}
