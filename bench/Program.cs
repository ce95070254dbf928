namespace FourLanes.Bench;

/// <summary>Runs one benchmark by name, or all headless ones: `dotnet run -c Release --project bench -- [name]`.</summary>
public static class Program
{
    static readonly Dictionary<string, Func<string[], int>> benches = new()
    {
        ["engine"] = EngineLoopBench.Run,
        ["physics"] = _ => PhysicsBench.Run(),
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            foreach (var (name, run) in benches)
            {
                Console.WriteLine("== " + name);
                run(Array.Empty<string>());
            }
            return 0;
        }
        if (!benches.TryGetValue(args[0], out var bench))
        {
            Console.Error.WriteLine("unknown benchmark " + args[0] + "; known: " + string.Join(", ", benches.Keys));
            return 2;
        }
        return bench(args[1..]);
    }
}
