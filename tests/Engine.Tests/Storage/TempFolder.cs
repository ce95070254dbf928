using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Tests.Storage;

/// <summary>A fresh folder for one test's preference file, deleted afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = DataFolder.CreateTemporary();
        PreferenceFile = System.IO.Path.Combine(Path, DataFolder.PreferenceFileName);
    }

    public string Path { get; }
    public string PreferenceFile { get; }

    /// <summary>Every file beside the preference file whose name marks it as set aside.</summary>
    public string[] SetAsideFiles()
    {
        var files = Directory.GetFiles(Path, DataFolder.PreferenceFileName + ".damaged-*");
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
