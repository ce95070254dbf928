/*
 * Each helper opens its own connection through Connect and closes it before returning, so the
 * caller may move, damage or compare the file straight afterwards.
 */
using Microsoft.Data.Sqlite;

namespace FourLanes.Engine.Tests.Storage;

/// <summary>Reads and builds SQLite files directly, beside the store, to see what really is on disk.</summary>
public static class RawSqlite
{
    public static SqliteConnection Connect(string path)
    {
        // With pooling on, a disposed connection could stay open in the pool and keep hold of the
        // file. A missing file is created by default.
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    public static string IntegrityCheck(string path)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return command.ExecuteScalar() as string ?? "";
    }

    public static bool HasKey(string path, string key)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // SQLite integers arrive as boxed long, so a cast to int would throw.
        return (long)command.ExecuteScalar()! == 1;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
