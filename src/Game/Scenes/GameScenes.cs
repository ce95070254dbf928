namespace FourLanes.Game.Scenes;

/// <summary>
/// The scene catalogue of the game: every scene the game can load, by name, in build-index order.
/// Each scene has one builder class in this folder that creates what an editor would have placed.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene a plain start opens.</summary>
    public static string StartScene { get; set; } = DemoScene.Name;

    public static void RegisterAll(SceneManager scenes)
    {
        // One line per scene, in build-index order.
        ShowroomScene.Register(scenes);
        scenes.Register(DemoScene.Name, DemoScene.Build);
        scenes.Register(RoadScene.Name, RoadScene.Build);
    }
}
