namespace FourLanes.Game.Social;

/// <summary>A leaderboards button: it only reports; a paired button flies to the records view.</summary>
public sealed partial class GameServiceLeaderboards : MenuButtonSWRVE
{
    public LeaderboardsType type = LeaderboardsType.SCORE;

    public override void OnTouch()
    {
        UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
        Payloads.CurrentLevel(customizedPayload);
        Log.Info("Show Leaderboard");
        // The names cross: the service knows the score board as "speed" and the other way round.
        SWRVE_NamedEvent = type == LeaderboardsType.SCORE ? "leaderboards.speed" : "leaderboards.score";
        base.OnTouch();
    }
}
