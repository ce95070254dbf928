namespace FourLanes.Engine.Hosting;

/// <summary>
/// One game at a time on a data folder: two would overwrite each other's progress. The lock is
/// an exclusive hold on a small file in the folder, released when this is disposed or the
/// process ends (however it ends, so a crash leaves no stale lock).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    readonly FileStream? stream;

    DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder's lock. A folder where no file can be made cannot hold a save either, so
    /// it gets an empty lock and the store reports the problem; a folder another game holds throws.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another game runs with this folder.</exception>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (IsHeldElsewhere(path))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(null);
        }
    }

    // A shared read is refused only while someone holds the file exclusively; a folder that is
    // merely read-only or missing answers differently.
    static bool IsHeldElsewhere(string path)
    {
        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) { }
            return false;
        }
        catch (IOException) when (File.Exists(path))
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => stream?.Dispose();
}
