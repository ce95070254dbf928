using System.Collections;
using FourLanes.Engine.Physics;
using FourLanes.Engine.Scenes;
using FourLanes.Engine.Timing;

namespace FourLanes.Engine.Objects;

/// <summary>
/// A component with a lifecycle. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when the object is (or first becomes) active in the hierarchy;</item>
/// <item><see cref="OnEnabled"/> each time it becomes enabled and active;</item>
/// <item><see cref="OnFirstFrame"/> once, before its first step or frame call;</item>
/// <item><see cref="OnPhysicsStep"/> each fixed step, <see cref="OnFrame"/> each frame,
/// <see cref="OnLateFrame"/> after every frame call;</item>
/// <item>contact and trigger calls after each physics step;</item>
/// <item><see cref="OnDisabled"/> when disabled or deactivated, <see cref="OnDestroyed"/> when destroyed.</item>
/// </list>
/// A behaviour gets the per-frame and per-step calls only if it overrides them, and only while
/// enabled and active. Its routines keep running while it is disabled; they stop when its object is
/// deactivated or destroyed. Adding objects and components during a frame takes effect at once for
/// created/enabled, and from the next pass for frame calls.
/// </summary>
public abstract class Behaviour : Component
{
    [NonSerialized] internal bool created;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool registered;
    [NonSerialized] internal int frameSlot = -1;
    [NonSerialized] internal int lateSlot = -1;
    [NonSerialized] internal int stepSlot = -1;
    [NonSerialized] internal bool pendingStart;
    [NonSerialized] internal BehaviourHooks? hooks;

    bool enabled = true;

    /// <summary>Whether this behaviour wants calls. Setting it runs <see cref="OnEnabled"/>/<see cref="OnDisabled"/> at once.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (value && owner != null) owner.Runtime.Registry.Touch(GetType());
            if (owner == null || destroyed || !created || !owner.ActiveInHierarchy) return;
            if (value) Runtime.Lifecycle.Enable(this);
            else Runtime.Lifecycle.Disable(this);
        }
    }

    internal void SetEnabledSilently(bool value) => enabled = value;

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && owner!.ActiveInHierarchy && created;

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    /// <summary>After every scene load, for every active behaviour, kept ones included.</summary>
    protected virtual void OnSceneLoaded(Scene scene) { }

    protected virtual void OnContactBegin(Contact contact) { }
    protected virtual void OnContactStay(Contact contact) { }
    protected virtual void OnContactEnd(Contact contact) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }


    // The engine calls the hooks through these, so game code overrides them as plain protected members.
    internal void CallCreated() => OnCreated();
    internal void CallEnabled() => OnEnabled();
    internal void CallFirstFrame() => OnFirstFrame();
    internal void CallFrame() => OnFrame();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallDisabled() => OnDisabled();
    internal void CallDestroyed() => OnDestroyed();
    internal void CallSceneLoaded(Scene scene) => OnSceneLoaded(scene);
    internal void CallContactBegin(Contact contact) => OnContactBegin(contact);
    internal void CallContactStay(Contact contact) => OnContactStay(contact);
    internal void CallContactEnd(Contact contact) => OnContactEnd(contact);
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);

    /// <summary>Runs the routine up to its first wait, then resumes it between frames. Hosted by this behaviour.</summary>
    public Routine StartRoutine(IEnumerator routine, string? name = null) =>
        Runtime.Routines.Start(this, routine, name);

    /// <summary>
    /// Like <see cref="StartRoutine(IEnumerator, string?)"/>, but without a handle: its record is
    /// pooled, so a routine started often in play (keep its iterator and reset it) allocates nothing.
    /// Stop it by name or with the behaviour's other routines.
    /// </summary>
    public void RunRoutine(IEnumerator routine, string? name = null) =>
        Runtime.Routines.StartPooled(this, routine, name);

    /// <summary>Starts the parameterless method <paramref name="methodName"/> that returns an iterator, under its name.</summary>
    public Routine? StartRoutine(string methodName) => Runtime.Routines.StartByName(this, methodName);

    public void StopRoutine(string name) => Runtime.Routines.StopByName(this, name);
    public void StopRoutine(Routine? routine) => Runtime.Routines.Stop(routine);
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);
    public bool IsRoutineRunning(string name) => Runtime.Routines.IsRunning(this, name);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => Runtime.DelayedCalls.Add(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="delay"/> game seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Runtime.DelayedCalls.Add(this, methodName, delay, repeatRate);

    public void CancelInvoke(string methodName) => Runtime.DelayedCalls.Cancel(this, methodName);
    public void CancelInvoke() => Runtime.DelayedCalls.Cancel(this, null);
    public bool IsInvoking(string methodName) => Runtime.DelayedCalls.IsPending(this, methodName);
}
