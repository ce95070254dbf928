using System.Diagnostics;
using System.Globalization;
using FourLanes.Desktop;
using FourLanes.Desktop.Platform;
using FourLanes.Game.Scenes;
using FourLanes.Game.Scenes.Dev;
using FourLanes.Game.State;

namespace FourLanes.Bench;

/// <summary>
/// Frame time in the engine's window against a bare raylib program drawing the same meshes, each in
/// its own process and window at 1280x720, uncapped, for the demo scene (300 vehicles) and for a
/// level (level_fast_road after two seconds of play, then held still so both draw the same road).
/// Runs alternate bare, engine, bare, engine so a busy machine weighs on both alike; each side's
/// median frame is the median of its runs' medians. Prints the ratios (target at most 1.25) and the
/// engine's time from process start to the first drawn frame (target under 1.5 s; under 1 s wanted).
/// </summary>
public static class RenderBench
{
    public const string EngineMode = "render-engine";
    public const string BareMode = "render-bare";
    public const string StartMode = "render-start";
    public const int Frames = 600;
    public const int Rounds = 2;
    public const string Level = "level_fast_road";
    /// <summary>Game seconds of play before a level is held still and measured.</summary>
    public const float LevelWarmUpSeconds = 2f;

    public static int Run()
    {
        if (!TryLauncher(out var launcher)) return 1;
        foreach (var scene in new[] { DemoScene.Name, Level })
            if (!Compare(scene, launcher)) return 1;

        var start = Child.Run(StartMode, launcher);
        if (start == null) return 1;
        double startFirst = FrameTimes.Read(start, "first");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start to first frame of the start screen {startFirst:F0} ms (target < 1500)"));
        BenchResults.Add("render", "start to first frame of the start screen", startFirst, "ms", "< 1500", startFirst < 1500);
        return MenuBench.Report(launcher) ? 0 : 1;
    }

    /// <summary>Null with a display; xvfb-run without one; false when neither is there.</summary>
    public static bool TryLauncher(out string? launcher)
    {
        launcher = null;
        if (DisplayProbe.TryOpen(out var reason)) return true;
        launcher = File.Exists("/usr/bin/xvfb-run") ? "/usr/bin/xvfb-run" : null;
        if (launcher != null) return true;
        Console.Error.WriteLine("No display (" + reason + ") and no xvfb-run: cannot run the render benchmark.");
        return false;
    }

    public static int RunStart()
    {
        var data = Path.Combine(Path.GetTempPath(), "fourlanes-bench-start-" + Environment.ProcessId);
        using (var host = new WindowHost(new WindowHostOptions { DataDirectory = data, FrameRate = 0, MaxFrames = 30, Resizable = false }))
        {
            host.RecordFrameTimes = true;
            GameScenes.RegisterAll(host.Runtime.Scenes);
            host.Runtime.Scenes.LoadImmediately(GameScenes.StartScene);
            host.Run();
            Console.WriteLine(FrameTimes.Report(host.FrameTimes, host.FirstFrameMilliseconds, "start scene"));
        }
        try { Directory.Delete(data, true); }
        catch (IOException) { }
        return 0;
    }

    static bool Compare(string scene, string? launcher)
    {
        var bare = new List<string>();
        var engine = new List<string>();
        for (int round = 0; round < Rounds; round++)
        {
            var b = Child.Run(BareMode + " " + scene, launcher);
            var e = Child.Run(EngineMode + " " + scene, launcher);
            if (b == null || e == null) return false;
            bare.Add(b);
            engine.Add(e);
        }
        double em = Median(engine, "median"), bm = Median(bare, "median");
        double ep = Median(engine, "p99"), bp = Median(bare, "p99");
        double first = Median(engine, "first");
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"{scene}: bare raylib median {bm:F2} ms p99 {bp:F2} ms; engine median {em:F2} ms p99 {ep:F2} ms ({Rounds} runs each, alternated)"));
        Console.WriteLine(string.Create(c, $"{scene}: ratio median {em / bm:F3} (target <= 1.25), p99 {ep / bp:F3}; start to first frame {first:F0} ms (target < 1500)"));
        foreach (var line in engine) Console.WriteLine("  engine " + line);
        foreach (var line in bare) Console.WriteLine("  bare   " + line);
        BenchResults.Add("render " + scene, "median frame, engine / bare raylib", em / bm, "x", "<= 1.25", em / bm <= 1.25);
        BenchResults.Add("render " + scene, "p99 frame, engine / bare raylib", ep / bp, "x", "-", true);
        BenchResults.Add("render " + scene, "median frame (engine)", em, "ms", "-", true);
        BenchResults.Add("render " + scene, "start to first frame", first, "ms", "< 1500", first < 1500);
        return true;
    }

    public static double Median(List<string> lines, string key)
    {
        var values = new List<double>();
        foreach (var line in lines) values.Add(FrameTimes.Read(line, key));
        values.Sort();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
    }

    /// <summary>The child: the scene in the engine's window.</summary>
    public static int RunEngine(string scene)
    {
        var data = Path.Combine(Path.GetTempPath(), "fourlanes-bench-" + Environment.ProcessId);
        bool level = scene != DemoScene.Name;
        using (var host = new WindowHost(new WindowHostOptions { DataDirectory = data, FrameRate = 0, Resizable = false }))
        {
            host.RecordFrameTimes = !level;
            GameScenes.RegisterAll(host.Runtime.Scenes);
            if (level) PrepareLevel();
            host.Runtime.Scenes.LoadImmediately(scene);
            host.Runtime.AfterFrame += () =>
            {
                var clock = host.Runtime.Clock;
                if (level && !host.RecordFrameTimes && clock.GameTime >= LevelWarmUpSeconds)
                {
                    clock.TimeScale = 0f;
                    host.RecordFrameTimes = true;
                }
                if (host.FrameTimes.Count >= Frames) host.Runtime.Quit();
            };
            host.Run();
            var s = host.Renderer.Stats;
            Console.WriteLine(FrameTimes.Report(host.FrameTimes, host.FirstFrameMilliseconds,
                $"draws={s.DrawCalls} instanced={s.InstancedCalls} meshes={s.MeshesDrawn} culled={s.MeshesCulled} quads={s.Quads}"));
        }
        try { Directory.Delete(data, true); }
        catch (IOException) { }
        return 0;
    }

    /// <summary>A level needs the level table and a mode before it is built.</summary>
    public static void PrepareLevel()
    {
        LevelsManager.EnsureTable();
        LevelsManager.CurrentMode = LevelMode.Endless;
    }
}
