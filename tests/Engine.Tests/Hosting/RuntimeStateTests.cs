/*
 * Checks that static shortcuts such as Layers, RenderSettings and ShaderGlobals reach the state of
 * one runtime and leave other runtimes alone. In the threaded test, Play fills a host on its own
 * thread, meets the other thread at a barrier before and after running frames, and hands back what
 * it then reads as a Seen. The other test keeps two hosts alive on one thread and switches between
 * them with RunFrames. It then disposes both and checks the defaults in a third.
 */
using FourLanes.Engine.Audio;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Tests.Hosting;

/// <summary>The engine's settings and registries belong to one runtime, not to the process.</summary>
public sealed class RuntimeStateTests
{
    /// <summary>
    /// Plain values read while the host is alive, because Play disposes its host on return and the
    /// asserts run later.
    /// </summary>
    sealed class Seen
    {
        public string Layer = "";
        public bool Fog;
        public float Bend;
        public bool Collides;
        public int Renderers;
        public string? MainCamera;
        public int Captures;
    }

    /// <summary>Sets every kind of runtime state to values of its own, then waits for the other thread to do the same.</summary>
    static Seen Play(string name, bool fog, int renderers, Barrier barrier)
    {
        using var host = new HeadlessHost();
        Layers.SetName(8, name);
        RenderSettings.Fog = fog;
        // The renderer count doubles as the shader value, so 3 or 5 identifies the runtime in two
        // places.
        ShaderGlobals.SetFloat("_Dist", renderers);
        PhysicsSettings.SetCollision(8, 9, fog);
        var camera = new SceneObject(name + "Camera").AddComponent<Camera>();
        camera.IsMain = true;
        for (int i = 0; i < renderers; i++) new SceneObject("r" + i).AddComponent<MeshRenderer>();
        ScreenCapture.Request(Path.Combine(host.DataDirectory, name + ".png"));

        // Both threads have written their values before either runs a frame, so shared storage
        // would show up as the other thread's values.
        barrier.SignalAndWait();
        host.RunFrames(2);
        // Keeps both hosts alive until both have run their frames.
        barrier.SignalAndWait();

        return new Seen
        {
            Layer = Layers.LayerToName(8),
            Fog = RenderSettings.Fog,
            Bend = ShaderGlobals.GetFloat("_Dist"),
            Collides = PhysicsSettings.GetCollision(8, 9),
            Renderers = RenderRegistry.MeshRenderers.Count,
            MainCamera = Camera.Main?.SceneObject.Name,
            Captures = ScreenCapture.PendingCount,
        };
    }

    [Fact]
    public async Task Two_runtimes_on_two_threads_each_keep_their_own_state()
    {
        using var barrier = new Barrier(2);
        // Play blocks on the barrier, so both calls must run at the same time. If one throws
        // before reaching it, the other would wait forever, and the time limit turns that into a
        // failed test.
        var both = await Task.WhenAll(
            Task.Factory.StartNew(() => Play("Car", true, 3, barrier), TaskCreationOptions.LongRunning),
            Task.Factory.StartNew(() => Play("Road", false, 5, barrier), TaskCreationOptions.LongRunning))
            .WaitAsync(TimeSpan.FromMinutes(1));
        var (a, b) = (both[0], both[1]);

        Assert.Equal(("Car", true, 3f, true, 3, "CarCamera", 1),
            (a.Layer, a.Fog, a.Bend, a.Collides, a.Renderers, a.MainCamera, a.Captures));
        Assert.Equal(("Road", false, 5f, false, 5, "RoadCamera", 1),
            (b.Layer, b.Fog, b.Bend, b.Collides, b.Renderers, b.MainCamera, b.Captures));
    }

    [Fact]
    public void A_new_runtime_starts_from_the_defaults_and_a_frame_reaches_its_own_runtime()
    {
        using (var first = new HeadlessHost())
        {
            Layers.SetName(8, "Car");
            RenderSettings.Fog = true;
            RenderSettings.FogEnd = 80f;
            ShaderGlobals.SetFloat("_Dist", 4f);
            PhysicsSettings.SetCollision(8, 8, false);
            PhysicsSettings.Gravity = System.Numerics.Vector3.Zero;
            AudioRegistry.MasterVolume = 0.2f;
            new SceneObject("cam").AddComponent<Camera>();

            // Creating a host makes its runtime the current one, so layer 8 reads as unnamed
            // although the first runtime called it "Car".
            using var second = new HeadlessHost();
            Assert.Equal("", Layers.LayerToName(8));
            Assert.Empty(Camera.AllActive);

            // Running a frame makes its runtime the one the shortcuts reach.
            first.RunFrames(1);
            Assert.Equal("Car", Layers.LayerToName(8));
            Assert.Single(Camera.AllActive);
            second.RunFrames(1);
            Assert.Equal(-1, Layers.NameToLayer("Car"));
        }

        using var fresh = new HeadlessHost();
        // The expected values differ from those set above, for example 300 against 80 for FogEnd,
        // so a leftover would be noticed.
        Assert.Equal(("", false, 300f, 0f, true, -9.81f, 1f, 0),
            (Layers.LayerToName(8), RenderSettings.Fog, RenderSettings.FogEnd, ShaderGlobals.GetFloat("_Dist"),
             PhysicsSettings.GetCollision(8, 8), PhysicsSettings.Gravity.Y, AudioRegistry.MasterVolume, Camera.AllActive.Count));
        Assert.Equal("Ignore Raycast", Layers.LayerToName(Layers.IgnoreRaycast));
    }
}
