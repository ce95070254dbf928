namespace FourLanes.Game.Player;

/// <summary>
/// The keys and the gamepad as the game's commands: the one place that says which key or button
/// asks for what. On the road: Left/A, Right/D, the D-pad or the stick change lane; Up/W, pad A or
/// the right trigger start the turbo; Down/S or pad B end it; Space toggles it; H or pad X
/// repairs; F or pad Y raises a shield; Escape or Start pauses. In windows and menus: the arrows, Tab (Shift+Tab back), the
/// D-pad or the stick move the focus; Enter, Space or pad A press; Escape or pad B go back.
/// </summary>
public static class ControlInput
{
    public static bool Pressed(ControlCommand command) => command switch
    {
        ControlCommand.LaneLeft => AnyKey(Key.Left, Key.A) || AnyPad(PadButton.DPadLeft, PadButton.StickLeft),
        ControlCommand.LaneRight => AnyKey(Key.Right, Key.D) || AnyPad(PadButton.DPadRight, PadButton.StickRight),
        ControlCommand.TurboOn => AnyKey(Key.Up, Key.W) || AnyPad(PadButton.A, PadButton.RightTrigger),
        ControlCommand.TurboOff => AnyKey(Key.Down, Key.S) || UserInput.WasPadPressed(PadButton.B),
        ControlCommand.TurboToggle => UserInput.WasKeyPressed(Key.Space),
        ControlCommand.Repair => UserInput.WasKeyPressed(Key.H) || UserInput.WasPadPressed(PadButton.X),
        ControlCommand.Shield => UserInput.WasKeyPressed(Key.F) || UserInput.WasPadPressed(PadButton.Y),
        ControlCommand.Pause => UserInput.WasKeyPressed(Key.Escape) || UserInput.WasPadPressed(PadButton.Start),
        ControlCommand.FocusPrevious => AnyKey(Key.Left, Key.Up) || ShiftTab()
            || AnyPad(PadButton.DPadLeft, PadButton.DPadUp) || AnyPad(PadButton.StickLeft, PadButton.StickUp),
        ControlCommand.FocusNext => AnyKey(Key.Right, Key.Down) || UserInput.WasKeyPressed(Key.Tab) && !Shift()
            || AnyPad(PadButton.DPadRight, PadButton.DPadDown) || AnyPad(PadButton.StickRight, PadButton.StickDown),
        ControlCommand.Press => AnyKey(Key.Enter, Key.Space) || UserInput.WasPadPressed(PadButton.A),
        ControlCommand.Back => UserInput.WasKeyPressed(Key.Escape) || UserInput.WasPadPressed(PadButton.B),
        _ => false,
    };

    /// <summary>Up or down in a vertical list: the arrows, W/S, Tab (Shift+Tab up), the D-pad or the stick.</summary>
    public static bool ListUp => AnyKey(Key.Up, Key.W) || ShiftTab() || AnyPad(PadButton.DPadUp, PadButton.StickUp);
    public static bool ListDown => AnyKey(Key.Down, Key.S) || UserInput.WasKeyPressed(Key.Tab) && !Shift() || AnyPad(PadButton.DPadDown, PadButton.StickDown);

    static bool ShiftTab() => UserInput.WasKeyPressed(Key.Tab) && Shift();

    static bool Shift() => UserInput.IsKeyHeld(Key.LeftShift) || UserInput.IsKeyHeld(Key.RightShift);

    static bool AnyKey(Key key, Key other) => UserInput.WasKeyPressed(key) || UserInput.WasKeyPressed(other);

    static bool AnyPad(PadButton button, PadButton other) => UserInput.WasPadPressed(button) || UserInput.WasPadPressed(other);
}
