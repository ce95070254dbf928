using Microsoft.Data.Sqlite;

namespace FourLanes.Engine.Storage;

/// <summary>
/// The open preference file: one connection for the store's lifetime and the prepared statements
/// a save reuses. Open throws <see cref="DamagedFileException"/> or a corruption
/// <see cref="SqliteException"/> for a bad file, other SQLite errors when it cannot be opened.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    readonly SqliteCommand deleteOne;
    readonly SqliteCommand deleteAll;
    readonly SqliteParameter upsertKey;
    readonly SqliteParameter upsertKind;
    readonly SqliteParameter upsertValue;
    readonly SqliteParameter deleteKey;

    PreferenceDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = Command("INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ($key, $kind, $value)");
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        // No declared type: each bind takes the type of its value (integer or text).
        upsertValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        deleteOne = Command("DELETE FROM prefs WHERE key = $key");
        deleteKey = deleteOne.Parameters.Add("$key", SqliteType.Text);
        deleteAll = Command("DELETE FROM prefs");
        upsert.Prepare();
        deleteOne.Prepare();
        deleteAll.Prepare();
    }

    /// <summary>True when SQLite could open the file for reading only (write-protected file): saves would fail.</summary>
    public bool IsReadOnly => SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    /// <summary>Opens or creates the file, checks it and loads its values into <paramref name="into"/>.</summary>
    /// <param name="skipped">Rows whose value does not fit their kind; they are ignored.</param>
    public static PreferenceDatabase Open(string path, Dictionary<string, StoredValue> into, out int skipped)
    {
        PreferenceSchema.CheckHeader(path);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(builder.ToString());
        PreferenceDatabase? database = null;
        try
        {
            connection.Open();
            PreferenceSchema.CheckOrCreate(connection);
            // A rollback journal with a full sync at every commit: a process killed at any
            // moment leaves the last committed save whole. One file at rest, no shared memory
            // file, so a write-protected folder still reads.
            Execute(connection, "PRAGMA journal_mode = DELETE");
            Execute(connection, "PRAGMA synchronous = FULL");
            database = new PreferenceDatabase(connection);
            skipped = database.Load(into);
            return database;
        }
        catch
        {
            if (database != null) database.Dispose();
            else connection.Dispose();
            throw;
        }
    }

    int Load(Dictionary<string, StoredValue> into)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        int skipped = 0;
        while (reader.Read())
        {
            if (TryRead(reader, out var value)) into[reader.GetString(0)] = value;
            else skipped++;
        }
        return skipped;
    }

    static bool TryRead(SqliteDataReader reader, out StoredValue value)
    {
        value = default;
        long kind = reader.GetInt64(1);
        object raw = reader.GetValue(2);
        if (kind == (long)ValueKind.String && raw is string text)
            value = StoredValue.OfString(text);
        else if (raw is long number && number >= int.MinValue && number <= int.MaxValue)
        {
            if (kind == (long)ValueKind.Int) value = StoredValue.OfInt((int)number);
            else if (kind == (long)ValueKind.Float) value = StoredValue.OfFloatBits((int)number);
            else return false;
        }
        else return false;
        return true;
    }

    /// <summary>
    /// Writes the changed keys in one transaction: each key in <paramref name="changed"/> takes its
    /// value from <paramref name="values"/>, or is deleted when it has none there.
    /// </summary>
    public void Commit(bool clearAll, HashSet<string> changed, Dictionary<string, StoredValue> values)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        upsert.Transaction = transaction;
        deleteOne.Transaction = transaction;
        deleteAll.Transaction = transaction;
        if (clearAll) deleteAll.ExecuteNonQuery();
        foreach (var key in changed)
        {
            if (values.TryGetValue(key, out var value))
            {
                upsertKey.Value = key;
                upsertKind.Value = (long)value.Kind;
                upsertValue.Value = value.Kind == ValueKind.String ? value.Text : (long)value.Bits;
                upsert.ExecuteNonQuery();
            }
            else if (!clearAll)
            {
                deleteKey.Value = key;
                deleteOne.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }

    /// <summary>The journal mode and sync level the connection really runs with, as SQLite reports them.</summary>
    public (string JournalMode, long Synchronous) Durability
    {
        get
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode";
            string mode = command.ExecuteScalar() as string ?? "";
            command.CommandText = "PRAGMA synchronous";
            return (mode, Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        upsert.Dispose();
        deleteOne.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }
}
