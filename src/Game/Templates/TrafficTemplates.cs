using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Templates;

/// <summary>
/// The traffic generator's vehicles: the kit's truck and police looks with a kinematic body on
/// the root (moved every physics step, so they push the player's car and report contacts) and box
/// colliders on the Traffic layer, tagged by the face the player strikes: "przod" the front,
/// "bok" the sides, "tyl" the rear. A trailer has no body of its own: hitched under a tractor,
/// its colliders join the tractor's.
/// </summary>
public static class TrafficTemplates
{
    const float BodyWidth = 2.5f;
    // Collider boxes run from just above the road to the roof, in the frame of the look's "Collider" anchor.
    const float Bottom = 0.2f;
    const float Top = 3.5f;
    // Depth of the front and rear boxes; the side box fills the length between them.
    const float EndDepth = 1.0f;

    /// <summary>Where a trailer's origin sits along a tractor's forward axis: under the hitch, kingpin on it.</summary>
    public static float TrailerOffset => -6.9f;

    /// <summary>A rigid box truck in cab colour <paramref name="colour"/>.</summary>
    public static SceneObject BoxTruck(int colour)
    {
        var root = Vehicle("BoxTruck_" + colour);
        TruckLook.BoxTruck(root.Transform, colour);
        Faces(root, rear: -4.55f, front: 4.7f, frontFace: true);
        Drivable(root);
        return root;
    }

    /// <summary>A semi tractor in cab colour <paramref name="colour"/>; a trailer hangs <see cref="TrailerOffset"/> behind it.</summary>
    public static SceneObject Tractor(int colour)
    {
        var root = Vehicle("Tractor_" + colour);
        TruckLook.Tractor(root.Transform, colour);
        // Its rear is inside the trailer's nose, so its back face is a side like the rest.
        Faces(root, rear: -3.35f, front: 3.6f, frontFace: true, rearFace: false);
        Drivable(root);
        return root;
    }

    /// <summary>A box trailer with side band <paramref name="stripe"/>.</summary>
    public static SceneObject Trailer(int stripe)
    {
        var root = Part("Trailer_" + stripe);
        TruckLook.Trailer(root.Transform, stripe);
        Faces(root, rear: -6.3f, front: 6.25f, frontFace: false);
        return root;
    }

    /// <summary>The flatbed trailer with its load of pipes.</summary>
    public static SceneObject DroppingTrailer()
    {
        var root = Part("DroppingTrailer");
        TruckLook.DroppingTrailer(root.Transform);
        Faces(root, rear: -6.3f, front: 6.25f, frontFace: false);
        return root;
    }

    /// <summary>
    /// The patrol police car of the traffic pools: it chases the player's car at ease, swerving at
    /// it now and then.
    /// </summary>
    public static SceneObject PoliceCar()
    {
        var root = Police("PoliceCar");
        var movement = root.GetComponent<PoliceMovement>()!;
        movement.pState = PoliceMovement.PoliceState.CHASE;
        movement.Aggression = PoliceMovement.LevelsOfAggression.EASY;
        return root;
    }

    /// <summary>The pursuit's police car; the pursuit sets its state and aggression as it spawns it.</summary>
    public static SceneObject PursuitPoliceCar() => Police("PursuitPoliceCar");

    /// <summary>
    /// A police car, tagged "PoliceCar" on its root: the player's car judges a hit on it by the
    /// contact's direction. It flashes its
    /// light bar and sees the lanes beside and ahead of it through three trigger sensors.
    /// </summary>
    static SceneObject Police(string name)
    {
        var root = Vehicle(name);
        root.Tag = "PoliceCar";
        PoliceLook.Build(root.Transform);
        var shape = CarShapes.Of(CarModel.Sedan);
        float half = shape.Length * 0.5f;
        CarFaces(root, shape, "Untagged");
        var movement = root.AddComponent<PoliceMovement>();
        var left = PoliceSensor(root, "SensorLeft", Sensor.SensorType.LEFT, new Vector3(-LaneWidth, SensorY, 0f), new Vector3(2f, SensorHeight, half * 2f + 0.6f));
        var right = PoliceSensor(root, "SensorRight", Sensor.SensorType.RIGHT, new Vector3(LaneWidth, SensorY, 0f), new Vector3(2f, SensorHeight, half * 2f + 0.6f));
        float from = half + 0.3f, to = 10f;
        var main = PoliceSensor(root, "SensorMain", Sensor.SensorType.MAIN, new Vector3(0f, SensorY, (from + to) * 0.5f), new Vector3(2f, SensorHeight, to - from));
        foreach (var sensor in new[] { left, right, main })
        {
            sensor.sensorLeft = left;
            sensor.sensorRight = right;
            sensor.sensorMain = main;
        }
        movement.sensorLeft = left;
        movement.sensorRight = right;
        movement.sensorMain = main;

        FlashLights(root);
        return root;
    }

