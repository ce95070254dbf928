/*
 * Checks that the window's size, place and full-screen state survive from one run to the next, and
 * that the real window behaves while it is resized, closed or drawn at another rate. The first
 * tests work on the preference store of a HeadlessHost and need no display. The others start the
 * program, or the helper program WindowChild, through the launcher from
 * DesktopProgram.DisplayLauncher, and are skipped when there is none. They judge the child by its
 * exit code, its printed lines, its screenshots and its save.
 */
using FourLanes.Desktop;
using FourLanes.Desktop.Platform;
using Raylib_cs;

namespace FourLanes.Game.Tests.Desktop;

/// <summary>The window's size, place and full-screen state kept in the save; the real window resized while a level runs.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "fourlanes-placement-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        // The tests that use only the store never make this folder; the DirectoryNotFoundException
        // that follows is an IOException and is caught too.
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// A size on the command line beats the stored one and also drops the stored full screen, as
    /// the third row shows. A stored width of 90 or height of 99999 is out of range, and then the
    /// whole record is ignored: in the fifth row the stored full screen goes with it.
    /// </summary>
    [Theory]
    // stored width, height, full screen; --window given; --fullscreen; expected width, height, full screen
    [InlineData(900, 560, 0, false, false, 900, 560, false)]
    [InlineData(900, 560, 1, false, false, 900, 560, true)]
    [InlineData(900, 560, 1, true, false, 1024, 600, false)]
    [InlineData(900, 560, 0, false, true, 900, 560, true)]
    [InlineData(90, 560, 1, false, false, 1280, 720, false)]
    [InlineData(900, 99999, 0, false, false, 1280, 720, false)]
    [InlineData(-1, -1, 0, false, false, 1280, 720, false)]
    public void The_kept_placement_is_used_unless_the_command_line_gives_a_size(int width, int height, int full, bool sizeGiven, bool fullscreen,
        int expectedWidth, int expectedHeight, bool expectedFull)
    {
        using var host = new HeadlessHost();
        var store = host.Runtime.Preferences;
        // A negative width in a row means that nothing was ever stored, so Load meets a store
        // without the keys.
        if (width >= 0)
        {
            store.SetInt(WindowPlacement.WidthKey, width);
            store.SetInt(WindowPlacement.HeightKey, height);
            store.SetInt(WindowPlacement.FullscreenKey, full);
        }
        // These are the sizes the program would hand over: 1024x600 as if from --window, or the
        // default 1280x720. Choose cannot tell them apart by value, so it also gets sizeGiven.
        int w = sizeGiven ? 1024 : 1280, h = sizeGiven ? 600 : 720;
        var chosen = WindowPlacement.Choose(WindowPlacement.Load(store), w, h, sizeGiven, fullscreen);
        Assert.Equal((expectedWidth, expectedHeight, expectedFull), (chosen.Width, chosen.Height, chosen.Fullscreen));
    }

    [Fact]
    public void A_saved_placement_reads_back_and_a_far_off_position_is_dropped()
    {
        using var host = new HeadlessHost();
        var store = host.Runtime.Preferences;
        new WindowPlacement(1000, 640, 30, 40, true).Save(store);
        Assert.Equal(new WindowPlacement(1000, 640, 30, 40, true), WindowPlacement.Load(store));
        store.SetInt(WindowPlacement.XKey, 5_000_000);
        // One bad coordinate drops both: the stored 40 for the other axis was fine, but half a
        // position is of no use. Size and full screen are kept.
        Assert.Equal(new WindowPlacement(1000, 640, null, null, true), WindowPlacement.Load(store));
    }

    /// <summary>
    /// Reads a picture's size without opening a window. The pixels lie in native memory that the
    /// garbage collector does not free, hence the unload in the finally block.
    /// </summary>
    static (int W, int H) PngSize(string path)
    {
        var image = Raylib.LoadImage(path);
        try { return (image.Width, image.Height); }
        finally { Raylib.UnloadImage(image); }
    }

    [SkippableFact]
    public void The_window_opens_as_it_was_left_and_the_command_line_wins()
    {
        var launcher = DesktopProgram.DisplayLauncher(out var reason);
        Skip.If(launcher == null, "Window test skipped: " + reason);
        var data = Path.Combine(folder, "data");
        var shot = Path.Combine(folder, "shot.png");
        // File.Delete below accepts a missing file but throws when its folder is missing, so the
        // folder has to exist before the first run.
        Directory.CreateDirectory(folder);
        // Extra arguments, then the size of the window's last frame.
        var runs = new (string[] Args, (int, int) Size)[]
        {
            (new[] { "--window", "900x560" }, (900, 560)),
            (Array.Empty<string>(), (900, 560)),
            (new[] { "--fullscreen" }, (1280, 720)),
            (Array.Empty<string>(), (1280, 720)),
            (new[] { "--window", "800x500" }, (800, 500)),
        };
        // The runs share one data folder and must stay in this order, since each starts from what
        // the one before it saved. The second has no arguments and must reopen at the 900x560 of
        // the first, the fourth must still be full screen after the third, and the fifth must
        // leave full screen because a size was given.
        foreach (var (args, size) in runs)
        {
            // Without this, a run that wrote no screenshot would be judged by the picture of the
            // run before.
            File.Delete(shot);
            var result = DesktopProgram.Run(new[] { "--scene", "demo", "--frames", "8", "--screenshot", shot, "--data-dir", data }.Concat(args), launcher);
            Assert.True(result.ExitCode == 0, "Exit " + result.ExitCode + ":\n" + result.Output);
            Assert.True(size == PngSize(shot), string.Join(" ", args) + ": the window was " + PngSize(shot) + ", not " + size);
        }
    }

    [SkippableFact]
    public void Resizing_the_window_refits_the_hud_camera_in_the_same_frame_each_time()
    {
        var launcher = DesktopProgram.DisplayLauncher(out var reason);
        Skip.If(launcher == null, "Window test skipped: " + reason);
        var sizes = new[] { (1000, 500), (600, 700), (1200, 400) };
        // WindowChild gets the word "resize", a data folder, and the sizes to go through, written
        // as "1000x500".
        var result = DesktopProgram.Run(new[] { "resize", Path.Combine(folder, "data") }.Concat(sizes.Select(s => s.Item1 + "x" + s.Item2)), launcher,
            dll: DesktopProgram.ChildPath("WindowChild"));
        Assert.True(result.ExitCode == 0, "Exit " + result.ExitCode + ":\n" + result.Output);

        var frames = new Dictionary<(int, int), float[]>();
        foreach (var line in result.Output.Split('\n'))
        {
            var parts = line.Trim().Split(' ');
            // The output also holds ordinary text. Only lines of exactly eight parts that begin
            // with a whole number are taken as measurements.
            if (parts.Length != 8 || !long.TryParse(parts[0], out _)) continue;
            var values = parts.Select(p => float.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            // Values 1 and 2 are the window's width and height, and serve as the key for finding
            // each requested size below.
            frames[((int)values[1], (int)values[2])] = values;
        }
        foreach (var (w, h) in sizes)
        {
            Assert.True(frames.TryGetValue((w, h), out var f), "The game never saw " + w + "x" + h + ":\n" + result.Output);
            // The HUD camera covers the whole new window, its view grows on narrow windows, and the
            // side groups sit on its edges, all in the first frame of the new size.
            Assert.Equal((w, h), ((int)f[3], (int)f[4]));
            // The view size runs from 0.35 for a very wide window to 0.5 for a square or taller
            // one. 1000x500 gives 0.35 + 0.15 * 0.5 = 0.425 and a half width of 0.85. 600x700 has
            // a ratio above 1, which is clamped, so it gives 0.5 and about 0.429.
            float size = 0.35f + (0.5f - 0.35f) * Math.Clamp(h / (float)w, 0f, 1f);
            Assert.Equal(size, f[5], 3);
            Assert.Equal(size * w / h, f[6], 3);
            Assert.Equal(f[6], f[7], 3);
        }
    }

    [SkippableFact]
    public void Closing_the_window_from_its_title_bar_mid_run_saves_the_run()
    {
        var launcher = DesktopProgram.DisplayLauncher(out var reason);
        Skip.If(launcher == null, "Window test skipped: " + reason);
        var data = Path.Combine(folder, "data");
        var result = DesktopProgram.Run(new[] { "close", data }, launcher, dll: DesktopProgram.ChildPath("WindowChild"));
        Assert.True(result.ExitCode == 0, "Exit " + result.ExitCode + ":\n" + result.Output);
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = data });
        // The data folder was new, so the count of 1 can only come from the run that the closing
        // window ended.
        Assert.Equal(1, Prefs.GetInt("totalGames"));
    }

    [SkippableTheory]
    [InlineData(120)]
    public void At_another_draw_rate_the_game_still_steps_a_sixtieth_at_a_time_and_f12_names_its_file(int rate)
    {
        var launcher = DesktopProgram.DisplayLauncher(out var reason);
        Skip.If(launcher == null, "Window test skipped: " + reason);
        var pictures = Path.Combine(folder, "pictures");
        // The variable sends the screenshot into the test's folder, which keeps the user's own
        // pictures out of the test and makes the file easy to find.
        var result = DesktopProgram.Run(new[] { "fps", Path.Combine(folder, "data"), rate.ToString() }, launcher,
            dll: DesktopProgram.ChildPath("WindowChild"), environment: new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures });
        Assert.True(result.ExitCode == 0, "Exit " + result.ExitCode + ":\n" + result.Output);
        // Drawing runs at 120 frames a second, yet the game must report 60 steps. The space after
        // the number keeps "600" from matching.
        Assert.Contains("steps 60 ", result.Output);
        // "R" writes the float so that it reads back exactly, so the child's step must be the very
        // same float as 1/60 and not just close to it.
        Assert.Contains(" dt " + (1f / 60f).ToString("R", System.Globalization.CultureInfo.InvariantCulture) + "\n", result.Output);
        var shots = Directory.GetFiles(pictures, "*.png");
        Assert.Single(shots);
        Assert.Contains("notice Screenshot saved: " + Path.GetFileName(shots[0]) + "\n", result.Output);
    }
}
