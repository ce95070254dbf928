namespace FourLanes.Bench;

/// <summary>Benchmarks by name: `render` compares the engine's window with a bare raylib program.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "";
        switch (mode)
        {
            case "render": return RenderBench.Run();
            case RenderBench.EngineMode: return RenderBench.RunEngine();
            case RenderBench.BareMode: return BareRaylibBench.Run();
            default:
                Console.Error.WriteLine("Usage: Bench render");
                return 2;
        }
    }
}
