using Microsoft.Data.Sqlite;

namespace FourLanes.Engine.Storage;

/// <summary>
/// The shape of the preference file, and the checks that tell our file from a damaged or foreign
/// one before anything is written to it.
/// </summary>
internal static class PreferenceSchema
{
    /// <summary>Marks the file as ours in the SQLite header ("FL4P").</summary>
    public const long ApplicationId = 0x464C3450;
    public const long Version = 1;

    // STRICT with an ANY column keeps each value exactly as bound: integers stay integers and
    // text that looks like a number stays text.
    public const string CreateTable =
        "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>
    /// Throws <see cref="DamagedFileException"/> when a file is there, not empty, and does not begin
    /// like a SQLite file. Checked before SQLite opens it, because SQLite would first play back,
    /// and delete, a journal lying beside it.
    /// </summary>
    public static void CheckHeader(string path)
    {
        if (!File.Exists(path)) return;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length == 0) return;
        Span<byte> header = stackalloc byte[16];
        int read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (read < header.Length || !header.SequenceEqual(Magic))
            throw new DamagedFileException("not a SQLite file");
    }

    /// <summary>
    /// Checks the open file and creates the table in a new one. Throws <see cref="DamagedFileException"/>
    /// when the file is not a whole preference file of ours.
    /// </summary>
    public static void CheckOrCreate(SqliteConnection connection)
    {
        long applicationId = Scalar(connection, "PRAGMA application_id");
        long version = Scalar(connection, "PRAGMA user_version");
        var objects = SchemaObjects(connection);

        if (applicationId == 0 && version == 0 && objects.Count == 0)
        {
            Create(connection);
            return;
        }
        if (applicationId != ApplicationId)
            throw new DamagedFileException("not a preference file: foreign application id " + applicationId);
        if (version != Version)
            throw new DamagedFileException("unknown preference file version " + version);
        if (objects.Count != 1 || objects[0] != "table prefs " + CreateTable)
            throw new DamagedFileException("unexpected tables in the preference file");

        string integrity = IntegrityCheck(connection);
        if (integrity != "ok")
            throw new DamagedFileException("integrity check failed: " + integrity);
    }

    static void Create(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = CreateTable;
        command.ExecuteNonQuery();
        // Pragmas take no parameters; both values are our own constants.
        command.CommandText = "PRAGMA application_id = " + ApplicationId;
        command.ExecuteNonQuery();
        command.CommandText = "PRAGMA user_version = " + Version;
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>The first problem SQLite reports, on one line, or "ok".</summary>
    public static string IntegrityCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(1)";
        var result = command.ExecuteScalar() as string ?? "no answer";
        return result.ReplaceLineEndings(" ");
    }

    static List<string> SchemaObjects(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, sql FROM sqlite_schema";
        using var reader = command.ExecuteReader();
        var objects = new List<string>();
        while (reader.Read())
        {
            string sql = reader.IsDBNull(2) ? "" : reader.GetString(2);
            objects.Add(reader.GetString(0) + " " + reader.GetString(1) + " " + sql);
        }
        return objects;
    }

    static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
