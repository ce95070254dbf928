using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Templates.Road;

namespace FourLanes.Game.Scenes;

/// <summary>
/// A gameplay scene: the kept level things, the managers, the car catalogue and wreck, the run,
/// the road and the HUD. The four level scenes differ in their look.
/// </summary>
public static class LevelScene
{
    public static void Build(LevelLook look)
    {
        SceneBasics.Air(look);
        SceneBasics.Managers();
        SceneBasics.LevelThings(look);

        RoadLayout.CreateWorld(ThemeOf(look));

        var catalogue = SceneObject.CreateInactive("CarPrefabsContainer");
        var cars = catalogue.AddComponent<CarPrefabsContainer>();
        foreach (var stats in CarTemplates.Garage)
        {
            var template = CarTemplates.Car(stats);
            template.Transform.SetParent(catalogue.Transform, keepWorld: false);
            cars.CarPrefabs.Add(template.GetComponent<Parametrs>()!);
        }
        catalogue.SetActive(true);

        var wreck = CarTemplates.Wreck();
        var particles = SceneObject.CreateInactive("ParticleManager");
        particles.AddComponent<ParticleManager>().crashSparks = EffectTemplates.CrashSparks();
        particles.SetActive(true);

        var hud = HudBuilder.Build();
        WindowBuilder.Build(hud);

        var run = SceneObject.CreateInactive("PlayerManager");
        var manager = run.AddComponent<PlayerManager>();
        manager.carDummyPrefab = wreck;
        manager.allerter = hud.Transform.Find(HudBuilder.WidgetsName + "/Alert")?.SceneObject;
        run.AddComponent<CurvatureManager>();
        run.AddComponent<DevKeyboardDriving>();
        run.SetActive(true);
    }

    static RoadTheme ThemeOf(LevelLook look) =>
        look == LevelLook.Road66 ? RoadTheme.Road66
        : look == LevelLook.Night ? RoadTheme.Night
        : look == LevelLook.StormDrains ? RoadTheme.StormDrains
        : RoadTheme.FastRoad;
}
