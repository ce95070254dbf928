/*
 * Checks PhysicsQuery's rays: layer masks, length limits, triggers, hit order and rays that start
 * inside a collider. Most scenes are made of static walls placed along z, with the ray starting at
 * the origin, so the expected distances follow directly from the wall positions. The host runs a
 * few frames before querying so the colliders are in the world. The last test uses a car resting
 * on the ground, as a wheel ray would.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using static FourLanes.Engine.Tests.Physics.PhysicsFixture;

namespace FourLanes.Engine.Tests.Physics;

public class RaycastTests
{
    const int Car = 8;
    const int Road = 10;

    static SceneObject Wall(string name, float z, int layer, bool trigger = false)
    {
        // The tag equals the name, so a test can tell from the hit collider which wall was struck.
        var wall = new SceneObject(name) { Layer = layer, Tag = name };
        wall.Transform.Position = new Vector3(0f, 0f, z);
        var box = wall.AddComponent<BoxCollider>();
        // The wall is 1 thick, so the face towards the origin is 0.5 nearer than its centre: z = 5
        // gives a hit at 4.5 and z = 10 one at 9.5.
        box.Size = new Vector3(4f, 4f, 1f);
        box.IsTrigger = trigger;
        return wall;
    }

    [Theory]
    [InlineData(Layers.Everything, "near", 4.5f)]
    [InlineData(1 << Road, "far", 9.5f)]
    [InlineData(1 << Car, "near", 4.5f)]
    public void A_ray_masked_to_a_layer_ignores_the_others(int mask, string expected, float distance)
    {
        using var host = Start(_ =>
        {
            Wall("near", 5f, Car);
            Wall("far", 10f, Road);
        });
        host.RunFrames(2);

        // The direction has length 2 on purpose: the distance must still come out in world units,
        // 4.5 and not 2.25.
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), 100f, mask, out var hit));
        Assert.Equal(expected, hit.Collider.Tag);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, distance), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        // A collider without a PhysicsBody reports no body, so callers have to expect null here.
        Assert.Null(hit.Body);
    }

    [Fact]
    public void Misses_report_false_and_limits_hold()
    {
        using var host = Start(_ => Wall("near", 5f, Car));
        host.RunFrames(2);

        // The near face is at 4.5, just beyond the limit of 4.
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, Layers.Everything, out _));
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, Layers.Everything, out _));
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, 1 << Road, out _));
        // A direction of zero length counts as a miss and does not throw.
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.Zero, 100f, Layers.Everything, out _));
    }

    [Fact]
    public void Triggers_are_skipped_unless_asked_and_all_hits_come_nearest_first()
    {
        var hits = new List<RaycastHit>();
        using var host = Start(_ =>
        {
            // The walls are made out of distance order, so the sorted result below cannot come
            // from creation order.
            Wall("far", 10f, Road);
            Wall("sensor", 3f, Road, trigger: true);
            Wall("near", 5f, Car);
        });
        host.RunFrames(2);

        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.Everything, out var hit));
        Assert.Equal("near", hit.Collider.Tag);
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.Everything, out hit, includeTriggers: true));
        Assert.Equal("sensor", hit.Collider.Tag);

        Assert.Equal(3, PhysicsQuery.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, Layers.Everything, hits, includeTriggers: true));
        Assert.Equal(new[] { "sensor", "near", "far" }, hits.Select(h => h.Collider.Tag));
        // The same list is passed again and must be refilled, not appended to: with old hits kept,
        // the first would still be "sensor". The limit of 7 takes in the face at 4.5 and leaves
        // out the one at 9.5, and the trigger is skipped by default.
        Assert.Equal(1, PhysicsQuery.RaycastAll(Vector3.Zero, Vector3.UnitZ, 7f, Layers.Everything, hits));
        Assert.Equal("near", hits[0].Collider.Tag);
    }

    [Fact]
    public void A_wheel_ray_starting_inside_its_car_sees_the_road_below()
    {
        PhysicsBody car = null!;
        using var host = Start(_ =>
        {
            Ground();
            car = Box("car", new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1f, 4f));
        });
        host.RunSeconds(1f);

        // The car rests with its centre near 0.5, so this point is at about y = 0.3, inside the
        // car's own box, whose bottom is near 0.
        var wheelAxis = car.Transform.TransformPoint(new Vector3(0.8f, -0.2f, 1.5f));
        Assert.True(PhysicsQuery.Raycast(wheelAxis, -car.Transform.Up, 1.2f, out var hit));
        Assert.Equal("Ground", hit.Collider.SceneObject.Name);
        // The road's top is at y = 0, so for an upright car the distance equals the height of the
        // starting point.
        Assert.Equal(wheelAxis.Y, hit.Distance, 2);
    }
}
