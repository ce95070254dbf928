namespace FourLanes.Engine.Rendering;

/// <summary>
/// A runtime's requests to write the next drawn frame to PNG files. A window backend takes them
/// after it has drawn a frame; without a window they stay pending.
/// </summary>
public sealed class CaptureRequests
{
    readonly List<string> pending = new();

    public int PendingCount => pending.Count;

    /// <summary>Asks for the next drawn frame to be written to <paramref name="path"/> (a full path).</summary>
    public void Request(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("A capture needs a file path.", nameof(path));
        pending.Add(Path.GetFullPath(path));
    }

    /// <summary>Moves the pending paths into <paramref name="into"/>; called by the backend once a frame is drawn.</summary>
    public void TakePending(List<string> into)
    {
        into.AddRange(pending);
        pending.Clear();
    }
}
