using System.Globalization;
using FourLanes.Desktop.Platform;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Scenes;
using FourLanes.Game.Scenes;

namespace FourLanes.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        var options = ProgramOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(ProgramOptions.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(ProgramOptions.Usage);
            return ExitOk;
        }
        return options.Headless ? RunHeadless(options) : RunWindow(options);
    }

    static int RunHeadless(ProgramOptions options)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = DataFolder.Resolve(options.DataDirectory),
            Seed = options.Seed,
        });
        if (!StartScene(host.Runtime.Scenes, options)) return ExitUsage;
        if (options.Frames > 0)
        {
            for (long i = 0; i < options.Frames && !host.Runtime.QuitRequested; i++) host.RunFrames(1);
        }
        else
        {
            while (!host.Runtime.QuitRequested) host.RunFrames(60);
        }
        Console.WriteLine("Ran " + host.Frame + " frames headless.");
        return ExitOk;
    }

    static int RunWindow(ProgramOptions options)
    {
        if (!DisplayProbe.TryOpen(out var reason))
        {
            Console.Error.WriteLine("FourLanes needs a display to open its window (" + reason + "); run with --headless to play without one.");
            return ExitNoDisplay;
        }
        using var host = new WindowHost(new WindowHostOptions
        {
            DataDirectory = options.DataDirectory ?? "",
            Seed = options.Seed,
            MaxFrames = options.Frames,
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            ScreenshotPath = options.ScreenshotPath == null ? null : Path.GetFullPath(options.ScreenshotPath),
        });
        if (!StartScene(host.Runtime.Scenes, options)) return ExitUsage;
        host.Run();
        return ExitOk;
    }

    static bool StartScene(SceneManager scenes, ProgramOptions options)
    {
        GameScenes.RegisterAll(scenes);
        string name = options.Scene ?? (string.IsNullOrEmpty(GameScenes.StartScene) ? DemoScene.Name : GameScenes.StartScene);
        if (!scenes.Has(name))
        {
            var known = new List<string>();
            foreach (var definition in scenes.Catalogue) known.Add(definition.Name);
            Console.Error.WriteLine("Unknown scene \"" + name + "\". Scenes: " + string.Join(", ", known) + ".");
            return false;
        }
        Log.Info("Starting scene " + name);
        scenes.LoadImmediately(name);
        return true;
    }
}
