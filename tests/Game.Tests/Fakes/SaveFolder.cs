namespace FourLanes.Game.Tests.Fakes;

/// <summary>A save folder for one test; the game is closed and opened again on it.</summary>
sealed class SaveFolder : IDisposable
{
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fourlanes-state-" + Guid.NewGuid().ToString("N"));

    public HeadlessOptions Options => new() { DataDirectory = Path };

    public HeadlessHost Open() => new(Options);

    public void Dispose()
    {
        try { Directory.Delete(Path, true); }
        catch (IOException) { }
    }
}
