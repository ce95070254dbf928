using System.Globalization;
using FourLanes.Desktop;
using FourLanes.Engine.Objects;
using FourLanes.Game.Scenes;
using FourLanes.Game.Scenes.Dev;
using FourLanes.Game.Traffic;

namespace FourLanes.Bench;

/// <summary>
/// Frame time in the engine's window (1280x720, uncapped) with the whole explosion pool playing
/// at once against the same level with none: the explosions scene plays for three game seconds,
/// so every blast is under way at its own phase, then the game is held still and 600 frames are
/// timed. Runs alternate none, full, none, full, each in its own process.
/// </summary>
public static class ExplosionBench
{
    public const string ChildMode = "render-explosions";
    const float WarmUpSeconds = 3f;

    public static bool Report(string? launcher)
    {
        var none = new List<string>();
        var full = new List<string>();
        for (int round = 0; round < RenderBench.Rounds; round++)
        {
            var a = Child.Run(ChildMode + " 0", launcher);
            var b = Child.Run(ChildMode + " " + ExplotionManager.PoolSize, launcher);
            if (a == null || b == null) return false;
            none.Add(a);
            full.Add(b);
        }
        double nm = RenderBench.Median(none, "median"), fm = RenderBench.Median(full, "median");
        double np = RenderBench.Median(none, "p99"), fp = RenderBench.Median(full, "p99");
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"explosions: none median {nm:F2} ms p99 {np:F2} ms; {ExplotionManager.PoolSize} playing median {fm:F2} ms p99 {fp:F2} ms; {fm - nm:F2} ms more a frame"));
        foreach (var line in none) Console.WriteLine("  none " + line);
        foreach (var line in full) Console.WriteLine("  full " + line);
        string group = "render explosions";
        BenchResults.Add(group, "median frame, no explosion", nm, "ms", "-", true);
        BenchResults.Add(group, "median frame, " + ExplotionManager.PoolSize + " explosions playing", fm, "ms", "-", true);
        BenchResults.Add(group, "median frame, " + ExplotionManager.PoolSize + " explosions / none", fm / nm, "x", "-", true);
        BenchResults.Add(group, "p99 frame, " + ExplotionManager.PoolSize + " explosions playing", fp, "ms", "-", true);
        return true;
    }

    /// <summary>The child: the explosions scene with <paramref name="count"/> blasts at once, held still once they all play.</summary>
    public static int RunChild(int count)
    {
        var data = Path.Combine(Path.GetTempPath(), "fourlanes-bench-explosions-" + Environment.ProcessId);
        int playing = 0;
        using (var host = new WindowHost(new WindowHostOptions { DataDirectory = data, FrameRate = 0, Resizable = false }))
        {
            GameScenes.RegisterAll(host.Runtime.Scenes);
            RenderBench.PrepareLevel();
            host.Runtime.Scenes.LoadImmediately(ExplosionsDemo.SceneName);
            host.Runtime.AfterFrame += () =>
            {
                var demo = SceneObject.FindFirst<ExplosionsDemo>();
                if (demo != null) demo.count = count;
                var clock = host.Runtime.Clock;
                if (!host.RecordFrameTimes && clock.GameTime >= WarmUpSeconds)
                {
                    clock.TimeScale = 0f;
                    host.RecordFrameTimes = true;
                    // One may just have burnt out between two starts: top the pool up to the count.
                    var manager = ExplotionManager.instance;
                    var car = FourLanes.Game.Player.PlayerManager.instance?.player;
                    if (manager != null && car != null)
                        while (manager.explosionContainer.ElementsInUse.Count < count && manager.MissileExplotionInitiation(car.Transform.Position + new System.Numerics.Vector3(0f, 0f, 60f)) != null) { }
                    playing = manager?.explosionContainer.ElementsInUse.Count ?? 0;
                }
                if (host.FrameTimes.Count >= RenderBench.Frames) host.Runtime.Quit();
            };
            host.Run();
            var s = host.Renderer.Stats;
            Console.WriteLine(FrameTimes.Report(host.FrameTimes, host.FirstFrameMilliseconds,
                $"playing={playing} draws={s.DrawCalls} meshes={s.MeshesDrawn} culled={s.MeshesCulled}"));
        }
        try { Directory.Delete(data, true); }
        catch (IOException) { }
        return 0;
    }
}
