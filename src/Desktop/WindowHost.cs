using System.Diagnostics;
using FourLanes.Desktop.Audio;
using FourLanes.Desktop.Input;
using FourLanes.Desktop.Platform;
using FourLanes.Desktop.Rendering;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Input;
using FourLanes.Engine.Replays;
using FourLanes.Engine.Rendering;
using FourLanes.Engine.Storage;
using Raylib_cs;

namespace FourLanes.Desktop;

/// <summary>
/// The game in a native window: makes the window, the runtime (with the preference store in the
/// data folder and the desktop's device services), the renderer, input and audio, then runs the
/// loop. The game steps 60 times a second; the window draws at its own rate (60 by default, a
/// frame per step), and a higher rate only draws the latest state more often. Real time leaves out
/// the time the window spent minimised, so countdowns do not jump. The window can be resized at
/// will (the game sees the new size in the next frame); its windowed size, position and
/// full-screen state are kept in the save and restored at the next start. Make sure a display
/// exists first (<see cref="DisplayProbe"/>): the native library cannot survive without one.
/// </summary>
public sealed partial class WindowHost : IDisposable
{
    /// <summary>A longer gap than this between frames (a stall, a dragged window) counts as one frame.</summary>
    const float LongestFrame = 0.25f;
    /// <summary>The game's own cadence, which its per-frame rules assume.</summary>
    public const int StepRate = 60;
    const float Step = 1f / StepRate;
    /// <summary>Game frames one drawn frame may catch up at most at low draw rates; the rest is dropped.</summary>
    const int MaxStepsPerDraw = 4;
    const float NoticeSeconds = 2f;

    readonly WindowHostOptions options;
    readonly RaylibAudio audio;
    readonly Stopwatch clock = new();
    readonly TimedNotice notice = new();
    string? screenshotAsked;
    int windowedWidth, windowedHeight, windowedX, windowedY;
    bool placementKnown;
    /// <summary>Raylib polled new input (in the last EndDrawing) that has not been fed to the game yet.</summary>
    bool inputPolled = true;
    readonly DataFolderLock dataLock;
    bool disposed;

    public Runtime Runtime { get; }
    public RaylibRenderer Renderer { get; }
    public string DataDirectory { get; }
    /// <summary>Milliseconds between the starts of consecutive frames; filled when <see cref="RecordFrameTimes"/> is set.</summary>
    public List<double> FrameTimes { get; } = new();
    public bool RecordFrameTimes { get; set; }
    /// <summary>Milliseconds from process start to the end of the first drawn frame.</summary>
    public double FirstFrameMilliseconds { get; private set; }
    /// <summary>Frames drawn so far (with a higher draw rate than the game's, more than game frames).</summary>
    public long DrawnFrames { get; private set; }
    /// <summary>Called when the player closes the window (the title bar's close button); the game saves here.</summary>
    public Action? CloseRequested { get; set; }
    /// <summary>The line shown over the game now (the screenshot notice), or null.</summary>
    public string? NoticeText => notice.Text;

    public WindowHost(WindowHostOptions options)
    {
        this.options = options;
        ProcessState.ResetAll();
        DataDirectory = DataFolder.Resolve(string.IsNullOrWhiteSpace(options.DataDirectory) ? null : options.DataDirectory);
        // A folder that cannot be made leaves the store in memory, and the store says so.
        DataFolder.TryCreate(DataDirectory, out _);
        dataLock = DataFolderLock.Take(DataDirectory);
        var store = SqlitePreferenceStore.OpenInFolder(DataDirectory);
        var (width, height) = options.Replay != null && !options.SizeGiven ? RecordedScreen(options.Replay, options.Width, options.Height) : (options.Width, options.Height);
        var placement = WindowPlacement.Choose(options.KeepPlacement ? WindowPlacement.Load(store) : null,
            width, height, options.SizeGiven, options.Fullscreen);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = options.Antialias ? ConfigFlags.Msaa4xHint : 0;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(placement.Width, placement.Height, options.Title);
        Raylib.SetWindowMinSize(ProgramOptions.MinWindowSide, ProgramOptions.MinWindowSide);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Math.Max(0, options.FrameRate));
        if (placement.X is int x && placement.Y is int y && OnAMonitor(x, y)) Raylib.SetWindowPosition(x, y);
        TrackPlacement();
        if (placement.Fullscreen) Raylib.ToggleBorderlessWindowed();

        Runtime = new Runtime(store, options.Seed, new DesktopDeviceServices());
        Runtime.DataDirectory = DataDirectory;
        Runtime.Clock.UseSystemWallClock();
        Renderer = new RaylibRenderer(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        Renderer.Captured += OnCaptured;
        Runtime.Renderer = Renderer;
        Runtime.ScreenWidth = Raylib.GetScreenWidth();
        Runtime.ScreenHeight = Raylib.GetScreenHeight();
        Runtime.MakeCurrent();
        Runtime.BeforeFrame += BeforeFrame;
        if (options.Replay != null) replay = new ReplayPlayer(Runtime, options.Replay);
        audio = new RaylibAudio();
    }