    /// <summary>Makes the light bar of a police look under <paramref name="root"/> flash.</summary>
    public static void FlashLights(SceneObject root)
    {
        var bar = root.AddComponent<PoliceLightBar>();
        bar.lights = root.Transform.Find(LookNames.LightBar)!.SceneObject.GetComponent<MeshRenderer>();
        bar.redLit = PoliceLook.LightBarMesh(true);
        bar.blueLit = PoliceLook.LightBarMesh(false);
    }

    const float LaneWidth = 2.5f;
    // The sensors float clear of the road, so the ground never reads as something beside the car.
    const float SensorY = 0.95f, SensorHeight = 1.1f;

    /// <summary>
    /// A car's body as front, side and rear boxes. The sides and the rear carry the usual face
    /// tags; a police car's front does not ("Untagged"): it only ever meets the player's car nose
    /// to tail, which the player's car judges as a rear hit by the contact's direction, never as a
    /// head-on crash.
    /// </summary>
    internal static void CarFaces(SceneObject root, CarShape shape, string frontTag)
    {
        var anchor = root.Transform.Find(LookNames.Collider)!;
        anchor.SceneObject.Layer = GameLayers.Traffic;
        float height = shape.Height - shape.Floor, half = shape.Length * 0.5f, end = 0.8f;
        PoliceFace(anchor, "Front", frontTag, half - end * 0.5f, end, shape.Width, height);
        PoliceFace(anchor, "bok", "bok", 0f, shape.Length - 2f * end, shape.Width, height);
        PoliceFace(anchor, "tyl", "tyl", -half + end * 0.5f, end, shape.Width, height);
    }

    static void PoliceFace(Transform anchor, string name, string tag, float z, float depth, float width, float height)
    {
        var face = new SceneObject(name, anchor) { Tag = tag, Layer = GameLayers.Traffic };
        face.Transform.LocalPosition = new Vector3(0f, 0f, z);
        face.AddComponent<BoxCollider>().Size = new Vector3(width, height, depth);
    }

    static Sensor PoliceSensor(SceneObject root, string name, Sensor.SensorType type, Vector3 at, Vector3 size)
    {
        var holder = new SceneObject(name, root.Transform) { Tag = "Sensor", Layer = GameLayers.Traffic };
        holder.Transform.LocalPosition = at;
        var box = holder.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        var sensor = holder.AddComponent<Sensor>();
        sensor.myType = type;
        return sensor;
    }

    internal static SceneObject Vehicle(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = GameLayers.Traffic;
        var body = root.AddComponent<PhysicsBody>();
        body.BodyType = BodyType.Kinematic;
        body.UseGravity = false;
        body.CanSleep = false;
        return root;
    }

    static SceneObject Part(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = GameLayers.Traffic;
        return root;
    }

    static void Drivable(SceneObject root) => root.AddComponent<MoveItForward>();

    /// <summary>Front, side and rear boxes between <paramref name="rear"/> and <paramref name="front"/> (the vehicle's own z).</summary>
    internal static void Faces(SceneObject root, float rear, float front, bool frontFace, bool rearFace = true)
    {
        var anchor = root.Transform.Find(LookNames.Collider)!;
        anchor.SceneObject.Layer = GameLayers.Traffic;
        float anchorY = anchor.LocalPosition.Y;
        float sideRear = rearFace ? rear + EndDepth : rear;
        float sideFront = frontFace ? front - EndDepth : front;
        if (frontFace) Face(anchor, "przod", front - EndDepth * 0.5f, EndDepth, anchorY);
        Face(anchor, "bok", (sideRear + sideFront) * 0.5f, sideFront - sideRear, anchorY);
        if (rearFace) Face(anchor, "tyl", rear + EndDepth * 0.5f, EndDepth, anchorY);
    }

    static void Face(Transform anchor, string tag, float z, float depth, float anchorY)
    {
        var face = new SceneObject(tag, anchor) { Tag = tag, Layer = GameLayers.Traffic };
        face.Transform.LocalPosition = new Vector3(0f, (Bottom + Top) * 0.5f - anchorY, z);
        face.AddComponent<BoxCollider>().Size = new Vector3(BodyWidth, Top - Bottom, depth);
    }
}
