using System.Globalization;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Input;
using FourLanes.Engine.Replays;
using FourLanes.Engine.Storage;

namespace FourLanes.Desktop.Replays;

/// <summary>
/// Records a run from its first frame: what started it (seed, options, the wall clock, a copy of
/// the save) and, through the input state's recorder, every input event. Start it before the
/// first scene is built so the copy of the save is the one the run started from.
/// </summary>
public sealed class RunRecording
{
    /// <summary>Seconds of the run a window shows of a replay saved with F9 (the rest runs unseen).</summary>
    public const float ShownSeconds = 60f;

    readonly Runtime runtime;
    readonly string version;
    readonly int seed;
    readonly IReadOnlyList<string> options;
    readonly DateTime startedAt;
    readonly IReadOnlyList<PreferenceEntry> save;
    readonly List<ReplayDataFile> files = new();

    public InputRecorder Recorder { get; } = new();

    public RunRecording(Runtime runtime, string version, int seed, IReadOnlyList<string> options)
    {
        this.runtime = runtime;
        this.version = version;
        this.seed = seed;
        this.options = ProgramOptions.WithoutReplayOptions(options);
        startedAt = runtime.Clock.Now;
        save = runtime.Preferences is SqlitePreferenceStore sqlite ? sqlite.Entries() : Array.Empty<PreferenceEntry>();
        runtime.Input.Recorder = Recorder;
    }

    /// <summary>Keeps the files of <paramref name="dataFolder"/> that shape play, as they are now (call before the run starts).</summary>
    public RunRecording WithDataFiles(string dataFolder, IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            string path = Path.Combine(dataFolder, name);
            try
            {
                if (File.Exists(path)) files.Add(new ReplayDataFile(name, File.ReadAllText(path)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                FourLanes.Engine.Diagnostics.Log.Warning("The replay goes without " + name + ": " + e.Message);
            }
        }
        return this;
    }

    /// <summary>The run so far, up to the last frame that ran.</summary>
    public ReplayFile Snapshot(long showFrom = 1) =>
        ReplayFile.From(Recorder, runtime.Clock.FrameCount, version, seed, options, startedAt, save, showFrom, files, Build);

    /// <summary>This build of the game: its code's identity (the same source builds the same id).</summary>
    public static string Build => typeof(FourLanes.Game.State.GlobalProperties).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    /// <summary>Writes the run so far to <paramref name="path"/>.</summary>
    public void Write(string path) => Snapshot().Write(path);

    /// <summary>
    /// F9: the run so far into the data folder's replays folder, shown from its last minute
    /// (the whole run is in the file, so it replays exactly). Returns the file's path.
    /// </summary>
    public string SaveToReplays(string dataFolder, DateTime now)
    {
        var folder = Path.Combine(dataFolder, "replays");
        Directory.CreateDirectory(folder);
        string stem = "replay-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".jsonl");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, stem + "-" + n + ".jsonl");
        long frames = runtime.Clock.FrameCount;
        long shown = (long)(ShownSeconds * WindowHost.StepRate);
        Snapshot(showFrom: Math.Max(1, frames - shown)).Write(path);
        return path;
    }
}
