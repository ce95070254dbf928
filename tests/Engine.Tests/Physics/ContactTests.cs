/*
 * Checks how contacts are reported and resolved between dynamic, kinematic and static colliders,
 * including compound bodies built from tagged child boxes. Each test builds its scene inside
 * Start, keeps the bodies and recorders it needs in captured locals, runs the host for some time
 * and then reads the recorders, transforms or raycasts. The locals are filled while Start runs, so
 * they may only be used after it returns. Moves that must happen during the simulation go through
 * a Probe on one of the objects.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using static FourLanes.Engine.Tests.Physics.PhysicsFixture;

namespace FourLanes.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>A truck 6 long along z at (0, 0, 10), its body on the root, tagged boxes on children.</summary>
    static PhysicsBody Truck(out ContactRecorder onRoot, out Dictionary<string, ContactRecorder> onParts)
    {
        // The root carries its own tag, so a contact that reported the root instead of the part
        // would show up as "PoliceCar".
        var truck = new SceneObject("truck") { Tag = "PoliceCar" };
        truck.Transform.Position = new Vector3(0f, 0f, 10f);
        var body = truck.AddComponent<PhysicsBody>();
        body.BodyType = BodyType.Kinematic;
        onRoot = truck.AddComponent<ContactRecorder>();
        onParts = new Dictionary<string, ContactRecorder>();
        // The end boxes are 0.5 thick and centred at 2.75, so they reach from 2.5 to 3 and give
        // the length of 6. The side boxes stop at 2.4, which leaves a gap of 0.1 so that a side
        // hit does not also touch an end.
        var front = ChildBox(truck, "przod", new Vector3(0f, 0f, 2.75f), new Vector3(2f, 2f, 0.5f));
        var rear = ChildBox(truck, "tyl", new Vector3(0f, 0f, -2.75f), new Vector3(2f, 2f, 0.5f));
        var left = ChildBox(truck, "bok", new Vector3(-1.1f, 0f, 0f), new Vector3(0.2f, 2f, 4.8f));
        // The right side shares the tag of the left one but gets no recorder, so only the left
        // side can be checked through onParts.
        ChildBox(truck, "bok", new Vector3(1.1f, 0f, 0f), new Vector3(0.2f, 2f, 4.8f));
        onParts["przod"] = front.SceneObject.AddComponent<ContactRecorder>();
        onParts["tyl"] = rear.SceneObject.AddComponent<ContactRecorder>();
        onParts["bok"] = left.SceneObject.AddComponent<ContactRecorder>();
        return body;
    }

    /// <summary>
    /// In world space the rear face is at z = 7 and the front face at z = 13. A car 2 long starting
    /// at z = 0 or z = 20 has 6 to travel; the side run starts at x = -6 and meets the left face at
    /// x = -1.2.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Approaches => new()
    {
        // tag hit, car start x, z, and its direction x, z
        { "tyl", 0f, 0f, 0f, 1f },
        { "przod", 0f, 20f, 0f, -1f },
        { "bok", -6f, 10f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Approaches))]
    public void A_car_hitting_a_truck_gets_the_tag_of_the_part_it_hit_and_so_do_the_truck_and_the_part(
        string tag, float x, float z, float dx, float dz)
    {
        PhysicsBody car = null!;
        ContactRecorder onCar = null!, onTruck = null!;
        Dictionary<string, ContactRecorder> onParts = null!;
        var direction = new Vector3(dx, 0f, dz);
        bool pullAway = false;
        using var host = Start(_ =>
        {
            Truck(out onTruck, out onParts);
            car = Box("car", new Vector3(x, 0f, z), new Vector3(1f, 1f, 2f), gravity: false);
            car.SceneObject.Tag = "Player";
            onCar = car.SceneObject.AddComponent<ContactRecorder>();
            // The lambda captures pullAway by reference, so flipping the flag between two runs
            // changes what the car does without rebuilding the scene. Until then the constant push
            // holds the car against the truck, which keeps the contact alive for the stay calls.
            Probe(car.SceneObject, _ =>
            {
                if (pullAway) car.Velocity = -direction * 5f;
                else car.AddForce(direction * 10f, ForceMode.Acceleration);
            });
        });
        car.Velocity = direction * 8f;
        host.RunSeconds(2f);

        Assert.NotEmpty(onCar.Entries);
        Assert.All(onCar.Entries, e => Assert.Equal(tag, e.OtherTag));
        var begin = onCar.Entries.First(e => e.Kind == "begin");
        Assert.True(begin.Points > 0);
        // The normal seen by the car points back at it, against its travel, so the dot product is
        // close to -1 for a square hit.
        Assert.True(Vector3.Dot(begin.FirstNormal, direction) < -0.9f, "normal " + begin.FirstNormal);
        // The relative velocity has the sign of the car's own motion. The car starts at 8 and is
        // still accelerating, so 4 is a loose lower limit.
        Assert.True(Vector3.Dot(begin.RelativeVelocity, direction) > 4f, "relative velocity " + begin.RelativeVelocity);
        Assert.Equal(1, onCar.Count("begin"));
        Assert.True(onCar.Count("stay") > 10);

        Assert.Equal(1, onTruck.Count("begin"));
        // The root recorder also gets contacts of child colliders, and OwnTag then names the child
        // that was touched, not the root.
        Assert.Equal(tag, onTruck.Entries[0].OwnTag);
        Assert.Equal("Player", onTruck.Entries[0].OtherTag);
        Assert.Equal(1, onParts[tag].Count("begin"));
        // The parts that were not hit must have no entries at all, so a contact may not be spread
        // over the siblings.
        foreach (var (otherTag, recorder) in onParts)
            if (otherTag != tag) Assert.Empty(recorder.Entries);

        pullAway = true;
        host.RunSeconds(1f);
        Assert.Equal(1, onCar.Count("end"));
        // No stay or new begin may follow the end.
        Assert.Equal("end", onCar.Entries[^1].Kind);
        Assert.Equal(1, onTruck.Count("end"));
        Assert.Equal(1, onParts[tag].Count("end"));
    }

    [Fact]
    public void A_kinematic_body_driven_into_a_dynamic_one_pushes_it_and_reports_its_speed()
    {
        PhysicsBody pusher = null!, crate = null!;
        ContactRecorder onCrate = null!;
        using var host = Start(_ =>
        {
            pusher = Box("pusher", Vector3.Zero, gravity: false);
            pusher.SceneObject.Tag = "PoliceCar";
            pusher.BodyType = BodyType.Kinematic;
            crate = Box("crate", new Vector3(2f, 0f, 0f), gravity: false);
            onCrate = crate.SceneObject.AddComponent<ContactRecorder>();
            // A step of 0.1 every 0.02 s is a speed of 5. Over 2 s that makes 100 steps and a
            // distance of 10, which is what the position and velocity checks below expect.
            Probe(pusher.SceneObject, _ =>
                pusher.MoveTo(pusher.Transform.Position + new Vector3(0.1f, 0f, 0f), Quaternion.Identity));
        });
        host.RunSeconds(2f);

        Assert.InRange(pusher.Transform.Position.X, 9.5f, 10.5f);
        Assert.Equal(5f, pusher.Velocity.X, 2);
        // The pusher ends near x = 10 with its face at 10.5, and the crate's centre must be beyond
        // that face.
        Assert.True(crate.Transform.Position.X > 10.5f, "crate at " + crate.Transform.Position);
        // At least one begin is asked for, not exactly one, because a pushed crate may lose touch
        // and be hit again.
        Assert.True(onCrate.Count("begin", "PoliceCar") >= 1);
    }

    [Fact]
    public void A_static_collider_moved_through_its_transform_pushes_a_dynamic_body()
    {
        SceneObject wall = null!;
        PhysicsBody crate = null!;
        using var host = Start(_ =>
        {
            wall = new SceneObject("wall");
            wall.AddComponent<BoxCollider>();
            crate = Box("crate", new Vector3(2f, 0f, 0f), gravity: false);
            // The wall has no PhysicsBody, so its transform is the only thing that moves it. At
            // 0.1 a step it travels at 5, and the crate has to pick up most of that speed.
            Probe(crate.SceneObject, _ => wall.Transform.Position += new Vector3(0.1f, 0f, 0f));
        });
        host.RunSeconds(2f);

        Assert.True(crate.Transform.Position.X > wall.Transform.Position.X + 0.9f);
        Assert.True(crate.Velocity.X > 4f, "crate velocity " + crate.Velocity);
    }

    [Fact]
    public void Destroying_a_body_or_disabling_a_collider_ends_its_contacts()
    {
        PhysicsBody first = null!, second = null!;
        ContactRecorder onGround = null!;
        using var host = Start(_ =>
        {
            onGround = Ground().AddComponent<ContactRecorder>();
            first = Box("first", new Vector3(-3f, 0.5f, 0f));
            first.SceneObject.Tag = "First";
            second = Box("second", new Vector3(3f, 0.5f, 0f));
            second.SceneObject.Tag = "Second";
        });
        host.RunSeconds(0.5f);
        Assert.Equal(1, onGround.Count("begin", "First"));
        Assert.Equal(1, onGround.Count("begin", "Second"));

        // Both ways of losing a contact are tried in one run: one object goes away entirely, the
        // other only loses its collider. The ground must still read the tag "First" from the end
        // call of the destroyed one.
        SceneObject.Destroy(first.SceneObject);
        second.GetComponent<BoxCollider>()!.Enabled = false;
        host.RunSeconds(0.5f);

        Assert.Equal(1, onGround.Count("end", "First"));
        Assert.Equal(1, onGround.Count("end", "Second"));
        // With both boxes gone from the ground, no pair may be left behind in the physics world.
        Assert.Equal(0, host.Runtime.Physics.ContactPairCount);
    }

    [Fact]
    public void No_contact_reaches_an_object_deactivated_earlier_in_the_same_delivery()
    {
        ContactRecorder onCar = null!;
        using var host = Start(_ =>
        {
            // Each slab is 400 wide, so centres at -200 and 200 make them meet at x = 0. The car
            // is 2 wide and centred there, so it lands on both and has two contacts to deliver.
            var left = Ground(name: "left");
            left.Transform.Position = new Vector3(-200f, -0.5f, 0f);
            var right = Ground(name: "right");
            right.Transform.Position = new Vector3(200f, -0.5f, 0f);
            var car = Box("car", new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1f, 2f));
            onCar = car.SceneObject.AddComponent<ContactRecorder>();
            // Switching the object off inside the first begin must hold back the second begin and
            // also any end, which is why exactly one entry is expected.
            onCar.OnBegin = (r, _) => r.SceneObject.SetActive(false);
        });
        host.RunSeconds(1f);

        Assert.Single(onCar.Entries);
    }

    [Fact]
    public void A_child_collider_moved_relative_to_its_body_moves_with_it()
    {
        PhysicsBody body = null!;
        BoxCollider bumper = null!;
        using var host = Start(_ =>
        {
            body = Box("car", Vector3.Zero, gravity: false);
            body.BodyType = BodyType.Kinematic;
            bumper = ChildBox(body.SceneObject, "przod", new Vector3(0f, 0f, 1f), new Vector3(1f, 1f, 0.2f));
        });
        host.RunFrames(3);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 0f, 5f), -Vector3.UnitZ, 10f, out var hit));
        // The bumper's front face is at 1 + 0.1 = 1.1, so a ray from z = 5 travels 3.9.
        Assert.Equal(3.9f, hit.Distance, 3);

        // Position and size change together at run time. The face moves to 2 + 0.2 = 2.2, giving 5
        // - 2.2 = 2.8; had only the position been taken over, the distance would be 2.9.
        bumper.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        bumper.Size = new Vector3(1f, 1f, 0.4f);
        host.RunFrames(3);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 0f, 5f), -Vector3.UnitZ, 10f, out hit));
        Assert.Equal(2.8f, hit.Distance, 3);
        Assert.Same(bumper, hit.Collider);
        // The hit names the child's collider but the body of the parent.
        Assert.Same(body, hit.Body);
    }
}
