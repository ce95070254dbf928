/*
 * Opens the real window, lets the demo run for 240 frames and examines the screenshot it leaves.
 * The run itself is checked first, by time limit, exit code and files, and then the pixels: enough
 * different colours for a drawn scene, and enough bright ones where the title stands. The test is
 * skipped when no display can be had.
 */
using FourLanes.Desktop;
using Raylib_cs;

namespace FourLanes.Game.Tests.Desktop;

/// <summary>The real window under a (virtual) X server: it opens, draws the demo and writes a screenshot with content.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "fourlanes-window-" + Guid.NewGuid().ToString("N")[..8]);

    /// <summary>
    /// The screenshot goes straight into this folder, so it is made before the test starts.
    /// </summary>
    public WindowSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    [SkippableFact]
    public void The_demo_draws_a_scene_and_its_hud_text()
    {
        var launcher = DesktopProgram.DisplayLauncher(out var reason);
        Skip.If(launcher == null, "Window test skipped: " + reason);
        var shot = Path.Combine(folder, "demo.png");

        var result = DesktopProgram.Run(new[] { "--scene", "demo", "--frames", "240", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data") }, launcher);

        // Comes before the exit code, so that a window that hangs is reported as such.
        Assert.False(result.TimedOut, "The window did not close in time:\n" + result.Output);
        Assert.True(result.ExitCode == 0, "Exit " + result.ExitCode + ":\n" + result.Output);
        Assert.True(File.Exists(shot), "No screenshot was written:\n" + result.Output);
        // Whatever the machine's sound, the native libraries' chatter stays out of the output.
        Assert.DoesNotContain("ALSA lib", result.Output);
        Assert.True(File.Exists(Path.Combine(folder, "data", LogFile.FileName)), "No log file in the data folder");

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
            // Every eighth pixel in each direction is taken, 160 * 90 = 14400 in all. Each channel
            // keeps only its upper four bits, so slight shading does not count as a new colour:
            // (255, 128, 16) becomes 15, 8 and 1, packed into 3969.
            var colours = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 8)
                for (int x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
                }
            Assert.True(colours.Count > 30, "The frame is nearly one colour (" + colours.Count + " shades).");

            // The title sits in the top-left corner over the sky: bright text pixels beside sky pixels.
            int bright = 0, other = 0;
            // The area is 360 * 50 = 18000 pixels.
            for (int y = 20; y < 70; y++)
                for (int x = 20; x < 380; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 235 && c.G > 235 && c.B > 235) bright++;
                    else other++;
                }
            Assert.True(bright > 1500, "Too few text pixels in the title area: " + bright);
            // Together with the line above this asks for more than 1500 bright pixels but fewer
            // than 9000, so a white patch does not pass for text.
            Assert.True(other > bright, "The title area is flooded: " + bright + " bright of " + (bright + other));
        }
        finally
        {
            // The picture is native memory and must be released even when an assertion above
            // throws.
            Raylib.UnloadImage(image);
        }
    }
}
