namespace FourLanes.Game.Ui;

/// <summary>What a HUD or menu label shows. Starts at 1: no label has 0.</summary>
public enum MenuListener_InLevelTextType
{
    HEALTH_LONG_TEXT = 1,
    HEALTH_SHORT_TEXT = 2,
    HEALTH_SHORT_TEXT_IN_MENU = 3,
    SCORE_SHORT_TEXT = 4,
    BOOST_SHORT_TEXT = 5,
    TOTAL_BOOST_SHORT_TEXT = 6,
    BOOST_SHORT_TEXT_IN_MENU = 7,
    TOTAL_SCORE_TEXT = 8,
    SAVEME_SHORT_TEXT = 9,
    SAVEME_LONG_TEXT = 10,
    SHIELD_SHORT_TEXT = 11,
    ON_HIDE_HUD_SCORE = 12,
    ON_HIDE_HUD_NITRO = 13,
    ON_HIDE_HUD_HP = 14,
    ON_HIDE_HUD_TOTAL_SCORE = 15,
    ON_CASH_REWARDED_FAILURE = 16,
    ON_CASH_REWARDED = 17,
}
