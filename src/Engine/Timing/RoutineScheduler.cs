/*
 * Drives iterators for behaviours. A start runs the iterator at once to its first wait; later
 * RunFrame, RunAfterPhysicsStep and RunEndOfFrame pick the records whose wait is over and resume
 * them through Advance, which records the next wait with SetWait. Ending or stopping a routine
 * leaves a null slot in the list, so indices hold while a pass is running. Compact closes those
 * slots and returns pooled records, so it belongs between passes.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Timing;

/// <summary>
/// Resumes routines at their waits: once a frame (next frame, game and real seconds, conditions,
/// other routines), after each physics step, and at the end of the frame. Routines started
/// without a handle run in pooled records, taken back between frames once they are done.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly Runtime runtime;
    readonly List<Routine?> routines = new();
    readonly Stack<Routine> pool = new();
    /// <summary>
    /// Ended pooled records held until Compact, so a record is not handed out again while its last
    /// run is still unwinding.
    /// </summary>
    readonly List<Routine> finishedPooled = new();
    /// <summary>
    /// Number of null slots in the list; Finish raises it and Compact resets it.
    /// </summary>
    int holes;

    /// <summary>Records made up front for handle-free routines; play never has more of them running at once.</summary>
    const int PooledAhead = 64;

    /// <summary>
    /// Shared by all schedulers; a name that was not found is kept as null and not searched for
    /// again.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    public RoutineScheduler(Runtime runtime)
    {
        this.runtime = runtime;
        for (int i = 0; i < PooledAhead; i++) pool.Push(new Routine { pooled = true });
    }

    public int RunningCount => routines.Count - holes;

    /// <summary>
    /// A record with a handle is never pooled, so its holder cannot see it turn into another
    /// routine.
    /// </summary>
    public Routine Start(Behaviour host, IEnumerator iterator, string? name) =>
        Start(host, iterator, name, new Routine());

    /// <summary>Starts a routine no one holds a handle to, in a pooled record.</summary>
    public void StartPooled(Behaviour host, IEnumerator iterator, string? name) =>
        Start(host, iterator, name, pool.Count > 0 ? pool.Pop() : new Routine { pooled = true });

    /// <summary>
    /// Runs the first step before returning, so a routine that ends without waiting comes back
    /// already done.
    /// </summary>
    Routine Start(Behaviour host, IEnumerator iterator, string? name, Routine routine)
    {
        if (host.IsDestroyed) throw new InvalidOperationException("Cannot start a routine on a destroyed behaviour.");
        routine.host = host;
        routine.name = name;
        routine.kind = Routine.WaitKind.NextFrame;
        routine.IsDone = false;
        routine.stack.Add(iterator);
        if (!host.SceneObject.ActiveInHierarchy)
        {
            Log.Warning("Routine " + name + " not started: " + host + " is inactive.");
            routine.IsDone = true;
            routine.stack.Clear();
            // This record never entered the list and its iterator never ran, so it can go straight
            // back to the pool.
            if (routine.pooled)
            {
                Recycle(routine);
                pool.Push(routine);
            }
            return routine;
        }
        routines.Add(routine);
        // The first step may have stopped this routine or started others, so Stop finds the slot
        // by search and does nothing if the record is already done.
        if (!Advance(routine)) Stop(routine);
        return routine;
    }

    /// <summary>
    /// Drops the references so an idle record does not keep a behaviour alive; the iterator stack
    /// is already empty by this point.
    /// </summary>
    static void Recycle(Routine routine)
    {
        routine.host = null!;
        routine.name = null;
    }

    public Routine? StartByName(Behaviour host, string methodName)
    {
        var method = methods.GetOrAdd((host.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                null, Type.EmptyTypes, null));
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error("No routine method " + methodName + " on " + host.GetType().Name);
            return null;
        }
        // Invoking an iterator method only creates the iterator; its body first runs inside Start.
        var iterator = (IEnumerator)method.Invoke(host, null)!;
        return Start(host, iterator, methodName);
    }

    public void StopByName(Behaviour host, string name)
    {
        // Stops all routines of that name on the host. Finish empties slots without removing them,
        // so the index stays right.
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r != null && r.host == host && r.name == name) Finish(i);
        }
    }

    public void Stop(Routine? routine)
    {
        if (routine == null || routine.IsDone) return;
        int index = routines.IndexOf(routine);
        // A record that is not in the list has no slot to empty, so it is only marked done.
        if (index >= 0) Finish(index);
        else routine.IsDone = true;
    }

    public void StopAll(Behaviour host)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r != null && r.host == host) Finish(i);
        }
    }

    public bool IsRunning(Behaviour host, string name)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r != null && r.host == host && r.name == name) return true;
        }
        return false;
    }

    /// <summary>
    /// Call once per record, with the index of a filled slot: a second call would count the hole
    /// twice. Setting IsDone releases routines waiting on this one and tells a running Advance to
    /// stop.
    /// </summary>
    void Finish(int index)
    {
        var r = routines[index]!;
        r.IsDone = true;
        r.stack.Clear();
        r.condition = null;
        r.awaited = null;
        routines[index] = null;
        holes++;
        // Back to the pool between frames: the routine's own MoveNext may still be on the stack.
        if (r.pooled) finishedPooled.Add(r);
    }

    /// <summary>Resumes the routines whose frame-level waits are over.</summary>
    public void RunFrame()
    {
        var clock = runtime.Clock;
        // Routines started during this pass have already run their first step, so they are left
        // for the next frame.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            // A host that does not run this frame keeps its routines waiting, and their conditions
            // are not evaluated.
            if (r == null || !runtime.RunsThisFrame(r.host)) continue;
            // Timed waits end on the first frame at or past their time: with resumeAt 10.5, a
            // frame at 10.49 waits and one at 10.51 resumes. Physics-step and end-of-frame waits
            // give false here because RunKind serves them.
            bool ready = r.kind switch
            {
                Routine.WaitKind.NextFrame => true,
                Routine.WaitKind.GameTime => clock.GameTimeExact >= r.resumeAt,
                Routine.WaitKind.RealTime => clock.RealTimeExact >= r.resumeAt,
                Routine.WaitKind.Until => Check(r, true),
                Routine.WaitKind.While => Check(r, false),
                Routine.WaitKind.Routine => r.awaited == null || r.awaited.IsDone,
                _ => false,
            };
            if (ready) Resume(i);
        }
    }

    public void RunAfterPhysicsStep() => RunKind(Routine.WaitKind.PhysicsStep);
    public void RunEndOfFrame() => RunKind(Routine.WaitKind.EndOfFrame);

    /// <summary>
    /// Visits each slot once, so a routine that yields the same kind of wait again is resumed at
    /// the next such pass, not in this one.
    /// </summary>
    void RunKind(Routine.WaitKind kind)
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r != null && r.kind == kind && runtime.RunsThisFrame(r.host)) Resume(i);
        }
    }

    static bool Check(Routine r, bool wanted)
    {
        try { return r.condition!() == wanted; }
        catch (Exception e)
        {
            Log.Exception(e, "routine condition of " + r.host);
            // A throwing condition counts as met, so the routine moves on instead of waiting and
            // logging the same error frame after frame.
            return true;
        }
    }

    void Resume(int index)
    {
        var r = routines[index]!;
        // Ends the routine before any more of its code runs against a destroyed host.
        if (r.host.IsDestroyed) { Finish(index); return; }
        if (!Advance(r))
        {
            // The step may have stopped this routine, leaving its slot null, or moved it. The
            // record is therefore looked up again, and if it is gone Finish is not called a second
            // time.
            int at = index < routines.Count && routines[index] == r ? index : routines.IndexOf(r);
            if (at >= 0) Finish(at);
        }
    }

    /// <summary>Runs the routine to its next wait. False when it has ended (or was stopped meanwhile).</summary>
    bool Advance(Routine r)
    {
        // Loops until a real wait. If A yields iterator B and B yields null, B is pushed and run
        // at once, and the routine then waits a frame. When B ends it is popped and A continues
        // within the same call.
        while (true)
        {
            if (r.IsDone || r.stack.Count == 0) return false;
            var top = r.stack[^1];
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, "routine " + (r.name ?? "") + " of " + r.host);
                // An exception in a nested iterator ends the whole routine; the iterators that
                // yielded it do not get to handle it.
                r.stack.Clear();
                return false;
            }
            // The code just run may have stopped its own routine, which empties the stack, so this
            // must come before the removal below.
            if (r.IsDone) return false;
            if (!more)
            {
                r.stack.RemoveAt(r.stack.Count - 1);
                if (r.stack.Count == 0) return false;
                continue;
            }
            if (SetWait(r, top.Current)) return true;
        }
    }

    /// <summary>Records what the routine waits for; false when the yield needs no wait (a nested iterator pushed).</summary>
    bool SetWait(Routine r, object? yielded)
    {
        var clock = runtime.Clock;
        // Clears what the last wait left, so the record does not hold on to an old condition or
        // routine.
        r.condition = null;
        r.awaited = null;
        switch (yielded)
        {
            case null:
                r.kind = Routine.WaitKind.NextFrame;
                return true;
            case Wait.GameSeconds s:
                r.kind = Routine.WaitKind.GameTime;
                // Counted from the current game time, which inside a physics step is the step's
                // time.
                r.resumeAt = clock.GameTimeExact + s.Duration;
                return true;
            case Wait.RealSeconds s:
                r.kind = Routine.WaitKind.RealTime;
                r.resumeAt = clock.RealTimeExact + s.Duration;
                return true;
            case Wait.UntilTrue u:
                r.kind = Routine.WaitKind.Until;
                r.condition = u.Condition;
                return true;
            case Wait.WhileTrue w:
                r.kind = Routine.WaitKind.While;
                r.condition = w.Condition;
                return true;
            // Only the other routine's IsDone is watched, so being stopped or failing releases the
            // waiter just as a normal end does.
            case Routine other:
                r.kind = Routine.WaitKind.Routine;
                r.awaited = other;
                return true;
            case IEnumerator nested:
                r.stack.Add(nested);
                return false;
            default:
                // These two waits are recognised by identity. Any other unknown object waits one
                // frame, as null does.
                if (ReferenceEquals(yielded, Wait.PhysicsStep)) { r.kind = Routine.WaitKind.PhysicsStep; return true; }
                if (ReferenceEquals(yielded, Wait.EndOfFrame)) { r.kind = Routine.WaitKind.EndOfFrame; return true; }
                r.kind = Routine.WaitKind.NextFrame;
                return true;
        }
    }

    public void Compact()
    {
        // Finish adds a hole for each record it queues for the pool, so with no holes that queue
        // is empty too.
        if (holes == 0) return;
        routines.RemoveAll(static r => r == null);
        holes = 0;
        for (int i = 0; i < finishedPooled.Count; i++)
        {
            Recycle(finishedPooled[i]);
            pool.Push(finishedPooled[i]);
        }
        finishedPooled.Clear();
    }

    public void Clear()
    {
        // Finishes each routine rather than just emptying the list, so handles still held outside
        // read as done.
        for (int i = 0; i < routines.Count; i++)
            if (routines[i] != null) Finish(i);
        Compact();
    }
}
