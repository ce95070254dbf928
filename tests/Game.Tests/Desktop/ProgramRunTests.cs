/*
 * Runs the program through DesktopProgram.Run and judges it from outside, by its exit code, its
 * printed output and the files it leaves in the data folder. xUnit builds a new instance of the
 * class for each test case, so each case has its own temporary folder name, and Dispose removes
 * the folder afterwards. Tests that need two independent runs give each a subfolder, because a
 * save left by the first would change the second. Where a save must be checked, a HeadlessHost is
 * opened on the same folder and read through Prefs.
 */
using FourLanes.Desktop;

namespace FourLanes.Game.Tests.Desktop;

/// <summary>The built program without a window: the headless run and the command-line errors.</summary>
public sealed class ProgramRunTests : IDisposable
{
    /// <summary>
    /// Only the name is made here, not the folder. Eight hex digits of a new GUID keep test cases
    /// that run side by side apart.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "fourlanes-run-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        // A folder that was never made raises DirectoryNotFoundException, which is an IOException,
        // so the bad command line cases end quietly here as well.
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    [Fact]
    public void The_demo_runs_headless_for_a_number_of_frames_and_exits_cleanly()
    {
        var result = DesktopProgram.Run(new[] { "--headless", "--scene", "demo", "--frames", "120", "--data-dir", folder });
        // Assert.True with a message is used in place of Assert.Equal so that a failure shows what
        // the program printed.
        Assert.True(result.ExitCode == Program.ExitOk, "Exit " + result.ExitCode + ":\n" + result.Output);
        Assert.Contains("Ran 120 frames headless.", result.Output);
        Assert.Contains("Starting scene demo", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
    }

    [Fact]
    public void The_menu_view_option_starts_in_the_menu_at_that_screen()
    {
        // No --scene is given: the menu view alone has to lead to the main_menu scene, which the
        // log confirms below.
        var result = DesktopProgram.Run(new[] { "--headless", "--menu-view", "records", "--frames", "30", "--data-dir", folder });
        Assert.True(result.ExitCode == Program.ExitOk, "Exit " + result.ExitCode + ":\n" + result.Output);
        var log = File.ReadAllText(Path.Combine(folder, LogFile.FileName));
        Assert.Contains("Starting scene main_menu", log);
        // The log names the screen by number, so renumbering the menu views changes this text.
        Assert.Contains("menu opened at screen 14", log);
    }

    [Fact]
    public void An_autopilot_run_prints_its_summary_and_repeats_with_the_same_seed()
    {
        // The two runs get the same seed but different data folders, so the second does not start
        // from the save of the first.
        string[] Args(string dir) => new[] { "--headless", "--autopilot", "--seconds", "90", "--seed", "5", "--data-dir", dir };
        var first = DesktopProgram.Run(Args(Path.Combine(folder, "a")));
        var second = DesktopProgram.Run(Args(Path.Combine(folder, "b")));
        Assert.True(first.ExitCode == Program.ExitOk, "Exit " + first.ExitCode + ":\n" + first.Output);
        foreach (var line in new[] { "game seconds played: 90", "distance: ", "top speed: ", "score: ", "cash earned: ",
                     "crashes: ", "save-mes used: ", "fuel used: ", "analytics events:", "gameplay.endless.level_1.begin: 1" })
            Assert.Contains(line, first.Output);
        // The exit code of the second run is not looked at separately; a failed run would show
        // here, as a summary that is missing or different.
        Assert.Equal(Summary(first.Output), Summary(second.Output));
    }

    [Fact]
    public void A_headless_run_can_record_its_mix_and_a_path_it_cannot_write_is_refused()
    {
        // The program is asked to write the sound file directly into this folder, so the folder is
        // made before the run.
        Directory.CreateDirectory(folder);
        string wav = Path.Combine(folder, "mix.wav");
        var result = DesktopProgram.Run(new[] { "--headless", "--scene", "level_fast_road", "--frames", "60", "--data-dir", folder, "--audio-out", wav });
        Assert.True(result.ExitCode == Program.ExitOk, "Exit " + result.ExitCode + ":\n" + result.Output);
        // 60 frames are one second of game time. The file is then 44 bytes of WAV header plus
        // 44100 * 2 = 88200 bytes of sound, 88244 in all.
        Assert.Equal(44 + 44100 * 2, new FileInfo(wav).Length);

        // The folders "no" and "such" do not exist, so the file cannot be created. That counts as
        // a usage error, and the message must name the option.
        var refused = DesktopProgram.Run(new[] { "--headless", "--frames", "1", "--data-dir", folder, "--audio-out", Path.Combine(folder, "no", "such", "x.wav") });
        Assert.Equal(Program.ExitUsage, refused.ExitCode);
        Assert.Contains("--audio-out", refused.Output);
    }

    [Fact]
    public void The_level_option_starts_a_career_level_the_autopilot_wins_and_the_save_opens_the_next()
    {
        var result = DesktopProgram.Run(new[] { "--headless", "--autopilot", "--level", "career:1", "--seconds", "90", "--seed", "2", "--data-dir", folder });
        Assert.True(result.ExitCode == Program.ExitOk, "Exit " + result.ExitCode + ":\n" + result.Output);
        Assert.Contains("traffic modes: Pursuit, ThiefTruck, Nothing", result.Output);
        // The line break after the 1 is part of the match, so "levels won: 12" or a longer list
        // would not pass. Carriage returns are removed first to make this work on Windows too.
        Assert.Contains("levels won: 1\n", result.Output.Replace("\r", ""));
        // Opening a host on the same folder lets Prefs, in the test's own process, read the save
        // that the finished program left.
        using var reopened = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
        Assert.Equal(1, Prefs.GetInt("levelChCareerBLOCK1", 0));

        // Uses its own subfolder, so the career win saved above plays no part in this run.
        var endless = DesktopProgram.Run(new[] { "--headless", "--autopilot", "--level", "endless:1", "--seconds", "5", "--data-dir", Path.Combine(folder, "e") });
        Assert.Contains("levels won: none", endless.Output);
        Assert.Contains("traffic modes: NormalTrucks", endless.Output);
    }

    [Fact]
    public void A_headless_run_writes_its_analytics_to_the_data_folder_unless_told_not_to()
    {
        string on = Path.Combine(folder, "on"), off = Path.Combine(folder, "off");
        var result = DesktopProgram.Run(new[] { "--headless", "--scene", "level_fast_road", "--frames", "200", "--data-dir", on });
        Assert.True(result.ExitCode == Program.ExitOk, "Exit " + result.ExitCode + ":\n" + result.Output);
        var lines = File.ReadAllLines(Path.Combine(on, "analytics.jsonl"));
        Assert.Contains(lines, l => l.Contains("\"name\":\"tutorial.start\"", StringComparison.Ordinal));
        // The file holds one JSON document per line. Parse throws on a broken line, which fails
        // the test, and Dispose gives back the document's pooled memory.
        foreach (var line in lines) System.Text.Json.JsonDocument.Parse(line).Dispose();
        Assert.True(File.Exists(Path.Combine(on, "remote_tuning.json")));

        var quiet = DesktopProgram.Run(new[] { "--headless", "--no-analytics", "--scene", "level_fast_road", "--frames", "200", "--data-dir", off });
        Assert.True(quiet.ExitCode == Program.ExitOk, "Exit " + quiet.ExitCode + ":\n" + quiet.Output);
        // The second run wrote to a folder of its own, so a file found here could not be left over
        // from the first.
        Assert.False(File.Exists(Path.Combine(off, "analytics.jsonl")));
    }

    [Fact]
    public void Mute_silences_the_whole_mix()
    {
        Directory.CreateDirectory(folder);
        // Runs the same second of the same scene with or without --mute and tells whether every
        // byte of sound is zero. The scan starts at 44 to pass over the WAV header, which is never
        // all zero.
        bool Silent(bool mute)
        {
            string wav = Path.Combine(folder, mute ? "muted.wav" : "loud.wav");
            var args = new List<string> { "--headless", "--scene", "level_fast_road", "--frames", "60", "--data-dir", folder, "--audio-out", wav };
            if (mute) args.Add("--mute");
            var result = DesktopProgram.Run(args);
            Assert.True(result.ExitCode == Program.ExitOk, "Exit " + result.ExitCode + ":\n" + result.Output);
            var bytes = File.ReadAllBytes(wav);
            for (int i = 44; i < bytes.Length; i++)
                if (bytes[i] != 0) return false;
            return true;
        }
        // The loud run shows that this scene does make sound; without it, silence in the muted run
        // would prove nothing.
        Assert.False(Silent(mute: false));
        Assert.True(Silent(mute: true));
    }

    /// <summary>
    /// Drops whatever was printed before the summary, so that only the figures of the two runs are
    /// compared. If the marker is missing, IndexOf gives -1 and the slice throws.
    /// </summary>
    static string Summary(string output) => output[output.IndexOf("game seconds played", StringComparison.Ordinal)..];

    [Fact]
    public void Without_a_display_the_window_refuses_with_one_clear_line_instead_of_crashing()
    {
        // There is no --headless here, so the program goes for its window and has to notice the
        // missing display itself.
        var result = DesktopProgram.Run(new[] { "--frames", "1", "--data-dir", folder }, withoutDisplay: true);
        Assert.Equal(Program.ExitNoDisplay, result.ExitCode);
        Assert.Contains("needs a display", result.Output);
    }

    /// <summary>
    /// The rows fail at different stages. "--bogus" is refused while the options are read, but
    /// "career:9" is well formed and fails only when the level is looked up. Both must end with the
    /// same exit code.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-3")]
    [InlineData("--headless", "--scene", "no_such_scene", "--frames", "1")]
    [InlineData("--headless", "--level", "career:9", "--frames", "1")]
    [InlineData("--headless", "--menu-view", "no_such_view", "--frames", "1")]
    [InlineData("--fps", "0")]
    [InlineData("--vsync", "maybe")]
    public void Bad_command_lines_print_why_and_exit_2(params string[] args)
    {
        var result = DesktopProgram.Run(args);
        Assert.Equal(Program.ExitUsage, result.ExitCode);
        Assert.False(string.IsNullOrWhiteSpace(result.Output));
    }
}
