using FourLanes.Engine.Audio;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Input;
using FourLanes.Engine.Maths;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using FourLanes.Engine.Rendering;
using FourLanes.Engine.Scenes;
using FourLanes.Engine.Services;
using FourLanes.Engine.Storage;
using FourLanes.Engine.Timing;

namespace FourLanes.Engine.Hosting;

/// <summary>
/// One running game: its objects, clock, routines, scenes, physics, input and services. A host
/// (the window or <see cref="HeadlessHost"/>) creates it, installs it as <see cref="Current"/> and
/// calls <see cref="RunFrame"/> once per frame. The frame order is: input, as many fixed steps as
/// game time owes (physics-step calls, the physics world step, contact and trigger calls, routines
/// waiting for a step), first-frame and frame calls, routines and delayed calls, late frame calls,
/// rendering, end-of-frame routines, then destruction and scene switches.
/// </summary>
public sealed class Runtime : IDisposable
{
    // Per flow of execution rather than per process, so tests on different threads each reach
    // their own runtime; the window has one thread and one runtime.
    static readonly AsyncLocal<Runtime?> current = new();

    /// <summary>The runtime game code talks to through the static shortcuts.</summary>
    public static Runtime Current => current.Value ?? throw new InvalidOperationException("No runtime is running: start a host first.");
    public static bool HasCurrent => current.Value != null;

