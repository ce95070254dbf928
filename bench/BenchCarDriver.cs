/*
 * Drives a physics body down a four-lane road with forces alone. Each physics step pulls two
 * points, one ahead of and one behind the centre of mass, toward the current lane, then adds
 * forward drive, a righting torque and down-force. The anchor positions are kept from step to
 * step, because Spring derives its damping from how far they moved.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;

namespace FourLanes.Bench;

/// <summary>Lane springs at two anchors, a forward push, self-righting and down-force, as a car is driven.</summary>
public sealed class BenchCarDriver : Behaviour
{
    PhysicsBody body = null!;
    Vector3 previousFront, previousRear;
    int lane = 2;
    int steps;
    public int LastRearHitStep;

    protected override void OnFirstFrame() => body = GetComponent<PhysicsBody>()!;

    protected override void OnPhysicsStep()
    {
        // A lane lasts 150 steps, 3 seconds at 0.02; the order is 2, 3, 0, 1, so the wrap from 3
        // to 0 crosses the whole road.
        if (++steps % 150 == 0) lane = (lane + 1) % 4;
        float dt = 0.02f;
        var com = body.WorldCenterOfMass;
        var forward = Transform.Forward;
        var front = com + forward;
        var rear = com - forward;
        // Lane centres lie 2.5 apart around X = 0: lane 0 gives -3.75 and lane 3 gives 3.75.
        float target = 2.5f * lane - 3.75f;
        Spring(front, previousFront, target, 1f, dt);
        Spring(rear, previousRear, target, 0.9f, dt);
        previousFront = front;
        previousRear = rear;

        float speed = Vector3.Dot(body.Velocity, Vector3.UnitZ);
        body.AddForce(Vector3.UnitZ * (5f * (20f - speed)), ForceMode.Acceleration);

        var up = Transform.Up;
        var axis = Vector3.Cross(up, Vector3.UnitY);
        if (axis.LengthSquared() > 1e-8f)
        {
            // Rounding can push the dot product just past 1, where Acos would return NaN.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(up, Vector3.UnitY), -1f, 1f));
            // The cap at 1.2 radians stays below a quarter turn, where Tan shoots up and then
            // changes sign.
            body.AddTorque(Vector3.Normalize(axis) * MathF.Tan(MathF.Min(angle, 1.2f)) * body.Mass);
        }
        body.AddForce(-Vector3.UnitY * MathF.Max(Transform.Position.Y + 0.02f, 0f) * 1000f);

        // Keep the run on the road: jump back to the start with the traffic.
        if (Transform.Position.Z > 2000f) Transform.Position = new Vector3(Transform.Position.X, 0.6f, 0f);
    }

    void Spring(Vector3 anchor, Vector3 previous, float target, float gain, float dt)
    {
        // A pull toward the target minus damping on sideways speed; 2.5 units off and at rest with
        // gain 1 gives 20.
        float acceleration = (target - anchor.X) * 8f * gain - (anchor.X - previous.X) / dt * 2f * gain;
        body.AddForceAtPosition(Vector3.UnitX * acceleration, anchor, ForceMode.Acceleration);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.PointCount > 0 && contact.OtherTag == "tyl") LastRearHitStep = steps;
    }
}
