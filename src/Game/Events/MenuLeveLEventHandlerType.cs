namespace FourLanes.Game.Events;

/// <summary>The ids passed on the event hub's channels.</summary>
public enum MenuLeveLEventHandlerType
{
    CAMERA_CHANGE = 0,
    HEALTH = 1,
    GOLD = 2,
    BOOST = 3,
    GAS = 4,
    SAVE_ME = 5,
    SCORE = 6,
    /// <summary>The player's cash.</summary>
    TOTAL_SCORE = 7,
    SHIELD = 8,
    FILL_GAS = 9,
    ON_CASH_EARNED = 10,
    ON_CASH_EARNED_FAILURE = 11,
}
