using System.Diagnostics;
using System.Globalization;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Game.Events;
using FourLanes.Game.Player;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;
using FourLanes.Game.Ui;

namespace FourLanes.Bench;

/// <summary>
/// The HUD's own cost in a level, headless, with every piece live: the speed label and bar change
/// every frame, the damage ring is red and the health icon pulses, the heavy-damage warning
/// throbs, the alert line announces a new speed every second and the nitro icon pops. After each
/// frame of play the HUD's behaviours (its tree and the kept HUD camera's) run their frame and
/// late-frame calls once more on the same state, timed and counted alone: the difference between
/// a level with and without the HUD is far below the noise of a whole frame. Goal: no allocation.
/// </summary>
public static class HudBench
{
    const int Warmup = 360, Frames = 3000;

    public static int Run(string[] args)
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        RenderBench.PrepareLevel();
        host.Load("level_fast_road");
        var hud = SceneObject.Find("HUD");
        var hudCamera = SceneObject.Find("HudCamera");
        var run = PlayerManager.instance;
        if (hud == null || hudCamera == null || run == null)
        {
            Console.Error.WriteLine("the level has no HUD or no run");
            return 1;
        }
        long frame = 0;
        var alerts = run.allerter?.GetComponent<Allerts>();
        host.Runtime.BeforeFrame += () => Drive(run, alerts, ++frame);
        host.RunFrames(Warmup);

        var parts = new List<Behaviour>(hud.GetComponentsInChildren<Behaviour>());
        parts.AddRange(hudCamera.GetComponentsInChildren<Behaviour>());
        long hudTicks = 0, hudBytes = 0, levelBytes = 0;
        int allocatingFrames = 0;
        var level = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            long at = GC.GetAllocatedBytesForCurrentThread();
            levelBytes += at - before;
            long start = Stopwatch.GetTimestamp();
            for (int k = 0; k < parts.Count; k++)
                if (parts[k].IsActiveAndEnabled) parts[k].CallFrame();
            for (int k = 0; k < parts.Count; k++)
                if (parts[k].IsActiveAndEnabled) parts[k].CallLateFrame();
            hudTicks += Stopwatch.GetTimestamp() - start;
            long spent = GC.GetAllocatedBytesForCurrentThread() - at;
            hudBytes += spent;
            if (spent != 0) allocatingFrames++;
        }
        level.Stop();
        if (run.killed) Console.Error.WriteLine("warning: the car was wrecked during the measurement");

        double hudMicros = hudTicks * 1e6 / Stopwatch.Frequency / Frames;
        double levelMicros = level.Elapsed.TotalMilliseconds * 1000.0 / Frames - hudMicros;
        double perFrame = hudBytes / (double)Frames;
        double levelPerFrame = levelBytes / (double)Frames;
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"HUD ({parts.Count} behaviours) {hudMicros:F2} us per frame, {perFrame:F2} bytes per frame, {allocatingFrames} of {Frames} frames allocate"));
        Console.WriteLine(string.Create(c, $"the whole level frame {levelMicros:F1} us, {levelPerFrame:F1} bytes per frame"));
        BenchResults.Add("hud", "HUD per frame, every piece live", hudMicros, "us", "-", true);
        BenchResults.Add("hud", "HUD allocation per frame", perFrame, "bytes", "0", perFrame < 1);
        BenchResults.Add("hud", "whole level frame, for scale", levelMicros, "us", "-", true);
        return 0;
    }

    /// <summary>Speed, damage, fuel, nitro and alerts, set before each frame so every HUD piece has work.</summary>
    static void Drive(PlayerManager run, Allerts? alerts, long frame)
    {
        if (run.killed) return;
        // A new speed (and so a new label) every frame, swinging between 90 and 210 km/h.
        run.Speed = 60f + 24f * MathF.Sin(frame * 0.05f);
        run.damage = 0.55f;
        GameSettings.gas = 1f;
        if (frame % 60 == 0) alerts?.speedAllert(run.Speed, " km/h");
        if (frame % 90 == 0)
        {
            // A nitro change the counters hear of, so the icon pops.
            run.Nitro._Nitro = frame % 180 == 0 ? 2f : 3f;
            _Menu_LeveL_EventDispatcher.instance?.UpdateBoost();
        }
    }
}
