using System.Globalization;
using FourLanes.Desktop;
using FourLanes.Game.Cameras;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;
using FourLanes.Game.Ui;

namespace FourLanes.Bench;

/// <summary>
/// Frame time of the main menu in the engine's window: resting at the main screen, and with the
/// camera flying from screen to screen, each beside the bare raylib program's median.
/// </summary>
public static class MenuBench
{
    public const string MainMode = "render-menu";
    public const string FlightMode = "render-menu-flight";
    const int Frames = 600;

    /// <summary>Runs the bare program on the demo's meshes and both menu children, and adds their rows.</summary>
    public static bool Report(string? launcher)
    {
        var c = CultureInfo.InvariantCulture;
        var bare = Child.Run(RenderBench.BareMode + " " + FourLanes.Game.Scenes.Dev.DemoScene.Name, launcher);
        if (bare == null) return false;
        double bareMedian = FrameTimes.Read(bare, "median");
        Console.WriteLine(string.Create(c, $"bare raylib             : median {bareMedian:F2} ms"));
        foreach (var (mode, name) in new[] { (MainMode, "menu at the main screen"), (FlightMode, "menu during a flight") })
        {
            var result = Child.Run(mode, launcher);
            if (result == null) return false;
            double median = FrameTimes.Read(result, "median"), p99 = FrameTimes.Read(result, "p99");
            Console.WriteLine(string.Create(c, $"{name,-24}: median {median:F2} ms  p99 {p99:F2} ms  ratio to bare {median / bareMedian:F3}"));
            BenchResults.Add("render", "median frame, " + name, median, "ms", "-", true);
            BenchResults.Add("render", "median frame, " + name + " / bare raylib", median / bareMedian, "x", "-", true);
        }
        return true;
    }

    /// <summary>The child: the menu's main screen, or a flight between screens every half second.</summary>
    public static int Run(bool flight)
    {
        var data = Path.Combine(Path.GetTempPath(), "fourlanes-bench-menu-" + Environment.ProcessId);
        using (var host = new WindowHost(new WindowHostOptions { DataDirectory = data, FrameRate = 0, MaxFrames = Frames, Resizable = false }))
        {
            host.RecordFrameTimes = true;
            GameScenes.RegisterAll(host.Runtime.Scenes);
            MainMenuControler.startView = 0;
            int[] tour = { 1, 2, 10, 11, 14, 0 };
            int next = 0;
            long frame = 0;
            if (flight)
                host.Runtime.AfterFrame += () =>
                {
                    // A new flight every 30 frames, so the camera is always on its way somewhere.
                    if (++frame % 30 != 0) return;
                    MainMenuControler.instance?.ChangeMenuCamera(tour[next], false);
                    next = (next + 1) % tour.Length;
                };
            host.Runtime.Scenes.LoadImmediately(LevelsManager.MainMenuName);
            host.Run();
            var s = host.Renderer.Stats;
            Console.WriteLine(FrameTimes.Report(host.FrameTimes, host.FirstFrameMilliseconds,
                $"menu draws={s.DrawCalls} meshes={s.MeshesDrawn} culled={s.MeshesCulled}"));
        }
        try { Directory.Delete(data, true); }
        catch (IOException) { }
        return 0;
    }
}
