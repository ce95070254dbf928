namespace FourLanes.Engine.Timing;

/// <summary>
/// The runtime's times, in seconds. Game time is scaled by <see cref="TimeScale"/>; real time is
/// not and excludes time the application was suspended. Inside a physics step the frame time and
/// game time read the fixed step and the step's time.
/// </summary>
public sealed class GameClock
{
    internal double gameTime;
    internal double fixedTime;
    internal double realTime;
    // Real seconds the game spent suspended: the wall clock counts them, real time does not.
    internal double suspendedTime;
    internal double sceneStart;
    internal float frameTime;
    internal float realFrameTime;
    internal float smoothFrameTime = 1f / 60f;
    internal bool inPhysicsStep;
    DateTime wallBase = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
    bool systemWallClock;
    float timeScale = 1f;

    /// <summary>Seconds of one physics step; 0.02 unless the game sets it.</summary>
    public float FixedStep { get; set; } = 0.02f;

    /// <summary>Game seconds a single frame may advance at most, so a slow frame cannot spiral.</summary>
    public float MaximumFrameTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public double GameTimeExact => inPhysicsStep ? fixedTime : gameTime;
    public float GameTime => (float)GameTimeExact;
    public double RealTimeExact => realTime;
    public float RealTime => (float)realTime;
    public float FrameTime => inPhysicsStep ? FixedStep : frameTime;
    public float RealFrameTime => realFrameTime;
    public float SmoothFrameTime => inPhysicsStep ? FixedStep : smoothFrameTime;
    public float SceneTime => (float)(gameTime - sceneStart);
    public long FrameCount { get; internal set; }
    public bool InPhysicsStep => inPhysicsStep;

    /// <summary>Local date and time. The headless host's clock starts at a fixed moment and advances with real time.</summary>
    public DateTime Now => systemWallClock ? DateTime.Now + (wallBase - default(DateTime)) : wallBase.AddSeconds(realTime + suspendedTime);

    /// <summary>Makes <see cref="Now"/> follow the machine's clock (the window does this).</summary>
    public void UseSystemWallClock()
    {
        systemWallClock = true;
        wallBase = default;
    }

    /// <summary>Sets the wall clock to <paramref name="now"/> at this instant.</summary>
    public void SetNow(DateTime now)
    {
        systemWallClock = false;
        wallBase = now.AddSeconds(-(realTime + suspendedTime));
    }

    /// <summary>Moves the wall clock by a span without moving real time (a player changing the device clock).</summary>
    public void ShiftWallClock(TimeSpan span)
    {
        wallBase += span;
    }
}
