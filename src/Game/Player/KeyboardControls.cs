namespace FourLanes.Game.Player;

/// <summary>
/// The desktop's keys, on top of the touch controls: Left/A and Right/D change lane, Up/W starts
/// and Down/S ends the turbo, Space toggles the boost and H repairs, as the on-screen buttons do.
/// Keys go through the same operations as swipes and buttons, so every steering rule holds for
/// them; the lane keys, like swipes, are never swapped by inverse control. They work in both modes.
/// While a window is open the driving keys are as out of reach as the hidden HUD buttons: only the
/// window's own keys act, Escape as its back or continue button and Enter as its main button.
/// </summary>
public sealed class KeyboardControls : Behaviour
{
    readonly List<Touchable> windowButtons = new();

    protected override void OnFrame()
    {
        if (ReadWindowKeys()) return;
        if (UserInput.WasKeyPressed(Key.Escape)) TimeManager.Pause.Toggle();
        var controller = ControllerManager.instance;
        if (controller == null) return;
        if (Pressed(Key.Left, Key.A)) controller.Left();
        if (Pressed(Key.Right, Key.D)) controller.Right();
        if (Pressed(Key.Up, Key.W)) controller.Up();
        if (Pressed(Key.Down, Key.S)) controller.Down();
        if (UserInput.WasKeyPressed(Key.Space)) ButtonsControl.Nitro();
        if (UserInput.WasKeyPressed(Key.H)) ButtonsControl.Health();
    }

    /// <summary>True while a window is open; then only its keys are read.</summary>
    bool ReadWindowKeys()
    {
        var gui = GuiManager.instance;
        var window = gui?.currentPanel;
        if (gui == null || window == null) return false;
        if (UserInput.WasKeyPressed(Key.Escape))
        {
            // The pause window resumes through the pause switch, which waits for the pause to settle.
            if (window == gui.pauseMenu) TimeManager.Pause.Toggle();
            else Touch(BackButtonOf(window));
        }
        else if (UserInput.WasKeyPressed(Key.Enter)) Touch(MainButtonOf(window));
        return true;
    }

    /// <summary>The first button of the window a player can tap now: the window's main choice.</summary>
    Touchable? MainButtonOf(SceneObject window)
    {
        Collect(window);
        return windowButtons.Count > 0 ? windowButtons[0] : null;
    }

    /// <summary>The window's way back: a back button, or a continue button; null when it has neither.</summary>
    Touchable? BackButtonOf(SceneObject window)
    {
        Collect(window);
        for (int i = 0; i < windowButtons.Count; i++)
        {
            var button = windowButtons[i];
            if (button is BackButton) return button;
            if (button is GameplayFlowButton flow && flow.type == GameplayFlowButton.GameplayFlowButtonType.ContinueGameplay) return button;
        }
        return null;
    }

    void Collect(SceneObject window)
    {
        windowButtons.Clear();
        window.GetComponentsInChildren(windowButtons);
        for (int i = windowButtons.Count - 1; i >= 0; i--)
        {
            var button = windowButtons[i];
            if (button.Locked || !button.IsActiveAndEnabled) windowButtons.RemoveAt(i);
        }
    }

    static void Touch(Touchable? button) => button?.OnTouch();

    static bool Pressed(Key key, Key other) => UserInput.WasKeyPressed(key) || UserInput.WasKeyPressed(other);
}
