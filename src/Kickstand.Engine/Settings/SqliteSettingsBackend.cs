using Microsoft.Data.Sqlite;

namespace Kickstand.Engine;

/// <summary>
/// The settings database: one table of key, type and value.
/// <code>
/// type 1 = int    value INTEGER, the int
/// type 2 = float  value INTEGER, the float's 32-bit pattern (exact, and SQLite would turn NaN into NULL)
/// type 3 = string value TEXT
/// </code>
/// The table is STRICT with value ANY so SQLite keeps each value exactly as bound (a plain column
/// would turn the text "007" into the number 7). Keys only ever travel as parameters.
/// </summary>
internal sealed class SqliteSettingsBackend : IDisposable
{
    private const string CreateSql =
        "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    private const string UpsertSql =
        "INSERT INTO settings (key, type, value) VALUES ($key, $type, $value) "
        + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertType;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteParameter deleteKey;

    private SqliteSettingsBackend(SqliteConnection connection)
    {
        this.connection = connection;

        upsert = connection.CreateCommand();
        upsert.CommandText = UpsertSql;
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertType = upsert.Parameters.Add("$type", SqliteType.Integer);
        upsertValue = upsert.Parameters.Add("$value", SqliteType.Integer);
        upsert.Prepare();

        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM settings WHERE key = $key";
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        delete.Prepare();

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM settings";
        deleteAll.Prepare();
    }

    public string Path => connection.DataSource;

    /// <summary>
    /// Opens or creates the database and loads every row into values. Throws
    /// <see cref="SettingsFileDamagedException"/> when the file is not a usable settings database,
    /// and SqliteException or IOException when it cannot be reached at all.
    /// </summary>
    public static SqliteSettingsBackend Open(string path, Dictionary<string, SettingsValue> values, Action<string> log)
    {
        // Checked before SQLite sees the file: on a file with a foreign header SQLite would still
        // take a -wal beside it for its own and delete it on close.
        CheckHeader(path);

        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooled connections keep the file open after Close, and a damaged file must be movable.
            Pooling = false,
            // Seconds a locked file is waited for (0 would wait forever); the store backs off after.
            DefaultTimeout = 1,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            ReadAll(connection, values, log);
            return new SqliteSettingsBackend(connection);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw new SettingsFileDamagedException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Writes one commit's changes in a single transaction; on failure nothing is written.</summary>
    public void Write(bool clearFirst, HashSet<string> changedKeys, Dictionary<string, SettingsValue> values)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        delete.Transaction = transaction;
        deleteAll.Transaction = transaction;
        try
        {
            if (clearFirst)
            {
                deleteAll.ExecuteNonQuery();
            }

            foreach (var key in changedKeys)
            {
                if (values.TryGetValue(key, out var value))
                {
                    upsertKey.Value = key;
                    upsertType.Value = (int)value.Type;
                    if (value.Type == SettingsType.String)
                    {
                        upsertValue.SqliteType = SqliteType.Text;
                        upsertValue.Value = value.Text;
                    }
                    else
                    {
                        upsertValue.SqliteType = SqliteType.Integer;
                        upsertValue.Value = value.Bits;
                    }

                    upsert.ExecuteNonQuery();
                }
                else
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                }
            }

            transaction.Commit();
        }
        finally
        {
            upsert.Transaction = null;
            delete.Transaction = null;
            deleteAll.Transaction = null;
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private static void CheckHeader(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0)
        {
            return;
        }

        Span<byte> header = stackalloc byte[16];
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
                || !header.SequenceEqual("SQLite format 3\0"u8))
            {
                throw new SettingsFileDamagedException("not an SQLite database");
            }
        }
    }

    private static void ReadAll(SqliteConnection connection, Dictionary<string, SettingsValue> values, Action<string> log)
    {
        // Only reads until the file is known to be ours: a foreign database is moved aside untouched.
        var check = Scalar(connection, "PRAGMA quick_check");
        if (check != "ok")
        {
            throw new SettingsFileDamagedException($"integrity check says: {check}");
        }

        var hasTable = HasSettingsTable(connection);

        var journal = Scalar(connection, "PRAGMA journal_mode = WAL");
        if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
        {
            log($"Settings: {connection.DataSource} runs in journal mode '{journal}' instead of WAL.");
        }

        Execute(connection, "PRAGMA synchronous = NORMAL");

        if (!hasTable)
        {
            Execute(connection, CreateSql);
            return;
        }

        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM settings";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (TryReadValue(reader, out var value))
            {
                values[key] = value;
            }
            else
            {
                log($"Settings: skipped key '{key}' of {connection.DataSource}: type {reader.GetValue(1)} with value "
                    + $"'{reader.GetValue(2)}' is not an int, float or string; the row stays until the key is written.");
            }
        }
    }

    private static bool TryReadValue(SqliteDataReader reader, out SettingsValue value)
    {
        value = default;
        if (reader.GetFieldType(1) != typeof(long))
        {
            return false;
        }

        var type = reader.GetInt64(1);
        var valueType = reader.GetFieldType(2);
        if (type == (long)SettingsType.String && valueType == typeof(string))
        {
            value = SettingsValue.OfString(reader.GetString(2));
            return true;
        }

        if (valueType != typeof(long))
        {
            return false;
        }

        var number = reader.GetInt64(2);
        if (number < int.MinValue || number > int.MaxValue)
        {
            return false;
        }

        switch (type)
        {
            case (long)SettingsType.Int:
                value = SettingsValue.OfInt((int)number);
                return true;
            case (long)SettingsType.Float:
                value = SettingsValue.OfFloat(BitConverter.Int32BitsToSingle((int)number));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A settings table with exactly our columns; a database holding other tables but not this one
    /// belongs to something else and counts as damaged rather than being written into.
    /// </summary>
    private static bool HasSettingsTable(SqliteConnection connection)
    {
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name, pk FROM pragma_table_info('settings') ORDER BY cid";
        var columns = new List<string>();
        var keyIsPrimary = false;
        using (var reader = info.ExecuteReader())
        {
            while (reader.Read())
            {
                var name = reader.GetString(0);
                columns.Add(name);
                keyIsPrimary |= name == "key" && reader.GetInt64(1) == 1;
            }
        }

        if (columns.Count == 0)
        {
            var objects = Scalar(connection, "SELECT count(*) FROM sqlite_schema");
            if (objects != "0")
            {
                throw new SettingsFileDamagedException("the database has no settings table but holds other tables");
            }

            return false;
        }

        if (columns is not ["key", "type", "value"] || !keyIsPrimary)
        {
            throw new SettingsFileDamagedException($"the settings table has the columns ({string.Join(", ", columns)})");
        }

        return true;
    }

    private static bool IsDamage(SqliteException e)
    {
        const int corrupt = 11;
        const int notADatabase = 26;
        var primary = e.SqliteErrorCode & 0xFF;
        return primary is corrupt or notADatabase;
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