    /// <summary>Runs until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run()
    {
        if (replay != null)
        {
            RunReplay();
            return;
        }
        long frames = 0;
        clock.Restart();
        double last = 0, owed = 0;
        bool parted = options.FrameRate > 0 && options.FrameRate != StepRate;
        while (!Runtime.QuitRequested)
        {
            if (Raylib.WindowShouldClose())
            {
                // The close button: the game saves before the window goes.
                CloseRequested?.Invoke();
                break;
            }
            if (Raylib.IsWindowMinimized())
            {
                // Suspended: nothing runs and no time passes for the game.
                Raylib.WaitTime(0.05);
                Raylib.PollInputEvents();
                inputPolled = true;
                clock.Restart();
                last = 0;
                continue;
            }
            double now = clock.Elapsed.TotalSeconds;
            double raw = now - last;
            float delta = (float)raw;
            last = now;
            if (RecordFrameTimes && frames > 1) FrameTimes.Add(raw * 1000.0);
            if (frames == 0 || delta > LongestFrame) delta = parted ? Step : 1f / (options.FrameRate == 0 ? StepRate : options.FrameRate);
            notice.Tick(delta);
            Renderer.NoticeText = notice.Text;
            TrackPlacement();

            if (!parted)
            {
                if (RunGameFrame(delta, true, ref frames)) break;
                continue;
            }
            // Drawing and stepping part: step as often as 60 a second owes, draw once.
            owed += delta;
            int steps = Math.Min(MaxStepsPerDraw, (int)(owed / Step + 1e-6));
            owed = steps == MaxStepsPerDraw ? 0 : owed - steps * Step;
            if (steps == 0)
            {
                Redraw();
                continue;
            }
            bool stop = false;
            for (int i = 0; i < steps && !stop && !Runtime.QuitRequested; i++)
                stop = RunGameFrame(Step, i == steps - 1, ref frames);
            if (stop) break;
        }
    }

    /// <summary>One game frame, drawn or not; true when it was the last one asked for.</summary>
    bool RunGameFrame(float delta, bool draw, ref long frames)
    {
        bool lastFrame = options.MaxFrames > 0 && frames + 1 >= options.MaxFrames
            || replay != null && Runtime.Clock.FrameCount + 1 >= replay.EndFrame;
        if (lastFrame && !string.IsNullOrWhiteSpace(options.ScreenshotPath)) ScreenCapture.Request(options.ScreenshotPath);
        draw |= lastFrame;
        if (draw) Runtime.RunFrame(delta);
        else
        {
            Runtime.Renderer = null;
            try { Runtime.RunFrame(delta); }
            finally { Runtime.Renderer = Renderer; }
        }
        if (draw)
        {
            inputPolled = true;
            DrawnFrames++;
        }
        try { audio.Update(); }
        catch (Exception e) { Log.Exception(e, "audio"); }
        frames++;
        if (frames == 1) FirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        return lastFrame;
    }

    /// <summary>Draws the latest state again without stepping the game, then takes the input it polled.</summary>
    void Redraw()
    {
        try { Renderer.Render(Runtime); }
        catch (Exception e) { Log.Exception(e, "rendering"); }
        DrawnFrames++;
        inputPolled = true;
        try { FeedInput(); }
        catch (Exception e) { Log.Exception(e, "window input"); }
    }

    void BeforeFrame()
    {
        try
        {
            // A replay brings its own screen size and input.
            if (replay == null)
            {
                Runtime.ScreenWidth = Raylib.GetScreenWidth();
                Runtime.ScreenHeight = Raylib.GetScreenHeight();
            }
            FeedInput();
        }
        catch (Exception e) { Log.Exception(e, "window input"); }
    }

    /// <summary>Hands raylib's latest poll to the game once: feeding the same poll twice would press a tapped key twice.</summary>
    void FeedInput()
    {
        if (!inputPolled) return;
        inputPolled = false;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) TakeScreenshot();
        if (replay != null)
        {
            ReplayKeys();
            return;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F9)) SaveReplayNow();
        RaylibInput.Feed(Runtime.Input);
    }

    /// <summary>F12: the next drawn frame goes to the pictures folder, and a notice names the file once it is written.</summary>
    public void TakeScreenshot()
    {
        screenshotAsked = PicturesFolder.NewScreenshotPath(DateTime.Now);
        ScreenCapture.Request(screenshotAsked);
    }

    void OnCaptured(string path)
    {
        if (path != screenshotAsked) return;
        screenshotAsked = null;
        Log.Info("Screenshot: " + path);
        notice.Show("Screenshot saved: " + Path.GetFileName(path), NoticeSeconds);
    }

    /// <summary>Remembers the windowed size and place; full screen and maximised states are not sizes to restore.</summary>
    void TrackPlacement()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen()
            || Raylib.IsWindowMaximized() || Raylib.IsWindowMinimized()) return;
        windowedWidth = Raylib.GetScreenWidth();
        windowedHeight = Raylib.GetScreenHeight();
        var at = Raylib.GetWindowPosition();
        windowedX = (int)at.X;
        windowedY = (int)at.Y;
        placementKnown = true;
    }

    static bool OnAMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            int w = Raylib.GetMonitorWidth(m), h = Raylib.GetMonitorHeight(m);
            // Some of the title bar must be on the screen to grab it.
            if (x + 40 >= origin.X && x + 40 < origin.X + w && y >= origin.Y && y < origin.Y + h) return true;
        }
        return false;
    }

    void SavePlacement()
    {
        if (!options.KeepPlacement || !placementKnown) return;
        try
        {
            bool full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
            new WindowPlacement(windowedWidth, windowedHeight, windowedX, windowedY, full).Save(Runtime.Preferences);
        }
        catch (Exception e)
        {
            Log.Exception(e, "saving the window placement");
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        SavePlacement();
        Runtime.Shutdown();
        Runtime.Dispose();
        replay?.Dispose();
        audio.Dispose();
        Renderer.Dispose();
        Raylib.CloseWindow();
        dataLock.Dispose();
    }
}
