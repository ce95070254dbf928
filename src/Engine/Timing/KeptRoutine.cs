using System.Collections;

namespace FourLanes.Engine.Timing;

/// <summary>
/// A routine written as two methods instead of an iterator: <c>start</c> runs at its first resume,
/// <c>resume</c> at each later one, and either returns false to end it; between them it waits for
/// the same <see cref="Current"/>. A behaviour makes one when it is created and runs it again with
/// <see cref="Restart"/> (pooled objects and boss modes restart theirs many times a run), so a
/// restart allocates nothing. Restart it only once its last run has ended or been stopped.
/// </summary>
public sealed class KeptRoutine : IEnumerator
{
    readonly Func<bool> start;
    readonly Func<bool> resume;
    readonly object? wait;
    bool started;

    /// <param name="wait">What it yields between steps: null for the next frame, or a <see cref="Wait"/>.</param>
    public KeptRoutine(Func<bool> start, Func<bool> resume, object? wait)
    {
        this.start = start;
        this.resume = resume;
        this.wait = wait;
    }

    public object? Current => wait;

    public bool MoveNext()
    {
        if (started) return resume();
        started = true;
        return start();
    }

    /// <summary>Back to its start; returns itself, to be passed to a routine start.</summary>
    public KeptRoutine Restart()
    {
        started = false;
        return this;
    }

    public void Reset() => started = false;
}
