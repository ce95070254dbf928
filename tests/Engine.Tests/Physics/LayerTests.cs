/*
 * Checks that the layer collision matrix decides which bodies touch, whether it is set before the
 * first step or changed while they are in contact. A box is dropped or rested on a ground slab in
 * another layer, and its height afterwards tells whether the pair collides. The layer names and
 * the matrix are set inside the scene builder, so they belong to the host being started.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using static FourLanes.Engine.Tests.Physics.PhysicsFixture;

namespace FourLanes.Engine.Tests.Physics;

public class LayerTests
{
    const int Car = 8;
    const int Ghost = 9;
    const int Road = 10;

    /// <summary>
    /// This has to run before SetCollision is called with names, because a name that is not known
    /// makes it throw.
    /// </summary>
    static void NameLayers()
    {
        Layers.SetName(Car, "Car");
        Layers.SetName(Ghost, "CarWidmo");
        Layers.SetName(Road, "Road");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_layer_pair_switched_off_lets_bodies_pass_through(bool collide, bool fallsThrough)
    {
        PhysicsBody box = null!;
        using var host = Start(_ =>
        {
            NameLayers();
            PhysicsSettings.SetCollision("Car", "Road", collide);
            Ground().Layer = Road;
            box = Box("car", new Vector3(0f, 2f, 0f));
            box.SceneObject.Layer = Car;
        });
        host.RunSeconds(2f);

        // The slab is 1 thick and its underside is at y = -1, so a centre below -1 means the box
        // went through. A box that is held rests near y = 0.5.
        Assert.Equal(fallsThrough, box.Transform.Position.Y < -1f);
        // The pair was set by name and is read back by number, so both forms must reach the same
        // entry.
        Assert.Equal(collide, PhysicsSettings.GetCollision(Car, Road));
    }

    [Fact]
    public void Switching_a_colliders_layer_at_run_time_takes_effect_at_the_next_step()
    {
        PhysicsBody box = null!;
        ContactRecorder onCar = null!;
        using var host = Start(_ =>
        {
            NameLayers();
            PhysicsSettings.SetCollision(Ghost, Road, false);
            Ground().Layer = Road;
            box = Box("car", new Vector3(0f, 0.5f, 0f));
            box.SceneObject.Layer = Car;
            onCar = box.SceneObject.AddComponent<ContactRecorder>();
        });
        host.RunSeconds(1f);
        // First the box must really rest on the road with one begin; otherwise the later fall and
        // end would prove nothing.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.51f);
        Assert.Equal(1, onCar.Count("begin"));

        // Only the layer number changes; the box is not moved or switched off, so the existing
        // contact has to be dropped for it to fall.
        box.SceneObject.Layer = Ghost;
        host.RunSeconds(1f);
        Assert.True(box.Transform.Position.Y < -1f, "car at " + box.Transform.Position);
        Assert.Equal(1, onCar.Count("end"));
    }

    [Fact]
    public void Switching_the_matrix_at_run_time_drops_a_resting_contact()
    {
        PhysicsBody box = null!;
        using var host = Start(_ =>
        {
            NameLayers();
            Ground().Layer = Road;
            box = Box("car", new Vector3(0f, 0.5f, 0f));
            box.SceneObject.Layer = Car;
        });
        host.RunSeconds(1f);
        // Here the layers stay as they are and the rule between them changes under a box that is
        // already at rest.
        PhysicsSettings.SetCollision(Car, Road, false);
        host.RunSeconds(1f);

        Assert.True(box.Transform.Position.Y < -1f);
    }

    [Fact]
    public void The_matrix_starts_with_every_pair_colliding_in_each_fresh_host()
    {
        // The pair is set as (Car, Road) and read as (Road, Car), so the matrix must be symmetric.
        // The block disposes this host before the next one starts, and the setting may not survive
        // into it.
        using (Start(_ => PhysicsSettings.SetCollision(Car, Road, false)))
            Assert.False(PhysicsSettings.GetCollision(Road, Car));
        using var host = Start(_ => { });
        Assert.True(PhysicsSettings.GetCollision(Road, Car));
        Assert.Throws<ArgumentException>(() => PhysicsSettings.SetCollision("NoSuchLayer", "Default", false));
    }
}
