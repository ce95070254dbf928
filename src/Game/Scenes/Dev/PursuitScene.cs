namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Straight into a career level's road, skipping the menu and the level's lock, for watching its
/// encounter: "pursuit" is the pursuit level, "escape" the escape level, "goldrun" the gold run.
/// </summary>
public static class PursuitScene
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register("pursuit", _ => Build(0));
        scenes.Register("escape", _ => Build(2));
        scenes.Register("goldrun", _ => Build(1));
    }

    static void Build(int careerLevel)
    {
        LevelsManager.EnsureTable();
        LevelsManager.CurrentMode = LevelMode.Career;
        LevelsManager.currentCareerLevelId = careerLevel;
        LevelScene.Build(careerLevel == 1 ? LevelLook.Road66 : LevelLook.FastRoad);
    }
}
