/*
 * Starts the program as a child process, sends it SIGINT or SIGTERM through the kill command, and
 * expects an orderly exit with the save written. The test waits for the save file to appear, lets
 * the game play on, signals it, and then reads the save through a HeadlessHost.
 */
using System.Diagnostics;
using FourLanes.Desktop;

namespace FourLanes.Game.Tests.Desktop;

public sealed class StopSignalTests : DataFolderTest
{
    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public async Task A_stop_signal_ends_the_game_with_its_final_save(string signal)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { DesktopProgram.DllPath(), "--headless", "--autopilot", "--seconds", "100000", "--data-dir", folder })
            start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        // Both streams are read from the start: a full pipe would block the child, and it would
        // never reach its exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        // Started once the save exists; then let it play a little.
        var file = Path.Combine(folder, DataFolder.PreferenceFileName);
        // Waits at most 200 * 50 ms = 10 seconds, and less once the file appears.
        for (int i = 0; i < 200 && !File.Exists(file); i++) Thread.Sleep(50);
        Thread.Sleep(1500);
        using (var kill = Process.Start("kill", new[] { "-" + signal, game.Id.ToString() })) kill.WaitForExit();
        bool ended = game.WaitForExit(30_000);
        // Ending the whole process tree closes the pipes, so the two reads awaited below can
        // finish and the failure can show the output.
        if (!ended) game.Kill(entireProcessTree: true);

        string printed = await output + await errors;
        Assert.True(ended, "still running after SIG" + signal);
        Assert.True(game.ExitCode == Program.ExitOk, "Exit " + game.ExitCode + ":\n" + printed);
        Assert.Contains("frames headless.", printed);
        using var reopened = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
        // The time spent in the game is written only by the orderly exit.
        Assert.True(Prefs.GetFloat("ttsinapp", 0f) > 0f, "the final save did not happen");
    }
}
