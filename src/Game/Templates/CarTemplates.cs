/*
 * Builds the template objects for the player's cars and for the crash wreck. Car has CarLook
 * create the named child parts first, then finds those parts by name and wires them into physics,
 * stats and driving components; Ornaments and Fittings finish the same root. The look must
 * therefore be built before any lookup. A part whose SceneObject is read after ! is required and
 * throws when missing, while one read through ?. is simply left null. Sizes come from CarShapes,
 * so look, collider and wheel scale follow the same model.
 */
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Templates;

/// <summary>
/// The player's cars and the wreck: the kit's looks with the physics body, colliders and the
/// driving components. The object's origin is on the ground under the body's centre.
/// </summary>
public static class CarTemplates
{
    /// <summary>One garage car's stats.</summary>
    public sealed record CarStats(
        string Name, CarModel Model, int PrefabId, int MenuId, int Price, int MaxSpeed, int Acceleration,
        int DamageResistance, int Handling, int Agility, int BoostCapacity, float TurboBurning, LicensePlateEnum Plate);

    /// <summary>The garage's cars: row number = garage place = stable id.</summary>
    public static readonly CarStats[] Garage =
    {
        new("ROCKY", CarModel.Coupe, 0, 0, 0, 6, 6, 1, 6, 10, 6, 10f, LicensePlateEnum.ROCKY),
        new("OMERTA", CarModel.Muscle, 1, 1, 30000, 8, 7, 2, 5, 8, 8, 8f, LicensePlateEnum.OMERTA),
        new("LIMO", CarModel.Limo, 2, 2, 40000, 7, 6, 2, 5, 7, 9, 9f, LicensePlateEnum.LIMO),
        new("RHINOCER", CarModel.OffRoader, 3, 3, 55000, 7, 7, 3, 6, 7, 8, 9f, LicensePlateEnum.RHINOCER),
        new("RASTY", CarModel.HotRod, 4, 4, 70000, 9, 10, 2, 7, 11, 8, 8f, LicensePlateEnum.RASTY),
        new("EXTERMO", CarModel.Wedge, 5, 5, 90000, 10, 10, 2, 9, 12, 9, 7f, LicensePlateEnum.EXTERMO),
        new("ASTON VOLDEN", CarModel.GrandTourer, 6, 6, 120000, 10, 9, 3, 10, 12, 10, 7f, LicensePlateEnum.ASTON_VOLDEN),
    };

    /// <summary>
    /// A car template, inactive until instantiated, in its factory paint. Its rims come from the
    /// rim catalogue on its first frame, on bare anchors.
    /// </summary>
    public static SceneObject Car(CarStats stats)
    {
        var root = SceneObject.CreateTemplate("Car_" + stats.Name);
        root.Tag = "Player";
        root.Layer = GameLayers.Car;
        // The remainder wraps the id round the paint list: with five paints, id 6 would take paint
        // 1. More cars than paints therefore reuse colours instead of indexing past the end.
        var factory = Palette.FactoryPaints[stats.PrefabId % Palette.FactoryPaints.Length].Color;
        CarLook.Build(root.Transform, stats.Model, ArtMaterials.Paint(factory), wheels: false);
        var shape = CarShapes.Of(stats.Model);

        var body = root.AddComponent<PhysicsBody>();
        body.Mass = 1f;
        body.CanSleep = false;

        var colliderObject = root.Transform.Find(LookNames.Collider)!.SceneObject;
        colliderObject.Layer = GameLayers.Car;
        colliderObject.Tag = "Player";
        // The box reaches the ground, so the car rests with its origin on the road.
        colliderObject.Transform.LocalPosition = new Vector3(0, shape.Height * 0.5f, 0);
        var collider = colliderObject.AddComponent<BoxCollider>();
        collider.Size = new Vector3(shape.Width, shape.Height, shape.Length);
        collider.Material = PhysicsMaterial.Frictionless;

        var parametrs = root.AddComponent<Parametrs>();
        parametrs.name = stats.Name;
        parametrs.prefabId = stats.PrefabId;
        parametrs.menuId = stats.MenuId;
        parametrs.price = stats.Price;
        // A price of zero marks the car as owned from the start; in the garage table that holds
        // for ROCKY alone.
        parametrs.possesion = stats.Price == 0;
        parametrs.maxSpeed = stats.MaxSpeed;
        parametrs.acceleration = stats.Acceleration;
        parametrs.damageResistance = stats.DamageResistance;
        parametrs.handling = stats.Handling;
        parametrs.agility = stats.Agility;
        parametrs.boostCapacity = stats.BoostCapacity;
        parametrs.turboBurning = stats.TurboBurning;
        parametrs.licensePlate = stats.Plate;
        parametrs.Colider = colliderObject;

        var flame = root.Transform.Find(LookNames.NitroFlame)!.SceneObject;
        flame.AddComponent<NitroShacking>();
        parametrs.nitroGFX = flame;

        var shieldObject = root.Transform.Find(LookNames.Shield)!.SceneObject;
        parametrs.shield = shieldObject.AddComponent<ShieldInLevel>();
        // Active in the template so the shield gets its created call (which hides it) with the car.
        shieldObject.SetActive(true);

        root.AddComponent<Smoke>().smoke = root.Transform.Find(LookNames.Smoke)!.SceneObject;

        var wheels = new Transform[4];
        // The order follows LookNames.Wheels. The same four anchors serve as the centre-of-mass
        // points and, through Fittings, as the places the rims are hung on, so a change of order
        // reaches both.
        for (int i = 0; i < 4; i++) wheels[i] = root.Transform.Find(LookNames.Wheels[i])!;

        var centre = root.AddComponent<CarCenterOfMass>();
        centre.points.AddRange(wheels);

        var movement = root.AddComponent<CarMovement>();
        // Added switched off, so an instance does not start driving by itself; something has to
        // enable the component first.
        movement.Enabled = false;
        root.AddComponent<CarCollisions>();

        Ornaments(root, parametrs, shape);
        Fittings(root, stats, shape, wheels);
        return root;
    }

