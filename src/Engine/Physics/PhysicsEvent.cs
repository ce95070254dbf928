namespace FourLanes.Engine.Physics;

/// <summary>A contact or trigger call queued during a step and delivered after it.</summary>
internal readonly struct PhysicsEvent
{
    public readonly PhysicsEventKind Kind;
    public readonly ContactPair? Contact;
    public readonly TriggerPair? Trigger;

    public PhysicsEvent(PhysicsEventKind kind, ContactPair pair)
    {
        Kind = kind;
        Contact = pair;
        Trigger = null;
    }

    public PhysicsEvent(PhysicsEventKind kind, TriggerPair pair)
    {
        Kind = kind;
        Contact = null;
        Trigger = pair;
    }
}
