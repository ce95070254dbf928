using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Templates;

/// <summary>
/// The flying bosses and their weapons. Neither boss has a collider: nothing lets the car touch
/// them. The plane's attack is the pair of chest spawners at its wing tips.
/// </summary>
public static class AircraftTemplates
{
    /// <summary>The attack helicopter with its missile and aim-point templates.</summary>
    public static SceneObject Chopper()
    {
        var root = SceneObject.CreateTemplate("Chopper");
        AircraftLook.Helicopter(root.Transform);
        var chopper = root.AddComponent<ChopperBehavior>();
        chopper.rotor = root.Transform.Find(LookNames.Rotor)?.SceneObject;
        chopper.backRotor = root.Transform.Find(LookNames.BackRotor)?.SceneObject;
        chopper.missile = Missile();
        chopper.targetPrefab = AimPoint();
        return root;
    }

    /// <summary>The transport plane, throwing air-damage or gold chests from both wing tips.</summary>
    public static SceneObject Plane()
    {
        var root = SceneObject.CreateTemplate("Plane");
        AircraftLook.Plane(root.Transform);
        var plane = root.AddComponent<PlaneMovement>();
        var propellers = new List<SceneObject>();
        foreach (var child in root.Transform.Children)
            if (child.SceneObject.Name == LookNames.Propeller) propellers.Add(child.SceneObject);
        plane.propellers = propellers.ToArray();
        Spawner(root, AircraftLook.WingTipLeft, 1.2f);
        Spawner(root, AircraftLook.WingTipRight, 1.9f);
        return root;
    }

    /// <summary>A chest spawner; the two start apart so their chests do not fall in pairs.</summary>
    static void Spawner(SceneObject root, Vector3 at, float delay)
    {
        var spawner = new SceneObject(LookNames.ChestSpawner, root.Transform);
        spawner.Transform.LocalPosition = at;
        var chests = spawner.AddComponent<GenerateChests>();
        chests.chestGenType = ChestManager.ChestGenerationType.PLANE;
        chests.spawnDelay = delay;
        chests.spawnIntervalMin = 1.2f;
        chests.spawnIntervalMax = 2.4f;
    }

    /// <summary>The helicopter's missile, modelled at a hundred times its size under a root scaled back.</summary>
    public static SceneObject Missile()
    {
        var root = SceneObject.CreateTemplate("Missile");
        AircraftLook.Missile(root.Transform);
        var missile = root.AddComponent<Missile>();
        missile.body = root.Transform.Find(LookNames.Body)?.SceneObject;
        missile.fire = root.Transform.Find(LookNames.Fire)?.SceneObject;
        missile.Smoke = root.Transform.Find(LookNames.Smoke)?.SceneObject;
        return root;
    }

    /// <summary>The red marker on the road that the missiles fly to.</summary>
    public static SceneObject AimPoint()
    {
        var root = SceneObject.CreateTemplate("Target");
        AircraftLook.AimPoint(root.Transform);
        var target = root.AddComponent<Target>();
        target.marker = root.Transform.Find(LookNames.Marker)?.SceneObject;
        return root;
    }
}
