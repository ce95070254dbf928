/*
 * Sets HUD visibility in HideAll_AndShow; HIDE_HUD also hides the tutorial.
 */
namespace FourLanes.Game.Ui;

public sealed partial class GuiManager
{
    public enum HudBehavior
    {
        SHOW_HUD = 0,
        HIDE_HUD = 1,
    }
}
