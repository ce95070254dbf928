namespace FourLanes.Game.Player;

/// <summary>
/// The settings button that switches between swipe and buttons steering. The new mode is saved at
/// once and applies from the next gameplay scene.
/// </summary>
public sealed class Controls : MenuButton
{
    /// <summary>Shows the current mode.</summary>
    public TextMesh? info;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateTextMesh();
    }

    public override void OnTouch()
    {
        GameSettings.swipe = GameSettings.swipe == 1 ? 0 : 1;
        SWRVE_EventsManager.Controls(GameSettings.swipe == 1);
        UpdateTextMesh();
        GameSettings.saveControl();
    }

    public void UpdateTextMesh()
    {
        if (info == null) return;
        info.Text = GameSettings.swipe == 1 ? "CONTROLS:   SWIPE" : "CONTROLS:   BUTTONS";
    }
}
