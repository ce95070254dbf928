/*
 * Checks that the simulation is repeatable, both in its final poses and in the order of its
 * contact calls. The first class runs the same crowded scene twice in separate hosts and compares
 * the results; the second drops one slab on ten blocks and compares the recorded begin order with
 * the creation order. Both depend on scenes being built in a fixed order with fixed numbers, so
 * anything random or time-based in the setup would defeat them.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using static FourLanes.Engine.Tests.Physics.PhysicsFixture;

namespace FourLanes.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>A tumbling pile hit by a pushed car: many contacts, rotations, friction.</summary>
    static List<(Vector3 Position, Quaternion Rotation)> RunPile()
    {
        var bodies = new List<PhysicsBody>();
        using var host = Start(_ =>
        {
            Ground();
            for (int i = 0; i < 12; i++)
            {
                // Twelve crates make four layers of three: i % 3 picks the column and i / 3 the
                // layer. Crate 7, for example, is in column 1 of layer 2, at x = 0.05, y = 2.54, z
                // = 8.1. Mass and yaw also differ with i, so no two crates are alike.
                var box = Box("crate" + i, new Vector3((i % 3) * 1.05f - 1f, 0.5f + (i / 3) * 1.02f, 8f + (i % 2) * 0.1f), mass: 1f + i * 0.1f);
                box.SceneObject.Transform.EulerAngles = new Vector3(0f, i * 7f, 0f);
                bodies.Add(box);
            }
            var car = Box("car", new Vector3(0.2f, 0.6f, 0f), new Vector3(1.8f, 1f, 4f), mass: 5f);
            car.CanSleep = false;
            car.CenterOfMass = new Vector3(0f, -0.3f, 0.2f);
            Probe(car.SceneObject, _ => car.AddForce(new Vector3(0f, 0f, 12f), ForceMode.Acceleration));
            bodies.Add(car);
        });
        host.RunSeconds(4f);
        // ToList reads the poses at once, before the host is disposed on return; a lazy Select
        // would read them afterwards.
        return bodies.Select(b => (b.Transform.Position, b.Transform.Rotation)).ToList();
    }

    [Fact]
    public void Two_identical_runs_end_with_bit_identical_poses()
    {
        var first = RunPile();
        var second = RunPile();

        Assert.Equal(first.Count, second.Count);
        for (int i = 0; i < first.Count; i++)
        {
            // Comparing the raw bits leaves no tolerance and even tells 0 from -0, which a plain
            // float comparison would call equal.
            Assert.Equal(BitConverter.SingleToInt32Bits(first[i].Position.X), BitConverter.SingleToInt32Bits(second[i].Position.X));
            Assert.Equal(BitConverter.SingleToInt32Bits(first[i].Position.Y), BitConverter.SingleToInt32Bits(second[i].Position.Y));
            Assert.Equal(BitConverter.SingleToInt32Bits(first[i].Position.Z), BitConverter.SingleToInt32Bits(second[i].Position.Z));
            Assert.Equal(first[i].Rotation, second[i].Rotation);
        }
        // The pile was really hit.
        Assert.Contains(first, p => p.Position.Z > 9f || p.Position.Y < 0.4f);
    }
}

public class ContactOrderTests
{
    [Fact]
    public void Contacts_that_begin_in_the_same_step_arrive_in_the_order_their_colliders_were_made()
    {
        ContactRecorder? recorder = null;
        using var host = Start(_ =>
        {
            // A wide slab falls flat onto a row of blocks: every block is touched in one step.
            for (int i = 0; i < 10; i++)
            {
                var block = new SceneObject("block" + i) { Tag = "b" + i };
                // The block tops are all at y = 0 and their centres run from -5 to 4.9, so the
                // slab, 12 wide and unrotated, covers the whole row and reaches it level.
                block.Transform.Position = new Vector3(i * 1.1f - 5f, -0.5f, 0f);
                block.AddComponent<BoxCollider>().Size = Vector3.One;
            }
            var slab = Box("slab", new Vector3(0f, 0.6f, 0f), new Vector3(12f, 0.2f, 1f), mass: 4f);
            recorder = slab.SceneObject.AddComponent<ContactRecorder>();
        });
        host.RunSeconds(1f);

        var begins = recorder!.Entries.Where(e => e.Kind == "begin").Select(e => e.OtherTag).ToList();
        // The comparison is on the full list, so a block that is missed or begins a second time
        // fails it as well as a wrong order.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "b" + i), begins);
    }
}
