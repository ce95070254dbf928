namespace FourLanes.Game.Player;

/// <summary>
/// The desktop's keys and gamepad, on top of the touch controls (the commands are listed in
/// <see cref="ControlInput"/>). They go through the same operations as swipes and buttons, so
/// every steering rule holds for them; the lane commands, like swipes, are never swapped by
/// inverse control. They work in both modes. While a window is open the driving commands are as
/// out of reach as the hidden HUD buttons: only the window's own keys act (<see cref="WindowGate"/>),
/// Escape or pad B as its back or continue button, Enter, Space or pad A pressing the focused
/// button. A gamepad pulled out mid-run pauses the run, as a player would expect.
/// </summary>
public sealed class KeyboardControls : Behaviour
{
    readonly WindowGate gate = new();

    protected override void OnFrame()
    {
        // An open platform panel reads the keys itself.
        if (!TarnikInputManager.Enable || PlatformOverlay.TakesInput) return;
        if (ReadWindowKeys()) return;
        if (ControlInput.Pressed(ControlCommand.Pause) || UserInput.PadRemoved) TimeManager.Pause.Toggle();
        var controller = ControllerManager.instance;
        if (controller == null) return;
        if (ControlInput.Pressed(ControlCommand.LaneLeft)) controller.Left();
        if (ControlInput.Pressed(ControlCommand.LaneRight)) controller.Right();
        if (ControlInput.Pressed(ControlCommand.TurboOn)) controller.Up();
        if (ControlInput.Pressed(ControlCommand.TurboOff)) controller.Down();
        if (ControlInput.Pressed(ControlCommand.TurboToggle)) ButtonsControl.Nitro();
        if (ControlInput.Pressed(ControlCommand.Repair)) ButtonsControl.Health();
        if (ControlInput.Pressed(ControlCommand.Shield)) SpecialItemInGameplay.UseShield();
    }

    protected override void OnDisabled() => gate.Close();

    /// <summary>True while a window is open; then only its keys are read.</summary>
    bool ReadWindowKeys()
    {
        var gui = GuiManager.instance;
        if (!gate.Read(gui?.currentPanel)) return false;
        bool pauseWindow = gui!.currentPanel == gui.pauseMenu;
        // The pause window resumes through the pause switch, which waits for the pause to settle.
        if (pauseWindow && (gate.BackAsked || ControlInput.Pressed(ControlCommand.Pause))) TimeManager.Pause.Toggle();
        else if (gate.BackAsked) gate.PressBack();
        return true;
    }
}
