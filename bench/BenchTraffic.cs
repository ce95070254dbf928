/*
 * Holds a body near Speed along Z by a force proportional to the shortfall, and sends it back to Z
 * = 30 once past 2000.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;

namespace FourLanes.Bench;

/// <summary>A truck holding its speed and lane, recycled to the start at the end of the road.</summary>
public sealed class BenchTraffic : Behaviour
{
    public float Speed = 10f;
    PhysicsBody body = null!;

    protected override void OnFirstFrame() => body = GetComponent<PhysicsBody>()!;

    protected override void OnPhysicsStep()
    {
        float speed = body.Velocity.Z;
        // At 8 with a Speed of 10 the acceleration is 4, fading to 0 as the gap closes.
        body.AddForce(new Vector3(0f, 0f, (Speed - speed) * 2f), ForceMode.Acceleration);
        if (Transform.Position.Z > 2000f)
        {
            Transform.Position = new Vector3(Transform.Position.X, 0.75f, 30f);
            // Tilt and spin picked up in collisions are dropped, so the next lap starts straight
            // and at full Speed.
            Transform.Rotation = Quaternion.Identity;
            body.Velocity = new Vector3(0f, 0f, Speed);
            body.AngularVelocity = Vector3.Zero;
        }
    }

    protected override void OnContactStay(Contact contact) { }
}
