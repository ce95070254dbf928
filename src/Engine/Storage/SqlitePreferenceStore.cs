using FourLanes.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace FourLanes.Engine.Storage;

/// <summary>
/// The preference store on a SQLite file. Values live in memory, so reads and writes cost no disk
/// access; the changes since the last save reach the file in one transaction at <see cref="Save"/>,
/// at the end of the outermost batch and at <see cref="Dispose"/>. A damaged or foreign file is
/// moved aside and play starts from defaults; a file that cannot be written leaves the values in
/// memory. Either way the store logs an error and never throws on its file. Single-threaded:
/// call it from the game loop.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, StoredValue> values = new();
    readonly Dictionary<string, StoredValue> saved = new();
    readonly HashSet<string> changed = new();
    PreferenceDatabase? database;
    bool clearPending;
    int batchDepth;
    bool disposed;

    SqlitePreferenceStore(string filePath)
    {
        FilePath = filePath;
    }

    /// <summary>The full path of the preference file.</summary>
    public string FilePath { get; }

    /// <summary>False when the file could not be opened or written: values then live in memory only, until exit.</summary>
    public bool IsPersistent => database != null;

    /// <summary>Where a damaged file found at open was moved; null when there was none.</summary>
    public string? SetAsidePath { get; private set; }

    public StoreTrouble Trouble { get; private set; }

    /// <summary>Transactions written to the file since open.</summary>
    public int CommitCount { get; private set; }

    /// <summary>What the open file runs with; null when not persistent.</summary>
    internal (string JournalMode, long Synchronous)? Durability => database?.Durability;

    /// <summary>
    /// Opens the file, creating it and its folder when missing. Never throws on the file's
    /// content or on its location; see <see cref="IsPersistent"/> and <see cref="SetAsidePath"/>.
    /// </summary>
    public static SqlitePreferenceStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        var store = new SqlitePreferenceStore(Path.GetFullPath(filePath));
        store.Attach();
        return store;
    }

    /// <summary>The store's file name inside a data folder.</summary>
    public const string FileName = "preferences.db";

    /// <summary>Opens the store's file in a data folder, as every host does; see <see cref="Open"/>.</summary>
    public static SqlitePreferenceStore OpenInFolder(string dataDirectory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        return Open(Path.Combine(dataDirectory, FileName));
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Int ? v.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Float ? v.AsFloat : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));
    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));
    public void SetString(string key, string value) => Set(key, StoredValue.OfString(value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every value now held (saved or not), sorted by key: a copy of the player's state.</summary>
    public List<PreferenceEntry> Entries()
    {
        var list = new List<PreferenceEntry>(values.Count);
        foreach (var (key, v) in values)
            list.Add(v.Kind switch
            {
                ValueKind.Int => PreferenceEntry.OfInt(key, v.Bits),
                ValueKind.Float => new PreferenceEntry(key, null, v.Bits, null),
                _ => PreferenceEntry.OfString(key, v.Text ?? ""),
            });
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) changed.Add(key);
    }

    public void DeleteAll()
    {
        values.Clear();
        changed.Clear();
        clearPending = true;
    }

    public void Save()
    {
        if (batchDepth > 0) return;
        Commit();
    }

    public IDisposable BeginBatch()
    {
        batchDepth++;
        return new Batch(this);
    }

    public bool HasUnsavedChanges => changed.Count > 0 || clearPending;

    public void DropUnsaved()
    {
        values.Clear();
        foreach (var pair in saved) values[pair.Key] = pair.Value;
        changed.Clear();
        clearPending = false;
    }

    /// <summary>Saves what is left and closes the file, so it can be moved or deleted at once.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        batchDepth = 0;
        Commit();
        database?.Dispose();
        database = null;
    }

    void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        changed.Add(key);
    }

    void Commit()
    {
        if (changed.Count == 0 && !clearPending) return;
        if (database != null)
        {
            try
            {
                database.Commit(clearPending, changed, values);
                CommitCount++;
            }
            catch (SqliteException e)
            {
                // The changes stay pending, so the next save tries again.
                Trouble |= StoreTrouble.NotSaved;
                Log.Error("Could not save preferences to '" + FilePath + "' (" + e.Message + "); changes are kept in memory.");
                return;
            }
        }
        if (clearPending) saved.Clear();
        foreach (var key in changed)
        {
            if (values.TryGetValue(key, out var value)) saved[key] = value;
            else saved.Remove(key);
        }
        changed.Clear();
        clearPending = false;
    }

    void Attach()
    {
        AttachFile();
        foreach (var pair in values) saved[pair.Key] = pair.Value;
    }

    void AttachFile()
    {
        string? folder = Path.GetDirectoryName(FilePath);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUnavailable(e.Message);
            return;
        }

        var outcome = TryOpen(out string reason);
        if (outcome == OpenOutcome.Unavailable)
        {
            LogUnavailable(reason);
            return;
        }
        if (outcome == OpenOutcome.Damaged)
        {
            try
            {
                SetAsidePath = DamagedFiles.MoveAside(FilePath, DateTime.UtcNow);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Trouble |= StoreTrouble.NotSaved;
                Log.Error("Preference file '" + FilePath + "' is damaged (" + reason + ") and could not be moved aside ("
                    + e.Message + "); starting from defaults, and changes will not be saved this session.");
                return;
            }
            Trouble |= StoreTrouble.SetAside;
            Log.Error("Preference file '" + FilePath + "' is damaged (" + reason + "); moved it to '" + SetAsidePath
                + "' and starting from defaults.");
            if (TryOpen(out reason) != OpenOutcome.Opened)
            {
                LogUnavailable(reason);
                return;
            }
        }
    }

    OpenOutcome TryOpen(out string reason)
    {
        reason = "";
        try
        {
            database = PreferenceDatabase.Open(FilePath, values, out int skipped);
            if (skipped > 0)
                Log.Warning("Preference file '" + FilePath + "': ignored " + skipped + " unreadable entries.");
            if (database.IsReadOnly)
            {
                database.Dispose();
                database = null;
                reason = "the file is write-protected";
                return OpenOutcome.Unavailable;
            }
            return OpenOutcome.Opened;
        }
        catch (DamagedFileException e)
        {
            reason = e.Message;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            reason = e.Message;
        }
        catch (SqliteException e)
        {
            reason = e.Message;
            values.Clear();
            return OpenOutcome.Unavailable;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            values.Clear();
            return OpenOutcome.Unavailable;
        }
        // A load cut short by damage must not leave half the old values behind.
        values.Clear();
        return OpenOutcome.Damaged;
    }

    // Only what SQLite calls corrupt or not a database counts as damage: a locked, full or
    // write-protected file is a good save we cannot reach right now, and is never moved.
    static bool IsDamage(SqliteException e)
    {
        const int corrupt = 11, format = 24, notADatabase = 26;
        int primary = e.SqliteErrorCode & 0xFF;
        return primary is corrupt or format or notADatabase;
    }

    void LogUnavailable(string reason)
    {
        Trouble |= StoreTrouble.NotSaved;
        Log.Error("Cannot write the preference file '" + FilePath + "' (" + reason
            + "); preferences stay in memory and will not be saved this session.");
    }

    sealed class Batch(SqlitePreferenceStore store) : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            if (store.batchDepth > 0 && --store.batchDepth == 0) store.Commit();
        }
    }
}