    /// <summary>The two anchors the secret ornaments hang on, hidden until switched on.</summary>
    static void Ornaments(SceneObject root, Parametrs parametrs, CarShape shape)
    {
        // Finds the highest point of the cabin outline, where a point's Y is height and its X is
        // the position along the car. The strict comparison keeps the first of equal heights: for
        // (0.3, 1.3) then (-0.4, 1.3), top is 1.3 and roofZ 0.3.
        float top = 0f, roofZ = 0f;
        foreach (var p in shape.Cabin)
            if (p.Y > top) { top = p.Y; roofZ = p.X; }
        var sir = LookParts.Empty(root.Transform, "LikeASir", new Vector3(0, top + 0.06f, roofZ - 0.2f));
        // Placed from the outline's first point, 0.05 below it and 0.55 further along the car: a
        // first point of (0.6, 0.9) gives height 0.85 and Z 1.15. The outline must have at least
        // one point, or the index throws.
        var tooth = LookParts.Empty(root.Transform, "Tooth", new Vector3(0, shape.Cabin[0].Y - 0.05f, shape.Cabin[0].X + 0.55f));
        GarageLook.LikeASir(sir.Transform);
        GarageLook.ToothOnSpring(tooth.Transform);
        sir.SetActive(false);
        tooth.SetActive(false);
        parametrs.likeASirON = sir;
        parametrs.toothON = tooth;
    }

