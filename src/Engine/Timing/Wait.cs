namespace FourLanes.Engine.Timing;

/// <summary>
/// What a routine can yield. <c>yield return null</c> waits for the next frame; a nested
/// iterator runs to its end first; a <see cref="Routine"/> is waited for until it is done.
/// Wait objects hold no state of their own, so a routine may cache and reuse them.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits for the next physics step.</summary>
    public static readonly Wait PhysicsStep = new PhysicsStepWait();

    /// <summary>Waits until the frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static GameSeconds Seconds(float seconds) => new(seconds);
    public static RealSeconds RealTime(float seconds) => new(seconds);
    public static UntilTrue Until(Func<bool> condition) => new(condition);
    public static WhileTrue While(Func<bool> condition) => new(condition);

    sealed class PhysicsStepWait : Wait { }
    sealed class EndOfFrameWait : Wait { }

    /// <summary>Waits the given seconds of game time; frozen while the time scale is 0.</summary>
    public sealed class GameSeconds(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    /// <summary>Waits the given seconds of real time; runs on while the game is paused.</summary>
    public sealed class RealSeconds(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    /// <summary>Checked once a frame; resumes when the condition is true.</summary>
    public sealed class UntilTrue(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }

    /// <summary>Checked once a frame; resumes when the condition is false.</summary>
    public sealed class WhileTrue(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
