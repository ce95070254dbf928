/*
 * Checks that switching objects off and on reuses the physics objects already built for them. The
 * tests hold on to the rigid body, shape or static body before the switch and use Assert.Same
 * afterwards, then let a crate fall to see that the reused parts still collide. The count of
 * Jitter's RigidBodies shows whether something was built twice or left behind. It also covers
 * preparing a collider while it is off and destroying objects that are off.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using static FourLanes.Engine.Tests.Physics.PhysicsFixture;

namespace FourLanes.Engine.Tests.Physics;

/// <summary>Pooled objects are switched off and on all the time: they keep their physics and it still works.</summary>
public class PoolingTests
{
    [Fact]
    public void A_body_switched_off_and_on_keeps_its_jitter_body_and_shapes_and_still_collides()
    {
        PhysicsBody box = null!;
        ContactRecorder recorder = null!;
        using var host = Start(_ =>
        {
            Ground(top: 0f);
            box = Box("crate", new Vector3(0f, 3f, 0f));
            recorder = box.SceneObject.AddComponent<ContactRecorder>();
        });
        host.RunSeconds(2f);
        // These references are taken after the crate has landed, when its body and shape exist,
        // and are compared by identity later.
        var rb = box.rb;
        var shape = box.colliders[0].shape;
        int bodiesInWorld = host.Runtime.Physics.Jitter.RigidBodies.Count;

        box.SceneObject.SetActive(false);
        host.RunFrames(3);
        Assert.False(box.GetComponent<BoxCollider>()!.IsInWorld, "still in the world while off");
        // The count is taken while the crate is off, so the check after the return can only be met
        // by a new begin.
        int begins = recorder.Count("begin");

        // The crate is moved while off. Ending near x = 5 shows that the body took over the new
        // position and did not come back at the old one.
        box.Transform.Position = new Vector3(5f, 3f, 0f);
        box.SceneObject.SetActive(true);
        host.RunSeconds(2f);

        Assert.Same(rb, box.rb);
        Assert.Same(shape, box.colliders[0].shape);
        // An equal count rules out a second body made beside the old one.
        Assert.Equal(bodiesInWorld, host.Runtime.Physics.Jitter.RigidBodies.Count);
        Assert.True(recorder.Count("begin") > begins, "no contact after coming back");
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.51f);
        Assert.InRange(box.Transform.Position.X, 4.99f, 5.01f);
    }

    [Fact]
    public void A_static_collider_switched_off_lets_bodies_through_and_switched_on_holds_them_again()
    {
        SceneObject ground = null!;
        PhysicsBody box = null!;
        using var host = Start(_ =>
        {
            ground = Ground(top: 0f);
            box = Box("crate", new Vector3(0f, 1f, 0f));
        });
        host.RunSeconds(1f);
        var collider = ground.GetComponent<BoxCollider>()!;
        var staticBody = collider.staticBody;

        ground.SetActive(false);
        host.RunSeconds(0.5f);
        Assert.True(box.Transform.Position.Y < 0f, "fell through at " + box.Transform.Position.Y);

        // The crate has picked up falling speed, so both its position and its velocity are reset
        // before the ground returns.
        box.Transform.Position = new Vector3(0f, 3f, 0f);
        box.Velocity = Vector3.Zero;
        ground.SetActive(true);
        host.RunSeconds(2f);
        Assert.Same(staticBody, collider.staticBody);
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void A_static_collider_prepared_while_off_is_switched_on_with_what_was_built_and_holds_bodies()
    {
        SceneObject ground = null!;
        PhysicsBody box = null!;
        SceneObject crateOnBody = null!;
        using var host = Start(_ =>
        {
            ground = Ground(top: 0f);
            ground.SetActive(false);
            box = Box("crate", new Vector3(0f, 3f, 0f));
            crateOnBody = box.SceneObject;
        });
        host.RunFrames(1);
        var collider = ground.GetComponent<BoxCollider>()!;
        // Prepare builds the shape and the static body of a collider that is off but does not put
        // it into the world. The crate is prepared too, although it is already active.
        PhysicsQuery.Prepare(ground);
        PhysicsQuery.Prepare(crateOnBody);
        var shape = collider.shape;
        var staticBody = collider.staticBody;
        Assert.NotNull(shape);
        Assert.NotNull(staticBody);
        Assert.False(collider.IsInWorld);
        // The count is taken after Prepare and before switching on, so a body created by the
        // activation itself would raise it.
        int bodiesInWorld = host.Runtime.Physics.Jitter.RigidBodies.Count;

        ground.SetActive(true);
        host.RunSeconds(2f);

        Assert.Same(shape, collider.shape);
        Assert.Same(staticBody, collider.staticBody);
        Assert.Equal(bodiesInWorld, host.Runtime.Physics.Jitter.RigidBodies.Count);
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void Destroying_pooled_objects_takes_their_bodies_out_of_the_world()
    {
        PhysicsBody box = null!;
        SceneObject ground = null!;
        using var host = Start(_ =>
        {
            ground = Ground(top: 0f);
            box = Box("crate", new Vector3(0f, 3f, 0f));
        });
        host.RunFrames(2);
        int before = host.Runtime.Physics.Jitter.RigidBodies.Count;
        box.SceneObject.SetActive(false);
        ground.SetActive(false);
        host.RunFrames(1);
        // Switching off leaves the bodies in Jitter's list; only destroying takes them out.
        Assert.Equal(before, host.Runtime.Physics.Jitter.RigidBodies.Count);

        SceneObject.Destroy(box.SceneObject);
        SceneObject.Destroy(ground);
        host.RunFrames(2);
        // The two removed are the crate's rigid body and the ground's static body. Destroying must
        // clean them up although both objects were off at the time.
        Assert.Equal(before - 2, host.Runtime.Physics.Jitter.RigidBodies.Count);
    }
}
