namespace FourLanes.Game.Analytics;

/// <summary>One entry an event payload can carry; the keys are wire format.</summary>
public enum PayloadsType
{
    NONE = 0,
    CURRENT_LEVEL = 1,
    NUMBER_OF_SESSIONS = 2,
    LAST_BOUGHT_ITEM = 3,
    LEVEL_RESTARTED = 4,
    RETURNING_USER = 5,
    COINS_EARNED = 6,
    LAST_SCORE = 7,
    LAST_SPEED = 8,
    CURRENT_LEVEL_ATTEMPTS = 9,
}
