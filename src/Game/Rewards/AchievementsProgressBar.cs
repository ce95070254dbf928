using System.Globalization;

namespace FourLanes.Game.Rewards;

/// <summary>
/// A bar of the achievements view: the share of achievements unlocked, or the speed record
/// against 200. The bar object is scaled along x; the label is the text on this object.
/// </summary>
public sealed class AchievementsProgressBar : Behaviour
{
    public ProgressBarType type;
    public SceneObject? progressBar;

    /// <summary>The speed record that fills the bar.</summary>
    public const float FullSpeed = 200f;

    protected override void OnFirstFrame() => UpdateProgressBar();

    public void UpdateProgressBar()
    {
        float x;
        string label;
        if (type == ProgressBarType.SPEED)
        {
            x = Prefs.GetFloat("speedRecord", 0f) * (1f / FullSpeed);
            label = Percent(x) + "%";
        }
        else
        {
            x = Achievements.progress;
            label = Percent(x) + "% (" + Achievements.achieved.ToString(CultureInfo.InvariantCulture) + "/"
                + (Achievements.achieved + Achievements.notAchieved).ToString(CultureInfo.InvariantCulture) + ")";
        }
        var text = GetComponent<TextMesh>();
        if (text != null) text.Text = label;
        // A record past the end reads above 100% but keeps the bar inside its frame.
        if (progressBar != null) progressBar.Transform.LocalScale = new Vector3(Math.Clamp(x, 0f, 1f), 1f, 1f);
    }

    static string Percent(float share) => (share * 100f).ToString("0.00", CultureInfo.InvariantCulture);
}
