namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Opens one window of the level's screen manager a moment after the run starts, so each window
/// can be looked at in the window host ("screens_NAME" scenes).
/// </summary>
public sealed class WindowPreview : Behaviour
{
    public string window = "";
    public float delay = 1.5f;
    bool opened;

    /// <summary>A preview is a level under another name: wake the level things as a level's load does.</summary>
    protected override void OnFirstFrame() => KeepLiveLevelThings.instance?.WakeUpForLevel();

    protected override void OnFrame()
    {
        if (opened || Clock.SceneTime < delay) return;
        var gui = GuiManager.instance;
        if (gui == null) return;
        opened = true;
        switch (window)
        {
            case "pause": TimeManager.Pause.Switch(); break;
            case "saveMe": PlayerManager.instance?.NewCar(); break;
            case "careerLost": if (PlayerManager.instance != null) PlayerManager.instance.damage = 1f; break;
            case "gas": gui.GasOut(437); break;
            case "firstTimeGas": gui.GasOutFirstTime(); break;
            case "nitro": gui.NitroOut(); break;
            case "shield": gui.ShieldOut(); break;
            case "shieldOn":
                // The SHIELD button with one shield to spend: the bubble goes up around the car.
                if (GameSettings.shield < 1) GameSettings.shield = 1;
                SpecialItemInGameplay.UseShield();
                break;
            case "levelComplete": gui.SuccessfulLevelMenuAtCareer(); break;
            // The pause button's interstitial and the save-me window's video, once they have loaded.
            case "pauseAdvert":
                TimeManager.Pause.Switch();
                Ads.ShowInterstitial();
                break;
            case "saveMeVideo":
                PlayerManager.instance?.NewCar();
                AdsClient.instance?.ShowRewardBasedVideo();
                break;
            default:
                var field = typeof(GuiManager).GetField(window);
                if (field?.GetValue(gui) is SceneObject target) gui.OpenWindow(target, null);
                break;
        }
    }
}
