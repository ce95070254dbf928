/*
 * Holds the contact and trigger events found by the physics step and hands them to game code
 * afterwards. Each queued event raises a counter on its pair, and delivery lowers it again. A pair
 * goes back to its pool only when it has ended and no event still refers to it. Receivers are
 * gathered anew for each target object, and an exception from one is logged without stopping the
 * others.
 */
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The two lists trade places at each delivery, so calls queued by game code land in the list
    /// that is not being walked.
    /// </summary>
    List<PhysicsEvent> queued = new();
    List<PhysicsEvent> dispatching = new();
    readonly List<Behaviour> receivers = new();

    void Queue(PhysicsEventKind kind, ContactPair pair)
    {
        // Counts the queued events that still point at this pair, which keeps it out of the pool
        // until they are handled.
        pair.PendingEvents++;
        queued.Add(new PhysicsEvent(kind, pair));
    }

    void Queue(PhysicsEventKind kind, TriggerPair pair)
    {
        pair.PendingEvents++;
        queued.Add(new PhysicsEvent(kind, pair));
    }

    /// <summary>
    /// Delivers the contact and trigger calls of the last step, in the order they were queued, to
    /// the behaviours of both sides: the collider's object and, when it differs, its body's object.
    /// An object deactivated by an earlier call gets no more. Calls queued while delivering (exits
    /// of colliders removed by game code) go out after the next step.
    /// </summary>
    internal void DeliverEvents()
    {
        if (queued.Count == 0) return;
        (queued, dispatching) = (dispatching, queued);
        for (int i = 0; i < dispatching.Count; i++)
        {
            var e = dispatching[i];
            if (e.Contact is { } pair)
            {
                // A begin or stay is dropped when the pair ended after it was queued, while the
                // end itself still goes out.
                if (e.Kind == PhysicsEventKind.ContactEnd || !pair.Ended)
                {
                    DeliverContact(e.Kind, pair.A, pair.BodyA, pair.ViewA);
                    DeliverContact(e.Kind, pair.B, pair.BodyB, pair.ViewB);
                }
                // Lowered even when the event was dropped, or the pair would never reach the pool.
                pair.PendingEvents--;
                ReleaseIfDone(pair);
            }
            else if (e.Trigger is { } trigger)
            {
                if (e.Kind == PhysicsEventKind.TriggerExit || !trigger.Ended)
                {
                    DeliverTrigger(e.Kind, trigger.Trigger, trigger.TriggerBody, trigger.Other);
                    DeliverTrigger(e.Kind, trigger.Other, trigger.OtherBody, trigger.Trigger);
                }
                trigger.PendingEvents--;
                ReleaseIfDone(trigger);
            }
        }
        // This list takes new events after the next swap, so it has to be empty by then.
        dispatching.Clear();
    }

    /// <summary>
    /// Reached both when a pair ends and after each of its events. With a stay and an end queued,
    /// the count is 2: the dropped stay leaves 1 and keeps the pair, the delivered end leaves 0 and
    /// releases it.
    /// </summary>
    void ReleaseIfDone(ContactPair pair)
    {
        if (!pair.Ended || pair.PendingEvents > 0) return;
        pair.Clear();
        pairPool.Push(pair);
    }

    void ReleaseIfDone(TriggerPair pair)
    {
        if (!pair.Ended || pair.PendingEvents > 0) return;
        pair.Clear();
        triggerPool.Push(pair);
    }

    void DeliverContact(PhysicsEventKind kind, Collider own, PhysicsBody? body, Contact view)
    {
        // A collider without an owner gets no call, and neither does its body's object.
        var ownObject = own.owner;
        if (ownObject == null) return;
        DeliverContactTo(ownObject, kind, view);
        // The body's object is told only when it is a different one, so a behaviour beside both
        // collider and body is not called twice.
        if (body is not null && body.owner is { } bodyObject && !ReferenceEquals(bodyObject, ownObject))
            DeliverContactTo(bodyObject, kind, view);
    }

    void DeliverContactTo(SceneObject target, PhysicsEventKind kind, Contact view)
    {
        if (!CollectReceivers(target, contacts: true)) return;
        for (int i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            // Asked right before each call, because an earlier receiver may have switched this one
            // off.
            if (!b.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.ContactBegin: b.CallContactBegin(view); break;
                    case PhysicsEventKind.ContactStay: b.CallContactStay(view); break;
                    // ContactEnd is the only contact kind left for the default branch.
                    default: b.CallContactEnd(view); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "contact call of " + b);
            }
        }
        receivers.Clear();
    }

    void DeliverTrigger(PhysicsEventKind kind, Collider own, PhysicsBody? body, Collider other)
    {
        var ownObject = own.owner;
        if (ownObject == null) return;
        DeliverTriggerTo(ownObject, kind, other);
        // Same rule as for contacts: one call per object, even if the collider and its body share
        // it.
        if (body is not null && body.owner is { } bodyObject && !ReferenceEquals(bodyObject, ownObject))
            DeliverTriggerTo(bodyObject, kind, other);
    }

    void DeliverTriggerTo(SceneObject target, PhysicsEventKind kind, Collider other)
    {
        if (!CollectReceivers(target, contacts: false)) return;
        for (int i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            // The snapshot can hold behaviours that an earlier call has disabled since.
            if (!b.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter: b.CallTriggerEnter(other); break;
                    case PhysicsEventKind.TriggerStay: b.CallTriggerStay(other); break;
                    default: b.CallTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "trigger call of " + b);
            }
        }
        receivers.Clear();
    }

    /// <summary>Snapshots the object's behaviours that take these calls, so a call that adds or removes components changes nothing under the loop.</summary>
    bool CollectReceivers(SceneObject target, bool contacts)
    {
        receivers.Clear();
        // An inactive or destroyed object gets nothing, exits included.
        if (!target.ActiveInHierarchy || target.IsDestroyed) return false;
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            // Components that are not behaviours, and behaviours whose hooks are null, are passed
            // over.
            if (components[i] is not Behaviour { hooks: { } hooks } b) continue;
            if (contacts ? hooks.Contacts : hooks.Triggers) receivers.Add(b);
        }
        return receivers.Count > 0;
    }
}
