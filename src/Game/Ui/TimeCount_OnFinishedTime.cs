namespace FourLanes.Game.Ui;

/// <summary>What a countdown does when it reaches zero.</summary>
public enum TimeCount_OnFinishedTime
{
    GAS_RESPAWN = 0,
    GO_TO_MAINMENU = 1,
    BONUS_COUNT = 2,
}
