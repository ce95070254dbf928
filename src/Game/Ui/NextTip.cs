/*
 * Advances the shared tip list before the base touch runs, so extraValue names the new tip,
 * counted from one.
 */
namespace FourLanes.Game.Ui;

/// <summary>Shows the next tip of the carousel.</summary>
public sealed class NextTip : MenuButtonSWRVE
{
    public override void OnTouch()
    {
        var tips = TipsList._instance;
        if (tips == null) return;
        tips.next();
        extraValue = "screen_" + (tips.current + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        base.OnTouch();
    }
}
