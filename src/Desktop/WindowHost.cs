using System.Diagnostics;
using FourLanes.Desktop.Audio;
using FourLanes.Desktop.Input;
using FourLanes.Desktop.Platform;
using FourLanes.Desktop.Rendering;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Input;
using FourLanes.Engine.Rendering;
using Raylib_cs;

namespace FourLanes.Desktop;

/// <summary>
/// The game in a native window: makes the window, the runtime (with the preference store in the
/// data folder and the desktop's device services), the renderer, input and audio, then runs the
/// loop at a steady 60 frames a second. Real time leaves out the time the window spent minimised,
/// so countdowns do not jump. Make sure a display exists first (<see cref="DisplayProbe"/>): the
/// native library cannot survive without one.
/// </summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>A longer gap than this between frames (a stall, a dragged window) counts as one frame.</summary>
    const float LongestFrame = 0.25f;

    readonly WindowHostOptions options;
    readonly RaylibAudio audio;
    readonly Stopwatch clock = new();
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

    public WindowHost(WindowHostOptions options)
    {
        this.options = options;
        ProcessState.ResetAll();
        DataDirectory = DataFolder.Resolve(string.IsNullOrWhiteSpace(options.DataDirectory) ? null : options.DataDirectory);
        // A folder that cannot be made leaves the store in memory, and the store says so.
        DataFolder.TryCreate(DataDirectory, out _);
        dataLock = DataFolderLock.Take(DataDirectory);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = options.Antialias ? ConfigFlags.Msaa4xHint : 0;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Math.Max(0, options.FrameRate));

        var store = HeadlessHost.DefaultStoreFactory(DataDirectory);
        Runtime = new Runtime(store, options.Seed, new DesktopDeviceServices());
        Runtime.Clock.UseSystemWallClock();
        Renderer = new RaylibRenderer(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        Runtime.Renderer = Renderer;
        Runtime.ScreenWidth = Raylib.GetScreenWidth();
        Runtime.ScreenHeight = Raylib.GetScreenHeight();
        Runtime.MakeCurrent();
        Runtime.BeforeFrame += BeforeFrame;
        audio = new RaylibAudio();
    }

    /// <summary>Runs until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run()
    {
        long frames = 0;
        clock.Restart();
        double last = 0;
        while (!Raylib.WindowShouldClose() && !Runtime.QuitRequested)
        {
            if (Raylib.IsWindowMinimized())
            {
                // Suspended: nothing runs and no time passes for the game.
                Raylib.WaitTime(0.05);
                Raylib.PollInputEvents();
                clock.Restart();
                last = 0;
                continue;
            }
            double now = clock.Elapsed.TotalSeconds;
            double raw = now - last;
            float delta = (float)raw;
            last = now;
            if (RecordFrameTimes && frames > 1) FrameTimes.Add(raw * 1000.0);
            if (frames == 0 || delta > LongestFrame) delta = 1f / Math.Max(1, options.FrameRate == 0 ? 60 : options.FrameRate);

            bool lastFrame = options.MaxFrames > 0 && frames + 1 >= options.MaxFrames;
            if (lastFrame && !string.IsNullOrWhiteSpace(options.ScreenshotPath)) ScreenCapture.Request(options.ScreenshotPath);
            Runtime.RunFrame(delta);
            try { audio.Update(); }
            catch (Exception e) { Log.Exception(e, "audio"); }
            frames++;
            if (frames == 1) FirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            if (lastFrame) break;
        }
    }

    void BeforeFrame()
    {
        try { ReadWindow(); }
        catch (Exception e) { Log.Exception(e, "window input"); }
    }

    void ReadWindow()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            var path = PicturesFolder.NewScreenshotPath(DateTime.Now);
            ScreenCapture.Request(path);
            Log.Info("Screenshot: " + path);
        }
        Runtime.ScreenWidth = Raylib.GetScreenWidth();
        Runtime.ScreenHeight = Raylib.GetScreenHeight();
        RaylibInput.Feed(Runtime.Input);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Runtime.Shutdown();
        Runtime.Dispose();
        audio.Dispose();
        Renderer.Dispose();
        Raylib.CloseWindow();
        dataLock.Dispose();
    }
}
