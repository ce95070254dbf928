using System.Diagnostics;

namespace FourLanes.Bench;

/// <summary>Starts this benchmark program again in another mode and returns the result line it prints.</summary>
public static class Child
{
    /// <param name="launcher">A program to start it under (xvfb-run for a window without a display), or null.</param>
    /// <param name="mode">The mode and its arguments, separated by spaces.</param>
    public static string? Run(string mode, string? launcher)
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
            start.ArgumentList.Add(typeof(Child).Assembly.Location);
        }
        else if (launcher == null) start.FileName = self;
        else start.ArgumentList.Add(self);
        foreach (var part in mode.Split(' ')) start.ArgumentList.Add(part);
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
}
