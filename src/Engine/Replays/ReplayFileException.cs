namespace FourLanes.Engine.Replays;

/// <summary>A replay file that cannot be played: damaged (<see cref="Line"/> names the bad line) or from another version.</summary>
public sealed class ReplayFileException : Exception
{
    /// <summary>The 1-based line at fault, or 0 when the fault is not one line's (another version, an unreadable file).</summary>
    public int Line { get; }

    public ReplayFileException(int line, string message) : base(message) => Line = line;
}
