namespace FourLanes.Engine.Storage;

internal enum OpenOutcome
{
    Opened,

    /// <summary>The file is damaged or foreign: set it aside and start again.</summary>
    Damaged,

    /// <summary>The file or its folder cannot be opened or written: leave it alone, keep values in memory.</summary>
    Unavailable,
}
