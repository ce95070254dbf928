namespace FourLanes.Game.Ui;

/// <summary>The record notice after a run: the cash the run earned, with its record view (the share view opens from it).</summary>
public sealed class NotificationScore : Behaviour
{
    public TextMesh? cash;
    public SceneObject? Record_screen;
    public SceneObject? Share_screen;

    protected override void OnEnabled()
    {
        Record_screen?.SetActive(true);
        Share_screen?.SetActive(false);
    }

    protected override void OnFirstFrame() => updateLeaderBoardsText();

    public void updateLeaderBoardsText() => cash?.SetText(GameSettings.CashErnedForNewScore);
}
