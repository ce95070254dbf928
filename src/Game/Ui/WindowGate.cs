namespace FourLanes.Game.Ui;

/// <summary>
/// The keys and the pad while a window is open: only the window's own commands act. The focus
/// starts on the window's first button (its main choice) whenever another window opens, moves
/// with the arrows, Tab, the D-pad or the stick (wrapping round), and shows as the button's
/// highlight; Enter, Space or pad A press the focused button; Escape or pad B ask for the way
/// back, which the owner answers (<see cref="PressBack"/> is the usual answer). Buttons are
/// taken in the window's own order, skipping hidden and locked ones, so a face that changes while
/// the window is open (the save-me offer, for one) is followed at once.
/// </summary>
public sealed class WindowGate
{
    /// <summary>The highlight child every window button carries (see the window parts).</summary>
    public const string FocusName = "Focus";

    readonly List<Touchable> buttons = new();
    SceneObject? window;
    Touchable? focused;
    int index;

    /// <summary>The button that Enter would press now, or null.</summary>
    public Touchable? Focused => focused;

    /// <summary>Escape or pad B was pressed in the open window this frame.</summary>
    public bool BackAsked { get; private set; }

    /// <summary>Reads this frame's commands for <paramref name="open"/>; false (and no focus shown) when no window is open.</summary>
    public bool Read(SceneObject? open)
    {
        BackAsked = false;
        if (open == null || open.IsDestroyed)
        {
            Close();
            return false;
        }
        if (!ReferenceEquals(open, window))
        {
            Close();
            window = open;
        }
        Collect(open);
        if (buttons.Count > 0)
        {
            if (focused != null)
            {
                int at = buttons.IndexOf(focused);
                if (at >= 0) index = at;
            }
            if (ControlInput.Pressed(ControlCommand.FocusNext)) index++;
            if (ControlInput.Pressed(ControlCommand.FocusPrevious)) index--;
            index = ((index % buttons.Count) + buttons.Count) % buttons.Count;
            Show(buttons[index]);
        }
        else Show(null);

        if (ControlInput.Pressed(ControlCommand.Back)) BackAsked = true;
        else if (ControlInput.Pressed(ControlCommand.Press)) Press(focused);
        return true;
    }

    /// <summary>
    /// Presses the window's way back: a back button, a continue button, a button that closes it or
    /// the rating's LATER; in a window whose one way on is EXIT (a won level), that. False when it has none.
    /// </summary>
    public bool PressBack()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (button is BackButton
                || button is GameplayFlowButton { type: GameplayFlowButton.GameplayFlowButtonType.ContinueGameplay }
                || button is ShowOtherMenu other && ReferenceEquals(other.Parent, window)
                || button is submitRatings { isHideBtn: true })
            {
                Press(button);
                return true;
            }
        }
        if (buttons.Count == 1 && buttons[0] is GameplayFlowButton { type: GameplayFlowButton.GameplayFlowButtonType.Exit })
        {
            Press(buttons[0]);
            return true;
        }
        return false;
    }

    /// <summary>Forgets the window and hides the focus.</summary>
    public void Close()
    {
        Show(null);
        window = null;
        index = 0;
        buttons.Clear();
    }

    static void Press(Touchable? button)
    {
        if (button == null || button.IsDestroyed) return;
        SoundEffects.Click();
        button.OnTouch();
    }

    void Show(Touchable? button)
    {
        if (ReferenceEquals(button, focused)) return;
        if (focused is MenuButton old && !old.IsDestroyed) old.Unmark();
        focused = button;
        if (button is MenuButton menuButton)
        {
            menuButton.activeMesh ??= menuButton.Transform.Find(FocusName)?.SceneObject.GetComponent<MeshRenderer>();
            menuButton.Mark();
        }
    }

    void Collect(SceneObject open)
    {
        buttons.Clear();
        open.GetComponentsInChildren(buttons);
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            var button = buttons[i];
            if (button.Locked || !button.IsActiveAndEnabled) buttons.RemoveAt(i);
        }
    }
}
