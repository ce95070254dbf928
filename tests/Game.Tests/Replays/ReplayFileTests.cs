/*
 * Checks the replay file format, in which each line is one JSON record: a header, the saved
 * preferences, the input events in frame order and an end line. Damaged files are built from the
 * line constants and must be refused with a message and a line number. A recorder's events are
 * written and read back to show that nothing is lost. Finally the desktop program itself records a
 * run and replays it, which must give the same summary.
 */
using FourLanes.Engine.Replays;
using FourLanes.Game.Tests.Desktop;

namespace FourLanes.Game.Tests.Replays;

public sealed class ReplayFileTests : DataFolderTest
{
    static string Version => GlobalProperties.BuildVersion();

    /// <summary>
    /// Takes the version as a parameter because a replay is accepted only by the version that
    /// recorded it.
    /// </summary>
    static string Header(string version) =>
        "{\"replay\":\"FourLanes\",\"format\":1,\"version\":\"" + version + "\",\"seed\":3,\"options\":[\"--scene\",\"level_fast_road\"],\"started\":\"2026-06-01T12:00:00.0000000\",\"showFrom\":1}";

    const string Save = "{\"save\":[{\"k\":\"cash\",\"i\":120},{\"k\":\"volume\",\"f\":1065353216},{\"k\":\"name\",\"s\":\"Ann\"}]}";
    const string Left = "{\"f\":5,\"e\":\"key\",\"key\":\"Left\",\"down\":true}";
    const string End = "{\"end\":30}";

