namespace FourLanes.Game.Player;

/// <summary>
/// The desktop's keys, on top of the touch controls: Left/A and Right/D change lane, Up/W starts
/// and Down/S ends the turbo, Space toggles the boost and H repairs, as the on-screen buttons do.
/// Keys go through the same operations as swipes and buttons, so every steering rule holds for
/// them; the lane keys, like swipes, are never swapped by inverse control. They work in both modes.
/// </summary>
public sealed class KeyboardControls : Behaviour
{
    protected override void OnFrame()
    {
        ReadPauseKey();
        var controller = ControllerManager.instance;
        if (controller == null) return;
        if (Pressed(Key.Left, Key.A)) controller.Left();
        if (Pressed(Key.Right, Key.D)) controller.Right();
        if (Pressed(Key.Up, Key.W)) controller.Up();
        if (Pressed(Key.Down, Key.S)) controller.Down();
        if (UserInput.WasKeyPressed(Key.Space)) ButtonsControl.Nitro();
        if (UserInput.WasKeyPressed(Key.H)) ButtonsControl.Health();
    }

    /// <summary>The one place that reads Escape: it opens the pause window and closes it again.</summary>
    static void ReadPauseKey()
    {
        if (UserInput.WasKeyPressed(Key.Escape)) TimeManager.Pause.Toggle();
    }

    static bool Pressed(Key key, Key other) => UserInput.WasKeyPressed(key) || UserInput.WasKeyPressed(other);
}
