using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Templates;

/// <summary>
/// The chest templates, tagged "Chest" on the PowerUp layer, origin at the chest's centre. Each has
/// a physics body, a small solid footing on its own layer that rests on the road and touches
/// nothing else, and a pick-up volume on the PowerUp layer: a trigger for every kind but the drum,
/// so the car drives through what it collects or is hurt by, and a solid roll for the drum, which
/// the car strikes. A ghost car (CarWidmo) meets none of them. Crane chests and drums hang below
/// their anchor point.
/// </summary>
public static class ChestTemplates
{
    /// <summary>Half a chest's height: its centre above the road when it rests there.</summary>
    public const float HalfHeight = ChestLook.Size * 0.5f;

    /// <summary>The templates in the chest manager's order: gold, boost, damage, damage_air, damage_crane, health, MB, drum.</summary>
    public static readonly ChestType[] ManagerOrder =
    {
        ChestType.gold, ChestType.boost, ChestType.damage, ChestType.damage_air,
        ChestType.damage_crane, ChestType.health, ChestType.MB, ChestType.drum,
    };

    /// <summary>The chest manager's templates, in <see cref="ManagerOrder"/>.</summary>
    public static ChestBehaviour?[] All()
    {
        var all = new ChestBehaviour?[ManagerOrder.Length];
        for (int i = 0; i < all.Length; i++) all[i] = Chest(ManagerOrder[i]);
        return all;
    }

    public static ChestBehaviour Chest(ChestType type)
    {
        var root = SceneObject.CreateTemplate("Chest " + type);
        root.Tag = LookNames.Chest;
        root.Layer = GameLayers.PowerUp;

        bool hanging = type is ChestType.damage_crane or ChestType.drum;
        bool drum = type == ChestType.drum;
        // Where the chest's middle sits relative to its origin, and the look's ground relative to that.
        float middle = type switch
        {
            ChestType.damage_crane => -1.05f,
            ChestType.drum => -0.62f,
            _ => 0f,
        };
        float ground = middle - (drum ? 0.48f : HalfHeight);

        var look = new SceneObject("Look", root.Transform);
        look.Transform.LocalPosition = new Vector3(0f, ground, 0f);
        ChestLook.Build(look.Transform, type);
        // A hanging chest's shadow would float under the crane; it falls with the chest instead.
        if (hanging && look.Transform.Find("Shadow") is { } shadow) shadow.SceneObject.SetActive(false);

        var body = root.AddComponent<PhysicsBody>();
        body.BodyType = BodyType.Dynamic;
        body.Mass = drum ? 40f : 10f;
        // Thrown chests are driven every frame and held back by drag; falling ones must drop freely.
        body.LinearDamping = hanging || type == ChestType.damage_air ? 0.1f : 3f;
        body.AngularDamping = 2f;

        var centre = new Vector3(0f, middle, 0f);
        if (drum)
        {
            var roll = root.AddComponent<CapsuleCollider>();
            roll.Center = centre;
            roll.Radius = 0.48f;
            roll.Height = 1.24f;
            roll.Direction = CapsuleAxis.X;
            roll.Material = new PhysicsMaterial(0.8f, 0.1f);
        }
        else
        {
            var volume = root.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Center = centre;
            volume.Size = new Vector3(1.7f, 1.5f, 1.7f);
        }

        var footing = new SceneObject("Footing", root.Transform) { Layer = GameLayers.ChestFooting, Tag = LookNames.Chest };
        footing.Transform.LocalPosition = centre;
        if (drum)
        {
            var foot = footing.AddComponent<CapsuleCollider>();
            foot.Radius = 0.46f;
            foot.Height = 1.2f;
            foot.Direction = CapsuleAxis.X;
            foot.Material = new PhysicsMaterial(0.8f, 0.1f);
        }
        else
        {
            var foot = footing.AddComponent<BoxCollider>();
            foot.Size = new Vector3(1f, ChestLook.Size, 1f);
            foot.Material = PhysicsMaterial.Frictionless;
        }

        var chest = root.AddComponent<ChestBehaviour>();
        chest.chestType = type;
        chest.lane = -1;
        // With this drive and drag a thrown chest creeps forward at 6 to 9 units a second whatever
        // the run's speed: slower than the truck that threw it, so it slides out behind, and slow
        // enough for the car to catch.
        chest.speedCoefficient = 0.125f;
        return chest;
    }

    /// <summary>
    /// The chest presets the crane stage lays on its road segments (origin at the segment's near
    /// end): a straight line of chests down lane 2 and a zig-zag across all four lanes.
    /// </summary>
    public static SceneObject?[] Presets()
    {
        var line = new Vector3[6];
        for (int i = 0; i < line.Length; i++) line[i] = new Vector3(CarMovement.TrackToX(2), 0f, 3f + 4.5f * i);
        var zigzag = new Vector3[7];
        int[] lanes = { 0, 1, 2, 3, 2, 1, 0 };
        for (int i = 0; i < zigzag.Length; i++) zigzag[i] = new Vector3(CarMovement.TrackToX(lanes[i]), 0f, 2f + 4f * i);
        return new SceneObject?[] { Preset("Chest line", line), Preset("Chest zigzag", zigzag) };
    }

    static SceneObject Preset(string name, Vector3[] spots)
    {
        var root = SceneObject.CreateTemplate(name);
        var anchors = new SceneObject?[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var anchor = new SceneObject("Anchor " + i, root.Transform);
            anchor.Transform.LocalPosition = spots[i] + new Vector3(0f, HalfHeight + 0.025f, 0f);
            anchors[i] = anchor;
        }
        root.AddComponent<ChestsPreset>().goldenChests = anchors;
        return root;
    }
}
