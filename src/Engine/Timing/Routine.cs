using System.Collections;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Timing;

/// <summary>A running routine: an iterator resumed between frames. The handle stays valid after it ends.</summary>
public sealed class Routine
{
    internal readonly List<IEnumerator> stack = new(2);
    internal Behaviour host = null!;
    internal string? name;
    internal WaitKind kind;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal Routine? awaited;

    public bool IsDone { get; internal set; }
    public string? Name => name;
    public Behaviour Host => host;

    internal enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        PhysicsStep,
        EndOfFrame,
        Until,
        While,
        Routine,
    }
}
