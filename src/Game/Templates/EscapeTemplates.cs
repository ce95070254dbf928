using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Templates;

/// <summary>
/// The scripted vehicles of the career encounters: the thief truck, the gold truck and Velka's
/// car. Like traffic they have a kinematic body on the root and face colliders tagged "przod",
/// "bok" and "tyl", so the player's car meets them as it meets traffic. The thief truck and Velka
/// also carry a trigger volume a little larger than the body: the player's car touching it makes
/// them dodge. The volume reaches further ahead of the nose, so a vehicle catching up from behind
/// pulls out before it runs into the car rather than after.
/// </summary>
public static class EscapeTemplates
{
    const float TruckRear = -4.55f, TruckFront = 4.7f;
    /// <summary>How far the dodge volume reaches beyond the body above, below and behind.</summary>
    const float DodgeMargin = 0.35f;
    /// <summary>How far it reaches beyond the flanks: less than the gap to a car in the next lane, which is not touching.</summary>
    const float DodgeFlank = 0.1f;
    /// <summary>How far it reaches ahead of the nose: the distance closed while pulling out a lane.</summary>
    const float DodgeLookAhead = 8f;

    public static SceneObject ThiefTruck()
    {
        var root = TrafficTemplates.Vehicle("ThiefTruck");
        EscapeLook.ThiefTruck(root.Transform);
        TrafficTemplates.Faces(root, TruckRear, TruckFront, frontFace: true);
        DodgeVolume(root, new Vector3(0f, 1.85f, (TruckRear + TruckFront) * 0.5f), new Vector3(2.5f, 3.3f, TruckFront - TruckRear));
        var movement = root.AddComponent<ThiefTruckMovement>();
        movement.nitroObject = root.Transform.Find(LookNames.NitroFlame)?.SceneObject;
        return root;
    }

    /// <summary>The gold truck, with a spawner at its rear doors that throws gold-run chests.</summary>
    public static SceneObject GoldTruck()
    {
        var root = TrafficTemplates.Vehicle("GoldRunTruck");
        EscapeLook.GoldTruck(root.Transform);
        TrafficTemplates.Faces(root, TruckRear, TruckFront, frontFace: true);
        root.AddComponent<GoldRunTruck>();
        var hatch = root.Transform.Find(LookNames.Hatch)!.SceneObject;
        var spawner = hatch.AddComponent<GenerateChests>();
        spawner.chestGenType = ChestManager.ChestGenerationType.GOLDRUN;
        return root;
    }

    public static SceneObject Velka()
    {
        var root = TrafficTemplates.Vehicle("Velka");
        EscapeLook.Velka(root.Transform);
        var shape = CarShapes.Of(EscapeLook.VelkaModel);
        TrafficTemplates.CarFaces(root, shape, "przod");
        var anchor = root.Transform.Find(LookNames.Collider)!.LocalPosition;
        DodgeVolume(root, anchor, new Vector3(shape.Width, shape.Height - shape.Floor, shape.Length));
        root.AddComponent<VelkaMovement>();
        return root;
    }

    static void DodgeVolume(SceneObject root, Vector3 centre, Vector3 size)
    {
        var volume = new SceneObject("DodgeVolume", root.Transform) { Layer = GameLayers.Traffic };
        volume.Transform.LocalPosition = centre + new Vector3(0f, 0f, (DodgeLookAhead - DodgeMargin) * 0.5f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size + new Vector3(2f * DodgeFlank, 2f * DodgeMargin, DodgeMargin + DodgeLookAhead);
        box.IsTrigger = true;
    }
}
