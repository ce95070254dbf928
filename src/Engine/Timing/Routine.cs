using System.Collections;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Timing;

/// <summary>
/// A running routine: an iterator resumed between frames. A handle returned by a start stays valid
/// after it ends; a routine started without a handle runs in a pooled record.
/// </summary>
public sealed class Routine
{
    internal readonly List<IEnumerator> stack = new(2);
    internal Behaviour host = null!;
    internal string? name;
    internal WaitKind kind;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal Routine? awaited;
    internal bool pooled;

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
