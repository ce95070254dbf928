using System.Diagnostics;
using System.Globalization;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using FourLanes.Engine.Timing;
using FourLanes.Game;
using FourLanes.Game.DevTools;
using FourLanes.Game.Economy;
using FourLanes.Game.Garage;
using FourLanes.Game.Platform;
using FourLanes.Game.Player;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;
using FourLanes.Game.Traffic;
using FourLanes.Game.Ui;

namespace FourLanes.Bench;

/// <summary>
/// The busy run: the autopilot plays 600 game seconds of level_fast_road headless, as
/// `--headless --autopilot --scene level_fast_road --seconds 600` does (crashes, fuel, save-me and
/// all). It runs in a process of its own so no other benchmark warms the JIT; the parent times the
/// whole process from start to exit. The child counts allocation for the whole process
/// (<see cref="GC.GetTotalAllocatedBytes(bool)"/>) over steady play, and per frame on the game's
/// thread for the share of frames that allocate and the worst one, and the longest physics step
/// after the level's first second. The HUD's fuel bar runs every frame, the ghost's countdown for
/// its 30 s from the start of steady play, and the refill gauge whenever the fuel window is open.
/// The car is fitted from the garage (paint, rims, spoilers and a
/// neon), so its neon, shadow and rim components run every frame. The same run again with
/// analytics switched off shows what the offline analytics client costs, and one event appended
/// to its log is timed on its own. Then, in this process, each career level as a whole with its
/// scenario (the escape, the pursuit and the gold run) and a helicopter and a plane fight.
/// </summary>
public static class RunBench
{
    public const string ChildMode = "run-child";
    const float GameSeconds = 600f;
    const float SteadyFrom = 60f;
    const float StepsFrom = 1f;

