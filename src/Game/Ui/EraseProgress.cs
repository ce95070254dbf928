namespace FourLanes.Game.Ui;

/// <summary>The confirmed "erase progress" of the settings: everything the save holds goes, and the menu starts afresh.</summary>
public sealed class EraseProgress : MenuButton
{
    public override void OnTouch()
    {
        Log.Info("progress erased by the player");
        GameSettings.reset();
    }
}
