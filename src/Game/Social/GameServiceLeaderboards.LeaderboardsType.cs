/*
 * Picks the leaderboard for the button's report and PluginsConfiguration's identifier.
 */
namespace FourLanes.Game.Social;

public sealed partial class GameServiceLeaderboards
{
    public enum LeaderboardsType
    {
        SPEED = 0,
        SCORE = 1,
    }
}
