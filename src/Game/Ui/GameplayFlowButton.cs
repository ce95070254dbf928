/*
 * Turns a tap into one step of the level's flow, chosen by type. Exit and Restart both lift the
 * pause and save the player's state before they ask for another scene or run.
 */
namespace FourLanes.Game.Ui;

/// <summary>The in-level continue, pause, exit and restart button.</summary>
public sealed partial class GameplayFlowButton : MenuButtonSWRVE
{
    public GameplayFlowButtonType type;
    public TextMesh? label;

    protected override void OnEnabled()
    {
        // A tap leaves "Loading" on the label, so each enable puts "Exit" back.
        if (type == GameplayFlowButtonType.Exit) label?.SetText("Exit");
    }

    public override void OnTouch()
    {
        base.OnTouch();
        switch (type)
        {
            case GameplayFlowButtonType.ContinueGameplay:
                GuiManager.instance?.ContinueGameplay();
                break;
            case GameplayFlowButtonType.Pause:
                TimeManager.Pause.Switch();
                Ads.ShowInterstitial();
                break;
            case GameplayFlowButtonType.Exit:
                label?.SetText("Loading");
                TimeManager.Pause.TurnOff();
                PlayerManager.instance?.Save();
                var gui = GuiManager.instance;
                // With isRatedGame at 0 or unset, ShowRateMe decides: it either loads the main
                // menu itself or pauses again and opens the rating window.
                if (Prefs.GetInt("isRatedGame", 0) != 0 || gui == null) SceneLoader.Load(LevelsManager.MainMenuName);
                else gui.ShowRateMe();
                Ads.ShowInterstitial();
                break;
            case GameplayFlowButtonType.Restart:
                // The run ends here like any other way out, then the level loads again.
                TimeManager.Pause.TurnOff();
                PlayerManager.instance?.Save();
                LevelsManager.currentLevel?.Run();
                Ads.ShowInterstitial();
                break;
        }
    }
}
