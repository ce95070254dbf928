/*
 * Holds up a quarter of the car per wheel, by a ray cast along the car's own down direction from
 * one radius above the wheel's position.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;

namespace FourLanes.Bench;

/// <summary>A raycast wheel: a spring and damper pushing the car up where the ray meets the road.</summary>
public sealed class BenchWheel : Behaviour
{
    const float Radius = 0.29f;
    PhysicsBody car = null!;
    float previousDistance;

    protected override void OnFirstFrame() => car = GetComponentInParent<PhysicsBody>()!;

    protected override void OnPhysicsStep()
    {
        var axis = Transform.Position + Transform.Up * Radius;
        var down = -car.Transform.Up;
        if (!PhysicsQuery.Raycast(axis, down, 4f * Radius, PhysicsQuery.DefaultRaycastLayers, out var hit)) return;
        // Capping at two radii keeps the spring term from going negative and pulling the car down.
        float d = MathF.Min(hit.Distance, 2f * Radius);
        float suspension = (previousDistance - d) / 0.02f;
        previousDistance = d;
        // At d = 0.29 the spring part is 0.29 * 40 = 11.6 per unit of the mass carried; a
        // shrinking distance adds to it.
        float force = ((2f * Radius - d) * 40f + 4f * suspension) * car.Mass * 0.25f;
        car.AddForceAtPosition(-down * force, axis, ForceMode.Force);
    }
}
