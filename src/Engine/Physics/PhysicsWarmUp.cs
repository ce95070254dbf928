using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace FourLanes.Engine.Physics;

/// <summary>
/// The first contact of each kind of shape pair compiles Jitter's collision and solver code, a few
/// milliseconds each, in the middle of play. Once a process, a small throwaway world drops boxes,
/// spheres and capsules on each other and on the ground at load, so that happens before the road.
/// </summary>
internal static class PhysicsWarmUp
{
    static bool done;

    public static void Run()
    {
        if (done) return;
        done = true;
        using var world = new World { SolveMode = SolveMode.Deterministic };
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(40f, 1f, 40f));
        ground.MotionType = MotionType.Static;
        ground.Position = new Vector3(0f, -0.5f, 0f);
        RigidBodyShape[] shapes =
        {
            new BoxShape(1f, 1f, 2f), new SphereShape(0.5f), new CapsuleShape(0.4f, 1f),
            new TransformedShape(new BoxShape(1f), new Vector3(0f, 0.5f, 0f)),
        };
        for (int i = 0; i < shapes.Length * 2; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(i < shapes.Length ? shapes[i] : Copy(shapes[i - shapes.Length]));
            body.Position = new Vector3(i % 3 * 0.6f, 1f + i * 0.9f, i % 2 * 0.5f);
            if (i % 3 == 0) body.MotionType = MotionType.Kinematic;
            body.Velocity = new Vector3(0f, -2f, 1f);
        }
        for (int step = 0; step < 60; step++) world.Step(0.02f, false);
    }

    static RigidBodyShape Copy(RigidBodyShape shape) => shape switch
    {
        BoxShape b => new BoxShape(b.Size),
        SphereShape s => new SphereShape(s.Radius),
        CapsuleShape c => new CapsuleShape(c.Radius, c.Length),
        _ => new BoxShape(1f),
    };
}
