/*
 * Moves its body along the road by 0.36 a step, 18 units a second at the 0.02 step, and wraps to
 * -100 past 2000.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;

namespace FourLanes.Bench;

/// <summary>A kinematic police car moved each step, weaving between lanes.</summary>
public sealed class BenchPolice : Behaviour
{
    PhysicsBody body = null!;
    float time;

    protected override void OnFirstFrame() => body = GetComponent<PhysicsBody>()!;

    protected override void OnPhysicsStep()
    {
        time += 0.02f;
        var position = Transform.Position;
        // Z shifts the sine's phase, so cars at different places weave out of time with each
        // other.
        float x = position.X + MathF.Sin(time * 0.7f + position.Z) * 0.02f;
        float z = position.Z + 0.36f;
        if (z > 2000f) z = -100f;
        body.MoveTo(new Vector3(x, position.Y, z), Quaternion.Identity);
    }
}
