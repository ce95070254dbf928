using System.Numerics;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Physics;

/// <summary>
/// A contact as seen by one side: its own collider, the other collider with its object and tag,
/// the contact points and the relative velocity. Valid only during the call it is passed to.
/// </summary>
public sealed class Contact
{
    internal readonly List<ContactPoint> points = new(4);

    public Collider Collider { get; internal set; } = null!;
    public Collider Other { get; internal set; } = null!;
    public SceneObject OtherObject => Other.SceneObject;
    public string OtherTag => Other.SceneObject.Tag;
    public IReadOnlyList<ContactPoint> Points => points;
    public int PointCount => points.Count;
    public ContactPoint GetPoint(int index) => points[index];
    public Vector3 RelativeVelocity { get; internal set; }
}
