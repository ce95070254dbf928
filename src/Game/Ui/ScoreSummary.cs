namespace FourLanes.Game.Ui;

/// <summary>The result screen of a run's score: the score, the best-scores table and a badge for the stars lit.</summary>
public sealed class ScoreSummary : Behaviour
{
    public TextMesh?[] LeaderBoardsText = Array.Empty<TextMesh?>();
    public TextMesh? score;
    public SceneObject?[] great = Array.Empty<SceneObject?>();
    public bool showGreatness = true;

    protected override void OnFirstFrame() => UpdateLeaderBoardsText();

    public void UpdateLeaderBoardsText()
    {
        if (showGreatness) ShowBadge(great, GameSettings.lastStars);
        var board = GameSettings.leaderBoard_score;
        // Only as many labels as the table has entries.
        int n = Math.Min(LeaderBoardsText.Length, board.Length);
        for (int i = 0; i < n; i++) LeaderBoardsText[i]?.SetText(board[i]);
        score?.SetText(GameSettings.score);
    }

    /// <summary>Hides every badge and shows the one for <paramref name="stars"/>, if there is one.</summary>
    public static void ShowBadge(SceneObject?[] badges, int stars)
    {
        for (int i = 0; i < badges.Length; i++) badges[i]?.SetActive(false);
        if (stars >= 0 && stars < badges.Length) badges[stars]?.SetActive(true);
    }
}
