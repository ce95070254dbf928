/*
 * Checks which trigger calls reach a sensor, the object that passes through it and the body that
 * carries it. Sensor builds a trigger box with a ContactRecorder, and the tests count the recorded
 * entries by kind and by the tag of the other object. Tags therefore have to be set on the moving
 * objects for the counts to match. As in the other physics tests, the scene is built inside Start
 * and the assertions follow a timed run.
 */
using System.Numerics;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;
using static FourLanes.Engine.Tests.Physics.PhysicsFixture;

namespace FourLanes.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The box is 2 units wide, so at z = 5 it covers z from 4 to 6. The recorder is handed out so
    /// that a test can read the sensor's side of each meeting.
    /// </summary>
    static SceneObject Sensor(Vector3 position, out ContactRecorder recorder, string tag = "Sensor")
    {
        var sensor = new SceneObject("sensor") { Tag = tag };
        sensor.Transform.Position = position;
        var box = sensor.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        recorder = sensor.AddComponent<ContactRecorder>();
        return sensor;
    }

    /// <summary>
    /// Three ways to move the same collider: a velocity on a dynamic body, MoveTo on a kinematic
    /// one, and a plain transform change with no body at all.
    /// </summary>
    public static TheoryData<string> Movers => new() { "dynamic", "kinematic", "transform" };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_collider_passing_through_a_trigger_enters_stays_and_exits_without_being_pushed(string mover)
    {
        ContactRecorder onSensor = null!, onMover = null!;
        SceneObject moving = null!;
        PhysicsBody? body = null;
        using var host = Start(_ =>
        {
            Sensor(new Vector3(0f, 0f, 5f), out onSensor);
            if (mover == "transform")
            {
                moving = new SceneObject("car") { Tag = "Player" };
                moving.AddComponent<BoxCollider>();
                // Moves 0.1 per step, which at 50 steps a second is the same 5 m/s as the dynamic
                // case, so all three share the expected numbers.
                Probe(moving, _ => moving.Transform.Position += new Vector3(0f, 0f, 0.1f));
            }
            else
            {
                body = Box("car", Vector3.Zero, gravity: false);
                moving = body.SceneObject;
                moving.Tag = "Player";
                if (mover == "kinematic")
                {
                    body.BodyType = BodyType.Kinematic;
                    var b = body;
                    Probe(moving, _ => b.MoveTo(b.Transform.Position + new Vector3(0f, 0f, 0.1f), Quaternion.Identity));
                }
            }
            onMover = moving.AddComponent<ContactRecorder>();
        });
        // The probes drive the other two movers; the dynamic one needs a single push, as gravity
        // is off and nothing should slow it.
        if (mover == "dynamic") body!.Velocity = new Vector3(0f, 0f, 5f);
        host.RunSeconds(3f);

        Assert.InRange(moving.Transform.Position.Z, 14f, 16f);
        // A kinematic body gets its velocity from the MoveTo calls (0.1 per 0.02 s = 5), so the
        // check holds for it as well as for the dynamic one.
        if (body != null) Assert.Equal(5f, body.Velocity.Z, 3);
        Assert.Equal(1, onSensor.Count("enter", "Player"));
        Assert.Equal(1, onSensor.Count("exit", "Player"));
        // Overlap from z = 3.5 to 6.5 at 5 m/s: about 30 steps inside.
        Assert.InRange(onSensor.Count("inside", "Player"), 25, 32);
        // Distinct keeps the order of first appearance, so this also proves that enter came before
        // inside and inside before exit.
        Assert.Equal(new[] { "enter", "inside", "exit" }, onSensor.Entries.Select(e => e.Kind).Distinct());
        Assert.Equal(1, onMover.Count("enter", "Sensor"));
        Assert.Equal(1, onMover.Count("exit", "Sensor"));
        Assert.Equal(0, onMover.Count("begin"));
    }

    [Fact]
    public void A_trigger_on_a_moving_body_finds_a_static_collider_and_the_body_gets_the_call_too()
    {
        ContactRecorder onPolice = null!, onPart = null!;
        using var host = Start(_ =>
        {
            var wall = new SceneObject("wall") { Tag = "Wall" };
            wall.Transform.Position = new Vector3(0f, 0f, 6f);
            wall.AddComponent<BoxCollider>();
            var police = Box("police", Vector3.Zero, gravity: false);
            police.BodyType = BodyType.Kinematic;
            police.Velocity = new Vector3(0f, 0f, 2f);
            onPolice = police.SceneObject.AddComponent<ContactRecorder>();
            // The sensor reaches from 1.5 to 4.5 ahead of the body. The wall's near face is at
            // 5.5, so they meet after 1 unit, or 0.5 s at 2 m/s. After 1.2 s the body has gone 2.4
            // and its own box is still short of the wall.
            var sensor = ChildBox(police.SceneObject, "Sensor", new Vector3(0f, 0f, 3f), new Vector3(1f, 1f, 3f), trigger: true);
            onPart = sensor.SceneObject.AddComponent<ContactRecorder>();
        });
        host.RunSeconds(1.2f);

        Assert.Equal(1, onPart.Count("enter", "Wall"));
        // The recorder on the sensor's object and the one on the parent body each get the call
        // once.
        Assert.Equal(1, onPolice.Count("enter", "Wall"));
    }

    [Fact]
    public void Disabling_a_collider_inside_a_trigger_sends_the_exit()
    {
        ContactRecorder onSensor = null!;
        BoxCollider box = null!;
        using var host = Start(_ =>
        {
            Sensor(Vector3.Zero, out onSensor);
            var chest = Box("chest", Vector3.Zero, gravity: false);
            chest.SceneObject.Tag = "Chest";
            box = chest.GetComponent<BoxCollider>()!;
        });
        host.RunSeconds(0.2f);
        Assert.Equal(1, onSensor.Count("enter", "Chest"));

        box.Enabled = false;
        host.RunSeconds(0.2f);
        Assert.Equal(1, onSensor.Count("exit", "Chest"));
        // The count is frozen here to show that no further inside calls follow the exit.
        int inside = onSensor.Count("inside");
        host.RunSeconds(0.2f);
        Assert.Equal(inside, onSensor.Count("inside"));
    }
}
