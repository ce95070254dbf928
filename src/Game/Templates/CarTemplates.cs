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

    public static readonly CarStats[] Garage =
    {
        new("ROCKY", CarModel.Coupe, 0, 0, 0, 6, 6, 1, 6, 10, 6, 10f, LicensePlateEnum.ROCKY),
        new("KESTOR", CarModel.Hatch, 1, 1, 12000, 5, 8, 1, 9, 12, 5, 9f, LicensePlateEnum.KESTOR),
        new("OMERTA", CarModel.Muscle, 2, 2, 30000, 8, 7, 2, 5, 8, 8, 8f, LicensePlateEnum.OMERTA),
    };

    /// <summary>A car template, inactive until instantiated.</summary>
    public static SceneObject Car(CarStats stats, int paint = 0)
    {
        var root = SceneObject.CreateTemplate("Car_" + stats.Name);
        root.Tag = "Player";
        root.Layer = GameLayers.Car;
        CarLook.Build(root.Transform, stats.Model, paint);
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
        for (int i = 0; i < 4; i++)
        {
            var wheel = root.Transform.Find(LookNames.Wheels[i])!;
            wheels[i] = wheel;
            var physics = wheel.SceneObject.AddComponent<WheelPhysics>();
            physics.wheelRadius = shape.WheelRadius;
            physics.groundMask = GameLayers.RoadMask;
            bool front = i < 2;
            physics.springStrength = front ? 40f : 52.5f;
            physics.damping = front ? 4f : 5f;
        }

        var centre = root.AddComponent<CarCenterOfMass>();
        centre.points.AddRange(wheels);

        var movement = root.AddComponent<CarMovement>();
        movement.Enabled = false;
        root.AddComponent<CarCollisions>();

        var paintChange = root.AddComponent<CarPaintChange>();
        paintChange.carIndex = stats.MenuId;
        paintChange.objectsToPaint_main = new[] { root.Transform.Find(LookNames.Body)!.SceneObject };
        root.AddComponent<AttachWheels>().wheelAnchors = wheels;
        var spoiler = root.AddComponent<AttachSpoiler>();
        spoiler.frontSpoilers = Children(root.Transform.Find(LookNames.SpoilerFront));
        spoiler.rearSpoilers = Children(root.Transform.Find(LookNames.SpoilerRear));
        root.AddComponent<AttachNeon>().neon = root.Transform.Find(LookNames.Neon)?.SceneObject;
        return root;
    }

    /// <summary>The wreck put in the car's place after a crash: a body that slides to a stop.</summary>
    public static SceneObject Wreck()
    {
        var root = SceneObject.CreateTemplate("Wreck");
        root.Layer = GameLayers.Car;
        WreckLook.Build(root.Transform);
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = 1f;
        body.LinearDamping = 0.8f;
        body.AngularDamping = 0.8f;
        var colliderObject = root.Transform.Find(LookNames.Collider)!.SceneObject;
        colliderObject.Layer = GameLayers.Car;
        var wreckShape = CarShapes.Of(CarModel.Coupe);
        colliderObject.Transform.LocalPosition = new Vector3(0, wreckShape.Height * 0.4f, 0);
        var collider = colliderObject.AddComponent<BoxCollider>();
        collider.Size = new Vector3(wreckShape.Width, wreckShape.Height * 0.8f, wreckShape.Length);
        collider.Material = new PhysicsMaterial(0.6f, 0f);
        var movement = root.AddComponent<CarMovement>();
        movement.setDeath();
        movement.Enabled = false;
        return root;
    }

    static SceneObject[] Children(Transform? parent)
    {
        if (parent == null) return Array.Empty<SceneObject>();
        var list = new SceneObject[parent.ChildCount];
        for (int i = 0; i < list.Length; i++) list[i] = parent.GetChild(i).SceneObject;
        return list;
    }
}
