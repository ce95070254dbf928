using System.Globalization;
using FourLanes.Desktop.Platform;
using FourLanes.Engine.Audio;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Scenes;
using FourLanes.Game.Scenes;
using FourLanes.Game.Scenes.Dev;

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
        if (!TryRecordAudio(host.Runtime, options, out var recorder)) return ExitUsage;
        using var _ = recorder;
        var summary = options.Autopilot ? StartAutopilot() : null;
        var clock = host.Runtime.Clock;
        for (long i = 0; !host.Runtime.QuitRequested; i++)
        {
            if (options.Frames > 0 && i >= options.Frames) break;
            if (options.Seconds > 0 && clock.GameTimeExact >= options.Seconds) break;
            host.RunFrames(1);
        }
        Console.WriteLine("Ran " + host.Frame + " frames headless.");
        if (summary != null) Console.Write(summary.Report());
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
        if (!TryRecordAudio(host.Runtime, options, out var recorder)) return ExitUsage;
        using var _ = recorder;
        var summary = options.Autopilot ? StartAutopilot() : null;
        if (options.Seconds > 0)
            host.Runtime.AfterFrame += () => { if (host.Runtime.Clock.GameTimeExact >= options.Seconds) host.Runtime.Quit(); };
        host.Run();
        if (summary != null) Console.Write(summary.Report());
        return ExitOk;
    }

    /// <summary>Starts recording the mix when asked; a file that cannot be written is a usage error.</summary>
    static bool TryRecordAudio(Runtime runtime, ProgramOptions options, out AudioRecorder? recorder)
    {
        recorder = null;
        if (options.AudioOutPath == null) return true;
        try
        {
            recorder = new AudioRecorder(runtime, Path.GetFullPath(options.AudioOutPath));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine("--audio-out cannot write \"" + options.AudioOutPath + "\": " + e.Message);
            return false;
        }
    }

    static FourLanes.Game.DevTools.RunSummary StartAutopilot()
    {
        FourLanes.Game.DevTools.Autopilot.Place();
        return FourLanes.Game.DevTools.RunSummary.Place();
    }

    static bool StartScene(SceneManager scenes, ProgramOptions options)
    {
        GameScenes.RegisterAll(scenes);
        if (options.Level != null)
        {
            var level = options.Level.Find(out var error);
            if (level == null)
            {
                Console.Error.WriteLine(error);
                return false;
            }
            Log.Info("Starting level " + level.name);
            scenes.LoadImmediately(FourLanes.Game.State.LevelsManager.MainMenuName);
            FourLanes.Game.DevTools.LevelChoice.Start(level);
            return true;
        }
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
