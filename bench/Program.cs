using FourLanes.Game.Scenes.Dev;

namespace FourLanes.Bench;

/// <summary>
/// Runs one benchmark by name, or every headless one with no name:
/// `bench/bin/Release/net10.0/Bench [engine|physics|run|pursuit|flow|decor|garage|hud|render|explosions]` (build it first:
/// the built program is timed, not `dotnet run` and its build check).
/// `render` needs a display; it starts itself again for each run, as the engine window or as the bare program.
/// `balance --seeds N --seconds S FILE.md` writes the balancing report (not part of `report`: it plays many runs).
/// </summary>
public static class Program
{
    static readonly Dictionary<string, Func<string[], int>> headless = new()
    {
        ["engine"] = EngineLoopBench.Run,
        ["physics"] = _ => PhysicsBench.Run(),
        ["run"] = RunBench.Run,
        ["pursuit"] = _ => PursuitBench.Run(),
        ["flow"] = SceneFlowBench.Run,
        ["decor"] = DecorBench.Run,
        ["garage"] = GarageBench.Run,
        ["hud"] = HudBench.Run,
    };

    /// <summary>The explosion pool's rendered cost, beside the other render benchmarks.</summary>
    static int Explosions() =>
        RenderBench.TryLauncher(out var launcher) && ExplosionBench.Report(launcher) ? 0 : 1;

    /// <summary>Every benchmark, then one table of them all, printed and written as Markdown.</summary>
    static int Report(string markdownPath)
    {
        foreach (var (name, run) in headless)
        {
            Console.WriteLine("== " + name);
            run(Array.Empty<string>());
        }
        Console.WriteLine("== render");
        if (RenderBench.Run() != 0) Console.WriteLine("render benchmark skipped: no display");
        Console.WriteLine("== explosions");
        if (Explosions() != 0) Console.WriteLine("explosion benchmark skipped: no display");
        var table = BenchResults.Markdown();
        Console.WriteLine();
        Console.Write(table);
        File.WriteAllText(markdownPath, "# FourLanes benchmarks\n\n" + table);
        Console.WriteLine("written to " + Path.GetFullPath(markdownPath));
        return 0;
    }

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            foreach (var (name, run) in headless)
            {
                Console.WriteLine("== " + name);
                run(Array.Empty<string>());
            }
            return 0;
        }
        switch (args[0])
        {
            case "report": return Report(args.Length > 1 ? args[1] : "bench-report.md");
            case "render": return RenderBench.Run();
            case "explosions": return Explosions();
            case ExplosionBench.ChildMode: return ExplosionBench.RunChild(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : Game.Traffic.ExplotionManager.PoolSize);
            case RenderBench.EngineMode: return RenderBench.RunEngine(args.Length > 1 ? args[1] : DemoScene.Name);
            case RenderBench.BareMode: return BareRaylibBench.Run(args.Length > 1 ? args[1] : DemoScene.Name);
            case RunBench.ChildMode: return RunBench.RunChild(args[1..]);
            case BalanceRun.ChildMode: return BalanceRun.RunChild(args[1..]);
            case "balance": return BalanceBench.Run(args[1..]);
            case RenderBench.StartMode: return RenderBench.RunStart();
            case MenuBench.MainMode: return MenuBench.Run(flight: false);
            case MenuBench.FlightMode: return MenuBench.Run(flight: true);
        }
        if (!headless.TryGetValue(args[0], out var bench))
        {
            Console.Error.WriteLine("unknown benchmark " + args[0] + "; known: engine, physics, run, pursuit, flow, decor, garage, hud, render, explosions, balance");
            return 2;
        }
        return bench(args[1..]);
    }
}
