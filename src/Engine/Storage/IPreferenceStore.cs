namespace FourLanes.Engine.Storage;

/// <summary>
/// The persistent key-value store of the player's state: int, float and string values by key.
/// Writes are visible at once; they reach the disk at <see cref="Save"/>, at the end of the
/// outermost batch, and at exit. Reading a missing key, or a key that holds another kind, gives
/// the caller's default.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes every change since the last save to disk in one transaction (inside a batch: at the batch's end).</summary>
    void Save();

    /// <summary>Groups saves: nested saves inside the batch commit once, when the outermost batch is disposed.</summary>
    IDisposable BeginBatch();

    /// <summary>Whether changes wait for a save: after a save outside any batch, true means the write failed.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Forgets the changes not yet saved (crash tests).</summary>
    void DropUnsaved();

    /// <summary>Everything that went wrong with the file so far this session, for telling the player.</summary>
    StoreTrouble Trouble { get; }
}
