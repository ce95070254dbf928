namespace FourLanes.Game.Social;

/// <summary>One star of the rate window: tapping it gives that many stars.</summary>
public sealed class RecordRatings : MenuButton
{
    public int StarsGiven;

    public override void OnTouch()
    {
        Log.Info(" Stars are given ==> " + StarsGiven);
        var window = submitRatings.Instance;
        if (window == null) return;
        window.starsGiven = StarsGiven;
        window.assignStarTextures();
    }
}
