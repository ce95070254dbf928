/*
 * Takes components through their created, enabled, first-frame, disabled and destroyed calls, and
 * behaviours through their repeated ones. Activate and Deactivate follow the object's state, while
 * Enable and Disable enter a behaviour in the call lists or take it out. A behaviour stores its
 * index in each list, so Compact has to rewrite lists and slots together. Destroy requests wait in
 * queues, timed ones until they fall due, and RunEndOfFrameDestroys then takes the targets down.
 */
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Objects;

/// <summary>
/// Runs the lifecycle hooks and keeps the lists of behaviours that want frame, late-frame and
/// physics-step calls. Lists are walked by index; removal leaves a hole that is closed between
/// frames, so nothing changes under a loop.
/// </summary>
internal sealed class Lifecycle
{
    readonly Runtime runtime;
    readonly List<Behaviour?> frame = new();
    readonly List<Behaviour?> late = new();
    readonly List<Behaviour?> step = new();
    readonly List<Behaviour?> pendingStart = new();
    readonly List<Behaviour?> held = new();
    List<SceneObject> destroyAtEnd = new();
    List<SceneObject> destroyingObjects = new();
    List<Component> destroyComponentsAtEnd = new();
    List<Component> destroyingComponents = new();
    // Snapshots of an object's components while a tree is taken down, reused as deep as trees go.
    readonly Stack<List<Component>> componentSnapshots = new();
    /// <summary>
    /// At is an absolute game time, the clock's reading at the request plus the delay.
    /// </summary>
    readonly List<(object Target, double At)> timedDestroys = new();
    bool holes;

    public Lifecycle(Runtime runtime) => this.runtime = runtime;

    public int FrameListCount => frame.Count;

