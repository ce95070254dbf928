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
    /// The patrol police car, tagged "PoliceCar": the player's car judges a hit on it by the
    /// contact's direction, so its one box carries no face tag.
    /// </summary>
    public static SceneObject PoliceCar()
    {
        var root = Vehicle("PoliceCar");
        root.Tag = "PoliceCar";
        PoliceLook.Build(root.Transform);
        var shape = CarShapes.Of(CarModel.Sedan);
        var anchor = root.Transform.Find(LookNames.Collider)!.SceneObject;
        anchor.Layer = GameLayers.Traffic;
        anchor.AddComponent<BoxCollider>().Size = new Vector3(shape.Width, shape.Height - shape.Floor, shape.Length);
        root.AddComponent<PoliceMovement>();
        return root;
    }

    static SceneObject Vehicle(string name)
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
    static void Faces(SceneObject root, float rear, float front, bool frontFace, bool rearFace = true)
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
