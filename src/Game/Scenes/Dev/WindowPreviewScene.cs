namespace FourLanes.Game.Scenes.Dev;

/// <summary>Development scenes: the fast road level with one window opened ("screens_pause", ...), the menu's quit question ("screens_quit"), and the shield raised by the HUD's button ("screens_shieldOn").</summary>
public static class WindowPreviewScene
{
    public const string Prefix = "screens_";

    static readonly string[] Windows =
    {
        "pause", "saveMe", "careerLost", "gas", "firstTimeGas", "nitro", "shield", "rateMe", "levelComplete",
        "earnVideoFailure", "moreGold", "moreHealth", "needMoreGold", "healtPackUp", "onHealthEarnedWindow", "shieldOn",
        "pauseAdvert", "saveMeVideo",
    };

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Prefix + "quit", _ =>
        {
            // The question over the main screen, with no entry notices in front of it.
            MainMenuControler.startView = 0;
            MainMenuScene.Build().AskToQuit();
        });
        foreach (var window in Windows)
        {
            string name = window;
            scenes.Register(Prefix + name, _ =>
            {
                // The lost career level is the save-me window of a career run.
                if (name == "careerLost") LevelsManager.CurrentMode = LevelMode.Career;
                LevelScene.Build(LevelLook.FastRoad);
                var preview = SceneObject.CreateInactive("WindowPreview");
                preview.AddComponent<WindowPreview>().window = name;
                preview.SetActive(true);
            });
        }
    }
}
