/*
 * Keeps a log of the contact and trigger calls a scene object receives, so tests can assert on
 * kind, order and count after the host has run. Each callback appends one Entry to the list, in
 * arrival order, and the two Count overloads filter that list by kind and optionally by the other
 * side's tag. Nothing here clears the list, so counts cover the recorder's whole life.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;

namespace FourLanes.Engine.Tests.Physics;

/// <summary>Writes down every contact and trigger call its object gets.</summary>
public sealed class ContactRecorder : Behaviour
{
    public readonly record struct Entry(string Kind, string OwnTag, string OtherTag, int Points, Vector3 FirstNormal, Vector3 RelativeVelocity);

    public readonly List<Entry> Entries = new();
    public Action<ContactRecorder, Contact>? OnBegin;

    public int Count(string kind) => Entries.Count(e => e.Kind == kind);
    public int Count(string kind, string otherTag) => Entries.Count(e => e.Kind == kind && e.OtherTag == otherTag);

    protected override void OnContactBegin(Contact contact)
    {
        Add("begin", contact);
        OnBegin?.Invoke(this, contact);
    }

    protected override void OnContactStay(Contact contact) => Add("stay", contact);
    protected override void OnContactEnd(Contact contact) => Add("end", contact);
    protected override void OnTriggerEnter(Collider other) => Entries.Add(new("enter", "", other.Tag, 0, default, default));
    protected override void OnTriggerStay(Collider other) => Entries.Add(new("inside", "", other.Tag, 0, default, default));
    protected override void OnTriggerExit(Collider other) => Entries.Add(new("exit", "", other.Tag, 0, default, default));

    /// <summary>
    /// The normal is read only when the contact has points; with a PointCount of 0 it stays a zero
    /// vector, so GetPoint(0) is never asked for.
    /// </summary>
    void Add(string kind, Contact c) =>
        Entries.Add(new(kind, c.Collider.Tag, c.OtherTag, c.PointCount, c.PointCount > 0 ? c.GetPoint(0).Normal : default, c.RelativeVelocity));
}
