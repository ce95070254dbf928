namespace FourLanes.Bench;

/// <summary>
/// Runs one benchmark by name, or every headless one with no name:
/// `dotnet run -c Release --project bench -- [engine|physics|run|pursuit|flow|garage|render]`.
/// `render` needs a display; it starts itself twice more, as the engine window and as the bare program.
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
        ["garage"] = GarageBench.Run,
    };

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
            case RenderBench.EngineMode: return RenderBench.RunEngine();
            case RenderBench.StartMode: return RenderBench.RunStart();
            case RenderBench.BareMode: return BareRaylibBench.Run();
        }
        if (!headless.TryGetValue(args[0], out var bench))
        {
            Console.Error.WriteLine("unknown benchmark " + args[0] + "; known: engine, physics, run, pursuit, flow, garage, render");
            return 2;
        }
        return bench(args[1..]);
    }
}
