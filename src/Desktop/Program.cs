namespace FourLanes.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("FourLanes: the window is not built yet.");
        return 0;
    }
}
