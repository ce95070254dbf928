namespace FourLanes.Game.Tests.Fakes;

/// <summary>A test with a data folder of its own, deleted afterwards.</summary>
public abstract class DataFolderTest : IDisposable
{
    protected readonly string folder = DataFolder.CreateTemporary();

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
