using System.Diagnostics;
using System.Globalization;
using FourLanes.Desktop;
using FourLanes.Desktop.Platform;
using FourLanes.Game.Scenes;
using FourLanes.Game.Scenes.Dev;

namespace FourLanes.Bench;

/// <summary>
/// Frame time of the demo scene (300 vehicles) in the engine's window against a bare raylib
/// program drawing the same meshes, each in its own process and window at 1280x720, uncapped.
/// Prints median and 99th percentile, their ratio (target at most 1.25) and the engine's time
/// from process start to the first drawn frame (target under 1.5 s).
/// </summary>
public static class RenderBench
{
    public const string EngineMode = "render-engine";
    public const string BareMode = "render-bare";
    public const string StartMode = "render-start";
    public const int Frames = 600;

    public static int Run()
    {
        string? launcher = null;
        if (!DisplayProbe.TryOpen(out var reason))
        {
            launcher = File.Exists("/usr/bin/xvfb-run") ? "/usr/bin/xvfb-run" : null;
            if (launcher == null)
            {
                Console.Error.WriteLine("No display (" + reason + ") and no xvfb-run: cannot run the render benchmark.");
                return 1;
            }
        }
        var bare = RunChild(BareMode, launcher);
        var engine = RunChild(EngineMode, launcher);
        if (bare == null || engine == null) return 1;

        double em = FrameTimes.Read(engine, "median"), bm = FrameTimes.Read(bare, "median");
        double ep = FrameTimes.Read(engine, "p99"), bp = FrameTimes.Read(bare, "p99");
        double first = FrameTimes.Read(engine, "first");
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"bare raylib : median {bm:F2} ms  p99 {bp:F2} ms  ({bare})"));
        Console.WriteLine(string.Create(c, $"engine      : median {em:F2} ms  p99 {ep:F2} ms  ({engine})"));
        Console.WriteLine(string.Create(c, $"ratio median {em / bm:F3} (target <= 1.25), p99 {ep / bp:F3}"));
        Console.WriteLine(string.Create(c, $"start to first frame {first:F0} ms (target < 1500)"));
        BenchResults.Add("render", "median frame, engine / bare raylib", em / bm, "x", "<= 1.25", em / bm <= 1.25);
        BenchResults.Add("render", "p99 frame, engine / bare raylib", ep / bp, "x", "-", true);
        BenchResults.Add("render", "median frame (engine)", em, "ms", "-", true);
        BenchResults.Add("render", "start to first frame", first, "ms", "< 1500", first < 1500);

        // What a player waits for: the plain start, on the start screen.
        var start = RunChild(StartMode, launcher);
        if (start == null) return 1;
        double startFirst = FrameTimes.Read(start, "first");
        Console.WriteLine(string.Create(c, $"start to first frame of the start screen {startFirst:F0} ms (target < 1500)"));
        BenchResults.Add("render", "start to first frame of the start screen", startFirst, "ms", "< 1500", startFirst < 1500);
        return MenuBench.Report(bm, launcher) ? 0 : 1;
    }

    internal static string? RunChild(string mode, string? launcher)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (launcher != null)
        {
            start.FileName = launcher;
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1280x720x24");
        }
        var self = Environment.ProcessPath ?? "dotnet";
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            if (launcher == null) start.FileName = self;
            else start.ArgumentList.Add(self);
            start.ArgumentList.Add(typeof(RenderBench).Assembly.Location);
        }
        else if (launcher == null) start.FileName = self;
        else start.ArgumentList.Add(self);
        start.ArgumentList.Add(mode);
        using var process = Process.Start(start)!;
        var err = process.StandardError.ReadToEndAsync();
        string? result = null;
        string? line;
        while ((line = process.StandardOutput.ReadLine()) != null)
            if (line.StartsWith(FrameTimes.Prefix, StringComparison.Ordinal)) result = line;
        process.WaitForExit();
        if (result == null) Console.Error.WriteLine(mode + " gave no result (exit " + process.ExitCode + "):\n" + err.Result);
        return result;
    }

    /// <summary>The child: the start scene in the engine's window, for a few frames.</summary>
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

    /// <summary>The child: the demo scene in the engine's window.</summary>
    public static int RunEngine()
    {
        var data = Path.Combine(Path.GetTempPath(), "fourlanes-bench-" + Environment.ProcessId);
        using (var host = new WindowHost(new WindowHostOptions { DataDirectory = data, FrameRate = 0, MaxFrames = Frames, Resizable = false }))
        {
            host.RecordFrameTimes = true;
            GameScenes.RegisterAll(host.Runtime.Scenes);
            host.Runtime.Scenes.LoadImmediately(DemoScene.Name);
            host.Run();
            var s = host.Renderer.Stats;
            Console.WriteLine(FrameTimes.Report(host.FrameTimes, host.FirstFrameMilliseconds,
                $"draws={s.DrawCalls} instanced={s.InstancedCalls} meshes={s.MeshesDrawn} culled={s.MeshesCulled} quads={s.Quads}"));
        }
        try { Directory.Delete(data, true); }
        catch (IOException) { }
        return 0;
    }
}
