namespace FourLanes.Game.Ui;

/// <summary>
/// Leaves a window: back to the window shown before it, back to the run, or out of the level to
/// the main menu. It reports its interface event first.
/// </summary>
public sealed class BackButton : MenuButtonSWRVE
{
    /// <summary>The window to return to.</summary>
    public SceneObject? backMenu;
    /// <summary>Always resume the run.</summary>
    public bool backToGame;
    /// <summary>Resume the run when the player is alive.</summary>
    public bool backToGameIfAlive;
    /// <summary>Leave the level for the main menu.</summary>
    public bool isExitFromGame;
    public TextMesh? btnText;

    protected override void OnEnabled()
    {
        // The screen manager's record of the previous window replaces backMenu; without a
        // manager the scene's backMenu stays.
        GuiManager.instance?.SetupBackButton(this);
        if (isExitFromGame && btnText != null) btnText.Text = "Exit";
    }

    public override void OnTouch()
    {
        base.OnTouch();
        GetPack.ClearRequest();
        MorePacks.ClearFlags();
        if (LevelsManager.IsInMainMenu)
        {
            Buy.Hide?.Invoke();
            MainMenuControler.instance?.Back();
            return;
        }
        var gui = GuiManager.instance;
        if (backToGame)
        {
            gui?.ContinueGameplay();
            return;
        }
        if (isExitFromGame)
        {
            SceneLoader.Load(LevelsManager.MainMenuName);
            return;
        }
        var player = PlayerManager.instance;
        if (backToGameIfAlive && player != null && player.IsAlive) gui?.ContinueGameplay();
        else gui?.Back(backMenu);
    }
}