    public GameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public IPreferenceStore Preferences { get; set; }
    public RandomSource Random { get; }
    public IDeviceServices Device { get; set; }
    public IFrameRenderer? Renderer { get; set; }
    /// <summary>The data folder the host opened the store in; every platform file of the game lives there. Null when there is none.</summary>
    public string? DataDirectory { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>The active cameras in drawing order.</summary>
    public CameraList Cameras { get; } = new();
    /// <summary>What the renderer draws this frame.</summary>
    public RenderLists RenderLists { get; }
    /// <summary>Ambient light and fog.</summary>
    public SceneLighting Lighting { get; } = new();
    /// <summary>Shader parameters every material reads.</summary>
    public ShaderValues ShaderValues { get; } = new();
    /// <summary>The names of the 32 layers.</summary>
    public LayerNames LayerNames { get; } = new();
    /// <summary>Which layers collide, gravity, the teleport distance.</summary>
    public PhysicsConfig PhysicsConfig { get; }
    /// <summary>Frames asked to be written to PNG files.</summary>
    public CaptureRequests Captures { get; } = new();
    /// <summary>The playing audio sources, this frame's one-shots and the master volume.</summary>
    public AudioLists Audio { get; } = new();

    /// <summary>Fixed steps one frame may run at most; the rest of the owed time is dropped.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>Set to ask the host to stop after this frame.</summary>
    public bool QuitRequested { get; private set; }

    internal ObjectRegistry Registry { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal Cloner Cloner { get; } = new();

    /// <summary>Raised at the start of each frame, before input is read; hosts feed input here.</summary>
    public event Action? BeforeFrame;

    /// <summary>Raised after each frame completes.</summary>
    public event Action? AfterFrame;

    public Runtime(IPreferenceStore preferences, int seed = 1, IDeviceServices? device = null)
    {
        Preferences = preferences;
        Random = new RandomSource(seed);
        Device = device ?? new HeadlessDeviceServices();
        RenderLists = new RenderLists(Cameras);
        PhysicsConfig = new PhysicsConfig(LayerNames);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
    }

    /// <summary>Makes this runtime the one the static shortcuts reach.</summary>
    public void MakeCurrent()
    {
        // Setting the value copies the execution context, so only when it changes.
        if (!ReferenceEquals(current.Value, this)) current.Value = this;
    }

    public int LiveObjectCount => Registry.LiveCount;
    public int RunningRoutineCount => Routines.RunningCount;
    public List<SceneObject> AllObjects() => Registry.Snapshot();

    public void Quit() => QuitRequested = true;

    SceneObject? awakeWhileSuspended;
    bool frameSuspended;
    // What the frame began with: a resume inside a frame leaves the rest of that frame suspended,
    // so the tap that closed a panel reaches nothing under it.
    SceneObject? frameAwake;

    /// <summary>
    /// Whether the game is suspended, as a phone app is under a full-screen panel of the system:
    /// from the next frame on only the awake object and its hierarchy get first-frame, frame
    /// and late-frame calls and have their routines resumed; no game time passes, no physics step
    /// runs, delayed calls and timed destructions wait, background loads and scene switches are
    /// held, and <see cref="GameClock.RealTime"/> does not count the suspended time (the wall clock
    /// does). <see cref="GameClock.RealFrameTime"/> still reads each frame's real length, so the
    /// awake part counts its own seconds with it; routines waiting in real time wait until resumed.
    /// </summary>
    public bool IsSuspended => awakeWhileSuspended != null && !awakeWhileSuspended.IsDestroyed;

    /// <summary>Suspends everything but <paramref name="awake"/> (see <see cref="IsSuspended"/>); a second call moves the awake part.</summary>
    public void Suspend(SceneObject awake) => awakeWhileSuspended = awake;

    /// <summary>Ends a suspension from the next frame on; a scene switch asked for meanwhile applies at the end of this frame.</summary>
    public void Resume() => awakeWhileSuspended = null;

    /// <summary>Whether <paramref name="c"/> runs this frame: always, unless the frame is suspended and it lies outside the awake part.</summary>
    public bool RunsThisFrame(Component c)
    {
        if (!frameSuspended) return true;
        var awake = frameAwake;
        var owner = c.owner;
        if (awake == null || owner == null) return true;
        for (var t = owner.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, awake)) return true;
        return false;
    }

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void RunFrame(float realDelta)
    {
        MakeCurrent();
        var clock = Clock;
        realDelta = Math.Max(0f, realDelta);
        frameSuspended = IsSuspended;
        frameAwake = frameSuspended ? awakeWhileSuspended : null;
        clock.FrameCount++;
        if (frameSuspended) clock.suspendedTime += realDelta;
        else clock.realTime += realDelta;
        clock.realFrameTime = realDelta;

        Audio.BeginFrame();
        BeforeFrame?.Invoke();
        Input.Recorder?.NoteFrame(clock.FrameCount, realDelta, ScreenWidth, ScreenHeight);
        Input.BeginFrame();
        if (!frameSuspended) Scenes.StepBackgroundLoads();
        Lifecycle.RunPendingStarts();

        if (frameSuspended)
        {
            clock.frameTime = 0f;
        }
        else
        {
            float gameDelta = Math.Min(realDelta, clock.MaximumFrameTime) * clock.TimeScale;
            clock.gameTime += gameDelta;
            clock.frameTime = gameDelta;
            clock.smoothFrameTime += (gameDelta - clock.smoothFrameTime) * 0.2f;

            RunFixedSteps();
            Physics.UpdateDrawnPoses(clock.FixedStep > 0f ? (float)((clock.gameTime - clock.fixedTime) / clock.FixedStep) : 1f);
        }

        Lifecycle.RunPendingStarts();
        Lifecycle.RunFrame();
        Routines.RunFrame();
        if (!frameSuspended)
        {
            DelayedCalls.Run();
            Lifecycle.RunTimedDestroys();
        }
        Lifecycle.RunLateFrame();

        if (Renderer != null)
        {
            try { Renderer.Render(this); }
            catch (Exception e) { Log.Exception(e, "rendering"); }
        }

        Routines.RunEndOfFrame();
        Lifecycle.RunEndOfFrameDestroys();
        if (!IsSuspended) Scenes.ApplyPending();

        Lifecycle.Compact();
        Routines.Compact();
        Registry.Compact();
        Audio.EndFrame();
        AfterFrame?.Invoke();
    }

    void RunFixedSteps()
    {
        var clock = Clock;
        float step = clock.FixedStep;
        int steps = 0;
        while (clock.fixedTime + step <= clock.gameTime + 1e-9)
        {
            if (steps >= MaxStepsPerFrame)
            {
                clock.fixedTime = clock.gameTime;
                break;
            }
            clock.fixedTime += step;
            clock.inPhysicsStep = true;
            try
            {
                Lifecycle.RunPhysicsStep();
                // A failing world step loses that step, not the game.
                try { Physics.Step(step); }
                catch (Exception e) { Log.Exception(e, "physics step"); }
                Physics.DeliverEvents();
                Routines.RunAfterPhysicsStep();
            }
            finally
            {
                clock.inPhysicsStep = false;
            }
            steps++;
        }
    }

    /// <summary>An orderly exit: every object gets its disabled and destroyed calls, then the store saves.</summary>
    public void Shutdown()
    {
        MakeCurrent();
        foreach (var obj in Registry.Snapshot())
            if (!obj.IsDestroyed && obj.Transform.Parent == null) SceneObject.DestroyNow(obj);
        Routines.Clear();
        DelayedCalls.Clear();
        Physics.Clear();
        try { Preferences.Save(); }
        catch (Exception e) { Log.Exception(e, "final save"); }
    }

    public void Dispose()
    {
        Preferences.Dispose();
        if (ReferenceEquals(current.Value, this)) current.Value = null;
    }
}
