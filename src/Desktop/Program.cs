using System.Globalization;
using System.Runtime.InteropServices;
using FourLanes.Desktop.Platform;
using FourLanes.Engine.Audio;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Desktop.Replays;
using FourLanes.Engine.Replays;
using FourLanes.Engine.Scenes;
using FourLanes.Game.Player;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;
using FourLanes.Game.Scenes.Dev;

namespace FourLanes.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;
    /// <summary>The run went as asked but a file it was to write could not be written.</summary>
    public const int ExitFailed = 1;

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
        commandLine = args;
        ReplaySetup? replay = null;
        if (options.ReplayPath != null)
        {
            replay = ReplaySetup.Open(options.ReplayPath, GlobalProperties.BuildVersion(), out var replayError);
            if (replay == null)
            {
                Console.Error.WriteLine(replayError);
                return ExitUsage;
            }
            options = GameOptions(replay, options);
        }
        using var replayFolder = replay;
        if (options.RecordPath != null && !CanWrite(options.RecordPath, "--record")) return ExitUsage;
        if (!TryDataFolder(options, out var dataFolder)) return ExitUsage;
        using var logFile = LogFile.Open(dataFolder);
        // Ctrl+C, a closed terminal or a kill: end the loop so the run and the store save as on
        // a normal quit. A second signal while that runs ends the process at once.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        using var onHangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnStopSignal);
        try
        {
            return options.Headless ? RunHeadless(options, dataFolder, replay?.File) : RunWindow(options, dataFolder, replay?.File);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            if (!options.Headless) MessageWindow.Show("FourLanes", e.Message, options.Frames > 0 ? Math.Min(6, options.Frames / 30.0) : 6, options.ScreenshotPath == null ? null : Path.GetFullPath(options.ScreenshotPath));
            return ExitUsage;
        }
    }

    static volatile bool stopRequested;
    static IReadOnlyList<string> commandLine = Array.Empty<string>();

    /// <summary>
    /// What a replay runs with: the recorded run's own options (scene, car and whatever else
    /// shapes the game), its seed and folder, with this command's say over how it is shown.
    /// </summary>
    static ProgramOptions GameOptions(ReplaySetup replay, ProgramOptions shown) => replay.RunOptions with
    {
        Seed = replay.File.Seed,
        DataDirectory = replay.DataFolder,
        Autopilot = false,
        RecordPath = null,
        ReplayPath = shown.ReplayPath,
        Headless = shown.Headless,
        Frames = shown.Frames,
        Seconds = shown.Seconds,
        ScreenshotPath = shown.ScreenshotPath,
        AudioOutPath = shown.AudioOutPath,
        Mute = shown.Mute,
        WindowWidth = shown.WindowWidth,
        WindowHeight = shown.WindowHeight,
        WindowSizeGiven = shown.WindowSizeGiven,
        Fullscreen = shown.Fullscreen,
        VSync = shown.VSync,
        FramesPerSecond = shown.FramesPerSecond,
    };

    /// <summary>Whether a file can be written where an option names it (made now, filled at the end).</summary>
    static bool CanWrite(string path, string option)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (File.Open(path, FileMode.OpenOrCreate, FileAccess.Write)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine(option + " cannot write \"" + path + "\": " + e.Message);
            return false;
        }
    }

    /// <summary>Writes the --record file at the end of the run; false (and a line on stderr) when it cannot.</summary>
    static bool WriteRecording(RunRecording? recording, ProgramOptions options)
    {
        if (recording == null || options.RecordPath == null) return true;
        try
        {
            recording.Write(options.RecordPath);
            Log.Info("Replay written: " + Path.GetFullPath(options.RecordPath));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("--record could not write \"" + options.RecordPath + "\": " + e.Message);
            return false;
        }
    }

    static RunRecording StartRecording(Runtime runtime, ProgramOptions options, string dataFolder) =>
        new RunRecording(runtime, GlobalProperties.BuildVersion(), options.Seed, commandLine)
            .WithDataFiles(dataFolder, FourLanes.Game.Platform.LocalAnalyticsClient.ReadFileNames);

    // Runs on a thread of its own: it only raises a flag that the loop reads between frames.
    static void OnStopSignal(PosixSignalContext context)
    {
        context.Cancel = !stopRequested;
        stopRequested = true;
    }

    /// <summary>
    /// The data folder, made when missing. A folder the player named that cannot be made is an
    /// error; the default place unusable only means playing without saving (the store says so).
    /// </summary>
    static bool TryDataFolder(ProgramOptions options, out string folder)
    {
        string problem;
        try
        {
            folder = DataFolder.Resolve(options.DataDirectory);
            if (DataFolder.TryCreate(folder, out problem) || !DataFolder.IsNamed(options.DataDirectory)) return true;
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            folder = options.DataDirectory ?? Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable) ?? "";
            problem = e.Message;
        }
        Console.Error.WriteLine("Cannot use the data folder '" + folder + "': " + problem.TrimEnd('.') + ".");
        return false;
    }

    static int RunHeadless(ProgramOptions options, string dataFolder, ReplayFile? replay)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = dataFolder,
            Seed = options.Seed,
        });
        var recording = options.RecordPath != null ? StartRecording(host.Runtime, options, dataFolder) : null;
        using var player = replay != null ? new ReplayPlayer(host.Runtime, replay) : null;
        if (options.Mute) AudioRegistry.MasterVolume = 0f;
        if (!StartScene(host.Runtime.Scenes, options)) return ExitUsage;
        if (!TryRecordAudio(host.Runtime, options, out var recorder)) return ExitUsage;
        using var _ = recorder;
        var summary = options.Autopilot ? StartAutopilot() : player != null ? FourLanes.Game.DevTools.RunSummary.Place() : null;
        var clock = host.Runtime.Clock;
        for (long i = 0; !host.Runtime.QuitRequested && !stopRequested; i++)
        {
            if (options.Frames > 0 && i >= options.Frames) break;
            if (options.Seconds > 0 && clock.GameTimeExact >= options.Seconds) break;
            if (player == null) host.RunFrames(1);
            else if (player.Finished) break;
            else host.Runtime.RunFrame(player.DeltaFor(host.Frame + 1));
        }
        bool written = WriteRecording(recording, options);
        Console.WriteLine("Ran " + host.Frame + " frames headless.");
        if (summary != null) Console.Write(summary.Report());
        return written ? ExitOk : ExitFailed;
    }

    static int RunWindow(ProgramOptions options, string dataFolder, ReplayFile? replay)
    {
        if (!DisplayProbe.TryOpen(out var reason))
        {
            Console.Error.WriteLine("FourLanes needs a display to open its window (" + reason + "); run with --headless to play without one.");
            return ExitNoDisplay;
        }
        using var host = new WindowHost(new WindowHostOptions
        {
            DataDirectory = dataFolder,
            Seed = options.Seed,
            MaxFrames = options.Frames,
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            SizeGiven = options.WindowSizeGiven,
            Fullscreen = options.Fullscreen,
            VSync = options.VSync,
            FrameRate = options.FramesPerSecond,
            ScreenshotPath = options.ScreenshotPath == null ? null : Path.GetFullPath(options.ScreenshotPath),
            Replay = replay,
            KeepPlacement = replay == null,
        });
        ConnectGame(host);
        // Always recorded, so F9 can save the run so far; a replay is not recorded again.
        var recording = replay == null ? StartRecording(host.Runtime, options, dataFolder) : null;
        if (recording != null) host.SaveReplay = () => PlayerManager.instance == null ? null : recording.SaveToReplays(dataFolder, DateTime.Now);
        host.ReplayFocus = () => PlayerManager.instance?.player?.Transform.Position;
        if (options.Mute) AudioRegistry.MasterVolume = 0f;
        if (!StartScene(host.Runtime.Scenes, options)) return ExitUsage;
        if (!TryRecordAudio(host.Runtime, options, out var recorder)) return ExitUsage;
        using var _ = recorder;
        var summary = options.Autopilot ? StartAutopilot() : replay != null ? FourLanes.Game.DevTools.RunSummary.Place() : null;
        host.Runtime.AfterFrame += () =>
        {
            // A stop signal leaves as the player's own quit does.
            if (stopRequested) GameExit.Quit();
            else if (options.Seconds > 0 && host.Runtime.Clock.GameTimeExact >= options.Seconds) host.Runtime.Quit();
        };
        host.Run();
        bool written = WriteRecording(options.RecordPath != null ? recording : null, options);
        if (summary != null) Console.Write(summary.Report());
        return written ? ExitOk : ExitFailed;
    }

    /// <summary>What the game does when the window asks: closing it from the title bar leaves by the game's one quit path, which saves.</summary>
    public static void ConnectGame(WindowHost host) => host.CloseRequested = GameExit.Quit;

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
        // After the host reset the process state, before any scene (or debug switch) exists.
        if (options.NoAnalytics) FourLanes.Game.State.DebugManager.SWRVE_ON = false;
        // Play shows the offline adverts; the development driver plays without them.
        FourLanes.Game.Platform.AdsSettings.Offline = !options.Autopilot;
        FourLanes.Game.Platform.AdsSettings.NoFill = options.AdsNoFill;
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
        if (options.MenuView != null)
        {
            name = FourLanes.Game.State.LevelsManager.MainMenuName;
            FourLanes.Game.Ui.MainMenuControler.startView = MainMenuScene.ViewId(options.MenuView);
        }
        if (!scenes.Has(name))
        {
            var known = new List<string>();
            foreach (var definition in scenes.Catalogue) known.Add(definition.Name);
            Console.Error.WriteLine("Unknown scene \"" + name + "\". Scenes: " + string.Join(", ", known) + ".");
            return false;
        }
        if (options.Car is int car) FourLanes.Game.Garage.GarageChoice.StoreCurrentCar(car);
        // After the host's reset of the process state, which clears the switch.
        DebugManager.startInDebugMode = options.Debug;
        Log.Info("Starting scene " + name);
        scenes.LoadImmediately(name);
        return true;
    }
}
