namespace FourLanes.Game.Scenes;

/// <summary>
/// The scene catalogue of the game: every scene the game can load, by name, in build-index order.
/// Each scene has one builder class in this folder that creates what an editor would have placed.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene a plain start opens (build index 0).</summary>
    public static string StartScene { get; set; } = Scenes.StartScene.Name;

    public static void RegisterAll(SceneManager scenes)
    {
        GameLayers.Setup();
        // One line per scene, in build-index order: the start scene, the menu, the loading scene, the levels.
        scenes.Register(Scenes.StartScene.Name, _ => Scenes.StartScene.Build());
        scenes.Register(LevelsManager.MainMenuName, _ => MainMenuScene.Build());
        scenes.Register(LoadingScene.Name, _ => LoadingScene.Build());
        scenes.Register("level_fast_road", _ => LevelScene.Build(LevelLook.FastRoad));
        scenes.Register("level_road_66", _ => LevelScene.Build(LevelLook.Road66));
        scenes.Register("level_night", _ => LevelScene.Build(LevelLook.Night));
        scenes.Register("level_storm_drains", _ => LevelScene.Build(LevelLook.StormDrains));
        ShowroomScene.Register(scenes);
        scenes.Register(DemoScene.Name, DemoScene.Build);
        // The menu as it looks after a run, for looking at the notices.
        scenes.Register("notices", _ =>
        {
            GameSettings.summary = true;
            MainMenuScene.Build();
        });
        scenes.Register(RoadScene.Name, RoadScene.Build);
        scenes.Register(CamerasScene.Name, CamerasScene.Build);
        scenes.Register(SplashScene.Name, SplashScene.Build);
        scenes.Register(PlatesScene.Name, _ => PlatesScene.Build());
        BossDemo.Register(scenes);
        ExplosionsDemo.Register(scenes);
        WindowPreviewScene.Register(scenes);
        scenes.Register(AbilitiesScene.Name, AbilitiesScene.Build);
        PursuitScene.Register(scenes);
        StorePreview.Register(scenes);
        GarageScene.Register(scenes);
    }
}
