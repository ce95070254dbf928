using System.Numerics;
using FourLanes.Engine.Audio;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Input;
using FourLanes.Engine.Maths;
using FourLanes.Engine.Replays;
using Raylib_cs;

namespace FourLanes.Desktop;

/// <summary>
/// Replays in the window: F9 saves the run so far; a played-back run steps at its recorded frame
/// times, runs unseen up to the part it is to show, wears a "REPLAY" tag, pauses on P or Escape
/// and, on Space, looks through a free camera orbiting the car (Left/Right turn it, Up/Down zoom).
/// </summary>
public sealed partial class WindowHost
{
    /// <summary>Game frames run unseen per drawn frame while a replay skips to its shown part.</summary>
    const int SkipFramesPerDraw = 600;

    readonly ReplayPlayer? replay;
    bool replayPaused, freeCamera;
    float orbitAngle, orbitRadius = 14f, orbitSpin = 0.35f;

    /// <summary>F9 in the window: saves the run so far and gives the file's path, or null when there is no run to save.</summary>
    public Func<string?>? SaveReplay { get; set; }

    /// <summary>What the replay's free camera orbits (the car), or null to orbit the game camera's view.</summary>
    public Func<Vector3?>? ReplayFocus { get; set; }

    /// <summary>Whether this window plays a replay back.</summary>
    public bool IsReplay => replay != null;

    static (int Width, int Height) RecordedScreen(ReplayFile file, int width, int height)
    {
        foreach (var e in file.Events)
            if (e.Kind == InputEventKind.Screen) return ((int)e.X, (int)e.Y);
        return (width, height);
    }

    void SaveReplayNow()
    {
        if (SaveReplay == null) return;
        try
        {
            var path = SaveReplay();
            if (path == null) return;
            Log.Info("Replay saved: " + path);
            notice.Show("Replay saved: replays/" + Path.GetFileName(path), NoticeSeconds);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save the replay: " + e.Message);
            notice.Show("Replay not saved: " + e.Message, NoticeSeconds * 2f);
        }
    }

    void ReplayKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.P) || Raylib.IsKeyPressed(KeyboardKey.Escape)) replayPaused = !replayPaused;
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) freeCamera = !freeCamera;
        if (!freeCamera) return;
        if (Raylib.IsKeyDown(KeyboardKey.Left)) orbitSpin = -0.8f;
        else if (Raylib.IsKeyDown(KeyboardKey.Right)) orbitSpin = 0.8f;
        if (Raylib.IsKeyDown(KeyboardKey.Up)) orbitRadius = MathF.Max(5f, orbitRadius - 0.5f);
        if (Raylib.IsKeyDown(KeyboardKey.Down)) orbitRadius = MathF.Min(60f, orbitRadius + 0.5f);
    }

    /// <summary>The replay's loop: recorded frame times paced by the wall clock, drawn at the window's rate.</summary>
    void RunReplay()
    {
        var player = replay!;
        long frames = 0;
        clock.Restart();
        double last = 0, owed = 0;
        while (!Runtime.QuitRequested && !player.Finished)
        {
            if (Raylib.WindowShouldClose())
            {
                CloseRequested?.Invoke();
                break;
            }
            double now = clock.Elapsed.TotalSeconds;
            float delta = (float)Math.Min(now - last, LongestFrame);
            last = now;
            notice.Tick(delta);
            Renderer.NoticeText = notice.Text;
            bool stop = false;
            if (Runtime.Clock.FrameCount + 1 < player.File.ShowFrom)
            {
                // The part before the one to show runs unseen and unheard.
                float volume = AudioRegistry.MasterVolume;
                AudioRegistry.MasterVolume = 0f;
                for (int i = 0; i < SkipFramesPerDraw && !stop && Runtime.Clock.FrameCount + 1 < player.File.ShowFrom && !Runtime.QuitRequested; i++)
                    stop = RunGameFrame(player.DeltaFor(Runtime.Clock.FrameCount + 1), false, ref frames);
                AudioRegistry.MasterVolume = volume;
                owed = 0;
            }
            else if (!replayPaused)
            {
                owed += delta;
                int ran = 0;
                while (ran < MaxStepsPerDraw && !stop && !player.Finished && !Runtime.QuitRequested)
                {
                    float step = player.DeltaFor(Runtime.Clock.FrameCount + 1);
                    if (owed + 1e-6 < step) break;
                    owed -= step;
                    stop = RunGameFrame(step, false, ref frames);
                    ran++;
                }
                if (ran == MaxStepsPerDraw) owed = 0;
            }
            if (stop) break;
            ShowReplayState(delta);
            Redraw();
        }
    }

    void ShowReplayState(float delta)
    {
        var player = replay!;
        Renderer.TagText = Runtime.Clock.FrameCount + 1 < player.File.ShowFrom ? "REPLAY  skipping to the last minute"
            : replayPaused ? "REPLAY  PAUSED" : freeCamera ? "REPLAY  FREE CAMERA" : "REPLAY";
        if (!freeCamera)
        {
            Renderer.MainViewOverride = null;
            return;
        }
        if (!replayPaused) orbitAngle += orbitSpin * delta;
        var main = FourLanes.Engine.Rendering.Camera.Main;
        Vector3 pivot = ReplayFocus?.Invoke() ?? (main != null ? main.Transform.Position + main.Transform.Forward * 10f : Vector3.Zero);
        var eye = pivot + new Vector3(MathF.Sin(orbitAngle) * orbitRadius, orbitRadius * 0.35f + 1.5f, MathF.Cos(orbitAngle) * orbitRadius);
        var look = Rotations.LookRotation(pivot + new Vector3(0f, 0.8f, 0f) - eye);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(look) * Matrix4x4.CreateTranslation(eye), out var view);
        Renderer.MainViewOverride = view;
    }
}
