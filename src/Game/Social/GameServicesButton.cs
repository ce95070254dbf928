/*
 * Passes a tap on to GameServiceMgr and mirrors its flags in the label. The flags are read each
 * frame, because the sign-in answer goes to the manager and not to this button.
 */
namespace FourLanes.Game.Social;

/// <summary>The settings' sign-in button: asks the game services to sign in and shows the state.</summary>
public sealed class GameServicesButton : MenuButtonSWRVE
{
    public TextMesh? label;

    public override void OnTouch()
    {
        base.OnTouch();
        var manager = GameServiceMgr.instance;
        if (manager == null || manager.loggedIn) return;
        manager.Authenticate();
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    void Refresh()
    {
        if (label == null) return;
        var manager = GameServiceMgr.instance;
        string text = manager == null ? "GAME SERVICES: OFF"
            : manager.loggedIn ? "GAME SERVICES: SIGNED IN"
            : manager.authenticating ? "GAME SERVICES: SIGNING IN..."
            : "GAME SERVICES: SIGN IN";
        // Written only on a change, since this runs every frame.
        if (label.Text != text) label.Text = text;
    }
}
