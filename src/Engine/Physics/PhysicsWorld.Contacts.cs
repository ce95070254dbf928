using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace FourLanes.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Sized for a busy road up front, so a new high of touching pairs in play allocates nothing.
    const int PairsAhead = 128;
    readonly Dictionary<ArbiterKey, ContactPair> pairsByKey = new(PairsAhead);
    readonly List<ContactPair> activePairs = new(PairsAhead);
    readonly Stack<ContactPair> pairPool = new(PairsAhead);
    readonly List<ContactPair> beganThisStep = new(PairsAhead);
    readonly Action<Arbiter> onBeginCollide;
    static readonly Comparison<ContactPair> byColliderIds = CompareByColliderIds;

    /// <summary>Raised inside Jitter's step, once for each of the two bodies: starts tracking the pair.</summary>
    void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = data.Key;
        if (pairsByKey.ContainsKey(key)) return;
        if (!shapesById.TryGetValue(key.Key1, out var first) || !shapesById.TryGetValue(key.Key2, out var second)) return;
        var a = first.Collider;
        var b = second.Collider;
        data.Friction = MathF.Max(a.builtMaterial.ClampedFriction, b.builtMaterial.ClampedFriction);
        data.Restitution = MathF.Max(a.builtMaterial.ClampedBounciness, b.builtMaterial.ClampedBounciness);
        var pair = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
        pair.Set(key, a, b);
        pairsByKey.Add(key, pair);
        beganThisStep.Add(pair);
    }

    // Jitter raises its begin calls in an order that differs from process to process, and the
    // order contacts reach game code changes what a crash does: new pairs join by collider ids.
    void AddPairsBegunThisStep()
    {
        if (beganThisStep.Count == 0) return;
        if (beganThisStep.Count > 1) beganThisStep.Sort(byColliderIds);
        activePairs.AddRange(beganThisStep);
        beganThisStep.Clear();
    }

    static int CompareByColliderIds(ContactPair x, ContactPair y)
    {
        int first = Math.Min(x.A.id, x.B.id).CompareTo(Math.Min(y.A.id, y.B.id));
        return first != 0 ? first : Math.Max(x.A.id, x.B.id).CompareTo(Math.Max(y.A.id, y.B.id));
    }

    /// <summary>After the step: a pair whose arbiter is gone has ended; the others began or stay.</summary>
    void CollectContacts()
    {
        AddPairsBegunThisStep();
        int write = 0;
        for (int i = 0; i < activePairs.Count; i++)
        {
            var pair = activePairs[i];
            if (pair.Ended) continue;
            if (!world.GetArbiter(pair.Key.Key1, pair.Key.Key2, out var arbiter))
            {
                EndPair(pair);
                continue;
            }
            activePairs[write++] = pair;
            if (ReadPoints(pair, arbiter) == 0) continue;
            Queue(pair.Fresh ? PhysicsEventKind.ContactBegin : PhysicsEventKind.ContactStay, pair);
            pair.Fresh = false;
        }
        activePairs.RemoveRange(write, activePairs.Count - write);
    }

    void EndPair(ContactPair pair)
    {
        pair.Ended = true;
        pairsByKey.Remove(pair.Key);
        // A pair that never had points was never announced.
        if (pair.Fresh) ReleaseIfDone(pair);
        else Queue(PhysicsEventKind.ContactEnd, pair);
    }

    /// <summary>Ends every contact of a collider leaving the world (Jitter raises nothing for it).</summary>
    void EndContactsOf(Collider c)
    {
        for (int i = 0; i < activePairs.Count; i++)
        {
            var pair = activePairs[i];
            if (!pair.Ended && pair.Involves(c)) EndPair(pair);
        }
    }

    static int ReadPoints(ContactPair pair, Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var pointsA = pair.ViewA.points;
        var pointsB = pair.ViewB.points;
        pointsA.Clear();
        pointsB.Clear();
        // Bits 0-3: contacts valid now; bits 4-7: contacts the solver used this step. A body pressed
        // against a wall is pushed apart by the solver and the contact then reads as broken, so a
        // slot counts when either bit is set.
        uint mask = (data.UsageMask | (data.UsageMask >> 4)) & ContactData.MaskContactAll;
        JVector p1 = body1.Position, p2 = body2.Position;
        if ((mask & ContactData.MaskContact0) != 0) AddPoint(ref data.Contact0, p1, p2, pointsA, pointsB);
        if ((mask & ContactData.MaskContact1) != 0) AddPoint(ref data.Contact1, p1, p2, pointsA, pointsB);
        if ((mask & ContactData.MaskContact2) != 0) AddPoint(ref data.Contact2, p1, p2, pointsA, pointsB);
        if ((mask & ContactData.MaskContact3) != 0) AddPoint(ref data.Contact3, p1, p2, pointsA, pointsB);
        if (pointsA.Count == 0) return 0;

        // A new contact reports the speeds the bodies met at, from before the solver parted them.
        var point = pointsA[0].Point;
        var velocity1 = PointVelocity(body1, point, pair.Fresh);
        var velocity2 = PointVelocity(body2, point, pair.Fresh);
        pair.ViewA.RelativeVelocity = velocity1 - velocity2;
        pair.ViewB.RelativeVelocity = velocity2 - velocity1;
        return pointsA.Count;
    }

    static void AddPoint(ref ContactData.Contact contact, JVector position1, JVector position2, List<ContactPoint> pointsA, List<ContactPoint> pointsB)
    {
        Vector3 on1 = contact.RelativePosition1 + position1;
        Vector3 on2 = contact.RelativePosition2 + position2;
        Vector3 normal = contact.Normal;
        var point = (on1 + on2) * 0.5f;
        float separation = Vector3.Dot(on2 - on1, normal);
        // Jitter's normal points from the first body to the second; each side wants it pointing at itself.
        pointsA.Add(new ContactPoint(point, -normal, separation));
        pointsB.Add(new ContactPoint(point, normal, separation));
    }

    static Vector3 PointVelocity(RigidBody body, Vector3 point, bool beforeStep)
    {
        var arm = point - (Vector3)body.Position;
        if (beforeStep && body.Tag is PhysicsBody { BodyType: BodyType.Dynamic } owner)
            return owner.preStepVelocity + Vector3.Cross(owner.preStepAngularVelocity, arm);
        return (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, arm);
    }
}
