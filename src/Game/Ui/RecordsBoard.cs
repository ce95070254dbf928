using System.Globalization;

namespace FourLanes.Game.Ui;

/// <summary>The records screen: the best scores, the speed record in the player's unit and the games played.</summary>
public sealed class RecordsBoard : Behaviour
{
    public TextMesh?[] scores = Array.Empty<TextMesh?>();
    public TextMesh? speed;
    public TextMesh? games;

    protected override void OnEnabled()
    {
        var best = GameSettings.leaderBoard_score;
        for (int i = 0; i < scores.Length; i++)
            if (scores[i] != null) scores[i]!.Text = i < best.Length && best[i] > 0 ? DotString.Convert(best[i]) : "-";
        if (speed != null)
            speed.Text = ((int)GameSettings.returnSpeedInUnits(Prefs.GetFloat("speedRecord", 0f))).ToString(CultureInfo.InvariantCulture) + " " + GameSettings.UnitString();
        if (games != null) games.Text = DotString.Convert(GameSettings.totalGames);
    }
}
