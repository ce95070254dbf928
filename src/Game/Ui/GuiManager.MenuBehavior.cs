/*
 * BACK raises back_action during HideAll_AndShow, so SetupBackButton leaves backMenu unchanged.
 */
namespace FourLanes.Game.Ui;

public sealed partial class GuiManager
{
    public enum MenuBehavior
    {
        BACK = 0,
        OTHER_MENU = 1,
    }
}
