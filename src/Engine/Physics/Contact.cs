using System.Numerics;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Physics;

/// <summary>
/// A contact as seen by one side: its own collider, the other collider with its object and tag,
/// the contact points and the relative velocity. The engine reuses these objects: a contact is
/// valid only during the call it is passed to; copy what you need to keep.
/// </summary>
public sealed class Contact
{
    internal readonly List<ContactPoint> points = new(4);

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The collider touched.</summary>
    public Collider Other { get; internal set; } = null!;

    /// <summary>This side's body, or null for a static collider.</summary>
    public PhysicsBody? Body { get; internal set; }

    /// <summary>The other side's body, or null when a static collider was touched.</summary>
    public PhysicsBody? OtherBody { get; internal set; }

    /// <summary>The object carrying the collider touched.</summary>
    public SceneObject OtherObject => Other.SceneObject;

    /// <summary>The object carrying the other body, or the other collider's object when it is static.</summary>
    public SceneObject OtherBodyObject => OtherBody is { } body && !body.IsDestroyed ? body.SceneObject : Other.SceneObject;

    /// <summary>The tag of the collider touched (its object's tag).</summary>
    public string OtherTag => Other.SceneObject.Tag;

    public IReadOnlyList<ContactPoint> Points => points;
    public int PointCount => points.Count;
    public ContactPoint GetPoint(int index) => points[index];

    /// <summary>
    /// This side's velocity minus the other's at the first contact point (m/s): how fast this side
    /// runs into the other. Zero for an ended contact with no points.
    /// </summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