    public void Activate(Component c)
    {
        if (c is not Behaviour b)
        {
            c.EngineEnable();
            return;
        }
        if (!b.created)
        {
            // Set before the call, so a created hook that switches its object off and on does not
            // get a second created call.
            b.created = true;
            Call(b, static x => x.CallCreated(), "created");
            // The created call may have destroyed the behaviour or deactivated its object;
            // enabling it then would list an inactive behaviour.
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) return;
        }
        if (b.Enabled && !b.registered) Enable(b);
    }

    public void Deactivate(Component c)
    {
        if (c is not Behaviour b)
        {
            c.EngineDisable();
            return;
        }
        if (b.registered) Disable(b);
        // Runs for unregistered behaviours too, so one with Enabled false also loses its routines
        // when its object goes inactive.
        runtime.Routines.StopAll(b);
    }

    public void Enable(Behaviour b)
    {
        if (b.registered) return;
        // Marked before the hooks run, so a nested Enable returns at once and cannot list the
        // behaviour twice.
        b.registered = true;
        var h = b.hooks!;
        // The slot is the index that Add is about to fill: with 5 entries in the list, it is 5.
        if (h.Frame) { b.frameSlot = frame.Count; frame.Add(b); }
        if (h.LateFrame) { b.lateSlot = late.Count; late.Add(b); }
        if (h.PhysicsStep) { b.stepSlot = step.Count; step.Add(b); }
        // started survives a disable, so the first frame comes once; pendingStart stops a disable
        // and re-enable before that frame from queuing a second entry.
        if (!b.started && !b.pendingStart)
        {
            b.pendingStart = true;
            pendingStart.Add(b);
        }
        b.EngineEnable();
        Call(b, static x => x.CallEnabled(), "enabled");
    }

    public void Disable(Behaviour b)
    {
        if (!b.registered) return;
        b.registered = false;
        if (b.frameSlot >= 0) { frame[b.frameSlot] = null; b.frameSlot = -1; holes = true; }
        if (b.lateSlot >= 0) { late[b.lateSlot] = null; b.lateSlot = -1; holes = true; }
        if (b.stepSlot >= 0) { step[b.stepSlot] = null; b.stepSlot = -1; holes = true; }
        Call(b, static x => x.CallDisabled(), "disabled");
        b.EngineDisable();
    }

    /// <summary>First-frame calls, in the order the behaviours were enabled.</summary>
    public void RunPendingStarts()
    {
        // Fixed up front: behaviours enabled by a first-frame call land beyond count and wait for
        // the next run.
        int count = pendingStart.Count;
        if (count == 0) return;
        for (int i = 0; i < count; i++)
        {
            var b = pendingStart[i];
            if (b is null) continue;
            // A suspended behaviour keeps its first frame for later.
            if (!runtime.RunsThisFrame(b)) { held.Add(b); continue; }
            pendingStart[i] = null;
            b.pendingStart = false;
            // One disabled while waiting is dropped with started still false, so enabling it again
            // queues it anew.
            if (b.started || !b.IsActiveAndEnabled) continue;
            b.started = true;
            if (b.hooks!.FirstFrame) Call(b, static x => x.CallFirstFrame(), "first frame");
        }
        pendingStart.RemoveRange(0, count);
        if (held.Count == 0) return;
        // Held entries go back ahead of newer ones. If A is held and B's call enables C, the list
        // A, B, C becomes C, then A, C.
        pendingStart.InsertRange(0, held);
        held.Clear();
    }

    public void RunFrame() => Walk(frame, static b => b.CallFrame(), "frame");
    public void RunLateFrame() => Walk(late, static b => b.CallLateFrame(), "late frame");
    public void RunPhysicsStep() => Walk(step, static b => b.CallPhysicsStep(), "physics step");

    void Walk(List<Behaviour?> list, Action<Behaviour> hook, string what)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            // started is set by RunPendingStarts even without a first-frame hook, so no repeated
            // call comes before that pass.
            if (b is null || !b.started || !runtime.RunsThisFrame(b)) continue;
            // Caught per behaviour, so one failing hook is logged and the rest of the list still
            // runs.
            try { hook(b); }
            catch (Exception e) { Log.Exception(e, what + " of " + b); }
        }
    }

    public static void Call(Behaviour b, Action<Behaviour> hook, string what)
    {
        try { hook(b); }
        catch (Exception e) { Log.Exception(e, what + " of " + b); }
    }

    /// <summary>Closes the holes in the call lists; between frames only.</summary>
    public void Compact()
    {
        if (!holes) return;
        CompactList(frame, static (b, i) => b.frameSlot = i);
        CompactList(late, static (b, i) => b.lateSlot = i);
        CompactList(step, static (b, i) => b.stepSlot = i);
        holes = false;
    }

    /// <summary>
    /// Slides live entries down in order: A, null, C becomes A, C, and C's slot goes from 2 to 1.
    /// write never passes read, so no unread entry is overwritten.
    /// </summary>
    static void CompactList(List<Behaviour?> list, Action<Behaviour, int> setSlot)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var b = list[read];
            if (b is null) continue;
            setSlot(b, write);
            list[write++] = b;
        }
        list.RemoveRange(write, list.Count - write);
    }

    // ---- Destruction ----

    public void QueueDestroy(SceneObject obj, float delay)
    {
        // A zero or negative delay means this frame's queue. Timed entries are not checked for
        // duplicates; a later one finds its target already destroyed and does nothing.
        if (delay > 0f) timedDestroys.Add((obj, runtime.Clock.GameTimeExact + delay));
        else if (!destroyAtEnd.Contains(obj)) destroyAtEnd.Add(obj);
    }

    public void QueueDestroy(Component c, float delay)
    {
        if (delay > 0f) timedDestroys.Add((c, runtime.Clock.GameTimeExact + delay));
        else if (!destroyComponentsAtEnd.Contains(c)) destroyComponentsAtEnd.Add(c);
    }

    /// <summary>Moves the timed destructions that are due into this frame's queue.</summary>
    public void RunTimedDestroys()
    {
        if (timedDestroys.Count == 0) return;
        double now = runtime.Clock.GameTimeExact;
        // Walked backwards so that RemoveAt shifts only entries already visited.
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = timedDestroys[i];
            if (at > now) continue;
            timedDestroys.RemoveAt(i);
            if (target is SceneObject o) QueueDestroy(o, 0f);
            else if (target is Component c) QueueDestroy(c, 0f);
        }
    }

    public void RunEndOfFrameDestroys()
    {
        // Components go first, so an object queued by a component's destroyed call is still taken
        // down in this pass.
        if (destroyComponentsAtEnd.Count > 0)
        {
            // A destroyed call may queue more: those wait for the next frame's pass.
            (destroyComponentsAtEnd, destroyingComponents) = (destroyingComponents, destroyComponentsAtEnd);
            for (int i = 0; i < destroyingComponents.Count; i++) DestroyComponentNow(destroyingComponents[i]);
            destroyingComponents.Clear();
        }
        if (destroyAtEnd.Count > 0)
        {
            (destroyAtEnd, destroyingObjects) = (destroyingObjects, destroyAtEnd);
            for (int i = 0; i < destroyingObjects.Count; i++) DestroyNow(destroyingObjects[i]);
            destroyingObjects.Clear();
        }
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed || obj.destroying) return;
        // Marks the whole tree before any hook runs, so a hook that destroys an object in it
        // returns at the check above.
        MarkDestroying(obj);
        if (obj.ActiveInHierarchy) DeactivateTree(obj);
        DestroyTree(obj);
        var parent = obj.Transform.Parent;
        parent?.DetachChildForDestroy(obj.Transform);
    }

    static void MarkDestroying(SceneObject obj)
    {
        obj.destroying = true;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) MarkDestroying(children[i].SceneObject);
    }

    void DeactivateTree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        // Cleared before the hooks, so a disabled call already sees its object as inactive.
        obj.SetActiveInHierarchySilently(false);
        var snapshot = SnapshotComponents(obj);
        for (int i = 0; i < snapshot.Count; i++)
            if (!snapshot[i].destroyed) Deactivate(snapshot[i]);
        ReturnSnapshot(snapshot);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) DeactivateTree(children[i].SceneObject);
    }

    void DestroyTree(SceneObject obj)
    {
        var snapshot = SnapshotComponents(obj);
        for (int i = 0; i < snapshot.Count; i++) FinishComponent(snapshot[i]);
        ReturnSnapshot(snapshot);
        // Set after the component hooks, since a destroyed object compares equal to null. Parents
        // finish before children, so a child's destroyed call already sees its parent as gone.
        obj.destroyed = true;
        runtime.Registry.Remove(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].SceneObject);
    }

    /// <summary>
    /// Hooks may add or remove components, or destroy another object meanwhile, so each walk needs
    /// its own copy.
    /// </summary>
    List<Component> SnapshotComponents(SceneObject obj)
    {
        var list = componentSnapshots.Count > 0 ? componentSnapshots.Pop() : new List<Component>(8);
        list.AddRange(obj.components);
        return list;
    }

    void ReturnSnapshot(List<Component> list)
    {
        list.Clear();
        componentSnapshots.Push(list);
    }

    void FinishComponent(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            runtime.Routines.StopAll(b);
            runtime.DelayedCalls.Cancel(b, null);
            if (b.pendingStart) b.pendingStart = false;
            // A behaviour that never got its created call gets no destroyed call either.
            if (b.created) Call(b, static x => x.CallDestroyed(), "destroyed");
        }
        c.EngineDestroy();
        c.destroyed = true;
    }

    public void DestroyComponentNow(Component c)
    {
        // The overloaded == also treats a destroyed owner as null, so this returns for its
        // components too.
        if (c.destroyed || c.owner == null) return;
        // On an active object the disabled call comes first and empties the behaviour's list slots
        // before its destroyed call.
        if (c.owner.ActiveInHierarchy) Deactivate(c);
        FinishComponent(c);
        c.owner.DetachComponent(c);
    }
}
