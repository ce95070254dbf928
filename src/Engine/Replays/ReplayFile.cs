using FourLanes.Engine.Input;
using FourLanes.Engine.Storage;

namespace FourLanes.Engine.Replays;

/// <summary>
/// A recorded run: what started it (game version, seed, the program's options, the wall clock and
/// the save as they were), every input event with the frame that read it, and the frame it ended
/// on. Stored as JSON lines (<see cref="ReplayFormat"/>): a header, the save, one line per event,
/// an end line.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>The game version that recorded it; another version plays a different game.</summary>
    public string Version { get; init; } = "";
    /// <summary>The build of that version that recorded it (empty when not known); another build may play a little differently.</summary>
    public string Build { get; init; } = "";
    public int Seed { get; init; } = 1;
    /// <summary>The program's options of the recorded run, as given.</summary>
    public IReadOnlyList<string> Options { get; init; } = Array.Empty<string>();
    /// <summary>The wall clock when the run started.</summary>
    public DateTime StartedAt { get; init; }
    /// <summary>The save at the start of the run.</summary>
    public IReadOnlyList<PreferenceEntry> Save { get; init; } = Array.Empty<PreferenceEntry>();
    /// <summary>The files of the data folder that shape play, as they were at the start.</summary>
    public IReadOnlyList<ReplayDataFile> Files { get; init; } = Array.Empty<ReplayDataFile>();
    /// <summary>The input events in the order they were made.</summary>
    public IReadOnlyList<InputEvent> Events { get; init; } = Array.Empty<InputEvent>();
    /// <summary>The last frame of the run.</summary>
    public long EndFrame { get; init; }
    /// <summary>The frame a window starts showing from (earlier ones run undrawn); 1 shows all.</summary>
    public long ShowFrom { get; init; } = 1;

    /// <summary>The events a recorder holds up to <paramref name="endFrame"/>, with what started the run.</summary>
    public static ReplayFile From(InputRecorder recorder, long endFrame, string version, int seed, IReadOnlyList<string> options,
        DateTime startedAt, IReadOnlyList<PreferenceEntry> save, long showFrom = 1, IReadOnlyList<ReplayDataFile>? files = null, string build = "")
    {
        var events = new List<InputEvent>(recorder.Count);
        foreach (var e in recorder.Events)
            if (e.Frame <= endFrame) events.Add(e);
        return new ReplayFile
        {
            Version = version, Build = build, Seed = seed, Options = options.ToArray(), StartedAt = startedAt, Save = save,
            Files = files ?? Array.Empty<ReplayDataFile>(), Events = events, EndFrame = endFrame, ShowFrom = Math.Clamp(showFrom, 1, Math.Max(1, endFrame)),
        };
    }

    public void Write(string path) => ReplayFormat.Write(this, path);

    /// <summary>Reads a replay; throws <see cref="ReplayFileException"/> naming what is wrong.</summary>
    /// <param name="expectedVersion">The running game's version: a file from another one is refused before the rest is read.</param>
    public static ReplayFile Read(string path, string expectedVersion) => ReplayFormat.Read(path, expectedVersion);
}
