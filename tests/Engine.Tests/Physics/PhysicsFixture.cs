/*
 * Builds the hosts, bodies and colliders that the physics tests share. Start registers the builder
 * as a scene and loads it, and the other helpers are meant to be called from inside that builder.
 * An object with a PhysicsBody moves as a body, while Ground adds only a collider and so stays
 * static. The helpers return the piece that tests usually go on to configure, and the scene object
 * is reached through it.
 */
using System.Numerics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using FourLanes.Engine.Scenes;

namespace FourLanes.Engine.Tests.Physics;

/// <summary>Small scene pieces for the physics tests.</summary>
internal static class PhysicsFixture
{
    /// <summary>A host with the scene built and loaded; fixed step 0.02 s, 60 frames a second.</summary>
    public static HeadlessHost Start(Action<Scene> build)
    {
        // The caller owns the host and has to dispose it. The builder has run by the time this
        // returns, so locals assigned in it are ready to use.
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("t", build);
        host.Load("t");
        return host;
    }

    /// <summary>A static slab whose top face is at <paramref name="top"/>.</summary>
    public static SceneObject Ground(float top = 0f, string name = "Ground", float friction = 0.2f)
    {
        var ground = new SceneObject(name);
        // The slab is 1 thick, so its centre lies 0.5 below the wanted top: a top of 0 puts it at
        // y = -0.5.
        ground.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(400f, 1f, 400f);
        box.Material = new PhysicsMaterial(friction, 0f);
        return ground;
    }

    /// <summary>
    /// Without a size the box is a cube of side 1, so it rests with its centre 0.5 above the
    /// ground.
    /// </summary>
    public static PhysicsBody Box(string name, Vector3 position, Vector3? size = null, float mass = 1f, bool gravity = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var body = obj.AddComponent<PhysicsBody>();
        body.Mass = mass;
        body.UseGravity = gravity;
        obj.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        return body;
    }

    /// <summary>
    /// Gravity is off unless asked for, the reverse of Box.
    /// </summary>
    public static PhysicsBody Sphere(string name, Vector3 position, float radius, float mass, bool gravity = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var body = obj.AddComponent<PhysicsBody>();
        body.Mass = mass;
        body.UseGravity = gravity;
        obj.AddComponent<SphereCollider>().Radius = radius;
        return body;
    }

    /// <summary>A child object carrying a box collider, tagged.</summary>
    public static BoxCollider ChildBox(SceneObject parent, string tag, Vector3 localPosition, Vector3 size, bool trigger = false)
    {
        // The tag doubles as the object's name. The child gets no body of its own, so under a
        // parent with a PhysicsBody its collider becomes part of that body.
        var child = new SceneObject(tag, parent.Transform) { Tag = tag };
        child.Transform.LocalPosition = localPosition;
        var box = child.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// The delegate is called once per physics step, not per frame, so an amount added in it is
    /// scaled by 0.02 s: 0.1 a step is a speed of 5.
    /// </summary>
    public static StepProbe Probe(SceneObject obj, Action<StepProbe> step)
    {
        var probe = obj.AddComponent<StepProbe>();
        probe.Step = step;
        return probe;
    }
}
