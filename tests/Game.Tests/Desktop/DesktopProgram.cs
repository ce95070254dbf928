/*
 * Finds the built program, works out how to give it a display, and runs it with a time limit. A
 * window test first asks DisplayLauncher for a launcher and skips if there is none, then hands it
 * to Run; headless tests call Run without one. Run takes the program's dll from DllPath unless the
 * caller passes another, such as one from ChildPath, and returns the outcome as a Result.
 */
using System.Diagnostics;
using FourLanes.Desktop.Platform;

namespace FourLanes.Game.Tests.Desktop;

/// <summary>Starts the built desktop program as its own process, under a display when one is needed.</summary>
internal static class DesktopProgram
{
    /// <summary>
    /// Output is all of standard output followed by all of standard error, not mixed by time. After
    /// a timeout ExitCode is -1.
    /// </summary>
    public sealed record Result(int ExitCode, string Output, bool TimedOut);

    /// <summary>The program's dll: beside the tests (the project reference copies it), else in its own build folder.</summary>
    public static string DllPath()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "FourLanes.Desktop.dll");
        // The dotnet command needs the runtimeconfig file next to the dll, so a dll alone does not
        // count.
        if (File.Exists(beside) && File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json"))) return beside;
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "FourLanes.slnx"))) dir = dir.Parent;
        if (dir == null) throw new FileNotFoundException("Cannot find the repository root above " + AppContext.BaseDirectory);
        // Taken from the path the tests run in, so that they start a program of the same
        // configuration.
        string configuration = AppContext.BaseDirectory.Contains("/Release/") ? "Release" : "Debug";
        return Path.Combine(dir.FullName, "src", "Desktop", "bin", configuration, "net10.0", "FourLanes.Desktop.dll");
    }

    /// <summary>How to reach a display: the current one, a virtual one through xvfb-run, or null with the reason.</summary>
    public static string? DisplayLauncher(out string reason)
    {
        // An empty string means no launcher is needed. Run treats null the same way, so callers
        // must check for null themselves before they open a window.
        if (DisplayProbe.TryOpen(out reason)) return "";
        if (FindOnPath("xvfb-run") is { } xvfb) return xvfb;
        reason = "no display (" + reason + ") and xvfb-run is not installed";
        return null;
    }

    /// <summary>A test child program built beside the solution (tests/NAME/bin/...), with the tests' configuration.</summary>
    public static string ChildPath(string name)
    {
        // The tests run from bin/CONFIGURATION/FRAMEWORK, so the last two folder names give both,
        // for example Debug and net10.0.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name, configuration = output.Parent!.Name;
        var root = output;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "FourLanes.slnx"))) root = root.Parent;
        if (root == null) throw new FileNotFoundException("Cannot find the repository root above " + AppContext.BaseDirectory);
        return Path.Combine(root.FullName, "tests", name, "bin", configuration, framework, name + ".dll");
    }

    public static Result Run(IEnumerable<string> args, string? launcher = null, int timeoutSeconds = 60, bool withoutDisplay = false, string? dll = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!string.IsNullOrEmpty(launcher))
        {
            // Everything up to "dotnet" is for xvfb-run: -a picks a free display number, and -s
            // takes the screen setting as one single argument.
            start.FileName = launcher;
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1280x720x24");
            start.ArgumentList.Add("dotnet");
        }
        else start.FileName = "dotnet";
        if (withoutDisplay) start.Environment.Remove("DISPLAY");
        // Applied after DISPLAY is removed, so an entry here wins over withoutDisplay.
        if (environment != null)
            foreach (var pair in environment) start.Environment[pair.Key] = pair.Value;
        // The dll must come before the arguments, since dotnet passes on to the program only what
        // follows it.
        start.ArgumentList.Add(dll ?? DllPath());
        foreach (var a in args) start.ArgumentList.Add(a);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the program.");
        // Both streams are read while the program runs; otherwise a full pipe would block it and
        // look like a timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        bool done = process.WaitForExit(timeoutSeconds * 1000);
        if (!done) process.Kill(entireProcessTree: true);
        // After a kill this waits until the process has really ended; after a normal exit it
        // returns at once.
        process.WaitForExit();
        return new Result(done ? process.ExitCode : -1, stdout.Result + stderr.Result, !done);
    }

    static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // The first match in PATH order wins, and null means the tool is in none of the folders.
        foreach (var dir in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
