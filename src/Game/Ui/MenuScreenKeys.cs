namespace FourLanes.Game.Ui;

/// <summary>
/// Desktop keys and the pad for a menu screen, through the screen's own buttons: Left/Right (or
/// the D-pad) press the arrows of the group on show, Enter (or pad A) confirms the buy panel,
/// Escape (or pad B) presses the group's leave button.
/// </summary>
public sealed class MenuScreenKeys : Behaviour
{
    /// <summary>One state of the screen: shown while <see cref="group"/> is active.</summary>
    public sealed class KeyGroup
    {
        public SceneObject? group;
        public Touchable? left, right, leave;
    }

    /// <summary>The groups in priority order: the first one showing takes the keys.</summary>
    public List<KeyGroup> groups = new();
    public Buy? buy;
    /// <summary>The confirm buttons of the buy panel's two views.</summary>
    public Touchable? confirm, getGold;

    protected override void OnFrame()
    {
        // Something covers the menu (an in-app message).
        if (!TarnikInputManager.Enable) return;
        if (ControlInput.Pressed(ControlCommand.Press) && buy != null && buy.Showing)
        {
            Press(buy.acceptation != null && buy.acceptation.ActiveSelf ? confirm : getGold);
            return;
        }
        var active = Active();
        if (active == null) return;
        if (ControlInput.Pressed(ControlCommand.LaneLeft)) Press(active.left);
        else if (ControlInput.Pressed(ControlCommand.LaneRight)) Press(active.right);
        else if (ControlInput.Pressed(ControlCommand.Back)) Press(active.leave);
    }

    KeyGroup? Active()
    {
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (g.group == null || g.group.ActiveInHierarchy) return g;
        }
        return null;
    }

    static void Press(Touchable? button)
    {
        if (button != null && !button.Locked && button.IsActiveAndEnabled) button.OnTouch();
    }
}
