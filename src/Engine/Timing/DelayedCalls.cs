/*
 * Keeps a list of parameterless methods to run once game time reaches their due time. Add finds
 * the method by reflection and appends an entry, Cancel only flags entries, and Run makes the due
 * calls, then drops the flagged ones. Because flagged entries stay in the list until the end of a
 * run, a called method may add or cancel calls without shifting the indices being walked.
 */
using System.Collections.Concurrent;
using System.Reflection;
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Timing;

/// <summary>Methods called by name after a delay of game time, once or repeating.</summary>
internal sealed class DelayedCalls
{
    sealed class Call
    {
        public Behaviour Target = null!;
        public string Name = "";
        public Action Action = null!;
        /// <summary>
        /// Due time in exact game seconds; a double, so small repeats still add up late in a long
        /// session.
        /// </summary>
        public double At;
        public float Repeat;
        public bool Cancelled;
    }

    readonly Runtime runtime;
    readonly List<Call> calls = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    public DelayedCalls(Runtime runtime) => this.runtime = runtime;

    public void Add(Behaviour target, string methodName, float delay, float repeat)
    {
        // The lookup is cached per type and name for all instances, and a failed lookup is cached
        // as null, so reflection runs once but the error below is logged on each attempt.
        var method = methods.GetOrAdd((target.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                null, Type.EmptyTypes, null));
        if (method == null)
        {
            Log.Error("No method " + methodName + " to invoke on " + target.GetType().Name);
            return;
        }
        calls.Add(new Call
        {
            Target = target,
            Name = methodName,
            Action = method.CreateDelegate<Action>(target),
            At = runtime.Clock.GameTimeExact + Math.Max(0f, delay),
            Repeat = repeat,
        });
    }

    public void Cancel(Behaviour target, string? methodName)
    {
        foreach (var c in calls)
            if (c.Target == target && (methodName == null || c.Name == methodName)) c.Cancelled = true;
    }

    public bool IsPending(Behaviour target, string methodName)
    {
        foreach (var c in calls)
            if (!c.Cancelled && ReferenceEquals(c.Target, target) && c.Name == methodName) return true;
        return false;
    }

    /// <summary>Calls every due method; a call added by a call waits for the next frame.</summary>
    public void Run()
    {
        if (calls.Count == 0) return;
        double now = runtime.Clock.GameTimeExact;
        // Taken before the loop, so entries appended by a called method lie beyond it.
        int count = calls.Count;
        bool removed = false;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Cancelled || c.Target.IsDestroyed) { c.Cancelled = true; removed = true; continue; }
            if (c.At > now) continue;
            // Rescheduling or retiring comes before the call, so the method can cancel its own
            // repeat. The next time counts from the due time, not from now: due at 2.0 with repeat
            // 0.5 and run at 2.3, it is next due at 2.5. A late entry still runs once per pass.
            if (c.Repeat > 0f) c.At += c.Repeat;
            else { c.Cancelled = true; removed = true; }
            try { c.Action(); }
            catch (Exception e) { Log.Exception(e, "delayed call " + c.Name + " of " + c.Target); }
        }
        if (removed) calls.RemoveAll(static c => c.Cancelled);
    }

    public void Clear() => calls.Clear();
}
