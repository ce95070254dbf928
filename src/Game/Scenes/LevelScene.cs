using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Templates.Road;

namespace FourLanes.Game.Scenes;

/// <summary>
/// A gameplay scene: the kept level things, the managers, the car catalogue and wreck, the run,
/// the road, the traffic and the HUD. The four level scenes differ in their look.
/// </summary>
public static class LevelScene
{
    public static void Build(LevelLook look)
    {
        SceneBasics.Air(look);
        SceneBasics.Managers();
        SceneBasics.KeptObjects(look);
        SoundBuilder.LevelMusic(MusicOf(look));

        var world = RoadLayout.CreateWorld(ThemeOf(look));
        ChestPresets(world);
        RoadGround.Place();

        CatalogueBuilder.Build();

        var wreck = CarTemplates.Wreck();
        var particles = SceneObject.CreateInactive("ParticleManager");
        particles.AddComponent<ParticleManager>().crashSparks = EffectTemplates.CrashSparks();
        particles.SetActive(true);

        var hud = HudBuilder.Build();
        WindowBuilder.Build(hud);
        SceneBasics.FitHud(hud);
        Chests();
        Explosions();
        Traffic();

        var run = SceneObject.CreateInactive("PlayerManager");
        var manager = run.AddComponent<PlayerManager>();
        SoundBuilder.Car(run, manager);
        manager.carDummyPrefab = wreck;
        manager.allerter = hud.Transform.Find("Alert")?.SceneObject;
        Bend(run.AddComponent<CurvatureManager>());
        run.SetActive(true);

        var input = new SceneObject("ControllerManager");
        input.AddComponent<ControllerManager>();
        input.AddComponent<KeyboardControls>();
    }

    /// <summary>The chest manager, which fills its eight pools from the chest templates as it is created.</summary>
    static void Chests()
    {
        var holder = SceneObject.CreateInactive("ChestManager");
        holder.AddComponent<ChestManager>().chestPrefabs = ChestTemplates.All();
        holder.SetActive(true);
    }

    /// <summary>The pool of explosions that missiles and bursting vehicles play.</summary>
    static void Explosions()
    {
        var holder = SceneObject.CreateInactive("ExplotionManager");
        holder.AddComponent<ExplotionManager>().explosion1 = EffectTemplates.Explosion();
        holder.SetActive(true);
    }

    /// <summary>The crane stage's road segments lay out a chest preset each time they are laid while the stage runs.</summary>
    static void ChestPresets(WorldManager world)
    {
        var presets = ChestTemplates.Presets();
        foreach (var list in world.PrefabLists)
        {
            if (list.nazwa != "cranes") continue;
            foreach (var entry in list.lista)
                if (entry.Prefab != null && entry.Prefab.GetComponent<AttachChestPreset>() == null)
                    entry.Prefab.AddComponent<AttachChestPreset>().demPrefabz = presets;
        }
    }

    /// <summary>A truck template that throws chests behind it (ordinary traffic: the lanes going the player's way).</summary>
    static SceneObject Throwing(SceneObject truck)
    {
        truck.AddComponent<GenerateChests>().chestGenType = ChestManager.ChestGenerationType.NORMAL;
        return truck;
    }

    /// <summary>
    /// The road drops gently away ahead, like the crest of a long hill, and winds up to 30 units
    /// either way at 200 ahead: 7.5 units at 100 ahead, so the traffic there stays easy to read.
    /// </summary>
    static void Bend(CurvatureManager curvature)
    {
        curvature.offset = new Vector4(0f, -12f, 0f, 0f);
        curvature.Parameters.MaxHorizontal = 30f;
        curvature.Parameters.MinHorizontal = -30f;
        curvature.Parameters.Distance = 200f;
    }

    /// <summary>
    /// The traffic generator with its vehicles: box trucks in three cab colours, tractors in two
    /// with box trailers in three bands, the dropping flatbed, two patrol cars, the pursuit's
    /// police car, the helicopter and the plane, the thief truck, the gold truck and Velka's car;
    /// and the director that plays the level's scenario, switching the traffic from the first
    /// frame on.
    /// </summary>
    static void Traffic()
    {
        var traffic = SceneObject.CreateInactive("MobManager");
        var mobs = traffic.AddComponent<MobManager>();
        mobs.trucks = new[]
        {
            new Truck { truckPrefab = Throwing(TrafficTemplates.BoxTruck(0)) },
            new Truck { truckPrefab = Throwing(TrafficTemplates.BoxTruck(2)) },
            new Truck { truckPrefab = Throwing(TrafficTemplates.BoxTruck(3)) },
            new Truck { truckPrefab = Throwing(TrafficTemplates.Tractor(1)), trailerAtached = true, anchorZOffset = TrafficTemplates.TrailerOffset },
            new Truck { truckPrefab = Throwing(TrafficTemplates.Tractor(4)), trailerAtached = true, anchorZOffset = TrafficTemplates.TrailerOffset },
        };
        mobs.trailers = new[]
        {
            new Trailer { trailerPrefab = TrafficTemplates.Trailer(0) },
            new Trailer { trailerPrefab = TrafficTemplates.Trailer(1) },
            new Trailer { trailerPrefab = TrafficTemplates.Trailer(2) },
            new Trailer { trailerPrefab = TrafficTemplates.DroppingTrailer(), dropping = true },
            new Trailer { trailerPrefab = TrafficTemplates.DroppingTrailer(), dropping = true },
        };
        var police = TrafficTemplates.PoliceCar();
        mobs.policeCars = new[] { new Police { policePrefab = police }, new Police { policePrefab = police } };
        mobs.pursuitPolicePrefab = TrafficTemplates.PursuitPoliceCar();
        mobs.chopperPrefab = AircraftTemplates.Chopper();
        mobs.planes = new[] { new Traffic.Plane { planePrefab = AircraftTemplates.Plane() } };
        mobs.thiefTruckPrefab = EscapeTemplates.ThiefTruck();
        mobs.VelkaPrefab = EscapeTemplates.Velka();
        mobs.GoldRunTruck = EscapeTemplates.GoldTruck();
        new SceneObject("GamemodeManager").AddComponent<GamemodeManager>();
        traffic.SetActive(true);
    }

    static MusicTheme MusicOf(LevelLook look) =>
        look == LevelLook.Road66 ? MusicTheme.Road66
        : look == LevelLook.Night ? MusicTheme.Night
        : look == LevelLook.StormDrains ? MusicTheme.StormDrains
        : MusicTheme.Day;

    static RoadTheme ThemeOf(LevelLook look) =>
        look == LevelLook.Road66 ? RoadTheme.Road66
        : look == LevelLook.Night ? RoadTheme.Night
        : look == LevelLook.StormDrains ? RoadTheme.StormDrains
        : RoadTheme.FastRoad;
}
