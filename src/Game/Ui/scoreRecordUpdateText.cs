namespace FourLanes.Game.Ui;

/// <summary>Shows the best score of the stored leaderboard on its label.</summary>
public sealed class scoreRecordUpdateText : Behaviour
{
    protected override void OnFirstFrame()
    {
        GameSettings.LoadLeaderBoards();
        var text = GetComponent<TextMesh>();
        if (text != null) text.SetText(GameSettings.leaderBoard_score[0]);
    }
}
