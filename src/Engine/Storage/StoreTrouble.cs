namespace FourLanes.Engine.Storage;

/// <summary>What went wrong with the preference file this session; several may have.</summary>
[Flags]
public enum StoreTrouble
{
    None = 0,

    /// <summary>The file was damaged or foreign: it was moved aside and play started from defaults.</summary>
    SetAside = 1,

    /// <summary>The file could not be opened or written (read-only, full disk): changes live in memory only.</summary>
    NotSaved = 2,
}
