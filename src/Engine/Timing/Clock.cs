/*
 * Forwards game code's time reads, and its writes of the fixed step and time scale, to the clock
 * of the current runtime, which is looked up on each access so no state is kept here.
 */
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Timing;

/// <summary>The current runtime's clock, for game code.</summary>
public static class Clock
{
    static GameClock C => Runtime.Current.Clock;

    public static float GameTime => C.GameTime;
    public static float RealTime => C.RealTime;
    public static float FrameTime => C.FrameTime;
    public static float RealFrameTime => C.RealFrameTime;
    public static float SmoothFrameTime => C.SmoothFrameTime;
    public static float SceneTime => C.SceneTime;
    public static long FrameCount => C.FrameCount;
    public static DateTime Now => C.Now;

    public static float FixedStep
    {
        get => C.FixedStep;
        set => C.FixedStep = value;
    }

    /// <summary>
    /// The clock stores negative and NaN values as 0.
    /// </summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}