    public static int Run(string[] args)
    {
        GameProgram();
        var sw = Stopwatch.StartNew();
        var result = Child.Run(ChildMode, null);
        sw.Stop();
        if (result == null) return 1;
        double wall = sw.Elapsed.TotalSeconds;
        double rate = GameSeconds / wall;
        double mean = FrameTimes.Read(result, "bytesPerFrame");
        double share = FrameTimes.Read(result, "allocatingFrames");
        double worst = FrameTimes.Read(result, "worstFrameBytes");
        double step = FrameTimes.Read(result, "maxStepMs");
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"run: {rate:F0} game s per wall s ({GameSeconds:F0} game s, process start to exit {wall:F2} s)"));
        Console.WriteLine(string.Create(c, $"run: steady play from {SteadyFrom:F0} s: {mean:F2} bytes/frame (whole process), {share:P2} of frames allocate, worst frame {worst:F0} bytes"));
        Console.WriteLine(string.Create(c, $"run: longest physics step after {StepsFrom:F0} s: {step:F2} ms; mean step in steady play {FrameTimes.Read(result, "meanStepUs"):F1} us"));
        Console.WriteLine("run: " + result);
        BenchResults.Add("busy run", "game seconds per wall second", rate, "", ">= 300", rate >= 300);
        BenchResults.Add("busy run", "allocation per frame (whole process)", mean, "bytes", "0", mean < 1);
        BenchResults.Add("busy run", "frames that allocate", share * 100, "%", "0", share == 0);
        BenchResults.Add("busy run", "worst frame allocation", worst, "bytes", "0", worst == 0);
        BenchResults.Add("busy run", "longest physics step after 1 s", step, "ms", "< 1", step < 1);
        double playMean = FrameTimes.Read(result, "playBytesPerFrame");
        double playShare = FrameTimes.Read(result, "playAllocatingFrames");
        double playWorst = FrameTimes.Read(result, "playWorstFrameBytes");
        double playStep = FrameTimes.Read(result, "playMaxStepMs");
        Console.WriteLine(string.Create(c, $"run: in play ({FrameTimes.Read(result, "playFrames"):F0} frames of a level from its first second, car on the road): {playMean:F2} bytes/frame (game thread), {playShare:P2} of frames allocate, worst frame {playWorst:F0} bytes, longest physics step {playStep:F2} ms"));
        BenchResults.Add("busy run", "allocation per frame in play (game thread)", playMean, "bytes", "0", playMean < 1);
        BenchResults.Add("busy run", "frames in play that allocate", playShare * 100, "%", "0", playShare == 0);
        BenchResults.Add("busy run", "longest physics step in play", playStep, "ms", "< 1", playStep < 1);
        double rims = FrameTimes.Read(result, "fittedRims");
        BenchResults.Add("busy run", "fitted car: rims, neon and shadow live", rims, "rims", "4 with neon", rims == 4);
        double ghostFrames = FrameTimes.Read(result, "ghostFrames");
        BenchResults.Add("busy run", "ghost countdown frames in steady play", ghostFrames, "frames", "> 0", ghostFrames > 0);
        BenchResults.Add("busy run", "fuel window gauge frames in steady play", FrameTimes.Read(result, "gaugeFrames"), "frames", "", true);
        AnalyticsOff(rate, mean);
        OneEvent();
        Escape();
        Career("pursuit", "pursuit level", 5f, 90f);
        Career("goldrun", "gold run level", 5f, 240f);
        BossFightBench.Run();
        return 0;
    }

    const int ProgramRuns = 3;

    /// <summary>
    /// The goal's own measure: the game program, as built, playing the 600 s autopilot run
    /// headless from start to exit; the median of a few runs, as the machine may be busy.
    /// </summary>
    static void GameProgram()
    {
        string program = Path.Combine(AppContext.BaseDirectory, "FourLanes.Desktop.dll");
        if (!File.Exists(program))
        {
            Console.WriteLine("run: the game program is not beside the benchmarks: " + program);
            return;
        }
        var walls = new List<double>();
        for (int i = 0; i < ProgramRuns; i++)
        {
            var data = Path.Combine(Path.GetTempPath(), "fourlanes-program-" + Environment.ProcessId + "-" + i);
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { program, "--headless", "--autopilot", "--scene", "level_fast_road", "--seconds", "600", "--seed", "7", "--data-dir", data })
                start.ArgumentList.Add(a);
            var sw = Stopwatch.StartNew();
            using (var process = Process.Start(start)!)
            {
                var err = process.StandardError.ReadToEndAsync();
                process.StandardOutput.ReadToEnd();
                process.WaitForExit();
                sw.Stop();
                if (process.ExitCode != 0)
                {
                    Console.WriteLine("run: the game program failed (exit " + process.ExitCode + "): " + err.Result);
                    return;
                }
            }
            walls.Add(sw.Elapsed.TotalSeconds);
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
        walls.Sort();
        double median = walls[walls.Count / 2];
        double rate = GameSeconds / median;
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"run: the game program: {rate:F0} game s per wall s (600 game s, start to exit median {median:F2} s of {string.Join(", ", walls.ConvertAll(w => w.ToString("F2", c)))})"));
        BenchResults.Add("busy run", "game program: game seconds per wall second", rate, "", ">= 300", rate >= 300);
    }

    /// <summary>The HUD's ghost button.</summary>
    static Widmo? GhostButton() => SceneObject.FindFirst<Widmo>();

    /// <summary>The same run with analytics switched off, beside the run above (which writes to the offline client's log).</summary>
    static void AnalyticsOff(double onRate, double onBytes)
    {
        var sw = Stopwatch.StartNew();
        var result = Child.Run(ChildMode + " " + NoAnalytics, null);
        sw.Stop();
        if (result == null) return;
        double rate = GameSeconds / sw.Elapsed.TotalSeconds;
        double mean = FrameTimes.Read(result, "bytesPerFrame");
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"run, analytics off: {rate:F0} game s per wall s, {mean:F2} bytes/frame (on: {onRate:F0}, {onBytes:F2}); {FrameTimes.Read(result, "analyticsLines"):F0} analytics lines"));
        BenchResults.Add("busy run, analytics off", "game seconds per wall second", rate, "", ">= 300", rate >= 300);
        BenchResults.Add("busy run, analytics off", "allocation per frame (whole process)", mean, "bytes", "0", mean < 1);
    }

    /// <summary>The cost of one event with a two-entry payload appended to the offline client's log, written out in batches as in play.</summary>
    static void OneEvent()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ResetProcessState = true });
        var client = new LocalAnalyticsClient(host.DataDirectory);
        var payload = new Dictionary<string, string> { ["returning_user"] = "True", ["level_restarted"] = "False" };
        const int count = 200_000;
        for (int i = 0; i < 1000; i++) client.NamedEvent("gameplay.endless.level_2.begin", payload);
        client.Flush();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            client.NamedEvent("gameplay.endless.level_2.begin", payload);
            if (i % 1000 == 999) client.Flush();
        }
        client.Flush();
        sw.Stop();
        double micro = sw.Elapsed.TotalMilliseconds * 1000.0 / count;
        BenchResults.Add("analytics", "one event appended", micro, "µs", "< 10", micro < 10);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"analytics: {micro:F2} µs per event appended ({count} events)"));
    }

    /// <summary>
    /// The escape level with its scenario: the police trio and the chest trail for 150 s, the
    /// release and the win 12 s later, then a few seconds of the empty road.
    /// </summary>
    static void Escape() => Career("escape", "escape run", 20f, 170f);

    /// <summary>
    /// A whole career level with its scenario, from its development scene: the pursuit with the
    /// thief truck, the gold run with its obstacle patterns, the gold truck and Velka, or the
    /// escape. The car drives through everything, so the level runs to its win.
    /// </summary>
    static void Career(string scene, string group, float warmUp, float total)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ResetProcessState = true });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        host.Load(scene);
        host.RunFrames(2);
        var manager = PlayerManager.instance!;
        Ghost(manager.player!);
        host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;
        float start = Clock.GameTime;
        var sw = Stopwatch.StartNew();
        host.RunSeconds(warmUp);
        long frames = host.Frame;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        host.RunSeconds(total - warmUp);
        sw.Stop();
        double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)(host.Frame - frames);
        double rate = (Clock.GameTime - start) / sw.Elapsed.TotalSeconds;
        BenchResults.Add(group, "game seconds per wall second", rate, "", ">= 200", rate >= 200);
        BenchResults.Add(group, "allocation per frame", bytesPerFrame, "bytes", "0", bytesPerFrame < 1);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"{scene}: {rate:F0} game s per wall s; steady state {bytesPerFrame:F1} bytes/frame from {warmUp:F0} s"));
        var mobs = MobManager.instance!;
        Console.WriteLine($"{scene}: encounter over {mobs._isGenerationFinish}, won {string.Join(",", CareerWins.Numbers)}, window {FourLanes.Game.Ui.GuiManager.instance?.OpenWindowName}, car at z {manager.player!.Transform.Position.Z:F0}");
    }

    /// <summary>Puts the car on the ghost layer: the traffic passes through it.</summary>
    public static void Ghost(SceneObject car)
    {
        car.Layer = GameLayers.CarWidmo;
        var colliders = new List<Collider>();
        car.GetComponentsInChildren(colliders);
        foreach (var c in colliders) c.SceneObject.Layer = GameLayers.CarWidmo;
    }

    /// <summary>The child's argument that switches analytics off.</summary>
    public const string NoAnalytics = "no-analytics";

    /// <summary>The child: the autopilot run in this process, with analytics unless told <see cref="NoAnalytics"/>.</summary>
    /// <summary>Game seconds after a level loads before its frames count as play.</summary>
    const double PlayAfterLoad = 1.0;

    static bool IsPlay(FourLanes.Engine.Scenes.Scene scene, double sinceLoad, float timeScale) =>
        sinceLoad >= PlayAfterLoad && timeScale > 0f && LevelsManager.IsLevelScene(scene.Name) && PlayerManager.instance is { killed: false };

    public static int RunChild(string[] args)
    {
        bool analytics = Array.IndexOf(args, NoAnalytics) < 0;
        int analyticsLines = 0;
        var data = Path.Combine(Path.GetTempPath(), "fourlanes-run-" + Environment.ProcessId);
        long frames = 0, allocating = 0, worst = 0, maxStep = 0, gaugeFrames = 0, ghostFrames = 0;
        long playFrames = 0, playAllocating = 0, playBytes = 0, playWorst = 0, playMaxStep = 0;
        long steadyBytes;
        double meanStep;
        int fitted;
        RunSummary summary;
        using (var host = new HeadlessHost(new HeadlessOptions { DataDirectory = data, Seed = 7 }))
        {
            DebugManager.SWRVE_ON = analytics;
            GameScenes.RegisterAll(host.Runtime.Scenes);
            GarageChoice.StoreCurrentCar(4);
            GameSettings.saveCarpaint(4, 8);
            GameSettings.saveRims(4, 2);
            GameSettings.saveRearSpoiler(4, 3);
            GameSettings.saveNeon(4, 2);
            // The ghost item on, so its HUD countdown runs in steady play.
            GameSettings.phantomON = 1;
            host.Runtime.Scenes.LoadImmediately("level_fast_road");
            Autopilot.Place();
            summary = RunSummary.Place();
            var clock = host.Runtime.Clock;
            var physics = host.Runtime.Physics;
            while (clock.GameTimeExact < SteadyFrom && !host.Runtime.QuitRequested)
            {
                host.RunFrames(1);
                if (clock.GameTimeExact >= StepsFrom) maxStep = Math.Max(maxStep, physics.LastStepTicks);
            }
            var ghost = GhostButton();
            ghost?.OnTouch();
            long processStart = GC.GetTotalAllocatedBytes(true);
            long stepsFrom = physics.StepCount, ticksFrom = physics.TotalStepTicks;
            // Play: a level's frames from its first second on, not the loads, menus and windows between runs.
            var scenes = host.Runtime.Scenes;
            var playing = scenes.ActiveScene;
            double playingSince = clock.GameTimeExact - PlayAfterLoad;
            scenes.Loaded += scene =>
            {
                playing = scene;
                playingSince = clock.GameTimeExact;
            };
            while (clock.GameTimeExact < GameSeconds && !host.Runtime.QuitRequested)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.RunFrames(1);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                frames++;
                if (bytes > 0) allocating++;
                worst = Math.Max(worst, bytes);
                maxStep = Math.Max(maxStep, physics.LastStepTicks);
                if (IsPlay(playing, clock.GameTimeExact - playingSince, clock.TimeScale))
                {
                    playFrames++;
                    playBytes += bytes;
                    if (bytes > 0) playAllocating++;
                    playWorst = Math.Max(playWorst, bytes);
                    playMaxStep = Math.Max(playMaxStep, physics.LastStepTicks);
                }
                if (SceneObject.FindFirst<GasGauge>() != null) gaugeFrames++;
                if (ghost != null && ghost.text != null && ghost.text.Text.Length > 0) ghostFrames++;
            }
            steadyBytes = GC.GetTotalAllocatedBytes(true) - processStart;
            var car = PlayerManager.instance?.player;
            int rims = car?.GetComponent<AttachWheels>()?._wheelObjects.Count ?? 0;
            bool neonOn = car?.GetComponent<AttachNeon>()?.neon?.ActiveSelf ?? false;
            fitted = rims == 4 && neonOn && car!.GetComponent<AttachShadow>() != null ? rims : 0;
            AnalyticsClient.Current?.Flush();
            string log = Path.Combine(data, AnalyticsLog.FileName);
            if (File.Exists(log)) analyticsLines = File.ReadAllLines(log).Length;
            meanStep = (physics.TotalStepTicks - ticksFrom) * 1e6 / Stopwatch.Frequency / Math.Max(1, physics.StepCount - stepsFrom);
        }
        try { Directory.Delete(data, true); }
        catch (IOException) { }
        Console.Write(summary.Report());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{FrameTimes.Prefix} bytesPerFrame={steadyBytes / (double)Math.Max(1, frames):F3} allocatingFrames={allocating / (double)Math.Max(1, frames):F5} worstFrameBytes={worst} maxStepMs={maxStep * 1000.0 / Stopwatch.Frequency:F3} meanStepUs={meanStep:F1} fittedRims={fitted} frames={frames} crashes={summary.Crashes} saveMes={summary.SaveMesUsed} fuel={summary.FuelUsed:F2} analyticsLines={analyticsLines} gaugeFrames={gaugeFrames} ghostFrames={ghostFrames} playFrames={playFrames} playBytesPerFrame={playBytes / (double)Math.Max(1, playFrames):F3} playAllocatingFrames={playAllocating / (double)Math.Max(1, playFrames):F5} playWorstFrameBytes={playWorst} playMaxStepMs={playMaxStep * 1000.0 / Stopwatch.Frequency:F3}"));
        return 0;
    }
}
