using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Scenes;

/// <summary>Between the menu and a level: the level's name and a small car driving along a strip as the level loads.</summary>
public static class LoadingScene
{
    public const string Name = Level.LoadingSceneName;
    const float StripY = -0.12f;

    public static void Build()
    {
        SceneBasics.Managers();
        SceneBasics.KeptObjects(LevelLook.FastRoad);
        SceneBasics.FlatCamera("LoadingCamera", Color.FromHex("#101820"));

        var level = LevelsManager.currentLevel;
        WindowParts.Label(null, "Mode", ModeLine(level), new Vector2(0, 0.2f), 0.036f, WindowParts.Body).Font = FontFace.Bold;
        WindowParts.Label(null, "Caption", Title(level), new Vector2(0, 0.1f), 0.08f, WindowParts.Title).Font = FontFace.Bold;
        WindowParts.Label(null, "Loading", "LOADING", new Vector2(0, -0.24f), 0.03f, WindowParts.Body).Font = FontFace.Bold;

        var car = LoadingStrip.Build(StripY);
        var slide = car.AddComponent<LoadingAnimation>();
        (slide.start, slide.end) = LoadingStrip.Ends(StripY);

        new SceneObject("Loader").AddComponent<LoadLevelAsynchronic>();
    }

    /// <summary>"ENDLESS 2" or "CAREER 1".</summary>
    public static string ModeLine(Level? level) =>
        level == null ? "" : level.type.ToString().ToUpperInvariant() + " " + level.number;

    /// <summary>A career level is named by its mission, an endless one by its road.</summary>
    public static string Title(Level? level) => level == null ? "" : level.scenario switch
    {
        Level.ScenarioType.PursuitRun => "POLICE PURSUIT",
        Level.ScenarioType.GoldRun => "GOLD RUN",
        Level.ScenarioType.EscapeRun => "THE ESCAPE",
        _ => level.scene_name.Replace("level_", "").Replace('_', ' ').ToUpperInvariant(),
    };
}
