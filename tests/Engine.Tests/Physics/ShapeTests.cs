/*
 * Drops capsules, a scaled sphere and boxes into a physics world and checks where they settle and
 * which body their colliders belong to. Each test builds its scene in the callback given to Start,
 * keeps what it needs in captured locals, then runs the host for some seconds before it asserts.
 * The locals begin as null! because the callback fills them, so they must not be read before Start
 * returns.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using static FourLanes.Engine.Tests.Physics.PhysicsFixture;

namespace FourLanes.Engine.Tests.Physics;

public class ShapeTests
{
    // Rest height of the centre above the ground for each capsule set-up.
    [Theory]
    [InlineData(CapsuleAxis.Y, 0.3f, 2f, 1f)]
    [InlineData(CapsuleAxis.X, 0.3f, 2f, 0.3f)]
    [InlineData(CapsuleAxis.Z, 0.4f, 3f, 0.4f)]
    [InlineData(CapsuleAxis.Y, 0.5f, 0.5f, 0.5f)]
    public void A_capsule_rests_on_its_length_axis(CapsuleAxis axis, float radius, float height, float restHeight)
    {
        SceneObject obj = null!;
        using var host = Start(_ =>
        {
            Ground();
            obj = new SceneObject("capsule");
            obj.Transform.Position = new Vector3(0f, 3f, 0f);
            var body = obj.AddComponent<PhysicsBody>();
            // An upright capsule could topple without this and settle at its radius instead of
            // half its height.
            body.Constraints = BodyConstraints.FreezeRotation;
            var capsule = obj.AddComponent<CapsuleCollider>();
            capsule.Radius = radius;
            capsule.Height = height;
            capsule.Direction = axis;
        });
        host.RunSeconds(3f);

        // Upright, the centre rests at half the height (2 / 2 = 1); lying down, at the radius. In
        // the last case the height 0.5 is less than twice the radius, so the radius decides and
        // the capsule rests at 0.5, like a sphere.
        Assert.InRange(obj.Transform.Position.Y, restHeight - 0.03f, restHeight + 0.01f);
    }

    [Fact]
    public void A_sphere_scaled_by_its_object_rests_at_the_scaled_radius()
    {
        SceneObject obj = null!;
        using var host = Start(_ =>
        {
            Ground();
            obj = new SceneObject("ball");
            obj.Transform.Position = new Vector3(0f, 3f, 0f);
            obj.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            obj.AddComponent<PhysicsBody>();
            obj.AddComponent<SphereCollider>().Radius = 0.5f;
        });
        host.RunSeconds(3f);

        // Radius 0.5 times scale 2 gives 1; an unscaled collider would settle near 0.5.
        Assert.InRange(obj.Transform.Position.Y, 0.97f, 1.01f);
    }

    [Fact]
    public void A_body_made_from_a_template_works_like_one_built_in_place()
    {
        PhysicsBody clone = null!;
        using var host = Start(_ =>
        {
            Ground();
            var template = SceneObject.CreateTemplate("crate");
            var body = template.AddComponent<PhysicsBody>();
            body.Mass = 3f;
            ChildBox(template, "bok", Vector3.Zero, Vector3.One);
            clone = SceneObject.Instantiate(template, new Vector3(0f, 2f, 0f), Quaternion.Identity).GetComponent<PhysicsBody>()!;
        });
        host.RunSeconds(2f);

        Assert.Equal(3f, clone.Mass);
        // The child box must be copied along and bound to the clone's own body.
        Assert.Single(clone.Colliders);
        Assert.InRange(clone.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void A_collider_enabled_before_its_body_joins_the_body()
    {
        PhysicsBody body = null!;
        BoxCollider box = null!;
        using var host = Start(_ =>
        {
            var obj = new SceneObject("late");
            obj.Transform.Position = new Vector3(0f, 5f, 0f);
            box = ChildBox(obj, "bok", Vector3.Zero, Vector3.One);
            Assert.Null(box.AttachedBody);
            body = obj.AddComponent<PhysicsBody>();
        });
        Assert.Same(body, box.AttachedBody);
        host.RunSeconds(0.5f);
        Assert.True(body.Transform.Position.Y < 4.5f);

        // Destroys the component alone, so the object and its child box live on without a body.
        SceneObject.DestroyNow(body);
        Assert.True(box.IsInWorld);
        Assert.Null(box.AttachedBody);
    }
}