    /// <summary>The garage's fitting components: paint groups, rims, spoilers, neon, shadow and plate.</summary>
    static void Fittings(SceneObject root, CarStats stats, CarShape shape, Transform[] wheels)
    {
        var t = root.Transform;
        // A look without a spoiler group yields an empty array here, so the code below needs no
        // null checks on the sets.
        var frontSet = Children(t.Find(LookNames.SpoilerFront));
        var rearSet = Children(t.Find(LookNames.SpoilerRear));
        GarageTemplates.NameSpoilers(frontSet, rearSet);

        var paintChange = root.AddComponent<CarPaintChange>();
        // Paint and neon are keyed by MenuId, while the factory colour above is chosen by
        // PrefabId. The two are equal in each garage row; a row where they differ would take its
        // colour from one and its paint and neon index from the other.
        paintChange.carIndex = stats.MenuId;
        paintChange.objectsToPaint_main = new[] { t.Find(LookNames.Body)!.SceneObject };
        // Only spoilers with a renderer of their own can be painted, so this list may be shorter
        // than the sets. AttachSpoiler below gets the full, unfiltered sets, so positions in the
        // two do not have to match.
        paintChange.objectsToPaint_spoilers = WithRenderers(frontSet, rearSet);
        paintChange.objectsToPaint_chrom = new[] { t.Find(CarLook.Chrome)!.SceneObject };
        paintChange.objectsToPaint_carbon = new[] { t.Find(CarLook.Carbon)!.SceneObject };
        paintChange.window = t.Find(LookNames.Cabin)!.SceneObject;

        var rims = root.AddComponent<AttachWheels>();
        rims.wheelAnchors = wheels;
        // Rims share one modelled radius, so the ratio scales them to this car's wheels: a wheel
        // radius 1.2 times RimRadius gives a scale of 1.2.
        rims.WheelScale = shape.WheelRadius / GarageTemplates.RimRadius;
        rims.frontWheelScale = shape.FrontWheelScale;

        var spoiler = root.AddComponent<AttachSpoiler>();
        spoiler.frontSpoilers = frontSet;
        spoiler.rearSpoilers = rearSet;

        var neon = root.AddComponent<AttachNeon>();
        neon.neon = t.Find(LookNames.Neon)?.SceneObject;
        neon.carIndex = stats.MenuId;
        // The glow is a child of the neon object, hence the path with a slash. Without it the
        // paint list is empty rather than null.
        var glow = t.Find(LookNames.Neon + "/" + CarLook.NeonGlow);
        neon.objectsToPaint = glow == null ? Array.Empty<SceneObject>() : new[] { glow.SceneObject };
        neon.neonScale = CarLook.PlaneScale;

        var shadow = root.AddComponent<AttachShadow>();
        shadow.shadow = t.Find(LookNames.Shadow)?.SceneObject;
        shadow.shadowScale = CarLook.PlaneScale;

        var plate = t.Find(LookNames.Plate)!.SceneObject;
        root.AddComponent<LicensePlate>().licensePlates = new[] { plate };
    }

    /// <summary>
    /// Joins both sets, the first before the second, and leaves out objects that have no
    /// MeshRenderer on themselves; renderers on their children do not count.
    /// </summary>
    static SceneObject[] WithRenderers(SceneObject[] a, SceneObject[] b)
    {
        var list = new List<SceneObject>();
        foreach (var o in a) if (o.GetComponent<MeshRenderer>() != null) list.Add(o);
        foreach (var o in b) if (o.GetComponent<MeshRenderer>() != null) list.Add(o);
        return list.ToArray();
    }

    /// <summary>The wreck put in the car's place after a crash: a body that slides to a stop.</summary>
    public static SceneObject Wreck()
    {
        var root = SceneObject.CreateTemplate("Wreck");
        root.Layer = GameLayers.Car;
        WreckLook.Build(root.Transform);
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = 1f;
        // Damping together with the friction of 0.6 below brings the wreck to rest; the driven car
        // has a frictionless collider instead and gets no damping here.
        body.LinearDamping = 0.8f;
        body.AngularDamping = 0.8f;
        var colliderObject = root.Transform.Find(LookNames.Collider)!.SceneObject;
        colliderObject.Layer = GameLayers.Car;
        // The wreck's box is sized from the coupe, whichever car crashed.
        var wreckShape = CarShapes.Of(CarModel.Coupe);
        // The centre height and box height belong together: a centre at 0.4 of the height and a
        // box 0.8 high put the underside at 0, on the ground, and the top at 0.8. Changing one
        // without the other would sink the wreck or leave it floating.
        colliderObject.Transform.LocalPosition = new Vector3(0, wreckShape.Height * 0.4f, 0);
        var collider = colliderObject.AddComponent<BoxCollider>();
        collider.Size = new Vector3(wreckShape.Width, wreckShape.Height * 0.8f, wreckShape.Length);
        collider.Material = new PhysicsMaterial(0.6f, 0f);
        var movement = root.AddComponent<CarMovement>();
        movement.setDeath();
        // The movement component is present but switched off, so the slide is left to the physics
        // body.
        movement.Enabled = false;
        return root;
    }

    /// <summary>
    /// Takes direct children only, in child order, which becomes the index order of the spoiler
    /// sets. A null parent gives an empty array.
    /// </summary>
    static SceneObject[] Children(Transform? parent)
    {
        if (parent == null) return Array.Empty<SceneObject>();
        var list = new SceneObject[parent.ChildCount];
        for (int i = 0; i < list.Length; i++) list[i] = parent.GetChild(i).SceneObject;
        return list;
    }
}
