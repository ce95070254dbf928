/*
 * Picks the branch of the button's OnTouch switch that a tap runs.
 */
namespace FourLanes.Game.Ui;

public sealed partial class GameplayFlowButton
{
    public enum GameplayFlowButtonType
    {
        ContinueGameplay = 0,
        Pause = 1,
        Exit = 2,
        Restart = 3,
        ExitHard = 4,
        ContinueGameplay_OrBack = 5,
    }
}
