namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// The career levels with their scenario on, for watching the police pursuit while the levels
/// still run plain traffic: "pursuit" is the pursuit level, "escape" the escape level.
/// </summary>
public static class PursuitScene
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register("pursuit", _ => Build(0));
        scenes.Register("escape", _ => Build(2));
    }

    static void Build(int careerLevel)
    {
        LevelsManager.EnsureTable();
        LevelsManager.CurrentMode = LevelMode.Career;
        LevelsManager.currentCareerLevelId = careerLevel;
        bool plays = LevelScene.PlaysScenario;
        LevelScene.PlaysScenario = true;
        try
        {
            LevelScene.Build(LevelLook.FastRoad);
        }
        finally
        {
            LevelScene.PlaysScenario = plays;
        }
    }
}
