/*
 * Records one trigger overlap for reuse: Set overwrites every field, and Clear then lets go of the
 * objects.
 */
namespace FourLanes.Engine.Physics;

/// <summary>A trigger and a collider overlapping it, tracked from enter to exit; pooled.</summary>
internal sealed class TriggerPair
{
    public ulong Key;
    public Collider Trigger = null!;
    public Collider Other = null!;
    public PhysicsBody? TriggerBody;
    public PhysicsBody? OtherBody;
    public int Stamp;
    public bool Ended;
    public int PendingEvents;

    public void Set(ulong key, Collider trigger, Collider other, int stamp)
    {
        Key = key;
        Trigger = trigger;
        Other = other;
        // Taken now, so the pair keeps these bodies if a collider's body changes later.
        TriggerBody = trigger.body;
        OtherBody = other.body;
        Stamp = stamp;
        Ended = false;
        PendingEvents = 0;
    }

    public bool Involves(Collider c) => ReferenceEquals(Trigger, c) || ReferenceEquals(Other, c);

    public void Clear()
    {
        // Key, Stamp, Ended and PendingEvents keep their old values until the next Set.
        Trigger = Other = null!;
        TriggerBody = OtherBody = null;
    }
}
