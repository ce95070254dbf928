/*
 * Checks the maths behind object poses: Euler conversion, the left-handed axes, parenting, LookAt,
 * smoothing and random ranges. Tests that create scene objects start an empty scene first, while
 * the others call the maths helpers directly. Poses are compared by distance or angle with a small
 * tolerance, because rotations bring rounding errors.
 */
using System.Numerics;
using FourLanes.Engine.Maths;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Tests.Maths;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 180, 270)]
    [InlineData(10, 0, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // Compares the rotations and not the angles, since different triples can describe the same
        // rotation, such as 350 and -10 degrees about one axis.
        var e = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.True(Rotations.Angle(Rotations.Euler(e), Rotations.Euler(x, y, z)) < 0.01f, e.ToString());
    }

    [Fact]
    public void Yaw_of_ninety_turns_forward_to_the_right_in_the_left_handed_world()
    {
        var f = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0));
        Assert.True(Vector3.Distance(f, Vector3.UnitX) < 1e-5f);
        // A positive pitch tips forward down, not up.
        var down = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 0, 0));
        Assert.True(Vector3.Distance(down, -Vector3.UnitY) < 1e-5f);
    }

    [Fact]
    public void Reparent_keeps_world_pose_or_local_pose()
    {
        using var host = TestScenes.Start(_ => { });
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);
        var child = new SceneObject("c");
        child.Transform.Position = new Vector3(1, 2, 3);

        child.Transform.SetParent(parent.Transform, keepWorld: true);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.Transform.Position) < 1e-4f);

        // Detaching with the world pose kept makes (1, 2, 3) the child's local position again,
        // ready for the opposite case.
        child.Transform.SetParent(null, keepWorld: true);
        // Now the numbers stay local and the world position moves: local z 3 gives x 10 + 3 = 13,
        // local x 1 gives z -1, and y stays 2.
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.Transform.LocalPosition) < 1e-4f);
        // Local (1, 2, 3) under a parent turned right: +z becomes +x.
        Assert.True(Vector3.Distance(new Vector3(13, 2, -1), child.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var host = TestScenes.Start(_ => { });
        var o = new SceneObject("cam");
        o.Transform.Position = new Vector3(0, 5, -10);
        o.Transform.LookAt(new Vector3(0, 0, 0));
        // Target minus position, (0, 0, 0) - (0, 5, -10), brought to length one.
        var expected = Vector3.Normalize(new Vector3(0, -5, 10));
        Assert.True(Vector3.Distance(expected, o.Transform.Forward) < 1e-5f);
        // The same forward direction is possible upside down, so up is checked as well.
        Assert.True(o.Transform.Up.Y > 0);
    }

    [Theory]
    [InlineData(0f, 10f, 0.3f)]
    [InlineData(5f, -5f, 0.1f)]
    public void Smooth_damp_reaches_the_target(float from, float to, float smoothTime)
    {
        float v = 0f, x = from;
        // The speed in v must carry over from call to call. 600 steps of 1/60 make ten seconds,
        // far longer than either smoothing time.
        for (int i = 0; i < 600; i++) x = Mathx.SmoothDamp(x, to, ref v, smoothTime, 1f / 60f);
        Assert.Equal(to, x, 3);
    }

    [Fact]
    public void Random_ranges_exclude_the_int_upper_bound_and_include_float_bounds()
    {
        var r = new RandomSource(3);
        for (int i = 0; i < 2000; i++)
        {
            int n = r.Range(0, 3);
            Assert.InRange(n, 0, 2);
            Assert.InRange(r.Range(1f, 2f), 1f, 2f);
        }
        // An empty int range gives its lower bound instead of failing.
        Assert.Equal(5, r.Range(5, 5));
    }
}
