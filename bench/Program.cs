namespace FourLanes.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "";
        switch (which)
        {
            case "physics":
                return PhysicsBench.Run();
            default:
                Console.WriteLine("Benchmarks: physics");
                Console.WriteLine("Run one with: dotnet run -c Release --project bench -- <name>");
                return which.Length == 0 ? 0 : 1;
        }
    }
}