    /// <summary>
    /// A new random name for each call keeps the files in the shared folder apart.
    /// </summary>
    string Write(params string[] lines)
    {
        string path = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".jsonl");
        File.WriteAllText(path, string.Join("\n", lines) + "\n");
        return path;
    }

    /// <summary>
    /// Columns are the case name, the lines, the expected line number and a part of the message.
    /// Line numbers start at 1; 0 is expected for another version, where no single line is named. A
    /// file without its end line is reported at the last line it has, here 3.
    /// </summary>
    public static TheoryData<string, string[], int, string> Damaged() => new()
    {
        { "another version", new[] { Header("0.0.1-old"), Save, Left, End }, 0, "recorded by FourLanes 0.0.1-old" },
        { "a truncated line", new[] { Header("{v}"), Save, Left, "{\"f\":9,\"e\":\"key\",\"ke" }, 4, "line 4: not valid JSON" },
        { "cut short before the end", new[] { Header("{v}"), Save, Left }, 3, "without its end line" },
        { "an unknown event", new[] { Header("{v}"), Save, "{\"f\":7,\"e\":\"jump\"}", End }, 3, "line 3: unknown event \"jump\"" },
        { "an unknown key", new[] { Header("{v}"), Save, "{\"f\":7,\"e\":\"key\",\"key\":\"Hyper\",\"down\":true}", End }, 3, "unknown key \"Hyper\"" },
        { "frames out of order", new[] { Header("{v}"), Save, "{\"f\":9,\"e\":\"clear\"}", Left, End }, 4, "frame 5 comes after frame 9" },
        { "not a replay", new[] { "{\"hello\":1}" }, 1, "not a FourLanes replay" },
        { "no save line", new[] { Header("{v}"), Left, End }, 2, "expected the save" },
        { "a file outside the folder", new[] { Header("{v}"), "{\"save\":[],\"files\":[{\"name\":\"../save.db\",\"text\":\"x\"}]}", End }, 2, "\"../save.db\" is not a plain file name" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_bad_replay_is_refused_naming_what_is_wrong(string name, string[] lines, int line, string message)
    {
        // The rows hold {v} where the running version belongs; without it they would be refused
        // for their version before the intended error was reached.
        var path = Write(Array.ConvertAll(lines, l => l.Replace("{v}", Version)));
        var e = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(path, Version));
        // The case name and the full message are added so that a failing row can be told apart.
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), name + ": " + e.Message);
        Assert.Equal(line, e.Line);
    }

    [Fact]
    public void Every_kind_of_event_and_saved_value_comes_back_exactly()
    {
        var recorder = new InputRecorder();
        recorder.NoteFrame(1, 0.0171234f, 1024, 600);
        recorder.Add(new InputEvent(2, InputEventKind.Key, (int)Key.F9, true, 0, 0));
        recorder.Add(new InputEvent(2, InputEventKind.Finger, 3, true, 640.25f, 0.1f));
        recorder.Add(new InputEvent(3, InputEventKind.Pad, 0, true, 0, 0));
        recorder.Add(new InputEvent(3, InputEventKind.PadButton, (int)PadButton.RightTrigger, true, 0, 0));
        recorder.Add(new InputEvent(4, InputEventKind.Stick, 0, false, -0.333333f, 1f));
        recorder.Add(new InputEvent(4, InputEventKind.Focus, 0, false, 0, 0));
        recorder.Add(new InputEvent(4, InputEventKind.Clear, 0, false, 0, 0));
        // Lies past the end frame 8 passed to From below, so it must be left out of the file.
        recorder.Add(new InputEvent(9, InputEventKind.Key, (int)Key.Left, true, 0, 0));
        // Values that are easy to lose in JSON: NaN has no JSON number, and the quotes in the name
        // need escaping.
        var save = new[] { PreferenceEntry.OfInt("cash", -5), PreferenceEntry.OfFloat("nan", float.NaN), PreferenceEntry.OfFloat("zero", -0f), PreferenceEntry.OfString("name", "Ann \"A\" \u00e9") };
        // The line breaks and quotes in this text must be escaped, or the record would spread over
        // several lines of the file.
        var files = new[] { new ReplayDataFile("remote_tuning.json", "{\n  \"speed\": 1.5\n}\n") };
        var file = ReplayFile.From(recorder, 8, Version, -42, new[] { "--scene", "level_fast_road" }, new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local), save, showFrom: 3, files);
        string path = Path.Combine(folder, "all.jsonl");
        file.Write(path);

        var back = ReplayFile.Read(path, Version);
        // The event made for frame 9 comes after the end: not part of the run.
        Assert.Equal(recorder.Events[..^1].ToArray(), back.Events);
        Assert.Equal(save, back.Save);
        Assert.Equal(files, back.Files);
        Assert.Equal((-42, 8L, 3L), (back.Seed, back.EndFrame, back.ShowFrom));
        Assert.Equal(file.Options, back.Options);
        Assert.Equal(file.StartedAt, back.StartedAt);
    }

    [Fact]
    public void The_program_replays_a_recorded_run_to_the_same_summary_and_refuses_a_foreign_one_with_exit_2()
    {
        string path = Path.Combine(folder, "run.jsonl");
        var recorded = DesktopProgram.Run(new[] { "--headless", "--autopilot", "--scene", "level_fast_road", "--seconds", "40", "--seed", "4",
            "--data-dir", Path.Combine(folder, "data"), "--record", path });
        Assert.True(recorded.ExitCode == 0, recorded.Output);
        // No scene or seed is given here: the replay has to take them from the recorded file.
        var replayed = DesktopProgram.Run(new[] { "--headless", "--replay", path });
        Assert.True(replayed.ExitCode == 0, replayed.Output);
        // Compares from "Ran " to the end, so output printed earlier, which may differ between the
        // two runs, does not matter. Output without that text makes the slice throw.
        string Summary(string output) => output[output.IndexOf("Ran ", StringComparison.Ordinal)..];
        Assert.Equal(Summary(recorded.Output), Summary(replayed.Output));

        var lines = File.ReadAllLines(path);
        // Only the version in the header changes, so the refusal can have no other cause.
        lines[0] = lines[0].Replace("\"version\":\"" + Version + "\"", "\"version\":\"0.0.1-old\"");
        File.WriteAllLines(path, lines);
        var foreign = DesktopProgram.Run(new[] { "--headless", "--replay", path });
        Assert.Equal(2, foreign.ExitCode);
        Assert.Contains("recorded by FourLanes 0.0.1-old", foreign.Output);
        // The refused replay must not have left a replays folder in the recording's data folder.
        Assert.False(Directory.Exists(Path.Combine(folder, "data", "replays")));
    }
}
