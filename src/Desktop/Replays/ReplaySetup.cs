using FourLanes.Engine.Hosting;
using FourLanes.Engine.Replays;
using FourLanes.Engine.Storage;

namespace FourLanes.Desktop.Replays;

/// <summary>
/// Gets a replay ready to play: reads and checks the file, takes the run's options from it, and
/// makes a folder of its own holding the save the run started from. The player's own save and
/// folder are never touched by a replay.
/// </summary>
public sealed class ReplaySetup : IDisposable
{
    public ReplayFile File { get; }
    /// <summary>The recorded run's options (scene, car, ...), parsed as the program parses its own.</summary>
    public ProgramOptions RunOptions { get; }
    /// <summary>A temporary data folder with the recorded save; deleted on dispose.</summary>
    public string DataFolder { get; }

    ReplaySetup(ReplayFile file, ProgramOptions runOptions, string dataFolder)
    {
        File = file;
        RunOptions = runOptions;
        DataFolder = dataFolder;
    }

    /// <summary>The replay at <paramref name="path"/>, or null with the reason in <paramref name="error"/>.</summary>
    public static ReplaySetup? Open(string path, string gameVersion, out string error)
    {
        ReplayFile file;
        try { file = ReplayFile.Read(path, gameVersion); }
        catch (ReplayFileException e)
        {
            error = e.Line > 0 ? "The replay \"" + path + "\" is damaged: " + e.Message + "." : e.Message;
            return null;
        }
        var options = ProgramOptions.Parse(file.Options, out var parseError);
        if (options == null)
        {
            error = "The replay \"" + path + "\" is damaged: line 1: its options do not parse (" + parseError + ").";
            return null;
        }
        var folder = FourLanes.Engine.Hosting.DataFolder.CreateTemporary();
        using (var store = SqlitePreferenceStore.OpenInFolder(folder))
        {
            foreach (var entry in file.Save) entry.WriteTo(store);
            store.Save();
        }
        foreach (var f in file.Files)
            if (ReplayDataFile.IsPlainName(f.Name)) System.IO.File.WriteAllText(Path.Combine(folder, f.Name), f.Text);
        error = "";
        if (file.Build.Length > 0 && file.Build != RunRecording.Build)
            Console.Error.WriteLine("Note: this replay was recorded by another build of FourLanes " + file.Version + "; if the code changed since, the run may come out differently.");
        return new ReplaySetup(file, options, folder);
    }

    public void Dispose()
    {
        try { Directory.Delete(DataFolder, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
