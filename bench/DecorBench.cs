/*
 * Measures what a settled menu frame costs in time and managed memory when decorative components
 * crowd it. Run registers a scene that builds the real main menu and then Rig's objects, loads it,
 * lets it warm up and steps it one frame at a time. The totals become per-frame averages for the
 * console and BenchResults, while a separate count shows how many frames allocated at all.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Rendering;
using FourLanes.Game.Art;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;
using FourLanes.Game.Templates.Looks;
using FourLanes.Game.Ui;

namespace FourLanes.Bench;

/// <summary>
/// The main menu in debug mode with a rig of every decorative component (twenty of each) on top,
/// headless: microseconds and managed bytes per frame once it has settled. Goal: no allocation.
/// </summary>
public static class DecorBench
{
    const int Copies = 20, Warmup = 300, Frames = 3000;

    public static int Run(string[] args)
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        // Set before the load, because the menu is built inside the scene callback.
        DebugManager.startInDebugMode = true;
        host.Runtime.Scenes.Register("decor_bench", _ =>
        {
            FourLanes.Game.Scenes.MainMenuScene.Build();
            Rig();
        });
        host.Load("decor_bench");
        host.RunFrames(Warmup);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int allocatingFrames = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            // Comparing around each frame tells a steady trickle from a rare burst, which the
            // average alone would hide.
            long at = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            if (GC.GetAllocatedBytesForCurrentThread() != at) allocatingFrames++;
        }
        watch.Stop();
        // The Stopwatch made after the first reading is counted too, but spread over 3,000 frames
        // it stays far below one byte, hence the goal test of under 1 rather than exactly 0.
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        double micros = watch.Elapsed.TotalMilliseconds * 1000.0 / Frames;
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"decorated menu   {micros:F1} us per frame, {bytes:F2} bytes per frame, {allocatingFrames} of {Frames} frames allocate"));
        // A goal of "-" with met set to true marks a figure that is reported but not judged.
        BenchResults.Add("decor", "menu frame with every decorative component", micros, "us", "-", true);
        BenchResults.Add("decor", "allocation per frame", bytes, "bytes", "0", bytes < 1);
        return 0;
    }

    /// <summary>
    /// Builds one logo sweep and then the copies, each stacking many components on one object so
    /// that they all act on the same renderer, text and transform.
    /// </summary>
    static void Rig()
    {
        // One mesh is fetched up front and shared by the copies.
        var quad = ArtCache.Get("mesh.plate", PlateLook.QuadMesh);
        var logo = new SceneObject("BenchLogo");
        logo.AddComponent<TextMesh>().Text = "FOURLANES";
        var sweep = new SceneObject("BenchSweep").AddComponent<BrakkoLogoType>();
        sweep.start = new SceneObject("From");
        sweep.end = new SceneObject("To");
        sweep.end.Transform.Position = Vector3.UnitX;
        sweep.LogoType = logo;
        // Quick sweeps, so the rests between them are measured too.
        sweep.speed = 2f;
        for (int i = 0; i < Copies; i++)
        {
            // The copies form a row from X = -0.8 to 0.72.
            var at = new Vector3(-0.8f + i * 0.08f, -0.2f, -0.2f);
            var o = new SceneObject("Decor_" + i);
            o.Transform.Position = at;
            o.Transform.LocalScale = new Vector3(0.05f);
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Mesh = quad;
            renderer.SharedMaterial = ArtMaterials.HudGlow;
            o.AddComponent<TextMesh>().Text = "x";
            o.AddComponent<FadeItem>();
            o.AddComponent<Pulse>();
            o.AddComponent<Pulse2>();
            o.AddComponent<MaterialOpacitySin>().color = i % 2;
            o.AddComponent<TillTexture>();
            o.AddComponent<RotateHp>();
            o.AddComponent<VisibleControler>();
            var resize = o.AddComponent<ResizeOnEnable>();
            // Cycles through enum values 0, 1 and 2, so twenty copies give 7, 7 and 6 of them.
            resize.type = (OnEnableChangeType)(i % 3);
            o.AddComponent<Pop>();
            DecorLook.Sparkle(null, "Star_" + i, at + new Vector3(0, 0.1f, 0), 0.03f);
            DecorLook.SpinningSparkle(null, "Spin_" + i, at + new Vector3(0, 0.2f, 0), 0.03f);
            DecorLook.ButtonShine(o.Transform, new Vector2(1f, 0.5f), 0.2f);
        }
    }
}
