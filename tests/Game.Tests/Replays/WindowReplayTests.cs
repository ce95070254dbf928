/*
 * Runs the program twice, first headless to record six seconds of a seeded autopilot run, then in
 * a window to replay that recording, and compares the summaries the two runs print. The second run
 * also saves a screenshot, which is searched for the replay tag's colour. Without a display
 * launcher the test is skipped, not failed.
 */
using FourLanes.Game.Tests.Desktop;
using Raylib_cs;

namespace FourLanes.Game.Tests.Replays;

/// <summary>A run recorded headless, played back in the real window under a (virtual) X server.</summary>
public sealed class WindowReplayTests : DataFolderTest
{
    [SkippableFact]
    public void A_headless_recording_plays_back_in_the_window_to_the_same_summary_under_its_replay_tag()
    {
        var launcher = DesktopProgram.DisplayLauncher(out var reason);
        Skip.If(launcher == null, "Window test skipped: " + reason);
        string replay = Path.Combine(folder, "run.jsonl"), shot = Path.Combine(folder, "replay.png");
        var recorded = DesktopProgram.Run(new[] { "--headless", "--autopilot", "--scene", "level_fast_road", "--seconds", "6", "--seed", "2",
            "--data-dir", Path.Combine(folder, "data"), "--record", replay });
        // Checked before the replay starts, since that run needs the file written by this one.
        Assert.True(recorded.ExitCode == 0, recorded.Output);

        var played = DesktopProgram.Run(new[] { "--replay", replay, "--mute", "--screenshot", shot }, launcher, timeoutSeconds: 90);

        Assert.False(played.TimedOut, "The window did not close in time:\n" + played.Output);
        Assert.True(played.ExitCode == 0, "Exit " + played.ExitCode + ":\n" + played.Output);
        // The summary's lines; the log's warnings (no sound device here) share the output.
        string[] Summary(string output) => Array.FindAll(output[output.IndexOf("game seconds played", StringComparison.Ordinal)..].Split('\n'), l => !l.StartsWith('['));
        Assert.Equal(Summary(recorded.Output), Summary(played.Output));
        Assert.True(File.Exists(shot), "No screenshot of the replay's last frame:\n" + played.Output);
        // The image's memory is not garbage collected, so the finally block has to unload it even
        // when the assert fails.
        var image = Raylib.LoadImage(shot);
        try
        {
            // The tag: a red pill on the left below the HUD's corner panel.
            int red = 0;
            // Scales with the window size in integer arithmetic: a 1280 by 720 image is searched
            // in rows 201 to 243 and columns 10 to 159.
            for (int y = image.Height * 28 / 100; y < image.Height * 34 / 100; y++)
                for (int x = 10; x < image.Width / 8; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 140 && c.G < 70 && c.B < 80) red++;
                }
            Assert.True(red > 300, "No REPLAY tag where it belongs: " + red + " red pixels");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
