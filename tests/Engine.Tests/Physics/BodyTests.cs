/*
 * Checks how physics bodies move under gravity, forces, torques, frozen axes, a shifted centre of
 * mass and a blast. PhysicsFixture, imported statically, supplies the ground, the bodies and
 * Probe, which runs a callback during physics steps. Callbacks test p.Steps == 0 to push exactly
 * once, in the first step. The host then runs for a short time, and the asserts compare velocity
 * and pose with values worked out by hand.
 */
using System.Numerics;
using FourLanes.Engine.Physics;
using static FourLanes.Engine.Tests.Physics.PhysicsFixture;

namespace FourLanes.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_falling_box_comes_to_rest_on_a_static_box()
    {
        // Assigned in the scene callback, which has run by the time Start returns.
        PhysicsBody box = null!;
        using var host = Start(_ =>
        {
            Ground(top: 0f);
            box = Box("crate", new Vector3(0f, 3f, 0f));
        });
        host.RunSeconds(3f);

        // The box rests with its centre about 0.5 above the ground's top at 0, and the range
        // leaves room for it to sink in slightly.
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.51f);
        Assert.True(box.Velocity.Length() < 0.05f, "still moving at " + box.Velocity);
        Assert.InRange(box.Transform.Position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Without_damping_a_body_keeps_its_speed()
    {
        PhysicsBody box = null!;
        using var host = Start(_ => box = Box("drifter", Vector3.Zero, gravity: false));
        box.Velocity = new Vector3(0f, 0f, 10f);
        host.RunSeconds(1f);

        Assert.Equal(10f, box.Velocity.Z, 3);
        // Ten units a second for one second. The half unit either way allows for a run that holds
        // a step or two more or fewer.
        Assert.InRange(box.Transform.Position.Z, 9.5f, 10.5f);
    }

    // Mass 2, one step of 0.02 s, the force given during that step's physics call.
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_kind_changes_velocity_in_the_same_step(ForceMode mode, float expected)
    {
        var seen = new List<float>();
        using var host = Start(_ =>
        {
            var body = Box("puck", Vector3.Zero, mass: 2f, gravity: false);
            Probe(body.SceneObject, p =>
            {
                // Noted before the push, so seen[0] is the speed at rest and seen[1] is the result
                // of the first step.
                seen.Add(body.Velocity.X);
                if (p.Steps == 0) body.AddForce(new Vector3(10f, 0f, 0f), mode);
            });
        });
        host.RunSeconds(0.1f);

        Assert.Equal(0f, seen[0]);
        // Force gives 10 * 0.02 / 2 = 0.1, Acceleration 10 * 0.02 = 0.2, Impulse 10 / 2 = 5, and
        // VelocityChange the full 10.
        Assert.Equal(expected, seen[1], 4);
        // Unchanged two steps later, so a push acts in its own step only and is not carried over.
        Assert.Equal(expected, seen[3], 4);
    }

    // A sphere of radius 0.5 and mass 2 has inertia 0.2 about every axis.
    [Theory]
    [InlineData(ForceMode.Force, 1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 50f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_torque_kind_changes_angular_velocity_in_the_same_step(ForceMode mode, float expected)
    {
        var seen = new List<float>();
        using var host = Start(_ =>
        {
            var ball = Sphere("ball", Vector3.Zero, 0.5f, 2f);
            Probe(ball.SceneObject, p =>
            {
                seen.Add(ball.AngularVelocity.Y);
                if (p.Steps == 0) ball.AddTorque(new Vector3(0f, 10f, 0f), mode);
            });
        });
        host.RunSeconds(0.1f);

        // With inertia 0.2 in place of mass, Force gives 10 * 0.02 / 0.2 = 1 and Impulse 10 / 0.2
        // = 50. The other two kinds ignore inertia.
        Assert.Equal(expected, seen[1], 2);
    }

    [Fact]
    public void A_push_off_the_centre_turns_the_body()
    {
        PhysicsBody box = null!;
        using var host = Start(_ =>
        {
            box = Box("crate", Vector3.Zero, gravity: false);
            Probe(box.SceneObject, p =>
            {
                // Pushes along +x at a point half a unit above the centre. The lever (0, 0.5, 0)
                // crossed with (1, 0, 0) points along -z, so the box must turn about negative z
                // only.
                if (p.Steps == 0) box.AddForceAtPosition(new Vector3(1f, 0f, 0f), new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
            });
        });
        host.RunSeconds(0.2f);

        // The body gains the same linear speed as from a push through its centre; the turning
        // comes on top.
        Assert.Equal(1f, box.Velocity.X, 3);
        Assert.True(box.AngularVelocity.Z < -1f, "angular velocity " + box.AngularVelocity);
        Assert.Equal(0f, box.AngularVelocity.X, 4);
        Assert.Equal(0f, box.AngularVelocity.Y, 4);
        Assert.NotEqual(Quaternion.Identity, box.Transform.Rotation);
    }

    [Fact]
    public void A_frozen_rotation_stays_frozen_until_released()
    {
        PhysicsBody box = null!;
        using var host = Start(_ =>
        {
            box = Box("crate", Vector3.Zero, gravity: false);
            box.Constraints = BodyConstraints.FreezeRotation;
            // The torque is given in every step, also after the release, so the same push is first
            // blocked and then takes effect.
            Probe(box.SceneObject, _ => box.AddTorque(new Vector3(0f, 5f, 0f), ForceMode.Acceleration));
        });
        host.RunSeconds(0.5f);
        // Compared exactly: a frozen rotation must not drift even slightly.
        Assert.Equal(Quaternion.Identity, box.Transform.Rotation);
        Assert.Equal(Vector3.Zero, box.AngularVelocity);

        box.Constraints = BodyConstraints.None;
        host.RunSeconds(0.5f);
        // Half a second at an acceleration of 5 gives about 2.5, well above the limit of 1.
        Assert.True(box.AngularVelocity.Y > 1f);
        Assert.NotEqual(Quaternion.Identity, box.Transform.Rotation);
    }

    [Fact]
    public void A_frozen_position_axis_holds_against_gravity()
    {
        PhysicsBody box = null!;
        using var host = Start(_ =>
        {
            box = Box("crate", new Vector3(0f, 5f, 0f));
            box.Constraints = BodyConstraints.FreezePositionY;
        });
        // Gravity stays on, so only the constraint holds the height. The sideways speed shows that
        // x is still free: about 0.5 after half a second.
        box.Velocity = new Vector3(1f, 0f, 0f);
        host.RunSeconds(0.5f);

        Assert.Equal(5f, box.Transform.Position.Y, 4);
        Assert.True(box.Transform.Position.X > 0.4f);
    }

    [Fact]
    public void The_centre_of_mass_can_be_moved_and_a_push_there_does_not_turn_the_body()
    {
        PhysicsBody box = null!;
        var offCentre = new Vector3(0f, -0.4f, 0.3f);
        using var host = Start(_ =>
        {
            box = Box("car", new Vector3(2f, 1f, 0f), new Vector3(1f, 1f, 3f), gravity: false);
            box.CenterOfMass = offCentre;
            Probe(box.SceneObject, p =>
            {
                // A push through the centre of mass has no lever, so it must move the body without
                // turning it.
                if (p.Steps == 0) box.AddForceAtPosition(new Vector3(0f, 0f, 4f), box.WorldCenterOfMass, ForceMode.Impulse);
            });
        });
        // Position plus offset, as the body is not rotated: (2, 1, 0) + (0, -0.4, 0.3).
        Assert.Equal(new Vector3(2f, 0.6f, 0.3f), box.WorldCenterOfMass);
        host.RunSeconds(0.2f);

        Assert.Equal(4f, box.Velocity.Z, 3);
        Assert.True(box.AngularVelocity.Length() < 1e-4f);
        // Moving the centre of mass must not shift the object itself, so x and y stay where they
        // were placed.
        Assert.Equal(2f, box.Transform.Position.X, 4);
        Assert.Equal(1f, box.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_blast_pushes_the_bodies_in_its_radius_away_and_up()
    {
        PhysicsBody near = null!, far = null!;
        int pushed = 0;
        using var host = Start(_ =>
        {
            near = Box("near", new Vector3(2f, 0f, 0f), gravity: false);
            far = Box("far", new Vector3(20f, 0f, 0f), gravity: false);
            Probe(near.SceneObject, p =>
            {
                // The radius is 6, so the box at distance 2 is reached and the one at 20 is not.
                // The call returns the number of bodies pushed.
                if (p.Steps == 0) pushed = PhysicsQuery.AddExplosionForce(10f, Vector3.Zero, 6f, 1f, ForceMode.VelocityChange);
            });
        });
        host.RunSeconds(0.1f);

        Assert.Equal(1, pushed);
        // The box is level with the blast, so a push straight away from it would give no upward
        // speed.
        Assert.True(near.Velocity.X > 1f && near.Velocity.Y > 0.1f, "velocity " + near.Velocity);
        // Below the full strength of 10, although VelocityChange leaves mass out of it.
        Assert.True(near.Velocity.Length() < 10f);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }
}
