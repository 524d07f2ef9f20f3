/*
 * Opens SQLite files and runs raw SQL on them with connections of its own. Run covers the one-shot
 * case by chaining Open and Execute and closing again, while Scalar and Execute work on a
 * connection the caller keeps and must dispose.
 */
using Microsoft.Data.Sqlite;

namespace Kickstand.Engine.Tests.Settings;

/// <summary>Direct access to a settings file, as another process would have it.</summary>
internal static class SqliteHelper
{
    public static SqliteConnection Open(string path)
    {
        // With pooling on, a disposed connection can keep the file open; without it, disposal
        // closes the file, so its folder can be deleted.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Gives null when the query returns no row, but DBNull when the first column holds SQL NULL.
    /// </summary>
    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public static void Execute(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        command.ExecuteNonQuery();
    }

    public static void Run(string path, string sql)
    {
        using var connection = Open(path);
        Execute(connection, sql);
    }
}
