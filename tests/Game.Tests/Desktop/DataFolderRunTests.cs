/*
 * Runs the desktop program as a separate process on data folders that cannot be created or are
 * already held, and checks its exit code and message. A folder the user names must work or the
 * program refuses to start, while a failing default place only costs the saving. The last test
 * holds the folder from this process while the child tries to take it.
 */
using FourLanes.Desktop;

namespace FourLanes.Game.Tests.Desktop;

/// <summary>The program on data folders it cannot use, or that another game holds.</summary>
public sealed class DataFolderRunTests : DataFolderTest
{
    /// <summary>
    /// A plain file, a path that leads through that file, a device, and a name longer than the 255
    /// bytes that common Linux file systems allow.
    /// </summary>
    public static TheoryData<string> Unusable => new() { "file", "file/inside", "/dev/null", new string('n', 300) };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_named_data_folder_that_cannot_be_made_is_refused_in_one_line_with_exit_2(string name)
    {
        File.WriteAllText(Path.Combine(folder, "file"), "not a folder");
        // Only the device path is rooted; the others are placed inside the test's own folder.
        string dir = Path.IsPathRooted(name) ? name : Path.Combine(folder, name);
        var result = DesktopProgram.Run(new[] { "--headless", "--frames", "5", "--data-dir", dir });
        Assert.True(result.ExitCode == Program.ExitUsage, "Exit " + result.ExitCode + ":\n" + result.Output);
        Assert.StartsWith("Cannot use the data folder", result.Output);
        // One line means the user gets a message and no stack trace.
        Assert.Single(result.Output.Trim().Split('\n'));

        // The environment variable names a folder too.
        var fromEnv = DesktopProgram.Run(new[] { "--headless", "--frames", "5" },
            environment: new Dictionary<string, string> { [DataFolder.EnvironmentVariable] = dir });
        Assert.Equal(Program.ExitUsage, fromEnv.ExitCode);
    }

    [Fact]
    public void An_unusable_default_place_plays_on_without_saving_and_says_so()
    {
        // The default data home below points at this file, so no folder can be made under it.
        File.WriteAllText(Path.Combine(folder, "file"), "not a folder");
        var result = DesktopProgram.Run(new[] { "--headless", "--frames", "5" }, environment: new Dictionary<string, string>
        {
            [DataFolder.EnvironmentVariable] = "",
            ["XDG_DATA_HOME"] = Path.Combine(folder, "file"),
        });
        Assert.True(result.ExitCode == Program.ExitOk, "Exit " + result.ExitCode + ":\n" + result.Output);
        Assert.Contains("will not be saved", result.Output);
        Assert.Contains("Ran 5 frames headless.", result.Output);
    }

    [Fact]
    public void A_second_game_on_a_held_data_folder_says_so_and_exits_2_leaving_the_save_alone()
    {
        using (var first = new HeadlessHost(new HeadlessOptions { DataDirectory = folder }))
        {
            // Saved before the child starts, so that any write by the child would show in the
            // score read at the end.
            Prefs.SetInt("totalScore", 1234);
            Prefs.Save();
            var result = DesktopProgram.Run(new[] { "--headless", "--autopilot", "--seconds", "20", "--data-dir", folder });
            Assert.True(result.ExitCode == Program.ExitUsage, "Exit " + result.ExitCode + ":\n" + result.Output);
            Assert.Contains("already running with the data folder", result.Output);
            // The lock also refuses a second holder within the same process.
            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(folder));
        }
        // Opens only because the first host has been disposed and has let go of the folder.
        using var again = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
        Assert.Equal(1234, Prefs.GetInt("totalScore"));
    }
}
