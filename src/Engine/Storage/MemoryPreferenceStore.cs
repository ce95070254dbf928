/*
 * Holds live values in one dictionary and a snapshot of the last save in another: setters change
 * only the first, saving copies it to the second, and dropping unsaved changes copies it back.
 */
namespace FourLanes.Engine.Storage;

/// <summary>A store that keeps values in memory only; for engine tests that need no file.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Values are boxed with their kind, so reading a stored int 3 through GetFloat fails the type
    /// test and gives the default.
    /// </summary>
    readonly Dictionary<string, object> values = new();
    Dictionary<string, object> saved = new();
    int batchDepth;

    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value ?? "";
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();

    public void Save()
    {
        // Inside a batch nothing is copied or counted; the outermost batch's Dispose saves
        // instead.
        if (batchDepth > 0) return;
        saved = new Dictionary<string, object>(values);
        SaveCount++;
    }

    public IDisposable BeginBatch()
    {
        batchDepth++;
        return new Batch(this);
    }

    sealed class Batch(MemoryPreferenceStore store) : IDisposable
    {
        bool done;

        public void Dispose()
        {
            // A repeated Dispose must not lower the depth twice, or an enclosing batch would save
            // early.
            if (done) return;
            done = true;
            // Two nested batches step the depth 2, 1, 0, and only reaching 0 saves.
            if (--store.batchDepth == 0) store.Save();
        }
    }

    public void DropUnsaved()
    {
        values.Clear();
        foreach (var pair in saved) values[pair.Key] = pair.Value;
    }

    public void Dispose() { }
}
