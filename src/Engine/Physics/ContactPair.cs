/*
 * Holds one touching pair of colliders with two mirrored views, so each side can read the contact
 * as its own; Set fills the pair for use and Clear empties it for reuse.
 */
using Jitter2.Dynamics;

namespace FourLanes.Engine.Physics;

/// <summary>Two colliders in contact, tracked from the step their contact began until it ends; pooled.</summary>
internal sealed class ContactPair
{
    public ArbiterKey Key;
    public Collider A = null!;
    public Collider B = null!;
    public PhysicsBody? BodyA;
    public PhysicsBody? BodyB;
    public bool Fresh;
    public bool Ended;
    public int PendingEvents;
    public readonly Contact ViewA = new();
    public readonly Contact ViewB = new();

    public void Set(ArbiterKey key, Collider a, Collider b)
    {
        Key = key;
        A = a;
        B = b;
        // The bodies are copied, so the pair keeps those it began with even if a collider's body
        // field changes later.
        BodyA = a.body;
        BodyB = b.body;
        Fresh = true;
        Ended = false;
        PendingEvents = 0;
        ViewA.Collider = a;
        ViewA.Other = b;
        ViewA.Body = BodyA;
        ViewA.OtherBody = BodyB;
        ViewB.Collider = b;
        ViewB.Other = a;
        ViewB.Body = BodyB;
        ViewB.OtherBody = BodyA;
        ViewA.points.Clear();
        ViewB.points.Clear();
        ViewA.RelativeVelocity = default;
        ViewB.RelativeVelocity = default;
    }

    public bool Involves(Collider c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);

    /// <summary>
    /// Drops the object references so an idle pair keeps no collider or body alive; key, flags,
    /// points and velocities stay until Set overwrites them.
    /// </summary>
    public void Clear()
    {
        A = null!;
        B = null!;
        BodyA = BodyB = null;
        ViewA.Collider = ViewA.Other = ViewB.Collider = ViewB.Other = null!;
        ViewA.Body = ViewA.OtherBody = ViewB.Body = ViewB.OtherBody = null;
    }
}
