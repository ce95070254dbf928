namespace FourLanes.Game.Ui;

/// <summary>The result screen of a run's speed: the last and the top speed in the player's unit, with the stars' badge.</summary>
public sealed class SpeedSummary : Behaviour
{
    public VelocityText? lastSpeed;
    public VelocityText? topSpeed;
    public SceneObject?[] great = Array.Empty<SceneObject?>();
    public bool showGreatnes = true;

    protected override void OnFirstFrame() => UpdateLeaderBoardsText();

    public void UpdateLeaderBoardsText()
    {
        if (showGreatnes) ScoreSummary.ShowBadge(great, GameSettings.lastStars);
        Show(lastSpeed, GameSettings.speed);
        Show(topSpeed, GameSettings.speedRecord);
        Log.Debug("SPEEEEEED IS: " + GameSettings.speed);
    }

    static void Show(VelocityText? label, float speed)
    {
        if (label == null) return;
        label.speed = speed;
        label.updateText();
    }
}
