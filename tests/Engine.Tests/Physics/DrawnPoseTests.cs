/*
 * Compares two positions of a body: Position, which changes when a physics step runs, and
 * DrawnPosition, which is what a frame shows. The first test samples both once per frame and looks
 * at the differences between neighbouring frames. The second writes Position directly and checks
 * that the drawn one jumps along and does not glide from the old place.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using static FourLanes.Engine.Tests.Physics.PhysicsFixture;

namespace FourLanes.Engine.Tests.Physics;

/// <summary>At 60 frames a second and 50 steps, bodies are drawn between their last two step poses.</summary>
public class DrawnPoseTests
{
    [Fact]
    public void A_body_at_constant_speed_is_drawn_moving_the_same_amount_every_frame()
    {
        PhysicsBody box = null!;
        SceneObject wheel = null!;
        using var host = Start(_ =>
        {
            box = Box("drifter", Vector3.Zero, gravity: false);
            wheel = new SceneObject("wheel", box.Transform);
            wheel.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        });
        box.Velocity = new Vector3(0f, 0f, 12f);
        host.RunFrames(30);

        var drawn = new List<float>();
        var stepped = new List<float>();
        for (int i = 0; i < 61; i++)
        {
            host.RunFrames(1);
            drawn.Add(box.Transform.DrawnPosition.Z);
            // The stepped position is sampled beside the drawn one to show that the evenness comes
            // from the drawing and not from the steps.
            stepped.Add(box.Transform.Position.Z);
            // What hangs under the body is drawn with it.
            Assert.Equal(box.Transform.DrawnPosition + new Vector3(1f, 0f, 0f), wheel.Transform.DrawnPosition);
        }
        // A speed of 12 gives 12 / 60 = 0.2 a frame, with 3 percent allowed either way. A step
        // covers 0.24, so showing raw step poses would fail.
        for (int i = 1; i < drawn.Count; i++)
            Assert.InRange(drawn[i] - drawn[i - 1], 0.2f * 0.97f, 0.2f * 1.03f);
        // The simulation itself still moves in steps: some frames see no step at all.
        Assert.Contains(stepped.Zip(stepped.Skip(1), (a, b) => b - a), d => d == 0f);
    }

    [Fact]
    public void A_body_moved_by_game_code_is_drawn_where_it_was_put()
    {
        PhysicsBody box = null!;
        using var host = Start(_ => box = Box("drifter", Vector3.Zero, gravity: false));
        box.Velocity = new Vector3(0f, 0f, 12f);
        // 31 frames are 25.83 steps, not a whole number, so the drawn position lies apart from the
        // stepped one.
        host.RunFrames(31);
        Assert.NotEqual(box.Transform.Position, box.Transform.DrawnPosition);

        box.Transform.Position = new Vector3(0f, 0f, 500f);
        Assert.Equal(box.Transform.Position, box.Transform.DrawnPosition);
        host.RunFrames(1);
        // The box was near z = 6 before the move, so any blend with the old pose would fall below
        // 500. The upper limit leaves room for up to two steps of 0.24.
        Assert.InRange(box.Transform.DrawnPosition.Z, 500f, 500.5f);
    }
}
